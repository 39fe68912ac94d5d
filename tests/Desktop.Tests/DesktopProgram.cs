using System.Diagnostics;

namespace Marblefall.Desktop.Tests;

/// <summary>Starts the built window program (copied beside the tests by the project reference) and waits for it.</summary>
internal static class DesktopProgram
{
    // Only a guard against a program that hangs: the longest run (a level replayed in the window, about 30 s on a
    // quiet machine) took over 90 s with three test runs at once on a loaded machine, and up to 150 s with two runs
    // at once beside a busy loop on every core (load 150 on 15 cores).
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(480);

    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Marblefall.dll");

    public static (int ExitCode, string Output) Run(params string[] args) => Run(new Dictionary<string, string?>(), args);

    /// <summary>Runs the program with <paramref name="environment"/> changed (a null value removes the variable).</summary>
    public static (int ExitCode, string Output) Run(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        Assert.True(File.Exists(Dll), $"The window program was not built beside the tests: {Dll}");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory };
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        start.ArgumentList.Add(Dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"The window program did not finish within {Timeout.TotalSeconds} s: {string.Join(' ', args)}");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    public static void RequireDisplay() =>
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "Window tests need a display: run them through scripts/with-display.sh (scripts/test.sh does).");
}
