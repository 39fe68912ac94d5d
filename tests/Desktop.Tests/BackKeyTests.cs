/*
 * Checks what Escape, and in places Space, does on the dialogs, the menu and a level. Each test
 * starts from AtMenu, opens a state by taps, keys or direct activation, presses the key, and then
 * reads the top screen and the app's quit flag. The tests idle for Settle frames wherever buttons
 * must finish moving before the next input. Quitting takes two steps: the first Escape opens
 * QuitScreen, and only a second Escape or its getBtn requests the quit.
 */
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels;
using Marblefall.Game.Screens;

namespace Marblefall.Desktop.Tests;

/// <summary>Escape on every dialog and on the main views, on the real main scene through the desktop's keys.</summary>
public sealed class BackKeyTests
{
    // The menu's buttons slide and zoom in over half a second.
    private const int Settle = 45;

    /// <summary>
    /// The caller owns the returned game and disposes it with using.
    /// </summary>
    private static KeyedGame AtMenu()
    {
        var game = new KeyedGame();
        game.Idle(Settle);
        return game;
    }

    /// <summary>
    /// Waits after each tap because the next button may sit on the dialog that the last tap opened,
    /// as PolicyBtn does on UserInfoScreen.
    /// </summary>
    private static void TapAll(KeyedGame game, string[] taps)
    {
        foreach (var tap in taps)
        {
            game.Tap(tap);
            game.Idle(Settle);
        }
    }

    /// <summary>
    /// Each row gives the taps from the menu, the dialog they open and the screen expected after
    /// one Escape. The rows with UserInfoBtn then PolicyBtn, or SettingBtn then PS, stack two
    /// dialogs, so an Escape that closed both would show MainScreen and fail.
    /// </summary>
    [Theory]
    [InlineData(new[] { "ShopBtn" }, "ShopScreen", "MainScreen")]
    [InlineData(new[] { "SettingBtn" }, "SettingsScreen", "MainScreen")]
    [InlineData(new[] { "UserInfoBtn" }, "UserInfoScreen", "MainScreen")]
    [InlineData(new[] { "YearsOldBtn" }, "YearsOldScreen", "MainScreen")]
    [InlineData(new[] { "YszcBtn" }, PageScreenBuilder.PrivacyName, "MainScreen")]
    [InlineData(new[] { "UserInfoBtn", "PolicyBtn" }, PageScreenBuilder.PrivacyName, "UserInfoScreen")]
    [InlineData(new[] { "SettingBtn", "PS" }, DataScreenBuilder.Name, "SettingsScreen")]
    [InlineData(new[] { "SettingBtn", "PP" }, PageScreenBuilder.PrivacyName, "SettingsScreen")]
    [InlineData(new[] { "SettingBtn", "TOU" }, PageScreenBuilder.AgreementName, "SettingsScreen")]
    [InlineData(new[] { "ShopBtn", "NotAvaliableUnlockBtn" }, "NoGoldScreen", "ShopScreen")]
    [InlineData(new[] { "StartPlayArea", "RestartBtn" }, "RefrishScreen", "GameScreen")]
    public void Escape_closes_the_dialog_on_top_and_only_that_one(string[] taps, string dialog, string beneath)
    {
        using var game = AtMenu();
        TapAll(game, taps);
        Assert.Equal(dialog, game.TopScreen());

        game.Escape();
        game.Idle(Settle);
        Assert.Equal(beneath, game.TopScreen());
        // With no dialog left on top, an Escape handled twice would move on towards quitting, so
        // the flag is checked as well.
        Assert.False(game.World.App.QuitRequested);
    }

    [Theory]
    [InlineData("GetSkinScreen")]
    [InlineData("TryUseScreen")]
    public void Escape_declines_an_offer_as_its_no_button_does(string offer)
    {
        using var game = AtMenu();
        var screen = offer == "GetSkinScreen" ? (Component)game.Manager.getSkinScreen : game.Manager.tryUseScreen;
        // The offer is switched on directly, so the test need not play until the game makes one.
        screen.Owner.SetActive(true);
        game.Idle(Settle);
        Assert.Equal(offer, game.TopScreen());
        game.Escape();
        // There is no idle between the key and this check, so the offer must close at once.
        Assert.False(screen.Owner.ActiveSelf);
        Assert.Equal("MainScreen", game.TopScreen());
    }

    [Fact]
    public void Closing_settings_by_escape_lets_the_maze_turn_again_as_its_close_button_does()
    {
        using var game = AtMenu();
        TapAll(game, ["SettingBtn"]);
        // Confirms that opening settings switched the controller off; without this, the last
        // assertion would pass even if nothing had changed.
        Assert.False(LevelManager.instance.CurrentLevel!.Controller.Enabled);
        game.Escape();
        Assert.True(LevelManager.instance.CurrentLevel!.Controller.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_with_no_dialog_asks_first_and_escape_again_quits_through_the_back_keys_path(bool midLevel)
    {
        using var game = AtMenu();
        // Space on the menu starts play, so the true case raises the question over a running level
        // and the false case over the menu.
        if (midLevel)
        {
            game.Space();
            game.Idle(Settle);
        }
        game.Escape();
        Assert.Equal("QuitScreen", game.TopScreen());
        Assert.False(game.World.App.QuitRequested);
        Assert.True(game.Manager.GamePause, "play goes on under the quit question");
        // The quit line must not be logged while the question is only being asked; the count below
        // then expects it exactly once, after the second Escape.
        Assert.Equal(0, game.Log.Count("退出游戏"));

        game.Idle(Settle);
        game.Escape();
        Assert.True(game.World.App.QuitRequested);
        Assert.Equal(1, game.Log.Count("退出游戏"));
    }

    // Under --autoplay the player's Escape asks too, and the bot, which presses main buttons, leaves the question alone.
    [Fact]
    public void The_bot_leaves_the_quit_question_to_the_player()
    {
        using var game = AtMenu();
        var bot = new Marblefall.Automation.Bot.PlayerBot(1);
        game.Escape();
        // Feeds the bot's touches to the game for 360 steps, giving it ample chance to press
        // something on the question.
        for (var i = 0; i < 60 * 6; i++) game.Touch(bot.Next(game.World, KeyedGame.Frame));
        Assert.True(bot.WaitsForPlayer);
        Assert.Equal("QuitScreen", game.TopScreen());
        Assert.False(game.World.App.QuitRequested);
    }

    [Fact]
    public void The_quit_questions_buttons_quit_or_play_on_and_a_stray_space_plays_on()
    {
        using var game = AtMenu();
        game.Escape();
        game.Idle(Settle);
        // Space here must close the question and lift the pause, not confirm the quit.
        game.Space();
        Assert.Equal("MainScreen", game.TopScreen());
        Assert.False(game.Manager.GamePause);

        game.Escape();
        game.Idle(Settle);
        game.Tap("noBtn");
        Assert.Equal("MainScreen", game.TopScreen());
        Assert.False(game.World.App.QuitRequested);

        // The question is raised a third time to show that declining it twice leaves the quit
        // button working.
        game.Escape();
        game.Idle(Settle);
        game.Tap("getBtn");
        Assert.True(game.World.App.QuitRequested);
        Assert.Equal(1, game.Log.Count("退出游戏"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Space_completes_the_level_after_a_declined_restart(bool declineByEscape)
    {
        // Both ways of declining, Escape and noBtn, must lead back to the same playable state, so
        // they share the rest of the test.
        using var game = AtMenu();
        game.PlayAndAskToRestart(Settle);
        if (declineByEscape) game.Escape();
        else game.Tap("noBtn");
        game.Idle(Settle);
        Assert.Equal("GameScreen", game.TopScreen());

        // The level reaches its amount while play goes on.
        game.Manager.gameScreen.ShowCompleteLevelBtns();
        game.Idle(Settle);
        game.Space();
        Assert.True(game.Manager.LevelCompleted, "the complete button stayed dead after the restart was declined");
    }
}
