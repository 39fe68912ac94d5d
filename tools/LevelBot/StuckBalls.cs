using System.Globalization;
using System.Numerics;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Core;
using Marblefall.Game.Core;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze;

namespace Marblefall.LevelBot;

/// <summary>
/// `stuck NAME`: plays the random players of `check` and, for each play that did not end by itself, prints where
/// the balls left out of the bucket were when the player stopped, in the maze's own space for a ball in a maze:
/// the pockets that keep a last ball, found by reading numbers.
/// </summary>
internal static class StuckBalls
{
    /// <summary>Also print each left ball's last 20 s, every half second.</summary>
    public static bool Follow = Environment.GetEnvironmentVariable("STUCK_FOLLOW") == "1";

    /// <summary>The balls the saved recording leaves out of the bucket at its end.</summary>
    public static int ShowRecording(string name, LevelFile file, bool boss, List<Marblefall.Engine.Input.FingerFrame> frames)
    {
        var seconds = 0f;
        foreach (var f in frames) seconds += f.Seconds;
        foreach (var at in Left(name, file, boss, frames, seconds)) Console.WriteLine($"recording: {at}");
        return 0;
    }

    public static int Show(string name, LevelFile file, bool boss, int count, int seed)
    {
        var plays = RandomPlays.Play(name, file, boss, count, seed);
        var circle = FingerCircle.Of(name, file, boss);
        var random = new SharedRandom(seed);
        var pockets = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < plays.Count; i++)
        {
            // The same plans again, drawn from the same seed in the same order.
            var plan = RandomPlays.Player(random, boss);
            var result = plays[i].Result;
            if (result.Ended) continue;
            foreach (var at in Left(name, file, boss, circle, plan, result.GameSeconds))
            {
                Console.WriteLine($"player {i,2}: filled {result.Filled,4} stopped {result.GameSeconds,5:0.0} s: {at}");
                var key = at[..at.IndexOf(' ', StringComparison.Ordinal)] + " " + at[(at.IndexOf("at ", StringComparison.Ordinal) + 3)..];
                pockets[key] = pockets.GetValueOrDefault(key) + 1;
            }
        }
        Console.WriteLine($"{plays.Count(p => p.Result.Ended)} of {plays.Count} ended; balls left, by place rounded to 0.2:");
        foreach (var (place, n) in pockets.OrderByDescending(p => p.Value)) Console.WriteLine($"  {n,3}  {place}");
        return 0;
    }

    // The balls out of the bucket once the play has run for `seconds`.
    private static List<string> Left(string name, LevelFile file, bool boss, FingerCircle circle, List<Sweep> plan, float seconds) =>
        Left(name, file, boss, Sweeps.Frames(plan, circle.Centre, circle.Radius, LevelReplay.MaxSeconds), seconds);

    private static List<string> Left(string name, LevelFile file, bool boss, List<Marblefall.Engine.Input.FingerFrame> frames, float seconds)
    {
        var world = new GameWorld(new WorldOptions { RandomSeed = LevelReplay.Seed });
        var session = LevelReplay.Start(world, name, file, boss);
        world.Input.Play(frames);
        var t = 0f;
        var history = new Dictionary<Marblefall.Engine.Pooling.PooledObject, List<string>>();
        for (var i = 0; i < frames.Count && t < seconds - 1e-4f; i++)
        {
            world.Tick(frames[i].Seconds);
            t += frames[i].Seconds;
            if (!Follow || i % 30 != 0 || t < seconds - 20f) continue;
            var r0 = session.Mazes[0].Rotation;
            var turn0 = 2 * MathF.Atan2(r0.Z, r0.W) * 180 / MathF.PI;
            foreach (var b in GameManager.instance.BallsPool.Out)
            {
                var ball = b.Owner.GetComponent<Ball>()!;
                var local = Vector3.Transform(b.Node.Position, session.Mazes[0].WorldToLocal);
                if (!history.TryGetValue(b, out var h)) history[b] = h = [];
                h.Add(string.Create(CultureInfo.InvariantCulture, $"{t:0.0}s turn {turn0:0} at {local.X:0.00},{local.Y:0.00} v {ball.rb.Velocity.Length():0.00}{(ball.rb.IsSleeping ? " asleep" : "")}"));
            }
        }
        if (Follow)
            foreach (var b in GameManager.instance.BallsPool.Out)
                if (!b.Owner.GetComponent<Ball>()!.inBucket && history.TryGetValue(b, out var h)) Console.WriteLine("  history: " + string.Join(" | ", h));
        var left = new List<string>();
        foreach (var b in GameManager.instance.BallsPool.Out)
        {
            var ball = b.Owner.GetComponent<Ball>()!;
            if (ball.inBucket) continue;
            var p = b.Node.Position;
            var where = "fixed";
            for (var m = 0; m < session.Mazes.Count; m++)
            {
                var local = Vector3.Transform(p, session.Mazes[m].WorldToLocal);
                var half = new Vector2(file.Mazes[m].Width, file.Mazes[m].Height) / 2;
                if (MathF.Abs(local.X) > half.X || MathF.Abs(local.Y) > half.Y) continue;
                where = $"maze{m}";
                p = local;
                break;
            }
            var r = session.Mazes[0].Rotation;
            var turn = 2 * MathF.Atan2(r.Z, r.W) * 180 / MathF.PI;
            left.Add(string.Create(CultureInfo.InvariantCulture, $"{where} (turn {turn:0}) at {Math.Round(p.X * 5) / 5:0.0},{Math.Round(p.Y * 5) / 5:0.0}"));
        }
        return left;
    }
}
