using System.Runtime.InteropServices;

namespace Marblefall.Engine.Storage;

/// <summary>
/// Flushes a directory's entries to the disk. A rename is only durable once its directory is synced: without it a
/// power cut soon after a save can bring back the old file, or no file at all.
/// </summary>
internal static class DirectorySync
{
    /// <summary>The directory this thread synced last; lets tests see that a save reached the disk whole.</summary>
    [ThreadStatic] internal static string? LastSynced;

    /// <summary>Syncs <paramref name="directory"/> where the system allows it; false when it could not (never throws).</summary>
    public static bool Flush(string directory)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() && !OperatingSystem.IsMacOS()) return false;
        try
        {
            var fd = Open(System.Text.Encoding.UTF8.GetBytes(directory + "\0"), 0);
            if (fd < 0) return false;
            var synced = Fsync(fd) == 0;
            _ = Close(fd);
            if (synced) LastSynced = directory;
            return synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // Plain imports keep the engine free of unsafe code; the path goes as NUL-terminated UTF-8 bytes.
#pragma warning disable SYSLIB1054
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open(byte[] nulTerminatedPath, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int fd);
#pragma warning restore SYSLIB1054
}
