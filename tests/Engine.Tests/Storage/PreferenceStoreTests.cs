/*
 * Tests how preferences reach disk and come back: typed values, interrupted and overlapping saves,
 * damaged or unreadable files, and failed writes. The store tests write a file or save one store,
 * then open a second PreferenceStore on the same path, since only a fresh store shows what is
 * really on disk. Log.Capture collects the log lines, so tests can check that a problem is
 * reported once and not repeated. WorldStorageTests goes one level up, where a GameWorld decides
 * whether it may write to its data directory and saves at the end of a Tick.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Storage;

namespace Marblefall.Engine.Tests.Storage;

public class PreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_restart_with_their_types()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("current_level", 12);
        store.SetFloat("volume", 0.1f);
        // JSON has no number for NaN, so this value needs a form of its own in the file and must
        // still read back as a float.
        store.SetFloat("broken", float.NaN);
        store.SetString("current_ball", "红色");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        var reopened = new PreferenceStore(path);
        Assert.Equal(12, reopened.GetInt("current_level"));
        // Compared without a tolerance: the text written for a float must parse back to exactly
        // the same value.
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("broken")));
        Assert.Equal("红色", reopened.GetString("current_ball"));
        Assert.False(reopened.HasKey("gone"));
        // An int stays an int: asked for as a float it answers the default.
        Assert.Equal(-1f, reopened.GetFloat("current_level", -1f));
        Assert.Equal(5, reopened.GetInt("volume", 5));
    }

    [Fact]
    public void A_save_killed_before_its_rename_leaves_the_previous_state_whole()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var store = new PreferenceStore(path);
        store.SetInt("current_level", 4);
        store.Save();

        store.SetInt("current_level", 5);
        // Deleting a key that was never set must do no harm, either to this save or to the saved
        // state.
        store.DeleteKey("missing");
        store.SetString("current_ball", "blue");
        // BeforeRename runs once the temporary file is written but before it replaces prefs.json,
        // which is the point where a kill leaves both files behind.
        store.BeforeRename = () => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(store.Save);
        Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.tmp*"));

        var reopened = new PreferenceStore(path);
        Assert.Equal(4, reopened.GetInt("current_level"));
        Assert.False(reopened.HasKey("current_ball"));
        // Opening the store cleared the leftover temporary file, so interrupted saves do not pile
        // up.
        Assert.Empty(Directory.GetFiles(dir.Path, "prefs.json.tmp*"));
    }

    [Fact]
    public void A_save_syncs_its_directory_so_the_rename_survives_a_power_cut()
    {
        using var dir = new TempDirectory();
        var store = new PreferenceStore(dir.File("prefs.json"));
        // LastSynced is static, so it is cleared first; otherwise a value left by an earlier save
        // could satisfy the check.
        DirectorySync.LastSynced = null;
        store.SetInt("current_level", 4);
        store.Save();
        Assert.Equal(dir.Path, DirectorySync.LastSynced);
    }

    // Two writers of one file (two stores, or two copies of the game) each land whole: none shares a temporary file.
    [Fact]
    public void A_save_that_overlaps_another_writers_save_of_the_same_file_lands_whole()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var first = new PreferenceStore(path);
        var second = new PreferenceStore(path);
        using var log = Log.Capture();
        first.SetInt("current_level", 1);
        second.SetInt("current_level", 2);
        // Nests the second save inside the first: second writes and renames its file while first
        // waits just before its own rename. First then renames last, so the file ends with 1, not
        // 2.
        first.BeforeRename = second.Save;

        first.Save();

        Assert.False(first.HasUnsavedChanges || second.HasUnsavedChanges);
        Assert.Empty(log.Entries);
        Assert.Equal(1, new PreferenceStore(path).GetInt("current_level"));
        // Only prefs.json is left, so both writers also cleaned up their temporary files.
        Assert.Single(Directory.GetFiles(dir.Path));
    }

    // Every key that reads as its section's type is kept; the others are named in the log, the file as it was is
    // copied aside, and the next save writes the good keys back.
    [Theory]
    [InlineData("{\"int\":{\"level\":7,\"sounds_enable\":\"no\"},\"string\":{\"ball\":\"red\"}}", "sounds_enable")]
    [InlineData("\uFEFF{\"int\":{\"level\":7},\"string\":{\"ball\":\"red\"}}", "")]
    [InlineData("{\"int\":{\"level\":7,\"big\":1e20,\"half\":1.5},\"float\":{\"vol\":\"loud\",\"ok\":\"NaN\"},\"string\":{\"ball\":\"red\",\"n\":5}}", "big,half,vol,n")]
    [InlineData("{\"int\":{\"level\":7},\"flags\":{\"x\":true},\"float\":[1],\"string\":{\"ball\":\"red\"}}", "flags,float")]
    public void Keys_that_do_not_read_are_dropped_alone(string content, string droppedKeys)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, content, new System.Text.UTF8Encoding(false));
        using var log = Log.Capture();

        var store = new PreferenceStore(path);

        Assert.Equal((7, "red"), (store.GetInt("level"), store.GetString("ball")));
        var dropped = droppedKeys.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var copies = Directory.GetFiles(dir.Path, "prefs.json.corrupt-*");
        // The row with an empty list is a clean file: it must cause neither a log line nor a copy.
        if (dropped.Length == 0)
        {
            Assert.Empty(log.Entries);
            Assert.Empty(copies);
            return;
        }
        // One line names the dropped keys together, however many there are: the third row has four
        // of them and still logs once.
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warn, line.Level);
        foreach (var key in dropped) Assert.Contains($"'{key}'", line.Message, StringComparison.Ordinal);
        Assert.Equal(content, File.ReadAllText(Assert.Single(copies)));
        // Loading alone does not rewrite prefs.json; the damaged text stays there until a save.
        Assert.Equal(content, File.ReadAllText(path));

        // No value was set here, yet this save must write: loading with dropped keys leaves the
        // store with something to save. Otherwise the reopened store would log the same keys
        // again.
        store.Save();
        log.Clear();
        var reopened = new PreferenceStore(path);
        Assert.Empty(log.Entries);
        Assert.Equal((7, "red"), (reopened.GetInt("level"), reopened.GetString("ball")));
        foreach (var key in dropped) Assert.False(reopened.HasKey(key), key);
    }

    // An intact file the game cannot read is reported as what it is, never renamed, never written over.
    [Theory]
    [InlineData("directory", "is a directory")]
    [InlineData("no permission", "permission denied")]
    [InlineData("fifo", "is a FIFO")]
    [InlineData("device link", "is a character device")]
    [InlineData("too large", "is too large (67108864 bytes")]
    public void A_file_that_cannot_be_read_is_left_as_it_is(string kind, string reported)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        const string content = "{\"int\":{\"level\":7}}";
        using var log = Log.Capture();

        FilePermissions.WithUnreadable(kind, path, content, () =>
        {
            var store = new PreferenceStore(path);
            // The unreadable file counts as no data, so the caller's default comes back instead of
            // an exception.
            Assert.Equal(-1, store.GetInt("level", -1));
            store.SetInt("level", 1);
            store.Save();
            // The second save fails for the same reason and stays silent. That leaves two entries
            // in the log, one for the read and one for the saves.
            store.Save();
        });

        Assert.Equal(2, log.Entries.Count);
        Assert.Contains(reported, log.Messages[0], StringComparison.Ordinal);
        // The message may say "not moved", so that phrase is removed before checking that it does
        // not claim a move.
        Assert.DoesNotContain("moved", log.Messages[0].Replace("not moved", "", StringComparison.Ordinal), StringComparison.Ordinal);
        Assert.Contains("not saved", log.Messages[1], StringComparison.Ordinal);
        // Exactly one entry means no copy set aside and no temporary file left by the refused
        // saves.
        Assert.Single(Directory.GetFileSystemEntries(dir.Path));
        // Reading works here because WithUnreadable enforces permissions on its own thread, and
        // this line runs outside it as root; the content shows that level 1 was never written.
        if (kind == "no permission") Assert.Equal(content, File.ReadAllText(path));
    }

    // Text the reader cannot turn into a string, or nesting past the parser's usual limit, costs only that key.
    [Theory]
    [InlineData("{\"string\":{\"ball\":\"red\",\"current_ball\":\"Cherry\xff\"},\"int\":{\"level\":7}}", "current_ball")]
    [InlineData("{\"string\":{\"ball\":\"red\",\"current_ball\":\"Classic\\ud800\"},\"int\":{\"level\":7}}", "current_ball")]
    [InlineData("{\"string\":{\"ball\":\"red\",\"b\xff!\":\"x\"},\"int\":{\"level\":7}}", "its name is not valid text")]
    [InlineData("{\"string\":{\"ball\":\"red\",\"bad\\udc00\":\"x\"},\"int\":{\"level\":7}}", "its name is not valid text")]
    [InlineData("{\"string\":{\"ball\":\"red\"},\"int\":{\"level\":7,\"deep\":DEEP}}", "'deep'")]
    [InlineData("{\"string\":{\"ball\":\"red\"},\"int\":{\"level\":7},\"DEEP\":DEEP}", "not an int, float or string section")]
    public void Values_that_are_not_text_or_nest_deep_are_dropped_alone(string content, string reported)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        // 65 nested arrays are one more than the 64 levels System.Text.Json allows by default,
        // before counting the objects around them. In the last row the replacement also turns the
        // section's name into brackets.
        var deep = new string('[', 65) + new string(']', 65);
        // The rows are Latin-1 so that \xff stays one byte that is not UTF-8.
        File.WriteAllBytes(path, System.Text.Encoding.Latin1.GetBytes(content.Replace("DEEP", deep, StringComparison.Ordinal)));
        using var log = Log.Capture();

        var store = new PreferenceStore(path);

        Assert.Equal((7, "red"), (store.GetInt("level"), store.GetString("ball")));
        // Rows whose damaged key is another one pass this trivially; it matters for the two that
        // damage current_ball.
        Assert.False(store.HasKey("current_ball"));
        var line = Assert.Single(log.Entries);
        Assert.Contains(reported, line.Message, StringComparison.Ordinal);
        Assert.Contains("prefs.json", line.Message, StringComparison.Ordinal);
        Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.corrupt-*"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"int\":{\"current_level\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"int\":{\"current_level\":\"seven\"}}")]
    [InlineData("{\"int\":{\"current_level\":1.5}}")]
    public void A_corrupt_file_is_moved_aside_and_the_store_starts_from_defaults(string content)
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        File.WriteAllText(path, content);
        using var log = Log.Capture();

        var store = new PreferenceStore(path);

        // The rows fail in different ways: empty or cut-off text, a root that is not an object,
        // and sound JSON whose only value is not an int. In each case the default of 1 has to come
        // back.
        Assert.Equal(1, store.GetInt("current_level", 1));
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warn, line.Level);
        // The log line must give the path of the copy, so that its owner can find the old data.
        Assert.Contains(aside, line.Message, StringComparison.Ordinal);

        // A bad start must not block later saves: the store writes to the same path as usual.
        store.SetInt("current_level", 2);
        store.Save();
        Assert.Equal(2, new PreferenceStore(path).GetInt("current_level"));
    }

    [Fact]
    public void A_failed_save_is_logged_once_and_retried()
    {
        using var dir = new TempDirectory();
        // A plain file stands where the store needs a directory, so saving fails until it is
        // deleted.
        var blocker = dir.File("not-a-directory");
        File.WriteAllText(blocker, "");
        var store = new PreferenceStore(Path.Combine(blocker, "prefs.json"));
        using var log = Log.Capture();

        store.SetInt("a", 1);
        store.Save();
        // Fails again but adds no second log line, so a game that retries often does not flood the
        // log.
        store.Save();

        // A failed save keeps the changes pending; this is what lets the later call succeed
        // without setting the value again.
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(LogLevel.Error, Assert.Single(log.Entries).Level);

        File.Delete(blocker);
        // The directory does not exist at this point, so the save also has to create it.
        store.Save();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(1, new PreferenceStore(store.FilePath).GetInt("a"));
    }

    /// <summary>
    /// A type of its own, so that Assert.Throws cannot mistake a real I/O error for the simulated
    /// one. Save must let it through instead of logging it as a failed write.
    /// </summary>
    private sealed class SimulatedCrash : Exception;
}

/// <summary>
/// The log's file path is shared by the whole process, and these tests change it. Classes in one
/// xUnit collection do not run in parallel, which keeps them from switching it under one another.
/// </summary>
[Collection(LogFileCollection.Name)]
public class WorldStorageTests
{
    // A second copy of the game on one data directory says so and runs without saving; its log stays on the console.
    [Fact]
    public void A_second_copy_on_the_same_data_directory_reads_but_never_writes()
    {
        using var dir = new TempDirectory();
        // Both data files are damaged on purpose: a world that owned the directory would set
        // copies aside, so their absence below shows that this one held back.
        File.WriteAllText(dir.File("prefs.json"), "{\"int\":{\"level\":7,\"sounds_enable\":\"no\"}}");
        File.WriteAllText(dir.File(Product.LogFileName), "the first copy's log\n");
        Directory.CreateDirectory(dir.File("saves"));
        File.WriteAllText(dir.File("saves/UmengSave.dat.json"), "{\"torn");
        // The first copy's lock, as another process would hold it.
        using var firstCopy = new FileStream(dir.File(Product.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        using var log = Log.Capture();
        try
        {
            var world = new GameWorld(new WorldOptions { DataDirectory = dir.Path });
            Assert.Equal(7, world.Prefs.GetInt("level"));
            world.Prefs.SetInt("level", 8);
            // A world that owned the directory would write level 8 at the end of this tick.
            world.Tick(1 / 60f);
            Assert.False(world.SaveGames.Save("Skin_Key", new Dictionary<string, int> { ["a"] = 1 }));
            // The torn save game gives null and must also stay in place under its own name, as the
            // listing of saves checks below.
            Assert.Null(world.SaveGames.Load<Dictionary<string, int>>("UmengSave.dat"));

            Assert.Contains(log.Messages, m => m.StartsWith("Another copy of the game is using the data directory", StringComparison.Ordinal));
            // Nothing written, nothing moved or copied aside: the data directory is the first copy's.
            Assert.Equal("{\"int\":{\"level\":7,\"sounds_enable\":\"no\"}}", File.ReadAllText(dir.File("prefs.json")));
            Assert.Equal(new[] { Product.LockFileName, Product.LogFileName, "prefs.json", "saves" }.Order(), Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName).Order());
            Assert.Equal(["UmengSave.dat.json"], Directory.GetFiles(dir.File("saves")).Select(Path.GetFileName));
            Assert.Equal("the first copy's log\n", File.ReadAllText(dir.File(Product.LogFileName)));
            // With no path set, this copy's messages cannot end up in the first copy's log.
            Assert.Null(Log.FilePath);
        }
        finally
        {
            // Detaches the log from its file before dir is disposed, since finally runs before the
            // using declarations end.
            Log.Configure(null);
        }
    }

    // Worlds of one process are restarts of one game, not rival copies.
    [Fact]
    public void A_second_world_in_the_same_process_owns_the_directory_too()
    {
        using var dir = new TempDirectory();
        using var log = Log.Capture();
        try
        {
            // This world is never ticked or closed, so its 3 stays unsaved and it still uses the
            // directory when the next world starts.
            new GameWorld(new WorldOptions { DataDirectory = dir.Path }).Prefs.SetInt("level", 3);
            var restart = new GameWorld(new WorldOptions { DataDirectory = dir.Path });
            restart.Prefs.SetInt("level", 4);
            restart.Tick(1 / 60f);
            // A fresh store reads 4 from disk, so the second world was allowed to write.
            Assert.Equal(4, new PreferenceStore(restart.Prefs.FilePath).GetInt("level"));
            // No entry means no warning about a rival copy either.
            Assert.Empty(log.Entries);
        }
        finally
        {
            Log.Configure(null);
        }
    }

    [Fact]
    public void The_world_saves_a_frames_changes_at_the_end_of_that_frame()
    {
        using var dir = new TempDirectory();
        try
        {
            var world = new GameWorld(new WorldOptions { DataDirectory = dir.Path });
            world.Prefs.SetInt("gem_counter", 300);
            world.Prefs.SetInt("best_score", 9);
            // Setting a value only changes memory, so changes made within one frame reach the disk
            // together.
            Assert.False(File.Exists(world.Prefs.FilePath), "nothing is written before the frame ends");

            world.Tick(1 / 60f);

            Assert.False(world.Prefs.HasUnsavedChanges);
            Assert.Equal(300, new PreferenceStore(world.Prefs.FilePath).GetInt("gem_counter"));
            // A world that owns its directory also sends the log there, unlike the second copy
            // above, whose path stays null.
            Assert.Equal(dir.File(Product.LogFileName), Log.FilePath);
        }
        finally
        {
            Log.Configure(null);
        }
    }
}
