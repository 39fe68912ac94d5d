using Marblefall.Checks;

namespace Marblefall.Engine.Tests.Storage;

public class CrashLoopTests
{
    // A short run of the crash loop (tools/CrashLoop runs 1000 kills): a process saving preferences and a save game,
    // killed with SIGKILL at random moments, loses nothing it confirmed and leaves nothing damaged.
    [Trait("Category", "Long")]
    [Fact]
    public void A_game_killed_while_saving_loses_and_damages_nothing()
    {
        using var dir = new TempDirectory();

        var result = CrashLoopRun.Run(kills: 50, seed: 20261224, dir.Path);

        Assert.True(result.Damaged == 0 && result.Lost == 0, result.ToString());
        Assert.True(result.ReadOnlyStarts == 0, "a killed copy's lock on the data directory must die with it: " + result);
        Assert.True(result.Commits > 0, "the writer should confirm some saves between kills: " + result);
    }
}
