/*
 * Checks the leaderboard on the level-complete screen: the rank from the score, the player's climb
 * past invented players, and the nicknames they carry. Board sets the scores before and after the
 * level and then shows the screen, in that order, because the view builds its rows from them.
 * Tests look at the rows before the animation, run the clock, and look again. PassedAndBelow holds
 * the rows under the start, nearest first, then the rows to be passed, and finally one added
 * during the climb; Above holds those over the final place.
 */
using System.Globalization;
using Marblefall.Game.Leaderboard;
using Marblefall.Game.Tests.Screens;

namespace Marblefall.Game.Tests.Leaderboard;

public sealed class LeaderBoardTests
{
    /// <summary>
    /// Turns a label such as "#14997" into 14997.
    /// </summary>
    private static int Rank(LeaderBoardItem row) => int.Parse(row.PositionText.Text.TrimStart('#'), CultureInfo.InvariantCulture);

    // The complete screen shown with the scores before and after the level, as the game manager leaves them.
    private static (ScreensGame Game, LeaderBoardView View) Board(int last, int current, int levelScore = 40)
    {
        // The game is handed to the caller, who has to dispose it; the tests do so with a using on
        // the first part of the result.
        var game = new ScreensGame();
        game.WithLevel().TotalFillCount = levelScore;
        game.Manager.LastLeaderBoardScore = last;
        game.Manager.LeaderBoardScore = current;
        game.Show(game.Manager.completeLevelScreen);
        return (game, game.Manager.completeLevelScreen.LeaderBoard);
    }

    /// <summary>
    /// Whole division drops the remainder: 29 / 30 is 0 and keeps 15000, 30 / 30 is 1 and gives
    /// 14999. 449,970 / 30 is 14,999 and gives rank 1, and 2,000,000 would go far below 1 without
    /// the limit.
    /// </summary>
    [Theory]
    [InlineData(0, 15000)]
    [InlineData(29, 15000)]
    [InlineData(30, 14999)]
    [InlineData(449_970, 1)]
    [InlineData(449_999, 1)]
    [InlineData(2_000_000, 1)]
    public void The_rank_is_15000_less_a_place_per_30_points_and_never_better_than_1(int score, int rank) =>
        Assert.Equal(rank, LeaderBoardView.RankOf(score));

    [Fact]
    public void Ninety_points_climb_three_places_and_the_passed_rows_fall_one_place_behind()
    {
        var (game, view) = Board(0, 90, levelScore: 90);
        using var _ = game;
        var player = view.PlayerItem!;
        Assert.Equal(("#15000", "你", "0"), (player.PositionText.Text, player.Nickname.Text, player.Score.Text));
        // Skips the three rows below the start. What remains are the rows to pass, in the order
        // the player meets them: 90 / 30 is 3 places.
        var passed = view.PassedAndBelow.Skip(3).Select(Rank).ToArray();
        Assert.Equal([14999, 14998, 14997], passed);
        Assert.Equal([15001, 15002, 15003], view.PassedAndBelow.Take(3).Select(Rank));
        Assert.Equal(3, view.Above.Count);
        // The button stays hidden until the climb is over, so the player sees the result first.
        Assert.False(game.Manager.completeLevelScreen.NextLevelBtn.ActiveSelf);

        game.Seconds(3.5);
        Assert.Equal(("#14997", "90"), (player.PositionText.Text, player.Score.Text));
        // Each passed row falls by one: 14999 becomes 15000 and so on. The last entry is a new row
        // at 15001, for which the three rows below the start move down to 15002 and beyond.
        Assert.Equal([15000, 14999, 14998, 15001], view.PassedAndBelow.Skip(3).Select(Rank));
        Assert.True(game.Manager.completeLevelScreen.NextLevelBtn.ActiveSelf);
        AssertOneRowPerRankWithoutHoles(view);
    }

    // Every row sits on its own line, the player's among them, in rank order from the top, one rank and one row
    // height apart: no empty place with the maze showing through.
    private static void AssertOneRowPerRankWithoutHoles(LeaderBoardView view)
    {
        // Sorted by height on screen and not by rank or list order, so a row with the right number
        // in the wrong place is found.
        var rows = view.PassedAndBelow.Concat(view.Above).Append(view.PlayerItem!).OrderByDescending(r => r.Node.Position.Y).ToArray();
        // The gap between the top two rows sets the measure; the others may differ from it by 1
        // percent.
        var step = rows[0].Node.Position.Y - rows[1].Node.Position.Y;
        for (var i = 1; i < rows.Length; i++)
        {
            Assert.Equal(Rank(rows[i - 1]) + 1, Rank(rows[i]));
            Assert.InRange(rows[i - 1].Node.Position.Y - rows[i].Node.Position.Y, step * 0.99f, step * 1.01f);
        }
    }

    [Fact]
    public void A_gain_below_30_keeps_the_rank_counts_the_score_and_fills_the_place_under_the_player()
    {
        // 300 / 30 and 320 / 30 both give 10, so the rank is 14990 before and after.
        var (game, view) = Board(300, 320, levelScore: 20);
        using var _ = game;
        game.Seconds(3);
        Assert.Equal(("#14990", "320"), (view.PlayerItem!.PositionText.Text, view.PlayerItem.Score.Text));
        // The rows below drop one place and another invented player takes the place right under the player.
        Assert.Equal([14992, 14993, 14994, 14991], view.PassedAndBelow.Select(Rank));
        // The last entry is the row added under the player, which needs a nickname like the
        // others.
        Assert.NotEqual("", view.PassedAndBelow[^1].Nickname.Text);
        Assert.True(game.Manager.completeLevelScreen.NextLevelBtn.ActiveSelf);
        AssertOneRowPerRankWithoutHoles(view);
    }

    [Fact]
    public void A_player_at_rank_1_gets_no_climb_and_the_buttons_at_once()
    {
        // 500,000 / 30 is 16,666, well past the last place, so the rank is held at 1. No time is
        // run after showing, so the button must be there from the start.
        var (game, view) = Board(500_000, 500_100);
        using var _ = game;
        Assert.Equal("#1", view.PlayerItem!.PositionText.Text);
        Assert.Empty(view.Above);
        Assert.True(game.Manager.completeLevelScreen.NextLevelBtn.ActiveSelf);
    }

    [Theory]
    [InlineData(449_910, 449_910 + 300, 1, 0)] // would climb 10 from rank 3: stops at 1, nothing above
    [InlineData(449_910, 449_910 + 30, 2, 1)]  // final rank 2: only rank 1 above
    public void A_climb_stops_at_rank_1_and_builds_no_row_above_it(int last, int current, int finalRank, int above)
    {
        // 449,910 / 30 is 14,997, which is rank 3. A gain of 300 is worth ten places where only
        // two are left; a gain of 30 leads to rank 2.
        var (game, view) = Board(last, current);
        using var _ = game;
        Assert.Equal(above, view.Above.Count);
        // Checked before the climb runs, so no row with rank 0 or less may even be built.
        Assert.All(view.PassedAndBelow.Concat(view.Above), row => Assert.True(Rank(row) >= 1));
        game.Seconds(4);
        Assert.Equal("#" + finalRank, view.PlayerItem!.PositionText.Text);
    }

    [Fact]
    public void Hiding_the_screen_destroys_every_row()
    {
        var (game, view) = Board(0, 300);
        using var _ = game;
        game.Seconds(1.2); // the player's row has left the list
        // Hidden in the middle of the climb, when the player's row hangs outside both lists:
        // emptying the two contents alone would leave it behind.
        game.Hide(game.Manager.completeLevelScreen);
        Assert.Equal(0, view.Content1.Node.ChildCount + view.Content2.Node.ChildCount);
        Assert.Null(view.PlayerItem);
        Assert.Equal(1, view.Node.ChildCount); // the clipping window alone
    }

    [Fact]
    public void The_same_offset_gives_the_same_nickname_and_the_shared_generator_is_left_reseeded()
    {
        using var game = new ScreensGame();
        var names = NickFlagManager.instance;
        var first = Enumerable.Range(0, 50).Select(names.GetNick).ToArray();
        var again = Enumerable.Range(0, 50).Select(names.GetNick).ToArray();
        // The second pass must not depend on the calls before it, so the name follows from the
        // offset alone.
        Assert.Equal(first, again);
        // Some offsets may share a name; more than 30 different ones among 50 is enough.
        Assert.True(first.Distinct().Count() > 30, "offsets spread over the list");
        Assert.Null(names.GetFlag(7)); // no flags are drawn in this look
    }

    [Fact]
    public void The_nickname_list_has_at_least_300_distinct_names_every_one_drawable_in_the_font()
    {
        using var game = new ScreensGame();
        var list = NickFlagManager.instance.Names;
        Assert.True(list.Count >= 300, $"{list.Count} names");
        Assert.Equal(list.Count, list.Distinct().Count());
        // Trim covers the ends only, so the test for a carriage return catches one inside a name.
        Assert.All(list, n => Assert.True(n.Length > 0 && n == n.Trim() && !n.Contains('\r'), $"'{n}'"));

        // The file lists code points as decimal numbers. A null separator splits at white space,
        // and the empty parts are dropped.
        var codepoints = File.ReadAllText(game.World.Resources.Find("Font/FDZH_GBK.codepoints")!)
            .Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToHashSet();
        // Runes and not chars, so a character outside the basic plane is looked up as one code
        // point and not as two surrogates.
        var missing = list.SelectMany(n => n.EnumerateRunes()).Where(r => !codepoints.Contains(r.Value)).Distinct().ToArray();
        Assert.True(missing.Length == 0, "not in the font subset (run tools/font/make-font.sh): " + string.Join(" ", missing));
        // Players come from many places: more than Latin and Chinese.
        Assert.Contains(list, n => n.Any(c => c is >= 'а' and <= 'я'));
        // The range of Hangul syllables; the next one spans Hiragana and Katakana.
        Assert.Contains(list, n => n.Any(c => c is >= '\uAC00' and <= '\uD7A3'));
        Assert.Contains(list, n => n.Any(c => c is >= '\u3040' and <= '\u30FF'));
    }
}
