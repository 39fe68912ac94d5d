using System.Globalization;
using System.Text;

namespace Marblefall.Engine.Diagnostics;

/// <summary>
/// Makes one message safe to log as one line: control characters (line breaks included) are written as escapes,
/// so text from outside cannot fake further log lines, and a very long message is cut with a note of its length.
/// </summary>
internal static class LogText
{
    /// <summary>Characters of a message kept before it is cut.</summary>
    public const int MaxMessageLength = 4000;

    public static string Clean(string message)
    {
        if (message.Length <= MaxMessageLength && !NeedsEscape(message)) return message;
        var kept = message.Length <= MaxMessageLength ? message.Length : MaxMessageLength;
        // Never split a surrogate pair at the cut.
        if (kept < message.Length && char.IsHighSurrogate(message[kept - 1])) kept--;
        var text = new StringBuilder(kept + 48);
        for (var i = 0; i < kept; i++)
        {
            var c = message[i];
            if (!IsControl(c)) text.Append(c);
            else if (c == '\n') text.Append("\\n");
            else if (c == '\r') text.Append("\\r");
            else if (c == '\t') text.Append("\\t");
            else text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
        }
        if (kept < message.Length)
            text.Append(CultureInfo.InvariantCulture, $"... [cut: {message.Length} characters in all]");
        return text.ToString();
    }

    private static bool NeedsEscape(string message)
    {
        foreach (var c in message)
            if (IsControl(c)) return true;
        return false;
    }

    // C0 and C1 controls, DEL, and the Unicode line and paragraph separators, which some viewers break lines at.
    private static bool IsControl(char c) => c < ' ' || c is >= '\u007F' and <= '\u009F' || c is '\u2028' or '\u2029';
}
