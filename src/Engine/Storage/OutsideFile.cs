using System.Globalization;
using Mono.Unix;

namespace Marblefall.Engine.Storage;

/// <summary>
/// Reading a file that anyone may have put there (a player's edit, a download, a link): only a regular file is
/// opened (a device would never end, a FIFO would block the open), and never more than a set number of bytes, so
/// no file can take unbounded memory or time. Never throws; a file that is refused says why.
/// </summary>
public static class OutsideFile
{
    /// <summary>
    /// The file's bytes; null both when there is no file (<paramref name="problem"/> null) and when it is refused or
    /// cannot be read (<paramref name="problem"/> says why, as a phrase after the file's name: "is a FIFO, not a file").
    /// Links are followed.
    /// </summary>
    public static byte[]? Read(string path, long maxBytes, out string? problem)
    {
        problem = KindProblem(path, out var exists, out var length);
        if (problem != null || !exists) return null;
        if (length > maxBytes)
        {
            problem = TooLarge(length, maxBytes);
            return null;
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            // The length read before the open is a hint only: the file may grow, so the read itself stops at the cap.
            var bytes = new byte[(int)Math.Min(maxBytes + 1, Math.Max(length, 4096))];
            var count = 0;
            while (true)
            {
                if (count == bytes.Length)
                {
                    if (count > maxBytes) break;
                    Array.Resize(ref bytes, (int)Math.Min(maxBytes + 1, (long)bytes.Length * 2));
                }
                var read = stream.Read(bytes, count, bytes.Length - count);
                if (read == 0) break;
                count += read;
            }
            if (count > maxBytes)
            {
                problem = TooLarge(count, maxBytes);
                return null;
            }
            Array.Resize(ref bytes, count);
            return bytes;
        }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
        catch (UnauthorizedAccessException)
        {
            problem = "cannot be read: permission denied";
        }
        catch (IOException e)
        {
            problem = $"cannot be read ({e.Message})";
        }
        return null;
    }

    /// <summary>Why <paramref name="path"/> (links followed) is not a regular file that may be opened, or null.</summary>
    public static string? KindProblem(string path, out bool exists, out long length)
    {
        exists = false;
        length = 0;
        try
        {
            if (OperatingSystem.IsWindows())
            {
                if (Directory.Exists(path)) return "is a directory, not a file";
                var file = new FileInfo(path);
                exists = file.Exists;
                length = exists ? file.Length : 0;
                return null;
            }
            var info = new UnixFileInfo(path);
            // A link whose target is missing (or a loop of links) is as good as no file.
            if (!info.Exists) return null;
            exists = true;
            var type = info.FileType;
            if (type != FileTypes.RegularFile) return $"is {KindName(type)}, not a file";
            length = info.Length;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            exists = true;
            return $"cannot be read ({e.Message})";
        }
    }

    private static string KindName(FileTypes type) => type switch
    {
        FileTypes.Directory => "a directory",
        FileTypes.CharacterDevice => "a character device",
        FileTypes.BlockDevice => "a block device",
        FileTypes.Fifo => "a FIFO",
        FileTypes.Socket => "a socket",
        _ => "not a regular file",
    };

    private static string TooLarge(long size, long maxBytes) => size > maxBytes + 1
        ? string.Create(CultureInfo.InvariantCulture, $"is too large ({size} bytes; at most {maxBytes} are read)")
        : string.Create(CultureInfo.InvariantCulture, $"is too large (over {maxBytes} bytes, the most that is read)");
}
