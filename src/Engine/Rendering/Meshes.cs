/*
 * Generates vertex and index data for simple solids of size 1 centred on the origin, feeding
 * positions, normals, texture coordinates and triangles to a MeshBuilder. The shared properties
 * run their generator on first read and then hand out that one mesh, while calling a Create method
 * directly builds a new mesh each time. Curved shapes compute a unit direction per vertex, use it
 * as the normal and halve it for the position, which gives the radius of 0.5. Triangles of the
 * curved shapes also carry an outward direction, computed for the middle of the face.
 */
using System.Numerics;

namespace Marblefall.Engine.Rendering;

/// <summary>The built-in meshes, one shared copy each: a unit box, spheres, a cylinder and a quad.</summary>
public static class Meshes
{
    /// <summary>
    /// Lazy runs the factory once even when several threads ask together. Every reader gets the
    /// same Mesh object, so a change made through one user shows for all of them.
    /// </summary>
    private static readonly Lazy<Mesh> box = new(() => CreateBox());
    private static readonly Lazy<Mesh> sphere = new(() => CreateSphere(24, 16));
    private static readonly Lazy<Mesh> lowPolySphere = new(() => CreateIcosphere(1));
    private static readonly Lazy<Mesh> cylinder = new(() => CreateCylinder(24));
    private static readonly Lazy<Mesh> quad = new(() => CreateQuad());

    /// <summary>1 x 1 x 1, centred.</summary>
    public static Mesh Box => box.Value;
    /// <summary>Diameter 1, 24 segments by 16 rings.</summary>
    public static Mesh Sphere => sphere.Value;
    /// <summary>Diameter 1, 80 triangles: for balls drawn by the hundred.</summary>
    public static Mesh LowPolySphere => lowPolySphere.Value;
    /// <summary>Diameter 1 and height 1 along y, centred.</summary>
    public static Mesh Cylinder => cylinder.Value;
    /// <summary>1 x 1 in the xy plane, facing the camera (-z), texture v up.</summary>
    public static Mesh Quad => quad.Value;

    public static Mesh CreateBox()
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(-0.5f), new Vector3(0.5f));
        return b.Build("Box");
    }

    public static Mesh CreateQuad()
    {
        var b = new MeshBuilder();
        // The corners run round the edge from lower left by way of upper left, so neighbours in
        // the list share a side.
        b.AddQuad(new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), -Vector3.UnitZ);
        return b.Build("Quad");
    }

    public static Mesh CreateSphere(int segments, int rings)
    {
        // Fewer than 3 segments enclose no volume, and with a single ring both pole rules below
        // would drop every triangle.
        if (segments < 3 || rings < 2) throw new ArgumentOutOfRangeException(nameof(segments), "A sphere needs 3 segments and 2 rings.");
        var b = new MeshBuilder();
        for (var r = 0; r <= rings; r++)
        {
            var phi = MathF.PI * r / rings;
            // The loop runs to segments inclusive, so the last column repeats the first one's
            // positions with u = 1 instead of 0. Without it the final strip would run the texture
            // backwards from near 1 to 0. A 24 x 16 sphere thus has 17 rows of 25, 425 vertices.
            for (var s = 0; s <= segments; s++)
            {
                var theta = 2 * MathF.PI * s / segments;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * 0.5f, n, new Vector2((float)s / segments, 1f - (float)r / rings));
            }
        }
        var row = segments + 1;
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                // Vertices were added row by row, so ring r, segment s sits at r * row + s, and c
                // lies directly below a. With 24 segments, r = 1 and s = 2 give a = 27 and c = 52.
                int a = r * row + s, c = a + row;
                var centre = SphereDirection(r + 0.5f, s + 0.5f, rings, segments);
                // At the top pole a and a + 1 are the same point, and at the bottom pole c and c +
                // 1 are, so the triangle using both would have no area. Skipping them leaves 24 *
                // 16 * 2 - 48 = 720 triangles.
                if (r != 0) b.AddTriangle(a, a + 1, c, centre);
                if (r != rings - 1) b.AddTriangle(a + 1, c + 1, c, centre);
            }
        }
        return b.Build($"Sphere {segments}x{rings}");
    }

    /// <summary>An icosahedron whose faces are split in four <paramref name="subdivisions"/> times, vertices shared.</summary>
    public static Mesh CreateIcosphere(int subdivisions)
    {
        // The golden ratio, about 1.618, makes all edges between the twelve corners below equally
        // long (2 before normalising).
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        var points = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        for (var i = 0; i < points.Count; i++) points[i] = Vector3.Normalize(points[i]);
        var faces = new List<(int, int, int)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11), (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9), (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        for (var level = 0; level < subdivisions; level++)
        {
            // Indices are cached for one level only, since splitting replaces every edge and the
            // old pairs do not come up again.
            var midpoints = new Dictionary<(int, int), int>();
            int Mid(int a, int b)
            {
                // Two faces meet at an edge and may name its ends in opposite order; sorting the
                // pair makes both find the same midpoint. Level 1 therefore adds 30 vertices to
                // the 12, not 60.
                var key = a < b ? (a, b) : (b, a);
                if (midpoints.TryGetValue(key, out var m)) return m;
                // Pushes the midpoint out to the unit sphere; left on the flat face, splitting
                // would add triangles without making the shape rounder.
                points.Add(Vector3.Normalize((points[a] + points[b]) * 0.5f));
                midpoints[key] = points.Count - 1;
                return points.Count - 1;
            }
            var next = new List<(int, int, int)>(faces.Count * 4);
            foreach (var (a, b, c) in faces)
            {
                int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
                // Three corner triangles and the middle one, each listed in the same turning
                // direction as its parent. Faces number 20 * 4^subdivisions: 20 for zero, 80 for
                // one.
                next.Add((a, ab, ca));
                next.Add((b, bc, ab));
                next.Add((c, ca, bc));
                next.Add((ab, bc, ca));
            }
            faces = next;
        }
        var builder = new MeshBuilder();
        foreach (var p in points)
            builder.AddVertex(p * 0.5f, p, new Vector2(0.5f + MathF.Atan2(p.Z, p.X) / (2 * MathF.PI), 0.5f + MathF.Asin(p.Y) / MathF.PI));
        // The sum of three unit corners points from the centre out through the face; only its
        // direction is meaningful, as it is not normalised.
        foreach (var (a, b, c) in faces) builder.AddTriangle(a, b, c, points[a] + points[b] + points[c]);
        return builder.Build($"Icosphere {subdivisions}");
    }

    public static Mesh CreateCylinder(int segments)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "A cylinder needs 3 segments.");
        var b = new MeshBuilder();
        // Each step adds a bottom and a top vertex, at indices 2s and 2s + 1. The extra step at
        // the end repeats the first pair with u = 1 to close the texture seam.
        for (var s = 0; s <= segments; s++)
        {
            var theta = 2 * MathF.PI * s / segments;
            var n = new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
            var u = (float)s / segments;
            b.AddVertex(n * 0.5f + new Vector3(0, -0.5f, 0), n, new Vector2(u, 0));
            b.AddVertex(n * 0.5f + new Vector3(0, 0.5f, 0), n, new Vector2(u, 1));
        }
        for (var s = 0; s < segments; s++)
        {
            var i = s * 2;
            var outward = new Vector3(MathF.Cos(2 * MathF.PI * (s + 0.5f) / segments), 0, MathF.Sin(2 * MathF.PI * (s + 0.5f) / segments));
            b.AddTriangle(i, i + 1, i + 3, outward);
            b.AddTriangle(i, i + 3, i + 2, outward);
        }
        // The caps get vertices of their own because their normals point along y, while the side's
        // rim vertices at the same places point outward.
        foreach (var y in new[] { -0.5f, 0.5f })
        {
            var n = new Vector3(0, MathF.Sign(y), 0);
            var centre = b.AddVertex(new Vector3(0, y, 0), n, new Vector2(0.5f, 0.5f));
            // Taken after the centre vertex is added, so it is the index the first rim vertex will
            // receive.
            var first = b.VertexCount;
            for (var s = 0; s < segments; s++)
            {
                var theta = 2 * MathF.PI * s / segments;
                b.AddVertex(new Vector3(MathF.Cos(theta) * 0.5f, y, MathF.Sin(theta) * 0.5f), n, new Vector2(0.5f + MathF.Cos(theta) * 0.5f, 0.5f + MathF.Sin(theta) * 0.5f));
            }
            // The modulo joins the last rim vertex back to the first. Both caps list their corners
            // in the same order, so n is what tells the upward face from the downward one.
            for (var s = 0; s < segments; s++) b.AddTriangle(centre, first + s, first + (s + 1) % segments, n);
        }
        return b.Build($"Cylinder {segments}");
    }

    /// <summary>
    /// Accepts fractional positions, so r + 0.5 and s + 0.5 give the middle of a grid cell. It must
    /// keep the same angles as the vertex loop in CreateSphere: ring 0 is +y, and halfway down at
    /// segment 0 is +x.
    /// </summary>
    private static Vector3 SphereDirection(float ring, float segment, int rings, int segments)
    {
        var phi = MathF.PI * ring / rings;
        var theta = 2 * MathF.PI * segment / segments;
        return new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
    }
}
