using System.Text;
using System.Text.Json;
using Marblefall.Engine.Input;
using Marblefall.Engine.Storage;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Editor;

/// <summary>
/// Where the editor reads levels from and saves them to. A player's levels live in the data folder's
/// <see cref="MyLevelsFolder"/>, never in the game's content; a level's recording goes beside its file.
/// </summary>
public static class EditorFiles
{
    public const string MyLevelsFolder = PlayerLevels.FolderName;

    /// <summary>The folder of a player's own levels in the data folder <paramref name="dataDirectory"/>.</summary>
    public static string MyLevels(string dataDirectory) => PlayerLevels.Folder(dataDirectory);

    /// <summary>
    /// The level to edit: a file by its path (anything ending in .json), else a shipped level by name, else one of
    /// the player's by name, or a new level when <paramref name="what"/> is null or names nothing yet (it is then
    /// the new level's name). A file the checker refuses opens with its problems shown; one that is not a level at
    /// all is refused with the reader's line.
    /// </summary>
    public static EditorDocument? Open(string? what, string contentFolder, string myLevels, out string? problem)
    {
        problem = null;
        if (what == null) return new EditorDocument(FreeName(myLevels), EditorDocument.Empty());
        string path;
        if (what.EndsWith(".json", StringComparison.OrdinalIgnoreCase)) path = System.IO.Path.GetFullPath(what);
        else if (!IsPlainName(what))
        {
            problem = $"'{what}' is neither a level file (NAME.json) nor a level name (letters, digits, - and _)";
            return null;
        }
        else
        {
            path = System.IO.Path.Combine(contentFolder, what + ".json");
            if (!File.Exists(path)) path = System.IO.Path.Combine(myLevels, what + ".json");
            if (!File.Exists(path)) return new EditorDocument(what, EditorDocument.Empty());
        }
        var level = Read(path, out problem);
        return level == null ? null : new EditorDocument(System.IO.Path.GetFileNameWithoutExtension(path), level, path);
    }

    /// <summary>
    /// The text of a level file that anyone may have made: a regular file of at most a level file's size, read as
    /// the game reads its own levels; null with the reason otherwise.
    /// </summary>
    public static string? ReadText(string path, out string? problem)
    {
        var bytes = OutsideFile.Read(path, LevelFileReader.MaxFileBytes, out var refused);
        if (bytes == null)
        {
            problem = $"Level file '{path}' {refused ?? "does not exist"}";
            return null;
        }
        problem = null;
        return Encoding.UTF8.GetString(StoredBytes.WithoutBom(bytes).Span);
    }

    /// <summary>The level in the file, checked or not; null with the reader's line when it is not a level at all.</summary>
    public static LevelFile? Read(string path, out string? problem)
    {
        if (ReadText(path, out problem) is not { } text) return null;
        if (LevelFileReader.Read(text, out var found) is { } level)
        {
            problem = null;
            return level;
        }
        try
        {
            // Read but refused by the checker: the editor opens it to mend it.
            var raw = JsonSerializer.Deserialize<LevelFile>(text, LevelFileReader.Options);
            problem = raw == null ? found!.Value.Describe(path) : null;
            return raw;
        }
        // Syntax, a null where a value is needed, or text that is not valid: nothing to mend in the editor.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            problem = found!.Value.Describe(path);
            return null;
        }
    }

    /// <summary>
    /// Writes the level (as the level writer writes it) to FOLDER/NAME.json and, when there is one, its recording
    /// beside it as NAME.finger; each file is replaced whole or not at all.
    /// </summary>
    public static string Save(EditorDocument document, string folder, IReadOnlyList<FingerFrame>? recording)
    {
        if (!IsPlainName(document.Name)) throw new ArgumentException($"'{document.Name}' is not a level name", nameof(document));
        Directory.CreateDirectory(folder);
        var path = System.IO.Path.Combine(folder, document.Name + ".json");
        WholeOrNothing(path, document.Text);
        if (recording != null) FingerRecording.Save(System.IO.Path.Combine(folder, document.Name + LevelLibrary.RecordingExtension), recording);
        document.Saved(path, document.Name);
        return path;
    }

    /// <summary>
    /// Adds the level to the main lists of FOLDER/lists.json (and to the main list without obstacles when it holds
    /// no divide gate, subtract gate or chain), written as the level writer writes lists; Added is false when they
    /// held it already, and Lists names the lists that hold it now. The file is read as it stands, so entries naming a
    /// level that is broken for now are kept.
    /// </summary>
    public static (bool Added, string[] Lists) AddToMainLists(string folder, string name, LevelFile level)
    {
        var path = System.IO.Path.Combine(folder, LevelLists.FileName);
        var lists = File.Exists(path) ? JsonSerializer.Deserialize<LevelLists>(File.ReadAllText(path), LevelFileReader.Options) ?? new LevelLists() : new LevelLists();
        var obstacles = level.Fixed.HasObstacles;
        foreach (var maze in level.Mazes) obstacles |= maze.HasObstacles;
        var added = false;
        var names = obstacles
            ? new[] { nameof(LevelLists.LevelPrefabs), nameof(LevelLists.LevelMixedPrefabs) }
            : [nameof(LevelLists.LevelPrefabs), nameof(LevelLists.LevelMixedPrefabs), nameof(LevelLists.LevelPrefabsWithoutObstacles)];
        foreach (var (listName, list) in lists.All())
        {
            if (!names.Contains(listName) || list.Contains(name)) continue;
            list.Add(name);
            added = true;
        }
        if (added) WholeOrNothing(path, LevelFileWriter.Write(lists));
        return (added, names);
    }

    // A unique temporary beside the file, renamed over it: a crash mid-save leaves the old file as it was.
    internal static void WholeOrNothing(string path, string text)
    {
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    /// <summary>The player's level files, by name, in name order.</summary>
    public static List<string> MyLevelNames(string myLevels) => PlayerLevels.Names(myLevels);

    /// <summary>A level's name becomes a file name: only letters, digits, '-' and '_', so it can never reach outside its folder.</summary>
    public static bool IsPlainName(string name) => PlayerLevels.IsPlainName(name);

    /// <summary>"my-level-N" with the first N no file in the folder has.</summary>
    public static string FreeName(string myLevels)
    {
        for (var n = 1; ; n++)
        {
            var name = $"my-level-{n}";
            if (!File.Exists(System.IO.Path.Combine(myLevels, name + ".json"))) return name;
        }
    }
}
