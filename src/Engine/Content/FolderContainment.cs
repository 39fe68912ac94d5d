namespace Marblefall.Engine.Content;

/// <summary>Whether a file really lies in a folder, links followed, as the system would follow them on open.</summary>
public static class FolderContainment
{
    /// <summary>
    /// Whether <paramref name="file"/>, every link on its way followed, lies inside <paramref name="folder"/> (whose
    /// own links are followed too), so a link inside a folder cannot lend it a file from elsewhere.
    /// </summary>
    public static bool LiesWithin(string folder, string file)
    {
        var realFolder = RealPath.Of(Path.GetFullPath(folder));
        var real = RealPath.Of(Path.GetFullPath(file));
        if (realFolder == null || real == null) return false;
        var prefix = Path.EndsInDirectorySeparator(realFolder) ? realFolder : realFolder + Path.DirectorySeparatorChar;
        return real.StartsWith(prefix, StringComparison.Ordinal);
    }
}
