/*
 * Checks that progress and settings survive a restart, that numbers out of range are clamped, and
 * that the banner is shown on its schedule. A restart is a second TestGame opened on the temporary
 * data directory of a first one. The test for damaged values writes prefs.json itself, and must do
 * so before the game is created, because the numbers are read at the start.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Levels;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Core;

public sealed class SavedProgressTests
{
    [Fact]
    public void The_saved_level_and_settings_are_loaded_at_the_next_start()
    {
        using var data = new TempDirectory();
        using (var first = new TestGame(dataDirectory: data.Path).WithMainScene())
        {
            GameManager.instance.SaveData(8);
            GameManager.instance.SetSoundsEnable(false);
            first.World.Prefs.SetInt("haptic_enable", 2); // anything but 1 means off
            first.Frame();
        }

        // The first game is disposed by now, so the values below can only have come through the
        // shared data directory.
        using var second = new TestGame(dataDirectory: data.Path).WithMainScene();
        Assert.Equal(8, GameManager.instance.CurrentLevel);
        Assert.False(AudioManager.instance.isSoundsPlay);
        Assert.False(AudioManager.instance.MainSource.Enabled);
        Assert.False(HapticManager.instance.isHapticPlay);
    }

    // Stored numbers from an edited or damaged file are brought into range at the start; none stops the game.
    [Theory]
    [InlineData(0, 10, 1, 10)]
    [InlineData(-5, 10, 1, 10)]
    [InlineData(int.MinValue, -7, 1, 0)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue)]
    public void Stored_progress_out_of_range_is_clamped_at_the_start(int storedLevel, int storedCoins, int level, int coins)
    {
        using var data = new TempDirectory();
        // A level below 1 loads as 1 and coins below 0 load as 0: int.MinValue and -7 become 1 and
        // 0. int.MaxValue is in range for both and stays.
        File.WriteAllText(Path.Combine(data.Path, "prefs.json"),
            $"{{\"int\":{{\"current_level\":{storedLevel},\"gem_counter\":{storedCoins}}}}}");
        using var log = Log.Capture();
        using var game = new TestGame(dataDirectory: data.Path).WithMainScene();
        var manager = GameManager.instance;
        Assert.Equal((level, coins), (manager.CurrentLevel, manager.GemCounter));
        // Even level number int.MaxValue must give a level that can be played.
        Assert.NotNull(LevelManager.instance.CurrentLevel);
        // A level that had to be raised is reported in the log, naming both the key and the file.
        if (storedLevel < 1) Assert.Contains(log.Messages, m => m.Contains("current_level", StringComparison.Ordinal) && m.Contains("prefs.json", StringComparison.Ordinal));
    }

    /// <summary>
    /// 2147483600 + 50 is 3 more than int.MaxValue, and a plain int sum would wrap to a negative
    /// number. At the other end 10 - 20 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(2147483600, 50, int.MaxValue)]
    [InlineData(10, -20, 0)]
    [InlineData(10, 5, 15)]
    public void A_reward_that_would_pass_the_top_stops_at_it(int coins, int reward, int after)
    {
        using var game = new TestGame().WithMainScene();
        var manager = GameManager.instance;
        manager.GemCounter = coins;
        manager.GemCollect(reward);
        Assert.Equal(after, manager.GemCounter);
    }

    [Fact]
    public void The_banner_is_shown_at_creation_and_refreshed_every_30_s()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithMainScene();
        Assert.Equal(1, game.Host.CountOf("showBanner"));
        // Stops just short of the first refresh, so the only banner so far is the one from
        // creation.
        game.Seconds(29.9);
        Assert.Equal(1, game.Host.CountOf("showBanner"));
        game.Seconds(30.2); // 60.1 s
        // The marks at 30 s and 60 s have both passed: one banner from creation and two refreshes
        // make 3, while the log line counts the refreshes alone.
        Assert.Equal(3, game.Host.CountOf("showBanner"));
        Assert.Equal(2, game.Log.Count("每30秒刷新一次banner"));
    }

    [Fact]
    public void A_duplicate_manager_starts_no_second_banner_refresh()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithMainScene();
        game.Add<GameManager>("second manager");
        game.Seconds(30.1);
        // One banner from creation and one refresh at 30 s. A second manager with a timer of its
        // own would push the count higher.
        Assert.Equal(2, game.Host.CountOf("showBanner"));
    }
}
