using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Marblefall.Engine;

/// <summary>
/// Maps a save identifier to a file name that stays inside the store's directory: letters, digits, '_', '-'
/// and inner dots are kept, every other byte of its UTF-8 form becomes %XX, so distinct identifiers never
/// share a file and none can name a parent, a root or a separator.
/// </summary>
internal static class SaveFileName
{
    public const string Extension = ".json";
    private const int MaxStemLength = 150;

    public static string For(string identifier)
    {
        if (string.IsNullOrEmpty(identifier)) throw new ArgumentException("A save identifier cannot be empty.", nameof(identifier));
        var bytes = Encoding.UTF8.GetBytes(identifier);
        var sb = new StringBuilder(bytes.Length + 8);
        for (var i = 0; i < bytes.Length; i++)
        {
            var b = bytes[i];
            var plain = b is (>= (byte)'a' and <= (byte)'z') or (>= (byte)'A' and <= (byte)'Z') or (>= (byte)'0' and <= (byte)'9')
                or (byte)'_' or (byte)'-' || (b == (byte)'.' && i > 0);
            if (plain) sb.Append((char)b);
            else sb.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        if (sb.Length > MaxStemLength)
        {
            // Long names keep a readable head and a hash of the whole, well inside file-name limits.
            var hash = Convert.ToHexString(SHA256.HashData(bytes), 0, 8);
            sb.Length = MaxStemLength - 17;
            sb.Append('~').Append(hash);
        }
        return sb.Append(Extension).ToString();
    }
}
