using System.Numerics;

namespace Marblefall.Engine.Physics;

/// <summary>How the physics world steps. Change before the first step; later changes apply from the next step.</summary>
public sealed class PhysicsSettings
{
    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>
    /// World steps run inside one fixed step. Contacts are found once per world step, which is most of its cost; with
    /// <see cref="SweptContacts"/> one world step keeps balls inside thin walls turning fast.
    /// </summary>
    public int WorldStepsPerStep { get; set; } = 1;

    /// <summary>
    /// A step in which a wall or other driven body turns more than this many degrees per world step is split into
    /// more world steps (up to <see cref="MaxWorldStepsPerStep"/>): contact normals found at the start of a world
    /// step are held while the walls turn. 0 turns the split off. Balls leaked from 10.8 degrees (540 degrees per
    /// second at the 0.02 s step) and not at 9.
    /// </summary>
    public float MaxTurnPerWorldStep { get; set; } = 8f;

    public int MaxWorldStepsPerStep { get; set; } = 4;

    /// <summary>Substeps of Jitter2's solver inside each world step (contacts found once, solved and moved in parts).</summary>
    public int SolverSubsteps { get; set; } = 2;

    /// <summary>
    /// Ball contacts found by the engine's own closed-form test, with speculative contacts for balls closing on walls
    /// within the step. Without it one world step of 0.02 s lets balls through 0.1-thick walls turning at 360 degrees
    /// per second; the old remedy, two world steps, cost half again as much.
    /// </summary>
    public bool SweptContacts { get; set; } = true;

    // Two and one let balls out of the bench's 1000-ball container turning at 720 degrees per second; Jitter2's six
    // and four cost about 40 % more.
    public int SolverIterations { get; set; } = 4;
    public int RelaxationIterations { get; set; } = 2;

    /// <summary>The solver that gives the same result in every process; replays and tests rely on it.</summary>
    public bool Deterministic { get; set; } = true;

    /// <summary>
    /// Step on Jitter2's worker threads once there are <see cref="MultiThreadMinBodies"/> bodies; the deterministic
    /// solver repeats either way. Off by default because the worker pool is shared by every world in the process;
    /// the host that runs one world turns it on.
    /// </summary>
    public bool MultiThreaded { get; set; }

    /// <summary>
    /// Below this many bodies one thread is faster: with the engine's own ball pair search, at every count measured.
    /// What is left of a step is mostly serial (the search and Jitter2's locked contact registration, Jitter2's
    /// contact ordering for its deterministic solve, and the solve of a heap of balls that is one island), and with
    /// 13 workers on 15 cores one thread was faster from 25 to 3000 balls (`bench -- physics-threads`: 300 balls
    /// 0.36 against 0.54 ms, 1000 balls 1.3 against 2.2 ms, 3000 balls 5.2 against 8.3 ms). While Jitter2 walked its
    /// table of possible pairs, which it spreads over its workers, they paid from about 150 bodies.
    /// </summary>
    public int MultiThreadMinBodies { get; set; } = int.MaxValue;

    /// <summary>Bodies at rest fall asleep and cost nothing until touched or moved.</summary>
    public bool AllowSleep { get; set; } = true;

    /// <summary>
    /// A node moved further than this between steps jumps there instead of sweeping through the step. A carried ball
    /// must never jump: a maze 7 units across turning 720 degrees per second carries its corners 1.2 units a step.
    /// </summary>
    public float TeleportDistance { get; set; } = 3f;
}
