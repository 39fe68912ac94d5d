using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;
using Marblefall.Game.Look;
using Marblefall.Game.Util;

namespace Marblefall.Game.Maze;

/// <summary>
/// What the maze's pieces take from the game that runs them: the pools balls and effects come from, the camera that
/// follows the balls, the chosen skin and the turning's tuning. The game manager is it, registered as it is
/// created; the pieces see only this, so the maze never reaches up into the game's flow.
/// </summary>
public interface IMazeHost
{
    ObjectPool BallsPool { get; }
    ObjectPool SubEffectPool { get; }
    ObjectPool DivideEffectPool { get; }
    CameraMove cameraMove { get; }
    SkinBallItem? CurrentBallSkin { get; }
    /// <summary>The node a level's turning centres on, when the scene names one.</summary>
    Node? ReferencePoint { get; }
    float ControllerMultiplier { get; }
    float ControllerDamping { get; }
    /// <summary>While an offer or a menu is over the level, the maze does not turn.</summary>
    bool GamePause { get; }

    /// <summary>The current world's host; a read where the scene has none is logged once, as for every service.</summary>
    static IMazeHost Current => WorldSingleton<IMazeHost>.Registered;
}
