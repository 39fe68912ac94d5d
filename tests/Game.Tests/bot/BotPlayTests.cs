using Marblefall.Engine;
using Xunit.Abstractions;

namespace Marblefall.Game.Tests.bot;

/// <summary>The player bot plays the booted game headless, from the main screen through play and the result screens.</summary>
public sealed class BotPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void The_bot_plays_levels_from_the_main_screen_through_the_results_to_the_next_level()
    {
        using var log = Log.Capture();
        var session = BotSession.Start(seed: 7, shopEveryLevels: 2);
        var reached = session.PlayLevels(4, maxGameSeconds: 600);
        output.WriteLine($"levels {session.LevelsAdvanced} completed {session.LevelsCompleted} failed {session.LevelsFailed} game {session.GameSeconds:0}s taps {session.Bot.Taps} sweeps {session.Bot.Sweeps} shop {session.Bot.ShopVisits} restarts {session.Bot.Restarts} skips {session.Bot.Skips} faults {session.ViewFaults} {session.FirstViewFault}");
        foreach (var e in log.Entries) if (e.Level >= LogLevel.Warn) output.WriteLine(e.Level + " " + e.Message);
        Assert.True(reached, $"the bot got {session.LevelsAdvanced} of 4 levels on in {session.GameSeconds:0} game seconds");
        Assert.Equal(0, session.ViewFaults);
    }
}
