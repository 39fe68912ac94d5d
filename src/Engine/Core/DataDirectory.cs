using Marblefall.Engine.Diagnostics;
using Mono.Unix;

namespace Marblefall.Engine.Core;

/// <summary>
/// Where the game keeps preferences, save games and its log: the --data-dir option if given, else the environment
/// variable <see cref="Product.DataDirectoryVariable"/> (MARBLEFALL_DATA_DIR), else the platform's per-user data
/// folder, named after the product. On Linux that is the first of $XDG_DATA_HOME/marblefall,
/// $HOME/.local/share/marblefall and the same under the home the system's user
/// database gives that can be written (a home must exist; only the folders under it are made), so a start with
/// HOME unset never keeps its progress under whatever folder it was started from. None writable: null, and the
/// game runs without saving.
/// </summary>
public static class DataDirectory
{
    /// <summary>The data directory as a full path, or null when no per-user folder can be written; <paramref name="optionValue"/> is the --data-dir value.</summary>
    public static string? Resolve(string? optionValue = null) =>
        Resolve(optionValue, Environment.GetEnvironmentVariable, UserDatabaseHome, OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD());

    /// <summary>The same choice with the environment, the user database and the write check passed in.</summary>
    /// <param name="canWriteUnder">Whether the folder (a path under an existing base) can be made and written: (base, folder); null checks the disk.</param>
    public static string? Resolve(string? optionValue, Func<string, string?> environment, Func<string?> userDatabaseHome, bool useXdg,
        Func<string, string, bool>? canWriteUnder = null)
    {
        canWriteUnder ??= CanWriteUnder;
        if (!string.IsNullOrWhiteSpace(optionValue)) return Path.GetFullPath(optionValue);
        var fromEnvironment = environment(Product.DataDirectoryVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        if (!useXdg)
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            return local.Length == 0 ? null : Path.Combine(local, Product.DataFolderName);
        }
        // The XDG rules ignore relative paths; XDG_DATA_HOME is made if missing, a home never is.
        var xdg = environment("XDG_DATA_HOME");
        if (IsAbsolute(xdg))
        {
            var folder = Path.Combine(xdg!, Product.DataFolderName);
            if (canWriteUnder(Path.GetPathRoot(xdg!)!, folder)) return folder;
        }
        foreach (var home in new[] { environment("HOME"), userDatabaseHome() })
        {
            if (!IsAbsolute(home)) continue;
            var folder = Path.Combine(home!, ".local", "share", Product.DataFolderName);
            if (canWriteUnder(home!, folder)) return folder;
        }
        Log.Warn("No folder for the game's data can be written (XDG_DATA_HOME, HOME and the user's home from the system all fail); running without saving.");
        return null;
    }

    private static bool IsAbsolute(string? path) => !string.IsNullOrEmpty(path) && Path.IsPathRooted(path);

    private static string? UserDatabaseHome()
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            return new UnixUserInfo(UnixEnvironment.RealUserId).HomeDirectory;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or UnixIOException)
        {
            return null;
        }
    }

    // The base must exist; the folder, or the nearest of its parents that exists, must be one this user may write
    // in (checked, not tried, so finding the folder changes nothing on disk).
    private static bool CanWriteUnder(string existingBase, string folder)
    {
        if (!Directory.Exists(existingBase)) return false;
        var nearest = folder;
        while (!Directory.Exists(nearest))
        {
            if (File.Exists(nearest)) return false;
            nearest = Path.GetDirectoryName(nearest);
            if (nearest == null) return false;
        }
        if (OperatingSystem.IsWindows()) return true;
        return Mono.Unix.Native.Syscall.access(nearest, Mono.Unix.Native.AccessModes.W_OK | Mono.Unix.Native.AccessModes.X_OK) == 0;
    }
}
