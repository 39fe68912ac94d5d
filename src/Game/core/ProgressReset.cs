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

    /// <summary>
    /// Prints each stored entry it removes to <paramref name="output"/>, then removes it; returns how many. A run that
    /// cannot write the data folder (another copy holds it, or its file is left as it is) removes nothing and says so.
    /// </summary>
    public static int Clear(GameWorld world, TextWriter output)
    {
        if (world.NotSaving != NotSavingCause.None)
        {
            output.WriteLine($"--reset-progress: nothing removed: {Why(world.NotSaving)}.");
            return 0;
        }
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

    private static string Why(NotSavingCause cause) => cause switch
    {
        NotSavingCause.AnotherCopy => "another copy of the game is using the data folder; close it first",
        NotSavingCause.NoDataFolder => "there is no data folder that can be written",
        _ => "the stored preferences cannot be read, so they are left as they are",
    };

    private static int Remove(PreferenceStore prefs, string key, string value, TextWriter output)
    {
        if (!prefs.HasKey(key)) return 0;
        output.WriteLine($"removing {key} = {value}");
        prefs.DeleteKey(key);
        return 1;
    }
}
