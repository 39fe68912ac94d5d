using System.Diagnostics;
using System.Text;

namespace Marblefall.Checks;

/// <summary>
/// A child `dotnet` program run by a test or a tool: started through the host that runs us (DOTNET_HOST_PATH, set
/// by the test runner) when there is one, its output read line by line on threads of its own, its error stream
/// kept for the failure message, ended by a watchdog should it hang, and killed with its whole process tree.
/// </summary>
/// <remarks>
/// The readers are threads of their own, not the thread pool: under the test runner, with many tests blocking pool
/// threads, pooled reads of a child's line were seen arriving seconds late.
/// </remarks>
public sealed class ChildProcess : IDisposable
{
    /// <summary>The line a child prints once it has started and is doing what it was started for.</summary>
    public const string ReadyLine = "ready";

    /// <summary>The longest any child may run unless its starter says otherwise.</summary>
    public static readonly TimeSpan DefaultWatchdog = TimeSpan.FromMinutes(10);

    private readonly Process process;
    private readonly object gate = new();
    private readonly List<string> lines = new();
    private readonly StringBuilder errors = new();
    private readonly Action<string>? onLine;
    private readonly Thread outputReader;
    private readonly Thread errorReader;
    private readonly Timer watchdog;
    private bool outputEnded;

    private ChildProcess(ProcessStartInfo start, Action<string>? onLine, TimeSpan watchdogAfter)
    {
        this.onLine = onLine;
        process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start");
        outputReader = Reader(() => ReadOutput(process.StandardOutput), "child output");
        errorReader = Reader(() => ReadErrors(process.StandardError), "child errors");
        watchdog = new Timer(_ => Expire(), null, watchdogAfter, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The program that runs .NET programs here: the test runner's own host when it says, else `dotnet`.</summary>
    public static string Host => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>True once the watchdog killed the child.</summary>
    public bool TimedOut { get; private set; }

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Everything the child printed on its output so far, a line each.</summary>
    public string Output
    {
        get { lock (gate) return string.Join('\n', lines); }
    }

    /// <summary>Everything the child printed on its error stream so far.</summary>
    public string Errors
    {
        get { lock (gate) return errors.ToString(); }
    }

    /// <summary>
    /// Starts `HOST <paramref name="dll"/> ARGS...`; <paramref name="onLine"/> sees each output line as it comes, on
    /// the reader's thread. A null value in <paramref name="environment"/> removes that variable.
    /// </summary>
    public static ChildProcess Start(string dll, IEnumerable<string> args, Action<string>? onLine = null, TimeSpan? watchdog = null,
        string? workingDirectory = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        if (!File.Exists(dll)) throw new FileNotFoundException($"The child program was not built: {dll}", dll);
        var start = new ProcessStartInfo(Host)
        {
            // The input stays open and empty for the child's life: its end tells the child that we are gone.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? "",
        };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment[ParentWatch.Variable] = "1";
        if (environment != null)
            foreach (var (name, value) in environment)
            {
                if (value == null) start.Environment.Remove(name);
                else start.Environment[name] = value;
            }
        return new ChildProcess(start, onLine, watchdog ?? DefaultWatchdog);
    }

    /// <summary>Closes the child's input, as our own death would: a child of the checks then ends by itself.</summary>
    public void CloseInput() => process.StandardInput.Close();

    /// <summary>Runs the child to its end (or the watchdog's) and answers its exit code and output.</summary>
    public static (int ExitCode, string Output, string Errors, bool TimedOut) Run(string dll, IEnumerable<string> args, TimeSpan patience,
        string? workingDirectory = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var child = Start(dll, args, watchdog: patience, workingDirectory: workingDirectory, environment: environment);
        child.WaitForExit(Timeout.InfiniteTimeSpan);
        return (child.ExitCode, child.Output, child.Errors, child.TimedOut);
    }

    /// <summary>The first output line that <paramref name="match"/> accepts; null when the child ended or the patience ran out first.</summary>
    public string? WaitForLine(Func<string, bool> match, TimeSpan patience)
    {
        var clock = Stopwatch.StartNew();
        var seen = 0;
        lock (gate)
        {
            while (true)
            {
                for (; seen < lines.Count; seen++)
                    if (match(lines[seen])) return lines[seen];
                var left = patience == Timeout.InfiniteTimeSpan ? Timeout.InfiniteTimeSpan : patience - clock.Elapsed;
                if (outputEnded || (left != Timeout.InfiniteTimeSpan && left <= TimeSpan.Zero)) return null;
                Monitor.Wait(gate, left);
            }
        }
    }

    /// <summary>Waits for the child's <see cref="ReadyLine"/>; false when it ended or the patience ran out first.</summary>
    public bool WaitForReady(TimeSpan patience) => WaitForLine(line => line == ReadyLine, patience) != null;

    /// <summary>Waits for the child to end and its streams to be read to their end; false when the patience ran out first.</summary>
    public bool WaitForExit(TimeSpan patience)
    {
        if (!process.WaitForExit(patience)) return false;
        // A grandchild that kept the pipes open must not hold the reader up for ever.
        outputReader.Join(TimeSpan.FromSeconds(10));
        errorReader.Join(TimeSpan.FromSeconds(10));
        return true;
    }

    /// <summary>Kills the child and everything it started (SIGKILL: no finally blocks, no last save), and waits for the end.</summary>
    public void Kill()
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It had ended already.
        }
        WaitForExit(Timeout.InfiniteTimeSpan);
    }

    /// <summary>What to say when the child failed: how it ended and the end of its error stream.</summary>
    public string Describe()
    {
        var how = TimedOut ? "killed by its watchdog" : process.HasExited ? $"exit {process.ExitCode}" : "still running";
        var said = Errors.Trim();
        if (said.Length > 4000) said = "..." + said[^4000..];
        return said.Length == 0 ? how : $"{how}; it said: {said}";
    }

    public void Dispose()
    {
        watchdog.Dispose();
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    private void Expire()
    {
        TimedOut = true;
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
        }
    }

    private static Thread Reader(ThreadStart read, string name)
    {
        var thread = new Thread(read) { IsBackground = true, Name = name };
        thread.Start();
        return thread;
    }

    private void ReadOutput(StreamReader output)
    {
        for (var line = output.ReadLine(); line != null; line = output.ReadLine())
        {
            onLine?.Invoke(line);
            lock (gate)
            {
                lines.Add(line);
                Monitor.PulseAll(gate);
            }
        }
        lock (gate)
        {
            outputEnded = true;
            Monitor.PulseAll(gate);
        }
    }

    private void ReadErrors(StreamReader error)
    {
        var buffer = new char[4096];
        for (int n; (n = error.Read(buffer, 0, buffer.Length)) > 0;)
            lock (gate) errors.Append(buffer, 0, n);
    }
}
