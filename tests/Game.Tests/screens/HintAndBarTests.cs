/*
 * Checks the tutorial finger's sweep and the progress bar of the in-level screen. The finger is
 * followed through its local position over frames, across a hide and a new showing. The bar is
 * tested both directly, through SetProgress, and during play, where a frame has to pass before the
 * level's fill count reaches the slider.
 */
using System.Numerics;
using Marblefall.Game.Screens;

namespace Marblefall.Game.Tests.Screens;

public sealed class HintAndBarTests
{
    [Fact]
    public void The_finger_sweeps_on_a_curve_stops_where_it_is_when_hidden_and_starts_over_when_shown()
    {
        using var game = new ScreensGame();
        var hint = game.Manager.Tutorial.GetComponent<Tutorial>()!;
        game.Show(hint);
        var path = new List<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            game.Frame();
            path.Add(hint.Finger.LocalPosition);
        }
        // Halfway through its time, an InQuad x and an OutQuad y are at different fractions of their ways.
        var start = hint.DefaultPos;
        // Each fraction is the part of the way covered on its axis. Halfway in time, InQuad gives
        // 0.25 and OutQuad 0.75, a gap of 0.5; a straight sweep would give a gap of 0 and fail.
        var fx = (path[^1].X - start.X) / (hint.TargetPos.X - start.X);
        var fy = (path[^1].Y - start.Y) / (hint.TargetPos.Y - start.Y);
        Assert.True(fy - fx > 0.3f, $"x {fx:0.00} and y {fy:0.00} of the way: not a curve");

        game.Hide(hint);
        // Read after the hide, so any movement in the next half second means that the sweep was
        // left running.
        var stopped = hint.Finger.LocalPosition;
        game.Seconds(0.5);
        Assert.Equal(stopped, hint.Finger.LocalPosition);

        game.Show(hint);
        Assert.Equal(hint.DefaultPos, hint.Finger.LocalPosition);
        // The tolerance of 2 units allows for a sweep that does not end exactly on a frame.
        game.Seconds(2); // one sweep out and back
        Assert.True(Vector3.Distance(hint.DefaultPos, hint.Finger.LocalPosition) < 2f);
    }

    [Fact]
    public void After_a_fade_in_and_a_hide_every_piece_of_the_bar_has_its_authored_colour()
    {
        using var game = new ScreensGame();
        var bar = game.GameScreen.progressBar;
        game.Show(game.GameScreen);
        game.Seconds(0.2); // mid fade
        // The hide cuts the fade short, so the pieces have to be put back to their full colours
        // and not left at a half-faded alpha.
        game.Hide(game.GameScreen);
        foreach (var image in new[] { bar.Fill, bar.FillLeft, bar.FillRight })
            Assert.Equal(bar.FillColor, image.Color);
        foreach (var image in new[] { bar.Background, bar.BackgroundLeft, bar.BackgroundRight })
            Assert.Equal(bar.BackgroundColor, image.Color);
        // A background that were opaque by design could not show whether its own alpha was
        // restored.
        Assert.True(bar.BackgroundColor.A < 1f, "the background is see-through");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.7f, 1f)]
    public void The_fill_stretches_with_the_value_and_stops_at_the_end(float value, float shown)
    {
        using var game = new ScreensGame();
        var bar = game.GameScreen.progressBar;
        game.Show(game.GameScreen);
        bar.SetProgress(value);
        // The width is measured against the parent area, so the check holds for any bar size; 1.7
        // must give the whole area and no more.
        var area = bar.Fill.Element.ParentElement!.Size.X;
        Assert.Equal(area * shown, bar.Fill.Element.Size.X, 2);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(10, 0.25f)]
    [InlineData(40, 1f)]
    [InlineData(55, 1f)]
    public void During_play_the_bar_shows_the_balls_in_the_bucket_against_the_amount_for_three_stars(int filled, float shown)
    {
        using var game = new ScreensGame();
        var level = game.WithLevel();
        // The two amounts differ so that the right one is proved: 10 balls give 10 / 40 = 0.25,
        // while measuring against 20 would give 0.5. With 55 balls the slider stops at 1.
        level.CompleteAmount = 20;
        level.PerfectAmount = 40;
        var bar = game.GameScreen.progressBar;
        game.Show(game.GameScreen);
        bar.SetProgress(0); // as the start of play sets it
        level.TotalFillCount = filled;
        game.Frame();
        Assert.Equal(shown, bar.ProgressSlider.Value, 3);
    }
}
