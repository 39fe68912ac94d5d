using System.Text.Json;
using Marblefall.Engine.Storage;

namespace Marblefall.Checks;

/// <summary>Whether every stored file of a data directory reads whole: the preferences and each save-game record.</summary>
public static class StoreCheck
{
    /// <summary>The problems found, one line each; empty when every file is sound.</summary>
    public static List<string> Problems(string dataDirectory)
    {
        var problems = new List<string>();
        var prefs = Path.Combine(dataDirectory, "prefs.json");
        if (File.Exists(prefs)) CheckJson(prefs, problems);
        var saves = Path.Combine(dataDirectory, "saves");
        if (Directory.Exists(saves))
            foreach (var file in Directory.GetFiles(saves, "*.json")) CheckJson(file, problems);
        foreach (var file in Directory.GetFiles(dataDirectory, "*.corrupt-*", SearchOption.AllDirectories))
            problems.Add("set aside as unreadable: " + Path.GetRelativePath(dataDirectory, file));
        return problems;
    }

    private static void CheckJson(string path, List<string> problems)
    {
        // Read as the game reads it: a device or an oversized file is a problem, never an endless read.
        var bytes = OutsideFile.Read(path, PreferenceStore.MaxFileBytes, out var refused);
        if (bytes == null)
        {
            problems.Add($"{Path.GetFileName(path)} {refused ?? "vanished"}");
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            problems.Add($"{Path.GetFileName(path)} does not read: {e.Message}");
        }
    }
}
