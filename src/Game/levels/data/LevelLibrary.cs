using Marblefall.Engine.Content;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Input;
using Marblefall.Engine.Storage;

namespace Marblefall.Game.Levels.Data;

/// <summary>
/// Every level file of the content folder, read and checked once, and the six lists that name them. A file that
/// cannot be played is logged once (file, field, problem) and left out of every list; a list left empty borrows
/// the main list, so the level builder always has something to build. Every file is read as untrusted: only
/// regular files inside the folder (links followed before the check), of a capped size.
/// </summary>
public sealed class LevelLibrary
{
    public const string Folder = "Levels";

    private readonly Dictionary<string, LevelFile> levels = new(StringComparer.Ordinal);

    private LevelLibrary(string? folder, LevelLists lists)
    {
        FolderPath = folder;
        Lists = lists;
    }

    /// <summary>The folder the files were read from, or null when there was none.</summary>
    public string? FolderPath { get; }
    public LevelLists Lists { get; }
    /// <summary>Playable levels by file name without ".json".</summary>
    public IReadOnlyDictionary<string, LevelFile> Levels => levels;
    /// <summary>Files left out, by name, with their problem.</summary>
    public Dictionary<string, LevelProblem> Broken { get; } = new(StringComparer.Ordinal);

    /// <summary>The levels under "Levels/" of <paramref name="resources"/>' content folder.</summary>
    public static LevelLibrary Load(ResourceLibrary resources) => Load(Path.Combine(resources.Root, Folder));

    public static LevelLibrary Load(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Log.Error($"Level folder '{folder}' is missing; no levels to play.");
            return new LevelLibrary(null, new LevelLists());
        }
        var library = new LevelLibrary(folder, ReadLists(Path.Combine(folder, LevelLists.FileName)));
        var paths = Directory.GetFiles(folder, "*.json")
            .Where(p => Path.GetFileName(p) != LevelLists.FileName)
            .OrderBy(p => p, StringComparer.Ordinal).ToArray();
        // Reading and checking a file touches nothing shared, so the files are read side by side (a start-up cost
        // otherwise); what they came to is taken, and logged, in name order.
        var read = new (LevelFile? Level, LevelProblem? Problem)[paths.Length];
        Parallel.For(0, paths.Length, i => read[i] = ReadFile(paths[i]));
        for (var i = 0; i < paths.Length; i++) library.Take(Path.GetFileNameWithoutExtension(paths[i]), read[i]);
        library.PruneLists();
        return library;
    }

    /// <summary>
    /// Reads one level file again (a designer changed it), from <paramref name="path"/> or its own folder; answers
    /// whether it is playable now. A broken edit is logged and the last good data stays.
    /// </summary>
    public bool Reload(string name, string? path = null)
    {
        path ??= FolderPath == null ? null : Path.Combine(FolderPath, name + ".json");
        if (path == null) return false;
        if (!LoadFile(name, path)) return false;
        Broken.Remove(name);
        return true;
    }

    /// <summary>Boss levels are the ones the boss list names: their camera follows the balls down.</summary>
    public bool IsBoss(string name) => bossNames.Contains(name);

    // As the lists file names them, before an empty list borrowed the main list.
    private readonly HashSet<string> bossNames = new(StringComparer.Ordinal);

    /// <summary>The recorded finger input that wins a level, kept beside its file.</summary>
    public string? RecordingOf(string name) => FolderPath == null ? null : Path.Combine(FolderPath, name + RecordingExtension);

    public const string RecordingExtension = ".finger";

    /// <summary>The file path of a level, for the tools that write beside it.</summary>
    public string? PathOf(string name) => FolderPath == null ? null : Path.Combine(FolderPath, name + ".json");

    /// <summary>Every list entry in play order: start lists first, then the others, each name once.</summary>
    public IEnumerable<string> NamesInLists() => Lists.All().SelectMany(l => l.Levels).Distinct(StringComparer.Ordinal);

    /// <summary>
    /// The recorded input beside level <paramref name="name"/>; null when there is none or it cannot be played
    /// (<paramref name="problem"/> says why: missing, outside the folder, not a recording). Never throws.
    /// </summary>
    public List<FingerFrame>? LoadRecording(string name, out string? problem)
    {
        var path = RecordingOf(name);
        if (path == null)
        {
            problem = "no level folder";
            return null;
        }
        var bytes = ReadInside(path, FingerRecording.MaxFileBytes, out problem);
        if (bytes == null)
        {
            problem = problem == null ? "the level has no recorded input" : $"its recording {problem}";
            return null;
        }
        try
        {
            problem = null;
            return FingerRecording.Read(System.Text.Encoding.UTF8.GetString(bytes));
        }
        catch (FormatException e)
        {
            problem = e.Message;
            return null;
        }
    }

    // The file's bytes when it is a regular file inside its own folder (links followed), else null and why.
    private static byte[]? ReadInside(string path, long maxBytes, out string? problem)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (File.Exists(path) && !FolderContainment.LiesWithin(folder, path))
        {
            problem = "leads outside its folder through a link";
            return null;
        }
        return OutsideFile.Read(path, maxBytes, out problem);
    }

    private bool LoadFile(string name, string path) => Take(name, ReadFile(path));

    // The level a file holds, or why it holds none.
    private static (LevelFile? Level, LevelProblem? Problem) ReadFile(string path)
    {
        var bytes = ReadInside(path, LevelFileReader.MaxFileBytes, out var refused);
        if (refused != null) return (null, new LevelProblem("", refused));
        if (bytes == null) return (null, new LevelProblem("", "no such file"));
        var text = System.Text.Encoding.UTF8.GetString(StoredBytes.WithoutBom(bytes).Span);
        var level = LevelFileReader.Read(text, out var problem);
        return level == null ? (null, problem) : (level, null);
    }

    private bool Take(string name, (LevelFile? Level, LevelProblem? Problem) read)
    {
        if (read.Level == null) return Skip(name, read.Problem ?? new LevelProblem("", "unreadable"));
        Broken.Remove(name);
        levels[name] = read.Level;
        return true;
    }

    private bool Skip(string name, LevelProblem problem)
    {
        Broken[name] = problem;
        Log.Error(problem.Describe($"{Folder}/{name}.json"));
        return false;
    }

    private static LevelLists ReadLists(string path)
    {
        var file = $"{Folder}/{LevelLists.FileName}";
        var bytes = ReadInside(path, MaxListsBytes, out var refused);
        if (bytes == null)
        {
            Log.Error($"Level lists '{file}' {refused ?? "is missing"}; every level goes into every list.");
            return new LevelLists();
        }
        var problems = new List<LevelProblem>();
        var lists = LevelListsReader.Read(StoredBytes.WithoutBom(bytes), problems);
        foreach (var problem in problems)
            Log.Error(problem.Field.Length == 0
                ? $"Level lists '{file}': {problem.Problem}; every level goes into every list."
                : $"Level lists '{file}': {problem.Field}: {problem.Problem}.");
        return lists;
    }

    /// <summary>The largest lists file read.</summary>
    public const long MaxListsBytes = 1 << 20;

    // Entries naming no playable level leave their list (the broken file was logged when it was read).
    private void PruneLists()
    {
        foreach (var (listName, names) in Lists.All())
        {
            for (var i = names.Count - 1; i >= 0; i--)
            {
                if (levels.ContainsKey(names[i])) continue;
                if (!Broken.ContainsKey(names[i])) Log.Error($"Level list {listName}: no level file '{Folder}/{names[i]}.json'; entry skipped.");
                names.RemoveAt(i);
            }
        }
        bossNames.UnionWith(Lists.BossLevelPrefabs);
        var fallback = Lists.LevelPrefabs.Count > 0 ? Lists.LevelPrefabs : levels.Keys.Order(StringComparer.Ordinal).ToList();
        foreach (var (listName, names) in Lists.All())
        {
            if (names.Count > 0 || fallback.Count == 0) continue;
            Log.Error($"Level list {listName} has no playable level; it plays the main list instead.");
            names.AddRange(fallback);
        }
    }
}
