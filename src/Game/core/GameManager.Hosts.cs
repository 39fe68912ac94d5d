/*
 * Answers levels and maze pieces through ILevelHost, which also brings in IMazeHost. Members read
 * the manager's fields when asked, so a later assignment is seen without registering again.
 */
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;
using Marblefall.Game.Maze;
using Marblefall.Game.Util;

namespace Marblefall.Game.Core;

// The manager is what levels and maze pieces ask of the game; they see it only through these two interfaces.
public partial class GameManager : ILevelHost
{
    ObjectPool IMazeHost.BallsPool => BallsPool;
    ObjectPool IMazeHost.SubEffectPool => SubEffectPool;
    ObjectPool IMazeHost.DivideEffectPool => DivideEffectPool;
    CameraMove IMazeHost.cameraMove => cameraMove;
    SkinBallItem? IMazeHost.CurrentBallSkin => CurrentBallSkin;
    Node? IMazeHost.ReferencePoint => ReferencePoint;
    float IMazeHost.ControllerMultiplier => ControllerMultiplier;
    float IMazeHost.ControllerDamping => ControllerDamping;
    bool IMazeHost.GamePause => GamePause;

    /// <summary>
    /// Stays at the completed level until NextLevel runs, although the saved progress already names
    /// the next one.
    /// </summary>
    int ILevelHost.CurrentLevel => CurrentLevel;
    bool ILevelHost.GameStarted => GameStarted;
    Camera? ILevelHost.MainCam => MainCam;

    private void RegisterAsHost()
    {
        // The same manager is set under both interfaces, since each is looked up by its own type.
        WorldSingleton<ILevelHost>.Set(World, this);
        WorldSingleton<IMazeHost>.Set(World, this);
    }
}
