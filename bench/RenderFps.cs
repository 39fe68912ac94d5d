using System.Diagnostics;
using System.Globalization;

namespace Marblefall.Bench;

/// <summary>
/// Frames per second of the window drawing the sample scene (a maze of 60 blocks) with 300 and 1000 balls at
/// 540 x 960 without vsync, the balls held still so that drawing alone is timed; under xvfb-run when no display
/// is set; median of three runs. For comparison, one run each: every ball drawn with its own call, and the whole
/// frame with the balls falling under physics.
/// </summary>
public sealed class RenderFps : IQuickFigure
{
    public IEnumerable<Figure> Measure()
    {
        var program = FindProgram();
        if (program == null)
        {
            Console.Error.WriteLine("render-fps: build src/Desktop in Release first (dotnet build -c Release src/Desktop).");
            yield break;
        }
        foreach (var (name, balls, extra, repeats) in new[]
        {
            ("render-fps-300", 300, "--still", 3),
            ("render-fps-1000", 1000, "--still", 3),
            ("render-fps-1000-one-call-each", 1000, "--still --no-instancing", 1),
            ("frame-fps-1000-with-physics", 1000, "", 1),
        })
        {
            var runs = new List<double>();
            for (var i = 0; i < repeats; i++)
                if (RunOnce(program, balls, extra) is double fps) runs.Add(fps);
            if (runs.Count == 0) continue;
            runs.Sort();
            yield return new Figure(name, runs[runs.Count / 2], "fps");
        }
    }

    private static double? RunOnce(string program, int balls, string extra)
    {
        var args = new List<string> { program, "--sample", "--balls", balls.ToString(CultureInfo.InvariantCulture), "--no-vsync", "--report-fps", "--frames", "240", "--data-dir", Path.Combine(Path.GetTempPath(), "marblefall-bench") };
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
        foreach (var line in output.Result.Split('\n'))
        {
            if (!line.StartsWith("fps: ", StringComparison.Ordinal)) continue;
            var number = line[5..].Split(' ')[0];
            if (double.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var fps)) return fps;
        }
        return null;
    }

    private static string? FindProgram()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Marblefall.slnx"))) continue;
            var dll = Path.Combine(dir.FullName, "src", "Desktop", "bin", "Release", "net10.0", "Marblefall.dll");
            return File.Exists(dll) ? dll : null;
        }
        return null;
    }
}
