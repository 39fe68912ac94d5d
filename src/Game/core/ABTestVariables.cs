using Marblefall.Engine.Storage;
using Marblefall.Game.Levels;
using Marblefall.Game.Util;

namespace Marblefall.Game.Core;

/// <summary>The game's seven A/B flags. They are fixed here: nothing assigns them and no remote value feeds them.</summary>
public sealed class ABTestVariables : SingletonBehaviour<ABTestVariables>, ILevelChoiceFlags
{
    private readonly bool isBrimlowThemes = false;
    private readonly bool hasNoObstacles = false;
    private readonly bool hasNoRV = true;
    private readonly bool isMixedLevels = true;
    private readonly bool withBossLevels = true;
    private readonly bool bossLevelEveryFive = false;
    private readonly bool whiteBalls = false;

    public bool IsBrimlowThemes() => isBrimlowThemes;
    public bool HasNoObstacles() => hasNoObstacles;
    public bool HasNoRV() => hasNoRV;
    public bool IsMixedLevels() => isMixedLevels;
    public bool WithBossLevels() => withBossLevels;
    public bool BossLevelEveryFive() => bossLevelEveryFive;
    public bool WhiteBalls() => whiteBalls;

    public LevelFlags LevelFlags => new(hasNoObstacles, isMixedLevels, withBossLevels, bossLevelEveryFive);

    protected override void OnRegistered() => WorldSingleton<ILevelChoiceFlags>.Set(World, this);

    /// <summary>Writes the flags as 1 or 0, in the order the saved progress lists them; they are never read back.</summary>
    public void WriteTo(PreferenceStore prefs)
    {
        prefs.SetInt("is_brimlow_themes", isBrimlowThemes ? 1 : 0);
        prefs.SetInt("has_no_obstacles", hasNoObstacles ? 1 : 0);
        prefs.SetInt("has_no_rv", hasNoRV ? 1 : 0);
        prefs.SetInt("mixed_levels", isMixedLevels ? 1 : 0);
        prefs.SetInt("with_boss_levels", withBossLevels ? 1 : 0);
        prefs.SetInt("boss_level_every_five", bossLevelEveryFive ? 1 : 0);
        prefs.SetInt("white_balls", whiteBalls ? 1 : 0);
    }
}
