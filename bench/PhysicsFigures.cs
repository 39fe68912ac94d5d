using System.Diagnostics;
using System.Numerics;
using Marblefall.Engine;

namespace Marblefall.Bench;

/// <summary>
/// Balls tumbling in a closed box of thin walls with pegs inside (about 40 walls), turned about (0, 0, 1) at
/// 360 degrees per second, as balls move in a turning maze. Times are per 0.02 s of game time.
/// </summary>
public sealed class PhysicsFigures : IQuickFigure
{
    private const float Step = 0.02f;

    public IEnumerable<Figure> Measure()
    {
        // The game plays with the deterministic solver, on worker threads once there are enough bodies for them to
        // pay; the other modes are for comparison.
        // A first run only to let the JIT reach its optimised code, which otherwise weighs on the first figure.
        Run(300, multiThreaded: false, deterministic: true);
        var (ms300, ratio300, _) = Run(300, multiThreaded: true, deterministic: true);
        var (ms1000, _, overhead) = Run(1000, multiThreaded: true, deterministic: true);
        var (ms300Single, _, _) = Run(300, multiThreaded: false, deterministic: true);
        var (ms1000Single, _, _) = Run(1000, multiThreaded: false, deterministic: true);
        var (ms1000Regular, _, _) = Run(1000, multiThreaded: true, deterministic: false);
        yield return new Figure("physics-step-ms-300", ms300, "ms");
        yield return new Figure("physics-step-ms-1000", ms1000, "ms");
        yield return new Figure("physics-realtime-ratio-300", ratio300, "x");
        yield return new Figure("physics-overhead-ratio", overhead, "x");
        yield return new Figure("physics-step-ms-300-single-thread", ms300Single, "ms");
        yield return new Figure("physics-step-ms-1000-single-thread", ms1000Single, "ms");
        yield return new Figure("physics-step-ms-1000-regular-solver", ms1000Regular, "ms");
        yield return new Figure("physics-escapes-720", Escapes(300, 720), "balls");
    }

    private static (double stepMs, double realtimeRatio, double overhead) Run(int balls, bool multiThreaded, bool deterministic)
    {
        var scene = new BallBox(balls, 360);
        var settings = scene.World.Physics.Settings;
        settings.MultiThreaded = multiThreaded;
        if (!multiThreaded) settings.MultiThreadMinBodies = int.MaxValue;
        settings.Deterministic = deterministic;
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

    private static int Escapes(int balls, float degreesPerSecond)
    {
        var scene = new BallBox(balls, degreesPerSecond);
        scene.Run(10f);
        return scene.Escaped();
    }

    private sealed class Turn : Component
    {
        public float DegreesPerSecond;

        protected internal override void OnPhysicsStep() =>
            Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, DegreesPerSecond * MathF.PI / 180f * Time.DeltaTime) * Node.LocalRotation;
    }

    internal sealed class BallBox
    {
        private const float Wall = 0.1f;
        private const float Depth = 0.6f;
        private readonly float half;
        private readonly SceneObject maze;
        private readonly List<SceneObject> balls = new();

        public BallBox(int ballCount, float degreesPerSecond)
        {
            World = new GameWorld();
            maze = World.CreateObject("maze");
            var columns = Math.Max(4, (int)MathF.Sqrt(ballCount * 1.6f / 2));
            var width = columns * 0.22f + 0.4f;
            half = width / 2;
            AddWalls(width);
            var layers = (ballCount + columns * 2 - 1) / (columns * 2);
            var ballsTop = -half + 0.15f + layers * 0.23f;
            AddPegs(width, ballsTop + 0.3f);
            for (var i = 0; i < ballCount; i++)
            {
                var layer = i / (columns * 2);
                var x = -half + 0.2f + (i % columns) * 0.22f + (layer % 2) * 0.05f;
                var z = i / columns % 2 == 0 ? -0.13f : 0.13f;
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
            var h = width / 2 + Wall / 2;
            var tall = new Vector3(Wall, width + 2 * Wall, Depth + 2 * Wall);
            var wide = new Vector3(width, Wall, Depth + 2 * Wall);
            var face = new Vector3(width, width, Wall);
            Box(new Vector3(h, 0, 0), tall);
            Box(new Vector3(-h, 0, 0), tall);
            Box(new Vector3(0, h, 0), wide);
            Box(new Vector3(0, -h, 0), wide);
            Box(new Vector3(0, 0, Depth / 2 + Wall / 2), face);
            Box(new Vector3(0, 0, -Depth / 2 - Wall / 2), face);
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
                    var plank = Box(new Vector3(x, bottom + (r + 0.5f) * rowGap, 0), new Vector3(width / perRow * 0.45f, Wall, Depth));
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
    }
}
