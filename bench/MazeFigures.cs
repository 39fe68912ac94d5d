using System.Diagnostics;
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Maze.Templates;

namespace Marblefall.Bench;

/// <summary>
/// A level in play in the game's own main scene: 300 balls kept in play, dropped into a maze that rocks back and
/// forth, passing a multiplier and a divide gate on the way down into the bucket (whose overflow keeps removing
/// them). Times are of a whole 0.02 s frame with one physics step: ball components, triggers, gates, bucket and
/// physics together. The allocation figure is bytes per frame on the game's thread outside the physics library.
/// </summary>
public sealed class MazeFigures : IQuickFigure
{
    private const int Balls = 300;

    public IEnumerable<Figure> Measure()
    {
        // The game's own log lines would break the one-figure-a-line output.
        var console = Log.WriteToConsole;
        Log.WriteToConsole = false;
        var play = new MazePlay();
        play.Run(4f);
        var (ms, bytes) = play.Measure(4f);
        Log.WriteToConsole = console;
        yield return new Figure("maze-step-ms-300", ms, "ms");
        yield return new Figure("maze-step-alloc-bytes-300", bytes, "bytes");
    }

    private sealed class MazePlay
    {
        private readonly GameWorld world = new();
        private readonly Feeder feeder;

        public MazePlay()
        {
            world.MakeCurrent();
            var settings = world.Physics.Settings;
            settings.MultiThreaded = true;
            GameScenes.Register(world);
            world.Scenes.Load(GameScenes.Main);
            world.Tick(0.02f);
            var levels = LevelManager.instance;
            var level = Template.FromBuilder("Bench", root => LevelKit.Begin(root).Numbers(0, 1_000_000, 2_000_000)
                .Frame(openingBottom: 1.6f)
                .Multiplier(new Vector3(-1f, 1.2f, 0), 1, width: 2f)
                .Wall(new Vector3(1.1f, 0.3f, 0), new Vector3(2.2f, 0.2f, 0.8f), 18)
                .Divide(new Vector3(0.2f, -1.2f, 0), width: 2.4f)
                .Finish(new Vector3(0, -2.6f, 0), new Vector3(6f, 0.6f, 2f))
                .Bucket());
            levels.StartLevelPrafabs.Clear();
            levels.StartLevelPrafabs.Add(level);
            var manager = GameManager.instance;
            manager.CurrentLevel = 1;
            manager.Reset();
            manager.StartPlay();
            world.Tick(0.02f);
            feeder = world.CreateObject("Feeder").AddComponent<Feeder>();
            feeder.Target = Balls;
        }

        public void Run(float seconds)
        {
            for (var i = 0; i < (int)(seconds / 0.02f); i++) world.Tick(0.02f);
        }

        public (double Ms, double Bytes) Measure(float seconds)
        {
            var frames = (int)(seconds / 0.02f);
            var times = new double[frames];
            var timings = world.Physics.Timings;
            timings.Reset();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                var start = Stopwatch.GetTimestamp();
                world.Tick(0.02f);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before - timings.WorldStepAllocatedBytes;
            Array.Sort(times);
            return (times[frames / 2], allocated / (double)frames);
        }
    }

    /// <summary>Keeps the level at its number of balls, dropping new ones in at the top, and rocks the maze.</summary>
    private sealed class Feeder : Component
    {
        public int Target;
        private int step;

        protected internal override void OnPhysicsStep()
        {
            var manager = GameManager.instance;
            var level = LevelManager.instance.CurrentLevel!;
            var pool = manager.BallsPool;
            for (var i = 0; i < 8 && pool.CountOut < Target; i++)
            {
                var x = ((step * 7 + i * 13) % 40 - 20) * 0.1f;
                pool.Spawn(PlayLayout.MazeCentre + new Vector3(x, 2.1f, 0), Quaternion.Identity, level.BallsIn);
            }
            step++;
            var degrees = MathF.Sin(step * 0.02f * 2f) * 1.5f;
            level.Controller.remainingDelta = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        }
    }
}
