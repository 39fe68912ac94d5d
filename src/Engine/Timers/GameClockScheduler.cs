using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using Marblefall.Engine.Core;

namespace Marblefall.Engine.Timers;

/// <summary>
/// An Rx scheduler driven by the game clock: work scheduled on it runs in the frame its due time is reached, on the
/// main thread, through the world's <see cref="TimerScheduler"/>. <see cref="Now"/> is a fixed epoch plus game time.
/// </summary>
public sealed class GameClockScheduler : IScheduler, ISchedulerPeriodic, IServiceProvider
{
    /// <summary>The moment game time zero maps to.</summary>
    public static readonly DateTimeOffset Epoch = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly TimerScheduler timers;
    private readonly GameTime time;

    internal GameClockScheduler(TimerScheduler timers, GameTime time)
    {
        this.timers = timers;
        this.time = time;
    }

    public DateTimeOffset Now => Epoch + TimeSpan.FromSeconds(time.TimeSinceStart);

    public IDisposable Schedule<TState>(TState state, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, TimeSpan.Zero, action);

    public IDisposable Schedule<TState>(TState state, TimeSpan dueTime, Func<IScheduler, TState, IDisposable> action)
    {
        var inner = new SerialDisposable();
        var timer = timers.Once(Math.Max(0, dueTime.TotalSeconds), () => inner.Disposable = action(this, state));
        return new CompositeDisposable(timer, inner);
    }

    public IDisposable Schedule<TState>(TState state, DateTimeOffset dueTime, Func<IScheduler, TState, IDisposable> action) =>
        Schedule(state, dueTime - Now, action);

    public IDisposable SchedulePeriodic<TState>(TState state, TimeSpan period, Func<TState, TState> action)
    {
        var current = state;
        return timers.Repeat(period.TotalSeconds, () => current = action(current));
    }

    public object? GetService(Type serviceType) => serviceType == typeof(ISchedulerPeriodic) ? this : null;
}
