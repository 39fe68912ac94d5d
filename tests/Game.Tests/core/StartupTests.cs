/*
 * Checks the way from the loading scene to the main scene, the count of new installations, the
 * login check and the loader that waits for the remote configuration. Most of it runs a real boot
 * through GameScenes and then looks at the world, the host calls and the log. The login and loader
 * tests instead add a single component to a fresh game and call its methods directly, so that
 * nothing else causes the scene change.
 */
using Marblefall.Engine.Core;
using Marblefall.Game.Ads;
using Marblefall.Game.Analytics;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Core;

public sealed class StartupTests
{
    /// <summary>
    /// Boots and drives the game until Main is the current scene, and fails the test if that does
    /// not happen within the limit.
    /// </summary>
    private static void BootToMain(TestGame game)
    {
        GameScenes.Boot(game.World);
        Assert.True(game.Driver.Until(() => game.World.Scenes.CurrentScene == GameScenes.Main, 10), "the loading scene moves on to Main");
        game.Frame();
    }

    [Fact]
    public void The_loading_scene_shows_the_title_and_moves_on_to_the_main_scene_with_its_services()
    {
        using var game = new TestGame();
        GameScenes.Boot(game.World);
        Assert.Equal(GameInfo.Title, game.World.Find("Title")!.GetComponent<TitleCard>()!.Text);
        BootToMain(game);

        // The title belongs to the loading scene and must be gone with it.
        Assert.Null(game.World.Find("Title"));
        Assert.NotNull(GameManager.instance);
        Assert.NotNull(AudioManager.instance);
        Assert.NotNull(HapticManager.instance);
        Assert.NotNull(ABTestVariables.instance);
        Assert.NotNull(game.World.Find(AndroidHelper.ReceiverObjectName)!.GetComponent<AndroidHelper>());
        Assert.Equal(60, game.World.Time.TargetFrameRate);
    }

    [Fact]
    public void The_installation_is_counted_once_across_runs_on_the_same_data_directory()
    {
        using var data = new TempDirectory();
        using (var first = new TestGame(RuntimePlatform.Android, data.Path))
        {
            BootToMain(first);
            Assert.Equal(1, first.Host.CountOf("showSplash"));
            Assert.Equal(1, first.Host.CountOf("umengOnEvent", "new01"));
            Assert.Equal(1, first.Log.Count("埋点:打点人数:new01_"));
        }

        using var second = new TestGame(RuntimePlatform.Android, data.Path);
        BootToMain(second);
        Assert.Equal(1, second.Host.CountOf("showSplash"));
        // The splash is shown in each run, but the event for a new installation is sent only in
        // the first. The second run knows of it through the shared data directory.
        Assert.Equal(0, second.Host.CountOf("umengOnEvent", "new01"));
        Assert.False(second.Log.Contains("埋点:打点人数:new01_"));
    }

    /// <summary>
    /// Only "Suc" loads the main scene. "fail" and the empty string each log a line of their own,
    /// while an unknown word such as "maybe" logs nothing beyond the status line.
    /// </summary>
    [Theory]
    [InlineData("Suc", true, "登录成功")]
    [InlineData("fail", false, "登录失败")]
    [InlineData("maybe", false, null)]
    [InlineData("", false, "返回字符串为空")]
    public void The_login_check_moves_on_only_after_a_successful_login(string status, bool loads, string? line)
    {
        using var game = new TestGame();
        // Registers the scenes without booting, so Main can be loaded but is not yet on its way.
        GameScenes.Register(game.World);
        var loader = game.Add<LoadingScene>("loader");
        AndroidControl.Instance.Isinit = status;
        game.World.Scenes.LoadAsync("Nowhere"); // the start-up load is not what is checked here
        game.Log.Clear();

        loader.LoadLinser();
        game.Frame();

        Assert.Equal(loads, game.World.Scenes.CurrentScene == GameScenes.Main);
        // The status is joined straight to the prefix: "Suc" is logged as "configStrArrSuc", and
        // the empty string leaves the bare prefix.
        var expected = new List<string> { "configStrArr" + status };
        if (line != null) expected.Add(line);
        // Keeps only the lines about the login, in their order, so other log output does not
        // disturb the comparison.
        Assert.Equal(expected, game.Log.Messages.Where(m => m.StartsWith("configStrArr", StringComparison.Ordinal) || m.Contains("登录", StringComparison.Ordinal) || m.Contains("返回", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_remote_ready_loader_loads_its_scene_once_however_often_readiness_is_announced()
    {
        using var game = new TestGame();
        var loads = 0;
        // The scene's builder does nothing but count, so the number of loads can be read directly.
        game.World.Scenes.Register("Target", _ => loads++);
        var loader = game.Add<WaitForRemoteConfigReady>("loader");
        loader.sceneName = "Target";
        loader.LoadMainGameScene(false);
        game.Frame();
        // Readiness is announced again after the first load has had its frame, once by a direct
        // call and once through the helper's event. Neither may load the scene again.
        loader.LoadMainGameScene(true);
        RemoteConfigHelper.OnRemoteConfigReady(true);
        game.Frame();
        Assert.Equal(1, loads);
    }
}
