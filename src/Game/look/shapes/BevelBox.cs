using System.Numerics;
using Marblefall.Engine.Rendering;

namespace Marblefall.Game.Look.Shapes;

/// <summary>
/// A box with its edges and corners cut at 45 degrees. Every face, edge cut and corner is flat, so the toon
/// bands fall on each one separately and the bevel reads as a bright or dark rim.
/// </summary>
public static class BevelBox
{
    /// <summary>
    /// Adds a box of <paramref name="size"/> centred on <paramref name="centre"/>, cut by <paramref name="bevel"/>
    /// (clamped to a third of the smallest side). <paramref name="slotOf"/> picks each flat piece's submesh from its
    /// outward normal; without it everything goes to the builder's current submesh.
    /// </summary>
    public static void Add(MeshBuilder b, Vector3 centre, Vector3 size, float bevel, Func<Vector3, int>? slotOf = null)
    {
        var h = size * 0.5f;
        bevel = MathF.Min(bevel, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 3f);
        var e = h - new Vector3(bevel);
        var fixedSlot = b.Submesh;
        void Use(Vector3 n) => b.Submesh = slotOf?.Invoke(n) ?? fixedSlot;

        for (var axis = 0; axis < 3; axis++)
        {
            var (u, v) = Others(axis);
            foreach (var s in Signs)
            {
                var n = Unit(axis) * s;
                Use(n);
                Vector3 P(float du, float dv) => centre + Unit(axis) * (s * Get(h, axis)) + Unit(u) * (du * Get(e, u)) + Unit(v) * (dv * Get(e, v));
                b.AddQuad(P(-1, -1), P(-1, 1), P(1, 1), P(1, -1), n);
            }
        }

        // Edge cuts: one between every pair of faces on different axes.
        for (var a1 = 0; a1 < 3; a1++)
        for (var a2 = a1 + 1; a2 < 3; a2++)
        {
            var t = 3 - a1 - a2;
            foreach (var s1 in Signs)
            foreach (var s2 in Signs)
            {
                var n = Vector3.Normalize(Unit(a1) * s1 + Unit(a2) * s2);
                Use(n);
                Vector3 P(bool onFirst, float dt) => centre
                    + Unit(a1) * (s1 * (onFirst ? Get(h, a1) : Get(e, a1)))
                    + Unit(a2) * (s2 * (onFirst ? Get(e, a2) : Get(h, a2)))
                    + Unit(t) * (dt * Get(e, t));
                b.AddQuad(P(true, -1), P(true, 1), P(false, 1), P(false, -1), n);
            }
        }

        foreach (var sx in Signs)
        foreach (var sy in Signs)
        foreach (var sz in Signs)
        {
            var s = new Vector3(sx, sy, sz);
            var n = Vector3.Normalize(s);
            Use(n);
            var p0 = centre + s * new Vector3(h.X, e.Y, e.Z);
            var p1 = centre + s * new Vector3(e.X, h.Y, e.Z);
            var p2 = centre + s * new Vector3(e.X, e.Y, h.Z);
            var i0 = b.AddVertex(p0, n, new Vector2(0, 0));
            var i1 = b.AddVertex(p1, n, new Vector2(1, 0));
            var i2 = b.AddVertex(p2, n, new Vector2(0, 1));
            b.AddTriangle(i0, i1, i2, n);
        }
        b.Submesh = fixedSlot;
    }

    private static readonly float[] Signs = [-1f, 1f];

    private static Vector3 Unit(int axis) => axis switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static float Get(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static (int, int) Others(int axis) => axis switch { 0 => (1, 2), 1 => (0, 2), _ => (0, 1) };
}
