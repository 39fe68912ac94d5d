using System.Numerics;
using Marblefall.Engine;

namespace Marblefall.Game.levels.data;

/// <summary>
/// Watches every live ball against the level's mazes: a ball that goes from inside a maze's frame to outside it
/// anywhere but through one of its openings, or out of the slab between the panes, has leaked through a wall; in a
/// boss level so has a ball that falls past the bucket.
/// Used by the replay checks and the bots; it reads positions only and changes nothing.
/// </summary>
public sealed class EscapeWatch
{
    /// <summary>How far past an opening's edge a crossing still counts as through it: a ball's radius and a few steps' travel.</summary>
    private const float Slack = 0.4f;

    private readonly List<MazeData> mazes;
    private readonly List<Node> nodes;
    private readonly Dictionary<PooledObject, ulong> inside = new();
    private readonly HashSet<PooledObject> counted = new();

    // The panes cover the level's pieces; below and beside them a ball has already left play (it is removed, or
    // in a boss level falls on) and its depth says nothing about the glass.
    private readonly Vector2 glassMin;
    private readonly Vector2 glassMax;
    // In a boss level nothing removes a ball that misses the bucket: past its base it falls for ever and the
    // level never ends.
    private readonly float floorY;

    public EscapeWatch(LevelFile file, IReadOnlyList<Node> mazeNodes, bool boss = false)
    {
        mazes = file.Mazes;
        nodes = mazeNodes.ToList();
        (glassMin, glassMax) = LevelBounds.Of(file);
        floorY = boss ? file.Bucket.Y - 1f : float.NegativeInfinity;
    }

    public int Escaped { get; private set; }
    /// <summary>Balls inside a maze at the last check: a player who keeps turning has balls left to turn out.</summary>
    public int InMaze { get; private set; }
    /// <summary>Where the first leak was seen, for the failure message.</summary>
    public string? FirstEscape { get; private set; }

    public void Check(IReadOnlyList<PooledObject> balls)
    {
        InMaze = 0;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            var p = ball.Node.Position;
            inside.TryGetValue(ball, out var was);
            ulong now = 0;
            for (var m = 0; m < mazes.Count && m < 64; m++)
            {
                var local = nodes[m].InverseTransformPoint(p);
                var maze = mazes[m];
                var bit = 1UL << m;
                var x = MathF.Abs(local.X);
                var y = MathF.Abs(local.Y);
                // Inside the inner faces, the ball is in the maze; pressed into a bar it still is, until it is past
                // the bar's outer face: only then has it gone through.
                if (x < maze.Width / 2 - maze.Thickness / 2 && y < maze.Height / 2 - maze.Thickness / 2) now |= bit;
                else if (x <= maze.Width / 2 + maze.Thickness / 2 && y <= maze.Height / 2 + maze.Thickness / 2) now |= was & bit;
                else if ((was & bit) != 0 && !ThroughOpening(maze, new Vector2(local.X, local.Y))) Leak(ball, $"maze {m} at local [{local.X:0.00}, {local.Y:0.00}]");
            }
            var underGlass = p.X >= glassMin.X && p.X <= glassMax.X && p.Y >= glassMin.Y && p.Y <= glassMax.Y;
            if (underGlass && MathF.Abs(p.Z) > MazeGeometry.GlassHalfGap + 0.25f) Leak(ball, $"through the glass at [{p.X:0.00}, {p.Y:0.00}, {p.Z:0.00}]");
            if (p.Y < floorY) Leak(ball, $"fell past the bucket at [{p.X:0.00}, {p.Y:0.00}]");
            inside[ball] = now;
            if (now != 0) InMaze++;
        }
    }

    /// <summary>A ball back in the pool starts its next life unwatched.</summary>
    public void Forget(PooledObject ball)
    {
        inside.Remove(ball);
        counted.Remove(ball);
    }

    private void Leak(PooledObject ball, string where)
    {
        if (!counted.Add(ball)) return;
        Escaped++;
        FirstEscape ??= where;
    }

    private static bool ThroughOpening(MazeData maze, Vector2 local)
    {
        var hw = maze.Width / 2;
        var hh = maze.Height / 2;
        foreach (var o in maze.Openings)
        {
            var (along, beyond) = o.Side switch
            {
                "Top" => (local.X, local.Y >= hh),
                "Bottom" => (local.X, local.Y <= -hh),
                "Left" => (local.Y, local.X <= -hw),
                _ => (local.Y, local.X >= hw),
            };
            if (beyond && MathF.Abs(along - o.At) <= o.Width / 2 + Slack) return true;
        }
        return false;
    }
}
