using System.Diagnostics;

namespace Marblefall.Engine.Physics;

public enum PhysicsPhase
{
    Sync,
    WorldStep,
    WriteBack,
    Triggers,
    Reports,
    Total,
}

/// <summary>Wall-clock time spent in each phase of the physics steps since the last <see cref="Reset"/>.</summary>
public sealed class PhysicsTimings
{
    private readonly long[] ticks = new long[(int)PhysicsPhase.Total + 1];

    public int Steps { get; private set; }

    /// <summary>
    /// Bytes the physics library allocated on the stepping thread inside its world steps (its worker threads are not
    /// counted). Kept apart so the engine's own steady frames can be held to zero while the library's contact tables
    /// still grow.
    /// </summary>
    public long WorldStepAllocatedBytes { get; private set; }

    public double Milliseconds(PhysicsPhase phase) => ticks[(int)phase] * 1000.0 / Stopwatch.Frequency;

    public void Reset()
    {
        Array.Clear(ticks);
        Steps = 0;
        WorldStepAllocatedBytes = 0;
    }

    internal void Add(PhysicsPhase phase, long elapsed) => ticks[(int)phase] += elapsed;

    internal void CountStep() => Steps++;

    internal void AddWorldStepAllocation(long bytes) => WorldStepAllocatedBytes += bytes;
}
