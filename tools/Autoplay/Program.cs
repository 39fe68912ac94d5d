using System.Globalization;

namespace Marblefall.Autoplay;

/// <summary>
/// The player bot headless, and the checks built on it:
///   play --data-dir DIR [--levels N] [--seed S] [--shop-every K]   plays and prints each stored step
///   play --report [--levels 50]                                     plays in memory and prints the run's figures
///   soak [--levels 500] [--seed S]                                   many levels: no error, no leak, progress kept
///   kill [--count 200] [--seed S]                                    kill -9 at random moments: nothing lost or damaged
///   monkey [--taps 100000] [--seed S]                                random input: one view at every frame
///   damage                                                           damaged stores and data directories
/// Each check prints its figures and exits non-zero when it failed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help")
        {
            Console.WriteLine("usage: autoplay play|soak|kill|monkey|damage [--levels N] [--count N] [--taps N] [--seed S] [--data-dir DIR] [--shop-every K]");
            return args.Length == 0 ? 1 : 0;
        }
        var seed = Int(args, "--seed", 1);
        switch (args[0])
        {
            case "play":
                var report = args.Contains("--report");
                var dir = Text(args, "--data-dir");
                if (dir == null && !report)
                {
                    Console.Error.WriteLine("play needs --data-dir DIR (or --report, which plays in memory)");
                    return 1;
                }
                return ChildPlay.Run(dir, Int(args, "--levels", int.MaxValue), seed, Int(args, "--shop-every", 4), report, Console.Out);
            case "soak":
            {
                using var temp = new ScratchDirectory();
                var result = SoakRun.Run(Int(args, "--levels", 500), Text(args, "--data-dir") ?? temp.Path, seed, Console.Out);
                Console.WriteLine("soak: " + result.Summary());
                foreach (var e in result.Errors.Take(20)) Console.WriteLine("  error: " + e);
                return result.Passed ? 0 : 2;
            }
            case "kill":
            {
                using var temp = new ScratchDirectory();
                var result = KillRun.Run(Int(args, "--count", 200), Text(args, "--data-dir") ?? temp.Path, seed, progress: Console.Out);
                Console.WriteLine($"kill: {result.Kills} kills, {result.Restarts} restarts loaded, reached level {result.ReachedLevel}, problems {result.Problems.Count}");
                foreach (var p in result.Problems) Console.WriteLine("  " + p);
                return result.Problems.Count == 0 ? 0 : 2;
            }
            case "monkey":
            {
                var result = MonkeyRun.Run(Int(args, "--taps", 100_000), Int(args, "--seed", 20261224), Console.Out);
                Console.WriteLine("monkey: " + result.Summary());
                return result.Passed ? 0 : 2;
            }
            case "damage":
            {
                using var temp = new ScratchDirectory();
                var result = DamageRun.Run(temp.Path, progress: Console.Out);
                Console.WriteLine("damage: " + result.Summary());
                return result.Passed ? 0 : 2;
            }
            default:
                Console.Error.WriteLine($"unknown command '{args[0]}'");
                return 1;
        }
    }

    private static string? Text(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    private static int Int(string[] args, string name, int fallback) =>
        Text(args, name) is string s && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : fallback;
}

/// <summary>A fresh folder under the system's temporary folder, removed on dispose.</summary>
public sealed class ScratchDirectory : IDisposable
{
    public ScratchDirectory() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "marblefall-autoplay-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
