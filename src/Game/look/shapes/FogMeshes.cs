using System.Collections.Concurrent;
using System.Numerics;
using Marblefall.Engine.Rendering;

namespace Marblefall.Game.Look.Shapes;

/// <summary>The fog planes' mesh.</summary>
public static class FogMeshes
{
    // One mesh per skirt, shared by every scene that is built again (the renderer caches meshes by identity).
    private static readonly ConcurrentDictionary<float, Mesh> skirted = new();

    /// <summary>
    /// The unit quad (1 x 1, centred, facing the camera) with its lower edge carried <paramref name="skirt"/> further
    /// down. Texture v runs from 0 at the unit quad's lower edge to 1 at its top as on <see cref="Meshes.Quad"/>, and
    /// below 0 in the skirt, where a gradient holds its bottom colour: the fog's dense edge reaches on down.
    /// </summary>
    public static Mesh SkirtedQuad(float skirt) => skirted.GetOrAdd(Math.Max(0f, skirt), BuildSkirted);

    private static Mesh BuildSkirted(float skirt)
    {
        var bottom = -0.5f - skirt;
        var b = new MeshBuilder();
        var n = -Vector3.UnitZ;
        var a = b.AddVertex(new Vector3(-0.5f, bottom, 0), n, new Vector2(0, bottom + 0.5f));
        var c = b.AddVertex(new Vector3(-0.5f, 0.5f, 0), n, new Vector2(0, 1));
        var d = b.AddVertex(new Vector3(0.5f, 0.5f, 0), n, new Vector2(1, 1));
        var e = b.AddVertex(new Vector3(0.5f, bottom, 0), n, new Vector2(1, bottom + 0.5f));
        b.AddTriangle(a, c, d, n);
        b.AddTriangle(a, d, e, n);
        return b.Build("SkirtedQuad");
    }
}
