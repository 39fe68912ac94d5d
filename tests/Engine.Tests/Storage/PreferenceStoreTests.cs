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
        store.SetFloat("broken", float.NaN);
        store.SetString("current_ball", "红色");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        store.Save();

        var reopened = new PreferenceStore(path);
        Assert.Equal(12, reopened.GetInt("current_level"));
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
        store.DeleteKey("missing");
        store.SetString("current_ball", "blue");
        store.BeforeRename = () => throw new SimulatedCrash();
        Assert.Throws<SimulatedCrash>(store.Save);
        Assert.True(File.Exists(path + ".tmp"), "the crash should leave the uncommitted temporary file behind");

        var reopened = new PreferenceStore(path);
        Assert.Equal(4, reopened.GetInt("current_level"));
        Assert.False(reopened.HasKey("current_ball"));
        Assert.False(File.Exists(path + ".tmp"));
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

        Assert.Equal(1, store.GetInt("current_level", 1));
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warn, line.Level);
        Assert.Contains(aside, line.Message, StringComparison.Ordinal);

        store.SetInt("current_level", 2);
        store.Save();
        Assert.Equal(2, new PreferenceStore(path).GetInt("current_level"));
    }

    [Fact]
    public void A_failed_save_is_logged_once_and_retried()
    {
        using var dir = new TempDirectory();
        var blocker = dir.File("not-a-directory");
        File.WriteAllText(blocker, "");
        var store = new PreferenceStore(Path.Combine(blocker, "prefs.json"));
        using var log = Log.Capture();

        store.SetInt("a", 1);
        store.Save();
        store.Save();

        Assert.True(store.HasUnsavedChanges);
        Assert.Equal(LogLevel.Error, Assert.Single(log.Entries).Level);

        File.Delete(blocker);
        store.Save();
        Assert.False(store.HasUnsavedChanges);
        Assert.Equal(1, new PreferenceStore(store.FilePath).GetInt("a"));
    }

    private sealed class SimulatedCrash : Exception;
}

[Collection(LogFileCollection.Name)]
public class WorldStorageTests
{
    [Fact]
    public void The_world_saves_a_frames_changes_at_the_end_of_that_frame()
    {
        using var dir = new TempDirectory();
        try
        {
            var world = new GameWorld(new WorldOptions { DataDirectory = dir.Path });
            world.Prefs.SetInt("gem_counter", 300);
            world.Prefs.SetInt("best_score", 9);
            Assert.False(File.Exists(world.Prefs.FilePath), "nothing is written before the frame ends");

            world.Tick(1 / 60f);

            Assert.False(world.Prefs.HasUnsavedChanges);
            Assert.Equal(300, new PreferenceStore(world.Prefs.FilePath).GetInt("gem_counter"));
            Assert.Equal(dir.File(Log.FileName), Log.FilePath);
        }
        finally
        {
            Log.Configure(null);
        }
    }
}
