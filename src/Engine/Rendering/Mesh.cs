using System.Numerics;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Rendering;

/// <summary>
/// Triangles built in code. Front faces wind clockwise as seen from outside (the cross product of the first two
/// edges points outwards). Each submesh is a list of triangle indices drawn with the renderer's material of the
/// same slot.
/// </summary>
public sealed class Mesh
{
    private int[][] submeshes = { Array.Empty<int>() };

    public Mesh(string name) => Name = name;

    public string Name { get; }
    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();
    public Vector2[] Uvs { get; set; } = Array.Empty<Vector2>();
    /// <summary>Per-vertex colours, multiplied with the material's; empty means white.</summary>
    public Color[] Colors { get; set; } = Array.Empty<Color>();
    /// <summary>Moves on with <see cref="MarkChanged"/>, so the renderer uploads the mesh again.</summary>
    public int Version { get; private set; }

    public int SubmeshCount => submeshes.Length;

    public int VertexCount => Vertices.Length;

    public int TriangleCount
    {
        get
        {
            var n = 0;
            foreach (var s in submeshes) n += s.Length / 3;
            return n;
        }
    }

    /// <summary>All triangles in one submesh.</summary>
    public int[] Triangles
    {
        get => submeshes[0];
        set => SetSubmeshes(value);
    }

    public int[] GetTriangles(int submesh) => submeshes[submesh];

    public void SetSubmeshes(params int[][] triangleLists)
    {
        if (triangleLists.Length == 0) throw new ArgumentException("A mesh has at least one submesh.", nameof(triangleLists));
        foreach (var list in triangleLists)
        {
            if (list.Length % 3 != 0) throw new ArgumentException("Triangle lists come in threes.", nameof(triangleLists));
            foreach (var i in list)
                if ((uint)i >= (uint)Vertices.Length) throw new ArgumentException($"Index {i} is past the {Vertices.Length} vertices.", nameof(triangleLists));
        }
        submeshes = triangleLists;
        Version++;
    }

    /// <summary>Smooth normals from the triangles, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        foreach (var list in submeshes)
        {
            for (var t = 0; t < list.Length; t += 3)
            {
                var a = Vertices[list[t]];
                var n = Vector3.Cross(Vertices[list[t + 1]] - a, Vertices[list[t + 2]] - a);
                normals[list[t]] += n;
                normals[list[t + 1]] += n;
                normals[list[t + 2]] += n;
            }
        }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
        Version++;
    }

    public void MarkChanged() => Version++;

    /// <summary>The smallest box holding every vertex (zero when empty).</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
        var min = Vertices[0];
        var max = Vertices[0];
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        return (min, max);
    }

    public override string ToString() => Name;
}
