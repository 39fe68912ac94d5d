using Marblefall.Automation.Bot;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Screens;

namespace Marblefall.Game.Tests.Bot;

/// <summary>The player bot plays the booted game headless, from the main screen through play and the result screens.</summary>
public sealed class BotPlayTests
{
    [Trait("Category", "Long")]
    [Fact]
    public void The_bot_plays_from_the_main_screen_through_the_results_to_the_next_levels_and_the_shop()
    {
        using var log = Log.Capture();
        var session = BotSession.Start(seed: 7, shopEveryLevels: 2);
        var reached = session.PlayLevels(5, maxGameSeconds: 900);
        var what = $"{session.LevelsAdvanced} levels on, {session.LevelsCompleted} completed, {session.LevelsFailed} failed, " +
                   $"{session.Bot.ShopVisits} shop visits, {session.GameSeconds:0} game seconds";
        Assert.True(reached, what);
        Assert.True(session.LevelsCompleted >= 2, "the bot should win some levels by turning the maze: " + what);
        Assert.True(session.Bot.ShopVisits >= 1, what);
        Assert.Equal(0, session.ViewFaults);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        // Progress is the game's own: the level reached is the one it stores.
        Assert.Equal(1 + session.LevelsAdvanced, session.World.Prefs.GetInt(ProgressKeys.CurrentLevel));
    }

    [Fact]
    public void The_main_button_of_each_screen_is_found_where_the_interface_shows_it()
    {
        var session = BotSession.Start(seed: 2, shopEveryLevels: 0);
        Assert.True(new HeadlessDriver(session.World).Until(() => GameManager.IfPresent?.mainScreen?.Owner.ActiveInHierarchy == true, 600));
        session.Frame();
        var view = new ScreenView();
        view.Read(session.World);
        Assert.Equal(ScreenView.MainScreenName, view.TopScreen?.Name);
        Assert.True(view.TryFindMainButton(out var play));
        Assert.Equal("StartPlayArea", play.Name);
        // The press lands on the button itself: the interface's own hit test agrees.
        Assert.Same(play.Control, UISystem.Of(session.World).HitTest(play.Centre)!.Owner.GetComponentInParent<UIButton>());
        Assert.Equal(1, view.CountViews(out var shown));
        Assert.Equal(PlayView.Main, shown);
    }
}
