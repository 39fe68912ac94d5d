using System.Numerics;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Rendering;

/// <summary>Collects vertices and triangles for a <see cref="Mesh"/>; triangles are turned to face a given way.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color> colors = new();
    private readonly List<List<int>> submeshes = new() { new List<int>() };
    private bool anyColor;

    public int VertexCount => vertices.Count;

    /// <summary>The submesh that triangles are added to; new ones are made on demand.</summary>
    public int Submesh { get; set; }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color? color = null)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(color ?? Color.White);
        anyColor |= color.HasValue;
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle whose front (clockwise as seen from outside) faces along <paramref name="outward"/>.</summary>
    public void AddTriangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (Vector3.Dot(n, outward) < 0) (b, c) = (c, b);
        Current.Add(a);
        Current.Add(b);
        Current.Add(c);
    }

    /// <summary>A flat quad of four corners in order around its edge, facing along <paramref name="normal"/>.</summary>
    public void AddQuad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal, Color? color = null)
    {
        var a = AddVertex(p0, normal, new Vector2(0, 0), color);
        var b = AddVertex(p1, normal, new Vector2(0, 1), color);
        var c = AddVertex(p2, normal, new Vector2(1, 1), color);
        var d = AddVertex(p3, normal, new Vector2(1, 0), color);
        AddTriangle(a, b, c, normal);
        AddTriangle(a, c, d, normal);
    }

    /// <summary>An axis-aligned box between <paramref name="min"/> and <paramref name="max"/>, each face its own normal.</summary>
    public void AddBox(Vector3 min, Vector3 max, Color? color = null)
    {
        Vector3 P(int x, int y, int z) => new(x == 0 ? min.X : max.X, y == 0 ? min.Y : max.Y, z == 0 ? min.Z : max.Z);
        AddQuad(P(0, 0, 0), P(0, 1, 0), P(1, 1, 0), P(1, 0, 0), -Vector3.UnitZ, color);
        AddQuad(P(1, 0, 1), P(1, 1, 1), P(0, 1, 1), P(0, 0, 1), Vector3.UnitZ, color);
        AddQuad(P(0, 0, 1), P(0, 1, 1), P(0, 1, 0), P(0, 0, 0), -Vector3.UnitX, color);
        AddQuad(P(1, 0, 0), P(1, 1, 0), P(1, 1, 1), P(1, 0, 1), Vector3.UnitX, color);
        AddQuad(P(0, 1, 0), P(0, 1, 1), P(1, 1, 1), P(1, 1, 0), Vector3.UnitY, color);
        AddQuad(P(0, 0, 1), P(0, 0, 0), P(1, 0, 0), P(1, 0, 1), -Vector3.UnitY, color);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
            Colors = anyColor ? colors.ToArray() : Array.Empty<Color>(),
        };
        var lists = new int[submeshes.Count][];
        for (var i = 0; i < lists.Length; i++) lists[i] = submeshes[i].ToArray();
        mesh.SetSubmeshes(lists);
        return mesh;
    }

    private List<int> Current
    {
        get
        {
            while (submeshes.Count <= Submesh) submeshes.Add(new List<int>());
            return submeshes[Submesh];
        }
    }
}
