using System.Diagnostics;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Content;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;
using Xunit.Abstractions;

namespace Marblefall.Game.Tests.Content;

/// <summary>
/// The shipped levels: every file reads and passes its checks, the lists hold what the game needs, and every
/// level's recorded input wins it (at least one star) in the deterministic physics without a ball leaking
/// through a wall. The replays run in parallel, one world per thread.
/// </summary>
public class ShippedLevelTests(ITestOutputHelper output)
{
    public const int MaxBallsInPlay = 300;

    private static LevelLibrary Shipped() => LevelLibrary.Load(new ResourceLibrary());

    [Fact]
    public void Every_shipped_file_is_playable_and_the_lists_are_full()
    {
        using var log = Log.Capture();
        var library = Shipped();
        Assert.Empty(library.Broken.Select(b => b.Value.Describe(b.Key)));
        Assert.Empty(log.Messages);
        var lists = library.Lists;
        Assert.True(lists.StartLevelPrafabs.Count >= 10, "ten start levels or more");
        Assert.True(lists.LevelPrefabs.Count >= 30 && lists.LevelMixedPrefabs.Count >= 30, "thirty main and mixed levels or more");
        Assert.True(lists.BossLevelPrefabs.Count >= 6, "six boss levels or more");
        // Boss levels are long descents for the camera to follow.
        Assert.All(lists.BossLevelPrefabs, b => Assert.True(library.Levels[b].Bucket.Y < -15, $"{b} is not a tall descent"));
        foreach (var (list, names) in lists.All())
        {
            Assert.NotEmpty(names);
            if (!LevelLists.IsObstacleFree(list)) continue;
            foreach (var name in names)
                Assert.False(library.Levels[name].Mazes.Any(m => m.HasObstacles) || library.Levels[name].Fixed.HasObstacles, $"{name} in {list} has a divide gate, subtract gate or chain");
        }
    }

    [Trait("Category", "Long")]
    [Fact]
    public void Every_shipped_level_is_won_by_its_recorded_input_without_a_leak()
    {
        var library = Shipped();
        var names = library.NamesInLists().ToList();
        var missing = names.Where(n => !File.Exists(library.RecordingOf(n))).ToList();
        Assert.Empty(missing);
        var clock = Stopwatch.StartNew();
        var results = new ReplayResult[names.Count];
        Parallel.For(0, names.Count, i =>
            results[i] = LevelReplay.Run(names[i], library.Levels[names[i]], library.IsBoss(names[i]), FingerRecording.Load(library.RecordingOf(names[i])!)));
        foreach (var r in results)
            output.WriteLine($"{r.Name}: stars {r.Stars}, filled {r.Filled} ({r.Complete} / {r.Perfect}), peak {r.PeakBalls}, escaped {r.Escaped}, {r.PlaySeconds:0.0} s of play ({r.GameSeconds:0.0} s of input)");
        output.WriteLine($"{names.Count} replays in {clock.Elapsed.TotalSeconds:0.0} s on {Environment.ProcessorCount} cores");
        Assert.Empty(results.Where(r => r.Stars == 0).Select(r => $"{r.Name} filled {r.Filled} of {r.Complete}"));
        Assert.Empty(results.Where(r => r.Escaped > 0).Select(r => $"{r.Name}: {r.Escaped} balls leaked, first {r.FirstEscape}"));
        // More balls at once than this and the window drops below 60 frames a second on software drawing.
        Assert.Empty(results.Where(r => r.PeakBalls > MaxBallsInPlay).Select(r => $"{r.Name} peaks at {r.PeakBalls} balls"));
    }
}

/// <summary>Room for a ball wherever a turning frame passes another piece, in every shipped level.</summary>
public class ShippedLevelClearanceTests
{
    [Fact]
    public void Turning_frames_leave_a_ball_room_beside_every_other_piece()
    {
        var library = LevelLibrary.Load(new ResourceLibrary());
        var tight = library.Levels.SelectMany(l => LevelClearance.TightSpots(l.Value).Select(t => $"{l.Key}: {t}")).ToList();
        Assert.True(tight.Count == 0, string.Join("\n", tight));
    }
}
