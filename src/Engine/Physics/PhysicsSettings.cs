using System.Numerics;

namespace Marblefall.Engine;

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
    /// Step on Jitter2's worker threads: two to three times faster with 1000 balls, and the deterministic solver
    /// repeats either way. Off by default because the worker pool is shared by every world in the process; the
    /// host that runs one world turns it on.
    /// </summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Below this many bodies one thread is faster; <see cref="ThreadThreshold"/> for this machine's workers.</summary>
    public int MultiThreadMinBodies { get; set; } = ThreadThreshold(Jitter2.Parallelization.ThreadPool.ThreadCountSuggestion);

    /// <summary>
    /// The body count from which <paramref name="workers"/> worker threads step faster than one. A threaded step costs
    /// a fixed handover plus its share of the work, so the break-even grows as workers / (workers - 1) and never comes
    /// with one worker. With 13 workers (15 cores) one thread was faster up to about 100 balls and slower from about
    /// 150 to 200.
    /// </summary>
    public static int ThreadThreshold(int workers) =>
        workers < 2 ? int.MaxValue : (int)MathF.Ceiling(BreakEvenBodies * workers / (workers - 1f));

    private const float BreakEvenBodies = 150;

    /// <summary>Bodies at rest fall asleep and cost nothing until touched or moved.</summary>
    public bool AllowSleep { get; set; } = true;

    /// <summary>
    /// A node moved further than this between steps jumps there instead of sweeping through the step. A carried ball
    /// must never jump: a maze 7 units across turning 720 degrees per second carries its corners 1.2 units a step.
    /// </summary>
    public float TeleportDistance { get; set; } = 3f;
}
