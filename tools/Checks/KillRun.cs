using Marblefall.Engine.Core;

namespace Marblefall.Checks;

/// <summary>
/// `kill`: the bot plays in a child process on one data directory, which is killed (SIGKILL) at a random moment,
/// again and again. After every kill the stores must read whole, and the stored progress must be the last step the
/// child reported or the one step after it: never lower (a lost save), never higher than one step can earn.
/// </summary>
public static class KillRun
{
    public sealed record Result(int Kills, int Restarts, int ReachedLevel, List<string> Problems);

    /// <summary>A shop visit buys one skin at most, and one save adds at most this many coins (the shop's coin offer).</summary>
    private const int MostCoinsOneStep = 500;

    /// <summary>How long a child may take to start playing: a loaded machine has taken tens of seconds.</summary>
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(90);

    public static Result Run(int kills, string dataDirectory, int seed, double minSeconds = 0.3, double maxSeconds = 3.0, TextWriter? progress = null)
    {
        var random = new SharedRandom(seed);
        var problems = new List<string>();
        Directory.CreateDirectory(dataDirectory);
        var restarts = 0;
        for (var i = 0; i < kills; i++)
        {
            var before = File.Exists(Path.Combine(dataDirectory, "prefs.json")) ? StoredProgress.Read(dataDirectory) : null;
            var wait = TimeSpan.FromSeconds(minSeconds + random.Value * (maxSeconds - minSeconds));
            var (last, output, ready) = PlayAndKill(dataDirectory, seed + i, wait);
            restarts++;
            if (!ready) problems.Add($"kill {i + 1}: the child never started playing: {output}");
            var found = StoreCheck.Problems(dataDirectory);
            foreach (var p in found) problems.Add($"kill {i + 1}: {p}");
            if (found.Count > 0) break;
            var stored = StoredProgress.Read(dataDirectory);
            var reference = last ?? before;
            if (reference != null && Judge(reference, stored) is string wrong) problems.Add($"kill {i + 1} after {wait.TotalSeconds:0.00} s: {wrong}");
            if (last == null && output.Contains("Unhandled", StringComparison.Ordinal)) problems.Add($"kill {i + 1}: the child failed: {output}");
            progress?.WriteLine($"kill {i + 1}/{kills} after {wait.TotalSeconds:0.00} s: {stored.ToLine()}");
        }
        var reached = File.Exists(Path.Combine(dataDirectory, "prefs.json")) ? StoredProgress.Read(dataDirectory).Level : 1;
        return new Result(kills, restarts, reached, problems);
    }

    /// <summary>Null when <paramref name="stored"/> is the reported step or a step one save can make from it.</summary>
    public static string? Judge(StoredProgress reported, StoredProgress stored)
    {
        if (stored.Level < reported.Level) return $"level went back from {reported.Level} to {stored.Level}";
        if (stored.Level > reported.Level + 1) return $"level jumped from {reported.Level} to {stored.Level}";
        if (!stored.Skins.IsSupersetOf(reported.Skins)) return $"owned skins were lost: {string.Join(',', reported.Skins)} -> {string.Join(',', stored.Skins)}";
        var newSkins = stored.Skins.Count - reported.Skins.Count;
        if (newSkins > 1) return $"{newSkins} skins appeared in one step";
        if (newSkins == 0 && stored.Coins < reported.Coins) return $"coins fell from {reported.Coins} to {stored.Coins} without a purchase";
        if (stored.Coins < 0) return $"coins are negative: {stored.Coins}";
        if (stored.Coins > reported.Coins + MostCoinsOneStep) return $"coins rose from {reported.Coins} to {stored.Coins} in one step";
        return null;
    }

    // The kill comes `wait` after the child says it plays, so a slow start on a loaded machine does not eat the
    // window; the last stored step it reported is known once its output is read to the end.
    private static (StoredProgress? Last, string Output, bool Ready) PlayAndKill(string dataDirectory, int seed, TimeSpan wait)
    {
        StoredProgress? last = null;
        var args = new[] { "play", "--data-dir", dataDirectory, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--shop-every", "1" };
        using var child = ChildProcess.Start(ChildPlay.Dll, args, line =>
        {
            if (StoredProgress.Parse(line) is { } p) last = p;
        }, watchdog: StartPatience + TimeSpan.FromMinutes(1));
        var ready = child.WaitForReady(StartPatience);
        if (ready) child.WaitForExit(wait);
        child.Kill();
        return (last, child.Output + "\n" + child.Describe(), ready);
    }
}
