using Marblefall.Automation.Replay;
using Marblefall.Engine.Content;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Game.Core;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Tests.Content;

/// <summary>
/// A replay is the same to the bit whatever ran before it: the same level played again in a new world on the same
/// thread, some milliseconds later, puts every ball in the same place on every frame, past the level's end and the
/// leaderboard it shows included.
/// </summary>
public class ReplayRepeatTests
{
    [Trait("Category", "Long")]
    [Fact]
    public void The_same_level_replayed_twice_on_one_thread_moves_every_ball_alike()
    {
        var library = LevelLibrary.Load(new ResourceLibrary());
        var name = library.Lists.StartLevelPrafabs[0];
        var frames = FingerRecording.Load(library.RecordingOf(name)!);
        var first = Poses(name, library.Levels[name], frames);
        Thread.Sleep(20);
        var second = Poses(name, library.Levels[name], frames);
        var differ = Enumerable.Range(0, frames.Count).FirstOrDefault(i => first[i] != second[i], -1);
        Assert.True(differ < 0, $"{name}: the balls part ways at frame {differ} of {frames.Count}");
    }

    // One hash per frame over every ball's position bits, in the pool's order.
    private static ulong[] Poses(string name, LevelFile file, List<FingerFrame> frames)
    {
        var world = new GameWorld(new WorldOptions { RandomSeed = LevelReplay.Seed });
        LevelReplay.Start(world, name, file, boss: false);
        var pool = GameManager.instance.BallsPool;
        world.Input.Play(frames);
        var hashes = new ulong[frames.Count];
        var h = 14695981039346656037UL;
        for (var i = 0; i < frames.Count; i++)
        {
            world.Tick(frames[i].Seconds);
            var balls = pool.Out;
            for (var b = 0; b < balls.Count; b++)
            {
                var p = balls[b].Node.Position;
                h = (h ^ BitConverter.SingleToUInt32Bits(p.X)) * 1099511628211UL;
                h = (h ^ BitConverter.SingleToUInt32Bits(p.Y)) * 1099511628211UL;
                h = (h ^ BitConverter.SingleToUInt32Bits(p.Z)) * 1099511628211UL;
            }
            hashes[i] = h;
        }
        return hashes;
    }
}
