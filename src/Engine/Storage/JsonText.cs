using System.Text.Json;

namespace Marblefall.Engine.Storage;

/// <summary>
/// Strings of a parsed JSON document that may not be text: a byte that is not UTF-8, or an escaped lone surrogate
/// ("\ud800"), parses but cannot become a string. These answer null for them instead of throwing.
/// </summary>
public static class JsonText
{
    public static string? NameOf(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The string <paramref name="value"/> holds, or null (also for a value that is not a string).</summary>
    public static string? StringOf(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String) return null;
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
