using System.Text.Json;
using Marblefall.Checks;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Bot;

/// <summary>Many levels played in a row: no error, no leak, and the stored progress is what was played.</summary>
public sealed class SoakTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(600);

    [Trait("Category", "Long")]
    [Fact]
    public void Forty_levels_of_bot_play_log_no_error_leak_nothing_and_store_what_was_played()
    {
        using var dir = new TempDirectory();
        var result = RunInOwnProcess(dir.Path);
        Assert.True(result.Passed, result.Summary() + " " + string.Join(" | ", result.Errors.Take(5)));
        Assert.Equal(40, result.Levels);
        // Levels 22 and 33: every eleventh level after the fifteen start levels is a boss level.
        Assert.True(result.BossLevels >= 2, "boss levels come every eleventh level after the start list: " + result.Summary());
        Assert.Equal(1 + result.Levels, StoredProgress.Read(dir.Path).Level);
    }

    [Fact]
    public void A_leak_is_seen_as_growth_over_the_band_of_the_first_half()
    {
        var flat = Enumerable.Repeat(300, 20).ToList();
        var bytes = Enumerable.Repeat(4L << 20, 20).ToList();
        Assert.Null(SoakRun.LeakOf(flat, bytes));
        var growing = Enumerable.Range(0, 20).Select(i => 300 + i * 3).ToList();
        Assert.NotNull(SoakRun.LeakOf(growing, bytes));
        var swelling = Enumerable.Range(0, 20).Select(i => (4L << 20) + i * (1L << 20)).ToList();
        Assert.NotNull(SoakRun.LeakOf(flat, swelling));
    }

    // The leak check reads the managed memory of the whole process, so the soak plays in a process of its own:
    // beside the other tests it read their worlds too (35 to 100 MB against the soak's own 8 to 10), and memory
    // they held late in its run looked like a leak.
    private static SoakRun.Result RunInOwnProcess(string dataDirectory)
    {
        using var child = ChildProcess.Start(ChecksProgram.Dll, [SoakRun.ChildCommand, dataDirectory, "40", "11"], watchdog: Patience);
        var line = child.WaitForLine(l => l.StartsWith(SoakRun.ResultPrefix, StringComparison.Ordinal), Timeout.InfiniteTimeSpan);
        Assert.True(line != null, $"the soak's process gave no result: {child.Describe()} {child.Output}");
        return JsonSerializer.Deserialize<SoakRun.Result>(line[SoakRun.ResultPrefix.Length..])!;
    }

}
