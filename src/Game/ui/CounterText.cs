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

    public static string Of(int count, int of)
    {
        pairs ??= new Dictionary<long, string>();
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
        numbers ??= new Dictionary<int, string>();
        if (!numbers.TryGetValue(count, out var text))
        {
            text = count.ToString(CultureInfo.InvariantCulture);
            Keep(numbers, count, text);
        }
        return text;
    }

    private static void Keep<TKey>(Dictionary<TKey, string> made, TKey key, string text) where TKey : notnull
    {
        if (made.Count >= MaxKept) made.Clear();
        made.Add(key, text);
    }
}
