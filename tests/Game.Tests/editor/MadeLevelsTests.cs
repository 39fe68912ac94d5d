/*
 * Checks that levels made in the editor and levels made by the generator can share one content
 * folder. Each test works on a temporary copy of the content's level folder, so the generator can
 * write and delete there freely. The editor saves the level, its recording and the lists, and
 * notes the level in the file that MadeLevels reads; the generator keeps what is noted. The tests
 * compare the folder's bytes around a run, provoke a clash of names, and take the notes through a
 * read, a change and a write.
 */
using Marblefall.Engine.Content;
using Marblefall.Engine.Input;
using Marblefall.Game.Editor;
using Marblefall.Game.Levels.Data;
using Marblefall.LevelBot.Generator;

namespace Marblefall.Game.Tests.Editor;

/// <summary>
/// A level a designer made in the editor and saved into the content outlives `LevelBot generate`, which writes the
/// content's lists from its catalogue and removes the files the catalogue does not name.
/// </summary>
public sealed class MadeLevelsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "marblefall-made-" + Guid.NewGuid().ToString("N"));

    public MadeLevelsTests()
    {
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(Path.Combine(new ResourceLibrary().Root, LevelLibrary.Folder)))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Holds the contents and not just the names, so a snapshot stays as it was when a later run
    /// rewrites the files.
    /// </summary>
    private Dictionary<string, byte[]> Files() =>
        Directory.GetFiles(folder).ToDictionary(f => Path.GetFileName(f)!, File.ReadAllBytes);

    private static LevelLists ListsIn(string text) => System.Text.Json.JsonSerializer.Deserialize<LevelLists>(text, LevelFileReader.Options)!;

    [Fact]
    public void A_level_saved_and_listed_from_the_editor_keeps_its_files_and_its_place_after_the_catalogues_levels()
    {
        // The first run brings the copied folder to the generator's own output, so that later
        // differences come from the editor alone.
        Assert.Equal(0, Generate.Run(folder, []));
        // A generated level saved from the editor is no made one: the editor says the generator writes it again.
        var generated = new EditorController(EditorFiles.Open("main-01", folder, folder, out _)!, folder, savesIntoContent: true);
        // The save of a catalogue level succeeds; the warning is only added to the end of the
        // status, and no notes file appears.
        Assert.True(generated.Save());
        Assert.EndsWith(generated.Text("GeneratedLevel"), generated.Status);
        Assert.False(File.Exists(Path.Combine(folder, MadeLevels.FileName)));
        // Taken after main-01 was saved from the editor, so the comparison at the end also
        // requires that save to have left the same bytes the generator writes.
        var before = Files();

        var library = LevelLibrary.Load(folder);
        // The new level borrows the content of main-01 under a name the catalogue lacks, which
        // lets it use that level's recording too.
        var editor = new EditorController(new EditorDocument("tower", library.Levels["main-01"]), folder, savesIntoContent: true);
        editor.Keep(FingerRecording.Load(library.RecordingOf("main-01")!));
        // There is no separate save: tower.json and tower.finger are in the next snapshot, so
        // listing a level also writes it with the recording kept above.
        editor.AddToList();
        Assert.Contains(editor.Text("AddedToList"), editor.Status);
        var made = Files();

        Assert.Equal(0, Generate.Run(folder, []));
        var after = Files();

        foreach (var file in new[] { "tower.json", "tower.finger" })
            Assert.Equal(made[file], after[file]);
        // The lists are the catalogue's with the made level behind its levels, in the lists the editor put it in.
        var expected = ListsIn(System.Text.Encoding.UTF8.GetString(before[LevelLists.FileName]));
        // The lists are taken from what the editor wrote, not named here, so the test holds
        // whichever lists suit this level.
        var listedByEditor = ListsIn(System.Text.Encoding.UTF8.GetString(made[LevelLists.FileName])).All().Where(l => l.Levels.Contains("tower")).Select(l => l.Name).ToList();
        Assert.NotEmpty(listedByEditor);
        // All() hands out the lists themselves, so adding to levels changes expected, which is
        // written out just below.
        foreach (var (name, levels) in expected.All())
            if (listedByEditor.Contains(name)) levels.Add("tower");
        Assert.Equal(LevelFileWriter.Write(expected), System.Text.Encoding.UTF8.GetString(after[LevelLists.FileName]));
        // Every other file is the generator's, byte for byte as before.
        foreach (var (file, bytes) in before)
            if (file != LevelLists.FileName) Assert.True(bytes.AsSpan().SequenceEqual(after[file]), file + " changed");
        // The three additional files are tower.json, tower.finger and the notes file.
        Assert.Equal(before.Count + 3, after.Count);
    }

    [Fact]
    public void A_catalogue_level_with_the_name_of_a_made_one_stops_the_generator_before_it_writes_over_the_designers_level()
    {
        var mine = File.ReadAllBytes(Path.Combine(folder, "main-01.json"));
        // Claims a name that the catalogue also uses, which is the clash under test.
        MadeLevels.NoteIn(folder, "main-01", [nameof(LevelLists.LevelPrefabs)]);
        // The content of main-05 plays the designer's work, so that an overwrite by the
        // generator's main-01 would show in the bytes.
        File.WriteAllText(Path.Combine(folder, "main-01.json"), File.ReadAllText(Path.Combine(folder, "main-05.json")));
        var designers = File.ReadAllBytes(Path.Combine(folder, "main-01.json"));

        // The result 1 reports the refusal, where a completed run gives 0.
        Assert.Equal(1, Generate.Run(folder, []));
        Assert.Equal(designers, File.ReadAllBytes(Path.Combine(folder, "main-01.json")));
        // Guards the test itself: if both levels had the same bytes, the comparison above would
        // pass even after an overwrite.
        Assert.NotEqual(mine, designers);
    }

    [Fact]
    public void The_notes_read_back_as_written_and_a_line_naming_no_level_or_no_list_is_left_out_with_its_reason()
    {
        // A note is a level name followed by its lists; the # line and the blank line pass without
        // complaint. "tower" keeps its good list and loses Nowhere, "../up" is dropped whole, and
        // "hut" stays although it names no list.
        File.WriteAllText(Path.Combine(folder, MadeLevels.FileName), "# made\n\ntower LevelPrefabs Nowhere\n../up LevelPrefabs\nhut\n");
        var problems = new List<string>();
        var made = MadeLevels.Read(folder, problems);
        Assert.Equal(["tower", "hut"], made.Names);
        Assert.Equal(2, problems.Count);
        Assert.Contains("no level list is called 'Nowhere'", problems[0]);
        Assert.Contains("'../up' is not a level name", problems[1]);

        // "hut" is already noted, so this gives the existing note a list.
        made.Note("hut", [nameof(LevelLists.LevelMixedPrefabs)]);
        File.WriteAllText(Path.Combine(folder, MadeLevels.FileName), made.Write());
        var again = MadeLevels.Read(folder, problems);
        var lists = new LevelLists();
        again.AppendTo(lists, _ => true);
        Assert.Equal(["tower"], lists.LevelPrefabs);
        Assert.Equal(["hut"], lists.LevelMixedPrefabs);
        // The same problems list went into the second read, so an unchanged count of 2 means that
        // the written notes gave no new complaint.
        Assert.Equal(2, problems.Count);
    }
}
