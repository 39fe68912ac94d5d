/*
 * Checks the menu screen: the try-use offer, the coin total, the closing animation and its
 * callback, the locks on its buttons, the ball offer and the sound and haptic toggles. Tests call
 * the screen's click handlers directly or click its buttons, then look at the other screens
 * through the manager. Those that count interstitials run as Android and read the requests from
 * the test host. Much of the state belongs to one showing, so tests go through a hide and a show
 * where they need it fresh.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Feedback;

namespace Marblefall.Game.Tests.Screens;

public sealed class MainScreenTests
{
    /// <summary>
    /// Hides first, so that the screen goes through a complete new showing: this is what decides on
    /// the offer again, restores the closed title and clears the button locks.
    /// </summary>
    private static void Reshow(ScreensGame game)
    {
        game.Hide(game.MainScreen);
        game.Show(game.MainScreen);
    }

    [Fact]
    public void The_try_use_offer_opens_from_level_2_on_except_on_the_first_showing_after_a_restart()
    {
        using var game = new ScreensGame(RuntimePlatform.Android);
        var tryUse = game.Manager.tryUseScreen;

        game.Show(game.MainScreen);
        // Longer than the delay before the interstitial, so a count of 0 means that none was asked
        // for and not that it is still to come.
        game.Seconds(1.5);
        Assert.False(tryUse.Owner.ActiveSelf);
        Assert.Equal(0, game.Game.Host.CountOf("showIntAd", "game_sy"));

        game.Manager.CurrentLevel = 2;
        Reshow(game);
        Assert.True(tryUse.Owner.ActiveSelf);
        game.Seconds(1.1);
        Assert.Equal(1, game.Game.Host.CountOf("showIntAd", "game_sy"));

        // Closes the offer by hand, so that finding it active after the next showing proves that
        // this showing opened it.
        tryUse.Owner.SetActive(false);
        Reshow(game);
        Assert.True(tryUse.Owner.ActiveSelf, "every showing opens it again");

        // A restart clears the flag: that showing closes the offer and re-arms it for the next one.
        game.Manager.ShowShiYongPanel = false;
        Reshow(game);
        Assert.False(tryUse.Owner.ActiveSelf);
        // The showing that skips the offer sets the flag again itself, so the offer is missed once
        // and not for good.
        Assert.True(game.Manager.ShowShiYongPanel);
        Reshow(game);
        Assert.True(tryUse.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(12345, "12.3K")]
    public void The_coin_total_shows_in_the_short_format(int coins, string shown)
    {
        using var game = new ScreensGame();
        // Set before the showing, because the text is read right after it with no frame in
        // between. 999 stays as it is, while 12345 is 12.345 thousand and shows as 12.3K.
        game.Manager.GemCounter = coins;
        game.Show(game.MainScreen);
        Assert.Equal(shown, game.MainScreen.GemsCounterText.Text);
    }

    [Fact]
    public void Closing_animates_everything_out_and_then_calls_back_and_the_next_showing_brings_the_title_back()
    {
        using var game = new ScreensGame();
        var screen = game.MainScreen;
        game.Show(screen);
        game.Seconds(0.6);
        var title = screen.GameTitle.Owner.GetComponent<UIElement>()!;
        // Rest positions are read once the entrance is over; the offsets after closing, 50 up for
        // the title and 158 to the left for the shop, are measured from them.
        var titleRest = title.AnchoredPosition;
        var shop = screen.ShopBtn.GetComponent<UIElement>()!;
        var shopRest = shop.AnchoredPosition;

        var closed = 0;
        screen.Close(() => closed++);
        // The callback must wait for the animation: none at 0.4 seconds, exactly one by 0.6.
        game.Seconds(0.4);
        Assert.Equal(0, closed);
        game.Seconds(0.2);
        Assert.Equal(1, closed);
        Assert.Equal(Vector3.Zero, title.Node.LocalScale);
        Assert.Equal(titleRest.Y + 50f, title.AnchoredPosition.Y, 3);
        Assert.Equal(shopRest.X - 158f, shop.AnchoredPosition.X, 3);
        Assert.Equal(Vector3.Zero, screen.SettingBtn.Node.LocalScale);

        Assert.Equal(0f, screen.GameTitleArt.Color.A);

        // Another level gives the title a new text, so the next showing has to refresh it as well
        // as undo the position, scale and alpha that closing left behind.
        game.Manager.CurrentLevel = 2;
        Reshow(game);
        game.Seconds(0.6);
        Assert.Equal(titleRest, title.AnchoredPosition);
        Assert.Equal(Vector3.One, title.Node.LocalScale);
        Assert.Equal(1f, screen.GameTitle.Color.A);
        Assert.Equal(1f, screen.GameTitleArt.Color.A);
        Assert.Equal("关卡 2", screen.GameTitle.Text);
        Assert.Equal(shopRest, shop.AnchoredPosition);
        Assert.Equal(Vector3.One, screen.SettingBtn.Node.LocalScale);
        Assert.Equal(1f, screen.GemsCounterText.Color.A);
    }

    [Fact]
    public void Hiding_the_screen_during_the_close_animation_still_calls_back()
    {
        using var game = new ScreensGame();
        game.Show(game.MainScreen);
        var closed = 0;
        game.MainScreen.Close(() => closed++);
        game.Frame();
        // Cuts the closing animation off after one frame. The callback must have come by the time
        // the hide is done, and only once, or whoever waits for the menu to close would never go
        // on.
        game.Hide(game.MainScreen);
        Assert.Equal(1, closed);
    }

    [Fact]
    public void After_start_play_the_settings_and_shop_buttons_are_ignored()
    {
        using var game = new ScreensGame();
        var settings = game.Manager.settingsScreen;
        var shop = game.Manager.shopScreen;
        game.Show(game.MainScreen);
        // From here on the two handlers must do nothing, so that no screen opens over a menu that
        // is leaving.
        game.MainScreen.StartPlayClick();
        game.MainScreen.OnClickSetting();
        game.MainScreen.ShopOnClick();
        Assert.False(settings.Owner.ActiveSelf);
        Assert.False(shop.Owner.ActiveSelf);

        // A new showing clears the locks.
        Reshow(game);
        game.MainScreen.OnClickSetting();
        Assert.True(settings.Owner.ActiveSelf);
    }

    [Fact]
    public void The_menu_buttons_open_the_settings_the_shop_and_the_notices()
    {
        using var game = new ScreensGame(RuntimePlatform.Android);
        game.Show(game.MainScreen);
        game.MainScreen.OnClickSetting();
        game.MainScreen.ShopOnClick();
        game.MainScreen.YearsOldBtnClick();
        game.MainScreen.UserInfoBtn.Click();
        // Leaves time for the delayed interstitial requests, each of which must then have been
        // made exactly once.
        game.Seconds(1.5);
        Component[] opened = [game.Manager.settingsScreen, game.Manager.shopScreen, game.Manager.yearsOldScreen, game.Manager.userInfoScreen];
        Assert.All(opened, screen => Assert.True(screen.Owner.ActiveSelf, screen.Owner.Name));
        Assert.Equal(1, game.Game.Host.CountOf("showIntAd", "game_sz"));
        Assert.Equal(1, game.Game.Host.CountOf("showIntAd", "game_sd"));
    }

    [Fact]
    public void The_ball_buff_offer_names_the_three_balls_its_video_drops()
    {
        using var game = new ScreensGame();
        var labels = new List<UIText>();
        foreach (var offer in new[] { game.MainScreen.BallBuff, game.MainScreen.NotAvailableBallBuffContent })
            offer.GetComponentsInChildren(labels, includeInactive: true);
        Assert.Contains(labels, l => l.Text == "+3");
        // Any label with a plus sign must read +3, so a different number left in either version of
        // the offer fails the test.
        Assert.DoesNotContain(labels, l => l.Text.StartsWith('+') && l.Text != "+3");
    }

    [Fact]
    public void The_ball_buff_offer_stays_hidden_while_no_video_is_ready()
    {
        using var game = new ScreensGame();
        game.Show(game.MainScreen);
        // Gives an offer that appears late the time to show up.
        game.Seconds(1);
        Assert.False(game.MainScreen.BallBuff.ActiveInHierarchy);
        Assert.False(game.MainScreen.NotAvailableBallBuffBtn.ActiveInHierarchy);
    }

    [Fact]
    public void The_sound_toggle_switches_the_setting_and_shows_the_button_that_switches_it_back()
    {
        using var game = new ScreensGame();
        var screen = game.MainScreen;
        game.Show(screen);
        // Neither button is up before the first toggle. After it, the visible one is named for
        // what a tap will do: with the sound off, SoundOnBtn shows.
        Assert.False(screen.SoundOnBtn.ActiveSelf || screen.SoundOffBtn.ActiveSelf);
        screen.SoundsToggle();
        Assert.False(AudioManager.instance.isSoundsPlay);
        Assert.True(screen.SoundOnBtn.ActiveSelf);
        Assert.False(screen.SoundOffBtn.ActiveSelf);
        screen.SoundsToggle();
        Assert.True(AudioManager.instance.isSoundsPlay);
        Assert.True(screen.SoundOffBtn.ActiveSelf);

        screen.HapticToggle();
        Assert.False(HapticManager.instance.isHapticPlay);
        Assert.True(screen.HapticOnBtn.ActiveSelf);
    }
}
