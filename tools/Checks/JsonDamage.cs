using System.Text;
using System.Text.RegularExpressions;

namespace Marblefall.Checks;

/// <summary>
/// Damage that keeps a JSON file looking whole: one value of it made into something a reader can trip on (a byte
/// that is not UTF-8, an escaped lone surrogate, null, a number past every type, nesting past the parser's usual
/// limit), the rest left as it was.
/// </summary>
public static partial class JsonDamage
{
    [GeneratedRegex("\"([^\"\\\\]*)\"\\s*(?=[,}\\]])")]
    private static partial Regex StringValue();

    [GeneratedRegex(":\\s*(-?[0-9][0-9.eE+-]*|\"[^\"\\\\]*\"|true|false)")]
    private static partial Regex LeafValue();

    [GeneratedRegex(":\\s*(-?[0-9][0-9.eE+-]*)")]
    private static partial Regex NumberValue();

    /// <summary>A byte that is not UTF-8 inside the first string value (a key's name when there is none).</summary>
    public static byte[] BadByte(byte[] json) => IntoFirstString(json, [0xFF]);

    /// <summary>An escaped lone surrogate at the end of the first string value.</summary>
    public static byte[] LoneSurrogate(byte[] json) => IntoFirstString(json, "\\ud800"u8.ToArray());

    /// <summary>The first value that is not an object or a list made null.</summary>
    public static byte[] NullField(byte[] json) => ReplaceFirst(json, LeafValue(), "null");

    /// <summary>The first number made one no number type holds.</summary>
    public static byte[] HugeNumber(byte[] json) => ReplaceFirst(json, NumberValue(), "1e400");

    /// <summary>The first value that is not an object or a list made a list nested 100 deep.</summary>
    public static byte[] DeepNesting(byte[] json) => ReplaceFirst(json, LeafValue(), new string('[', 100) + new string(']', 100));

    private static byte[] IntoFirstString(byte[] json, byte[] inserted)
    {
        var text = Encoding.Latin1.GetString(json);
        var match = StringValue().Match(text);
        if (!match.Success) match = Regex.Match(text, "\"([^\"\\\\]*)\"");
        if (!match.Success) return json;
        var at = match.Groups[1].Index + match.Groups[1].Length;
        return [.. json[..at], .. inserted, .. json[at..]];
    }

    private static byte[] ReplaceFirst(byte[] json, Regex pattern, string replacement)
    {
        var text = Encoding.Latin1.GetString(json);
        var match = pattern.Match(text);
        if (!match.Success) return json;
        var value = match.Groups[1];
        return [.. json[..value.Index], .. Encoding.ASCII.GetBytes(replacement), .. json[(value.Index + value.Length)..]];
    }
}
