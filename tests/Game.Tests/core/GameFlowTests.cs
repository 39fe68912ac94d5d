/*
 * Drives the game manager through start, complete, fail, restart, reset and next level, and checks
 * three things side by side: which screens show, what the preference store holds and what was
 * logged, counted or asked of the host. Every test owns a TestGame that is disposed at its end.
 * Stored progress and start overrides are set before WithMainScene, because the manager takes them
 * up while the scene is built. BuiltLevel then supplies a level, and delayed screens and ads are
 * reached by advancing the game with Seconds.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Game.Analytics;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Core;

/// <summary>The game manager's flow of play on the real main scene.</summary>
public sealed class GameFlowTests
{
    /// <summary>
    /// The order matters: the first test compares the stored values with a bare list of numbers by
    /// position, so a key added or moved here needs the same change there. As it stands, has_no_rv,
    /// mixed_levels and with_boss_levels are stored as 1 and the others as 0.
    /// </summary>
    private static readonly string[] FlagKeys =
        ["is_brimlow_themes", "has_no_obstacles", "has_no_rv", "mixed_levels", "with_boss_levels", "boss_level_every_five", "white_balls"];

    private static bool Visible(Component screen) => screen.Owner.ActiveSelf;

    /// <summary>
    /// A key that was never counted reads as 0, so an expected 1 catches a missing report as well
    /// as a doubled one.
    /// </summary>
    private static int Counted(string key) => UmengDisMgr.Instance.mDic_OnNumber.GetValueOrDefault(key);

    [Fact]
    public void A_fresh_install_starts_on_level_1_with_no_coins_sound_and_haptics_on_and_the_first_save_writes_every_flag()
    {
        using var game = new TestGame().WithMainScene();
        var manager = game.Manager;
        var prefs = game.World.Prefs;
        Assert.Equal((1, 0, 0, 0), (manager.CurrentLevel, manager.GemCounter, manager.BestScore, manager.LeaderBoardScore));
        Assert.True(AudioManager.instance.isSoundsPlay);
        Assert.True(HapticManager.instance.isHapticPlay);
        Assert.True(Visible(manager.mainScreen) && manager.Tutorial.ActiveSelf, "the main screen and the hint show over the level");
        Assert.False(Visible(manager.gameScreen));
        // Without a skin manager, or with an empty ball list, the check is skipped rather than
        // failed.
        if (SkinManager.IfPresent is { Balls.Count: > 0 } skins)
        {
            Assert.Same(skins.Balls[0], manager.CurrentBallSkin);
        }
        Assert.All(FlagKeys, k => Assert.False(prefs.HasKey(k), "nothing is saved before the first save"));

        manager.SaveData(manager.CurrentLevel);
        // The fallback of -1 tells a flag stored as 0 from one that was never written, which a
        // fallback of 0 would hide.
        Assert.Equal([0, 0, 1, 1, 1, 0, 0], FlagKeys.Select(k => prefs.GetInt(k, -1)));
        Assert.Equal(1, prefs.GetInt("current_level"));
        Assert.Equal(0, prefs.GetInt("gem_counter", -1));
        if (manager.CurrentBallSkin != null) Assert.Equal(manager.CurrentBallSkin.Name, prefs.GetString("current_ball"));
    }

    [Fact]
    public void Completing_level_7_stores_8_at_once_counts_the_score_once_and_the_next_level_moves_on()
    {
        using var game = new TestGame(RuntimePlatform.Android);
        // Both values must be in the store before the scene is built, or the manager would start
        // at level 1 with no score.
        game.World.Prefs.SetInt("current_level", 7);
        game.World.Prefs.SetInt("leader_board_score", 100);
        game.WithMainScene();
        var manager = game.Manager;
        var level = game.BuiltLevel(totalCount: 12);

        manager.StartPlay();
        game.Seconds(1.5); // the main screen's exit animation
        Assert.True(manager.GameStarted && Visible(manager.gameScreen) && !Visible(manager.mainScreen));
        var total = level.TotalCount;
        Assert.True(total > 0);
        manager.CompleteLevel();
        manager.CompleteLevel(); // the complete button after the bucket already completed it
        game.Seconds(1.2);

        // The manager stays on level 7 while the store already says 8, so a game ended on the
        // complete screen resumes at the next level. The score is added once despite the two
        // calls: a total of 12 gives 112, where counting twice would give 124.
        Assert.Equal(7, manager.CurrentLevel);
        Assert.Equal(8, game.World.Prefs.GetInt("current_level"));
        Assert.Equal((100 + total, 100, total), (manager.LeaderBoardScore, manager.LastLeaderBoardScore, manager.BestScore));
        Assert.Equal(100 + total, game.World.Prefs.GetInt("leader_board_score"));
        Assert.True(Visible(manager.completeLevelScreen) && !Visible(manager.gameScreen));
        Assert.False(level.Controller.Enabled, "the maze stops turning");
        // Both counts must be 1 although CompleteLevel ran twice: the second call may neither log
        // nor report again.
        Assert.Equal(1, game.Log.Count("弹通关插屏1"));
        Assert.Equal(1, Counted("all04"));

        manager.NextLevel();
        // NextLevel only catches up with the stored 8; a second step would show here as 9.
        Assert.Equal(8, manager.CurrentLevel);
        Assert.Equal(8, game.World.Prefs.GetInt("current_level"));
        Assert.False(manager.LevelCompleted || manager.GameStarted);
        Assert.True(Visible(manager.mainScreen) && !Visible(manager.completeLevelScreen));
    }

    [Fact]
    public void A_restart_starts_the_next_mission_as_a_retry_and_the_one_after_a_completion_as_new()
    {
        using var game = new TestGame().WithMainScene();
        var manager = game.Manager;
        game.BuiltLevel(totalCount: 5);
        // Starts a mission as a side effect and returns the type the manager noted for it, so each
        // call needs a restart or a next level between it and the one before.
        string StartType()
        {
            manager.StartPlay();
            return (string)manager.MissionParameters["missionStartedType"];
        }

        Assert.Equal("new", StartType());
        manager.FailLevel();
        manager.RestartGame();
        Assert.False(manager.ShowShiYongPanel);
        Assert.Equal("retry", StartType());
        Assert.Equal(0, manager.MissionParameters["CoinBalance"]);
        manager.CompleteLevel();
        manager.NextLevel();
        Assert.Equal("new", StartType());
    }

    [Fact]
    public void A_failed_level_ends_once_however_often_the_settled_level_reports_it()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithMainScene();
        var manager = game.Manager;
        var level = game.BuiltLevel(totalCount: 6);
        manager.StartPlay();
        // The reports come at 0, 0.3, 0.6 and 0.9 seconds. If each one began its own wait for the
        // fail screen, the interstitial and the counter below would exceed 1 once the 3 seconds
        // have passed.
        for (var fill = 0; fill < 4; fill++)
        {
            manager.FailLevel();
            game.Seconds(0.3);
        }
        game.Seconds(3);

        Assert.True(Visible(manager.failLevelScreen));
        Assert.False(level.Controller.Enabled);
        Assert.Equal(1, game.Host.CountOf("showIntAd", "game_sb"));
        Assert.Equal(1, Counted("all06"));
        Assert.Equal(1, game.World.Prefs.GetInt("current_level"));

        // Failure is final for this attempt: a late completion must leave the flag down and add
        // nothing to the score.
        manager.CompleteLevel();
        Assert.False(manager.LevelCompleted, "a failed level is not completed afterwards");
        Assert.Equal(0, manager.LeaderBoardScore);
    }

    [Fact]
    public void A_completed_level_cannot_fail_afterwards()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithMainScene();
        var manager = game.Manager;
        game.BuiltLevel(totalCount: 6);
        manager.StartPlay();
        manager.CompleteLevel();
        manager.FailLevel();
        // Longer than the 1.5 seconds after which the reset test sees the fail screen, so a
        // failure that was wrongly accepted would have shown by now.
        game.Seconds(2.5);
        Assert.False(Visible(manager.failLevelScreen));
        Assert.Equal(0, game.Host.CountOf("showIntAd", "game_sb"));
        Assert.Equal(2, game.World.Prefs.GetInt("current_level"));
    }

    /// <summary>
    /// At 0.5 seconds the fail screen is still pending, so the reset drops both it and its ad. At
    /// 1.5 seconds both have happened: the reset hides the screen, but the one ad already requested
    /// stays counted.
    /// </summary>
    [Theory]
    [InlineData(0.5, false, 0)]
    [InlineData(1.5, true, 1)]
    public void A_reset_in_the_first_second_after_a_failure_cancels_the_fail_screen_and_its_interstitial(double resetAfter, bool failScreenShown, int interstitials)
    {
        using var game = new TestGame(RuntimePlatform.Android).WithMainScene();
        var manager = game.Manager;
        game.BuiltLevel(totalCount: 6);
        manager.StartPlay();
        manager.FailLevel();
        game.Seconds(resetAfter);
        Assert.Equal(failScreenShown, Visible(manager.failLevelScreen));

        manager.Reset();
        // Gives a wait that outlived the reset time to run out and reopen the fail screen or ask
        // for a second ad.
        game.Seconds(3);
        Assert.False(Visible(manager.failLevelScreen));
        Assert.True(Visible(manager.mainScreen));
        Assert.Equal(interstitials, game.Host.CountOf("showIntAd", "game_sb"));
    }

    [Fact]
    public void Coins_collected_on_the_complete_screen_reach_the_store_only_with_the_next_save()
    {
        using var game = new TestGame().WithMainScene();
        var manager = game.Manager;
        game.BuiltLevel(totalCount: 3);
        manager.StartPlay();
        manager.CompleteLevel();
        manager.GemCollect(40);
        game.Frame();
        Assert.Equal(40, manager.GemCounter);
        // Completing the level came before the coins, so they live only in the manager until
        // NextLevel saves.
        Assert.Equal(0, game.World.Prefs.GetInt("gem_counter"));
        Assert.True(game.Log.Contains("GemCounter40"));
        manager.NextLevel();
        Assert.Equal(40, game.World.Prefs.GetInt("gem_counter"));
    }

    [Fact]
    public void A_level_chosen_at_start_opens_without_touching_the_stored_progress()
    {
        using var game = new TestGame();
        game.World.Prefs.SetInt("current_level", 4);
        StartOverrides.Of(game.World).Level = 31;
        game.WithMainScene();
        var manager = game.Manager;
        Assert.Equal(31, manager.CurrentLevel);
        game.BuiltLevel(totalCount: 3);
        manager.StartPlay();
        manager.CompleteLevel();
        manager.NextLevel();
        // Progress moves on in memory from 31 to 32, while the stored level stays 4 and the
        // completed level adds nothing to the stored score.
        Assert.Equal(32, manager.CurrentLevel);
        Assert.Equal(4, game.World.Prefs.GetInt("current_level"));
        Assert.Equal(0, game.World.Prefs.GetInt("leader_board_score"));
    }
}
