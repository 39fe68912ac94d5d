using System.Text;
using System.Text.RegularExpressions;
using Marblefall.Engine.Storage;

namespace Marblefall.Game.Levels.Data;

/// <summary>
/// The levels a player made in the level editor: files in the data folder's <see cref="FolderName"/>, named by
/// plain names only, read as untrusted and checked as shipped levels are.
/// </summary>
public static partial class PlayerLevels
{
    public const string FolderName = "MyLevels";

    /// <summary>The folder of a player's own levels in the data folder <paramref name="dataDirectory"/>.</summary>
    public static string Folder(string dataDirectory) => Path.Combine(dataDirectory, FolderName);

    /// <summary>
    /// One of the player's levels, by name, read as outside input (a regular file of at most a level file's size)
    /// and checked as a shipped level is; null with the checker's line (naming NAME.json) when it cannot be played.
    /// </summary>
    public static LevelFile? Read(string myLevels, string name, out string? problem)
    {
        var file = name + ".json";
        if (!IsPlainName(name))
        {
            problem = $"'{name}' is not a level name (letters, digits, - and _)";
            return null;
        }
        var bytes = OutsideFile.Read(Path.Combine(myLevels, file), LevelFileReader.MaxFileBytes, out var refused);
        if (bytes == null)
        {
            problem = $"Level file '{file}' {refused ?? "does not exist"}";
            return null;
        }
        var level = LevelFileReader.Read(Encoding.UTF8.GetString(StoredBytes.WithoutBom(bytes).Span), out var found);
        problem = level == null ? found!.Value.Describe(file) : null;
        return level;
    }

    /// <summary>The player's level files, by name, in name order.</summary>
    public static List<string> Names(string myLevels)
    {
        var names = new List<string>();
        if (!Directory.Exists(myLevels)) return names;
        foreach (var file in Directory.EnumerateFiles(myLevels, "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (IsPlainName(name)) names.Add(name);
        }
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    /// <summary>A level's name becomes a file name: only letters, digits, '-' and '_', so it can never reach outside its folder.</summary>
    public static bool IsPlainName(string name) => PlainName().IsMatch(name);

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex PlainName();
}
