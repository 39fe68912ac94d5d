namespace Marblefall.Game;

/// <summary>
/// "filled/required" texts for the bucket and chain counters, cached per pair of numbers: a counter changes on
/// every fill, and a cached text keeps that from making a new string each time.
/// </summary>
public static class CounterText
{
    private const int Size = 128;
    [ThreadStatic] private static string?[]? cache;

    public static string Of(int count, int of)
    {
        if (count < 0 || of < 0 || count >= Size || of >= Size) return Format(count, of);
        cache ??= new string?[Size * Size];
        ref var slot = ref cache[count * Size + of];
        return slot ??= Format(count, of);
    }

    private static string Format(int count, int of) =>
        count.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + of.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
