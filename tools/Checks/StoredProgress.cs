/*
 * Takes a snapshot of the player's progress from a preference store and carries it between
 * processes as one line of text. Read opens the store in a data directory and hands it to From,
 * which also accepts a store already in memory. ToLine and Parse are two halves of one format and
 * must change together.
 */
using Marblefall.Engine.Storage;
using Marblefall.Game.Core;
using Marblefall.Game.Look;

namespace Marblefall.Checks;

/// <summary>What a data directory holds of the player's progress: level, coins and owned skins.</summary>
public sealed record StoredProgress(int Level, int Coins, IReadOnlySet<string> Skins)
{
    public static StoredProgress Read(string dataDirectory)
    {
        var prefs = new PreferenceStore(Path.Combine(dataDirectory, "prefs.json"), readOnly: true);
        return From(prefs);
    }

    public static StoredProgress From(PreferenceStore prefs)
    {
        var skins = new SortedSet<string>(StringComparer.Ordinal);
        // A skin counts as owned when the preference under its name is 1; names outside the
        // catalog are not looked up.
        foreach (var skin in SkinCatalog.All)
            if (prefs.GetInt(skin.Name) == 1) skins.Add(skin.Name);
        return new StoredProgress(prefs.GetInt(ProgressKeys.CurrentLevel, 1), prefs.GetInt(ProgressKeys.GemCounter), skins);
    }

    /// <summary>One line a parent process can read back: "saved level=L coins=C skins=a,b".</summary>
    public string ToLine() => $"saved level={Level} coins={Coins} skins={string.Join(',', Skins)}";

    /// <summary>
    /// Gives null without the "saved " prefix; an absent field stays 0 or empty, and a malformed
    /// number throws.
    /// </summary>
    public static StoredProgress? Parse(string line)
    {
        if (!line.StartsWith("saved ", StringComparison.Ordinal)) return null;
        int level = 0, coins = 0;
        var skins = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var part in line[6..].Split(' '))
        {
            var eq = part.IndexOf('=');
            if (eq < 0) continue;
            var value = part[(eq + 1)..];
            switch (part[..eq])
            {
                case "level": level = int.Parse(value, System.Globalization.CultureInfo.InvariantCulture); break;
                case "coins": coins = int.Parse(value, System.Globalization.CultureInfo.InvariantCulture); break;
                case "skins":
                    // With no skins the value is empty, and dropping empty entries keeps "" out of
                    // the set.
                    foreach (var s in value.Split(',', StringSplitOptions.RemoveEmptyEntries)) skins.Add(s);
                    break;
            }
        }
        return new StoredProgress(level, coins, skins);
    }

    /// <summary>
    /// The record's generated equality would compare the Skins sets by reference, so equal contents
    /// need SetEquals.
    /// </summary>
    public bool SameAs(StoredProgress other) => Level == other.Level && Coins == other.Coins && Skins.SetEquals(other.Skins);
}
