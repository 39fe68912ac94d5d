using Marblefall.Game.Levels.Data;

namespace Marblefall.LevelBot.Generator;

/// <summary>Every shipped level by name, and the six lists that name them in play order.</summary>
internal sealed partial class Catalogue
{
    private readonly List<(string Name, Built Level, bool Free)> main = [];

    public readonly Dictionary<string, LevelFile> Levels = new(StringComparer.Ordinal);
    public readonly LevelLists Lists = new();

    private void Add(string name, Built built, params List<string>[] lists)
    {
        Levels.Add(name, built.File);
        foreach (var list in lists) list.Add(name);
    }

    /// <summary>A main level, added to the main lists once every family has added its own.</summary>
    private void Main(string name, Built built, bool free) => main.Add((name, built, free));

    private static int Number(string name) => int.Parse(name[(name.LastIndexOf('-') + 1)..], System.Globalization.CultureInfo.InvariantCulture);

    public static Catalogue Build()
    {
        var c = new Catalogue();
        c.AddStartLevels();
        c.AddMainLevels();
        c.AddBosses();
        return c;
    }

    private void AddMainLevels()
    {
        AddSplitAndSubtractLevels();
        AddChainsAndSlidersLevels();
        AddShelvesAndExitsLevels();
        AddTurningPartsLevels();
        // The main list runs in the order of the names' numbers.
        main.Sort((a, b) => Number(a.Name).CompareTo(Number(b.Name)));
        foreach (var (name, built, free) in main)
        {
            if (free) Add(name, built, Lists.LevelPrefabs, Lists.LevelPrefabsWithoutObstacles);
            else Add(name, built, Lists.LevelPrefabs);
        }
        // The mixed list takes the same levels dealt by kind, one of each kind in turn, so no stretch of ten levels
        // repeats one idea and each idea comes back in a new setting.
        var piles = main.GroupBy(m => m.Level.Kind).OrderBy(g => g.Key).Select(g => new Queue<string>(g.Select(m => m.Name))).ToList();
        while (piles.Any(p => p.Count > 0))
            foreach (var pile in piles)
                if (pile.TryDequeue(out var name)) Lists.LevelMixedPrefabs.Add(name);
        // The obstacle-free start list runs on with obstacle-free main levels, so it is as long as the start list.
        foreach (var name in Lists.LevelPrefabsWithoutObstacles)
        {
            if (Lists.StartLevelPrafabsWithoutObstacles.Count >= Lists.StartLevelPrafabs.Count) break;
            Lists.StartLevelPrafabsWithoutObstacles.Add(name);
        }
    }
}
