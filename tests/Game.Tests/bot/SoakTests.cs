namespace Marblefall.Game.Tests.bot;

/// <summary>Many levels played in a row: no error, no leak, and the stored progress is what was played.</summary>
public sealed class SoakTests
{
    [Fact]
    public void Forty_levels_of_bot_play_log_no_error_leak_nothing_and_store_what_was_played()
    {
        using var dir = new TempDirectory();
        var result = Autoplay.SoakRun.Run(40, dir.Path, seed: 11);
        Assert.True(result.Passed, result.Summary() + " " + string.Join(" | ", result.Errors.Take(5)));
        Assert.Equal(40, result.Levels);
        Assert.True(result.BossLevels >= 3, "boss levels come every eleventh level: " + result.Summary());
        Assert.Equal(1 + result.Levels, Autoplay.StoredProgress.Read(dir.Path).Level);
    }

    [Fact]
    public void A_leak_is_seen_as_growth_over_the_band_of_the_first_half()
    {
        var flat = Enumerable.Repeat(300, 20).ToList();
        var bytes = Enumerable.Repeat(4L << 20, 20).ToList();
        Assert.Null(Autoplay.SoakRun.LeakOf(flat, bytes));
        var growing = Enumerable.Range(0, 20).Select(i => 300 + i * 3).ToList();
        Assert.NotNull(Autoplay.SoakRun.LeakOf(growing, bytes));
        var swelling = Enumerable.Range(0, 20).Select(i => (4L << 20) + i * (1L << 20)).ToList();
        Assert.NotNull(Autoplay.SoakRun.LeakOf(flat, swelling));
    }
}
