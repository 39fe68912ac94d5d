using System.Diagnostics;
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze;

namespace Marblefall.Automation.Replay;

/// <summary>
/// Plays one level headless in the real main scene, with the finger driven frame by frame from recorded or
/// planned frames, in the deterministic physics and a seeded random generator, so the same frames always give the
/// same result. Every world is its own, so plays run in parallel on as many threads as there are cores.
/// </summary>
public static class LevelReplay
{
    /// <summary>The window's size in pixels, which recordings are made at.</summary>
    public static readonly Vector2 Screen = new(540, 960);
    public const int Seed = 20261224;

    /// <summary>How long a level may take at most (the longest a level should last is three minutes).</summary>
    public const float MaxSeconds = 180f;

    /// <summary>
    /// Runs <paramref name="frames"/> on a fresh copy of the level; with <paramref name="stopWhenQuiet"/> the play
    /// ends early once the level has ended, or nothing moves after <paramref name="quietAfter"/> seconds (with
    /// <paramref name="quietNeedsEmptyMazes"/>, only once no ball is left in a maze either), or when
    /// <paramref name="giveUpAfter"/> seconds (if above 0) pass with only the last few balls in a maze and none filled or out of it.
    /// In a level that names routes, <paramref name="blockRoute"/> 0 or 1 plays through the other route alone: a ball
    /// entering a gate of the blocked one leaves play (<see cref="RouteGates"/>).
    /// </summary>
    public static ReplayResult Run(string name, LevelFile file, bool boss, IReadOnlyList<FingerFrame> frames,
        bool stopWhenQuiet = false, float quietAfter = 0f, bool quietNeedsEmptyMazes = false, float giveUpAfter = 0f, int blockRoute = -1)
    {
        var clock = Stopwatch.StartNew();
        var world = new GameWorld(new WorldOptions { RandomSeed = Seed });
        var session = Start(world, name, file, boss);
        var level = session.Level;
        var watch = new EscapeWatch(file, session.Mazes, boss);
        var routes = RouteGates.Install(session, file, blockRoute);
        var pool = GameManager.instance.BallsPool;
        var manager = GameManager.instance;
        world.Input.Play(frames);
        var peak = pool.CountOut;
        var seconds = 0f;
        var quietChecks = 0;
        var endedAt = -1f;
        var (firstFillAt, perfectAt) = (-1f, -1f);
        var fillTimes = new List<float>();
        // Where the level does not end by itself the player sees it over once nothing moves: the first quiet look.
        var quietFrom = 0f;
        var lastSeen = new Dictionary<PooledObject, Vector3>();
        var (lastGain, inMaze, filled) = (0f, 0, 0);
        var (leftBehind, firstLeftBehind) = (0, (string?)null);
        for (var i = 0; i < frames.Count; i++)
        {
            world.Tick(frames[i].Seconds);
            seconds += frames[i].Seconds;
            peak = Math.Max(peak, pool.CountOut);
            watch.Check(pool.Out, seconds);
            if (boss && LeftBehind(manager, pool) is { } behind)
            {
                leftBehind++;
                firstLeftBehind ??= $"at {seconds:0.0} s {behind}";
            }
            if (endedAt < 0 && (manager.LevelCompleted || manager.LevelFailed)) endedAt = seconds;
            if (firstFillAt < 0 && level.TotalFillCount > 0) firstFillAt = seconds;
            while (fillTimes.Count < level.TotalFillCount) fillTimes.Add(seconds);
            if (perfectAt < 0 && level.TotalFillCount >= level.PerfectAmount) perfectAt = seconds;
            if (i % 30 != 0) continue;
            var quiet = endedAt >= 0 || Moving(pool, lastSeen) == 0;
            if (!quiet) quietFrom = seconds + 0.5f;
            if (!stopWhenQuiet) continue;
            // An ended level is over even with sweeps still to come: the finger no longer turns anything.
            if (endedAt >= 0) break;
            if (seconds < quietAfter) continue;
            quietChecks = quiet && (!quietNeedsEmptyMazes || watch.InMaze == 0) ? quietChecks + 1 : 0;
            // Three seconds of quiet: longer than a level takes to end after its last ball, so that end is seen.
            if (quietChecks >= 6) break;
            // Balls fill, or leave a maze (the gates in it add balls, so only a fall since the last look counts).
            if (level.TotalFillCount > filled || watch.InMaze < inMaze || watch.InMaze == 0) lastGain = seconds;
            (filled, inMaze) = (level.TotalFillCount, watch.InMaze);
            // Only the last few: a quarter of what filled or fewer.
            if (giveUpAfter > 0f && seconds - lastGain > giveUpAfter && watch.InMaze * 4 <= level.TotalFillCount) break;
        }
        var playSeconds = endedAt >= 0 ? endedAt : MathF.Min(quietFrom, seconds);
        var result = new ReplayResult(name, level.TotalFillCount, level.CompleteAmount, level.PerfectAmount, peak,
            watch.Escaped, watch.FirstEscape, seconds, clock.Elapsed.TotalSeconds, endedAt >= 0, playSeconds)
        {
            Escapes = watch.Escapes.ToList(), FirstFillSeconds = firstFillAt, PerfectSeconds = perfectAt, FillTimes = fillTimes,
            LeftBehindFrames = leftBehind, FirstLeftBehind = firstLeftBehind,
            RouteBalls = routes?.Balls() ?? [],
        };
        return result;
    }

    /// <summary>The built level and its maze nodes, with the game started as when the player taps play.</summary>
    public sealed record Session(Level Level, List<Node> Mazes);

    /// <summary>
    /// Builds the main scene on <paramref name="world"/> at the window's size and the level in it (as a boss level
    /// when asked, which lets the camera follow and turns the removal volume off), and starts play.
    /// </summary>
    public static Session Start(GameWorld world, string name, LevelFile file, bool boss)
    {
        BuildScene(world);
        return Play(world, name, file, boss);
    }

    /// <summary>The main scene on <paramref name="world"/> at the window's size, after its first frame (the menu up).</summary>
    public static void BuildScene(GameWorld world)
    {
        world.MakeCurrent();
        world.Display.SetSize((int)Screen.X, (int)Screen.Y);
        GameScenes.Register(world);
        world.Scenes.Load(GameScenes.Main);
        world.Tick(1f / 60f);
    }

    /// <summary>The level built in the scene <see cref="BuildScene"/> made, and play started.</summary>
    public static Session Play(GameWorld world, string name, LevelFile file, bool boss)
    {
        world.MakeCurrent();
        var manager = GameManager.instance;
        var levels = LevelManager.instance;
        var template = new LevelTemplate(name, file);
        levels.StartLevelPrafabs.Clear();
        levels.BossLevelPrefabs.Clear();
        levels.BossLevelPrefabs.Add(template);
        var flags = new LevelFlags(false, false, boss, false);
        var number = 1;
        if (boss) number = 11;
        else levels.StartLevelPrafabs.Add(template);
        // The level order is worked out (and the shared generator reseeded from the clock) on first use; do that
        // first, so the start balls' sizes come from the fixed seed.
        levels.Choose(number, flags, out _);
        levels.isBossLevel = boss;
        SharedRandom.Shared.Seed(Seed);
        levels.CreateLevel(number, flags);
        manager.cameraMove.Reset();
        manager.DestoryTrigger.SetActive(!boss);
        manager.Fogs?.SetActive(!boss);
        manager.StartPlay();
        var level = levels.CurrentLevel!;
        var mazes = new List<Node>();
        var root = level.Node;
        for (var i = 0; i < root.ChildCount; i++)
            if (root.GetChild(i).Owner.Name.StartsWith("Maze", StringComparison.Ordinal)) mazes.Add(root.GetChild(i));
        return new Session(level, mazes);
    }

    /// <summary>
    /// A ball that can still score above the top of the view while the camera is below where it started, described
    /// (where the ball and the camera are); null when the camera keeps every such ball in sight or has not moved.
    /// </summary>
    private static string? LeftBehind(GameManager manager, ObjectPool pool)
    {
        var camera = manager.MainCam;
        var move = manager.cameraMove;
        if (camera.Node.Position.Y >= move.defaultPos.Y - 0.05f) return null;
        var balls = pool.Out;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i].Owner.GetComponent<Ball>();
            if (ball == null || !CameraMove.CanStillScore(ball)) continue;
            var p = balls[i].Node.Position;
            if (camera.WorldToScreenPoint(p).Y > camera.PixelHeight)
                return $"a ball at ({p.X:0.0}, {p.Y:0.0}) above the view of the camera at {camera.Node.Position.Y:0.0}";
        }
        return null;
    }

    // Balls out of the bucket that went some way since the last look, half a second ago. A ball wedged against a
    // wall's end can keep a speed for ever while it stays put, so the distance decides, not the speed.
    private static int Moving(ObjectPool pool, Dictionary<PooledObject, Vector3> lastSeen)
    {
        var n = 0;
        var balls = pool.Out;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i].Owner.GetComponent<Ball>();
            if (ball == null || ball.inBucket || ball.rb.IsSleeping) continue;
            var p = balls[i].Node.Position;
            if (!lastSeen.TryGetValue(balls[i], out var was) || Vector3.DistanceSquared(p, was) > 0.01f) n++;
            lastSeen[balls[i]] = p;
        }
        return n;
    }
}
