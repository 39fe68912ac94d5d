using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game.levels.data;

/// <summary>
/// The solid parts of a level: bars between two points and a maze's frame cut by its openings, drawn with the
/// maze's shared materials and built at their size so the bevel stays even.
/// </summary>
public static class MazeGeometry
{
    /// <summary>Depth of every bar; the balls roll between the glass panes in front of and behind it.</summary>
    public const float Depth = 0.8f;
    /// <summary>The inner faces of the panes; balls are at most 0.24 across.</summary>
    public const float GlassHalfGap = 0.42f;

    public static SceneObject Wall(Node parent, Vector2 from, Vector2 to, float thickness, Material[] materials, string name = "Wall")
    {
        var length = Vector2.Distance(from, to);
        var middle = (from + to) / 2;
        var angle = MathF.Atan2(to.Y - from.Y, to.X - from.X);
        var size = new Vector3(Round(length), Round(thickness), Depth);
        var wall = parent.Owner.World.CreateObject(name, parent);
        wall.Node.LocalPosition = new Vector3(middle, 0);
        wall.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var renderer = wall.AddComponent<MeshRenderer>();
        renderer.Mesh = MazeMeshes.Block(size);
        renderer.SharedMaterials = materials;
        wall.AddComponent<BoxCollider>().Size = size;
        return wall;
    }

    /// <summary>The four sides of a maze's frame, each cut where its openings are; corners are shared by the side bars.</summary>
    public static void Frame(Node parent, MazeData maze, Material[] materials)
    {
        var hw = maze.Width / 2;
        var hh = maze.Height / 2;
        var t = maze.Thickness;
        // Top and bottom run the full width plus the corners; left and right fit between them.
        Side(parent, maze, "Top", new Vector2(-hw - t / 2, hh), new Vector2(hw + t / 2, hh), materials);
        Side(parent, maze, "Bottom", new Vector2(-hw - t / 2, -hh), new Vector2(hw + t / 2, -hh), materials);
        Side(parent, maze, "Left", new Vector2(-hw, -hh + t / 2), new Vector2(-hw, hh - t / 2), materials);
        Side(parent, maze, "Right", new Vector2(hw, -hh + t / 2), new Vector2(hw, hh - t / 2), materials);
    }

    /// <summary>The gaps of one side as (from, to) offsets along it from its middle, sorted.</summary>
    public static List<(float From, float To)> Gaps(MazeData maze, string side)
    {
        var gaps = new List<(float, float)>();
        foreach (var o in maze.Openings)
            if (o.Side == side) gaps.Add((o.At - o.Width / 2, o.At + o.Width / 2));
        gaps.Sort();
        return gaps;
    }

    private static void Side(Node parent, MazeData maze, string side, Vector2 from, Vector2 to, Material[] materials)
    {
        var along = Vector2.Normalize(to - from);
        var middle = (from + to) / 2;
        var half = Vector2.Distance(from, to) / 2;
        var start = -half;
        foreach (var (gapFrom, gapTo) in Gaps(maze, side))
        {
            if (gapFrom - start > 0.05f) Wall(parent, middle + along * start, middle + along * gapFrom, maze.Thickness, materials, "Frame");
            start = MathF.Max(start, gapTo);
        }
        if (half - start > 0.05f) Wall(parent, middle + along * start, middle + along * half, maze.Thickness, materials, "Frame");
    }

    /// <summary>An invisible solid box, for the panes and the bucket's inner walls.</summary>
    public static SceneObject Solid(Node parent, string name, Vector3 position, Vector3 size, string? tag = null)
    {
        var o = parent.Owner.World.CreateObject(name, parent);
        if (tag != null) o.Tag = tag;
        o.Node.LocalPosition = position;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }

    /// <summary>A trigger volume tagged <paramref name="tag"/>.</summary>
    public static SceneObject Volume(Node parent, string tag, Vector3 position, Vector3 size, bool active = true)
    {
        var o = parent.Owner.World.CreateObject(tag, parent, active);
        o.Tag = tag;
        o.Node.LocalPosition = position;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return o;
    }

    // Sizes share meshes; rounding keeps near-equal bars on one mesh.
    private static float Round(float v) => MathF.Round(v, 3);
}
