/*
 * Exercises the opening, saving and listing of editor levels against real files in a temporary
 * tree. xUnit builds a new instance for each test, so the constructor and Dispose give each one
 * its own tree. The tests pass two folders along: the content folder, made up front, and the
 * player's own folder, which exists only once a save has made it. Failures come back in two ways
 * that the tests keep apart: a file that cannot be read gives no document and a reason, while a
 * readable level with faults gives a document that lists them.
 */
using Marblefall.Engine.Input;
using Marblefall.Game.Editor;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Tests.Editor;

/// <summary>Opening and saving levels: names stay in their folder, files are the writer's bytes, broken files say why.</summary>
public sealed class EditorFilesTests : IDisposable
{
    /// <summary>
    /// The Guid keeps runs that overlap out of each other's files, and Dispose can delete the whole
    /// tree because nothing else lives under it.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "marblefall-editor-" + Guid.NewGuid().ToString("N"));
    private string Content => Path.Combine(dir, "content");
    /// <summary>
    /// The constructor does not create this folder, so FreeName and Open must cope with its absence
    /// and Save has to make it.
    /// </summary>
    private string Mine => Path.Combine(dir, "data", EditorFiles.MyLevelsFolder);

    public EditorFilesTests() => Directory.CreateDirectory(Content);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_saved_level_opens_again_as_the_same_file_with_its_recording_beside_it()
    {
        var doc = EditorDocumentTests.Built();
        // With no folder yet the first free name is my-level-1, the name opened below; after the
        // save the same call gives my-level-2.
        doc.Name = EditorFiles.FreeName(Mine);
        var frames = new List<FingerFrame> { new(0.02f, new(10, 20), true), new(0.02f, new(12, 20), false) };
        var path = EditorFiles.Save(doc, Mine, frames);
        Assert.Equal(LevelFileReader.Write(doc.Level), File.ReadAllText(path));
        Assert.Equal(frames, FingerRecording.Load(Path.ChangeExtension(path, ".finger")));
        Assert.False(doc.Unsaved);
        Assert.Equal("my-level-2", EditorFiles.FreeName(Mine));

        // A bare name is looked up in the folders. Content is empty here, so the level can only
        // come from the player's folder.
        var again = EditorFiles.Open("my-level-1", Content, Mine, out var problem);
        Assert.Null(problem);
        Assert.Equal(doc.Text, again!.Text);
        Assert.Equal(path, again.Path);
        // The folder now holds a .json and a .finger file of the same name, yet the level is
        // listed once.
        Assert.Equal(["my-level-1"], EditorFiles.MyLevelNames(Mine));
    }

    [Theory]
    [InlineData("../escape", "neither a level file")]
    [InlineData("a/b", "neither a level file")]
    [InlineData("broken.json", "bad syntax")]
    public void What_is_not_a_level_is_refused_with_its_reason(string what, string reason)
    {
        File.WriteAllText(Path.Combine(Content, "broken.json"), "{ \"StartBallsAmount\": 10,, }");
        // Only the broken file goes in as a full path. The other two go in as typed, because the
        // refusal of separators and dots in a name is what they test.
        var doc = EditorFiles.Open(what == "broken.json" ? Path.Combine(Content, what) : what, Content, Mine, out var problem);
        Assert.Null(doc);
        Assert.Contains(reason, problem);
    }

    // A player's level file is outside input: none may hang the editor, fill the memory or throw out of the open.
    [Theory]
    [InlineData("fifo", "is a FIFO")]
    [InlineData("device link", "not a file")]
    [InlineData("too large", "is too large")]
    [InlineData("lone surrogate", "not valid")]
    public void A_file_that_cannot_be_a_level_is_refused_without_hanging_or_throwing(string kind, string reason)
    {
        var path = Path.Combine(Content, "bad.json");
        switch (kind)
        {
            // Opening a FIFO for reading waits until some process writes to it, so the kind of
            // file has to be found out before a plain read. The result 0 shows that mkfifo made
            // it.
            case "fifo": Assert.Equal(0, Mono.Unix.Native.Syscall.mkfifo(path, Mono.Unix.Native.FilePermissions.DEFFILEMODE)); break;
            // Reading /dev/zero never reaches an end, so a read of the whole file through this
            // link would fill the memory.
            case "device link": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "too large":
                // 64L << 20 is 67,108,864 bytes. Setting the length gives the file that size
                // without the test writing the data.
                using (var file = File.Create(path)) file.SetLength(64L << 20);
                break;
            default: File.WriteAllText(path, EditorDocumentTests.Built().Text.Replace("\"Mazes\"", "\"Maz\\ud800es\"")); break;
        }

        var doc = EditorFiles.Open(path, Content, Mine, out var problem);

        Assert.Null(doc);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_level_the_checker_refuses_opens_to_be_mended_and_an_unknown_name_starts_a_new_level()
    {
        var doc = EditorDocumentTests.Built();
        // Without its opening the level is still well-formed JSON, so it passes the reader and
        // fails only in the checker.
        doc.Select(new PieceRef(PieceKind.Opening, 0, 0));
        doc.Delete();
        File.WriteAllText(Path.Combine(Content, "shut.json"), doc.Text);
        var shut = EditorFiles.Open("shut", Content, Mine, out var problem);
        // The out value speaks of files that cannot be read; the checker's complaint travels in
        // the document's Problems instead, so the designer can repair the level.
        Assert.Null(problem);
        Assert.Contains("no opening", shut!.Problems[0].Text);

        var fresh = EditorFiles.Open("brand-new", Content, Mine, out problem);
        // No file was read, so there is no path; the typed name is kept for the first save.
        Assert.Null(fresh!.Path);
        Assert.Equal("brand-new", fresh.Name);
        Assert.Empty(fresh.Level.Mazes);
        // The document itself accepts the name "../x", so Save is the step that must keep it from
        // leaving the folder.
        Assert.Throws<ArgumentException>(() => EditorFiles.Save(new EditorDocument("../x", EditorDocument.Empty()), Mine, null));
    }

    [Fact]
    public void A_level_added_to_the_lists_goes_into_the_main_lists_once_and_into_the_obstacle_free_one_only_without_obstacles()
    {
        // The two other lists checked below are absent from this file, so adding a level must also
        // work where a list has no entry yet.
        File.WriteAllText(Path.Combine(Content, LevelLists.FileName), "{ \"LevelPrefabs\": [\"main-01\", \"gone\"], \"BossLevelPrefabs\": [\"boss-01\"] }");
        var chained = EditorDocumentTests.Built().Level;
        Assert.True(EditorFiles.AddToMainLists(Content, "mine", chained).Added);
        // The second call changes nothing and says so through Added, which is why "mine" stands
        // once in each list below.
        Assert.False(EditorFiles.AddToMainLists(Content, "mine", chained).Added);
        var text = File.ReadAllText(Path.Combine(Content, LevelLists.FileName));
        var lists = System.Text.Json.JsonSerializer.Deserialize<LevelLists>(text, LevelFileReader.Options)!;
        // An entry naming no level file stays: only the editor's own level is added.
        Assert.Equal(["main-01", "gone", "mine"], lists.LevelPrefabs);
        Assert.Equal(["mine"], lists.LevelMixedPrefabs);
        Assert.Empty(lists.LevelPrefabsWithoutObstacles);
        Assert.Equal(["boss-01"], lists.BossLevelPrefabs);
        // The file is rewritten in the writer's own layout, so the compact text put there above
        // does not survive.
        Assert.Equal(LevelFileWriter.Write(lists), text);

        var plain = new EditorDocument("plain", EditorDocument.Empty());
        plain.Place(EditorTool.Maze, new System.Numerics.Vector2(0, 1.2f));
        // A lone maze has no obstacle, so this level goes into three lists, among them the
        // obstacle-free one that stayed empty for the chained level.
        Assert.Equal(3, EditorFiles.AddToMainLists(Content, "plain", plain.Level).Lists.Length);
        lists = System.Text.Json.JsonSerializer.Deserialize<LevelLists>(File.ReadAllText(Path.Combine(Content, LevelLists.FileName)), LevelFileReader.Options)!;
        Assert.Equal(["plain"], lists.LevelPrefabsWithoutObstacles);
    }
}
