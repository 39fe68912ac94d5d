/*
 * Checks that progress survives abrupt kills. The long test runs the bot through KillRun in a
 * temporary directory and expects no problems, and the theory tests on its own the rule
 * KillRun.Judge applies to the stored progress.
 */
using Marblefall.Checks;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Bot;

/// <summary>The game killed (SIGKILL) at random moments of bot play never loses a saved step nor damages a file.</summary>
public sealed class KillTests
{
    [Trait("Category", "Long")]
    [Fact]
    public void Twenty_kills_at_random_moments_lose_nothing_saved_and_damage_no_file()
    {
        using var dir = new TempDirectory();
        var result = KillRun.Run(20, dir.Path, seed: 5);
        Assert.True(result.Problems.Count == 0, string.Join("\n", result.Problems));
        Assert.True(result.ReachedLevel > 1, "the bot never got past level 1 between the kills");
    }

    /// <summary>
    /// Null from Judge means sound. One level forward with 50 more coins passes, and a drop of 500
    /// coins passes together with a new skin. A lower level, a jump of two levels, a lost skin, an
    /// unexplained drop of 50 or a gain of 800 is rejected.
    /// </summary>
    [Theory]
    [InlineData(3, 100, "A", 3, 100, "A", true)]
    [InlineData(3, 100, "A", 4, 150, "A", true)]
    [InlineData(3, 600, "A", 3, 100, "A,B", true)]
    [InlineData(3, 100, "A", 2, 100, "A", false)]
    [InlineData(3, 100, "A", 5, 100, "A", false)]
    [InlineData(3, 100, "A,B", 3, 100, "A", false)]
    [InlineData(3, 100, "A", 3, 50, "A", false)]
    [InlineData(3, 100, "A", 3, 900, "A", false)]
    public void A_stored_step_is_judged_against_the_last_reported_one(int level, int coins, string skins, int storedLevel, int storedCoins, string storedSkins, bool sound)
    {
        static StoredProgress P(int l, int c, string s) => new(l, c, new SortedSet<string>(s.Split(',')));
        Assert.Equal(sound, KillRun.Judge(P(level, coins, skins), P(storedLevel, storedCoins, storedSkins)) == null);
    }
}
