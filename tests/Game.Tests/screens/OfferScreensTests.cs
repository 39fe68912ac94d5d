/*
 * Drives the skin, coin and restart offers through their buttons and checks what each answer
 * leaves behind. A test shows a screen with the ShopScreensFixture, taps accept or decline, then
 * compares the places that must agree: the stored preferences, the manager's state and the ball
 * template. Skin tests first choose the target through the shared SkinFillManger.Instance, because
 * the offer screens take their icon from it. Ad tests build an Android fixture and count the calls
 * that reach its host.
 */
using Marblefall.Engine.Core;
using Marblefall.Game.Core;
using Marblefall.Game.Look;

namespace Marblefall.Game.Tests.Screens;

public sealed class OfferScreensTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so a test gets its own fixture and
    /// coins, skins or clicks do not carry over through it.
    /// </summary>
    private readonly ShopScreensFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Looked up at each use instead of being kept in a field, so a test works with whatever
    /// Instance returns at that moment.
    /// </summary>
    private static SkinFillManger Progress => SkinFillManger.Instance;

    [Fact]
    public void Taking_the_completed_skin_owns_it_puts_it_on_the_balls_and_moves_progress_on()
    {
        Progress.SelectNowFill("Starlet");
        var screen = ui.Manager.getSkinScreen;
        ui.Show(screen);
        Assert.Equal(SpriteNames.SkinIcon("Starlet"), screen.icon.Sprite);
        // Unlike the try-use and restart offers below, this one does not pause the game.
        Assert.False(ui.Manager.GamePause);

        ui.Tap(screen.getBtn);
        Assert.False(screen.Owner.ActiveSelf);
        // A skin's name is its own preference key, with 1 for owned and 0 for locked; the skin
        // being worn is stored apart, under CurrentBall.
        Assert.Equal(1, ui.Prefs.GetInt("Starlet"));
        Assert.Equal("Starlet", ui.Prefs.GetString(ProgressKeys.CurrentBall));
        Assert.Equal("Starlet", ui.Manager.CurrentBallSkin.Name);
        Assert.Equal("Starlet", ui.Balls.Template.Name);
        Assert.NotEqual("Starlet", Progress.skinFillData.skinName);
        Assert.Equal(1, ui.Clicks);
    }

    [Fact]
    public void Declining_the_completed_skin_leaves_it_locked_and_grants_nothing()
    {
        Progress.SelectNowFill("Starlet");
        // Fills the target before it is declined. Without this the last assertion would prove
        // little, since a Starlet drawn again would read 0 even if declining had reset nothing.
        Progress.AddSkillFill(100);
        var screen = ui.Manager.getSkinScreen;
        ui.Show(screen);
        ui.Tap(screen.noBtn);
        Assert.False(screen.Owner.ActiveSelf);
        Assert.Equal(0, ui.Prefs.GetInt("Starlet"));
        Assert.Equal(["Classic"], ui.Owned());
        Assert.Equal("Classic", ui.Prefs.GetString(ProgressKeys.CurrentBall));
        // A new target is drawn among the locked skins; drawing the declined one again starts it from 0.
        Assert.True(Progress.skinFillData.skinName != "Starlet" || Progress.NowSkillFill() == 0f);
    }

    [Fact]
    public void A_tried_skin_plays_one_level_and_the_save_at_its_end_puts_the_own_skin_back()
    {
        // The player wears Mint rather than the starting Classic, so a trial that fell back to the
        // default skin would not pass for one that restored the player's own.
        ui.Prefs.SetInt("Mint", 1);
        ui.Prefs.SetString(ProgressKeys.CurrentBall, "Mint");
        Progress.SelectNowFill("Beach");
        var tryUse = ui.Manager.tryUseScreen;
        ui.Show(tryUse);
        Assert.True(ui.Manager.GamePause);
        Assert.Equal(SpriteNames.SkinIcon("Beach"), tryUse.icon.Sprite);

        ui.Tap(tryUse.getBtn);
        Assert.False(tryUse.Owner.ActiveSelf);
        Assert.False(ui.Manager.GamePause);
        // moldName holds the skin to go back to while a trial runs; an empty string means no trial
        // is running.
        Assert.Equal("Mint", tryUse.moldName);
        Assert.Equal("Beach", ui.Manager.CurrentBallSkin.Name);
        Assert.Equal("Beach", ui.Balls.Template.Name);
        // The trial shows on the manager and the balls only. The preferences keep Mint as the
        // current skin and Beach as not owned.
        Assert.Equal("Mint", ui.Prefs.GetString(ProgressKeys.CurrentBall));
        Assert.Equal(0, ui.Prefs.GetInt("Beach"));

        // A second reward before any save still remembers the player's own skin.
        ui.Show(tryUse);
        ui.Tap(tryUse.getBtn);
        // The manager already wears Beach here, so an offer that simply copied the current skin
        // again would overwrite Mint and leave the player with the tried skin.
        Assert.Equal("Mint", tryUse.moldName);

        ui.Manager.StartPlay();
        ui.Manager.CompleteLevel();
        // The restored skin is checked only after a frame has run past CompleteLevel.
        ui.Game.Frame();
        Assert.Equal("Mint", ui.Manager.CurrentBallSkin.Name);
        Assert.Equal("Mint", ui.Balls.Template.Name);
        Assert.Equal("Mint", ui.Prefs.GetString(ProgressKeys.CurrentBall));
        Assert.Equal("", tryUse.moldName);
        Assert.Equal(0, ui.Prefs.GetInt("Beach"));
    }

    [Fact]
    public void Declining_the_try_use_offer_changes_nothing_and_unpauses()
    {
        Progress.SelectNowFill("Beach");
        var tryUse = ui.Manager.tryUseScreen;
        ui.Show(tryUse);
        ui.Tap(tryUse.noBtn);
        Assert.False(ui.Manager.GamePause);
        Assert.Equal("Classic", ui.Manager.CurrentBallSkin.Name);
        Assert.Equal("", tryUse.moldName);
    }

    [Fact]
    public void The_no_coins_video_updates_the_shop_at_once()
    {
        // 300 coins fall short of the first unlock price of 500, so the shop's "not available"
        // button is the one to tap, and it leads to the no-coins screen.
        var shop = ui.OpenShop(300);
        ui.Tap(shop.NotAvaliableUnlockBtn);
        var noGold = ui.Manager.noGoldScreen;
        ui.Tap(noGold.adGetBtn);
        Assert.False(noGold.Owner.ActiveSelf);
        // 300 + 500 = 800. No host callback is sent, so the reward has to arrive with the tap, in
        // the counter, the preferences and the open shop's label alike.
        Assert.Equal(800, ui.Manager.GemCounter);
        Assert.Equal(800, ui.Prefs.GetInt(ProgressKeys.GemCounter));
        Assert.Equal("800", shop.GemsCounter.Text);
        Assert.True(shop.UnlockBtn.ActiveSelf, "500 more coins make the unlock affordable");

        ui.Tap(shop.UnlockBtn);
        // 800 - 500 = 300: the unlock takes its price once.
        Assert.Equal(300, ui.Manager.GemCounter);
    }

    [Fact]
    public void The_no_coins_screen_closes_with_a_click_and_pays_nothing()
    {
        ui.OpenShop(0);
        var noGold = ui.Manager.noGoldScreen;
        ui.Show(noGold);
        ui.Tap(noGold.adCloseBtn);
        Assert.False(noGold.Owner.ActiveSelf);
        Assert.Equal(0, ui.Manager.GemCounter);
        Assert.Equal(1, ui.Clicks);
    }

    [Fact]
    public void The_offers_swap_the_banner_for_the_message_ad_while_shown()
    {
        using var android = new ShopScreensFixture(RuntimePlatform.Android);
        var host = android.Game.Host;
        var refrish = android.Manager.refrishScreen;
        // showBanner is compared with a count taken beforehand, since starting the game may
        // already have asked for the banner.
        var bannersBefore = host.CountOf("showBanner");
        android.Show(refrish);
        Assert.True(android.Manager.GamePause);
        Assert.Equal(1, host.CountOf("hideBanner"));
        Assert.Equal(1, host.Calls.Count(c => c.Method == "showMessageAd"));

        android.Tap(refrish.noBtn);
        Assert.False(android.Manager.GamePause);
        Assert.Equal(1, host.CountOf("hideMessageAd"));
        Assert.Equal(bannersBefore + 1, host.CountOf("showBanner"));
    }

    [Fact]
    public void Accepting_the_restart_restarts_the_level_and_asks_for_the_banner_twice()
    {
        using var android = new ShopScreensFixture(RuntimePlatform.Android);
        var host = android.Game.Host;
        var refrish = android.Manager.refrishScreen;
        // Set by hand so that the later check for false shows the restart cleared it; no level has
        // to be played for that.
        android.Manager.GameStarted = true;
        android.Show(refrish);
        // Taken after the offer is shown, so only the calls caused by accepting are counted.
        var bannersBefore = host.CountOf("showBanner");
        android.Tap(refrish.getBtn);
        Assert.False(refrish.Owner.ActiveSelf);
        Assert.False(android.Manager.GamePause);
        Assert.True(android.Manager.GameRestarted);
        Assert.False(android.Manager.GameStarted);
        // Declining brings the banner back with one call, as the test above shows; accepting makes
        // two, while the message ad is still hidden only once.
        Assert.Equal(bannersBefore + 2, host.CountOf("showBanner"));
        Assert.Equal(1, host.CountOf("hideMessageAd"));
    }
}
