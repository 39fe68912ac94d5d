/*
 * Checks the skin shop: prices, random unlocking, selection, paging, coin rewards and the return
 * to the menu. A purchase has two stages on which many of the tests rest: UnlockRandom pays and
 * saves ownership at once, then the selection frame hops over locked skins while UnlockRunning
 * holds, and the bought skin is selected on landing. Skins that a test wants owned are written to
 * the preferences before OpenShop, so that the opening sees them. Results are read back from the
 * preferences and compared with the shop items, the frame and the ball pool.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Look;
using Marblefall.Game.Screens;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

public sealed class ShopScreenTests : IDisposable
{
    private readonly ShopScreensFixture ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>Every skin but <paramref name="keepLocked"/> owned (the first page's, or both pages').</summary>
    private void OwnAllBut(IEnumerable<SkinLook> skins, params string[] keepLocked)
    {
        // Locked skins get a written 0 instead of being skipped, so a 1 stored earlier, such as
        // the one for Classic, cannot leave a skin owned that should be locked.
        foreach (var look in skins) ui.Prefs.SetInt(look.Name, keepLocked.Contains(look.Name) ? 0 : 1);
    }

    [Fact]
    public void A_fresh_shop_has_only_the_first_skin_owned_and_selected_at_the_first_price()
    {
        var shop = ui.OpenShop(0);
        Assert.Equal(["Classic"], ui.Owned());
        Assert.Equal("Classic", ui.Prefs.GetString("current_ball"));
        Assert.Same(shop.Page1[0], shop.CurrentBall);
        Assert.Same(shop.Page1[0], ui.UnderSelector());
        Assert.All(shop.Page1.Skip(1).Concat(shop.Page2), item => Assert.True(item.IsLock && item.LockImg.ActiveSelf, item.ItemName));
        Assert.Equal(("<sprite=0> 500", "<sprite=0> 500"), (shop.priceCoin.Text, shop.priceCoin1.Text));
        Assert.Equal((12, 6), (shop.Page1.Count, shop.Page2.Count));
    }

    [Theory]
    [InlineData(499, false)]
    [InlineData(500, true)]
    public void The_unlock_button_is_offered_only_when_the_price_can_be_paid(int coins, bool canPay)
    {
        var shop = ui.OpenShop(coins);
        Assert.Equal(canPay, shop.UnlockBtn.ActiveSelf);
        Assert.Equal(!canPay, shop.NotAvaliableUnlockBtn.ActiveSelf);
    }

    [Fact]
    public void Too_few_coins_open_the_no_coins_offer_and_change_nothing()
    {
        var shop = ui.OpenShop(499);
        ui.Tap(shop.NotAvaliableUnlockBtn);
        Assert.True(ui.Manager.noGoldScreen.Owner.ActiveSelf);

        // Even a direct unlock call cannot buy on credit.
        shop.UnlockRandom();
        // Longer than the hops and the landing take, so a purchase that had started would have
        // shown its effects by now.
        ui.Game.Seconds(1);
        Assert.Equal(499, ui.Manager.GemCounter);
        Assert.Equal(["Classic"], ui.Owned());
        Assert.Equal("Classic", ui.Prefs.GetString("current_ball"));
    }

    [Fact]
    public void A_purchase_pays_and_owns_at_the_tap_and_selects_the_skin_after_the_hops()
    {
        var shop = ui.OpenShop(1200);
        ui.Tap(shop.UnlockBtn);
        Assert.Equal(700, ui.Manager.GemCounter);
        var bought = ui.Owned().Single(n => n != "Classic");
        Assert.Contains(bought, SkinCatalog.Page1.Select(s => s.Name));
        Assert.Equal(1, ui.Prefs.GetInt(bought));
        Assert.Equal(700, ui.Prefs.GetInt("gem_counter"));
        Assert.Equal("700", shop.GemsCounter.Text);
        // The next skin costs 1000, which 700 cannot pay.
        Assert.True(shop.NotAvaliableUnlockBtn.ActiveSelf);

        // The frame hops over the other locked skins, never over the one bought, before it lands on it.
        var boughtItem = ui.Item(bought);
        var visited = new List<ShopItem>();
        var last = ui.UnderSelector();
        while (shop.UnlockRunning && ui.World.Time.TimeSinceStart < 10)
        {
            ui.Game.Frame();
            var under = ui.UnderSelector();
            // A skin is counted when the frame moves onto it, not for every game frame it rests
            // there. UnlockRunning is checked again after the step because the landing ends the
            // run, which keeps the bought skin out of the list.
            if (shop.UnlockRunning && under != null && under != last) visited.Add(under);
            last = under;
        }
        Assert.Equal(ShopScreen.HopCount, visited.Count);
        Assert.All(visited, item => Assert.True(item.IsLock && item != boughtItem, item.ItemName));

        // The selection has to agree in four places: the frame, the saved key, the manager's skin
        // and the template of the ball pool.
        Assert.Same(boughtItem, ui.UnderSelector());
        Assert.False(boughtItem.IsLock);
        Assert.Equal(bought, ui.Prefs.GetString("current_ball"));
        Assert.Equal(bought, ui.Manager.CurrentBallSkin.Name);
        Assert.Equal(bought, ui.Balls.Template.Name);
        // The prices in these tests fit 500 for every skin owned: 500 with one, 1000 with two,
        // 5500 with eleven.
        Assert.Equal(("<sprite=0> 1000", "<sprite=0> 1000"), (shop.priceCoin.Text, shop.priceCoin1.Text));
    }

    [Fact]
    public void The_landing_comes_six_hops_and_a_moment_after_the_tap()
    {
        var shop = ui.OpenShop(500);
        var tapped = ui.World.Time.TimeSinceStart;
        shop.UnlockRandom();
        ui.Game.Driver.Until(() => !shop.UnlockRunning, 200);
        // Six hops of roughly a tenth of a second and a closing pause. The next test, with nothing
        // to hop over, measures 0.07 to 0.11 seconds for the pause alone.
        Assert.InRange(ui.World.Time.TimeSinceStart - tapped, 0.66, 0.71);
    }

    [Fact]
    public void Buying_the_last_locked_skin_of_a_page_lands_at_once_and_a_further_tap_buys_nothing()
    {
        OwnAllBut(SkinCatalog.Page1, "Racer");
        var shop = ui.OpenShop(20000);
        var price = 500 * 11;
        var tapped = ui.World.Time.TimeSinceStart;
        ui.Tap(shop.UnlockBtn);
        Assert.Equal(20000 - price, ui.Manager.GemCounter);
        ui.Game.Driver.Until(() => !shop.UnlockRunning, 200);
        Assert.InRange(ui.World.Time.TimeSinceStart - tapped, 0.07, 0.11);
        Assert.Equal("Racer", ui.Prefs.GetString("current_ball"));

        // After paying 5500 there are 14500 coins left, which keeps the button on offer. It is the
        // lack of a locked skin on the page, not of money, that makes this tap buy nothing.
        ui.Tap(shop.UnlockBtn);
        ui.Game.Seconds(1);
        Assert.Equal(20000 - price, ui.Manager.GemCounter);
        Assert.Equal(12, ui.Owned().Count);
    }

    [Fact]
    public void The_second_page_sells_its_skins_too()
    {
        var shop = ui.OpenShop(500);
        // A purchase draws from the page in view, so the page is turned before the tap; from page
        // 0 the skin would come from Page1.
        shop.HSS.SetPage(1);
        ui.Tap(shop.UnlockBtn);
        ui.Game.Seconds(1);
        var bought = ui.Owned().Single(n => n != "Classic");
        Assert.Contains(bought, SkinCatalog.Page2.Select(s => s.Name));
        Assert.Equal(bought, ui.Prefs.GetString("current_ball"));
        Assert.Equal(0, ui.Manager.GemCounter);
    }

    [Fact]
    public void Closing_the_shop_during_the_hops_keeps_the_purchase_and_its_selection()
    {
        var shop = ui.OpenShop(500);
        ui.Tap(shop.UnlockBtn);
        // Well inside the 0.66 seconds or more that the unlock takes, so the shop closes during
        // the hops and the selection cannot wait for the landing.
        ui.Game.Seconds(0.2);
        ui.Tap(ShopScreensFixtureButtons.Close(shop));
        Assert.False(shop.Owner.ActiveSelf);
        var bought = ui.Owned().Single(n => n != "Classic");
        Assert.Equal(bought, ui.Prefs.GetString("current_ball"));
        Assert.Equal(0, ui.Manager.GemCounter);

        ui.Show(shop);
        Assert.Same(ui.Item(bought), shop.CurrentBall);
        Assert.False(ui.Item(bought).IsLock);
    }

    [Fact]
    public void Tapping_an_owned_skin_selects_it_and_a_locked_one_is_ignored()
    {
        ui.Prefs.SetInt("Lemon", 1);
        var shop = ui.OpenShop(0);
        // Puts one ball in play, so the count of 0 at the end shows that selecting a skin took it
        // back; without this the count would be 0 anyway.
        ui.Balls.Spawn(default, null);

        ui.Tap(ui.Item("Cherry"));
        Assert.Equal("Classic", ui.Prefs.GetString("current_ball"));
        Assert.Same(shop.Page1[0], ui.UnderSelector());

        ui.Tap(ui.Item("Lemon"));
        Assert.Equal("Lemon", ui.Prefs.GetString("current_ball"));
        Assert.Same(ui.Item("Lemon"), ui.UnderSelector());
        Assert.Equal("Lemon", ui.Manager.CurrentBallSkin.Name);
        Assert.Equal("Lemon", ui.Balls.Template.Name);
        Assert.Equal(0, ui.Balls.CountOut);
    }

    [Fact]
    public void The_selection_survives_a_restart()
    {
        using var data = new TempDirectory();
        using (var first = new ShopScreensFixture(dataDirectory: data.Path))
        {
            first.Prefs.SetInt("Grape", 1);
            first.OpenShop(0);
            first.Tap(first.Item("Grape"));
        }

        using var second = new ShopScreensFixture(dataDirectory: data.Path);
        // Checked before the shop is opened. The fixture starts the manager on the first skin, so
        // Grape must have been restored while the game started.
        Assert.Equal("Grape", second.Manager.CurrentBallSkin.Name);
        Assert.Equal("Grape", second.Balls.Template.Name);
        var shop = second.OpenShop(0);
        Assert.Same(second.Item("Grape"), shop.CurrentBall);
        Assert.Same(second.Item("Grape"), second.UnderSelector());
        Assert.Equal(["Classic", "Grape"], second.Owned());
    }

    [Fact]
    public void A_drag_across_the_skins_and_the_page_buttons_turn_the_page()
    {
        var shop = ui.OpenShop(0);
        var system = UISystem.Of(ui.World);
        var start = ui.Item("Ocean").Owner.GetComponent<UIElement>()!.CanvasPosition;
        system.PointerDownCanvas(ui.Canvas, start);
        system.PointerUpCanvas(ui.Canvas, start - new System.Numerics.Vector2(300f, 0f));
        ui.Game.Frame();
        Assert.Equal(1, shop.HSS.CurrentPage);
        // The drag began on a locked skin and did not count as a tap on it.
        Assert.Equal("Classic", ui.Prefs.GetString("current_ball"));

        var previous = ShopScreensFixtureButtons.Find(shop, "PreviousPageBtn");
        ui.Tap(previous);
        Assert.Equal(0, shop.HSS.CurrentPage);
        Assert.False(previous.GetComponent<UIButton>()!.Interactable);
        ui.Tap(ShopScreensFixtureButtons.Find(shop, "NextPageBtn"));
        Assert.Equal(1, shop.HSS.CurrentPage);
    }

    [Fact]
    public void The_pages_slide_into_place_and_a_slide_cut_short_by_closing_is_put_right_on_the_next_opening()
    {
        var shop = ui.OpenShop(0);
        var content = shop.HSS.Content!;
        shop.HSS.NextPage();
        ui.Game.Frame();
        // One frame in, the content must lie between its old place at 0 and its new one a view's
        // width to the left, at least one unit from both; a jump would fail.
        Assert.InRange(content.AnchoredPosition.X, -ShopScreenBuilder.ViewSize.X + 1f, -1f);
        ui.Game.Seconds(ShopPageButtons.SlideSeconds);
        Assert.Equal(-ShopScreenBuilder.ViewSize.X, content.AnchoredPosition.X, 3);

        // Closing turns back to the first page, and the game's reset stops that slide where it is.
        ui.Tap(ShopScreensFixtureButtons.Close(shop));
        // Show runs a single frame, too short for a slide, so the content has to be put at 0
        // directly.
        ui.Show(shop);
        Assert.Equal(0, shop.HSS.CurrentPage);
        Assert.Equal(0f, content.AnchoredPosition.X, 3);
    }

    [Fact]
    public void The_maze_stops_turning_while_the_shop_is_open_and_turns_again_after()
    {
        var level = SettingsScreenTests.LevelWithController(ui.World);
        var shop = ui.OpenShop(0);
        level.Controller.Enabled = false; // the main screen's shop button stops it
        ui.Tap(ShopScreensFixtureButtons.Close(shop));
        Assert.True(level.Controller.Enabled);
        Assert.Equal(0, shop.HSS.CurrentPage);
    }

    [Fact]
    public void The_coin_video_pays_500_at_once_and_saves_it()
    {
        var shop = ui.OpenShop(100);
        ui.Tap(shop.RewardBtn);
        // 100 and 500 make 600, which covers the first price, so the unlock button must become
        // available without the shop being reopened.
        Assert.Equal(600, ui.Manager.GemCounter);
        Assert.Equal("600", shop.GemsCounter.Text);
        Assert.True(shop.UnlockBtn.ActiveSelf);
        Assert.Equal(600, ui.Prefs.GetInt("gem_counter"));
    }

    [Fact]
    public void A_second_flash_of_the_unavailable_video_label_still_restores_the_first_text()
    {
        var shop = ui.OpenShop(0);
        var label = shop.NotAvaliableShopRVText.Text;
        shop.NotAbaliableRVBtnClick();
        Assert.Equal("暂未解锁", shop.NotAvaliableShopRVText.Text);
        ui.Game.Seconds(0.5);
        shop.NotAbaliableRVBtnClick();
        // Now 1.3 seconds after the first flash and 0.8 after the second, so the second must have
        // restarted the wait; 0.4 later, 1.2 after it, the label is back. Had the second flash
        // remembered the text it found, it would have restored the flash text.
        ui.Game.Seconds(0.8);
        Assert.Equal("暂未解锁", shop.NotAvaliableShopRVText.Text);
        ui.Game.Seconds(0.4);
        Assert.Equal(label, shop.NotAvaliableShopRVText.Text);
    }
}

/// <summary>
/// Finds the shop's buttons by object name through the search the settings tests use, so hidden
/// ones are found too and a missing name throws.
/// </summary>
internal static class ShopScreensFixtureButtons
{
    public static SceneObject Close(ShopScreen shop) => Find(shop, "CloseBtn");

    public static SceneObject Find(Component screen, string name) => SettingsScreenTests.FindButton(screen.Owner, name);
}

public sealed class ShopRewardsTests
{
    [Fact]
    public void A_publisher_coin_video_bursts_coins_and_counts_up_100_saved_coins()
    {
        using var ui = new ShopScreensFixture();
        var shop = ui.OpenShop(50);
        var pool = ui.World.Pools.For(shop.GemPrefab);
        shop.OnPublisherVideoResult(true);
        ui.Game.Frame();
        Assert.Equal(ShopScreen.BurstCoins, pool.CountOut);
        ui.Game.Seconds(1.3);
        Assert.Equal(0, pool.CountOut);
        // The coins are all back in the pool, yet the counter has not moved: the 100 are added
        // after the burst, unlike the reward button's 500, which arrive at once.
        Assert.Equal(50, ui.Manager.GemCounter);
        ui.Game.Seconds(0.5);
        Assert.Equal(150, ui.Manager.GemCounter);
        Assert.Equal(150, ui.Prefs.GetInt(ProgressKeys.GemCounter));
        Assert.Equal("150", shop.GemsCounter.Text);
    }

    [Fact]
    public void Buying_the_skin_that_collects_progress_moves_progress_to_another_skin()
    {
        // Seven owned and five locked. Each locked skin collects progress in turn under the same seeded purchase, so
        // whichever skin the purchase takes, exactly one round buys the progress skin and the others leave it be.
        const string moveLine = "当前解锁皮肤是正在累计进度皮肤";
        var locked = SkinCatalog.Page1.Skip(7).Select(s => s.Name).ToArray();
        var moved = 0;
        foreach (var target in locked)
        {
            using var ui = new ShopScreensFixture();
            for (var i = 0; i < SkinCatalog.Page1.Count; i++) ui.Prefs.SetInt(SkinCatalog.Page1[i].Name, i < 7 ? 1 : 0);
            SkinFillManger.Instance.SelectNowFill(target);
            var shop = ui.OpenShop(100_000);
            // Seeded after the shop has opened and right before the purchase, so random draws made
            // during the setup cannot shift the pick from round to round.
            SharedRandom.Shared.Seed(5);
            shop.UnlockRandom();

            // Ownership is saved when UnlockRandom is called, so the result can be read without
            // waiting for the hops.
            var bought = Assert.Single(locked, name => ui.Prefs.GetInt(name) == 1);
            var progress = SkinFillManger.Instance.skinFillData.skinName;
            if (bought == target)
            {
                moved++;
                Assert.Contains(progress, locked);
                Assert.Equal(0, ui.Prefs.GetInt(progress));
                Assert.Equal(1, ui.Game.Log.Count(moveLine));
            }
            else
            {
                Assert.Equal(target, progress);
                Assert.Equal(0, ui.Game.Log.Count(moveLine));
            }
        }
        // Proves that both branches ran: one round moved the progress and the other four left it
        // alone.
        Assert.Equal(1, moved);
    }
}

public sealed class ShopFromTheMenuTests
{
    [Fact]
    public void A_purchase_made_from_the_menu_shows_on_the_menu_counter_after_closing()
    {
        using var game = new ScreensGame();
        game.Manager.GemCounter = 1200;
        game.Show(game.MainScreen);
        game.MainScreen.ShopOnClick();
        game.Frame();
        var shop = game.Manager.shopScreen;
        Assert.True(shop.Owner.ActiveSelf);

        shop.UnlockRandom();
        game.Seconds(1);
        shop.Close();
        game.Frame();
        Assert.False(shop.Owner.ActiveSelf);
        Assert.True(game.MainScreen.Owner.ActiveSelf);
        // 1200 less the first price of 500. The menu was first shown with 1200, so coming back has
        // to refresh its counter.
        Assert.Equal("700", game.MainScreen.GemsCounterText.Text);
    }
}
