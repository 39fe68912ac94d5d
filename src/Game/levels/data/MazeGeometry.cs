using System.Numerics;
using Marblefall.Game.Maze.Templates;

namespace Marblefall.Game.Levels.Data;

/// <summary>
/// The shapes of a level file in numbers: a bar between two points as a centre, length and turn, and a maze's
/// frame as the bars left between its openings. The builder turns these into pieces.
/// </summary>
public static class MazeGeometry
{
    /// <summary>The inner faces of the panes in front of and behind the pieces; balls are at most 0.24 across.</summary>
    public const float GlassHalfGap = PlayLayout.MazeDepth / 2;

    public static (Vector3 Centre, float Length, float Degrees) Bar(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return (new Vector3((from + to) / 2, 0), MathF.Round(d.Length(), 3), MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
    }

    /// <summary>
    /// The frame's bars as (from, to) in the maze's space. Top and bottom run the full width and over the corners;
    /// left and right fit between them; each side is cut where its openings are.
    /// </summary>
    public static List<(Vector2 From, Vector2 To)> FrameBars(MazeData maze)
    {
        var hw = maze.Width / 2;
        var hh = maze.Height / 2;
        var t = maze.Thickness;
        var bars = new List<(Vector2, Vector2)>();
        Side(bars, maze, "Top", new Vector2(-hw - t / 2, hh), new Vector2(hw + t / 2, hh));
        Side(bars, maze, "Bottom", new Vector2(-hw - t / 2, -hh), new Vector2(hw + t / 2, -hh));
        Side(bars, maze, "Left", new Vector2(-hw, -hh + t / 2), new Vector2(-hw, hh - t / 2));
        Side(bars, maze, "Right", new Vector2(hw, -hh + t / 2), new Vector2(hw, hh - t / 2));
        return bars;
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

    private static void Side(List<(Vector2, Vector2)> bars, MazeData maze, string side, Vector2 from, Vector2 to)
    {
        var along = Vector2.Normalize(to - from);
        var middle = (from + to) / 2;
        var half = Vector2.Distance(from, to) / 2;
        var start = -half;
        foreach (var (gapFrom, gapTo) in Gaps(maze, side))
        {
            if (gapFrom - start > 0.05f) bars.Add((middle + along * start, middle + along * gapFrom));
            start = MathF.Max(start, gapTo);
        }
        if (half - start > 0.05f) bars.Add((middle + along * start, middle + along * half));
    }
}
