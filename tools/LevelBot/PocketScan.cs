/*
 * Works in two passes: Scan lets RandomPlays play the plans, then turns each plan whose play did
 * not end back into finger frames. Leftovers plays those frames again in a world of its own, up to
 * the moment the first play stopped, and reads the balls still out of the pool. The positions
 * describe the first play only as far as the second repeats it, so both need the same level,
 * circle and frame rate.
 */
using System.Numerics;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Core;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze;

namespace Marblefall.LevelBot;

/// <summary>
/// Plays a level with the random players and, for each play that did not end by itself, prints where the balls it
/// left behind rest (in the frame of the maze holding them, or in the world): the pockets that keep a last ball.
/// </summary>
internal static class PocketScan
{
    public static int Scan(LevelLibrary library, string name, int plays, int seed)
    {
        Log.MinimumLevel = LogLevel.Warn;
        var file = library.Levels[name];
        var boss = library.IsBoss(name);
        var circle = FingerCircle.Of(name, file, boss);
        var results = RandomPlays.Play(name, file, boss, plays, seed);
        var left = 0;
        for (var p = 0; p < results.Count; p++)
        {
            var (plan, result) = results[p];
            if (result.Ended) continue;
            left++;
            var frames = Sweeps.Frames(plan, circle.Centre, circle.Radius, LevelReplay.MaxSeconds);
            // Seconds become frames at 60 a second, so a play of 12.5 s is repeated for 750 ticks;
            // rounding absorbs float error.
            var count = (int)MathF.Round(result.GameSeconds * 60f);
            Console.WriteLine($"play {p}: filled {result.Filled}, stopped at {result.GameSeconds:0.0} s");
            foreach (var line in Leftovers(name, file, boss, frames, count)) Console.WriteLine("    " + line);
        }
        Console.WriteLine($"{name}: {left} of {plays} random plays did not end");
        return 0;
    }

    private static List<string> Leftovers(string name, LevelFile file, bool boss, List<Engine.Input.FingerFrame> frames, int count)
    {
        var world = new GameWorld(new WorldOptions { RandomSeed = LevelReplay.Seed });
        var session = LevelReplay.Start(world, name, file, boss);
        world.Input.Play(frames);
        for (var i = 0; i < count && i < frames.Count; i++) world.Tick(frames[i].Seconds);
        var lines = new List<string>();
        foreach (var b in GameManager.instance.BallsPool.Out)
        {
            var ball = b.Owner.GetComponent<Ball>()!;
            if (ball.inBucket) continue;
            var p = b.Node.Position;
            var where = $"world {p.X:0.00},{p.Y:0.00}";
            for (var m = 0; m < session.Mazes.Count; m++)
            {
                var maze = session.Mazes[m];
                // Undoes the maze's shift, then its turn: a ball one unit above a maze turned 90
                // degrees gets local 1,0.
                var local = Vector3.Transform(p - maze.Position, Quaternion.Inverse(maze.Rotation));
                var half = new Vector2(file.Mazes[m].Width, file.Mazes[m].Height) / 2;
                // The edge counts as inside, and where mazes overlap the last one wins.
                if (MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y)
                {
                    // For a turn about Z alone, Z and W are the sine and cosine of half the angle,
                    // hence the doubling: 0.71 and 0.71 give 90.
                    var angle = 2 * MathF.Atan2(maze.Rotation.Z, maze.Rotation.W) * 180 / MathF.PI;
                    where = $"maze {m} {local.X:0.00},{local.Y:0.00} (turned {angle:0})";
                }
            }
            lines.Add($"{where} v {ball.rb.Velocity.Length():0.00}{(ball.rb.IsSleeping ? " asleep" : "")}");
        }
        return lines;
    }
}
