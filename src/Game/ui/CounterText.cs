using System.Globalization;

namespace Marblefall.Game.UI;

/// <summary>
/// Counter texts ("filled/required" for the bucket and chain counters, a plain number for the in-level ball count),
/// kept once made: a counter changes on every fill or frame, and a kept text spares a new string each time (a
/// level meets only a few hundred values).
/// </summary>
public static class CounterText
{
    // A long session meets many levels; a cache starts afresh now and then rather than keep every value ever shown.
    private const int MaxKept = 4096;

    [ThreadStatic] private static Dictionary<long, string>? pairs;
    [ThreadStatic] private static Dictionary<int, string>? numbers;

    /// <summary>
    /// Makes the texts a level may show ahead of its play: "n/<paramref name="of"/>" and the plain numbers, for n
    /// from 0 to <paramref name="most"/>. A full cache starts afresh here rather than in play.
    /// </summary>
    public static void Prepare(int of, int most)
    {
        var (made, plain) = Tables();
        if (made.Count + most + 1 > MaxKept) made.Clear();
        if (plain.Count + most + 1 > MaxKept) plain.Clear();
        for (var n = 0; n <= most; n++)
        {
            Of(n, of);
            Of(n);
        }
    }

    public static string Of(int count, int of)
    {
        var pairs = Tables().Pairs;
        var key = ((long)count << 32) | (uint)of;
        if (!pairs.TryGetValue(key, out var text))
        {
            text = count.ToString(CultureInfo.InvariantCulture) + "/" + of.ToString(CultureInfo.InvariantCulture);
            Keep(pairs, key, text);
        }
        return text;
    }

    public static string Of(int count)
    {
        var numbers = Tables().Numbers;
        if (!numbers.TryGetValue(count, out var text))
        {
            text = count.ToString(CultureInfo.InvariantCulture);
            Keep(numbers, count, text);
        }
        return text;
    }

    // Sized for the most they keep, so they never grow in play.
    private static (Dictionary<long, string> Pairs, Dictionary<int, string> Numbers) Tables() =>
        (pairs ??= new Dictionary<long, string>(MaxKept), numbers ??= new Dictionary<int, string>(MaxKept));

    private static void Keep<TKey>(Dictionary<TKey, string> made, TKey key, string text) where TKey : notnull
    {
        if (made.Count >= MaxKept) made.Clear();
        made.Add(key, text);
    }
}
