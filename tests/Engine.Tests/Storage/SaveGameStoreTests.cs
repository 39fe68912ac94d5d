namespace Marblefall.Engine.Tests.Storage;

public class SaveGameStoreTests
{
    public sealed class SkinRecord
    {
        public string skinName = "";
        public Dictionary<string, float> fillDic = new();
    }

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

        var reopened = new SaveGameStore(dir.Path);
        var skin = reopened.Load<SkinRecord>("Skin_Key")!;
        Assert.Equal("金球", skin.skinName);
        Assert.Equal(0.1f, skin.fillDic["Red"]);
        Assert.Equal(2, reopened.Load<TallyRecord>("UmengSave.dat")!.umengKeyLabel["x"]["a"]);
        Assert.True(reopened.Load<Dictionary<string, bool>>("GAME_UMENGDISMGR_KEY")!["all013"]);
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
        store.BeforeRename = () => throw new OperationCanceledException("power cut");

        Assert.Throws<OperationCanceledException>(() => store.Save("Skin_Key", new SkinRecord { skinName = "new" }));

        Assert.Equal("old", new SaveGameStore(dir.Path).Load<SkinRecord>("Skin_Key")!.skinName);
    }

    [Theory]
    [InlineData("{\"skinName\":")]
    [InlineData("null")]
    [InlineData("{\"skinName\":42}")]
    public void A_corrupt_record_is_moved_aside_and_answers_absent(string content)
    {
        using var dir = new TempDirectory();
        var store = new SaveGameStore(dir.Path);
        var path = store.PathOf("Skin_Key");
        File.WriteAllText(path, content);
        using var log = Log.Capture();

        Assert.Null(store.Load<SkinRecord>("Skin_Key"));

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

        Assert.Equal(Path.GetFullPath(dir.Path), Path.GetDirectoryName(path));
        Assert.False(Path.GetFileName(path).StartsWith('.'));
        store.Save(identifier, new SkinRecord { skinName = identifier });
        Assert.Equal(identifier, store.Load<SkinRecord>(identifier)!.skinName);
    }

    [Fact]
    public void Distinct_identifiers_get_distinct_files()
    {
        var store = new SaveGameStore("/tmp/x");
        string[] ids = { "a/b", "a%2Fb", "a_b", "A_b", "a.b", "%2E", ".", new string('k', 300), new string('k', 301) };
        var files = new HashSet<string>();
        foreach (var id in ids)
        {
            var name = Path.GetFileName(store.PathOf(id));
            Assert.True(name.Length < 200, name);
            Assert.True(files.Add(name), id);
        }
    }

    [Fact]
    public void An_in_memory_store_hands_out_copies()
    {
        var store = new SaveGameStore(null);
        var record = new SkinRecord { skinName = "a" };
        store.Save("Skin_Key", record);
        record.skinName = "changed after saving";

        var loaded = store.Load<SkinRecord>("Skin_Key")!;
        loaded.fillDic["x"] = 1f;

        Assert.Equal("a", loaded.skinName);
        Assert.Empty(store.Load<SkinRecord>("Skin_Key")!.fillDic);
    }
}
