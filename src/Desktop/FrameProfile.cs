using System.Diagnostics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Physics;

namespace Marblefall.Desktop;

/// <summary>
/// Where the window's frames go: the game's tick (with the physics steps inside it apart), the scene's drawing
/// calls, the interface's, and the present (on software GL that is where the triangles are filled). Medians over
/// the timed frames; preallocated, so timing a frame allocates nothing.
/// </summary>
internal sealed class FrameProfile
{
    public enum Phase { Tick, Physics, Scene, Interface, Present, Frame }

    private const int Capacity = 4096;
    private readonly PhysicsTimings physics;
    private readonly double[][] samples;
    private readonly double[] scratch = new double[Capacity];
    private int count;
    private bool running;
    private long mark, frameStart;
    private double physicsAtTickStart;

    public FrameProfile(GameWorld world)
    {
        physics = world.Physics.Timings;
        samples = new double[(int)Phase.Frame + 1][];
        for (var i = 0; i < samples.Length; i++) samples[i] = new double[Capacity];
    }

    private readonly double[] physicsAtStart = new double[(int)PhysicsPhase.Total + 1];
    private int stepsAtStart;

    public void Start()
    {
        running = true;
        for (var i = 0; i < physicsAtStart.Length; i++) physicsAtStart[i] = physics.Milliseconds((PhysicsPhase)i);
        stepsAtStart = physics.Steps;
    }

    // Milliseconds a physics step spent in a phase, on average since Start.
    private double PerStep(PhysicsPhase phase) =>
        (physics.Milliseconds(phase) - physicsAtStart[(int)phase]) / Math.Max(1, physics.Steps - stepsAtStart);

    public void BeginFrame()
    {
        if (running && count < Capacity)
            foreach (var phase in samples) phase[count] = 0;
        frameStart = mark = Stopwatch.GetTimestamp();
        physicsAtTickStart = physics.Milliseconds(PhysicsPhase.Total);
    }

    /// <summary>Ends a stretch of <paramref name="phase"/>, which began where the last stretch ended; a phase may come twice a frame.</summary>
    public void End(Phase phase)
    {
        var now = Stopwatch.GetTimestamp();
        if (running && count < Capacity)
        {
            samples[(int)phase][count] += Stopwatch.GetElapsedTime(mark, now).TotalMilliseconds;
            if (phase == Phase.Tick) samples[(int)Phase.Physics][count] = physics.Milliseconds(PhysicsPhase.Total) - physicsAtTickStart;
        }
        mark = now;
    }

    public void EndFrame()
    {
        if (!running || count >= Capacity) return;
        samples[(int)Phase.Frame][count] = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        count++;
    }

    public double Median(Phase phase)
    {
        if (count == 0) return 0;
        Array.Copy(samples[(int)phase], scratch, count);
        Array.Sort(scratch, 0, count);
        return scratch[count / 2];
    }

    public string Report() => FormattableString.Invariant(
        $"frame-ms: {Median(Phase.Frame):0.00} (tick {Median(Phase.Tick):0.00} with physics {Median(Phase.Physics):0.00}, scene {Median(Phase.Scene):0.00}, interface {Median(Phase.Interface):0.00}, present {Median(Phase.Present):0.00}; medians)")
        + FormattableString.Invariant(
        $"\nphysics-step-ms: {PerStep(PhysicsPhase.Total):0.00} (sync {PerStep(PhysicsPhase.Sync):0.00}, world step {PerStep(PhysicsPhase.WorldStep):0.00}, write-back {PerStep(PhysicsPhase.WriteBack):0.00}, triggers {PerStep(PhysicsPhase.Triggers):0.00}, reports {PerStep(PhysicsPhase.Reports):0.00}; means over {physics.Steps - stepsAtStart} steps)");
}
