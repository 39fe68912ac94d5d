using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Marblefall.Game;

namespace Marblefall.Bench;

/// <summary>
/// Frames per second of the window drawing the sample scene (a maze of 60 blocks) with 300 and 1000 balls at
/// 540 x 960 without vsync, the balls held still so that drawing alone is timed; under xvfb-run when no display
/// is set; median of three runs. For comparison, one run each: every ball drawn with its own call, and the whole
/// frame with the balls falling under physics. That run also gives the managed bytes the window's thread allocates
/// per frame (frames 100 to 300): window-frame-alloc-bytes is the engine, game and drawing's share, 0 in steady
/// play; Jitter2's own share, its contact tables growing while the heap lands, is given apart. Its frame profile
/// (tick, drawing calls, present) goes to the error stream.
/// </summary>
public sealed partial class RenderFps : IQuickFigure
{
    public IEnumerable<Figure> Measure()
    {
        var program = WindowProgram.Find();
        if (program == null)
        {
            Console.Error.WriteLine("render-fps: build src/Desktop in Release first (dotnet build -c Release src/Desktop).");
            yield break;
        }
        // Frame counts keep the whole run short; a third of them (at least 30) are warm-up. The falling run warms up
        // longer: its physics is still being compiled over its first hundred frames.
        foreach (var (name, balls, extra, repeats, frames) in new[]
        {
            ("render-fps-300", 300, "--still", 3, 150),
            ("render-fps-1000", 1000, "--still", 3, 150),
            ("render-fps-1000-one-call-each", 1000, "--still --no-instancing", 1, 150),
            ("frame-fps-1000-with-physics", 1000, "", 1, 300),
        })
        {
            var runs = new List<double>();
            string? output = null;
            for (var i = 0; i < repeats; i++)
                if (RunOnce(program, balls, extra, frames, out output) is double fps) runs.Add(fps);
            if (runs.Count == 0) continue;
            runs.Sort();
            yield return new Figure(name, runs[runs.Count / 2], "fps");
            // A run of its own would push the quick run past a minute; the falling run measures the same frame.
            if (extra.Length == 0 && output != null && AllocLine().Match(output) is { Success: true } alloc)
            {
                // Where that frame goes (tick, drawing calls, present), for reading beside the figures.
                if (ProfileLine().Match(output) is { Success: true } profile) Console.Error.WriteLine($"{name}: {profile.Value}");
                yield return new Figure("window-frame-alloc-bytes", Number(alloc, "outside"), "bytes");
                yield return new Figure("window-frame-alloc-bytes-in-jitter2", Number(alloc, "inside"), "bytes");
            }
        }
    }

    private static double Number(Match match, string group) => double.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"alloc-bytes-per-frame: \S+ \((?<inside>\S+) inside Jitter2, (?<outside>\S+) outside\)")]
    private static partial Regex AllocLine();

    [GeneratedRegex(@"frame-ms: .*")]
    private static partial Regex ProfileLine();

    private static double? RunOnce(string program, int balls, string extra, int frames, out string? output)
    {
        output = WindowProgram.Run(program, balls, extra, frames);
        if (output == null) return null;
        foreach (var line in output.Split('\n'))
        {
            if (!line.StartsWith("fps: ", StringComparison.Ordinal)) continue;
            var number = line[5..].Split(' ')[0];
            if (double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var fps)) return fps;
        }
        return null;
    }
}

/// <summary>The built window program, run on the sample scene with --report-fps until it exits.</summary>
internal static class WindowProgram
{
    /// <summary>What the program printed, or null when it did not finish in time.</summary>
    public static string? Run(string program, int balls, string extra, int frames)
    {
        var args = new List<string> { program, "--sample", "--balls", balls.ToString(CultureInfo.InvariantCulture), "--no-vsync", "--report-fps", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", Path.Combine(Path.GetTempPath(), "marblefall-bench") };
        args.AddRange(extra.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var useXvfb = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var start = new ProcessStartInfo(useXvfb ? "xvfb-run" : "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (useXvfb)
        {
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            return null;
        }
        return output.Result;
    }

    public static string? Find()
    {
        if (SourceCheckout.OfProgram() is not { } root) return null;
        var dll = Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "Marblefall.dll");
        return File.Exists(dll) ? dll : null;
    }
}
