using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Marblefall.Engine.Storage;

/// <summary>
/// Maps a save identifier to a file name that stays inside the store's directory: letters, digits, '_', '-'
/// and inner dots are kept, every other byte of its UTF-8 form becomes %XX, and a lone surrogate (which has no
/// UTF-8 form) becomes %uXXXX, so distinct identifiers never share a file and none can name a parent, a root or
/// a separator.
/// </summary>
internal static class SaveFileName
{
    public const string Extension = ".json";
    private const int MaxStemLength = 150;

    public static string For(string identifier)
    {
        if (string.IsNullOrEmpty(identifier)) throw new ArgumentException("A save identifier cannot be empty.", nameof(identifier));
        var sb = new StringBuilder(identifier.Length + 8);
        Span<byte> utf8 = stackalloc byte[4];
        var lone = false;
        for (var i = 0; i < identifier.Length; i++)
        {
            var c = identifier[i];
            if (char.IsSurrogate(c) && !(char.IsHighSurrogate(c) && i + 1 < identifier.Length && char.IsLowSurrogate(identifier[i + 1])))
            {
                // Plain UTF-8 would turn every lone surrogate into the same replacement character.
                sb.Append("%u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                lone = true;
                continue;
            }
            var rune = char.IsHighSurrogate(c) ? new Rune(c, identifier[++i]) : new Rune(c);
            var length = rune.EncodeToUtf8(utf8);
            for (var k = 0; k < length; k++)
            {
                var b = utf8[k];
                var plain = b is (>= (byte)'a' and <= (byte)'z') or (>= (byte)'A' and <= (byte)'Z') or (>= (byte)'0' and <= (byte)'9')
                    or (byte)'_' or (byte)'-' || (b == (byte)'.' && sb.Length > 0);
                if (plain) sb.Append((char)b);
                else sb.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
            }
        }
        if (sb.Length > MaxStemLength)
        {
            // Long names keep a readable head and a hash of the whole, well inside file-name limits. Valid text
            // hashes its UTF-8 bytes (as it always has); text with lone surrogates hashes its escaped form.
            var whole = lone ? Encoding.ASCII.GetBytes(sb.ToString()) : Encoding.UTF8.GetBytes(identifier);
            var hash = Convert.ToHexString(SHA256.HashData(whole), 0, 8);
            sb.Length = MaxStemLength - 17;
            sb.Append('~').Append(hash);
        }
        return sb.Append(Extension).ToString();
    }
}
