using System.Numerics;
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;
using Marblefall.Game.Maze;
using Marblefall.Game.Maze.Templates;

namespace Marblefall.Game.Tests.Support;

/// <summary>
/// A headless world with what play needs of the main scene: the services, a main camera that follows boss levels,
/// and the play pieces (level builder, managers, pools, volumes). <see cref="Play"/> builds one template as level 1.
/// </summary>
public sealed class PlayWorld : IDisposable
{
    private readonly int seed;

    public PlayWorld(int seed = TestGame.DefaultSeed)
    {
        this.seed = seed;
        Game = new TestGame(randomSeed: seed).WithServices();
        World.MakeCurrent();
        Manager = GameManager.instance;
        var eye = World.CreateObject("Main Camera");
        eye.Tag = Camera.MainCameraTag;
        eye.Node.Position = PlayLayout.CameraPosition;
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = PlayLayout.CameraFieldOfView;
        Manager.MainCam = camera;
        Manager.cameraMove = eye.AddComponent<CameraMove>();
        var lights = World.CreateObject("Lights");
        Manager.Fogs = ThemeDressing.Build(lights.Node, eye.Node, WorldLook.Of(World).OriginalTheme, DressingLayout.MainCamera).Fogs;
        PlayfieldBuilder.Build(World, Manager);
        Levels = LevelManager.instance;
        Materials = MaterialManager.instance;
        // The game manager's start builds its level; the tests build theirs after it.
        Game.Frame();
    }

    public TestGame Game { get; }
    public GameWorld World => Game.World;
    public GameManager Manager { get; }
    public LevelManager Levels { get; }
    public MaterialManager Materials { get; }
    public Level Level => Levels.CurrentLevel!;

    /// <summary>Builds <paramref name="template"/> as level 1 with boss levels off, in play, and runs one frame.</summary>
    public Level Play(Template template, bool boss = false)
    {
        World.MakeCurrent();
        Levels.StartLevelPrafabs.Clear();
        Levels.StartLevelPrafabs.Add(template);
        Levels.BossLevelPrefabs.Clear();
        Levels.BossLevelPrefabs.Add(template);
        if (boss)
        {
            Levels.StartLevelPrafabs.Clear();
            Levels.CreateLevel(11, new LevelFlags(false, false, true, false));
        }
        else Levels.CreateLevel(1, new LevelFlags(false, false, false, false));
        // Building draws the level order from fixed seeds and then reseeds from the clock, as the game wants;
        // the test goes back to its own seed so ball sizes, spreads and paths are the same on every run.
        SharedRandom.Shared.Seed(seed);
        Manager.DestoryTrigger.SetActive(!boss);
        Manager.cameraMove.Reset();
        // The level is in play, as after the player's tap: only a level in play ends.
        Manager.GameStarted = true;
        Game.Frame();
        return Level;
    }

    /// <summary>A ball from the pool at <paramref name="position"/>, as the level builder spawns them.</summary>
    public Ball Spawn(Vector3 position) =>
        Manager.BallsPool.Spawn(position, Quaternion.Identity, Level.BallsIn).GetComponent<Ball>()!;

    public int BallsOut => Manager.BallsPool.CountOut;

    public void Seconds(double seconds) => Game.Driver.Seconds(seconds, 0.02f);

    /// <summary>Steps play until <paramref name="condition"/> holds or <paramref name="timeoutSeconds"/> of game time pass.</summary>
    public bool Until(Func<bool> condition, double timeoutSeconds) =>
        Game.Driver.Until(condition, (int)Math.Ceiling(timeoutSeconds / 0.02), 0.02f);

    public void Dispose() => Game.Dispose();
}
