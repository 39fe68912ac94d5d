using System.Globalization;
using System.Numerics;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Automation.Replay;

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

    /// <summary>What the watch knows of one ball from the last check.</summary>
    private struct Seen
    {
        /// <summary>The mazes it was inside (bit per maze).</summary>
        public ulong Mazes;
        /// <summary>Which of the copy's lives this was.</summary>
        public int Life;
        /// <summary>Where it was in the world.</summary>
        public Vector3 At;
        /// <summary>Where and when it was last under the panes, for saying where a fallen ball left the level.</summary>
        public Vector3 InLevelAt;
        public float InLevelSeconds;
    }

    private readonly List<MazeData> mazes;
    private readonly List<Node> nodes;
    // Each ball at the last check, in which of its lives: a copy the pool hands out again (a gate fixed below a
    // maze clones into it) starts unwatched, wherever its last life ended.
    private readonly Dictionary<PooledObject, Seen> seen = new();
    private readonly Dictionary<PooledObject, int> counted = new();
    private readonly List<string> escapes = new();
    // Each maze's turn at the last check and how fast it turned into it, for saying how fast it turned at a leak.
    private readonly float[] lastDegrees;
    private readonly float[] turnSpeed;
    // Each maze's world-to-local transform at the last check: where a ball was then, in the maze as it stood then.
    private readonly Matrix4x4[] lastToLocal;
    private float lastSeconds = -1f;

    // The panes cover the level's pieces; below and beside them a ball has already left play (it is removed, or
    // in a boss level falls on) and its depth says nothing about the glass.
    private readonly Vector2 glassMin;
    private readonly Vector2 glassMax;
    // In a boss level nothing removes a ball that misses the bucket: past its base it falls for ever and the
    // level never ends.
    private readonly float floorY;
    private readonly Vector2 bucket;

    public EscapeWatch(LevelFile file, IReadOnlyList<Node> mazeNodes, bool boss = false)
    {
        mazes = file.Mazes;
        nodes = mazeNodes.ToList();
        (glassMin, glassMax) = LevelBounds.Of(file);
        floorY = boss ? file.Bucket.Y - 1f : float.NegativeInfinity;
        bucket = file.Bucket;
        lastDegrees = new float[nodes.Count];
        turnSpeed = new float[nodes.Count];
        lastToLocal = new Matrix4x4[nodes.Count];
    }

    public int Escaped { get; private set; }
    /// <summary>Balls inside a maze at the last check: a player who keeps turning has balls left to turn out.</summary>
    public int InMaze { get; private set; }
    /// <summary>Where the first leak was seen, for the failure message.</summary>
    public string? FirstEscape => escapes.Count > 0 ? escapes[0] : null;
    /// <summary>Every leak seen, in order: when, where, the nearest wall and how fast the maze turned then.</summary>
    public IReadOnlyList<string> Escapes => escapes;

    /// <param name="seconds">The play's time at this check, for the leak's description.</param>
    public void Check(IReadOnlyList<PooledObject> balls, float seconds = 0f)
    {
        InMaze = 0;
        for (var m = 0; m < nodes.Count; m++)
        {
            var degrees = Degrees(nodes[m]);
            if (lastSeconds >= 0 && seconds > lastSeconds) turnSpeed[m] = Wrap(degrees - lastDegrees[m]) / (seconds - lastSeconds);
            lastDegrees[m] = degrees;
        }
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            var p = ball.Node.Position;
            var known = seen.TryGetValue(ball, out var last) && last.Life == ball.Lives;
            var was = known ? last.Mazes : 0;
            ulong now = 0;
            for (var m = 0; m < mazes.Count && m < 64; m++)
            {
                var local = nodes[m].InverseTransformPoint(p);
                var maze = mazes[m];
                var bit = 1UL << m;
                var x = MathF.Abs(local.X);
                var y = MathF.Abs(local.Y);
                // Inside the inner faces, the ball is in the maze; pressed into a bar it still is, until it is past
                // the bar's outer face: only then has it gone through. Between the faces in an opening's gap it is
                // in the doorway, out of the maze: the bar's end, swept along by a fast turn, may push it out sideways.
                if (x < maze.Width / 2 - maze.Thickness / 2 && y < maze.Height / 2 - maze.Thickness / 2) now |= bit;
                else if (x <= maze.Width / 2 + maze.Thickness / 2 && y <= maze.Height / 2 + maze.Thickness / 2)
                {
                    if (!InGap(maze, new Vector2(local.X, local.Y))) now |= was & bit;
                }
                else if ((was & bit) != 0)
                {
                    // Where it was at the last check in the maze as it stood then: a maze turning fast moves its
                    // frame a good way along a ball in one frame, so the ball may now be beside the opening it left by.
                    var before = Vector3.Transform(last.At, lastToLocal[m]);
                    var here = new Vector2(local.X, local.Y);
                    if (!ThroughOpening(maze, here) && !CrossedOpening(maze, new Vector2(before.X, before.Y), here))
                        Leak(ball, string.Create(CultureInfo.InvariantCulture,
                            $"maze {m} at local [{local.X:0.00}, {local.Y:0.00}] (world [{p.X:0.00}, {p.Y:0.00}]) at {seconds:0.00} s, nearest {NearestWall(maze, here)}, turning {turnSpeed[m]:0} deg/s"));
                }
            }
            var underGlass = p.X >= glassMin.X && p.X <= glassMax.X && p.Y >= glassMin.Y && p.Y <= glassMax.Y;
            if (underGlass && MathF.Abs(p.Z) > MazeGeometry.GlassHalfGap + 0.25f && !InCup(p))
                Leak(ball, string.Create(CultureInfo.InvariantCulture, $"through the glass at [{p.X:0.00}, {p.Y:0.00}, {p.Z:0.00}] at {seconds:0.00} s"));
            var next = new Seen { Mazes = now, Life = ball.Lives, At = p, InLevelAt = known ? last.InLevelAt : p, InLevelSeconds = known ? last.InLevelSeconds : seconds };
            if (underGlass) (next.InLevelAt, next.InLevelSeconds) = (p, seconds);
            if (p.Y < floorY)
                Leak(ball, string.Create(CultureInfo.InvariantCulture,
                    $"fell past the bucket at [{p.X:0.00}, {p.Y:0.00}], last in the level at [{next.InLevelAt.X:0.00}, {next.InLevelAt.Y:0.00}, {next.InLevelAt.Z:0.00}] at {next.InLevelSeconds:0.00} s"));
            seen[ball] = next;
            if (now != 0) InMaze++;
        }
        for (var m = 0; m < nodes.Count; m++) lastToLocal[m] = nodes[m].WorldToLocal;
        lastSeconds = seconds;
    }

    private void Leak(PooledObject ball, string where)
    {
        if (counted.TryGetValue(ball, out var life) && life == ball.Lives) return;
        counted[ball] = ball.Lives;
        Escaped++;
        escapes.Add(where);
    }

    // The bucket is a round cup wider than the slab: a ball the heap in it presses past a pane is still in the cup.
    private bool InCup(Vector3 p) =>
        MathF.Abs(p.X - bucket.X) <= CupRadius && p.Y >= bucket.Y - 0.5f && p.Y <= bucket.Y + LevelTemplate.BucketTop + 0.5f && MathF.Abs(p.Z) <= CupRadius;

    /// <summary>The bucket's walls stand about 1.1 out from its middle; its floor reaches 1.2.</summary>
    private const float CupRadius = 1.25f;

    private static float Degrees(Node node)
    {
        var q = node.Rotation;
        return 2f * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
    }

    private static float Wrap(float degrees) => degrees - 360f * MathF.Round(degrees / 360f);

    /// <summary>The frame bar or inner wall closest to a point in the maze's space, as the file names it.</summary>
    private static string NearestWall(MazeData maze, Vector2 p)
    {
        var best = float.MaxValue;
        var name = "";
        foreach (var (from, to) in MazeGeometry.FrameBars(maze))
            Closer(p, from, to, $"frame bar [{from.X:0.00}, {from.Y:0.00}]-[{to.X:0.00}, {to.Y:0.00}]", ref best, ref name);
        for (var i = 0; i < maze.Walls.Count; i++)
            Closer(p, maze.Walls[i].From, maze.Walls[i].To, $"wall {i} [{maze.Walls[i].From.X:0.00}, {maze.Walls[i].From.Y:0.00}]-[{maze.Walls[i].To.X:0.00}, {maze.Walls[i].To.Y:0.00}]", ref best, ref name);
        return name;
    }

    private static void Closer(Vector2 p, Vector2 a, Vector2 b, string label, ref float best, ref string name)
    {
        var ab = b - a;
        var t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        var d = Vector2.Distance(p, a + ab * t);
        if (d >= best) return;
        best = d;
        name = label;
    }

    /// <summary>Whether a point between the frame's faces lies within one of its openings' gaps.</summary>
    private static bool InGap(MazeData maze, Vector2 local)
    {
        var inner = new Vector2(maze.Width / 2 - maze.Thickness / 2, maze.Height / 2 - maze.Thickness / 2);
        foreach (var o in maze.Openings)
        {
            var (along, band) = o.Side switch
            {
                "Top" => (local.X, local.Y >= inner.Y),
                "Bottom" => (local.X, local.Y <= -inner.Y),
                "Left" => (local.Y, local.X <= -inner.X),
                _ => (local.Y, local.X >= inner.X),
            };
            if (band && MathF.Abs(along - o.At) <= o.Width / 2) return true;
        }
        return false;
    }

    /// <summary>Whether the way from <paramref name="from"/> to <paramref name="to"/> crosses a side's middle line within an opening.</summary>
    private static bool CrossedOpening(MazeData maze, Vector2 from, Vector2 to)
    {
        var hw = maze.Width / 2;
        var hh = maze.Height / 2;
        foreach (var o in maze.Openings)
        {
            var vertical = o.Side is "Top" or "Bottom";
            var line = o.Side switch { "Top" => hh, "Bottom" => -hh, "Left" => -hw, _ => hw };
            var (a, b) = vertical ? (from.Y, to.Y) : (from.X, to.X);
            if ((a - line) * (b - line) > 0 || a == b) continue;
            var t = (line - a) / (b - a);
            var along = vertical ? from.X + (to.X - from.X) * t : from.Y + (to.Y - from.Y) * t;
            if (MathF.Abs(along - o.At) <= o.Width / 2 + Slack) return true;
        }
        return false;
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
