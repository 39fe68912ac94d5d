using System.Numerics;

namespace Marblefall.Engine;

/// <summary>How the physics world steps. Change before the first step; later changes apply from the next step.</summary>
public sealed class PhysicsSettings
{
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>
    /// World steps run inside one fixed step. Contacts are found once per world step, so thin walls turning fast
    /// need shorter world steps than the game's 0.02 s to keep balls in.
    /// </summary>
    public int WorldStepsPerStep { get; set; } = 2;

    /// <summary>Substeps of Jitter2's solver inside each world step (contacts found once, solved and moved in parts).</summary>
    public int SolverSubsteps { get; set; } = 1;

    // Four and two hold 300 balls in thin walls turning at 360 degrees per second with two world steps, and cost
    // about 40 % less than Jitter2's six and four.
    public int SolverIterations { get; set; } = 4;
    public int RelaxationIterations { get; set; } = 2;

    /// <summary>The solver that gives the same result in every process; replays and tests rely on it.</summary>
    public bool Deterministic { get; set; } = true;

    /// <summary>
    /// Step on Jitter2's worker threads: about three times faster with 1000 balls, and the deterministic solver
    /// repeats either way. Off by default because the worker pool is shared by every world in the process; the
    /// host that runs one world turns it on.
    /// </summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Below this many bodies one thread is faster (300 balls stepped quicker on one thread here).</summary>
    public int MultiThreadMinBodies { get; set; } = 500;

    /// <summary>Bodies at rest fall asleep and cost nothing until touched or moved.</summary>
    public bool AllowSleep { get; set; } = true;

    /// <summary>A node moved further than this between steps jumps there instead of sweeping through the step.</summary>
    public float TeleportDistance { get; set; } = 1f;
}
