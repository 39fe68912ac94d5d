using System.Numerics;
using Marblefall.Engine.Rendering;

namespace Marblefall.Desktop.Rendering;

/// <summary>
/// The half of a ball that faces the eye. A smooth sphere with a plain material looks the same from every side, so
/// where it is small on screen it is drawn as this dome turned towards the eye: 24 triangles, all of them seen, with
/// a 12-edge outline as round as the 80-triangle ball mesh's, half of whose triangles face away. Software GL pays per
/// triangle: with 1000 falling balls the 32-triangle dome (16 edges) measured against the ball mesh drew the balls in
/// 2.0 ms instead of 3.6, and this one ran the whole frame another tenth faster, its picture as close to the ball
/// mesh's.
/// </summary>
public static class SphereDome
{
    /// <summary>Above this diameter on screen, in pixels, the ball's own mesh is drawn: the dome's outline would show its edges.</summary>
    public const float MaxPixelDiameter = 48f;

    private const int RimSegments = 12;
    private const int Rings = 2;

    /// <summary>Diameter 1 like the ball meshes; the pole looks down -z, the rim lies in z = 0.</summary>
    public static Marblefall.Engine.Rendering.Mesh Mesh => mesh.Value;

    private static readonly Lazy<Marblefall.Engine.Rendering.Mesh> mesh = new(Build);

    /// <summary>
    /// True for a mesh that is a smooth sphere of diameter 1 about its origin: every vertex on it and every normal
    /// pointing straight out, one part, no vertex colours. What its texture coordinates say does not matter to an
    /// untextured material.
    /// </summary>
    public static bool IsSmoothSphere(Marblefall.Engine.Rendering.Mesh m)
    {
        if (m.SubmeshCount != 1 || m.VertexCount < 12 || m.Normals.Length != m.VertexCount || m.Colors.Length > 0) return false;
        for (var i = 0; i < m.VertexCount; i++)
        {
            var v = m.Vertices[i];
            if (MathF.Abs(v.Length() - 0.5f) > 1e-3f) return false;
            if (Vector3.DistanceSquared(Vector3.Normalize(m.Normals[i]), v * 2f) > 1e-4f) return false;
        }
        return true;
    }

    /// <summary>True when <paramref name="m"/> scales alike along three square axes, so a sphere stays a sphere.</summary>
    public static bool KeepsRound(in Matrix4x4 m)
    {
        var x = new Vector3(m.M11, m.M12, m.M13);
        var y = new Vector3(m.M21, m.M22, m.M23);
        var z = new Vector3(m.M31, m.M32, m.M33);
        var xx = x.LengthSquared();
        var tolerance = 1e-3f * xx;
        return xx > 0
            && MathF.Abs(y.LengthSquared() - xx) <= tolerance && MathF.Abs(z.LengthSquared() - xx) <= tolerance
            && MathF.Abs(Vector3.Dot(x, y)) <= tolerance && MathF.Abs(Vector3.Dot(y, z)) <= tolerance && MathF.Abs(Vector3.Dot(z, x)) <= tolerance;
    }

    /// <summary>
    /// The dome's world matrix for a ball at <paramref name="centre"/> of diameter <paramref name="scale"/>, its
    /// pole towards <paramref name="eye"/> (row vectors, as our node matrices).
    /// </summary>
    public static Matrix4x4 Facing(Vector3 centre, float scale, Vector3 eye)
    {
        var forward = centre - eye;
        var length = forward.Length();
        forward = length > 1e-6f ? forward / length : Vector3.UnitZ;
        var side = Vector3.Cross(Vector3.UnitY, forward);
        if (side.LengthSquared() < 1e-6f) side = Vector3.Cross(Vector3.UnitX, forward);
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(forward, side);
        side *= scale;
        up *= scale;
        forward *= scale;
        return new Matrix4x4(
            side.X, side.Y, side.Z, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            centre.X, centre.Y, centre.Z, 1);
    }

    private static Marblefall.Engine.Rendering.Mesh Build()
    {
        var b = new MeshBuilder();
        var points = new List<Vector3>();
        int Point(Vector3 n)
        {
            points.Add(n);
            return b.AddVertex(n * 0.5f, n, new Vector2(0.5f + n.X * 0.5f, 0.5f + n.Y * 0.5f));
        }
        void Triangle(int a, int c, int d) => b.AddTriangle(a, c, d, points[a] + points[c] + points[d]);
        var poleIndex = Point(-Vector3.UnitZ);
        var previous = new[] { poleIndex };
        for (var ring = 1; ring <= Rings; ring++)
        {
            var count = RimSegments * ring / Rings;
            var theta = MathF.PI / 2 * ring / Rings;
            var current = new int[count];
            for (var i = 0; i < count; i++)
            {
                // Half a rim step round, so the outline has flat edges at its top, bottom and sides, not a corner
                // sticking a pixel out of every ball.
                var phi = 2 * MathF.PI * i / count + MathF.PI / RimSegments;
                var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Sin(theta) * MathF.Sin(phi), -MathF.Cos(theta));
                current[i] = Point(n);
            }
            Stitch(previous, current, Triangle);
            previous = current;
        }
        return b.Build("BallDome");
    }

    // Joins two rings (the inner one may be the pole alone) with triangles facing out of the sphere.
    private static void Stitch(int[] inner, int[] outer, Action<int, int, int> triangle)
    {
        if (inner.Length == 1)
        {
            for (var i = 0; i < outer.Length; i++) triangle(inner[0], outer[i], outer[(i + 1) % outer.Length]);
            return;
        }
        // The outer ring has twice the points: each inner edge gets a triangle, each outer edge one more.
        for (var i = 0; i < inner.Length; i++)
        {
            int a = inner[i], c = inner[(i + 1) % inner.Length];
            int o0 = outer[2 * i], o1 = outer[2 * i + 1], o2 = outer[(2 * i + 2) % outer.Length];
            triangle(a, o0, o1);
            triangle(a, o1, c);
            triangle(c, o1, o2);
        }
    }
}
