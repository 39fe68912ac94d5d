using System.Diagnostics;
using System.Globalization;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Storage;

namespace Marblefall.Checks;

/// <summary>The figures of one crash loop.</summary>
public readonly record struct CrashLoopResult(int Kills, int Commits, int Damaged, int Lost, int ReadOnlyStarts, int StaleTempsSeen, TimeSpan Elapsed)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"kills: {Kills}, commits: {Commits}, damaged: {Damaged}, lost: {Lost}, read-only starts: {ReadOnlyStarts}, stale temporary files seen: {StaleTempsSeen}, {Elapsed.TotalSeconds:0.0} s");
}

/// <summary>Runs the writer, kills it with SIGKILL at a random moment, and checks the data directory, <c>kills</c> times.</summary>
public static class CrashLoopRun
{
    public static CrashLoopResult Run(int kills, int seed, string dataDirectory, TextWriter? progress = null)
    {
        var random = new Random(seed);
        var clock = Stopwatch.StartNew();
        int commits = 0, damaged = 0, lost = 0, readOnly = 0, staleTemps = 0;
        var confirmed = 0;
        Directory.CreateDirectory(dataDirectory);
        for (var round = 1; round <= kills; round++)
        {
            var lastCommit = KillOneWriter(dataDirectory, random, ref commits, ref readOnly);
            confirmed = Math.Max(confirmed, lastCommit);
            var problem = Check(dataDirectory, confirmed, out var isLoss, out var temps);
            staleTemps += temps;
            if (problem != null)
            {
                if (isLoss) lost++;
                else damaged++;
                progress?.WriteLine($"round {round}: {problem}");
            }
            if (progress != null && round % 100 == 0) progress.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{round} kills, {commits} commits so far"));
        }
        return new CrashLoopResult(kills, commits, damaged, lost, readOnly, staleTemps, clock.Elapsed);
    }

    // Starts the writer, lets it run a random while after it is ready, kills it; answers the last commit it confirmed.
    private static int KillOneWriter(string dataDirectory, Random random, ref int commits, ref int readOnly)
    {
        var last = 0;
        var seen = 0;
        using var writer = ChildProcess.Start(ChecksProgram.Dll, [CrashLoopWriter.Command, dataDirectory], line =>
        {
            if (!line.StartsWith("commit ", StringComparison.Ordinal)) return;
            Volatile.Write(ref last, int.Parse(line.AsSpan(7), CultureInfo.InvariantCulture));
            Interlocked.Increment(ref seen);
        }, watchdog: TimeSpan.FromMinutes(2));
        var first = writer.WaitForLine(line => line is ChildProcess.ReadyLine or CrashLoopWriter.ReadOnlyLine, TimeSpan.FromSeconds(60));
        // From the first write to a few dozen rounds in: every phase of a save gets its share of kills.
        Thread.Sleep(random.Next(0, 80));
        writer.Kill();
        commits += seen;
        if (first == CrashLoopWriter.ReadOnlyLine) readOnly++;
        return last;
    }

    // Null when the directory holds at least what was confirmed, undamaged; else what is wrong.
    private static string? Check(string dataDirectory, int confirmed, out bool isLoss, out int staleTemps)
    {
        isLoss = false;
        staleTemps = Directory.GetFiles(dataDirectory, "*.tmp*", SearchOption.AllDirectories).Length;
        var aside = Directory.GetFiles(dataDirectory, "*.corrupt-*", SearchOption.AllDirectories);
        if (aside.Length > 0) return $"a file was set aside as unreadable: {aside[0]}";

        using var log = Log.Capture();
        var prefs = new PreferenceStore(Path.Combine(dataDirectory, "prefs.json"), readOnly: true);
        var saves = new SaveGameStore(Path.Combine(dataDirectory, "saves"), readOnly: true);
        var record = saves.Exists(CrashLoopWriter.SaveName) ? saves.Load<CrashLoopRecord>(CrashLoopWriter.SaveName) : null;
        if (log.Entries.Count > 0) return "reading logged: " + log.Messages[0];

        var counter = prefs.GetInt("counter");
        if (prefs.HasKey("counter") && prefs.GetString("payload") != CrashLoopWriter.Payload(counter)) return $"the preferences' payload does not match their counter {counter}";
        for (var k = 0; k < 20; k++)
            if (prefs.HasKey("counter") && prefs.GetFloat("volume" + k.ToString(CultureInfo.InvariantCulture)) != counter * 0.5f + k) return $"the preferences' volume{k} does not match their counter {counter}";
        if (record != null && (record.Payload != CrashLoopWriter.Payload(record.Counter) || !record.Items.SequenceEqual(CrashLoopWriter.Items(record.Counter))))
            return $"the save game does not match its counter {record.Counter}";

        var saved = record?.Counter ?? 0;
        isLoss = true;
        if (counter < confirmed) return $"the preferences went back to {counter} after commit {confirmed}";
        if (saved < confirmed) return $"the save game went back to {saved} after commit {confirmed}";
        // The writer raises the preferences first, so the save game is never ahead of them.
        if (saved > counter) return $"the save game ({saved}) is ahead of the preferences ({counter})";
        isLoss = false;
        return null;
    }
}
