namespace Marblefall.LevelBot.Generator;

/// <summary>
/// The authored order of the main list, one level name a line in MainOrder.txt beside this file (written by
/// `LevelBot order`; what follows a '#' is a note). The catalogue plays the names it lists in that order and every main
/// level it does not list after them, by number, so a level added since the order was made still plays.
/// </summary>
internal static class MainOrder
{
    public const string FileName = "MainOrder.txt";

    /// <summary>Where the order lives in the checkout at <paramref name="root"/>.</summary>
    public static string PathIn(string root) => Path.Combine(root, "tools", "LevelBot", "Generator", FileName);

    /// <summary>The names in order; none when the checkout has no order file.</summary>
    public static List<string> Load(string root)
    {
        var path = PathIn(root);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(l => l.Split('#')[0].Trim()).Where(l => l.Length > 0).ToList();
    }

    /// <summary>
    /// <paramref name="names"/> sorted: those the order lists first, in its order, then the rest by
    /// <paramref name="number"/>.
    /// </summary>
    public static List<T> Apply<T>(IReadOnlyList<string> order, List<T> levels, Func<T, string> name, Func<string, int> number)
    {
        var place = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < order.Count; i++) place.TryAdd(order[i], i);
        return levels.OrderBy(l => place.TryGetValue(name(l), out var p) ? p : int.MaxValue).ThenBy(l => number(name(l))).ToList();
    }
}
