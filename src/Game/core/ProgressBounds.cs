using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Storage;

namespace Marblefall.Game.Core;

/// <summary>
/// The ranges stored progress may hold: a level from 1 up, coins from 0 to int.MaxValue. A stored value outside
/// its range is brought into it with a log line; counting on stops at the top instead of wrapping round.
/// </summary>
public static class ProgressBounds
{
    /// <summary>The level to start at for a stored <paramref name="stored"/> (below 1 starts at 1).</summary>
    public static int Level(int stored, PreferenceStore prefs)
    {
        if (stored >= 1) return stored;
        Log.Warn($"Preferences file '{prefs.FilePath}': {ProgressKeys.CurrentLevel} {stored} is below 1; starting at level 1.");
        return 1;
    }

    /// <summary>The coins to start with for a stored <paramref name="stored"/> (below 0 starts at 0).</summary>
    public static int Coins(int stored, PreferenceStore prefs)
    {
        if (stored >= 0) return stored;
        Log.Warn($"Preferences file '{prefs.FilePath}': {ProgressKeys.GemCounter} {stored} is below 0; starting with 0 coins.");
        return 0;
    }

    /// <summary>The level after <paramref name="level"/>; the last level number is played again.</summary>
    public static int NextLevel(int level) => level == int.MaxValue ? level : level + 1;

    /// <summary>A count (coins, a score) plus <paramref name="change"/>, kept within 0 and int.MaxValue.</summary>
    public static int Add(int count, int change) => (int)Math.Clamp((long)count + change, 0, int.MaxValue);
}
