/*
 * Replays a list of finger frames in a fresh world and prints the state of the balls to the
 * console as it goes. The level is started and the input handed over before the first tick, then
 * the loop advances the world frame by frame and samples it at intervals. Each sample lists stray
 * balls first, then one summary line.
 */
using System.Numerics;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Engine.Physics;
using Marblefall.Game.Core;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze;

namespace Marblefall.LevelBot;

/// <summary>Prints, every half second of a play, where the balls are: for tuning a level by reading numbers.</summary>
internal static class Tracer
{
    public static void Trace(string name, LevelFile file, bool boss, IReadOnlyList<FingerFrame> frames)
    {
        var world = new GameWorld(new WorldOptions { RandomSeed = LevelReplay.Seed });
        var session = LevelReplay.Start(world, name, file, boss);
        var pool = GameManager.instance.BallsPool;
        world.Input.Play(frames);
        var destroy = GameManager.instance.DestoryTrigger;
        Console.WriteLine($"destroy trigger destroyed {destroy.IsDestroyed} self {destroy.ActiveSelf} active {destroy.ActiveInHierarchy} at {destroy.Node.Position} size {destroy.GetComponent<BoxCollider>()!.Size} tag {destroy.Tag} trigger {destroy.GetComponent<BoxCollider>()!.IsTrigger} enabled {destroy.GetComponent<BoxCollider>()!.Enabled}");
        var t = 0f;
        for (var i = 0; i < frames.Count; i++)
        {
            // Ticking by the frame's own length makes t the game time played, not wall-clock time.
            world.Tick(frames[i].Seconds);
            t += frames[i].Seconds;
            // Samples frames 0, 30, 60 and so on, which is half a second apart only for frames of
            // 1/60 s.
            if (i % 30 != 0) continue;
            int inMaze = 0, inBucket = 0, asleep = 0;
            // Starts inverted so the first ball sets both bounds; with no balls out, these
            // extremes get printed.
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var b in pool.Out)
            {
                var ball = b.Owner.GetComponent<Ball>()!;
                if (ball.inMaze) inMaze++;
                if (ball.inBucket) inBucket++;
                if (ball.rb.IsSleeping) asleep++;
                min = Vector3.Min(min, b.Node.Position);
                max = Vector3.Max(max, b.Node.Position);
            }
            var maze = session.Mazes[0].Rotation;
            // Valid for a turn about Z alone: Z = W = 0.707 gives 2 * 45 = 90 degrees. The result
            // spans -360 to 360, so 270 and -90 are the same pose.
            var angle = 2 * MathF.Atan2(maze.Z, maze.W) * 180 / MathF.PI;
            foreach (var b in pool.Out)
            {
                var ball = b.Owner.GetComponent<Ball>()!;
                var p = b.Node.Position;
                // Height above the bucket never counts as stray, only sideways distance or a drop
                // below it.
                if (p.Y < file.Bucket.Y - 1 || MathF.Abs(p.X - file.Bucket.X) > 6)
                    Console.WriteLine($"   stray at {p.X:0.0},{p.Y:0.0},{p.Z:0.00} v {ball.rb.Velocity} inMaze {ball.inMaze} inBucket {ball.inBucket} finish {ball.isFinishSpace} limit {ball.finalMaxSpeed} parent {b.Node.Parent?.Owner.Name} boss {ball.isBossLevel} enabled {ball.Enabled} active {b.Owner.ActiveInHierarchy} sleeping {ball.rb.IsSleeping}");
            }
            Console.WriteLine($"t {t,5:0.0} balls {pool.CountOut,4} maze {inMaze,4} bucket {inBucket,4} asleep {asleep,4} filled {session.Level.TotalFillCount,4} total {session.Level.TotalCount,4} turn {angle,7:0.0} x {min.X:0.0}..{max.X:0.0} y {min.Y:0.0}..{max.Y:0.0} finger {(world.Input.IsHeld ? "down" : "up")}");
        }
    }
}
