namespace Marblefall.Game.Levels.Data;

/// <summary>
/// Which levels go into each of the level builder's six template lists, by file name without ".json", in play
/// order. Read from "Levels/lists.json".
/// </summary>
public sealed class LevelLists
{
    public const string FileName = "lists.json";

    public List<string> StartLevelPrafabs { get; init; } = new();
    public List<string> StartLevelPrafabsWithoutObstacles { get; init; } = new();
    public List<string> LevelPrefabs { get; init; } = new();
    public List<string> LevelMixedPrefabs { get; init; } = new();
    public List<string> LevelPrefabsWithoutObstacles { get; init; } = new();
    public List<string> BossLevelPrefabs { get; init; } = new();

    /// <summary>The six lists with their field names, in the level builder's order.</summary>
    public IEnumerable<(string Name, List<string> Levels)> All()
    {
        yield return (nameof(StartLevelPrafabs), StartLevelPrafabs);
        yield return (nameof(StartLevelPrafabsWithoutObstacles), StartLevelPrafabsWithoutObstacles);
        yield return (nameof(LevelPrefabs), LevelPrefabs);
        yield return (nameof(LevelMixedPrefabs), LevelMixedPrefabs);
        yield return (nameof(LevelPrefabsWithoutObstacles), LevelPrefabsWithoutObstacles);
        yield return (nameof(BossLevelPrefabs), BossLevelPrefabs);
    }

    /// <summary>Whether a list may hold only levels without divide gates, subtract gates or chains.</summary>
    public static bool IsObstacleFree(string listName) => listName.EndsWith("WithoutObstacles", StringComparison.Ordinal);
}
