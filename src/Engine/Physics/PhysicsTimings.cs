using System.Diagnostics;

namespace Marblefall.Engine;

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

    public double Milliseconds(PhysicsPhase phase) => ticks[(int)phase] * 1000.0 / Stopwatch.Frequency;

    public void Reset()
    {
        Array.Clear(ticks);
        Steps = 0;
    }

    internal void Add(PhysicsPhase phase, long elapsed) => ticks[(int)phase] += elapsed;

    internal void CountStep() => Steps++;
}
