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
/// recording headless), at the recordings' 540 x 960 and at 1280 x 2400; and, on the published build, the
/// milliseconds from process start to the first drawn main screen (median of three).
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
        var (busiest, peak, frames) = BusiestLevel();
        if (busiest != null)
        {
            Console.Error.WriteLine($"game-fps-busiest: {busiest}, {peak} balls at most, {frames} frames");
            // The whole replay is timed, so the run's limit is fitted to its length at a slow frame rate.
            foreach (var (name, size, slowest) in new[] { ("game-fps-busiest", "", 15.0), ("game-fps-busiest-tall", "1280x2400", 4.0) })
            {
                string[] args = size.Length == 0 ? ["--replay-level", busiest, "--no-vsync", "--report-fps"] : ["--replay-level", busiest, "--no-vsync", "--report-fps", "--size", size];
                var patience = TimeSpan.FromSeconds(60 + frames / slowest);
                if (Window(patience, ["dotnet", window, .. args]) is string replay && Fps().Match(replay) is { Success: true } fps)
                    yield return new Figure(name, double.Parse(fps.Groups[1].Value, CultureInfo.InvariantCulture), "fps");
                else Console.Error.WriteLine($"{name}: the replay did not finish within {patience.TotalSeconds:0} s");
            }
        }
        // The start a player sees is the published build's: self-contained, compiled ahead where the release is.
        var published = PublishedWindow.Build();
        var starts = new List<double>();
        for (var i = 0; published != null && i < 3; i++)
            if (Window(TimeSpan.FromSeconds(120), [published, "--report-startup"]) is string s && Startup().Match(s) is { Success: true } m)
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

    /// <summary>The shipped level whose recorded replay has the most balls in play at once, and its recorded frames.</summary>
    private static (string? Name, int Peak, int Frames) BusiestLevel()
    {
        var library = LevelLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content", LevelLibrary.Folder));
        // The replays' game log would mix with the figures on the console.
        Log.WriteToConsole = false;
        var peaks = new ConcurrentDictionary<string, (int Peak, int Frames)>();
        Parallel.ForEach(library.Levels, pair =>
        {
            var path = library.RecordingOf(pair.Key);
            if (path == null || !File.Exists(path)) return;
            var recording = FingerRecording.Load(path);
            var result = LevelReplay.Run(pair.Key, pair.Value, library.IsBoss(pair.Key), recording);
            peaks[pair.Key] = (result.PeakBalls, recording.Count);
        });
        string? best = null;
        var most = -1;
        var length = 0;
        foreach (var (name, (peak, frames)) in peaks)
            if (peak > most || (peak == most && string.CompareOrdinal(name, best) < 0)) (best, most, length) = (name, peak, frames);
        return (best, most, length);
    }

    /// <summary>The window's output; <paramref name="command"/> is the program and its options, on a virtual display where none is set.</summary>
    private static string? Window(TimeSpan patience, string[] command)
    {
        string[] all = [.. command, "--data-dir", Path.Combine(Path.GetTempPath(), "marblefall-bench")];
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return Run(all[0], patience, all[1..]);
        // Tall enough for the tall window.
        return Run("xvfb-run", patience, ["-a", "-s", "-screen 0 1280x2400x24", .. all]);
    }

    internal static string? Run(string file, TimeSpan patience, params string[] args)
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
