using System.Diagnostics;
using Marblefall.Automation.Bot;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;

namespace Marblefall.Checks;

/// <summary>
/// `soak`: the bot plays many level numbers on a data directory. Nothing may throw or log an error; the steady scene
/// objects and the managed memory after each level must stay in a band (no leak); and the stored progress at the
/// end must be what was played.
/// </summary>
public static class SoakRun
{
    public sealed record Result(
        int Levels, int Completed, int Failed, int Restarts, int Skips, int ShopVisits, int BossLevels,
        List<string> Errors, int ViewFaults, string? FirstViewFault,
        List<int> SteadyObjects, List<long> ManagedBytes, string? Leak, string? StoredMismatch, string? Stuck,
        double GameSeconds, double WallSeconds)
    {
        public bool Passed => Levels > 0 && Errors.Count == 0 && ViewFaults == 0 && Leak == null && StoredMismatch == null && Stuck == null;

        public string Summary() =>
            $"levels {Levels} (completed {Completed}, failed {Failed}, restarts {Restarts}, skips {Skips}, boss {BossLevels}, shop visits {ShopVisits}); " +
            $"errors {Errors.Count}; view faults {ViewFaults}; steady objects {Band(SteadyObjects)}; managed MB {Band(ManagedBytes, 1 / 1048576.0)}; " +
            $"leak {Leak ?? "none"}; stuck {Stuck ?? "never"}; stored progress {StoredMismatch ?? "matches"}; {GameSeconds:0} game s in {WallSeconds:0.0} wall s ({GameSeconds / Math.Max(WallSeconds, 1e-6):0.0}x)";
    }

    /// <summary>The command of the checks' program that plays a soak in a process of its own.</summary>
    public const string ChildCommand = "soak";

    /// <summary>What starts the line that carries the child's result.</summary>
    public const string ResultPrefix = "soak-result ";

    /// <summary>
    /// The child: plays the soak and writes its result as one line. The leak check reads the managed memory of the
    /// whole process, so beside other work (a test run's other worlds) it would read theirs too.
    /// </summary>
    public static int RunChild(string dataDirectory, int levels, int seed, TextWriter output)
    {
        var result = Run(levels, dataDirectory, seed);
        output.WriteLine(ResultPrefix + System.Text.Json.JsonSerializer.Serialize(result));
        output.Flush();
        return 0;
    }

    public static Result Run(int levels, string dataDirectory, int seed = 1, TextWriter? progress = null, double maxGameSecondsPerLevel = 400)
    {
        using var log = Log.Capture();
        var wasConsole = Log.WriteToConsole;
        Log.WriteToConsole = false;
        try
        {
            var clock = Stopwatch.StartNew();
            var session = BotSession.Start(dataDirectory, seed);
            var errors = new List<string>();
            var steady = new List<int>();
            var memory = new List<long>();
            var boss = 0;
            session.PlayLevels(levels, levels * maxGameSecondsPerLevel, s =>
            {
                Collect(log, errors);
                steady.Add(SceneCensus.Count(s.World).Steady);
                memory.Add(GC.GetTotalMemory(forceFullCollection: true));
                if (LevelManager.IfPresent?.isBossLevel == true) boss++;
                if (progress != null && s.LevelsAdvanced % 10 == 0)
                    progress.WriteLine($"level {s.CurrentLevel}: {s.LevelsCompleted} completed, {s.LevelsFailed} failed, {steady[^1]} steady objects, {memory[^1] / 1048576.0:0.0} MB");
            });
            Collect(log, errors);
            var wall = clock.Elapsed.TotalSeconds;
            var stored = CheckStored(session, dataDirectory);
            return new Result(session.LevelsAdvanced, session.LevelsCompleted, session.LevelsFailed, session.Bot.Restarts, session.Bot.Skips,
                session.Bot.ShopVisits, boss, errors, session.ViewFaults, session.FirstViewFault, steady, memory,
                LeakOf(steady, memory), stored, session.Stuck, session.GameSeconds, wall);
        }
        finally
        {
            Log.WriteToConsole = wasConsole;
        }
    }

    private static void Collect(LogCapture log, List<string> errors)
    {
        foreach (var e in log.Entries)
            if (e.Level == LogLevel.Error) errors.Add(e.Message);
        log.Clear();
    }

    /// <summary>A leak shows as growth: the later half of the run may not rise above the earlier half's band.</summary>
    public static string? LeakOf(List<int> steady, List<long> memory)
    {
        if (steady.Count < 8) return null;
        var half = steady.Count / 2;
        int early = 0, late = 0;
        for (var i = 1; i < half; i++) early = Math.Max(early, steady[i]);
        for (var i = half; i < steady.Count; i++) late = Math.Max(late, steady[i]);
        if (late > early + Math.Max(5, early / 50)) return $"steady scene objects rose from at most {early} to {late}";
        var earlyBytes = Median(memory, 1, half);
        var lateBytes = Median(memory, steady.Count - steady.Count / 4, steady.Count);
        if (lateBytes > earlyBytes * 1.25 + 4 * 1048576) return $"managed memory rose from {earlyBytes / 1048576.0:0.0} MB to {lateBytes / 1048576.0:0.0} MB";
        return null;
    }

    private static double Median(List<long> values, int from, int to)
    {
        var part = values.GetRange(from, Math.Max(1, to - from));
        part.Sort();
        return part[part.Count / 2];
    }

    // What the game holds and what a fresh start reads back must agree.
    private static string? CheckStored(BotSession session, string dataDirectory)
    {
        var manager = GameManager.instance;
        session.World.Prefs.Save();
        var stored = StoredProgress.Read(dataDirectory);
        // A level completed but not yet moved on from is already stored as the next one.
        var expected = manager.LevelCompleted ? manager.CurrentLevel + 1 : manager.CurrentLevel;
        if (stored.Level != expected) return $"stored level {stored.Level}, played up to {expected}";
        if (stored.Coins != manager.GemCounter) return $"stored coins {stored.Coins}, held {manager.GemCounter}";
        var held = StoredProgress.From(session.World.Prefs);
        if (!held.Skins.SetEquals(stored.Skins)) return "stored skins differ from the owned ones";
        return null;
    }

    private static string Band(List<int> values) => values.Count == 0 ? "-" : $"{values.Min()}..{values.Max()}";

    private static string Band(List<long> values, double scale) => values.Count == 0 ? "-" : $"{values.Min() * scale:0.0}..{values.Max() * scale:0.0}";
}
