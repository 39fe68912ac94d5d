/*
 * Checks what the game does when the app loses and regains focus, and how the back key leads to
 * quitting. A return either arms the awaken interstitial or, if already armed, shows it and
 * disarms. Requests that hand the screen to the host also disarm, so coming back from them arms
 * again without showing an ad.
 */
using Marblefall.Engine.Core;
using Marblefall.Game.Ads;
using Marblefall.Game.Core;
using Marblefall.Game.Screens;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Ads;

public sealed class FocusReturnTests
{
    private static void LeaveAndReturn(TestGame game)
    {
        game.World.App.SetFocus(false);
        game.World.App.SetFocus(true);
    }

    /// <summary>
    /// Counts by placement, so the interstitial among the hand-overs, game_sd, does not add to it.
    /// </summary>
    private static int Awakenings(TestGame game) => game.Host.CountOf("showIntAd", "game_awaken");

    /// <summary>
    /// The four returns go arm, show, arm, show, giving counts of 0, 1, 1, 2.
    /// </summary>
    [Fact]
    public void The_first_return_only_arms_and_the_next_shows_the_awaken_interstitial_whose_own_return_only_rearms()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithMainScene();
        LeaveAndReturn(game);
        Assert.Equal(0, Awakenings(game));
        LeaveAndReturn(game);
        Assert.Equal(1, Awakenings(game));
        LeaveAndReturn(game); // back from that interstitial
        Assert.Equal(1, Awakenings(game));
        LeaveAndReturn(game);
        Assert.Equal(2, Awakenings(game));
    }

    public static TheoryData<string, Action<AdControl>> HandOvers => new()
    {
        { "rewarded video", a => a.ShowRwAd("video", null, null, null) },
        { "interstitial", a => a.ShowIntAd("game_sd", null, null) },
        { "privacy page", a => a.ShowProtocol() },
        { "terms page", a => a.ShowUser() },
        { "leisure zone", a => a.JumpXiuXian() },
    };

    [Theory]
    [MemberData(nameof(HandOvers))]
    public void Returning_from_the_games_own_hand_over_to_the_host_shows_nothing(string handOver, Action<AdControl> request)
    {
        using var game = new TestGame(RuntimePlatform.Android).WithMainScene();
        LeaveAndReturn(game); // armed
        request(game.Ads);
        LeaveAndReturn(game);
        Assert.True(Awakenings(game) == 0, handOver);
        // The return from the hand-over armed it again, so this ordinary one shows the ad.
        LeaveAndReturn(game);
        Assert.Equal(1, Awakenings(game));
    }

    /// <summary>
    /// The log line is written, yet the changed level does not reach the preferences: code that
    /// needs it stored cannot rely on focus loss.
    /// </summary>
    [Fact]
    public void Losing_focus_saves_nothing()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithMainScene();
        game.Frame();
        GameManager.instance.CurrentLevel = 9;
        game.World.App.SetFocus(false);
        Assert.False(game.World.Prefs.HasKey("current_level"));
        Assert.True(game.Log.Contains("退出保存数据"));
    }

    /// <summary>
    /// The first press opens the quit page and leaves the host alone. The second, with that page
    /// open, calls the host's quit and also marks the app as quitting. A frame runs after each
    /// press before its effect is read.
    /// </summary>
    [Fact]
    public void The_back_key_asks_first_and_pressed_again_asks_the_host_to_quit()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithMainScene();
        game.Frame();
        game.World.App.PressBack();
        game.Frame();
        Assert.True(GamePages.Of(game.World).Quit!.Owner.ActiveSelf);
        Assert.Equal(0, game.Host.CountOf("quit"));
        Assert.False(game.World.App.QuitRequested);

        game.World.App.PressBack();
        game.Frame();
        Assert.Equal(1, game.Host.CountOf("quit"));
        Assert.True(game.Log.Contains("退出游戏"));
        Assert.True(game.World.App.QuitRequested);
    }
}
