using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Marblefall.Automation.Replay;
using Marblefall.Checks;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Bench;

/// <summary>
/// The whole game's figures. The player bot plays 50 levels headless in a process of its own (tools/Checks
/// `play --report`): managed bytes per frame of play outside Jitter2 after five levels of warm-up, game seconds per
/// wall second, and the process's working set at the end. In the window (xvfb, software GL, no vsync): the frame
/// rate over the recorded replay of the shipped level with the most balls in play (found by replaying every
/// recording headless), and the milliseconds from process start to the first drawn main screen (median of three).
/// </summary>
public sealed partial class GameFigures : IQuickFigure
{
    public IEnumerable<Figure> Measure()
    {
        foreach (var f in BotFigures()) yield return f;
        var window = WindowProgram.Find();
        if (window == null)
        {
            Console.Error.WriteLine("game figures: build src/Desktop in Release first (dotnet build -c Release src/Desktop).");
            yield break;
        }
        var (busiest, peak) = BusiestLevel();
        if (busiest != null && Window(window, "--replay-level", busiest, "--no-vsync", "--report-fps") is string replay && Fps().Match(replay) is { Success: true } fps)
        {
            Console.Error.WriteLine($"game-fps-busiest: {busiest}, {peak} balls at most");
            yield return new Figure("game-fps-busiest", double.Parse(fps.Groups[1].Value, CultureInfo.InvariantCulture), "fps");
        }
        var starts = new List<double>();
        for (var i = 0; i < 3; i++)
            if (Window(window, "--report-startup") is string s && Startup().Match(s) is { Success: true } m)
                starts.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
        if (starts.Count > 0)
        {
            starts.Sort();
            yield return new Figure("startup-ms", starts[starts.Count / 2], "ms");
        }
    }

    private static IEnumerable<Figure> BotFigures()
    {
        var (_, output, _, timedOut) = ChildProcess.Run(ChecksProgram.Dll, ["play", "--report", "--levels", "50"], TimeSpan.FromSeconds(240));
        if (timedOut) yield break;
        foreach (Match m in FigureLine().Matches(output))
        {
            var name = m.Groups[1].Value;
            if (name == "game-levels-played") continue;
            yield return new Figure(name, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), m.Groups[3].Value);
        }
    }

    /// <summary>The shipped level whose recorded replay has the most balls in play at once.</summary>
    private static (string? Name, int Peak) BusiestLevel()
    {
        var library = LevelLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content", LevelLibrary.Folder));
        // The replays' game log would mix with the figures on the console.
        Log.WriteToConsole = false;
        var peaks = new ConcurrentDictionary<string, int>();
        Parallel.ForEach(library.Levels, pair =>
        {
            var path = library.RecordingOf(pair.Key);
            if (path == null || !File.Exists(path)) return;
            var result = LevelReplay.Run(pair.Key, pair.Value, library.IsBoss(pair.Key), FingerRecording.Load(path));
            peaks[pair.Key] = result.PeakBalls;
        });
        string? best = null;
        var most = -1;
        foreach (var (name, peak) in peaks)
            if (peak > most || (peak == most && string.CompareOrdinal(name, best) < 0)) (best, most) = (name, peak);
        return (best, most);
    }

    private static string? Window(string program, params string[] args)
    {
        var all = new List<string> { program };
        all.AddRange(args);
        all.AddRange(["--data-dir", Path.Combine(Path.GetTempPath(), "marblefall-bench")]);
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return Run("dotnet", TimeSpan.FromSeconds(120), [.. all]);
        return Run("xvfb-run", TimeSpan.FromSeconds(120), ["-a", "-s", "-screen 0 1280x1024x24", "dotnet", .. all]);
    }

    private static string? Run(string file, TimeSpan patience, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(patience))
        {
            process.Kill(entireProcessTree: true);
            return null;
        }
        return output.Result;
    }

    [GeneratedRegex(@"^([a-z0-9-]+): ([0-9.]+) (\S+)$", RegexOptions.Multiline)]
    private static partial Regex FigureLine();

    [GeneratedRegex(@"fps: ([0-9.]+)")]
    private static partial Regex Fps();

    [GeneratedRegex(@"startup-ms: ([0-9.]+)")]
    private static partial Regex Startup();
}
