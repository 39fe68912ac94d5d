namespace Marblefall.Engine.Diagnostics;

/// <summary>One line as it was logged.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// Collects the lines logged on the flow of execution that opened it (this thread and the tasks it awaits),
/// so tests running side by side see only their own lines. Dispose to stop collecting.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> entries = new();
    private readonly LogCapture? outer;
    private bool disposed;

    internal LogCapture(LogCapture? outer) => this.outer = outer;

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (entries) return entries.ToArray(); }
    }

    /// <summary>The messages in the order they were logged.</summary>
    public IReadOnlyList<string> Messages
    {
        get
        {
            lock (entries)
            {
                var list = new string[entries.Count];
                for (var i = 0; i < list.Length; i++) list[i] = entries[i].Message;
                return list;
            }
        }
    }

    /// <summary>How many lines were exactly <paramref name="message"/>.</summary>
    public int Count(string message)
    {
        lock (entries)
        {
            var n = 0;
            foreach (var e in entries) if (e.Message == message) n++;
            return n;
        }
    }

    public bool Contains(string message) => Count(message) > 0;

    public void Clear()
    {
        lock (entries) entries.Clear();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Log.EndCapture(this, outer);
    }

    internal void Add(LogLevel level, string message)
    {
        lock (entries) entries.Add(new LogEntry(level, message));
        // A nested capture does not hide lines from the one around it.
        outer?.Add(level, message);
    }
}
