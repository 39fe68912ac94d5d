/*
 * Checks what the result screens do by the clock and by the level number: the pulsing next-level
 * button, the rating line in the log and the skin progress cover. Each test builds its own
 * ScreensGame, sets the state a played level would have left, shows one screen and moves time on
 * with Seconds.
 */
using System.Numerics;
using Marblefall.Game.Look;

namespace Marblefall.Game.Tests.Screens;

public sealed class ResultScreenTests
{
    [Fact]
    public void The_next_level_button_starts_pulsing_after_ten_seconds_on_view_and_starts_over_when_shown_again()
    {
        using var game = new ScreensGame();
        var button = game.Manager.completeLevelScreen.NextLevelBtn;
        game.Show(game.Manager.completeLevelScreen);
        button.SetActive(true);
        // The wait is tested from both sides: at 9.5 seconds the button is still at full size, and
        // at 9.5 + 0.8 = 10.3 it has begun to shrink.
        game.Seconds(9.5);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
        game.Seconds(0.8);
        Assert.True(button.Node.LocalScale.X < 1f, "pulsing");

        button.SetActive(false);
        button.SetActive(true);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
        // Had the wait gone on from the earlier 10.3 seconds, the button would be pulsing by now;
        // hiding it must reset both the scale and the count.
        game.Seconds(5);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }

    /// <summary>
    /// 10 divides by ten and gets the rating line; 11 does not and gets the usual one. The next
    /// button must appear in both cases.
    /// </summary>
    [Theory]
    [InlineData(10, " ShowRateUsPopup")]
    [InlineData(11, " Level completed: 11")]
    public void Every_tenth_level_logs_the_rating_line_instead(int level, string ending)
    {
        using var game = new ScreensGame();
        game.Manager.CurrentLevel = level;
        game.Show(game.Manager.completeLevelScreen);
        game.Manager.completeLevelScreen.ShowNextBtn();
        Assert.Contains(game.Log.Messages, m => m.StartsWith("#### CompleteLevelScreen:: ShowNextBtn: -> ", StringComparison.Ordinal) && m.EndsWith(ending, StringComparison.Ordinal));
        Assert.True(game.Manager.completeLevelScreen.NextLevelBtn.ActiveSelf);
    }

    [Fact]
    public void At_80_percent_the_cover_draws_back_to_nothing_and_the_skin_is_offered()
    {
        using var game = new ScreensGame();
        var skins = SkinFillManger.Instance;
        skins.skinFillData.skinName = "Cherry";
        skins.skinFillData.fillDic["Cherry"] = 80f;
        var score = game.Manager.completeScoreScreen;
        // The cover is the part still to be earned: at 80 percent it hides 0.2 of the icon, and
        // the 20 percent a level adds takes it to 0.
        score.skineFill.FillAmount = 0.2f;
        game.Show(score);
        Assert.Equal(SpriteNamesFor("Cherry"), score.icon.Sprite);
        game.Seconds(0.3);
        // Halfway through, the cover must be strictly between its ends and the offer still closed,
        // because the offer waits until the cover is gone.
        Assert.InRange(score.skineFill.FillAmount, 0.001f, 0.199f);
        Assert.False(game.Manager.getSkinScreen.Owner.ActiveSelf);
        game.Seconds(0.3);
        Assert.Equal(0f, score.skineFill.FillAmount);
        Assert.True(game.Manager.getSkinScreen.Owner.ActiveSelf, "the skin is offered");
        Assert.Equal("100%", score.percentText!.Text);
    }

    private static string SpriteNamesFor(string skin) => SpriteNames.SkinIcon(skin);
}
