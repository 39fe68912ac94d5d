using System.CommandLine;
using Marblefall.Game;

namespace Marblefall.Checks;

/// <summary>
/// The child side of the checks: tests and tools start this assembly as a process of its own
/// (`dotnet Marblefall.Checks.dll COMMAND ...`, through <see cref="ChildProcess"/>) to kill it or to read its result.
/// </summary>
public static class ChecksProgram
{
    /// <summary>This assembly, to be started as a child process.</summary>
    public static string Dll => typeof(ChecksProgram).Assembly.Location;

    public static int Main(string[] args)
    {
        GameInfo.TellEngine();
        ParentWatch.StartIfAsked();
        return Commands().Parse(args).Invoke();
    }

    private static RootCommand Commands()
    {
        var rest = new Argument<string[]>("ARGS") { Arity = ArgumentArity.ZeroOrMore };
        var moment = new Command(CrashChild.Command, "The game held at a moment until killed: " + CrashChild.Arguments) { rest };
        moment.SetAction(r => CrashChild.Run(r.GetValue(rest) ?? []));

        var dir = new Argument<string>("DIR") { Description = "The data directory" };
        var write = new Command(CrashLoopWriter.Command, "The crash loop's writer: saves round after round until killed") { dir };
        write.SetAction(r => CrashLoopWriter.Run(r.GetValue(dir)!));

        var soakDir = new Argument<string>("DIR") { Description = "The data directory" };
        var levels = new Argument<int>("LEVELS") { Description = "Levels to play" };
        var seed = new Argument<int>("SEED") { Description = "The bot's seed" };
        var soak = new Command(SoakRun.ChildCommand, "The soak in a process of its own, its result printed as one line") { soakDir, levels, seed };
        soak.SetAction(r => SoakRun.RunChild(r.GetValue(soakDir)!, r.GetValue(levels), r.GetValue(seed), Console.Out));

        return new RootCommand("The child processes of the checks.") { ChildPlay.PlayCommand(), moment, write, soak };
    }
}
