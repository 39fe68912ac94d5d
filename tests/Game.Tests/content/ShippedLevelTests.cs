using System.Diagnostics;
using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.levels.data;
using Xunit.Abstractions;

namespace Marblefall.Game.Tests.content;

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

/// <summary>
/// Room for a ball wherever a turning maze's frame passes another piece: the frames of two mazes, and a maze and
/// a wall fixed in the world, never come closer than the largest ball, turned any way. Closer, a frame carries a
/// ball into the other piece and the solver pushes it out on the far side, through a bar.
/// </summary>
public class ShippedLevelClearanceTests
{
    /// <summary>The largest ball's size class.</summary>
    private const float BallWidth = 0.24f;

    [Fact]
    public void Turning_frames_leave_a_ball_room_beside_every_other_piece()
    {
        var library = LevelLibrary.Load(new ResourceLibrary());
        var tight = new List<string>();
        foreach (var (name, file) in library.Levels)
        {
            for (var a = 0; a < file.Mazes.Count; a++)
            {
                var maze = file.Mazes[a];
                for (var b = a + 1; b < file.Mazes.Count; b++)
                {
                    var gap = Vector2.Distance(maze.At, file.Mazes[b].At) - Reach(maze) - Reach(file.Mazes[b]);
                    if (gap < BallWidth) tight.Add($"{name}: mazes {a} and {b}, {gap:0.00} apart");
                }
                foreach (var w in file.Fixed.Walls)
                {
                    var gap = SegmentDistance(maze.At, w.From, w.To) - w.Thickness / 2 - Reach(maze);
                    if (gap < BallWidth) tight.Add($"{name}: maze {a} and the wall {w.From}-{w.To}, {gap:0.00} apart");
                }
            }
        }
        Assert.True(tight.Count == 0, string.Join("\n", tight));
    }

    /// <summary>How far from its pivot the frame's outer corners reach.</summary>
    private static float Reach(MazeData maze) => new Vector2(maze.Width / 2 + maze.Thickness / 2, maze.Height / 2 + maze.Thickness / 2).Length();

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
