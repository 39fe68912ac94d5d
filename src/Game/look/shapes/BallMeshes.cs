using System.Numerics;
using Marblefall.Engine.Rendering;

namespace Marblefall.Game.Look.Shapes;

/// <summary>
/// Ball meshes, diameter 1, drawn by the hundred and so kept to a few triangles each: the plain ball, a ball with
/// seam-correct texture space for painted skins, and a faceted gem.
/// </summary>
public static class BallMeshes
{
    /// <summary>Triangles a ball mesh may have at most; a level draws hundreds of balls at once.</summary>
    public const int TriangleBudget = 200;

    private static readonly Lazy<Mesh> painted = new(() => Meshes.CreateSphere(12, 8));
    private static readonly Lazy<Mesh> faceted = new(BuildFaceted);

    /// <summary>The everyday ball: a once-split icosahedron with smooth normals (80 triangles).</summary>
    public static Mesh Plain => Meshes.LowPolySphere;

    /// <summary>12 by 8 rings (168 triangles), so a pattern texture wraps without a smeared seam.</summary>
    public static Mesh Painted => painted.Value;

    /// <summary>A once-split icosahedron with one flat normal per face (80 triangles): each facet catches the light alone.</summary>
    public static Mesh Faceted => faceted.Value;

    /// <summary>The mesh a skin's balls use, by its shape and whether its materials paint a pattern.</summary>
    public static Mesh For(BallShape shape, BallPattern pattern) => shape switch
    {
        BallShape.Faceted => Faceted,
        _ => pattern is BallPattern.Solid or BallPattern.Theme ? Plain : Painted,
    };

    private static Mesh BuildFaceted()
    {
        var source = Meshes.CreateIcosphere(1);
        var b = new MeshBuilder();
        var t = source.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            Vector3 p0 = source.Vertices[t[i]], p1 = source.Vertices[t[i + 1]], p2 = source.Vertices[t[i + 2]];
            var n = Vector3.Normalize(p0 + p1 + p2);
            var a = b.AddVertex(p0, n, new Vector2(0, 0));
            var c = b.AddVertex(p1, n, new Vector2(1, 0));
            var d = b.AddVertex(p2, n, new Vector2(0, 1));
            b.AddTriangle(a, c, d, n);
        }
        return b.Build("FacetedBall");
    }
}
