/*
 * Grows one box around points from the mazes, fixed walls, multipliers and bucket; EscapeWatch
 * takes it as the area under the glass.
 */
using System.Numerics;

namespace Marblefall.Game.Levels.Data;

/// <summary>The rectangle a level's pieces can reach, mazes at any turn included.</summary>
public static class LevelBounds
{
    public static (Vector2 Min, Vector2 Max) Of(LevelFile level)
    {
        // Inverted limits, so the first point added sets both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        void Add(Vector2 p)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        foreach (var maze in level.Mazes)
        {
            // Half the diagonal holds at any turn: a 3 by 4 frame with 0.2 bars reaches 2.5 + 0.2
            // = 2.7.
            var reach = MathF.Sqrt(maze.Width * maze.Width + maze.Height * maze.Height) / 2 + maze.Thickness;
            Add(maze.At - new Vector2(reach));
            Add(maze.At + new Vector2(reach));
        }
        foreach (var w in level.Fixed.Walls)
        {
            Add(w.From);
            Add(w.To);
        }
        // A sliding gate swings between -x and x.
        foreach (var g in level.Fixed.Multipliers)
        {
            // At x = 0.9 and width 1.2 the span is -1.5 to 1.5, whatever isMoveX says.
            Add(new Vector2(-MathF.Abs(g.At.X) - g.Width / 2, g.At.Y));
            Add(new Vector2(MathF.Abs(g.At.X) + g.Width / 2, g.At.Y));
        }
        Add(level.Bucket - new Vector2(1.3f, 0.5f));
        Add(level.Bucket + new Vector2(1.3f, LevelTemplate.BucketTop));
        return (min, max);
    }
}
