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

    public int SolverIterations { get; set; } = 6;
    public int RelaxationIterations { get; set; } = 4;

    /// <summary>The solver that gives the same result in every process; replays and tests rely on it.</summary>
    public bool Deterministic { get; set; } = true;

    /// <summary>Step on Jitter2's worker threads. The deterministic solver repeats either way.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Bodies at rest fall asleep and cost nothing until touched or moved.</summary>
    public bool AllowSleep { get; set; } = true;

    /// <summary>A node moved further than this between steps jumps there instead of sweeping through the step.</summary>
    public float TeleportDistance { get; set; } = 1f;
}
