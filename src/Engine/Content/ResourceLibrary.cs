using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Storage;

namespace Marblefall.Engine.Content;

/// <summary>
/// Text, font and image files found by path under the game's content folder. A path may leave out its
/// extension ("Font/FDZH_GBK"); the known ones are tried in order. A missing resource answers null or false and
/// never throws; a path that would leave the content folder, written so or through a symbolic link, answers absent
/// and is logged.
/// </summary>
public sealed class ResourceLibrary
{
    /// <summary>Tried in this order when the path as given names no file.</summary>
    public static readonly string[] KnownExtensions = { ".txt", ".ttf", ".otf", ".png", ".json" };

    private readonly string rootWithSeparator;
    private string? realRootWithSeparator;

    /// <param name="root">The content folder; null uses "content" beside the binaries.</param>
    public ResourceLibrary(string? root = null)
    {
        Root = Path.GetFullPath(root ?? DefaultRoot);
        rootWithSeparator = WithSeparator(Root);
    }

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public string Root { get; }

    /// <summary>The full path of the file for <paramref name="path"/>, or null when there is none.</summary>
    public string? Find(string path)
    {
        var full = Resolve(path);
        if (full == null) return null;
        if (File.Exists(full)) return Contained(path, full);
        foreach (var extension in KnownExtensions)
        {
            var candidate = full + extension;
            if (File.Exists(candidate)) return Contained(path, candidate);
        }
        return null;
    }

    // Links are followed before the check, so a link inside the folder cannot lend it a file from elsewhere.
    private string? Contained(string path, string file)
    {
        realRootWithSeparator ??= WithSeparator(RealPath.Of(Root) ?? Root);
        var real = RealPath.Of(file);
        if (real != null && real.StartsWith(realRootWithSeparator, StringComparison.Ordinal)) return file;
        Log.Warn($"Resource path '{path}' leads outside the content folder through a link; ignored.");
        return null;
    }

    private static string WithSeparator(string path) => Path.EndsInDirectorySeparator(path) ? path : path + Path.DirectorySeparatorChar;

    public bool Exists(string path) => Find(path) != null;

    /// <summary>The largest text resource read (the names list is a few kilobytes).</summary>
    public const long MaxTextBytes = 4 << 20;

    /// <summary>The largest binary resource read (fonts are the largest).</summary>
    public const long MaxBinaryBytes = 64 << 20;

    /// <summary>The resource's text (UTF-8, a leading byte-order mark dropped), or null.</summary>
    public string? LoadText(string path)
    {
        var bytes = Load(path, MaxTextBytes);
        return bytes == null ? null : System.Text.Encoding.UTF8.GetString(StoredBytes.WithoutBom(bytes).Span);
    }

    /// <summary>The resource's bytes, or null.</summary>
    public byte[]? LoadBytes(string path) => Load(path, MaxBinaryBytes);

    private byte[]? Load(string path, long maxBytes)
    {
        var file = Find(path);
        if (file == null) return null;
        var bytes = OutsideFile.Read(file, maxBytes, out var problem);
        if (problem != null) Log.Warn($"Resource '{path}' {problem}; ignored.");
        return bytes;
    }

    /// <summary>The full path <paramref name="path"/> names inside the root, or null (logged) when it would leave it.</summary>
    private string? Resolve(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var relative = path.Replace('\\', '/');
        string full;
        try
        {
            full = Path.GetFullPath(Path.Combine(rootWithSeparator, relative.TrimStart('/')));
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Warn($"Resource path '{path}' is not valid: {e.Message}");
            return null;
        }
        if (Path.IsPathRooted(relative) || !full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            Log.Warn($"Resource path '{path}' leaves the content folder; ignored.");
            return null;
        }
        return full;
    }
}
