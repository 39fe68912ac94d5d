using System.CommandLine;
using Marblefall.Checks;
using Marblefall.Game;

namespace Marblefall.CrashLoop;

/// <summary>
/// Kills a game process that keeps saving preferences and a save game, again and again at random moments, and
/// checks after every kill that what it had confirmed is still there and nothing is damaged (tools/Checks
/// <see cref="CrashLoopRun"/>). `Marblefall.CrashLoop [--kills N] [--seed S] [--dir DIR]` prints one summary line
/// and exits 1 on any damage or loss.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        GameInfo.TellEngine();
        var kills = new Option<int>("--kills") { Description = "Kills", DefaultValueFactory = _ => 1000, HelpName = "N" };
        kills.Validators.Add(r =>
        {
            if (r.GetValueOrDefault<int>() < 1) r.AddError("--kills must be at least 1.");
        });
        var seed = new Option<int?>("--seed") { Description = "The random seed (default: from the clock)", HelpName = "S" };
        var dir = new Option<string?>("--dir") { Description = "The data directory, kept after the run (default: a fresh one, removed after)", HelpName = "DIR" };
        var root = new RootCommand("Kills a game that keeps saving, again and again, and checks that nothing it confirmed is lost or damaged.") { kills, seed, dir };
        root.SetAction(r => Run(r.GetValue(kills), r.GetValue(seed) ?? Environment.TickCount, r.GetValue(dir)));
        return root.Parse(args).Invoke();
    }

    private static int Run(int kills, int seed, string? dir)
    {
        using var temp = dir == null ? new ScratchDirectory() : null;
        var result = CrashLoopRun.Run(kills, seed, dir ?? temp!.Path, Console.Out);
        Console.WriteLine(result.ToString());
        return result.Damaged == 0 && result.Lost == 0 ? 0 : 1;
    }
}
