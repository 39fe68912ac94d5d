using System.Numerics;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Look;
using Marblefall.Game.Maze;
using Marblefall.Game.Util;

namespace Marblefall.Game.Levels;

/// <summary>
/// Turns a level number into a built level: the start levels in order, then the main list in periods of a fixed
/// pseudo-random order, with every 11th (or 6th) level a boss level from its own list. The copy lives under
/// <see cref="DynamicObjects"/> until the next build.
/// </summary>
public class LevelManager : SingletonBehaviour<LevelManager>
{
    public List<Template> StartLevelPrafabs = new();
    public List<Template> StartLevelPrafabsWithoutObstacles = new();
    public List<Template> LevelPrefabs = new();
    public List<Template> LevelMixedPrefabs = new();
    public List<Template> LevelPrefabsWithoutObstacles = new();
    public List<Template> BossLevelPrefabs = new();
    public Node DynamicObjects = null!;
    public Vector3[] startPositions = [];
    public Level? CurrentLevel;

    /// <summary>
    /// The level in play, or null while none is built. A scene without a level builder (a screen or a piece tested
    /// alone) has none either: this is the one place that answers for it.
    /// </summary>
    public static Level? InPlay => IfPresent?.CurrentLevel;
    public bool isBossLevel;
    /// <summary>Whether the last build found no level file to build from: the window says so, and nothing is paid.</summary>
    public bool NoLevels { get; private set; }

    private readonly LevelOrder order = new();

    /// <summary>The pools grown ahead of the built level's play; the game manager finishes it when play starts.</summary>
    public PlayWarmUp PlayWarmUp { get; } = new();
    private Action spawnBonusBalls = null!;

    protected override void OnRegistered() => spawnBonusBalls = SpawnBonusBalls;

    // While the menu waits in front of the level, its pools grow a few copies a frame.
    protected override void OnFrame()
    {
        if (PlayWarmUp.Pending && ILevelHost.IfPresent is { GameStarted: false }) PlayWarmUp.Step();
    }

    /// <summary>Builds level number <paramref name="level"/> (1-based) with the scene's A/B flags.</summary>
    public void CreateLevel(int level) => CreateLevel(level, LevelFlags.FromScene());

    public void CreateLevel(int level, LevelFlags flags)
    {
        var template = Choose(level, flags, out var boss);
        if (flags.WithBossLevels) isBossLevel = boss;
        if (level < 1) return;
        NoLevels = template == null;
        if (template == null)
        {
            Log.Error($"LevelManager: no template for level {level}: every template list is empty.");
            return;
        }
        ClearLevel();
        MaterialManager.IfPresent?.UpdateTheme();
        var copy = template.Instantiate(World, DynamicObjects);
        CurrentLevel = copy.GetComponent<Level>();
        if (CurrentLevel == null)
        {
            Log.Error($"LevelManager: template '{template.Name}' has no Level on its root.");
            return;
        }
        if (ILevelHost.IfPresent is { } host) PlayWarmUp.Plan(host, CurrentLevel);
        CreateStartBalls();
    }

    /// <summary>
    /// The template of level <paramref name="level"/> and whether it is a boss level; null for numbers below 1 or
    /// when every list is empty. Boss levels are counted only after the start list, so the regular numbering runs
    /// on without a gap however long the start list is (with fewer start levels than the boss period, as shipped,
    /// that is the same count as every multiple of the period).
    /// </summary>
    public Template? Choose(int level, LevelFlags flags, out bool boss)
    {
        var start = StartList(flags);
        var a = flags.BossLevelEveryFive ? 6 : 11;
        boss = flags.WithBossLevels ? level % a == 0 : isBossLevel;
        if (level < 1) return null;

        var k = level - start.Count;
        // A start list as long as the boss period or longer still plays every start level as a regular one: the
        // boss camera and the open bottom of a boss level would otherwise come to a start level.
        if (k <= 0)
        {
            if (flags.WithBossLevels) boss = false;
            return start[level - 1];
        }

        var list = MainList(boss, flags);
        if (list.Count == 0) return null;
        int n;
        if (flags.WithBossLevels)
        {
            var b = level / a - start.Count / a;
            n = boss ? b : k - b;
        }
        else n = k;

        var p = list.Count;
        var o = (n - 1) / p;
        var ord = order.Period(o, p);
        return list[ord[n - 1 - p * o]];
    }

    private List<Template> StartList(LevelFlags flags)
    {
        if (!flags.HasNoObstacles) return StartLevelPrafabs;
        if (StartLevelPrafabsWithoutObstacles.Count > 0 || StartLevelPrafabs.Count == 0) return StartLevelPrafabsWithoutObstacles;
        Log.Error($"LevelManager: the level list {nameof(StartLevelPrafabsWithoutObstacles)} is empty; using {nameof(StartLevelPrafabs)} instead.");
        return StartLevelPrafabs;
    }

    private List<Template> MainList(bool boss, LevelFlags flags)
    {
        if (boss) return Usable(BossLevelPrefabs, nameof(BossLevelPrefabs));
        if (flags.HasNoObstacles) return Usable(LevelPrefabsWithoutObstacles, nameof(LevelPrefabsWithoutObstacles));
        if (flags.IsMixedLevels) return Usable(LevelMixedPrefabs, nameof(LevelMixedPrefabs));
        return Usable(LevelPrefabs, nameof(LevelPrefabs));
    }

    // An empty list would leave the player with nothing to play: say so and take the first list that has levels.
    private List<Template> Usable(List<Template> chosen, string name)
    {
        if (chosen.Count > 0) return chosen;
        (List<Template> List, string Name)[] fallbacks =
        [
            (LevelPrefabs, nameof(LevelPrefabs)),
            (LevelMixedPrefabs, nameof(LevelMixedPrefabs)),
            (LevelPrefabsWithoutObstacles, nameof(LevelPrefabsWithoutObstacles)),
            (BossLevelPrefabs, nameof(BossLevelPrefabs)),
            (StartLevelPrafabs, nameof(StartLevelPrafabs)),
        ];
        foreach (var (list, listName) in fallbacks)
        {
            if (list.Count == 0) continue;
            Log.Error($"LevelManager: the level list {name} is empty; using {listName} instead.");
            return list;
        }
        return chosen;
    }

    /// <summary>Every pooled object goes back to its pool, then the last level's objects are destroyed.</summary>
    private void ClearLevel()
    {
        // The level table is also built without a game manager (and its pools).
        var manager = ILevelHost.IfPresent;
        manager?.BallsPool?.ReturnAll();
        manager?.SubEffectPool?.ReturnAll();
        manager?.DivideEffectPool?.ReturnAll();
        World.Pools.ReturnAll();
        for (var i = DynamicObjects.ChildCount - 1; i >= 0; i--) DynamicObjects.GetChild(i).Owner.Destroy();
        CurrentLevel = null;
    }

    /// <summary>One ball per start position, up to the level's start amount.</summary>
    public void CreateStartBalls()
    {
        var level = CurrentLevel;
        var pool = ILevelHost.IfPresent?.BallsPool;
        if (level == null || pool == null) return;
        for (var i = 0; i < level.StartBallsAmount && i < startPositions.Length; i++)
            pool.Spawn(startPositions[i], Quaternion.Identity, level.BallsIn);
    }

    /// <summary>Balls the main screen's video bonus adds.</summary>
    public const int BallBuffBalls = 3;

    /// <summary>The main screen's video bonus: three balls half a second later, unless the level is rebuilt first.</summary>
    public void CreateOneBallBuff() => World.Tweens.DelayedCall(0.5f, spawnBonusBalls);

    private void SpawnBonusBalls()
    {
        var level = CurrentLevel;
        var pool = ILevelHost.IfPresent?.BallsPool;
        if (level == null || pool == null) return;
        for (var i = 0; i < BallBuffBalls && i < startPositions.Length; i++)
        {
            var ball = pool.Spawn(startPositions[i] + new Vector3(0, 0.25f, 0), Node.Rotation, level.BallsIn);
            ball.GetComponent<Ball>()?.BallBuffAnimation();
        }
    }
}
