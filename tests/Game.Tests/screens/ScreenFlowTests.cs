/*
 * Plays the round from the main screen through a level to its complete or fail screen, and on to
 * the score screen and the next level. Completed and Failed bring a fresh TestGame to the screen
 * under test and return both; the caller then clicks buttons and moves time with Frame and
 * Seconds. Levels are ended by calling CompleteLevel or FailLevel, not by rolling balls. On
 * Android a video reward waits for the AdCompleteCallback that the test sends through the host.
 * Many tests click or answer twice, since a payment or level change must happen once.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Leaderboard;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;
using Marblefall.Game.Screens;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

/// <summary>The screens on the real main scene, driven through their buttons as a player drives them.</summary>
public sealed class ScreenFlowTests
{
    /// <summary>
    /// Looks at the parents too: a screen switched on under a hidden parent does not count as
    /// visible.
    /// </summary>
    private static bool Visible(Component screen) => screen.Owner.ActiveInHierarchy;

    [Fact]
    public void Tapping_start_play_twice_starts_once_and_the_in_level_screen_follows_the_main_screens_exit()
    {
        using var game = new TestGame().WithMainScene();
        var manager = game.Manager;
        manager.mainScreen.StartPlayClick();
        manager.mainScreen.StartPlayClick();
        // The start is logged once per accepted click, so a count of 1 shows the second click was
        // ignored.
        Assert.Equal(1, game.Log.Count("开始游戏"));
        Assert.True(manager.GameStarted);
        Assert.True(manager.Tutorial.ActiveSelf, "on the first level the finger stays until the first turn");
        // The in-level screen appears only after the main screen has finished leaving, so both are
        // checked after that exit has had time to run.
        game.Seconds(0.6);
        Assert.False(Visible(manager.mainScreen));
        Assert.True(Visible(manager.gameScreen));
        Assert.Equal("关卡 1", manager.gameScreen.LevelText.Text);
    }

    [Fact]
    public void After_a_declined_restart_the_complete_button_does_not_complete_the_level()
    {
        using var game = new TestGame().WithMainScene();
        var manager = game.Manager;
        manager.mainScreen.StartPlayClick();
        game.Seconds(1.5);
        var screen = manager.gameScreen;
        screen.RestartBtn.Click();
        game.Seconds(1.5);
        // Called directly, so the complete button can be clicked without filling the bucket first.
        screen.ShowCompleteLevelBtns();
        game.Seconds(1);
        screen.CompleteLevelBtn.Click();
        Assert.False(manager.LevelCompleted);
    }

    // Plays level 1 to its complete screen, with the level's balls in the bucket as given.
    private static (TestGame Game, CompleteLevelScreen Screen) Completed(int filled = 20, RuntimePlatform platform = RuntimePlatform.Desktop)
    {
        // Returned without being disposed, so each caller takes it over with its own using.
        var game = new TestGame(platform).WithMainScene();
        var manager = game.Manager;
        manager.mainScreen.StartPlayClick();
        game.Seconds(1);
        // Written after play has started and before CompleteLevel, so the count is in place when
        // the level ends.
        LevelManager.instance.CurrentLevel!.TotalFillCount = filled;
        manager.CompleteLevel();
        game.Frame();
        return (game, manager.completeLevelScreen);
    }

    [Fact]
    public void The_reward_is_saved_at_the_tap_and_paid_once_whatever_is_tapped_again()
    {
        var (game, screen) = Completed();
        using var _ = game;
        var manager = game.Manager;
        screen.singleBtn.Click();
        screen.singleBtn.Click();
        // All three taps land before a frame runs, and the last is the video button; the first tap
        // must settle the reward and shut out the other two.
        screen.MultipleBtn.Click();
        game.Frame();
        Assert.Equal(CompleteLevelScreen.PlainReward, manager.GemCounter);
        // The reward is in the preferences while the coins are still flying, so it does not depend
        // on the animation finishing.
        Assert.Equal(CompleteLevelScreen.PlainReward, game.World.Prefs.GetInt("gem_counter"));
        Assert.Equal("0", screen.GemCounter.Text); // the label waits for the coins to land

        game.Seconds(0.5);
        // Moves on in the middle of the coin animation; neither its end nor the move may pay a
        // second time.
        screen.OnClickNextLevel();
        game.Seconds(2.5);
        Assert.Equal(CompleteLevelScreen.PlainReward, manager.GemCounter);
        Assert.False(Visible(screen));
        Assert.True(Visible(manager.completeScoreScreen));
        Assert.True(game.Log.Contains("播放通关插屏2"));
    }

    [Fact]
    public void The_video_reward_pays_250_once_even_when_the_host_answers_twice()
    {
        var (game, screen) = Completed(platform: RuntimePlatform.Android);
        using var _ = game;
        screen.MultipleBtn.Click();
        Assert.Equal(0, game.Manager.GemCounter); // the video is still playing
        game.Host.Send("AdCompleteCallback");
        // Both answers arrive before a frame runs. The two frames after them give a second payment
        // the chance to show itself, and so do the 2 seconds that follow.
        game.Host.Send("AdCompleteCallback");
        game.Frame();
        game.Frame();
        Assert.Equal(CompleteLevelScreen.VideoReward, game.Manager.GemCounter);
        game.Seconds(2);
        Assert.Equal(CompleteLevelScreen.VideoReward, game.Manager.GemCounter);
    }

    [Fact]
    public void The_coin_label_counts_up_into_the_short_format()
    {
        using var game = new TestGame().WithMainScene();
        var manager = game.Manager;
        // Chosen so that the plain reward of 50 crosses a thousand: 980 + 50 = 1030, which the
        // label shortens to "1.0K".
        manager.GemCounter = 980;
        manager.mainScreen.StartPlayClick();
        game.Seconds(1);
        manager.CompleteLevel();
        game.Frame();
        var screen = manager.completeLevelScreen;
        Assert.Equal("980", screen.GemCounter.Text);
        screen.singleBtn.Click();
        var shown = new List<string>();
        for (var i = 0; i < 100; i++)
        {
            game.Frame();
            // Keeps a text only when it differs from the last one, so the list holds the label's
            // steps and not one entry per frame.
            if (shown.Count == 0 || shown[^1] != screen.GemCounter.Text) shown.Add(screen.GemCounter.Text);
        }
        Assert.Equal("980", shown[0]);
        Assert.Equal("1.0K", shown[^1]);
        // A label that jumped straight from "980" to "1.0K" would leave two entries; more than
        // three shows that it counted up.
        Assert.True(shown.Count > 3, string.Join(" ", shown));
        Assert.Equal(1030, manager.GemCounter);
    }

    [Fact]
    public void The_leaderboard_climb_ends_in_the_next_level_button_and_the_score_screen_leads_to_level_2()
    {
        var (game, screen) = Completed();
        using var _ = game;
        var manager = game.Manager;
        // The button stays hidden while the player's row is climbing, so the level cannot be left
        // from it before the climb ends.
        Assert.False(screen.NextLevelBtn.ActiveSelf);
        game.Seconds(3.5);
        Assert.True(screen.NextLevelBtn.ActiveSelf, "the climb is over");
        var board = screen.LeaderBoard;
        // Ranks count down towards the top, so the climb is subtracted: a gain of three times
        // PointsPerRank puts the player at BottomRank - 3.
        var climb = (manager.LeaderBoardScore - manager.LastLeaderBoardScore) / LeaderBoardView.PointsPerRank;
        Assert.Equal("#" + (LeaderBoardView.BottomRank - climb), board.PlayerItem!.PositionText.Text);

        screen.NextLevelBtn.GetComponent<UIButton>()!.Click();
        game.Seconds(2);
        var score = manager.completeScoreScreen;
        Assert.True(Visible(score));
        score.nextLevelBtn.Click();
        Assert.Equal(2, manager.CurrentLevel);
        Assert.True(Visible(manager.mainScreen));
        Assert.False(Visible(score));
        // No reward button was tapped in this test, so going on with the next-level button has to
        // pay the plain reward by itself.
        Assert.Equal(CompleteLevelScreen.PlainReward, game.World.Prefs.GetInt("gem_counter"));
    }

    /// <summary>
    /// The screen has three stars and shows at least one: 0 filled still shows 1, 2 shows 2, and 5
    /// is capped at 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(5, 3)]
    public void The_complete_screen_shows_the_stars_the_level_filled(int filledStars, int shown)
    {
        using var game = new TestGame().WithMainScene();
        var manager = game.Manager;
        LevelManager.instance.CurrentLevel!.FilledStarCount = filledStars;
        manager.mainScreen.StartPlayClick();
        game.Seconds(1);
        manager.CompleteLevel();
        var screen = manager.completeLevelScreen;
        Assert.Equal(shown, new[] { screen.FilledStar1, screen.FilledStar2, screen.FilledStar3 }.Count(s => s.ActiveSelf));
    }

    [Fact]
    public void The_skin_offer_opens_after_the_fifth_completed_level()
    {
        using var game = new TestGame().WithMainScene();
        var manager = game.Manager;
        var skins = SkinFillManger.Instance;
        for (var level = 1; level <= 5; level++)
        {
            // Each completed level adds 20, so the five rounds begin at 0, 20, 40, 60 and 80, and
            // the fifth reaches 100.
            Assert.Equal(20f * (level - 1), skins.NowSkillFill());
            manager.mainScreen.StartPlayClick();
            game.Seconds(1);
            manager.CompleteLevel();
            game.Frame();
            manager.completeLevelScreen.singleBtn.Click();
            // The reward tap alone leads on to the score screen within this time; the next-level
            // button is not needed.
            game.Seconds(2.5);
            var score = manager.completeScoreScreen;
            Assert.True(Visible(score));
            Assert.Equal(level == 5, manager.getSkinScreen.Owner.ActiveSelf);
            score.nextLevelBtn.Click();
        }
        // The offer was neither taken nor declined, only passed by with the next-level button, so
        // the progress stays at 100.
        Assert.Equal(100f, skins.NowSkillFill());
    }

    private static (TestGame Game, FailLevelScreen Screen) Failed(RuntimePlatform platform = RuntimePlatform.Desktop)
    {
        var game = new TestGame(platform).WithMainScene();
        var manager = game.Manager;
        manager.mainScreen.StartPlayClick();
        game.Seconds(1);
        manager.FailLevel();
        // The fail screen does not come up at once, so the helper waits and checks that it is
        // visible before handing it over.
        game.Seconds(1.2);
        Assert.True(Visible(manager.failLevelScreen));
        return (game, manager.failLevelScreen);
    }

    [Fact]
    public void Restart_on_the_fail_screen_rebuilds_the_level_once_and_then_skip_does_nothing()
    {
        var (game, screen) = Failed();
        using var _ = game;
        var manager = game.Manager;
        screen.RestartBtnWithoutRV.Click();
        screen.RestartBtnWithoutRV.Click();
        Assert.True(Visible(manager.mainScreen));
        Assert.False(Visible(screen));
        Assert.Equal(1, manager.CurrentLevel);
        Assert.True(manager.GameRestarted);
        // Called directly because the screen is already closed; a skip arriving after the restart
        // must not move the level on.
        screen.SkipRVBtnClick();
        Assert.Equal(1, manager.CurrentLevel);
    }

    [Fact]
    public void Skip_on_the_fail_screen_moves_on_one_level_once_the_video_completes_however_often_it_was_asked()
    {
        var (game, screen) = Failed(RuntimePlatform.Android);
        using var _ = game;
        screen.SkipRVBtn.Click();
        screen.SkipRVBtn.Click();
        // Each click does ask the host for a video. The guard sits on the answer: two requests and
        // two callbacks still move on by one level, from 1 to 2.
        Assert.Equal(2, game.Host.CountOf("showRwAd", "video_tg"));
        Assert.Equal(1, game.Manager.CurrentLevel);
        game.Host.Send("AdCompleteCallback");
        game.Host.Send("AdCompleteCallback");
        game.Frame();
        game.Frame();
        Assert.Equal(2, game.Manager.CurrentLevel);
        Assert.True(Visible(game.Manager.mainScreen));
    }

    [Fact]
    public void The_not_available_twin_says_so_until_a_second_after_the_last_tap_then_puts_its_label_back()
    {
        var (game, screen) = Failed();
        using var _ = game;
        // Read before the first tap, which replaces the label. The second tap comes while the
        // message is showing and must not take the message for the label to restore.
        var before = screen.NotAvailableSkipText.Text;
        screen.NotAbailableSkipRVBtnClick();
        game.Seconds(0.5);
        screen.NotAbailableSkipRVBtnClick();
        game.Seconds(0.8);
        // 1.3 seconds after the first tap but only 0.8 after the second, so the message must still
        // stand; 0.3 later it is 1.1 after the second and the label is back.
        Assert.Equal("未激活", screen.NotAvailableSkipText.Text);
        game.Seconds(0.3);
        Assert.Equal(before, screen.NotAvailableSkipText.Text);
    }
}
