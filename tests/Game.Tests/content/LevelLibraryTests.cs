using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Content;

/// <summary>The lists skip what cannot be played, with one log line per broken file, and never end empty.</summary>
public class LevelLibraryTests
{
    [Fact]
    public void Broken_files_are_skipped_with_one_line_each_and_the_lists_keep_the_rest()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, "good.json"), LevelFileTests.Good);
        File.WriteAllText(Path.Combine(dir.Path, "syntax.json"), LevelFileTests.Good[..40]);
        File.WriteAllText(Path.Combine(dir.Path, "range.json"), LevelFileTests.Good.Replace("\"Value\": 3", "\"Value\": -3"));
        File.WriteAllText(Path.Combine(dir.Path, LevelLists.FileName), """
            {
              "StartLevelPrafabs": ["good", "syntax", "good"],
              "LevelPrefabs": ["range", "good", "nowhere"],
              "BossLevelPrefabs": ["range"]
            }
            """);
        using var log = Log.Capture();

        var library = LevelLibrary.Load(dir.Path);

        Assert.Equal(["good"], library.Levels.Keys);
        Assert.Equal(["good", "good"], library.Lists.StartLevelPrafabs);
        Assert.Equal(["good"], library.Lists.LevelPrefabs);
        Assert.Equal(["good"], library.Lists.BossLevelPrefabs);
        Assert.Equal(["good"], library.Lists.LevelMixedPrefabs);
        var lines = log.Messages;
        Assert.Single(lines, l => l.Contains("'Levels/syntax.json' skipped: bad syntax", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("'Levels/range.json' skipped: Fixed.Multipliers[0].Value: -3 is out of range 0 to 20.", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("no level file 'Levels/nowhere.json'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_folder_or_lists_file_is_logged_and_gives_empty_or_borrowed_lists()
    {
        using var dir = new TempDirectory();
        using var log = Log.Capture();
        Assert.Empty(LevelLibrary.Load(Path.Combine(dir.Path, "none")).Levels);

        File.WriteAllText(Path.Combine(dir.Path, "good.json"), LevelFileTests.Good);
        var library = LevelLibrary.Load(dir.Path);
        Assert.All(library.Lists.All(), l => Assert.Equal(["good"], l.Levels));
        Assert.Contains(log.Messages, l => l.Contains("lists.json", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_fixed_on_disk_plays_after_a_reload()
    {
        using var dir = new TempDirectory();
        var path = Path.Combine(dir.Path, "a.json");
        File.WriteAllText(path, "{");
        using var log = Log.Capture();
        var library = LevelLibrary.Load(dir.Path);
        Assert.False(library.Levels.ContainsKey("a"));
        File.WriteAllText(path, LevelFileTests.Good);
        Assert.True(library.Reload("a"));
        Assert.Equal(20, library.Levels["a"].CompleteAmount);
    }
}
