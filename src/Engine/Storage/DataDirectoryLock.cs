using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Engine.Storage;

/// <summary>
/// One running copy of the game owns a data directory: it holds an exclusive lock on <see cref="Product.LockFileName"/> inside it
/// until the process ends (the system drops the lock even when the process is killed). A second copy finds the lock
/// held and runs without saving, so two copies never interleave their writes. Worlds of one process share the lock:
/// a new world on the same directory is a restart of the game, not a second copy.
/// </summary>
internal static class DataDirectoryLock
{
    private static readonly Dictionary<string, FileStream> Held = new(StringComparer.Ordinal);

    /// <summary>
    /// Whether this process owns <paramref name="directory"/>; false only when another process holds its lock.
    /// A lock that cannot be made at all (a read-only folder) does not stop the game: the stores report their own
    /// failures then.
    /// </summary>
    public static bool TryAcquire(string directory)
    {
        var full = Path.GetFullPath(directory);
        lock (Held)
        {
            if (Held.ContainsKey(full)) return true;
            try
            {
                Directory.CreateDirectory(full);
                Held[full] = new FileStream(Path.Combine(full, Product.LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                return true;
            }
            catch (IOException e) when (IsHeldElsewhere(e))
            {
                return false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"The data directory '{full}' could not be locked ({e.Message}); going on without the lock.");
                return true;
            }
        }
    }

    // EWOULDBLOCK from the lock on Linux (11) and the BSDs (35), a sharing violation on Windows.
    private static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);
}
