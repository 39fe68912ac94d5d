using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Marblefall.Automation.Bot;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Screens;

namespace Marblefall.Checks;

/// <summary>
/// `play`: the bot plays on a data directory and prints every change of the stored progress as soon as the frame
/// that saved it ends, so a parent that kills the process knows the last step that was surely on the disk. With
/// `--report` it prints the run's figures instead: managed bytes per frame of play outside the physics library,
/// game seconds per wall second, and the process's working set at the end.
/// </summary>
public static class ChildPlay
{
    // Levels before the allocation count starts: pools, caches and the runtime's tiers fill during the first ones.
    private const int WarmUpLevels = 5;

    /// <summary>This program, to be started as a child process by the kill check.</summary>
    public static string Dll => ChecksProgram.Dll;

    /// <summary>Starts the line said at each whole second of game time played, so a parent can count play in the child's own time.</summary>
    public const string TimeLine = "time ";

    /// <summary>`play`: the options of a run, for the Autoplay tool and for the child the kill check starts.</summary>
    public static Command PlayCommand()
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Play on this data directory and print each stored step", HelpName = "DIR" };
        var levels = new Option<int?>("--levels") { Description = "Levels to play (default: until killed)", HelpName = "N" };
        var seed = new Option<int>("--seed") { Description = "The bot's seed", DefaultValueFactory = _ => 1, HelpName = "S" };
        var shopEvery = new Option<int>("--shop-every") { Description = "Visit the shop every K levels (0: never)", DefaultValueFactory = _ => 4, HelpName = "K" };
        var report = new Option<bool>("--report") { Description = "Play in memory and print the run's figures instead" };
        var command = new Command("play", "The bot plays headless") { dataDir, levels, seed, shopEvery, report };
        command.Validators.Add(r =>
        {
            if (r.GetValue(dataDir) == null && !r.GetValue(report)) r.AddError("play needs --data-dir DIR (or --report, which plays in memory).");
        });
        command.SetAction(r => Run(r.GetValue(dataDir), r.GetValue(levels) ?? int.MaxValue, r.GetValue(seed), r.GetValue(shopEvery), r.GetValue(report), Console.Out));
        return command;
    }

    public static int Run(string? dataDirectory, int levels, int seed, int shopEvery, bool report, TextWriter output)
    {
        Log.WriteToConsole = false;
        var clock = Stopwatch.StartNew();
        var session = BotSession.Start(dataDirectory, seed, shopEvery);
        var physics = session.World.Physics.Timings;
        StoredProgress? last = null;
        long playBytes = 0, playFrames = 0;
        var saidSeconds = 0;
        while (session.LevelsAdvanced < levels && !session.World.App.QuitRequested && session.Stuck == null)
        {
            var wasPlaying = session.View == PlayView.Playing;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var library = physics.WorldStepAllocatedBytes;
            session.Frame();
            if (session.Frames == 1 && !report) Say(output, ChildProcess.ReadyLine);
            if (report)
            {
                if (wasPlaying && session.View == PlayView.Playing && session.LevelsAdvanced >= WarmUpLevels)
                {
                    playBytes += GC.GetAllocatedBytesForCurrentThread() - bytes - (physics.WorldStepAllocatedBytes - library);
                    playFrames++;
                }
                continue;
            }
            if ((int)session.GameSeconds > saidSeconds)
            {
                saidSeconds = (int)session.GameSeconds;
                Say(output, TimeLine + saidSeconds.ToString(CultureInfo.InvariantCulture));
            }
            if (session.World.Prefs.HasUnsavedChanges) continue;
            var now = StoredProgress.From(session.World.Prefs);
            if (last != null && now.SameAs(last)) continue;
            last = now;
            Say(output, now.ToLine());
        }
        if (report)
        {
            var wall = clock.Elapsed.TotalSeconds;
            output.WriteLine(Line("game-frame-alloc-bytes", playFrames == 0 ? -1 : playBytes / (double)playFrames, "bytes"));
            output.WriteLine(Line("game-realtime-ratio", session.GameSeconds / Math.Max(wall, 1e-6), "x"));
            output.WriteLine(Line("game-working-set-mb", Environment.WorkingSet / 1048576.0, "MB"));
            output.WriteLine(Line("game-levels-played", session.LevelsAdvanced, "levels"));
        }
        output.WriteLine($"played {session.LevelsAdvanced} levels");
        if (session.Stuck == null) return 0;
        output.WriteLine("stuck: " + session.Stuck);
        return 3;
    }

    private static void Say(TextWriter output, string line)
    {
        output.WriteLine(line);
        output.Flush();
    }

    private static string Line(string name, double value, string unit) =>
        $"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)} {unit}";
}
