using System.Globalization;

namespace Marblefall.Game.UI;

/// <summary>The short number format of the coin displays: 999, 1.0K, 12.3K, 2.1G.</summary>
public static class UIUtils
{
    private static readonly char[] prefixes = ['K', 'M', 'G', 'T', 'P', 'E', 'Z', 'Y'];

    public static string ToSI(double d)
    {
        // NaN and the infinities have no magnitude to scale: they read as the runtime writes them.
        if (!double.IsFinite(d) || (d >= 0 && d < 1000) || (d > -1000 && d < 0)) return d.ToString(CultureInfo.InvariantCulture);

        var degree = (int)Math.Floor(Math.Log10(Math.Abs(d)) / 3);
        // Beyond the table the largest prefix carries a longer number; no coin total gets there.
        degree = Math.Min(degree, prefixes.Length);
        var scaled = d * Math.Pow(1000, -degree);
        // Rounding a negative amount down can reach a whole thousand of this degree (-999999 -> -1000.0K): say -1.0M.
        if (degree < prefixes.Length && Truncate(scaled) <= -1000m)
        {
            degree++;
            scaled = d * Math.Pow(1000, -degree);
        }
        return ToFormat(scaled) + prefixes[degree - 1];
    }

    /// <summary>The value with one decimal, cut (not rounded) and always with a decimal point, whatever the culture.</summary>
    public static string ToFormat(double value)
    {
        var s = Truncate(value).ToString("N2", CultureInfo.InvariantCulture);
        s = s.Substring(0, s.Length - 1);
        return s.Replace(",", ".", StringComparison.Ordinal);
    }

    // In decimal: 4.1 as a double is 4.0999..., which a floor in binary would show as 4.0.
    private static decimal Truncate(double value)
    {
        if (double.IsFinite(value) && Math.Abs(value) < 7.9e26)
            return Math.Floor((decimal)value * 100m) / 100m;
        return (decimal)Math.Clamp(Math.Floor(value * 100) / 100, (double)decimal.MinValue / 2, (double)decimal.MaxValue / 2);
    }
}
