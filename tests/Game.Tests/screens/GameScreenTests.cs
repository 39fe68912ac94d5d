/*
 * Drives the in-level screen through its level name, ball counter, star fills, button locks and
 * completion layout. Each test builds its own game, puts a level in place where it needs one,
 * shows the screen and then steps frames or seconds, because the counter, the star flights and the
 * slides move on only as time passes. Waits are chosen around the length of an animation: a short
 * one looks at it midway, a longer one at its end. Several tests hide and show the screen again,
 * since a new showing is what resets its state.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.UI;
using Marblefall.Game.Screens;
using Marblefall.Tests.Shared;

namespace Marblefall.Game.Tests.Screens;

public sealed class GameScreenTests
{
    /// <summary>
    /// Counts the active children alone. A star that has landed is switched off, so ChildCount
    /// could include stars that are no longer in flight.
    /// </summary>
    private static int FlyingStars(GameScreen screen)
    {
        var n = 0;
        for (var i = 0; i < screen.Stars.ChildCount; i++)
            if (screen.Stars.GetChild(i).Owner.ActiveSelf) n++;
        return n;
    }

    [Theory]
    [InlineData(7, false, "关卡 7")]
    [InlineData(12, true, "困难关卡")]
    public void The_level_name_is_the_number_or_the_boss_title(int level, bool boss, string expected)
    {
        using var game = new ScreensGame();
        game.WithLevel(boss);
        game.Manager.CurrentLevel = level;
        game.Show(game.GameScreen);
        Assert.Equal(expected, game.GameScreen.LevelText.Text);
        // Showing the screen has already set the text; calling SetLevel directly must give the
        // same one, so a boss level keeps its title even when it is handed the number 12.
        game.GameScreen.SetLevel(level);
        Assert.Equal(expected, game.GameScreen.LevelText.Text);
    }

    [Fact]
    public void The_ball_counter_climbs_to_the_total_in_a_few_frames_and_never_counts_down()
    {
        using var game = new ScreensGame();
        var screen = game.GameScreen;
        game.Show(screen);
        screen.ballsCounterTargetValue = 120;
        var shown = new List<int>();
        // The limit of 240 frames only stops a counter that never arrives. Reaching 120 in fewer
        // than 120 frames means that some frames add more than one, and needing more than 10 means
        // that it climbs instead of jumping.
        for (var i = 0; i < 240 && screen.BallsCounterShown < 120; i++)
        {
            game.Frame();
            shown.Add(int.Parse(screen.BallsCounterText.Text, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(120, shown[^1]);
        Assert.True(shown.Count is > 10 and < 120, $"reached the total after {shown.Count} frames");
        // The list equals its sorted self only if no frame showed less than the one before;
        // repeated values are allowed.
        Assert.Equal(shown.OrderBy(v => v), shown);

        screen.ballsCounterTargetValue = 40; // a gate swallowed balls
        game.Seconds(1);
        Assert.Equal("120", screen.BallsCounterText.Text);

        // The lowered target left 120 standing. Hiding and showing the screen is what takes the
        // count back to zero.
        game.Hide(screen);
        game.Show(screen);
        Assert.Equal(0, screen.BallsCounterShown);
    }

    [Fact]
    public void Frames_of_a_climbing_counter_and_a_filling_bar_allocate_nothing_once_their_numbers_were_shown()
    {
        using var game = new ScreensGame();
        var level = game.WithLevel();
        level.PerfectAmount = 200;
        var screen = game.GameScreen;
        // Returns what 120 frames of climbing allocate on this thread. The hide, the show and the
        // first frame stay outside the measured part, so their own allocations are not counted.
        long Climb()
        {
            game.Hide(screen);
            game.Show(screen);
            game.Frame();
            screen.ballsCounterTargetValue = 5000;
            return ThreadAllocations.During(() =>
            {
                for (var i = 0; i < 120; i++)
                {
                    // Moves the bar on every frame: the fill runs from 0 to 119 against an amount
                    // of 200, so it ends near 0.6 and never rests at the full end.
                    level.TotalFillCount = i;
                    game.Frame();
                }
            });
        }
        // The kept texts are per thread and shared with the tests run before on it: should that store start afresh
        // during the first climb, the second fills it again, and the third may make nothing new.
        Climb();
        Climb();
        var allocated = Climb();
        // Shows that the counter really ran to its target in the measured climb; a counter
        // standing still would allocate nothing either.
        Assert.Equal("5000", screen.BallsCounterText.Text);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Fills_launch_at_most_one_star_per_twentieth_of_a_second_except_the_one_that_completes_a_star()
    {
        using var game = new ScreensGame();
        game.WithLevel();
        var screen = game.GameScreen;
        game.Show(screen);
        game.Seconds(0.1);

        // Ten fills with no time between them, rising from 0.09 to 0.9. The spacing lets one star
        // go, and none of the ten reaches 1, so the exception for a completed star does not come
        // into play.
        for (var i = 1; i <= 10; i++) screen.FillStarEffect(1, i * 0.09f, Vector3.Zero);
        Assert.Equal(1, FlyingStars(screen));

        // Still the same moment, but 1 completes the star, so a second flight starts in spite of
        // the spacing.
        screen.FillStarEffect(1, 1f, Vector3.Zero);
        Assert.Equal(2, FlyingStars(screen));

        // Twice the spacing has passed, so it cannot be what holds the next star back. The two
        // earlier flights are still under way, and a count that stays at two therefore means that
        // 1.4 launched nothing.
        game.Seconds(0.1);
        screen.FillStarEffect(2, 1.4f, Vector3.Zero); // more than the last star needs
        Assert.Equal(2, FlyingStars(screen));

        // The first star only shows progress; nothing flies to it.
        screen.FillStarEffect(0, 0.5f, Vector3.Zero);
        Assert.Equal(0.5f, screen.UnfilledStar1.FillAmount);
        Assert.Equal(2, FlyingStars(screen));
    }

    [Fact]
    public void A_flying_star_weaves_up_to_its_star_fills_it_on_arrival_and_goes_back_to_the_pool()
    {
        using var game = new ScreensGame();
        game.WithLevel();
        var screen = game.GameScreen;
        game.Show(screen);
        game.Seconds(0.1);
        // Index 1 is the second star: the flight goes around UnfilledStar2, and the 0.6 appears on
        // FilledStar2 when it lands.
        screen.FillStarEffect(1, 0.6f, new Vector3(300f, 200f, 0f));
        var star = screen.Stars.GetChild(0).Owner;
        var target = screen.UnfilledStar2.Node.Position;
        var xs = new List<float>();
        // Ends when the star is switched off, or after 130 frames if it never lands, which the
        // check below then reports. The position is read only while the star is active, so the
        // frame of its return to the pool adds no point.
        for (var i = 0; i < 130 && star.ActiveSelf; i++)
        {
            game.Frame();
            if (star.ActiveSelf) xs.Add(star.Node.Position.X);
        }
        Assert.False(star.ActiveSelf);
        Assert.Equal(0.6f, screen.FilledStar2.FillAmount, 3);
        // It swings out to one side of the star and then to the other before it lands.
        Assert.True(xs.Max() > target.X + 40 && xs.Min() < target.X - 40, $"x from {xs.Min()} to {xs.Max()} around {target.X}");
    }

    [Fact]
    public void The_second_and_third_stars_count_when_their_flights_land_and_the_first_never_writes_the_count()
    {
        using var game = new ScreensGame();
        var level = game.WithLevel();
        var screen = game.GameScreen;
        game.Show(screen);
        game.Seconds(0.1);

        // The first star is filled completely and given two seconds, yet the level's count stays
        // at 0.
        screen.FillStarEffect(0, 1f, Vector3.Zero);
        game.Seconds(2);
        Assert.Equal(0, level.FilledStarCount);

        // The count goes from 0 straight to 2, so landing writes the star's rank and does not add
        // one. The checks after one and two seconds put the landing between them.
        screen.FillStarEffect(1, 1f, Vector3.Zero);
        game.Seconds(1);
        Assert.Equal(0, level.FilledStarCount); // still flying
        game.Seconds(1);
        Assert.Equal(2, level.FilledStarCount);
        Assert.Equal(1f, screen.FilledStar2.FillAmount);

        screen.FillStarEffect(2, 1f, Vector3.Zero);
        game.Seconds(2);
        Assert.Equal(3, level.FilledStarCount);
        Assert.Equal(Vector3.One, screen.UnfilledStar3.Node.LocalScale); // the punch ended
    }

    [Fact]
    public void The_complete_button_unlocks_after_the_intro_stays_locked_while_a_restart_is_asked_and_answers_again_once_declined()
    {
        using var game = new ScreensGame();
        var screen = game.GameScreen;
        game.Show(screen);
        Assert.True(screen.CompleteLocked);
        game.Seconds(0.6);
        Assert.False(screen.CompleteLocked);

        screen.OnClickRestart();
        game.Seconds(2);
        // Bringing in the completion buttons while the restart question is open must not release
        // the lock: a second later it still holds, and a click leaves the level uncompleted.
        screen.ShowCompleteLevelBtns();
        game.Seconds(1);
        Assert.True(screen.CompleteLocked);
        screen.CompleteLevelBtn.Click();
        Assert.False(game.Manager.LevelCompleted);

        // "继续游戏": play goes on, and a level that has its amount can be completed (no soft lock on a stuck ball).
        game.Manager.refrishScreen.noBtn.Click();
        Assert.False(screen.CompleteLocked);
        screen.CompleteLevelBtn.Click();
        Assert.True(game.Manager.LevelCompleted);
    }

    [Fact]
    public void A_restart_declined_during_the_intro_leaves_the_unlocking_to_the_intro_end()
    {
        using var game = new ScreensGame();
        var screen = game.GameScreen;
        game.Show(screen);
        // The question is asked and declined before any time passes. Declining must not open the
        // button early here, because the intro still holds the lock and releases it within 0.6
        // seconds.
        screen.OnClickRestart();
        game.Manager.refrishScreen.noBtn.Click();
        Assert.True(screen.CompleteLocked);
        game.Seconds(0.6);
        Assert.False(screen.CompleteLocked);
    }

    [Fact]
    public void Completion_swaps_the_name_for_the_stars_and_slides_the_two_buttons_in_to_their_places()
    {
        using var game = new ScreensGame();
        var screen = game.GameScreen;
        game.Show(screen);
        game.Seconds(0.6);
        var complete = screen.CompleteLevelBtn.Owner.GetComponent<UIElement>()!;
        var restart = screen.RestartLevelBtn.Owner.GetComponent<UIElement>()!;
        // The places are read after the intro and before the slide, so they can be compared
        // exactly with where the buttons end.
        var completeRest = complete.AnchoredPosition;
        var restartRest = restart.AnchoredPosition;

        screen.ShowCompleteLevelBtns();
        // One frame in, the slide has barely begun, so each button must still be more than 100
        // units from its place, on its own side.
        game.Frame();
        Assert.True(complete.AnchoredPosition.X > completeRest.X + 100, "the complete button comes in from the right");
        Assert.True(restart.AnchoredPosition.X < restartRest.X - 100, "the restart button comes in from the left");
        Assert.False(screen.LevelText.Owner.ActiveSelf);
        Assert.True(screen.StarsPanel.ActiveSelf);
        Assert.Equal(1f, screen.FilledStar1.FillAmount);

        game.Seconds(0.6);
        Assert.Equal(completeRest, complete.AnchoredPosition);
        Assert.Equal(restartRest, restart.AnchoredPosition);
        Assert.Equal(Vector3.Zero, screen.RestartBtn.Node.LocalScale);
        Assert.Equal(Vector3.Zero, screen.skipBtn.Node.LocalScale);

        // A new showing puts the play buttons back and hides the completion state.
        game.Hide(screen);
        game.Show(screen);
        game.Seconds(0.6);
        Assert.False(screen.CompleteLevelBtn.Owner.ActiveSelf);
        Assert.False(screen.StarsPanel.ActiveSelf);
        Assert.Equal(0f, screen.FilledStar1.FillAmount);
        Assert.Equal(Vector3.One, screen.RestartBtn.Node.LocalScale);
        Assert.Equal(Color.White, screen.LevelText.Color);
    }

    [Fact]
    public void The_restart_tap_asks_for_its_interstitial_a_second_later()
    {
        using var game = new ScreensGame(RuntimePlatform.Android);
        game.Show(game.GameScreen);
        game.GameScreen.OnClickRestart();
        // The two waits bracket the delay: no request at 0.9 seconds and exactly one by 1.1.
        game.Seconds(0.9);
        Assert.Equal(0, game.Game.Host.CountOf("showIntAd", "game_sx"));
        game.Seconds(0.2);
        Assert.Equal(1, game.Game.Host.CountOf("showIntAd", "game_sx"));
    }
}
