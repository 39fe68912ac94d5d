using Marblefall.Game.Levels.Data;

namespace Marblefall.LevelQuality;

/// <summary>Where a level stands in the game: which list holds it and, for a start level, its number.</summary>
public readonly record struct LevelPlace(bool Boss, int StartNumber)
{
    public bool Start => StartNumber > 0;
    /// <summary>Main and boss levels are met after the start list: from the fifth level on.</summary>
    public bool FifthOrLater => !Start || StartNumber >= 5;

    public static LevelPlace Of(LevelLists lists, string name)
    {
        var start = lists.StartLevelPrafabs.IndexOf(name);
        return new LevelPlace(lists.BossLevelPrefabs.Contains(name), start + 1);
    }
}
