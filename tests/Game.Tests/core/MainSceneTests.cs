/*
 * Builds the main scene and checks what it hands to the game manager, how the camera adapts to the
 * window, and that rebuilding the scene leaves no duplicates. One test starts from the loading
 * scene instead, to cover host messages that arrive before the main scene exists. The last runs
 * the flow with no level built.
 */
using Marblefall.Engine.Cameras;
using Marblefall.Engine.Core;
using Marblefall.Engine.Rendering;
using Marblefall.Game.Ads;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;
using Marblefall.Game.Maze;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Core;

public sealed class MainSceneTests
{
    [Fact]
    public void The_main_scene_gives_the_game_manager_its_camera_follow_fog_and_finger_hint()
    {
        using var game = new TestGame().WithMainScene();
        var manager = game.Manager;

        Assert.Same(manager.MainCam, game.World.Display.MainCamera);
        Assert.Equal(Camera.MainCameraTag, manager.MainCam.Owner.Tag);
        Assert.Same(manager.cameraMove, manager.MainCam.Owner.GetComponent<CameraMove>());
        Assert.True(manager.cameraMove.Damping > 0 && manager.cameraMove.BossLevelBucketOffset > 0);
        Assert.True(manager.ControllerMultiplier > 0 && manager.ControllerDamping > 0);
        Assert.True(manager.Tutorial.ActiveInHierarchy, "the finger hint shows over the main screen");
        // The manager must hold the very object the theme dressing owns; another fog object would
        // not follow its changes.
        Assert.Same(game.World.FindComponent<ThemeDressing>()!.Fogs, manager.Fogs);
        Assert.True(manager.Fogs.ActiveInHierarchy);

        var lights = new List<DirectionalLight>();
        game.World.FindComponents(lights);
        Assert.Equal(2, lights.Count);
        Assert.NotNull(game.World.FindComponent<AmbientLight>());
    }

    /// <summary>
    /// A 9 by 16 window has 50 degrees. A taller one widens the vertical angle to keep the width:
    /// 2340 / 1920 = 1.21875, and 2 * atan(tan(25°) * 1.21875) is about 59.2. The wider 1536 by
    /// 2048 stays at 50 instead of narrowing.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 59.2f)]
    [InlineData(1080, 1920, 50f)]
    [InlineData(1536, 2048, 50f)]
    public void The_field_of_view_keeps_the_width_of_a_9_by_16_screen(int width, int height, float expected)
    {
        using var game = new TestGame().WithMainScene(width, height);
        Assert.Equal(expected, game.Manager.MainCam.FieldOfView, 0.05f);
    }

    [Fact]
    public void A_host_message_sent_while_the_loading_scene_shows_is_received_and_there_is_one_receiver_however_often_Main_is_built()
    {
        using var game = new TestGame(RuntimePlatform.Android);
        GameScenes.Boot(game.World);
        Assert.Equal(GameScenes.Loading, game.World.Scenes.CurrentScene);
        game.Host.Send("IntAdExtraParamsCallbackS", "Suc");
        game.Frame();
        Assert.Equal("Suc", game.Android.Isinit);

        // Loads the scene repeatedly because the receiver and the background must outlast or
        // replace their earlier selves; inactive receivers are searched too, so a disabled
        // duplicate also fails.
        for (var i = 0; i < 3; i++) game.World.Scenes.Load(GameScenes.Main);
        var receivers = new List<AndroidHelper>();
        game.World.FindComponents(receivers, includeInactive: true);
        Assert.Single(receivers);
        Assert.Single(game.World.Roots, r => r.Name == AndroidHelper.ReceiverObjectName);
        Assert.Single(game.World.Roots, r => r.Name == "BackgroundCanvas");
        Assert.NotNull(BackgroundController.Instance.backgroundRect);
    }

    [Fact]
    public void Without_a_built_level_the_flow_runs_and_says_so_once()
    {
        using var game = new TestGame().WithMainScene();
        var manager = game.Manager;
        if (LevelManager.IfPresent?.CurrentLevel != null) return; // the level builder is in the scene: nothing to show here

        manager.StartPlay();
        manager.FailLevel();
        manager.RestartGame();
        manager.StartPlay();
        manager.CompleteLevel();
        manager.NextLevel();
        // Lets the delayed steps of the failure and the completion run without a level. The
        // message must still appear once over both starts, and the one completion moves level 1 to
        // 2.
        game.Seconds(3);
        Assert.Equal(1, game.Log.Count("GameManager: no level is built; play goes on without one."));
        Assert.Equal(2, manager.CurrentLevel);
    }
}
