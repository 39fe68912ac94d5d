using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Ads;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Maze;
using Marblefall.Game.Tests.Ads;

namespace Marblefall.Game.Tests.Support;

/// <summary>A headless world for one test: its log captured, a scripted host on Android, frames on demand.</summary>
public sealed class TestGame : IDisposable
{
    public TestGame(RuntimePlatform platform = RuntimePlatform.Desktop, string? dataDirectory = null, int? randomSeed = null, string? contentDirectory = null)
    {
        Log = Marblefall.Engine.Diagnostics.Log.Capture();
        World = new GameWorld(new WorldOptions { DataDirectory = dataDirectory, RandomSeed = randomSeed ?? DefaultSeed, ContentDirectory = contentDirectory });
        World.App.Platform = platform;
        Host = new ScriptedHost(World);
        if (platform == RuntimePlatform.Android) World.Host = Host;
        Driver = new HeadlessDriver(World);
    }

    /// <summary>The seed a test world starts from unless the test names one: the same draws on every run.</summary>
    public const int DefaultSeed = 1;

    public GameWorld World { get; }
    public HeadlessDriver Driver { get; }
    public ScriptedHost Host { get; }
    public LogCapture Log { get; }
    public AdControl Ads => AdControl.Instance;
    public AndroidControl Android => AndroidControl.Instance;

    public T Add<T>(string objectName) where T : Component, new() => World.CreateObject(objectName).AddComponent<T>();

    /// <summary>The main scene's services: receiver, flags, audio, haptics and the game manager.</summary>
    public TestGame WithServices()
    {
        MainScene.AddServices(World);
        return this;
    }

    /// <summary>
    /// The real main scene, as the player gets it after the loading scene, on a screen of the given size; one frame
    /// runs, so the game manager's start (progress loaded, level built, main screen shown) is done.
    /// </summary>
    public TestGame WithMainScene(int width = 1080, int height = 1920)
    {
        World.Display.SetSize(width, height);
        GameScenes.Register(World);
        World.Scenes.Load(GameScenes.Main);
        Frame();
        return this;
    }

    public GameManager Manager => GameManager.IfPresent ?? throw new InvalidOperationException("No game manager: build the main scene first.");

    /// <summary>
    /// The level the builder made. Where the scene has none, a bare level with a rotation controller and
    /// <paramref name="totalCount"/> balls in play stands in for it.
    /// </summary>
    public Level BuiltLevel(int totalCount = 10)
    {
        var levels = LevelManager.IfPresent ?? Add<LevelManager>("LevelManager");
        if (levels.CurrentLevel != null) return levels.CurrentLevel;
        var level = Add<Level>("Level");
        level.Controller = level.Owner.AddComponent<RotateController>();
        level.TotalCount = totalCount;
        levels.CurrentLevel = level;
        return level;
    }

    public void Frame(float seconds = 1f / 60f) => World.Tick(seconds);

    public void Seconds(double seconds, float frameSeconds = 0.1f) => Driver.Seconds(seconds, frameSeconds);

    public void Dispose() => Log.Dispose();
}

/// <summary>A fresh directory under the system's temporary folder, removed on dispose.</summary>
public sealed class TempDirectory : IDisposable
{
    public TempDirectory() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "marblefall-game-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
