namespace Marblefall.Engine;

/// <summary>One-shot and repeating timers on the game clock.</summary>
public sealed class TimerScheduler
{
    private readonly GameWorld world;

    internal TimerScheduler(GameWorld world) => this.world = world;

    internal void Advance(double now) { _ = world; _ = now; }
}
