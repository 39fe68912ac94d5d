using System.CommandLine;
using Marblefall.Checks;
using Marblefall.Game;
using static Marblefall.Tools.Shared.ToolOptions;

namespace Marblefall.Autoplay;

/// <summary>
/// The player bot headless, and the checks built on it (tools/Checks):
///   play --data-dir DIR [--levels N] [--seed S] [--shop-every K]   plays and prints each stored step
///   play --report [--levels 50]                                     plays in memory and prints the run's figures
///   soak [--levels 500] [--seed S] [--data-dir DIR]                  many levels: no error, no leak, progress kept
///   kill [--count 200] [--seed S] [--data-dir DIR]                   kill -9 at random moments: nothing lost or damaged
///   monkey [--taps 100000] [--seed S]                                random input: one view at every frame
///   damage                                                           damaged stores and data directories
/// Each check prints its figures and exits non-zero when it failed.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        GameInfo.TellEngine();
        var root = new RootCommand("The player bot headless, and the checks built on it.") { ChildPlay.PlayCommand(), Soak(), Kill(), Monkey(), Damage() };
        return root.Parse(args).Invoke();
    }

    private static Command Soak()
    {
        var levels = Count("--levels", 500, "Levels to play");
        var (seed, dir) = (Seed(1), DataDirectory());
        var command = new Command("soak", "Many levels in a row: no error, no leak, and the stored progress is what was played") { levels, seed, dir };
        command.SetAction(r =>
        {
            using var temp = new ScratchDirectory();
            var result = SoakRun.Run(r.GetValue(levels), r.GetValue(dir) ?? temp.Path, r.GetValue(seed), Console.Out);
            Console.WriteLine("soak: " + result.Summary());
            foreach (var e in result.Errors.Take(20)) Console.WriteLine("  error: " + e);
            return result.Passed ? 0 : 2;
        });
        return command;
    }

    private static Command Kill()
    {
        var count = Count("--count", 200, "Kills");
        var (seed, dir) = (Seed(1), DataDirectory());
        var command = new Command("kill", "The bot plays in a child process killed at random moments: nothing saved is lost, no file damaged") { count, seed, dir };
        command.SetAction(r =>
        {
            using var temp = new ScratchDirectory();
            var result = KillRun.Run(r.GetValue(count), r.GetValue(dir) ?? temp.Path, r.GetValue(seed), progress: Console.Out);
            Console.WriteLine($"kill: {result.Kills} kills, {result.Restarts} restarts loaded, reached level {result.ReachedLevel}, problems {result.Problems.Count}");
            foreach (var p in result.Problems) Console.WriteLine("  " + p);
            return result.Problems.Count == 0 ? 0 : 2;
        });
        return command;
    }

    private static Command Monkey()
    {
        var taps = Count("--taps", 100_000, "Random actions");
        var seed = Seed(20261224);
        var command = new Command("monkey", "Random taps, drags and back keys: nothing throws, one view is up at every frame") { taps, seed };
        command.SetAction(r =>
        {
            var result = MonkeyRun.Run(r.GetValue(taps), r.GetValue(seed), Console.Out);
            Console.WriteLine("monkey: " + result.Summary());
            return result.Passed ? 0 : 2;
        });
        return command;
    }

    private static Command Damage()
    {
        var command = new Command("damage", "Every stored file damaged in turn, and unusable data directories: the game says so and plays on");
        command.SetAction(_ =>
        {
            using var temp = new ScratchDirectory();
            var result = DamageRun.Run(temp.Path, progress: Console.Out);
            Console.WriteLine("damage: " + result.Summary());
            return result.Passed ? 0 : 2;
        });
        return command;
    }

    private static Option<int> Seed(int fallback) =>
        new("--seed") { Description = "The random seed", DefaultValueFactory = _ => fallback, HelpName = "S" };

    private static Option<string?> DataDirectory() =>
        new("--data-dir") { Description = "Play on this data directory and keep it (default: a fresh one, removed after)", HelpName = "DIR" };
}
