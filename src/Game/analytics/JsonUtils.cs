/*
 * Walks a map or an array recursively and appends its text to one StringBuilder, with AppendMap
 * and AppendArray calling each other for nested values. Keys and values are written unescaped, so
 * the result is meant for reading rather than parsing.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Marblefall.Game.Analytics;

/// <summary>Renders parameter maps as JSON-like text for diagnostic lines: map values quoted, array elements bare.</summary>
public static class JsonUtils
{
    public static string ToJsonString(IDictionary<string, object>? parameters)
    {
        if (parameters == null) return "NULL";
        var text = new StringBuilder();
        AppendMap(text, parameters);
        return text.ToString();
    }

    public static string ToJsonString(object?[]? array)
    {
        if (array == null) return "NULL";
        var text = new StringBuilder();
        AppendArray(text, array);
        return text.ToString();
    }

    private static void AppendMap(StringBuilder text, IDictionary<string, object> map)
    {
        text.Append("{ ");
        var first = true;
        foreach (var entry in map)
        {
            if (!first) text.Append(", ");
            first = false;
            text.Append('"').Append(entry.Key).Append("\": ");
            // A map with a = 1 and b = [1, 2] comes out as { "a": "1", "b": [ 1, 2 ] }. Only
            // string-to-object maps and arrays are opened up; a List falls to the default case and
            // shows its type name.
            switch (entry.Value)
            {
                case IDictionary<string, object> inner:
                    AppendMap(text, inner);
                    break;
                case Array array:
                    AppendArray(text, array);
                    break;
                default:
                    text.Append('"').Append(TextOf(entry.Value)).Append('"');
                    break;
            }
        }
        text.Append(" }");
    }

    /// <summary>
    /// Takes IEnumerable so that value-type arrays such as int[], which are not object[], can be
    /// walked too.
    /// </summary>
    private static void AppendArray(StringBuilder text, IEnumerable array)
    {
        text.Append("[ ");
        var first = true;
        foreach (var element in array)
        {
            if (!first) text.Append(", ");
            first = false;
            switch (element)
            {
                case IDictionary<string, object> map:
                    AppendMap(text, map);
                    break;
                case Array inner:
                    AppendArray(text, inner);
                    break;
                default:
                    text.Append(TextOf(element));
                    break;
            }
        }
        text.Append(" ]");
    }

    /// <summary>
    /// A nested null becomes empty text, unlike the NULL given for a null argument. The invariant
    /// culture keeps 1.5 as 1.5 where the local format would use a comma.
    /// </summary>
    private static string TextOf(object? value) => value == null ? "" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
}
