using System.Globalization;

namespace Marblefall.CrashLoop;

/// <summary>
/// Kills a game process that keeps saving preferences and a save game, again and again at random moments, and
/// checks after every kill that what it had confirmed is still there and nothing is damaged.
/// `Marblefall.CrashLoop [--kills N] [--seed S] [--dir DIR]` prints one summary line and exits 1 on any damage or loss.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == Writer.Command) return Writer.Run(args[1]);

        var kills = 1000;
        var seed = Environment.TickCount;
        string? dir = null;
        for (var i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--kills": kills = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--seed": seed = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
                case "--dir": dir = args[i + 1]; break;
                default:
                    Console.Error.WriteLine($"Unknown option {args[i]}; use --kills N, --seed S, --dir DIR.");
                    return 2;
            }
        }
        var keep = dir != null;
        dir ??= Path.Combine(Path.GetTempPath(), "marblefall-crashloop-" + Guid.NewGuid().ToString("N"));
        try
        {
            var result = Harness.Run(kills, seed, dir, Console.Out);
            Console.WriteLine(result.ToString());
            return result.Damaged == 0 && result.Lost == 0 ? 0 : 1;
        }
        finally
        {
            if (!keep) Directory.Delete(dir, recursive: true);
        }
    }
}
