using Marblefall.Engine.Cameras;
using Marblefall.Game.Maze;
using Marblefall.Game.Util;

namespace Marblefall.Game.Levels;

/// <summary>
/// What a level and its builder ask of the game that runs them: the flow a level ends, the screen it tells, the
/// camera it places and the level number. The game manager is it, registered as it is created; levels see only
/// this, so they never reach up into the game's flow.
/// </summary>
public interface ILevelHost : IMazeHost
{
    /// <summary>The level number shown and played.</summary>
    int CurrentLevel { get; }
    /// <summary>False while the menu (or an offer over it) is up and play has not begun.</summary>
    bool GameStarted { get; }
    ILevelScreen? LevelScreen { get; }
    Camera? MainCam { get; }

    void CompleteLevel();
    void FailLevel();
    /// <summary>Rebuilds the current level with the main screen over it.</summary>
    void Reset();

    /// <summary>The current world's host; a read where the scene has none is logged once, as for every service.</summary>
    static new ILevelHost Current => WorldSingleton<ILevelHost>.Registered;

    /// <summary>The host, or null where the scene has none by design (the level table built and tested alone).</summary>
    static ILevelHost? IfPresent => WorldSingleton<ILevelHost>.Current;
}
