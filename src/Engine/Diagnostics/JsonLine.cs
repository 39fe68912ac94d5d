using System.Collections;
using System.Globalization;
using System.Text;

namespace Marblefall.Engine.Diagnostics;

/// <summary>
/// Renders maps, lists, numbers, strings and booleans as one compact line of standard JSON for the log.
/// Non-ASCII text stays readable (Chinese is written as itself, not as \u escapes).
/// </summary>
public static class JsonLine
{
    /// <summary>Deeper nesting than this is taken for a cycle.</summary>
    public const int MaxDepth = 64;

    /// <summary>
    /// The JSON text of <paramref name="value"/>: null, bool, numbers, strings and chars as themselves; any
    /// dictionary as an object (keys as text, in enumeration order); any other sequence as an array; enums by
    /// name; anything else as the string of its ToString. Non-finite numbers become strings ("NaN").
    /// </summary>
    /// <exception cref="InvalidOperationException">The value nests deeper than <see cref="MaxDepth"/>, e.g. a map that holds itself.</exception>
    public static string Write(object? value)
    {
        var sb = new StringBuilder();
        Append(sb, value);
        return sb.ToString();
    }

    /// <inheritdoc cref="Write(object?)"/>
    public static void Append(StringBuilder sb, object? value) => AppendValue(sb, value, 0);

    /// <summary>Appends <paramref name="text"/> as a quoted JSON string.</summary>
    public static void AppendString(StringBuilder sb, string text)
    {
        sb.Append('"');
        foreach (var c in text)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    // Control characters, and the two separators that break a line in some readers.
                    if (c < ' ' || c == '\u2028' || c == '\u2029')
                        sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

    private static void AppendValue(StringBuilder sb, object? value, int depth)
    {
        if (depth > MaxDepth) throw new InvalidOperationException($"JSON value nested deeper than {MaxDepth} levels (a cycle?).");
        switch (value)
        {
            case null: sb.Append("null"); return;
            case string s: AppendString(sb, s); return;
            case bool b: sb.Append(b ? "true" : "false"); return;
            case char c: AppendString(sb, c.ToString()); return;
            case float f: AppendNumber(sb, f, float.IsFinite(f)); return;
            case double d: AppendNumber(sb, d, double.IsFinite(d)); return;
            case Enum e: AppendString(sb, e.ToString()); return;
            case sbyte or byte or short or ushort or int or uint or long or ulong or decimal:
                sb.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                return;
            case IDictionary map: AppendMap(sb, map, depth); return;
            case IEnumerable list: AppendList(sb, list, depth); return;
            default: AppendString(sb, value.ToString() ?? ""); return;
        }
    }

    private static void AppendNumber(StringBuilder sb, IFormattable number, bool finite)
    {
        var text = number.ToString("R", CultureInfo.InvariantCulture);
        if (finite) sb.Append(text);
        else AppendString(sb, text);
    }

    private static void AppendMap(StringBuilder sb, IDictionary map, int depth)
    {
        sb.Append('{');
        var first = true;
        var entries = map.GetEnumerator();
        while (entries.MoveNext())
        {
            if (!first) sb.Append(',');
            first = false;
            var key = entries.Key is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : entries.Key.ToString() ?? "";
            AppendString(sb, key);
            sb.Append(':');
            AppendValue(sb, entries.Value, depth + 1);
        }
        sb.Append('}');
    }

    private static void AppendList(StringBuilder sb, IEnumerable list, int depth)
    {
        sb.Append('[');
        var first = true;
        foreach (var item in list)
        {
            if (!first) sb.Append(',');
            first = false;
            AppendValue(sb, item, depth + 1);
        }
        sb.Append(']');
    }
}
