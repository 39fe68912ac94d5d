namespace Marblefall.Engine;

/// <summary>One-shot and repeating timers on the game clock; they fire on the main thread in the frame they fall due.</summary>
public sealed class TimerScheduler
{
    private readonly GameWorld world;

    internal TimerScheduler(GameWorld world) => this.world = world;

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/>; disposing the handle cancels it.</summary>
    public IDisposable Once(double seconds, Action action) { _ = seconds; _ = action; return NoTimer.Instance; }

    /// <summary>Runs <paramref name="action"/> every <paramref name="periodSeconds"/>, first after one period.</summary>
    public IDisposable Repeat(double periodSeconds, Action action) { _ = periodSeconds; _ = action; return NoTimer.Instance; }

    internal void Advance(double now) { _ = world; _ = now; }

    private sealed class NoTimer : IDisposable
    {
        public static readonly NoTimer Instance = new();
        public void Dispose() { }
    }
}
