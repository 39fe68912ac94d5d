using Marblefall.Automation.Bot;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Checks;

/// <summary>
/// `damage`: every stored file of a played data directory is damaged in turn (cut short, emptied, filled with
/// garbage, replaced by a directory; one value made a bad byte, a lone surrogate escape, null, a huge number or deep
/// nesting; the file made a link elsewhere, or a link to a device), and the data directory itself is made unusable
/// or is missing. Each time the game must start, say what it set aside (once, not every frame) and play on through
/// a level.
/// </summary>
public static class DamageRun
{
    public enum Damage { Truncated, Emptied, Garbage, Directory, BadByte, LoneSurrogate, NullField, HugeNumber, DeepNesting, Link, Device }

    public sealed record Case(string What, bool Played, int Mentions, bool Repeated, string? Failure, List<string> Lines)
    {
        public bool Passed => Failure == null && Played && !Repeated;
    }

    public sealed record Result(List<Case> Cases)
    {
        public bool Passed => Cases.TrueForAll(c => c.Passed);

        public string Summary() =>
            $"{Cases.Count} damaged stores; {Cases.FindAll(c => c.Played).Count} played on; failures: " +
            (Passed ? "none" : string.Join("; ", Cases.FindAll(c => !c.Passed).ConvertAll(c => $"{c.What}: {c.Failure ?? (c.Repeated ? "a line repeated" : "did not play on")}")));
    }

    /// <summary>Plays a few levels into <paramref name="seedDirectory"/>, so it holds every kind of stored file.</summary>
    public static void Prepare(string seedDirectory)
    {
        var session = BotSession.Start(seedDirectory, seed: 3, shopEveryLevels: 1);
        session.PlayLevels(3, 600);
        session.World.Prefs.Save();
    }

    public static Result Run(string workDirectory, IReadOnlyList<Damage>? kinds = null, TextWriter? progress = null)
    {
        kinds ??= Enum.GetValues<Damage>();
        var seed = Path.Combine(workDirectory, "seed");
        var wasConsole = Log.WriteToConsole;
        Log.WriteToConsole = false;
        try
        {
            Prepare(seed);
            var cases = new List<Case>();
            var files = StoredFiles(seed);
            var n = 0;
            foreach (var file in files)
            {
                foreach (var kind in kinds)
                {
                    var dir = Path.Combine(workDirectory, $"case{++n}");
                    CopyDirectory(seed, dir);
                    Apply(Path.Combine(dir, file), kind, n);
                    var c = PlayOn(dir, $"{file} {kind.ToString().ToLowerInvariant()}", file);
                    cases.Add(c);
                    progress?.WriteLine($"{c.What}: {(c.Passed ? "played on" : "FAILED")}, mentioned {c.Mentions}x");
                    if (!c.Passed && progress != null)
                        foreach (var line in c.Lines.Distinct().Take(6)) progress.WriteLine("    " + line);
                }
            }
            cases.Add(PlayOn(Path.Combine(workDirectory, "missing", "deeper"), "missing data directory", null));
            // Even root cannot make a folder here; the game must run from memory.
            cases.Add(PlayOn("/proc/marblefall-unwritable", "unwritable data directory", null));
            var plain = Path.Combine(workDirectory, "a-file");
            File.WriteAllText(plain, "not a folder");
            cases.Add(PlayOn(plain, "data directory is a file", null));
            if (progress != null)
                foreach (var c in cases.GetRange(cases.Count - 3, 3))
                {
                    progress.WriteLine($"{c.What}: {(c.Passed ? "played on" : "FAILED")}");
                    if (!c.Passed) foreach (var line in c.Lines.Distinct().Take(6)) progress.WriteLine("    " + line);
                }
            return new Result(cases);
        }
        finally
        {
            Log.WriteToConsole = wasConsole;
        }
    }

    /// <summary>The stored files, relative to the data directory: the preferences and every save-game record.</summary>
    public static List<string> StoredFiles(string dataDirectory)
    {
        var files = new List<string>();
        if (File.Exists(Path.Combine(dataDirectory, "prefs.json"))) files.Add("prefs.json");
        var saves = Path.Combine(dataDirectory, "saves");
        if (Directory.Exists(saves))
            foreach (var f in Directory.GetFiles(saves)) files.Add(Path.GetRelativePath(dataDirectory, f));
        files.Sort(StringComparer.Ordinal);
        return files;
    }

    public static void Apply(string path, Damage kind, int seed)
    {
        var bytes = File.ReadAllBytes(path);
        switch (kind)
        {
            case Damage.Truncated:
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case Damage.Emptied:
                File.WriteAllBytes(path, []);
                break;
            case Damage.Garbage:
                var random = new SharedRandom(seed);
                var junk = new byte[Math.Max(64, bytes.Length)];
                for (var i = 0; i < junk.Length; i++) junk[i] = (byte)random.Range(0, 256);
                File.WriteAllBytes(path, junk);
                break;
            case Damage.Directory:
                File.Delete(path);
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "a folder where a file was");
                break;
            case Damage.BadByte: File.WriteAllBytes(path, JsonDamage.BadByte(bytes)); break;
            case Damage.LoneSurrogate: File.WriteAllBytes(path, JsonDamage.LoneSurrogate(bytes)); break;
            case Damage.NullField: File.WriteAllBytes(path, JsonDamage.NullField(bytes)); break;
            case Damage.HugeNumber: File.WriteAllBytes(path, JsonDamage.HugeNumber(bytes)); break;
            case Damage.DeepNesting: File.WriteAllBytes(path, JsonDamage.DeepNesting(bytes)); break;
            case Damage.Link:
                // The file moved out of the folder, a link in its place: the player's own arrangement, read through.
                var elsewhere = path + ".elsewhere";
                File.Move(path, elsewhere);
                File.CreateSymbolicLink(path, elsewhere);
                break;
            case Damage.Device:
                // Endless zeros: read whole, it would take all the memory there is.
                File.Delete(path);
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
        }
    }

    private static Case PlayOn(string dataDirectory, string what, string? relative)
    {
        var fileName = relative == null ? null : Path.GetFileName(relative);
        using var log = Log.Capture();
        try
        {
            var session = BotSession.Start(dataDirectory, seed: 5);
            var played = session.PlayLevels(1, 400);
            var mentions = 0;
            var repeated = false;
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var e in log.Entries)
            {
                if (e.Level < LogLevel.Warn) continue;
                if (!seen.Add(e.Message)) repeated = true;
                if (fileName != null && e.Message.Contains(fileName, StringComparison.Ordinal)) mentions++;
            }
            // A record the game only writes (the run's own event tally) is simply written anew: nothing to say then.
            var rewritten = fileName != null && StoreCheck.Problems(dataDirectory).Count == 0 && File.Exists(Path.Combine(dataDirectory, relative!));
            var failure = fileName != null && mentions == 0 && !rewritten ? "nothing was said about the damaged file" : null;
            var lines = new List<string>();
            foreach (var e in log.Entries)
                if (e.Level >= LogLevel.Warn) lines.Add(e.Level + ": " + e.Message);
            return new Case(what, played, mentions, repeated, failure, lines);
        }
        catch (Exception e)
        {
            return new Case(what, false, 0, false, e.GetType().Name + ": " + e.Message, [e.ToString()]);
        }
    }

    private static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetFileName(file);
            if (name == "marblefall.lock" || name.EndsWith(".log", StringComparison.Ordinal)) continue;
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }
}
