using System.Numerics;

namespace Marblefall.Game.Levels.Data;

/// <summary>
/// Room for a ball wherever a turning maze's frame passes another piece: the frames of two mazes, and a maze and a
/// wall fixed in the world, never come closer than the largest ball, turned any way. Closer, a frame carries a ball
/// into the other piece and the solver pushes it out on the far side, through a bar.
/// </summary>
public static class LevelClearance
{
    /// <summary>The largest ball's size class.</summary>
    public const float BallWidth = 0.24f;

    /// <summary>Every place in <paramref name="level"/> that leaves less than a ball's room, described for a designer.</summary>
    public static List<string> TightSpots(LevelFile level)
    {
        var tight = new List<string>();
        foreach (var problem in Problems(level)) tight.Add(problem.Problem);
        return tight;
    }

    /// <summary>The same places, each with the field of the piece that comes too close (the later maze, or the fixed wall).</summary>
    public static List<LevelProblem> Problems(LevelFile level)
    {
        var tight = new List<LevelProblem>();
        for (var a = 0; a < level.Mazes.Count; a++)
        {
            var maze = level.Mazes[a];
            for (var b = a + 1; b < level.Mazes.Count; b++)
            {
                var gap = Vector2.Distance(maze.At, level.Mazes[b].At) - Reach(maze) - Reach(level.Mazes[b]);
                if (gap < BallWidth) tight.Add(new LevelProblem($"Mazes[{b}]", $"mazes {a} and {b}, {gap:0.00} apart"));
            }
            for (var i = 0; i < level.Fixed.Walls.Count; i++)
            {
                var w = level.Fixed.Walls[i];
                var gap = SegmentDistance(maze.At, w.From, w.To) - w.Thickness / 2 - Reach(maze);
                if (gap < BallWidth) tight.Add(new LevelProblem($"Fixed.Walls[{i}]", $"maze {a} and the wall {w.From}-{w.To}, {gap:0.00} apart"));
            }
        }
        return tight;
    }

    /// <summary>How far from its pivot the frame's outer corners reach.</summary>
    private static float Reach(MazeData maze) => new Vector2(maze.Width / 2 + maze.Thickness / 2, maze.Height / 2 + maze.Thickness / 2).Length();

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        if (ab.LengthSquared() < 1e-12f) return Vector2.Distance(p, a);
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
