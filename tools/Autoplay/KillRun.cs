using System.Diagnostics;
using Marblefall.Engine;

namespace Marblefall.Autoplay;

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
            var (last, output) = PlayAndKill(dataDirectory, seed + i, wait);
            restarts++;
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

    private static (StoredProgress? Last, string Output) PlayAndKill(string dataDirectory, int seed, TimeSpan wait)
    {
        var start = ChildProcess.Start("play", "--data-dir", dataDirectory, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--shop-every", "1");
        StoredProgress? last = null;
        var text = new System.Text.StringBuilder();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (text)
            {
                text.AppendLine(e.Data);
                if (StoredProgress.Parse(e.Data) is { } p) last = p;
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (text) text.AppendLine(e.Data);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(wait)) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        lock (text) return (last, text.ToString());
    }
}
