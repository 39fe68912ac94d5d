namespace Marblefall.Desktop;

/// <summary>
/// The files a run is asked to write (--screenshot, --art-sheet, --record) and the folders it writes in
/// (--shoot-levels, --shoot-screens, --shots, --data-dir), checked before
/// the window opens so a run cannot play to its end and then lose what it made; and the reporting of a write that
/// still fails at the end. Both exit non-zero with a message naming the option.
/// </summary>
public static class OutputPaths
{
    /// <summary>Exit code of a run refused because a named file or folder cannot be used.</summary>
    public const int Unusable = 2;

    /// <summary>Exit code of a run whose output could not be written at the end.</summary>
    public const int WriteFailed = 4;

    /// <summary>The first problem with the paths the run will write, as a message naming its option; null when all are usable.</summary>
    public static string? Check(DesktopOptions options) =>
        Picture("--screenshot", options.ScreenshotPath)
        ?? Picture("--art-sheet", options.ArtSheetPath)
        ?? WritableFile("--record", options.RecordPath) ?? TemporaryFits("--record", options.RecordPath)
        ?? Folder("--shoot-levels", options.ShootLevelsPath)
        ?? Folder("--shoot-screens", options.ShootScreensPath)
        ?? Folder("--shots", options.ShotsPath)
        ?? Folder("--data-dir", options.DataDirectory);

    /// <summary>Runs <paramref name="write"/>; when it fails, says so on <paramref name="error"/> and answers false.</summary>
    public static bool TryWrite(string option, string path, Action write, TextWriter error)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"{option} {path}: could not be written ({e.Message}).");
            return false;
        }
    }

    // Raylib picks the picture's format by its extension and writes nothing for one it does not know.
    private static string? Picture(string option, string? path)
    {
        if (path == null) return null;
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) return $"{option} {path}: the picture is a PNG; give a file name ending in .png.";
        return WritableFile(option, path);
    }

    private static string? WritableFile(string option, string? path)
    {
        if (path == null) return null;
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{option} {path}: not a usable path ({e.Message}).";
        }
        if (Directory.Exists(full)) return $"{option} {path}: is a directory; give a file name.";
        var folder = Path.GetDirectoryName(full)!;
        try
        {
            Directory.CreateDirectory(folder);
            // Opening the file for writing shows the permission; a new one is removed again, an old one is not touched.
            using var probe = File.Exists(full)
                ? new FileStream(full, FileMode.Open, FileAccess.Write)
                : new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option} {path}: cannot be written ({e.Message}).";
        }
    }

    // A recording is saved through a temporary file beside it, whose name is longer than the file's own.
    private static string? TemporaryFits(string option, string? path)
    {
        if (path == null) return null;
        try
        {
            using var probe = new FileStream(Engine.Input.FingerRecording.LongestTempPath(Path.GetFullPath(path)), FileMode.CreateNew, FileAccess.Write,
                FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option} {path}: the name is too long to save under ({e.Message}); give a shorter one.";
        }
    }

    private static string? Folder(string option, string? path)
    {
        if (path == null) return null;
        if (File.Exists(path)) return $"{option} {path}: is a file; give a folder.";
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return $"{option} {path}: the folder cannot be made ({e.Message}).";
        }
        try
        {
            using var probe = new FileStream(Path.Combine(path, ".marblefall-write-check-" + Environment.ProcessId), FileMode.Create, FileAccess.Write,
                FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{option} {path}: nothing can be written in the folder ({e.Message}).";
        }
    }
}
