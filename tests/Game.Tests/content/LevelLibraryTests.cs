/*
 * Loads level folders written to temporary directories and checks what LevelLibrary keeps, what it
 * drops and what it logs. Load reads the level files and lists.json, leaves unreadable levels out
 * of Levels, and fills a list left without playable names from the levels that remain; Reload
 * reads one level again, and LoadRecording fetches the recorded input beside a level. Each test
 * writes its files first and starts the log capture before Load, since the messages come during
 * loading.
 */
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
        // The first 40 characters end inside the fixture's opening comment, so the object is never
        // closed.
        File.WriteAllText(Path.Combine(dir.Path, "syntax.json"), LevelFileTests.Good[..40]);
        File.WriteAllText(Path.Combine(dir.Path, "range.json"), LevelFileTests.Good.Replace("\"Value\": 3", "\"Value\": -3"));
        // The broken range level is named in two lists but may be logged only once, and nowhere
        // has no file at all, which gets a message of its own.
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
        // This list named only the broken level and the mixed list below is not in the file; both
        // are filled with the good level, once, without the repeat of the start list.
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
        // A folder that does not exist gives an empty library, not an exception.
        Assert.Empty(LevelLibrary.Load(Path.Combine(dir.Path, "none")).Levels);

        File.WriteAllText(Path.Combine(dir.Path, "good.json"), LevelFileTests.Good);
        var library = LevelLibrary.Load(dir.Path);
        // There is a level now but still no lists file, so each list gets the one level there is.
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
        // Reload takes the name without its extension and changes the library already in use; true
        // means the level now reads.
        Assert.True(library.Reload("a"));
        Assert.Equal(20, library.Levels["a"].CompleteAmount);
    }

    [Fact]
    public void A_lists_entry_that_cannot_be_read_is_dropped_alone_and_a_repeat_is_logged()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, "good.json"), LevelFileTests.Good);
        File.WriteAllText(Path.Combine(dir.Path, "other.json"), LevelFileTests.Good);
        File.WriteAllText(Path.Combine(dir.Path, LevelLists.FileName), """
            {
              "StartLevelPrafabs": ["good", null, 7, "other", "\ud800", "good"],
              "LevelPrefabs": null,
              "BossLevelPrefabs": ["other"],
              "Colours": ["good"],
            }
            """);
        using var log = Log.Capture();

        var library = LevelLibrary.Load(dir.Path);

        // The three unreadable entries are gone, but the second good stays: a repeat is reported
        // and still played.
        Assert.Equal(["good", "other", "good"], library.Lists.StartLevelPrafabs);
        Assert.Equal(["other"], library.Lists.BossLevelPrefabs);
        // The null list counts as no list and is filled from the levels that loaded.
        Assert.Equal(["good", "other"], library.Lists.LevelPrefabs);
        // The indexes are places in the file, before anything is dropped: the repeated good is
        // entry 5, though it ends up third in the list.
        string[] said = ["StartLevelPrafabs[1]: null where a level name", "StartLevelPrafabs[2]: number where a level name",
            "StartLevelPrafabs[4]: not a level name", "StartLevelPrafabs[5]: 'good' is in this list already", "LevelPrefabs: not a list", "Colours: unknown list"];
        foreach (var line in said) Assert.Single(log.Messages, m => m.Contains("lists.json", StringComparison.Ordinal) && m.Contains(line, StringComparison.Ordinal));
    }

    // Files that would hang the start, fill the memory or lend a file from elsewhere are skipped like broken ones.
    [Theory]
    [InlineData("level link out", "leads outside its folder")]
    [InlineData("fifo", "is a FIFO")]
    [InlineData("device link", "leads outside its folder")]
    [InlineData("too large", "is too large")]
    public void A_level_file_that_is_not_a_file_of_the_folder_is_skipped(string kind, string reported)
    {
        using var dir = new TempDirectory();
        using var elsewhere = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, "good.json"), LevelFileTests.Good);
        var bad = Path.Combine(dir.Path, "bad.json");
        switch (kind)
        {
            case "level link out":
                // The file linked to is a good level, so only its place outside the folder can be
                // the reason to skip it.
                File.WriteAllText(Path.Combine(elsewhere.Path, "x.json"), LevelFileTests.Good);
                File.CreateSymbolicLink(bad, Path.Combine(elsewhere.Path, "x.json"));
                break;
            // Opening a FIFO for reading waits for a writer, and none comes here. The zero result
            // shows that the pipe was really made.
            case "fifo": Assert.Equal(0, Mono.Unix.Native.Syscall.mkfifo(bad, Mono.Unix.Native.FilePermissions.DEFFILEMODE)); break;
            // This device never ends, so reading it whole would not finish; the report names the
            // link leading out, not the device.
            case "device link": File.CreateSymbolicLink(bad, "/dev/zero"); break;
            default:
                // Setting the length makes a file of 64 MB without writing its content, and it is
                // closed before the library loads.
                using (var file = File.Create(bad)) file.SetLength(64L << 20);
                break;
        }
        using var log = Log.Capture();

        var library = LevelLibrary.Load(dir.Path);

        Assert.Equal(["good"], library.Levels.Keys);
        Assert.Contains(reported, library.Broken["bad"].Problem, StringComparison.Ordinal);
        Assert.Single(log.Messages, m => m.Contains("'Levels/bad.json' skipped", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("marblefall-finger 1\n0.016 1 2 1\n0.016 x 2 1\n", "Line 3")]
    [InlineData("not a recording\n", "first line")]
    [InlineData(null, "no recorded input")]
    [InlineData("LINK", "leads outside its folder")]
    public void A_recording_that_cannot_be_played_says_why_and_never_throws(string? content, string reported)
    {
        using var dir = new TempDirectory();
        using var elsewhere = new TempDirectory();
        File.WriteAllText(Path.Combine(dir.Path, "good.json"), LevelFileTests.Good);
        var recording = Path.Combine(dir.Path, "good" + LevelLibrary.RecordingExtension);
        if (content == "LINK")
        {
            // The outside recording has the right first line, so it is refused for where it lies
            // and not for what it holds.
            File.WriteAllText(Path.Combine(elsewhere.Path, "x.finger"), "marblefall-finger 1\n");
            File.CreateSymbolicLink(recording, Path.Combine(elsewhere.Path, "x.finger"));
        }
        else if (content != null) File.WriteAllText(recording, content);
        using var log = Log.Capture();

        // The level itself loads; only its recording fails, with null as the result and the reason
        // in problem.
        Assert.Null(LevelLibrary.Load(dir.Path).LoadRecording("good", out var problem));
        Assert.Contains(reported, problem, StringComparison.Ordinal);
    }
}
