namespace Marblefall.Engine.Content;

/// <summary>
/// A full path with every symbolic link in it followed, component by component, as the system would follow them
/// on open; parts that do not exist are kept as written. Null when links loop or nest too deeply.
/// </summary>
internal static class RealPath
{
    private const int MaxLinks = 40;

    public static string? Of(string fullPath)
    {
        var root = Path.GetPathRoot(fullPath) ?? "";
        var pending = new List<string>(Split(fullPath[root.Length..]));
        pending.Reverse();
        var current = root;
        var links = 0;
        while (pending.Count > 0)
        {
            var part = pending[^1];
            pending.RemoveAt(pending.Count - 1);
            if (part == ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            var next = Path.Combine(current, part);
            string? target;
            try
            {
                target = new FileInfo(next).LinkTarget;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                target = null;
            }
            if (target == null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) return null;
            // The link's own components are walked in turn, from the root when it is absolute.
            var targetRoot = Path.GetPathRoot(target) ?? "";
            if (targetRoot.Length > 0) current = targetRoot;
            var parts = Split(target[targetRoot.Length..]);
            for (var i = parts.Length - 1; i >= 0; i--) pending.Add(parts[i]);
        }
        return current;
    }

    private static string[] Split(string path) =>
        path.Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);
}
