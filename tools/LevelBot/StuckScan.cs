using System.Numerics;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Core;
using Marblefall.Game.Core;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze;
using Marblefall.LevelQuality;

namespace Marblefall.LevelBot;

/// <summary>
/// `stuck [names]`: plays each level's random players as the quality check does and, for every play that does not
/// end by itself, prints where its last balls stayed (in the world, and in the main maze's own space for those in
/// it), counted by place: the pockets to remove.
/// </summary>
internal static class StuckScan
{
    public static int ScanAll(LevelLibrary library, List<string> names, int players)
    {
        foreach (var name in names)
        {
            var file = library.Levels[name];
            var boss = library.IsBoss(name);
            var circle = FingerCircle.Of(name, file, boss);
            var random = new SharedRandom(LevelMeasurer.RandomSeed);
            var plans = Enumerable.Range(0, players).Select(_ => RandomPlays.Player(random, boss)).ToList();
            var results = new ReplayResult[players];
            Parallel.For(0, players, i => results[i] = RandomPlays.KeepPlaying(name, file, boss, circle, plans[i]).Result);
            var fills = string.Join(' ', results.Select(r => r.Filled).Order());
            Console.WriteLine($"{name}: {results.Count(r => r.Ended)}/{players} ended, complete {file.CompleteAmount}, fills {fills}");
            for (var i = 0; i < players; i++)
            {
                if (results[i].Ended) continue;
                var frames = Sweeps.Frames(plans[i], circle.Centre, circle.Radius, results[i].GameSeconds);
                var world = new GameWorld(new WorldOptions { RandomSeed = LevelReplay.Seed });
                var session = LevelReplay.Start(world, name, file, boss);
                world.Input.Play(frames);
                var t = 0f;
                // The plan runs on to the level's time limit: only as far as the measured play went.
                for (var f = 0; f < frames.Count && t < results[i].GameSeconds - 1e-4f; f++)
                {
                    world.Tick(frames[f].Seconds);
                    t += frames[f].Seconds;
                }
                var places = new Dictionary<string, int>();
                var maze = session.Mazes[0];
                foreach (var b in GameManager.instance.BallsPool.Out)
                {
                    var ball = b.Owner.GetComponent<Ball>()!;
                    if (!CameraMove.CanStillScore(ball))
                    {
                        var state = ball.inBucket ? "in the bucket" : ball.filledBefore ? "through the bucket" : "shrinking";
                        if (!ball.inBucket) places[$"{state} ({b.Node.Position.X:0.0}, {b.Node.Position.Y:0.0})"] = places.GetValueOrDefault($"{state} ({b.Node.Position.X:0.0}, {b.Node.Position.Y:0.0})") + 1;
                        continue;
                    }
                    var p = b.Node.Position;
                    var key = $"({p.X:0.0}, {p.Y:0.0})";
                    if (ball.inMaze && ReferenceEquals(b.Node.Parent?.Parent, maze)) key += $" maze ({maze.InverseTransformPoint(p).X:0.0}, {maze.InverseTransformPoint(p).Y:0.0})";
                    else if (ball.inMaze) key += $" in {b.Node.Parent?.Parent?.Owner.Name}";
                    places[key] = places.GetValueOrDefault(key) + 1;
                }
                Console.WriteLine($"  player {i}: filled {results[i].Filled} (counted {session.Level.TotalFillCount} of {session.Level.TotalCount}) at {results[i].GameSeconds:0} s, left: {string.Join(", ", places.OrderByDescending(p => p.Value).Select(p => $"{p.Value} at {p.Key}"))}");
            }
        }
        return 0;
    }
}
