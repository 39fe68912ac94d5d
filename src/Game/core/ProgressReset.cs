using System.Globalization;
using Marblefall.Engine.Core;
using Marblefall.Engine.Storage;
using Marblefall.Game.Look;

namespace Marblefall.Game.Core;

/// <summary>
/// Clears the stored progress for a designer starting over: the level, coins, scores, the selected and owned skins
/// and the skin-progress record. Settings and the event counts stay (an installation is counted once).
/// </summary>
public static class ProgressReset
{
    private static readonly string[] IntKeys =
    [
        ProgressKeys.CurrentLevel, ProgressKeys.GemCounter, ProgressKeys.BestScore, ProgressKeys.LeaderBoardScore,
    ];

    /// <summary>Prints each stored entry it removes to <paramref name="output"/>, then removes it; returns how many.</summary>
    public static int Clear(GameWorld world, TextWriter output)
    {
        var prefs = world.Prefs;
        var removed = 0;
        foreach (var key in IntKeys) removed += Remove(prefs, key, prefs.GetInt(key).ToString(CultureInfo.InvariantCulture), output);
        removed += Remove(prefs, ProgressKeys.CurrentBall, prefs.GetString(ProgressKeys.CurrentBall), output);
        foreach (var skin in SkinCatalog.All)
            removed += Remove(prefs, skin.Name, prefs.GetInt(skin.Name).ToString(CultureInfo.InvariantCulture), output);
        if (world.SaveGames.Exists(SkinFillManger.local_Key))
        {
            output.WriteLine("removing save record " + SkinFillManger.local_Key);
            world.SaveGames.Delete(SkinFillManger.local_Key);
            removed++;
        }
        prefs.Save();
        output.WriteLine(removed == 0 ? "no stored progress to remove" : $"removed {removed} stored entries");
        return removed;
    }

    private static int Remove(PreferenceStore prefs, string key, string value, TextWriter output)
    {
        if (!prefs.HasKey(key)) return 0;
        output.WriteLine($"removing {key} = {value}");
        prefs.DeleteKey(key);
        return 1;
    }
}
