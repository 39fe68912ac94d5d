/*
 * Turns the bytes of the lists file into a LevelLists and gathers what went wrong in the caller's
 * problem list. Read walks the properties of the root object, Find matches each key to a list that
 * LevelLists.All hands out, and ReadNames appends to that same list in place. A problem with an
 * empty field concerns the whole document, and LevelLibrary words its log line by that. Whether a
 * name has a playable level is not checked here; LevelLibrary prunes the lists afterwards.
 */
using System.Text.Json;
using Marblefall.Engine.Storage;

namespace Marblefall.Game.Levels.Data;

/// <summary>
/// Reads "lists.json" entry by entry: an entry or list that cannot be read (not a name, null, an unknown list) is a
/// problem naming it and is left out alone, the rest is kept; a file that is not JSON at all is one problem and
/// leaves every list empty. Never throws.
/// </summary>
public static class LevelListsReader
{
    /// <summary>
    /// Hand-edited files may hold comments and trailing commas. Nesting deeper than MaxDepth raises
    /// a JsonException, so it is reported as bad syntax.
    /// </summary>
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 256,
    };

    public static LevelLists Read(ReadOnlyMemory<byte> json, List<LevelProblem> problems)
    {
        var lists = new LevelLists();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, ReadOptions);
        }
        catch (JsonException e)
        {
            problems.Add(new LevelProblem("", $"bad syntax (line {e.LineNumber + 1})"));
            return lists;
        }
        // Elements are views into the document and end with it, so the names must be taken out as
        // strings inside this block.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add(new LevelProblem("", "the top level is not an object of lists"));
                return lists;
            }
            foreach (var property in doc.RootElement.EnumerateObject())
            {
                var name = JsonText.NameOf(property);
                var list = name == null ? null : Find(lists, name);
                if (list == null)
                {
                    problems.Add(new LevelProblem(name ?? "(a name that is not valid text)", "unknown list"));
                    continue;
                }
                if (property.Value.ValueKind != JsonValueKind.Array)
                {
                    problems.Add(new LevelProblem(name!, "not a list of level names"));
                    continue;
                }
                ReadNames(name!, property.Value, list, problems);
            }
        }
        return lists;
    }

    private static void ReadNames(string listName, JsonElement array, List<string> list, List<LevelProblem> problems)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var i = 0;
        foreach (var entry in array.EnumerateArray())
        {
            // The index advances before an entry can be skipped, so it matches the place in the
            // file: in ["a", 5, "b"] the problem names [1], and "b" is still entry 2.
            var field = $"{listName}[{i++}]";
            var name = JsonText.StringOf(entry);
            if (string.IsNullOrWhiteSpace(name))
            {
                problems.Add(new LevelProblem(field, entry.ValueKind == JsonValueKind.String ? "not a level name" : $"{entry.ValueKind.ToString().ToLowerInvariant()} where a level name is needed"));
                continue;
            }
            // A duplicate is reported but still added, so a level can be played twice on purpose.
            if (!seen.Add(name)) problems.Add(new LevelProblem(field, $"'{name}' is in this list already; it is played again"));
            list.Add(name);
        }
    }

    private static List<string>? Find(LevelLists lists, string name)
    {
        foreach (var (listName, levels) in lists.All())
            if (listName == name) return levels;
        return null;
    }
}
