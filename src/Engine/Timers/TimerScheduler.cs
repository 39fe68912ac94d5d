using Marblefall.Engine.Core;

namespace Marblefall.Engine.Timers;

/// <summary>
/// One-shot and repeating timers on the game clock. A timer fires on the main thread during the frame whose game
/// time first reaches its due time (within a microsecond, so float frame times that sum to the due time count).
/// A repeating timer is due every period after it was started, measured from its schedule rather than from when it
/// fired; if one long frame covers several periods it fires once for each of them in that frame, up to
/// <see cref="MaxRepeatsPerFrame"/>, after which the missed periods are dropped (as the physics drops time it cannot
/// catch up) so no frame can keep a timer firing without bound. Timers that fall
/// due in the same frame fire in order of due time, then of creation. A timer created by a timer callback is not
/// fired until the next frame. Killing tweens never touches timers.
/// </summary>
public sealed class TimerScheduler
{
    private const double Tolerance = 1e-6;

    /// <summary>Most times one repeating timer fires in one frame.</summary>
    public const int MaxRepeatsPerFrame = 100;

    private readonly GameWorld world;
    private readonly TimerHeap heap = new();
    private readonly List<TimerEntry> deferred = new();
    private long nextSequence;
    private long advanceCount;
    private GameClockScheduler? scheduler;

    internal TimerScheduler(GameWorld world) => this.world = world;

    /// <summary>Timers waiting to fire.</summary>
    public int Count => heap.Count;

    /// <summary>An Rx scheduler on this clock, for <c>Observable.Timer(..., world.Timers.Scheduler)</c> and the like.</summary>
    public GameClockScheduler Scheduler => scheduler ??= new GameClockScheduler(this, world.Time);

    /// <summary>Runs <paramref name="action"/> once after <paramref name="seconds"/>; disposing the handle cancels it.</summary>
    public IDisposable Once(double seconds, Action action) => Add(seconds, 0, action);

    /// <summary>Runs <paramref name="action"/> every <paramref name="periodSeconds"/>, first after one period, until the handle is disposed.</summary>
    public IDisposable Repeat(double periodSeconds, Action action)
    {
        if (!(periodSeconds > 0)) throw new ArgumentOutOfRangeException(nameof(periodSeconds), periodSeconds, "A repeating timer needs a positive period.");
        return Add(periodSeconds, periodSeconds, action);
    }

    private TimerEntry Add(double seconds, double period, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var delay = double.IsNaN(seconds) ? 0 : Math.Max(0, seconds);
        var entry = new TimerEntry(this, world.Time.TimeSinceStart + delay, period, action, nextSequence++);
        heap.Push(entry);
        return entry;
    }

    internal void Cancel(TimerEntry entry)
    {
        if (entry.HeapIndex >= 0) heap.Remove(entry);
        else deferred.Remove(entry);
    }

    internal void Advance(double now)
    {
        var limit = now + Tolerance;
        var firstNew = nextSequence;
        advanceCount++;
        try
        {
            while (heap.Count > 0 && heap.Peek().Due <= limit)
            {
                var entry = heap.Pop();
                if (entry.Sequence >= firstNew)
                {
                    deferred.Add(entry);
                    continue;
                }
                // Rescheduled before the action runs, so the action may dispose its own handle.
                if (entry.Period > 0)
                {
                    if (Reschedule(entry, limit)) heap.Push(entry);
                    else deferred.Add(entry);
                }
                else entry.Finished = true;
                entry.Action();
            }
        }
        finally
        {
            for (var i = 0; i < deferred.Count; i++) heap.Push(deferred[i]);
            deferred.Clear();
        }
    }

    // False when the timer has fired its most for this frame and must wait for the next one.
    private bool Reschedule(TimerEntry entry, double limit)
    {
        if (entry.AdvanceStamp != advanceCount)
        {
            entry.AdvanceStamp = advanceCount;
            entry.FiresThisFrame = 0;
        }
        var next = entry.Due + entry.Period;
        // A period too small to move a large due time (or a frame that covers too many periods) skips to the next
        // period after this frame: the missed ones are dropped instead of firing on and on.
        if (++entry.FiresThisFrame < MaxRepeatsPerFrame && next > entry.Due)
        {
            entry.Due = next;
            return true;
        }
        next = entry.Due + Math.Ceiling((limit - entry.Due) / entry.Period) * entry.Period;
        entry.Due = next > limit ? next : Math.BitIncrement(limit);
        return false;
    }
}

/// <summary>A scheduled timer and its cancelling handle.</summary>
internal sealed class TimerEntry(TimerScheduler owner, double due, double period, Action action, long sequence) : IDisposable
{
    internal double Due = due;
    internal readonly double Period = period;
    internal readonly Action Action = action;
    internal readonly long Sequence = sequence;
    internal int HeapIndex = -1;
    internal bool Finished;
    internal long AdvanceStamp;
    internal int FiresThisFrame;

    public void Dispose()
    {
        if (Finished) return;
        Finished = true;
        owner.Cancel(this);
    }
}
