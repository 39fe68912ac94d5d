using Marblefall.Checks;

namespace Marblefall.Desktop.Tests;

/// <summary>Starts the built window program (copied beside the tests by the project reference) and waits for it.</summary>
internal static class DesktopProgram
{
    // Only a guard against a program that hangs: the longest run (a level replayed in the window, about 30 s on a
    // quiet machine) took over 90 s with three test runs at once on a loaded machine, and up to 150 s with two runs
    // at once beside a busy loop on every core (load 150 on 15 cores).
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(480);

    public static string Dll => Path.Combine(AppContext.BaseDirectory, "Marblefall.dll");

    /// <summary>Runs the program with --verbose, so its log lines, which the tests read, are on its console.</summary>
    public static (int ExitCode, string Output) Run(params string[] args) => Run(new Dictionary<string, string?>(), args);

    /// <summary>Runs the program as a player starts it: only warnings and errors on its console.</summary>
    public static (int ExitCode, string Output) RunQuiet(params string[] args) => Run(new Dictionary<string, string?>(), args, verbose: false);

    /// <summary>Runs the program with <paramref name="environment"/> changed (a null value removes the variable).</summary>
    public static (int ExitCode, string Output) Run(IReadOnlyDictionary<string, string?> environment, params string[] args) => Run(environment, args, verbose: true);

    private static (int ExitCode, string Output) Run(IReadOnlyDictionary<string, string?> environment, string[] args, bool verbose)
    {
        Assert.True(File.Exists(Dll), $"The window program was not built beside the tests: {Dll}");
        // The window follows the system's locale; the tests read the game's Chinese texts unless they ask otherwise.
        if (!args.Contains("--lang")) args = ["--lang", "zh", .. args];
        string[] all = verbose ? ["--verbose", .. args] : args;
        var (code, output, errors, timedOut) = ChildProcess.Run(Dll, all, Timeout, AppContext.BaseDirectory, environment);
        Assert.False(timedOut, $"The window program did not finish within {Timeout.TotalSeconds} s: {string.Join(' ', args)}");
        return (code, output + "\n" + errors);
    }

    public static void RequireDisplay() =>
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "Window tests need a display: run them through scripts/with-display.sh (scripts/test.sh does).");
}
