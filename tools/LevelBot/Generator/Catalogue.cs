using Marblefall.Game.Levels.Data;

namespace Marblefall.LevelBot.Generator;

/// <summary>Every shipped level by name, and the six lists that name them in play order.</summary>
internal sealed partial class Catalogue
{
    private readonly List<(string Name, Built Level, bool Free)> main = [];
    private IReadOnlyList<string> order = [];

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

    /// <summary>Each main level's kind, for the authored order.</summary>
    public readonly Dictionary<string, string> MainKinds = new(StringComparer.Ordinal);

    /// <summary>The catalogue, its main list in the authored order of the checkout at <paramref name="root"/> (by number without one).</summary>
    public static Catalogue Build(string? root = null) => Build(root == null ? [] : MainOrder.Load(root));

    public static Catalogue Build(IReadOnlyList<string> order)
    {
        var c = new Catalogue { order = order };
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
        AddBreathersLevels();
        foreach (var m in main) MainKinds[m.Name] = m.Level.Kind;
        // The main list runs in the authored order (`LevelBot order`: the difficulty rising, breathers between, no
        // two of a kind in a row), the levels it does not name after it by number.
        var ordered = MainOrder.Apply(order, main, m => m.Name, Number);
        foreach (var (name, built, free) in ordered)
        {
            if (free) Add(name, built, Lists.LevelPrefabs, Lists.LevelPrefabsWithoutObstacles);
            else Add(name, built, Lists.LevelPrefabs);
        }
        if (order.Count > 0) Lists.LevelMixedPrefabs.AddRange(Lists.LevelPrefabs);
        else
        {
            // Without an authored order the mixed list takes the levels dealt by kind, one of each kind in turn, so
            // no stretch of ten levels repeats one idea and each idea comes back in a new setting.
            var piles = ordered.GroupBy(m => m.Level.Kind).OrderBy(g => g.Key).Select(g => new Queue<string>(g.Select(m => m.Name))).ToList();
            while (piles.Any(p => p.Count > 0))
                foreach (var pile in piles)
                    if (pile.TryDequeue(out var name)) Lists.LevelMixedPrefabs.Add(name);
        }
        // The obstacle-free start list runs on with obstacle-free main levels, so it is as long as the start list.
        foreach (var name in Lists.LevelPrefabsWithoutObstacles)
        {
            if (Lists.StartLevelPrafabsWithoutObstacles.Count >= Lists.StartLevelPrafabs.Count) break;
            Lists.StartLevelPrafabsWithoutObstacles.Add(name);
        }
    }
}
