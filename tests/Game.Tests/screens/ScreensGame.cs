using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Screens;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

/// <summary>The main scene's services with every screen built on a canvas, as the main scene builds them.</summary>
internal sealed class ScreensGame : IDisposable
{
    public ScreensGame(RuntimePlatform platform = RuntimePlatform.Desktop)
    {
        Game = new TestGame(platform).WithServices();
        // The game manager's start (which resets to the main screen) runs first; the screens are then tested alone.
        Game.Frame();
        Canvas = Canvas.Create(World, "Canvas");
        ScreensBuilder.Build(World, Manager, Canvas);
    }

    public TestGame Game { get; }
    public GameWorld World => Game.World;
    public Canvas Canvas { get; }
    public GameManager Manager => GameManager.instance;
    public GameScreen GameScreen => Manager.gameScreen;
    public MainScreen MainScreen => Manager.mainScreen;
    public LogCapture Log => Game.Log;

    /// <summary>A level builder holding a built level, for the screens that read the current level.</summary>
    public Level WithLevel(bool boss = false)
    {
        var levels = Game.Add<LevelManager>("LevelManager");
        var level = Game.Add<Level>("Level");
        levels.CurrentLevel = level;
        levels.isBossLevel = boss;
        return level;
    }

    public void Show(Component screen) => screen.Owner.SetActive(true);
    public void Hide(Component screen) => screen.Owner.SetActive(false);

    public void Frame(float seconds = 1f / 60f) => Game.Frame(seconds);
    public void Seconds(double seconds) => Game.Driver.Seconds(seconds);

    public void Dispose() => Game.Dispose();
}
