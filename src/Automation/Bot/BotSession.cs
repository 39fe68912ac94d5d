using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Screens;

namespace Marblefall.Automation.Bot;

/// <summary>
/// The whole game without a window, played by <see cref="PlayerBot"/>: it boots as the desktop does (loading scene,
/// then the main scene), and each frame the bot's finger goes in through the same relay as the mouse, then the world
/// ticks by a fixed frame time. It counts what happened and checks, every frame, that exactly one of the main,
/// playing and result views is up.
/// </summary>
public sealed class BotSession
{
    public const float FrameSeconds = 1f / 60f;

    private readonly PointerRelay relay = new();
    private readonly ViewRule views = new();
    private int lastLevel;
    private int advancedAtLastMove;
    private double lastMoveSeconds;
    private bool wasCompleted;
    private bool wasFailed;

    public BotSession(GameWorld world, PlayerBot bot, bool boot = true)
    {
        World = world;
        Bot = bot;
        if (boot)
        {
            if (world.Display.Width <= 0 || world.Display.Height <= 0) SetScreen(540, 960);
            GameScenes.Boot(world);
        }
    }

    /// <summary>A world on <paramref name="dataDirectory"/> (null: in memory) with the game booted and a bot to play it.</summary>
    public static BotSession Start(string? dataDirectory = null, int seed = 1, int shopEveryLevels = 4, int width = 540, int height = 960)
    {
        var world = new GameWorld(new WorldOptions { DataDirectory = dataDirectory, RandomSeed = seed });
        world.App.Platform = RuntimePlatform.Desktop;
        world.MakeCurrent();
        var session = new BotSession(world, new PlayerBot(seed, shopEveryLevels), boot: false);
        session.SetScreen(width, height);
        GameScenes.Boot(world);
        return session;
    }

    public GameWorld World { get; }
    public PlayerBot Bot { get; }
    public long Frames { get; private set; }
    public int LevelsCompleted { get; private set; }
    public int LevelsFailed { get; private set; }
    public int LevelsAdvanced { get; private set; }

    /// <summary>Frames on which the view count broke the rule, with the first such frame's description.</summary>
    public int ViewFaults => views.Faults;
    public string? FirstViewFault => views.First;

    /// <summary>The view up after the last frame.</summary>
    public PlayView View => views.Last;

    public double GameSeconds => World.Time.TimeSinceStart;

    /// <summary>The level the game shows (1 until the main scene is up).</summary>
    public int CurrentLevel => GameManager.IfPresent?.CurrentLevel ?? 1;

    public void SetScreen(int width, int height)
    {
        World.Display.SetSize(width, height);
        UISystem.Of(World).SetScreenSize(new Vector2(width, height));
    }

    /// <summary>One frame: the bot's finger, the world's tick, the counts.</summary>
    public void Frame()
    {
        World.MakeCurrent();
        var finger = Bot.Next(World, FrameSeconds);
        relay.Feed(World, finger.Position, finger.Pressed);
        World.Tick(FrameSeconds);
        Frames++;
        Count();
        WatchForStall();
    }

    /// <summary>
    /// Plays until the game has moved <paramref name="levels"/> level numbers on (completed or skipped) or
    /// <paramref name="maxGameSeconds"/> of game time pass; true when the levels were reached.
    /// <paramref name="afterLevel"/> runs each time the level number moves on.
    /// </summary>
    public bool PlayLevels(int levels, double maxGameSeconds, Action<BotSession>? afterLevel = null)
    {
        var target = LevelsAdvanced + levels;
        var until = GameSeconds + maxGameSeconds;
        while (LevelsAdvanced < target && GameSeconds < until && !World.App.QuitRequested && Stuck == null)
        {
            var before = LevelsAdvanced;
            Frame();
            if (LevelsAdvanced != before) afterLevel?.Invoke(this);
        }
        return LevelsAdvanced >= target;
    }

    /// <summary>
    /// Set once the level number has not moved for <see cref="StuckAfterSeconds"/> of game time, which no level
    /// should take even with a restart and a skip: what was on the screen then.
    /// </summary>
    public string? Stuck { get; private set; }

    public const double StuckAfterSeconds = 600;

    private void WatchForStall()
    {
        if (LevelsAdvanced != advancedAtLastMove)
        {
            advancedAtLastMove = LevelsAdvanced;
            lastMoveSeconds = GameSeconds;
            return;
        }
        if (Stuck != null || GameSeconds - lastMoveSeconds < StuckAfterSeconds) return;
        var buttons = new System.Text.StringBuilder();
        var view = Bot.View;
        for (var i = 0; i < view.Buttons.Count; i++) buttons.Append(i == 0 ? "" : ", ").Append(view.Buttons[i].Name);
        var screens = new System.Text.StringBuilder();
        for (var i = 0; i < view.Screens.Count; i++) screens.Append(i == 0 ? "" : ", ").Append(view.Screens[i].Name);
        var manager = GameManager.IfPresent;
        Stuck = $"level {CurrentLevel} did not move on in {StuckAfterSeconds:0} game seconds: screens [{screens}], buttons [{buttons}], " +
                $"started {manager?.GameStarted}, completed {manager?.LevelCompleted}, failed {manager?.LevelFailed}";
    }

    private void Count()
    {
        var manager = GameManager.IfPresent;
        if (manager == null || manager.IsDestroyed) return;
        if (lastLevel == 0) lastLevel = manager.CurrentLevel;
        if (manager.CurrentLevel > lastLevel) LevelsAdvanced += manager.CurrentLevel - lastLevel;
        lastLevel = manager.CurrentLevel;
        if (manager.LevelCompleted && !wasCompleted) LevelsCompleted++;
        if (manager.LevelFailed && !wasFailed) LevelsFailed++;
        wasCompleted = manager.LevelCompleted;
        wasFailed = manager.LevelFailed;
        views.Check(World, Frames, FrameSeconds);
    }
}
