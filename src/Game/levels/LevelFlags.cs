using Marblefall.Game.Util;

namespace Marblefall.Game.Levels;

/// <summary>The A/B flags that choose a level's template list, read from the scene's flags at each build.</summary>
public readonly record struct LevelFlags(bool HasNoObstacles, bool IsMixedLevels, bool WithBossLevels, bool BossLevelEveryFive)
{
    public static LevelFlags FromScene() => WorldSingleton<ILevelChoiceFlags>.Registered.LevelFlags;
}
