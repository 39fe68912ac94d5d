/*
 * Builds level 2 through the game's own level creation, runs it for twelve seconds without input,
 * and requires only that balls were counted; the printed totals and time are for reading.
 */
using System.Numerics;
using Marblefall.Engine;

namespace Marblefall.Game.Tests.maze;

public class SmokeTests
{
    [Fact]
    public void Sample_level_plays()
    {
        using var play = new PlayWorld();
        var sw = System.Diagnostics.Stopwatch.StartNew();
        play.Levels.CreateLevel(2, default);
        play.Manager.cameraMove.Reset();
        var level = play.Level;
        play.Seconds(12);
        Assert.True(level.TotalCount > 0);
        Console.WriteLine($"total {level.TotalCount} filled {level.TotalFillCount} bucket {level.Bucket.CurrentFillCount} out {play.BallsOut} {sw.ElapsedMilliseconds} ms");
    }
}
