using System.Diagnostics;
using Marblefall.Automation.Replay;
using Marblefall.Game.Levels.Data;

namespace Marblefall.LevelBot;

/// <summary>Replays every saved input in parallel and prints one row per level, as the replay test does.</summary>
internal static class Checker
{
    public static int CheckAll(LevelLibrary library, List<string> names)
    {
        var clock = Stopwatch.StartNew();
        var results = new ReplayResult?[names.Count];
        var unplayable = new string?[names.Count];
        Parallel.For(0, names.Count, i =>
        {
            var frames = library.LoadRecording(names[i], out unplayable[i]);
            if (frames != null) results[i] = LevelReplay.Run(names[i], library.Levels[names[i]], library.IsBoss(names[i]), frames);
        });
        var bad = 0;
        for (var i = 0; i < names.Count; i++)
        {
            var r = results[i];
            if (r == null) { Console.WriteLine($"{names[i],-14} {unplayable[i]}"); bad++; continue; }
            Console.WriteLine(Row(r));
            if (r.Stars == 0 || r.Escaped > 0) bad++;
        }
        Console.WriteLine($"{names.Count} levels, {bad} failing, {clock.Elapsed.TotalSeconds:0.0} s wall, {results.Sum(r => r?.GameSeconds ?? 0):0} s of recordings");
        var plays = results.Where(r => r != null).Select(r => r!.PlaySeconds).Order().ToList();
        if (plays.Count > 0)
            Console.WriteLine($"play length: min {plays[0]:0.0} s, median {Median(plays):0.0} s, max {plays[^1]:0.0} s; " +
                $"{plays.Count(s => s < MinPlaySeconds)} under {MinPlaySeconds:0} s, {plays.Count(s => s > LevelReplay.MaxSeconds)} over {LevelReplay.MaxSeconds:0} s");
        return bad == 0 ? 0 : 1;
    }

    /// <summary>The shortest a level should last for the player, from the tap on play to its end.</summary>
    public const float MinPlaySeconds = 20f;

    private static float Median(List<float> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;

    /// <summary>
    /// One level's figures. "play" is how long the level lasts for the player: to its end, or, marked "not ended",
    /// to the moment nothing moves (the player then presses the complete button). "recording" is how long the saved
    /// input runs, which is a few seconds past that.
    /// </summary>
    public static string Row(ReplayResult r) =>
        $"{r.Name,-14} stars {r.Stars}  filled {r.Filled,4} / {r.Complete,4} / {r.Perfect,4}  peak {r.PeakBalls,4}  escaped {r.Escaped}" +
        $"  play {r.PlaySeconds,5:0.0} s  recording {r.GameSeconds,5:0.0} s  wall {r.WallSeconds,5:0.0} s" +
        $"{(r.Ended ? "" : "  (not ended)")}{(r.PlaySeconds < MinPlaySeconds ? "  (short)" : "")}{(r.FirstEscape != null ? "  first leak " + r.FirstEscape : "")}";
}
