/*
 * The constructor compiles a plain and an instanced program for each shading model, so Raylib's
 * window must already be open. Materials and uniform locations sit in parallel arrays under the
 * same index. SetFrame writes the lighting into every program once a frame, and Prepare then fills
 * in one material just before each draw and returns it by reference. Dispose unloads the programs.
 */
using System.Numerics;
using Marblefall.Engine.Rendering;
using Raylib_cs;

namespace Marblefall.Desktop.Rendering;

/// <summary>One Raylib material per shading model, and the uniforms that the materials fill in.</summary>
internal sealed unsafe class ShaderSet : IDisposable
{
    // Slots 0-3 by shading model; 4-7 the same models for instanced drawing, each instance with its own model matrix.
    private const int Kinds = 4;
    /// <summary>
    /// The index is the shading model's number, plus 4 when instanced: model 2 is at 2 and at 6. A
    /// new model needs a larger Kinds, or it would run into the instanced half.
    /// </summary>
    private readonly Raylib_cs.Material[] materials = new Raylib_cs.Material[2 * Kinds];
    private readonly Locations[] locations = new Locations[2 * Kinds];

    /// <summary>
    /// Raylib gives -1 for a uniform that a program lacks and skips writes to it, so every program
    /// can be treated alike.
    /// </summary>
    private struct Locations
    {
        public int UvRect, LightDir, LightColor, Ambient, ViewPos, Highlight, Shadow, Second;
    }

    public ShaderSet()
    {
        foreach (var instanced in new[] { false, true })
        {
            var vertex = instanced ? ShaderSources.VertexInstanced : ShaderSources.Vertex;
            Load(ShaderKind.Lit, ShaderSources.Lit, vertex, instanced);
            Load(ShaderKind.Toon, ShaderSources.Toon, vertex, instanced);
            Load(ShaderKind.Unlit, ShaderSources.Unlit, vertex, instanced);
            Load(ShaderKind.Gradient, ShaderSources.Gradient, vertex, instanced);
        }
    }

    /// <summary>
    /// Reaches only the non-instanced materials; being a reference, changes made through it stick.
    /// </summary>
    public ref Raylib_cs.Material For(ShaderKind kind) => ref materials[(int)kind];

    /// <summary>Per-frame values: the two lights, the ambient light and where the eye is.</summary>
    public void SetFrame(ReadOnlySpan<Vector3> lightDirections, ReadOnlySpan<Vector3> lightColors, Vector3 ambient, Vector3 eye)
    {
        // Uniform values belong to one program and persist in it, so each program needs its own
        // copy.
        for (var k = 0; k < materials.Length; k++)
        {
            var shader = materials[k].Shader;
            var loc = locations[k];
            // The count is fixed at 2, so both spans must hold at least two vectors; a shorter one
            // would be read past its end.
            fixed (Vector3* dirs = lightDirections) Raylib.SetShaderValueV(shader, loc.LightDir, dirs, ShaderUniformDataType.Vec3, 2);
            fixed (Vector3* cols = lightColors) Raylib.SetShaderValueV(shader, loc.LightColor, cols, ShaderUniformDataType.Vec3, 2);
            Raylib.SetShaderValue(shader, loc.Ambient, ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc.ViewPos, eye, ShaderUniformDataType.Vec3);
        }
    }

    /// <summary>Fills in the Raylib material for drawing with <paramref name="material"/>.</summary>
    public ref Raylib_cs.Material Prepare(Marblefall.Engine.Rendering.Material material, Texture2D texture, Vector4 uvRect, Marblefall.Engine.UI.Color tint, bool instanced = false)
    {
        var k = (int)material.Shader + (instanced ? Kinds : 0);
        ref var m = ref materials[k];
        var loc = locations[k];
        // The material's colour travels in the albedo map, from which Raylib passes it to the
        // shader when drawing.
        m.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibMapping.ToRaylib(material.Color.Times(tint));
        m.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Raylib.SetShaderValue(m.Shader, loc.UvRect, uvRect, ShaderUniformDataType.Vec4);
        if (material.Shader == ShaderKind.Toon)
        {
            Raylib.SetShaderValue(m.Shader, loc.Highlight, RaylibMapping.ToVector(material.GetColor(Marblefall.Engine.Rendering.Material.HighlightColorProperty)), ShaderUniformDataType.Vec4);
            Raylib.SetShaderValue(m.Shader, loc.Shadow, RaylibMapping.ToVector(material.GetColor(Marblefall.Engine.Rendering.Material.ShadowColorProperty)), ShaderUniformDataType.Vec4);
        }
        else if (material.Shader == ShaderKind.Gradient)
        {
            // The gradient's second colour is tinted like the first, so a tint affects both ends;
            // the toon colours above are used untinted.
            Raylib.SetShaderValue(m.Shader, loc.Second, RaylibMapping.ToVector(material.GetColor(Marblefall.Engine.Rendering.Material.SecondColorProperty).Times(tint)), ShaderUniformDataType.Vec4);
        }
        // The material is shared: draw with it before the next Prepare for the same model and
        // instancing overwrites it.
        return ref m;
    }

    public void Dispose()
    {
        foreach (var m in materials) Raylib.UnloadShader(m.Shader);
    }

    private void Load(ShaderKind kind, string fragment, string vertex, bool instanced)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // Raylib's instanced draw reads this slot as a vertex attribute and its plain draw as a
        // uniform, so the lookup has to match the way the program will be used.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced ? Raylib.GetShaderLocationAttrib(shader, "instanceTransform") : Raylib.GetShaderLocation(shader, "matModel");
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(shader, "matNormal");
        var k = (int)kind + (instanced ? Kinds : 0);
        // The default material brings the allocated map array that Prepare writes into.
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        // Raylib's material is a struct, so it is stored only after its shader is set; later
        // changes to the local would not reach the array.
        materials[k] = material;
        locations[k] = new Locations
        {
            UvRect = Raylib.GetShaderLocation(shader, "uvRect"),
            LightDir = Raylib.GetShaderLocation(shader, "lightDir"),
            LightColor = Raylib.GetShaderLocation(shader, "lightColor"),
            Ambient = Raylib.GetShaderLocation(shader, "ambient"),
            ViewPos = Raylib.GetShaderLocation(shader, "viewPos"),
            Highlight = Raylib.GetShaderLocation(shader, "highlightColor"),
            Shadow = Raylib.GetShaderLocation(shader, "shadowColor"),
            Second = Raylib.GetShaderLocation(shader, "secondColor"),
        };
    }
}
