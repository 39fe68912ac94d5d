using Marblefall.Checks;

namespace Marblefall.Game.Tests.Bot;

/// <summary>Random taps, drags and back-key presses on the whole window, from a fixed seed.</summary>
public sealed class MonkeyTests
{
    [Trait("Category", "Long")]
    [Fact]
    public void Five_thousand_random_actions_throw_nothing_and_keep_exactly_one_view_up()
    {
        var result = MonkeyRun.Run(5000, seed: 20261224);
        Assert.True(result.Passed, result.Summary());
        Assert.Equal(0, result.Errors);
        Assert.True(result.LevelsAdvanced > 0, "random play should stumble through a level now and then: " + result.Summary());
    }
}
