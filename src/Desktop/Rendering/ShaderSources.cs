/*
 * Holds the shader text that ShaderSet compiles, pairing either vertex program with any of the
 * four fragment programs. Both vertex programs therefore have to write the same outputs that Head
 * declares as inputs. ShaderSet looks uniforms up by name, so a name changed here must change
 * there too. Each fragment program starts with Head, because #version has to come before all other
 * code.
 */
namespace Marblefall.Desktop.Rendering;

/// <summary>GLSL 330 programs for each shading model. Positions and normals arrive in world space.</summary>
internal static class ShaderSources
{
    /// <summary>
    /// The normal is transformed with w = 0, so moving the model does not bend it. Here mvp
    /// includes the model matrix and takes the local position, while the instanced program applies
    /// it to the world position.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The same outputs for DrawMeshInstanced: each instance brings its own model matrix.
    public const string VertexInstanced = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(instanceTransform * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(transpose(inverse(mat3(instanceTransform))) * vertexNormal);
            gl_Position = mvp * vec4(fragPosition, 1.0);
        }
        """;

    // Shared head of every fragment program: texture lookup with v up and a sub-rectangle (y from the top).
    private const string Head = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 uvRect;
        uniform vec3 lightDir[2];
        uniform vec3 lightColor[2];
        uniform vec3 ambient;
        uniform vec3 viewPos;
        out vec4 finalColor;
        vec4 sampleMain()
        {
            vec2 uv = uvRect.xy + vec2(fragTexCoord.x, 1.0 - fragTexCoord.y) * uvRect.zw;
            return texture(texture0, uv);
        }

        """;

    /// <summary>
    /// Light directions point the way the light travels, hence the minus signs. Only light 0 makes
    /// a gloss, which is added without the base colour: 0.45 of the light where normal and halfway
    /// vector agree, about 0.036 where their cosine is 0.9.
    /// </summary>
    public const string Lit = Head + """
        void main()
        {
            vec4 base = sampleMain() * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 light = ambient;
            for (int i = 0; i < 2; i++) light += lightColor[i] * max(dot(n, -lightDir[i]), 0.0);
            vec3 toEye = normalize(viewPos - fragPosition);
            vec3 halfway = normalize(toEye - lightDir[0]);
            float gloss = pow(max(dot(n, halfway), 0.0), 24.0) * 0.45;
            finalColor = vec4(base.rgb * light + gloss * lightColor[0], base.a);
        }
        """;

    // Base colour where the main light falls, highlight where it falls square on, shadow where it turns away.
    public const string Toon = Head + """
        uniform vec4 highlightColor;
        uniform vec4 shadowColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float d = dot(n, -lightDir[0]);
            vec3 c = mix(shadowColor.rgb, colDiffuse.rgb, smoothstep(0.05, 0.2, d));
            c = mix(c, highlightColor.rgb, smoothstep(0.72, 0.86, d));
            vec4 tex = sampleMain() * fragColor;
            finalColor = vec4(c * tex.rgb, colDiffuse.a * tex.a);
        }
        """;

    /// <summary>
    /// Reads none of the light uniforms, so the result is the texture times the material and vertex
    /// colours, alpha included.
    /// </summary>
    public const string Unlit = Head + """
        void main()
        {
            finalColor = sampleMain() * colDiffuse * fragColor;
        }
        """;

    /// <summary>
    /// Blends along the mesh's own v and samples no texture: v = 0 gives secondColor, v = 1 the
    /// material colour, and v = 0.25 three parts of the second to one of the first. Alpha is
    /// blended the same way.
    /// </summary>
    public const string Gradient = Head + """
        uniform vec4 secondColor;
        void main()
        {
            finalColor = mix(secondColor, colDiffuse, clamp(fragTexCoord.y, 0.0, 1.0)) * fragColor;
        }
        """;
}
