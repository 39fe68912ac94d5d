/*
 * Checks what survives from one start to the next, and the timing of the banner. A restart is
 * played by disposing one TestGame and building another on the same data directory; the banner
 * tests step game time and count the host's showBanner calls.
 */
using Marblefall.Engine;

namespace Marblefall.Game.Tests;

public sealed class SavedProgressTests
{
    [Fact]
    public void The_saved_level_and_settings_are_loaded_at_the_next_start()
    {
        using var data = new TempDirectory();
        // The block disposes the first game before the second one opens the same directory, as a
        // real restart would.
        using (var first = new TestGame(dataDirectory: data.Path).WithMainScene())
        {
            GameManager.instance!.SaveData(8);
            GameManager.instance!.SetSoundsEnable(false);
            first.World.Prefs.SetInt("haptic_enable", 2); // anything but 1 means off
            first.Frame();
        }

        using var second = new TestGame(dataDirectory: data.Path).WithMainScene();
        Assert.Equal(8, GameManager.instance!.CurrentLevel);
        Assert.False(AudioManager.instance!.isSoundsPlay);
        Assert.False(AudioManager.instance!.MainSource.Enabled);
        Assert.False(HapticManager.instance!.isHapticPlay);
    }

    [Fact]
    public void The_banner_is_shown_at_creation_and_refreshed_every_30_s()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithMainScene();
        Assert.Equal(1, game.Host.CountOf("showBanner"));
        game.Seconds(29.9);
        Assert.Equal(1, game.Host.CountOf("showBanner"));
        // One banner at creation and refreshes at 30 and 60 s make 3 calls, while only the 2
        // refreshes write the log line.
        game.Seconds(30.2); // 60.1 s
        Assert.Equal(3, game.Host.CountOf("showBanner"));
        Assert.Equal(2, game.Log.Count("每30秒刷新一次banner"));
    }

    [Fact]
    public void A_duplicate_manager_starts_no_second_banner_refresh()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithMainScene();
        game.Add<GameManager>("second manager");
        game.Seconds(30.1);
        // One banner at creation and one refresh at 30 s; a refresh started by the duplicate would
        // raise the count above 2.
        Assert.Equal(2, game.Host.CountOf("showBanner"));
    }
}
