using System.Globalization;
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Engine.Storage;

/// <summary>
/// Whole-file writes that a crash cannot tear: the bytes go to a temporary file of their own beside the target,
/// are flushed to the disk, replace the target by a rename, and the directory is synced, so a reader sees the old
/// file or the new one, and a power cut after the save keeps the new one.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Every temporary file's name is the target's name, this, and a token unique to one write.</summary>
    public const string TempMarker = ".tmp";

    // Unique per process (the id alone can repeat across machines sharing a folder) and per write.
    private static readonly string ProcessToken =
        Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Random.Shared.Next().ToString("x8", CultureInfo.InvariantCulture);
    private static long writes;

    /// <summary>
    /// A name as long as any temporary file a write of <paramref name="path"/> can use (a process id of ten digits,
    /// the token and a write count of nineteen), so a check before a long run can show the name fits the folder.
    /// </summary>
    public static string LongestTempPath(string path) => path + TempMarker + "-" + new string('0', 10) + "-" + new string('0', 8) + "-" + new string('0', 19);

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>. <paramref name="beforeRename"/> runs between
    /// the flushed temporary file and the rename (tests use it to die there). Two writers never share a temporary
    /// file, so concurrent saves of one file each land whole, the last rename winning.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Action? beforeRename = null)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        var temp = path + TempMarker + "-" + ProcessToken + "-" + Interlocked.Increment(ref writes).ToString(CultureInfo.InvariantCulture);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            beforeRename?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
        DirectorySync.Flush(directory);
    }

    /// <summary>
    /// The file's bytes; null both when there is no file (<paramref name="problem"/> null) and when it exists but
    /// cannot be read (<paramref name="problem"/> says why: not a regular file, larger than
    /// <paramref name="maxBytes"/>, no permission, a read error). Never throws.
    /// </summary>
    public static byte[]? Read(string path, long maxBytes, out string? problem) => OutsideFile.Read(path, maxBytes, out problem);

    /// <summary>
    /// Deletes temporary files that writes which died before their rename left in <paramref name="directory"/>
    /// (only those whose target name starts with <paramref name="namePrefix"/>). They were never committed. Only the
    /// copy of the game that owns the data directory may do this: another's writes may be in flight.
    /// </summary>
    public static void DeleteStaleTemps(string directory, string namePrefix = "")
    {
        try
        {
            if (!Directory.Exists(directory)) return;
            foreach (var file in Directory.EnumerateFiles(directory, namePrefix + "*" + TempMarker + "*"))
            {
                // Stored files end in .json, even one whose identifier holds ".tmp"; temporary ones never do.
                if (!file.EndsWith(".json", StringComparison.Ordinal)) TryDelete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>
    /// Moves a file whose content does not decode out of the way (to "name.corrupt-timestamp") so the next save
    /// cannot overwrite what someone may want to inspect, and logs where it went.
    /// </summary>
    public static void MoveAside(string path, string what, string reason)
    {
        var target = AsideName(path);
        try
        {
            File.Move(path, target);
            Log.Warn($"{what} '{path}' could not be read ({reason}); moved it to '{target}' and started from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{what} '{path}' could not be read ({reason}) nor moved aside ({e.Message}); starting from defaults.");
        }
    }

    /// <summary>Copies the file as it is to "name.corrupt-timestamp" (the original stays); the copy's path, or null.</summary>
    public static string? CopyAside(string path)
    {
        var target = AsideName(path);
        try
        {
            File.Copy(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string AsideName(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture);
        var target = path + ".corrupt-" + stamp;
        for (var n = 2; File.Exists(target); n++) target = path + ".corrupt-" + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return target;
    }

    private static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
