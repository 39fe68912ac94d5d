using System.Diagnostics;
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Physics;
using Marblefall.Engine.Scene;

namespace Marblefall.Bench;

/// <summary>
/// Balls tumbling in a closed box of thin walls with pegs inside (about 40 walls), turned about (0, 0, 1) at
/// 360 degrees per second, as balls move in a turning maze. Times are per 0.02 s of game time. The scaling exponent
/// is fitted to the step times from 300 to 4000 balls (1 grows with the work); the floor ratio divides the 1000-ball
/// step by <see cref="FloorPhysics"/>'s, about the least a step of that scene can cost.
/// </summary>
public sealed class PhysicsFigures : IQuickFigure
{
    public IEnumerable<Figure> Measure()
    {
        // The game plays with the deterministic solver, with threads allowed (its settings' body count decides, which
        // now keeps one thread); the other modes are for comparison.
        // First runs only to let the JIT reach its optimised code and the worker threads start, which otherwise weigh
        // on the first figures.
        BallBox.Time(300, Stepping.Game, multiThreaded: false);
        BallBox.Time(300, Stepping.Game, multiThreaded: true);
        // The figures the speedups divide are medians of three, interleaved so a busy spell of the machine does not
        // fall on one side only.
        var runs = new List<(double game300, double game1000, double before300, double before1000)>();
        for (var i = 0; i < 3; i++)
            runs.Add((BallBox.Time(300, Stepping.Game, multiThreaded: true).stepMs, BallBox.Time(1000, Stepping.Game, multiThreaded: true).stepMs,
                // Two full world steps of 0.01 s on one thread, as the game stepped before.
                BallBox.Time(300, Stepping.TwoWorldSteps, multiThreaded: false).stepMs, BallBox.Time(1000, Stepping.TwoWorldSteps, multiThreaded: false).stepMs));
        var big = new List<(double ms600, double ms2000, double ms4000)>();
        for (var i = 0; i < 3; i++)
            big.Add((BallBox.Time(600, Stepping.Game, multiThreaded: true).stepMs, BallBox.Time(2000, Stepping.Game, multiThreaded: true).stepMs,
                BallBox.Time(4000, Stepping.Game, multiThreaded: true).stepMs));
        var floor1000 = new List<double> { FloorPhysics.Time(1000), FloorPhysics.Time(1000), FloorPhysics.Time(1000) };
        floor1000.Sort();
        var check = new FloorPhysics(1000, 720);
        check.Run(500);
        Console.Error.WriteLine($"physics-floor-ratio-1000: the reference loop lost {check.Escaped()} of 1000 balls at 720 deg/s");
        var ms300 = Median(runs, r => r.game300);
        var ms1000 = Median(runs, r => r.game1000);
        var ms300Before = Median(runs, r => r.before300);
        var ms1000Before = Median(runs, r => r.before1000);
        var (_, ratio300, _) = BallBox.Time(300, Stepping.Game, multiThreaded: true);
        var (_, _, overhead) = BallBox.Time(1000, Stepping.Game, multiThreaded: true);
        var (ms300Single, _, _) = BallBox.Time(300, Stepping.Game, multiThreaded: false);
        var (ms1000Single, _, _) = BallBox.Time(1000, Stepping.Game, multiThreaded: false);
        var (ms1000Regular, _, _) = BallBox.Time(1000, Stepping.Game with { Deterministic = false }, multiThreaded: true);
        yield return new Figure("physics-step-ms-300", ms300, "ms");
        yield return new Figure("physics-step-ms-1000", ms1000, "ms");
        var ms4000 = Median(big, r => r.ms4000);
        yield return new Figure("physics-step-ms-4000", ms4000, "ms");
        yield return new Figure("physics-scaling-exponent", ScalingExponent([(300, ms300), (600, Median(big, r => r.ms600)), (1000, ms1000), (2000, Median(big, r => r.ms2000)), (4000, ms4000)]), "");
        yield return new Figure("physics-floor-ratio-1000", ms1000 / floor1000[1], "x");
        yield return new Figure("physics-realtime-ratio-300", ratio300, "x");
        yield return new Figure("physics-overhead-ratio", overhead, "x");
        yield return new Figure("physics-step-ms-300-single-thread", ms300Single, "ms");
        yield return new Figure("physics-step-ms-1000-single-thread", ms1000Single, "ms");
        yield return new Figure("physics-step-ms-1000-regular-solver", ms1000Regular, "ms");
        yield return new Figure("physics-step-ms-300-two-world-steps", ms300Before, "ms");
        yield return new Figure("physics-step-ms-1000-two-world-steps", ms1000Before, "ms");
        yield return new Figure("physics-speedup-300", ms300Before / ms300, "x");
        yield return new Figure("physics-speedup-1000", ms1000Before / ms1000, "x");
        yield return new Figure("physics-thread-min-bodies", new PhysicsSettings().MultiThreadMinBodies, "bodies");
        yield return new Figure("physics-escapes-720", BallBox.Escapes(300, 720, Stepping.Game, seed: 0, multiThreaded: true), "balls");
        yield return new Figure("physics-escapes-720-1000", BallBox.Escapes(1000, 720, Stepping.Game, seed: 0, multiThreaded: true), "balls");
        yield return new Figure("physics-escapes-360-4000", BallBox.Escapes(4000, 360, Stepping.Game, seed: 0, multiThreaded: true), "balls");
        yield return new Figure("physics-escapes-720-4000", BallBox.Escapes(4000, 720, Stepping.Game, seed: 0, multiThreaded: true), "balls");
    }

    /// <summary>The power of the ball count that step times grow with: the slope of a least-squares line through their logarithms.</summary>
    internal static double ScalingExponent(IReadOnlyList<(int Balls, double Ms)> points)
    {
        double sx = 0, sy = 0, sxx = 0, sxy = 0;
        foreach (var (balls, ms) in points)
        {
            var lx = Math.Log(balls);
            var ly = Math.Log(ms);
            sx += lx;
            sy += ly;
            sxx += lx * lx;
            sxy += lx * ly;
        }
        var n = points.Count;
        return (n * sxy - sx * sy) / (n * sxx - sx * sx);
    }

    private static double Median<T>(List<T> runs, Func<T, double> value)
    {
        var values = new double[runs.Count];
        for (var i = 0; i < runs.Count; i++) values[i] = value(runs[i]);
        Array.Sort(values);
        return values[values.Length / 2];
    }
}

/// <summary>One way of stepping the physics world, as the settings that make it.</summary>
/// <remarks><paramref name="MaxTurn"/>: degrees of turn per world step beyond which a step is split; 0 never splits.</remarks>
internal readonly record struct Stepping(string Name, int WorldSteps, int Substeps, bool Swept, float MaxTurn = 0, int Iterations = 4, int Relaxations = 2, bool Deterministic = true)
{
    public static readonly Stepping Game = Apply(new PhysicsSettings());
    public static readonly Stepping TwoWorldSteps = new("two world steps of 0.01 s", 2, 1, Swept: false);

    private static Stepping Apply(PhysicsSettings s) =>
        new("game", s.WorldStepsPerStep, s.SolverSubsteps, s.SweptContacts, s.MaxTurnPerWorldStep, s.SolverIterations, s.RelaxationIterations, s.Deterministic);

    public void ApplyTo(PhysicsSettings s)
    {
        s.WorldStepsPerStep = WorldSteps;
        s.SolverSubsteps = Substeps;
        s.SweptContacts = Swept;
        s.MaxTurnPerWorldStep = MaxTurn;
        s.SolverIterations = Iterations;
        s.RelaxationIterations = Relaxations;
        s.Deterministic = Deterministic;
    }
}

internal sealed class BallBox
{
    private const float Step = 0.02f;
    private const float Depth = 0.6f;
    private readonly float wall;
    private readonly float half;
    private readonly SceneObject maze;
    private readonly List<SceneObject> balls = new();

    /// <summary>A seed above 0 shifts every ball's start a little, for another run of the same scene.</summary>
    public BallBox(int ballCount, float degreesPerSecond, int seed = 0, float wall = 0.1f)
    {
        this.wall = wall;
        World = new GameWorld();
        maze = World.CreateObject("maze");
        var columns = Math.Max(4, (int)MathF.Sqrt(ballCount * 1.6f / 2));
        var width = columns * 0.22f + 0.4f;
        half = width / 2;
        AddWalls(width);
        var layers = (ballCount + columns * 2 - 1) / (columns * 2);
        var ballsTop = -half + 0.15f + layers * 0.23f;
        AddPegs(width, ballsTop + 0.3f);
        var random = new Random(seed);
        for (var i = 0; i < ballCount; i++)
        {
            var layer = i / (columns * 2);
            var x = -half + 0.2f + (i % columns) * 0.22f + (layer % 2) * 0.05f;
            var z = i / columns % 2 == 0 ? -0.13f : 0.13f;
            if (seed > 0)
            {
                x += (float)(random.NextDouble() - 0.5) * 0.02f;
                z += (float)(random.NextDouble() - 0.5) * 0.02f;
            }
            var ball = World.CreateObject("ball", maze.Node);
            ball.Tag = "Ball";
            ball.Node.LocalPosition = new Vector3(x, -half + 0.15f + layer * 0.23f, z);
            ball.AddComponent<PhysicsBody>();
            ball.AddComponent<SphereCollider>().Radius = 0.1f;
            balls.Add(ball);
        }
        maze.AddComponent<Turn>().DegreesPerSecond = degreesPerSecond;
    }

    public GameWorld World { get; }

    /// <summary>Milliseconds per game step over 3 s after 1 s of settling, the real-time ratio, and total / world step time.</summary>
    public static (double stepMs, double realtimeRatio, double overhead) Time(int balls, Stepping stepping, bool multiThreaded, int? minBodies = null)
    {
        var scene = new BallBox(balls, 360);
        var settings = scene.World.Physics.Settings;
        stepping.ApplyTo(settings);
        settings.MultiThreaded = multiThreaded;
        if (minBodies is int min) settings.MultiThreadMinBodies = min;
        scene.Run(1f);
        var timings = scene.World.Physics.Timings;
        timings.Reset();
        const float seconds = 3f;
        var start = Stopwatch.GetTimestamp();
        scene.Run(seconds);
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        var total = timings.Milliseconds(PhysicsPhase.Total);
        return (total / timings.Steps, seconds / wall, total / timings.Milliseconds(PhysicsPhase.WorldStep));
    }

    /// <summary>
    /// Balls outside the box after 10 s of turning; on one thread unless asked, so runs may go side by side (the
    /// deterministic solver gives the same balls either way).
    /// </summary>
    public static int Escapes(int balls, float degreesPerSecond, Stepping stepping, int seed, float wall = 0.1f, bool multiThreaded = false)
    {
        var scene = new BallBox(balls, degreesPerSecond, seed, wall);
        stepping.ApplyTo(scene.World.Physics.Settings);
        scene.World.Physics.Settings.MultiThreaded = multiThreaded;
        scene.Run(10f);
        return scene.Escaped();
    }

    public void Run(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Step); i++) World.Tick(Step);
    }

    public int Escaped()
    {
        var count = 0;
        foreach (var ball in balls)
        {
            var p = maze.Node.InverseTransformPoint(ball.Node.Position);
            if (MathF.Abs(p.X) > half + 0.02f || MathF.Abs(p.Y) > half + 0.02f || MathF.Abs(p.Z) > Depth / 2 + 0.02f) count++;
        }
        return count;
    }

    private void AddWalls(float width)
    {
        var h = width / 2 + wall / 2;
        var tall = new Vector3(wall, width + 2 * wall, Depth + 2 * wall);
        var wide = new Vector3(width, wall, Depth + 2 * wall);
        var face = new Vector3(width, width, wall);
        Box(new Vector3(h, 0, 0), tall);
        Box(new Vector3(-h, 0, 0), tall);
        Box(new Vector3(0, h, 0), wide);
        Box(new Vector3(0, -h, 0), wide);
        Box(new Vector3(0, 0, Depth / 2 + wall / 2), face);
        Box(new Vector3(0, 0, -Depth / 2 - wall / 2), face);
    }

    /// <summary>Staggered rows of short planks above the balls, so they tumble through a maze-like space.</summary>
    private void AddPegs(float width, float bottom)
    {
        var rows = 4;
        var perRow = 9;
        var rowGap = (half - 0.3f - bottom) / rows;
        for (var r = 0; r < rows; r++)
            for (var i = 0; i < perRow - r % 2; i++)
            {
                var x = -half + (i + 0.5f + (r % 2) * 0.5f) * width / perRow;
                var plank = Box(new Vector3(x, bottom + (r + 0.5f) * rowGap, 0), new Vector3(width / perRow * 0.45f, wall, Depth));
                plank.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (r % 2 == 0 ? 1 : -1) * 0.35f);
            }
    }

    private SceneObject Box(Vector3 position, Vector3 size)
    {
        var obj = World.CreateObject("wall", maze.Node);
        obj.Node.LocalPosition = position;
        obj.AddComponent<BoxCollider>().Size = size;
        return obj;
    }

    private sealed class Turn : Component
    {
        public float DegreesPerSecond;

        protected internal override void OnPhysicsStep() =>
            Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, DegreesPerSecond * MathF.PI / 180f * Time.DeltaTime) * Node.LocalRotation;
    }
}
