using System.Numerics;
using Marblefall.Engine.Rendering;

namespace Marblefall.Game.Look.Shapes;

/// <summary>The level's props built in code: the stand under the bucket, the bucket itself, gates and chain links.</summary>
public static class PropMeshes
{
    public const int StandPlateSlot = 0;
    public const int StandColumnSlot = 1;
    public const int StandTrimSlot = 2;

    public const int BucketBodySlot = 0;
    public const int BucketInsideSlot = 1;
    public const int BucketLipSlot = 2;

    public const int GatePanelSlot = 0;
    public const int GateFrameSlot = 1;

    private static readonly Lazy<Mesh> stand = new(BuildStand);
    private static readonly Lazy<Mesh> bucket = new(BuildBucket);
    private static readonly Lazy<Mesh> chainLink = new(() => ChainLinkMesh(0.34f, 0.2f, 0.045f));

    /// <summary>
    /// The stand: a wide bevelled top plate (slot 0) on a trim strip (slot 2) and a column (slot 1) reaching down
    /// out of sight. Its origin is the middle of the plate's top, where the bucket sits.
    /// </summary>
    public static Mesh Stand => stand.Value;

    /// <summary>
    /// The bucket: a wide cup flaring out to a rolled lip, open at the top so the balls can be seen landing inside.
    /// Slots: outside (0), inside (1), lip (2). Origin at the middle of its base, 2.8 units across the lip, 1.35 high.
    /// </summary>
    public static Mesh Bucket => bucket.Value;

    /// <summary>One chain link, 0.34 long on y, lying in the xy plane; neighbours are turned a quarter about y.</summary>
    public static Mesh ChainLink => chainLink.Value;

    private static Mesh BuildStand()
    {
        var b = new MeshBuilder();
        b.Submesh = StandPlateSlot;
        BevelBox.Add(b, new Vector3(0, -0.14f, 0), new Vector3(3.2f, 0.28f, 1.4f), 0.06f);
        b.Submesh = StandTrimSlot;
        BevelBox.Add(b, new Vector3(0, -0.33f, 0), new Vector3(2.9f, 0.1f, 1.25f), 0.03f);
        b.Submesh = StandColumnSlot;
        // Long enough to leave a tall window's bottom edge on a boss level, where no fog hides its end.
        BevelBox.Add(b, new Vector3(0, -6.38f, 0), new Vector3(1.5f, 12f, 1f), 0.08f);
        return b.Build("Stand");
    }

    private static Mesh BuildBucket()
    {
        // The cup's outside stays outside the eight solid walls' corners all the way up (about 0.96 + 0.22 y from the
        // middle, the walls leaning in), so balls resting in a corner are never drawn through it.
        const float bottom = 0.98f, top = 1.25f, height = 1.28f, wall = 0.09f, lip = 0.09f;
        var outward = Vector2.Normalize(new Vector2(height, -(top - bottom)));
        var inward = -outward;
        var profile = new List<ProfilePoint>
        {
            new(0, 0, -Vector2.UnitY, BucketBodySlot),
            new(bottom - 0.06f, 0, -Vector2.UnitY, BucketBodySlot),
            new(bottom, 0.06f, Vector2.Normalize(new Vector2(1, -1)), BucketBodySlot),
            new(bottom, 0.06f, outward, BucketBodySlot),
            new(top, height, outward, BucketBodySlot),
        };
        // The lip rolls over from the outside to the inside in a half circle.
        const int lipSteps = 6;
        var lipCentre = new Vector2(top - wall / 2 + 0.02f, height);
        for (var i = 0; i <= lipSteps; i++)
        {
            // From pointing out (i = 0) over the top to pointing in (i = lipSteps).
            var angle = MathF.PI * i / lipSteps;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            profile.Add(new ProfilePoint(lipCentre.X + dir.X * (lip + 0.02f), lipCentre.Y + dir.Y * lip, dir, BucketLipSlot));
        }
        var innerTop = top - wall;
        var innerBottom = bottom - wall;
        profile.Add(new ProfilePoint(innerTop, height, inward, BucketInsideSlot));
        profile.Add(new ProfilePoint(innerBottom, 0.14f, inward, BucketInsideSlot));
        profile.Add(new ProfilePoint(innerBottom, 0.14f, Vector2.UnitY, BucketInsideSlot));
        profile.Add(new ProfilePoint(0, 0.14f, Vector2.UnitY, BucketInsideSlot));
        var b = new MeshBuilder();
        Lathe.Add(b, profile, 28);
        return b.Build("Bucket");
    }

    /// <summary>
    /// A gate: a see-through rounded panel (slot 0) in a thicker opaque frame (slot 1), facing the camera, centred.
    /// Built at its size so the corners stay round.
    /// </summary>
    public static Mesh Gate(float width, float height)
    {
        var radius = MathF.Min(width, height) * 0.22f;
        var frame = MathF.Min(width, height) * 0.09f;
        const float panelDepth = 0.04f, frameDepth = 0.14f;
        var outer = RoundedRect(width, height, radius);
        var inner = RoundedRect(width - 2 * frame, height - 2 * frame, radius - frame);
        var b = new MeshBuilder();

        b.Submesh = GatePanelSlot;
        foreach (var z in new[] { -panelDepth / 2, panelDepth / 2 })
        {
            var n = new Vector3(0, 0, MathF.Sign(z));
            var centre = b.AddVertex(new Vector3(0, 0, z), n, new Vector2(0.5f, 0.5f));
            var first = b.VertexCount;
            foreach (var (p, _) in inner) b.AddVertex(new Vector3(p, z), n, new Vector2(p.X / width + 0.5f, p.Y / height + 0.5f));
            for (var i = 0; i < inner.Count; i++) b.AddTriangle(centre, first + i, first + (i + 1) % inner.Count, n);
        }

        b.Submesh = GateFrameSlot;
        foreach (var z in new[] { -frameDepth / 2, frameDepth / 2 })
        {
            var n = new Vector3(0, 0, MathF.Sign(z));
            var first = b.VertexCount;
            for (var i = 0; i < outer.Count; i++)
            {
                b.AddVertex(new Vector3(outer[i].Point, z), n, Vector2.Zero);
                b.AddVertex(new Vector3(inner[i].Point, z), n, Vector2.One);
            }
            for (var i = 0; i < outer.Count; i++)
            {
                int a = first + i * 2, c = first + (i + 1) % outer.Count * 2;
                b.AddTriangle(a, a + 1, c + 1, n);
                b.AddTriangle(a, c + 1, c, n);
            }
        }
        Wall(b, outer, frameDepth, 1f);
        Wall(b, inner, frameDepth, -1f);
        return b.Build($"Gate {width:0.##}x{height:0.##}");
    }

    /// <summary>A stadium-shaped ring of a round bar: straight sides along y, half circles at the ends.</summary>
    public static Mesh ChainLinkMesh(float length, float width, float bar)
    {
        const int pathSteps = 20, around = 6;
        var r = (width - bar) / 2;
        var straight = MathF.Max(0, length - width) / 2;
        var path = new List<(Vector2 P, Vector2 Out)>();
        for (var i = 0; i < pathSteps; i++)
        {
            // Half the steps round each end; the straight sides join them.
            var half = i < pathSteps / 2 ? 1 : -1;
            var t = (i % (pathSteps / 2)) / (float)(pathSteps / 2 - 1);
            var angle = (half > 0 ? 0 : MathF.PI) + t * MathF.PI;
            var o = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            path.Add((new Vector2(o.X * r, o.Y * r + half * straight), o));
        }
        var b = new MeshBuilder();
        for (var i = 0; i < path.Count; i++)
        for (var k = 0; k < around; k++)
        {
            var a = 2 * MathF.PI * k / around;
            var o = path[i].Out;
            var n = new Vector3(o * MathF.Cos(a), MathF.Sin(a));
            b.AddVertex(new Vector3(path[i].P, 0) + n * (bar / 2), n, new Vector2(i / (float)path.Count, k / (float)around));
        }
        for (var i = 0; i < path.Count; i++)
        for (var k = 0; k < around; k++)
        {
            int i2 = (i + 1) % path.Count, k2 = (k + 1) % around;
            int a = i * around + k, c = i2 * around + k, d = i2 * around + k2, e = i * around + k2;
            var mid = (path[i].Out + path[i2].Out) / 2;
            var am = 2 * MathF.PI * (k + 0.5f) / around;
            var outward = new Vector3(mid * MathF.Cos(am), MathF.Sin(am));
            b.AddTriangle(a, c, d, outward);
            b.AddTriangle(a, d, e, outward);
        }
        return b.Build("ChainLink");
    }

    // Counter-clockwise outline of a rounded rectangle with the outward normal at each point.
    private static List<(Vector2 Point, Vector2 Normal)> RoundedRect(float width, float height, float radius)
    {
        const int steps = 5;
        var list = new List<(Vector2, Vector2)>();
        var hx = width / 2 - radius;
        var hy = height / 2 - radius;
        Vector2[] centres = [new(hx, hy), new(-hx, hy), new(-hx, -hy), new(hx, -hy)];
        for (var c = 0; c < 4; c++)
        for (var s = 0; s <= steps; s++)
        {
            var a = (c + s / (float)steps) * MathF.PI / 2;
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            list.Add((centres[c] + n * radius, n));
        }
        return list;
    }

    private static void Wall(MeshBuilder b, List<(Vector2 Point, Vector2 Normal)> outline, float depth, float facing)
    {
        var first = b.VertexCount;
        foreach (var (p, n) in outline)
        {
            var normal = new Vector3(n * facing, 0);
            b.AddVertex(new Vector3(p, -depth / 2), normal, Vector2.Zero);
            b.AddVertex(new Vector3(p, depth / 2), normal, Vector2.One);
        }
        for (var i = 0; i < outline.Count; i++)
        {
            int a = first + i * 2, c = first + (i + 1) % outline.Count * 2;
            var mid = (outline[i].Normal + outline[(i + 1) % outline.Count].Normal) * facing;
            var outward = new Vector3(mid, 0);
            b.AddTriangle(a, a + 1, c + 1, outward);
            b.AddTriangle(a, c + 1, c, outward);
        }
    }
}
