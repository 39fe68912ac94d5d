using System.Globalization;

namespace Marblefall.Game;

/// <summary>
/// "filled/required" texts for the bucket and chain counters, kept once made: a counter changes on every fill, and
/// a kept text spares a new string each time (a level meets only a few hundred pairs).
/// </summary>
public static class CounterText
{
    [ThreadStatic] private static Dictionary<long, string>? made;

    public static string Of(int count, int of)
    {
        made ??= new Dictionary<long, string>();
        var key = ((long)count << 32) | (uint)of;
        if (!made.TryGetValue(key, out var text))
        {
            // A long session meets many levels; start afresh now and then rather than keep every pair ever shown.
            if (made.Count >= 4096) made.Clear();
            text = count.ToString(CultureInfo.InvariantCulture) + "/" + of.ToString(CultureInfo.InvariantCulture);
            made.Add(key, text);
        }
        return text;
    }
}
