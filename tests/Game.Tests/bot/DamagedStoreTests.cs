using Marblefall.Checks;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Bot;

/// <summary>
/// Every stored file damaged in turn (cut, emptied, garbled, a folder, one bad byte, a lone surrogate escape, a null,
/// a huge number, deep nesting, a link, a device), and unusable data directories: the game starts, says so, plays on.
/// </summary>
public sealed class DamagedStoreTests
{
    [Trait("Category", "Long")]
    [Fact]
    public void Every_stored_file_damaged_each_way_and_bad_data_directories_are_played_through()
    {
        using var dir = new TempDirectory();
        var result = DamageRun.Run(dir.Path);
        Assert.True(result.Passed, result.Summary());
        Assert.True(result.Cases.Count >= Enum.GetValues<DamageRun.Damage>().Length * 3 + 3, "the played data directory should hold the preferences and the save games: " + result.Summary());
    }
}
