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

    /// <summary>How long a child may take to play its share between two kills.</summary>
    private static readonly TimeSpan PlayPatience = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Each child plays a random share of game time, from <paramref name="minGameSeconds"/> to
    /// <paramref name="maxGameSeconds"/> (the bot takes one to a few minutes of game time over a level), before it is killed.
    /// </summary>
    public static Result Run(int kills, string dataDirectory, int seed, double minGameSeconds = 5, double maxGameSeconds = 200, TextWriter? progress = null)
    {
        var random = new SharedRandom(seed);
        var problems = new List<string>();
        Directory.CreateDirectory(dataDirectory);
        var restarts = 0;
        for (var i = 0; i < kills; i++)
        {
            var before = File.Exists(Path.Combine(dataDirectory, "prefs.json")) ? StoredProgress.Read(dataDirectory) : null;
            var play = minGameSeconds + random.Value * (maxGameSeconds - minGameSeconds);
            var (last, output, ready) = PlayAndKill(dataDirectory, seed + i, play, random.Range(0, 40));
            restarts++;
            if (!ready) problems.Add($"kill {i + 1}: the child never started playing: {output}");
            var found = StoreCheck.Problems(dataDirectory);
            foreach (var p in found) problems.Add($"kill {i + 1}: {p}");
            if (found.Count > 0) break;
            var stored = StoredProgress.Read(dataDirectory);
            var reference = last ?? before;
            if (reference != null && Judge(reference, stored) is string wrong) problems.Add($"kill {i + 1} after {play:0} game s: {wrong}");
            if (last == null && output.Contains("Unhandled", StringComparison.Ordinal)) problems.Add($"kill {i + 1}: the child failed: {output}");
            progress?.WriteLine($"kill {i + 1}/{kills} after {play:0} game s: {stored.ToLine()}");
        }
        var reached = File.Exists(Path.Combine(dataDirectory, "prefs.json")) ? StoredProgress.Read(dataDirectory).Level : 1;
        return new Result(kills, restarts, reached, problems);
    }

    private static int PlayedSeconds(string line) =>
        line.StartsWith(ChildPlay.TimeLine, StringComparison.Ordinal)
        && int.TryParse(line.AsSpan(ChildPlay.TimeLine.Length), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : -1;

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

    // The kill comes once the child has played `gameSeconds` of its own game time, and up to `lateMilliseconds`
    // after that, so that it lands anywhere in a frame, a save's included. Counted in the child's time, neither a slow
    // start nor a loaded machine shortens the play between two kills (counted in wall time from the start, a slow
    // boot was killed before it played).
    private static (StoredProgress? Last, string Output, bool Ready) PlayAndKill(string dataDirectory, int seed, double gameSeconds, int lateMilliseconds)
    {
        StoredProgress? last = null;
        var args = new[] { "play", "--data-dir", dataDirectory, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--shop-every", "1" };
        using var child = ChildProcess.Start(ChildPlay.Dll, args, line =>
        {
            if (StoredProgress.Parse(line) is { } p) last = p;
        }, watchdog: StartPatience + PlayPatience + TimeSpan.FromMinutes(1));
        var ready = child.WaitForReady(StartPatience);
        if (ready) child.WaitForLine(line => PlayedSeconds(line) >= gameSeconds, PlayPatience);
        Thread.Sleep(lateMilliseconds);
        child.Kill();
        return (last, child.Output + "\n" + child.Describe(), ready);
    }
}
