/*
 * Runs SaveGameStore against real temporary directories and checks what reaches the disk, what
 * comes back and what is logged. Most tests save through one store and read through another opened
 * on the same path, or plant a file at PathOf and load it, so the answer has to come from the file
 * and not from memory. Failures are provoked through the BeforeRename hook, which runs inside
 * Save, or by putting something unusable where the record belongs. Log.Capture has to be in place
 * before the failing call, because the tests count the entries it collects.
 */
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Storage;

namespace Marblefall.Engine.Tests.Storage;

public class SaveGameStoreTests
{
    /// <summary>
    /// Holds its data in public fields, not properties, so the store has to serialize fields. The
    /// field names are also the JSON keys: the hand-written records below spell out skinName and
    /// fillDic.
    /// </summary>
    public sealed class SkinRecord
    {
        public string skinName = "";
        public Dictionary<string, float> fillDic = new();
    }

    /// <summary>
    /// Covers dictionaries nested in dictionaries; umengKey stays empty in the test that saves this
    /// type.
    /// </summary>
    public sealed class TallyRecord
    {
        public Dictionary<string, int> umengKey = new();
        public Dictionary<string, Dictionary<string, int>> umengKeyLabel = new();
    }

    [Fact]
    public void Records_survive_a_restart_whole()
    {
        using var dir = new TempDirectory();
        var store = new SaveGameStore(dir.Path);
        store.Save("Skin_Key", new SkinRecord { skinName = "金球", fillDic = { ["金球"] = 40f, ["Red"] = 0.1f } });
        var tally = new TallyRecord();
        tally.umengKeyLabel["x"] = new() { ["a"] = 2, ["b"] = 1 };
        store.Save("UmengSave.dat", tally);
        store.Save("GAME_UMENGDISMGR_KEY", new Dictionary<string, bool> { ["all013"] = true });

        // A second store on the same directory stands for the restart: it shares no object with
        // the first, so each value below was read from disk.
        var reopened = new SaveGameStore(dir.Path);
        var skin = reopened.Load<SkinRecord>("Skin_Key")!;
        Assert.Equal("金球", skin.skinName);
        Assert.Equal(0.1f, skin.fillDic["Red"]);
        Assert.Equal(2, reopened.Load<TallyRecord>("UmengSave.dat")!.umengKeyLabel["x"]["a"]);
        Assert.True(reopened.Load<Dictionary<string, bool>>("GAME_UMENGDISMGR_KEY")!["all013"]);
        // This key was not saved and differs from a saved one by its last character; a missing
        // record is null, not an exception or a default object.
        Assert.Null(reopened.Load<SkinRecord>("GAME_UMENGDISMGR_KEY2"));

        reopened.Delete("Skin_Key");
        Assert.False(new SaveGameStore(dir.Path).Exists("Skin_Key"));
    }

    [Fact]
    public void A_save_killed_before_its_rename_leaves_the_previous_record()
    {
        using var dir = new TempDirectory();
        var store = new SaveGameStore(dir.Path);
        store.Save("Skin_Key", new SkinRecord { skinName = "old" });
        // The hook throws after Save has begun but before the new file takes the record's name.
        // The exception passes out of Save, and the old record must still be the one under that
        // name.
        store.BeforeRename = () => throw new OperationCanceledException("power cut");

        Assert.Throws<OperationCanceledException>(() => store.Save("Skin_Key", new SkinRecord { skinName = "new" }));

        Assert.Equal("old", new SaveGameStore(dir.Path).Load<SkinRecord>("Skin_Key")!.skinName);
        // The exact list shows two things: Skin_Key is stored as Skin_Key.json, and the
        // interrupted save leaves no partial file beside it.
        Assert.Equal(["Skin_Key.json"], Directory.GetFiles(dir.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void Saves_overlapping_on_one_record_each_land_whole_and_the_directory_is_synced()
    {
        using var dir = new TempDirectory();
        var first = new SaveGameStore(dir.Path);
        var second = new SaveGameStore(dir.Path);
        var secondSaved = false;
        // The second store's whole save runs while the first is waiting to rename. If both wrote
        // to one temporary name, the second rename would carry off the first store's file and the
        // first save would fail.
        first.BeforeRename = () => secondSaved = second.Save("Skin_Key", new SkinRecord { skinName = "second" });
        // LastSynced is static and may hold a path from an earlier save, so it is cleared to make
        // the final assertion speak for the saves made here.
        DirectorySync.LastSynced = null;

        Assert.True(first.Save("Skin_Key", new SkinRecord { skinName = "first" }));

        Assert.True(secondSaved);
        // The first store renames last, so its record replaces the complete one the second had
        // just put there.
        Assert.Equal("first", new SaveGameStore(dir.Path).Load<SkinRecord>("Skin_Key")!.skinName);
        Assert.Equal(dir.Path, DirectorySync.LastSynced);
    }

    [Fact]
    public void A_record_that_cannot_be_written_is_said_once_however_often_it_is_saved_and_again_after_a_write_worked()
    {
        using var dir = new TempDirectory();
        var store = new SaveGameStore(dir.Path);
        var path = store.PathOf("UmengSave.dat");
        using var log = Log.Capture();
        // A directory standing at the record's path makes the save fail without any need to change
        // permissions.
        Directory.CreateDirectory(path);
        for (var i = 0; i < 5; i++) Assert.False(store.Save("UmengSave.dat", new SkinRecord { skinName = "n" + i }));
        // Five failed saves, each with different content, give one error entry: the report is held
        // back per failing record, not per value.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);

        Directory.Delete(path);
        // A save that works ends the silence, so the next failure counts as news and is logged
        // again.
        Assert.True(store.Save("UmengSave.dat", new SkinRecord { skinName = "ok" }));
        // The record just written has to go first, since a directory cannot be created under the
        // name of an existing file.
        File.Delete(path);
        Directory.CreateDirectory(path);
        Assert.False(store.Save("UmengSave.dat", new SkinRecord { skinName = "again" }));
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error));
    }

    [Theory]
    [InlineData("directory", "is a directory")]
    [InlineData("no permission", "permission denied")]
    [InlineData("fifo", "is a FIFO")]
    [InlineData("device link", "is a character device")]
    [InlineData("too large", "is too large")]
    public void A_record_file_that_cannot_be_read_answers_absent_and_is_never_written_over(string kind, string reported)
    {
        using var dir = new TempDirectory();
        var store = new SaveGameStore(dir.Path);
        var path = store.PathOf("Skin_Key");
        const string content = "{\"skinName\":\"kept\"}";
        using var log = Log.Capture();

        // WithUnreadable puts the given kind of obstacle at the path while the three calls run.
        // None of them may throw: Load answers null, Save answers false, and Delete reports its
        // failure through the log.
        FilePermissions.WithUnreadable(kind, path, content, () =>
        {
            Assert.Null(store.Load<SkinRecord>("Skin_Key"));
            Assert.False(store.Save("Skin_Key", new SkinRecord { skinName = "new" }));
            store.Delete("Skin_Key");
        });

        // One entry per call, in call order: a warning from Load, then an error from Save and
        // another from Delete.
        Assert.Equal([LogLevel.Warn, LogLevel.Error, LogLevel.Error], log.Entries.Select(e => e.Level));
        Assert.Contains(reported, log.Messages[0], StringComparison.Ordinal);
        // GetFileSystemEntries counts directories and special files too, so a single entry means
        // the obstacle is still there and no temporary or set-aside copy has joined it.
        Assert.Single(Directory.GetFileSystemEntries(dir.Path));
        if (kind == "no permission") Assert.Equal(content, File.ReadAllText(path));
    }

    [Fact]
    public void A_record_with_a_byte_order_mark_loads()
    {
        using var dir = new TempDirectory();
        var store = new SaveGameStore(dir.Path);
        // UTF8Encoding(true) makes WriteAllText put the bytes EF BB BF before the JSON, which a
        // strict JSON reader rejects unless they are skipped.
        File.WriteAllText(store.PathOf("Skin_Key"), "{\"skinName\":\"金球\"}", new System.Text.UTF8Encoding(true));
        Assert.Equal("金球", store.Load<SkinRecord>("Skin_Key")!.skinName);
    }

    /// <summary>
    /// In order: JSON cut short, a valid document that holds no record, a number where a string
    /// belongs, a raw byte that is not UTF-8, an escaped lone surrogate, and arrays nested 100 deep
    /// where a dictionary belongs.
    /// </summary>
    [Theory]
    [InlineData("{\"skinName\":")]
    [InlineData("null")]
    [InlineData("{\"skinName\":42}")]
    [InlineData("{\"skinName\":\"Cherry\xff\"}")]
    [InlineData("{\"skinName\":\"Classic\\ud800\"}")]
    [InlineData("{\"skinName\":\"a\",\"fillDic\":DEEP}")]
    public void A_corrupt_record_is_moved_aside_and_answers_absent(string content)
    {
        using var dir = new TempDirectory();
        var store = new SaveGameStore(dir.Path);
        var path = store.PathOf("Skin_Key");
        // Latin-1, so that \xff stays one byte that is not UTF-8.
        File.WriteAllBytes(path, System.Text.Encoding.Latin1.GetBytes(
            content.Replace("DEEP", new string('[', 100) + new string(']', 100), StringComparison.Ordinal)));
        using var log = Log.Capture();

        Assert.Null(store.Load<SkinRecord>("Skin_Key"));

        // The bad file is moved, not copied: the record no longer exists under its own name, so a
        // later save can start afresh, while the content stays available under a .corrupt- name.
        Assert.False(store.Exists("Skin_Key"));
        Assert.Single(Directory.GetFiles(dir.Path, "*.corrupt-*"));
        Assert.Equal(LogLevel.Warn, Assert.Single(log.Entries).Level);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("/etc/passwd")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a%2Fb")]
    [InlineData("C:\\x")]
    [InlineData(".hidden")]
    [InlineData("名字")]
    public void Identifiers_cannot_leave_the_directory(string identifier)
    {
        using var dir = new TempDirectory();
        var store = new SaveGameStore(dir.Path);
        var path = store.PathOf(identifier);

        // The file must sit directly in the store's directory, so separators, parent steps and
        // absolute paths in an identifier cannot act as path syntax.
        Assert.Equal(Path.GetFullPath(dir.Path), Path.GetDirectoryName(path));
        Assert.False(Path.GetFileName(path).StartsWith('.'));
        // Escaping must not cost the record its identity: the same identifier has to find it
        // again.
        store.Save(identifier, new SkinRecord { skinName = identifier });
        Assert.Equal(identifier, store.Load<SkinRecord>(identifier)!.skinName);
    }

    [Fact]
    public void Distinct_identifiers_get_distinct_files()
    {
        // PathOf is the sole method called on this store, so no record is saved under this path.
        var store = new SaveGameStore("/tmp/x");
        // The entries are chosen to collide under simple schemes. Turning / into %2F without also
        // escaping % would merge a/b with a%2Fb, and plain truncation would merge the runs of 300
        // and 301 letters.
        string[] ids =
        {
            "a/b", "a%2Fb", "a_b", "A_b", "a.b", "%2E", ".", new string('k', 300), new string('k', 301),
            // Lone surrogates have no UTF-8 form; each must still get a file of its own.
            "\uD800", "\uDC00", "\uFFFD", "%uD800", "a\uD800", "a\uDBFF\uDBFF", "\uD83D\uDE00", new string('k', 300) + "\uD800", new string('k', 300) + "\uDC00",
        };
        var files = new HashSet<string>();
        foreach (var id in ids)
        {
            var name = Path.GetFileName(store.PathOf(id));
            // Common file systems limit a name to 255 bytes, so long identifiers must be
            // shortened, yet the shortened names still have to differ.
            Assert.True(name.Length < 200, name);
            Assert.True(files.Add(name), id);
        }
    }

    // Written as a fact: theory data would pass through text that turns lone surrogates into replacement characters.
    [Fact]
    public void Identifiers_that_differ_only_in_lone_surrogates_keep_their_own_records()
    {
        using var dir = new TempDirectory();
        var store = new SaveGameStore(dir.Path);
        string[] ids = { "\uD800", "\uDC00", "\uFFFD", "x\uD800y", "x\uDC00y", "x\uFFFDy" };
        // The code units themselves: any encoding would turn the lone ones into replacement characters.
        static string Hex(string id) => string.Join(' ', id.Select(c => ((int)c).ToString("X4", System.Globalization.CultureInfo.InvariantCulture)));
        // All records are saved before any is loaded; if two identifiers shared a file, the first
        // would read back the other's text. The value is plain ASCII, for example 0078 D800 0079
        // for x, a lone surrogate and y.
        foreach (var id in ids) store.Save(id, new SkinRecord { skinName = Hex(id) });

        foreach (var id in ids) Assert.Equal(Hex(id), store.Load<SkinRecord>(id)!.skinName);
        Assert.Equal(ids.Length, Directory.GetFiles(dir.Path).Length);
    }

    [Fact]
    public void An_in_memory_store_hands_out_copies()
    {
        // A null directory selects the store that keeps its records in memory.
        var store = new SaveGameStore(null);
        var record = new SkinRecord { skinName = "a" };
        store.Save("Skin_Key", record);
        // Changes the caller's object after Save; the stored record must not follow it.
        record.skinName = "changed after saving";

        var loaded = store.Load<SkinRecord>("Skin_Key")!;
        // Changes a loaded object; the second Load below must still see an empty dictionary, so
        // two loads may not share one.
        loaded.fillDic["x"] = 1f;

        Assert.Equal("a", loaded.skinName);
        Assert.Empty(store.Load<SkinRecord>("Skin_Key")!.fillDic);
    }
}
