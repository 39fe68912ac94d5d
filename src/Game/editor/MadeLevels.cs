using System.Text;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Editor;

/// <summary>
/// The levels a designer made in the editor and saved into the game's level content, which no generator made: the
/// editor notes each one in <see cref="FileName"/> beside the levels, with the lists it added the level to, and
/// `LevelBot generate`, which writes the lists from its catalogue and removes the files the catalogue does not name,
/// keeps these files and lists each of them after the catalogue's levels. One level a line: its name, then its lists.
/// </summary>
public sealed class MadeLevels
{
    public const string FileName = "made-levels.txt";

    private const string Header =
        "# Levels made in the level editor and saved here. `LevelBot generate` keeps their files and puts each in the\n" +
        "# lists named after it, behind the catalogue's levels. One level a line: NAME LIST LIST ...\n";

    private readonly List<(string Name, List<string> Lists)> entries = new();

    public IEnumerable<string> Names
    {
        get
        {
            foreach (var (name, _) in entries) yield return name;
        }
    }

    public bool Contains(string name) => IndexOf(name) >= 0;

    /// <summary>The folder's notes; none when there is no file. A line that names no level, or a list the game has not, is left out and said in <paramref name="problems"/>.</summary>
    public static MadeLevels Read(string folder, List<string> problems)
    {
        var made = new MadeLevels();
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return made;
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (list, _) in new LevelLists().All()) known.Add(list);
        var number = 0;
        foreach (var line in File.ReadAllLines(path))
        {
            number++;
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0 || words[0].StartsWith('#')) continue;
            if (!EditorFiles.IsPlainName(words[0]))
            {
                problems.Add($"{FileName}:{number}: '{words[0]}' is not a level name; the line is left out");
                continue;
            }
            var lists = new List<string>();
            foreach (var list in words.Skip(1))
            {
                if (known.Contains(list)) lists.Add(list);
                else problems.Add($"{FileName}:{number}: {words[0]}: no level list is called '{list}'; it is left out");
            }
            made.Note(words[0], lists);
        }
        return made;
    }

    /// <summary>Notes a level (and lists it is in); a level noted already gains the lists it did not have.</summary>
    public void Note(string name, IEnumerable<string> lists)
    {
        var at = IndexOf(name);
        if (at < 0)
        {
            entries.Add((name, new List<string>()));
            at = entries.Count - 1;
        }
        foreach (var list in lists)
            if (!entries[at].Lists.Contains(list)) entries[at].Lists.Add(list);
    }

    /// <summary>Puts each noted level that <paramref name="keep"/> allows at the end of its lists, where it is not already.</summary>
    public void AppendTo(LevelLists lists, Func<string, bool> keep)
    {
        foreach (var (name, listNames) in entries)
        {
            if (!keep(name)) continue;
            foreach (var (listName, levels) in lists.All())
                if (listNames.Contains(listName) && !levels.Contains(name)) levels.Add(name);
        }
    }

    public string Write()
    {
        var text = new StringBuilder(Header);
        foreach (var (name, lists) in entries)
        {
            text.Append(name);
            foreach (var list in lists) text.Append(' ').Append(list);
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Notes a level in FOLDER's file, written whole or not at all.</summary>
    public static void NoteIn(string folder, string name, IEnumerable<string> lists)
    {
        var made = Read(folder, new List<string>());
        made.Note(name, lists);
        EditorFiles.WholeOrNothing(Path.Combine(folder, FileName), made.Write());
    }

    private int IndexOf(string name)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Name == name) return i;
        return -1;
    }
}
