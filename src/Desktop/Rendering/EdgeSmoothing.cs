using System.Numerics;
using Raylib_cs;

namespace Marblefall.Desktop.Rendering;

/// <summary>
/// The fast anti-aliasing: the scene is drawn into a texture of the window's size with one sample a pixel, then
/// copied to the window through a pass that finds edges by the brightness of neighbouring pixels and blends each
/// edge pixel with its neighbours along the edge. On software GL at 540 x 960 it cost about a third of what four
/// samples a pixel cost, and keeps thin lines (the bars' highlights) that the usual approximate anti-aliasing blurs. The interface is drawn after, straight into the window: its sprites and
/// glyphs are smoothed by their own textures, and text stays sharp.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    // The pass reads by window pixel, so the quad only needs its corners.
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Nine pixels read at fixed offsets, which a software rasteriser reads about as cheaply as one; reads at
    // offsets worked out per pixel, as the usual fast approximate anti-aliasing makes along an edge, cost it more
    // than the four samples a pixel it stands in for.
    private const string Fragment = """
        #version 330
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }
        void main()
        {
            vec2 uv = gl_FragCoord.xy * texel;
            vec3 c = texture(texture0, uv).rgb;
            vec3 n = textureOffset(texture0, uv, ivec2(0, 1)).rgb;
            vec3 s = textureOffset(texture0, uv, ivec2(0, -1)).rgb;
            vec3 e = textureOffset(texture0, uv, ivec2(1, 0)).rgb;
            vec3 w = textureOffset(texture0, uv, ivec2(-1, 0)).rgb;
            vec3 ne = textureOffset(texture0, uv, ivec2(1, 1)).rgb;
            vec3 nw = textureOffset(texture0, uv, ivec2(-1, 1)).rgb;
            vec3 se = textureOffset(texture0, uv, ivec2(1, -1)).rgb;
            vec3 sw = textureOffset(texture0, uv, ivec2(-1, -1)).rgb;
            float lc = luma(c), ln = luma(n), ls = luma(s), le = luma(e), lw = luma(w);
            float lne = luma(ne), lnw = luma(nw), lse = luma(se), lsw = luma(sw);
            // The brightness gradient crosses the edge; the pixel is blended with its neighbours along the edge.
            float gx = (lne + 2.0 * le + lse) - (lnw + 2.0 * lw + lsw);
            float gy = (lnw + 2.0 * ln + lne) - (lsw + 2.0 * ls + lse);
            vec2 t = vec2(-gy, gx) / max(length(vec2(gx, gy)), 1e-4);
            float wE = t.x * t.x, wN = t.y * t.y;
            float d1 = abs(t.x + t.y) * 0.7071, d2 = abs(t.x - t.y) * 0.7071;
            float wNE = d1 * d1, wNW = d2 * d2;
            vec3 along = ((e + w) * wE + (n + s) * wN + (ne + sw) * wNE + (nw + se) * wNW) / max(2.0 * (wE + wN + wNE + wNW), 1e-4);
            // Only where the neighbourhood has contrast: flat colour, gradients and shading stay as drawn.
            float range = max(max(max(ln, ls), max(le, lw)), lc) - min(min(min(ln, ls), min(le, lw)), lc);
            float k = clamp((range - 0.04) * 6.0, 0.0, 1.0) * 0.6;
            finalColor = vec4(mix(c, along, k), 1.0);
        }
        """;

    private readonly Shader shader;
    private readonly int texelLocation;
    private RenderTexture2D target;
    private int width, height;

    public EdgeSmoothing()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        texelLocation = Raylib.GetShaderLocation(shader, "texel");
    }

    /// <summary>The scene drawn from here on goes into the texture (made again when the window's size changed).</summary>
    public void BeginScene(int windowWidth, int windowHeight)
    {
        if (windowWidth != width || windowHeight != height || target.Id == 0)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            width = windowWidth;
            height = windowHeight;
            target = Raylib.LoadRenderTexture(width, height);
            // Each read is one pixel, and the window's edge repeats its own.
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>The drawn scene, smoothed, into the window.</summary>
    public void EndScene()
    {
        Raylib.EndTextureMode();
        Apply(target.Texture);
    }

    /// <summary><paramref name="source"/> smoothed into the framebuffer being drawn, which must be of its size.</summary>
    public void Apply(Texture2D source)
    {
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, texelLocation, new Vector2(1f / source.Width, 1f / source.Height), ShaderUniformDataType.Vec2);
        // The quad covers the framebuffer; the pass reads the texture pixel for pixel, so its coordinates do not matter.
        Raylib.DrawTextureRec(source, new Rectangle(0, 0, source.Width, -source.Height), Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(shader);
    }
}
