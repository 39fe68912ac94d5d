using Raylib_cs;

namespace Marblefall.Desktop.Rendering;

/// <summary>
/// The content's images decoded on worker threads, each with its smaller copies for distant drawing, while the
/// window opens and the scenes are built: at start-up the window's thread then only hands finished pixels to the
/// GL instead of decoding and shrinking some sixty pictures one after the other. Decoding needs no GL context.
/// </summary>
internal sealed class ImagePrefetch : IDisposable
{
    private readonly Dictionary<string, Task<Image>> images = new(StringComparer.Ordinal);

    /// <summary>Starts decoding every PNG under <paramref name="folder"/> (none when it does not exist).</summary>
    public ImagePrefetch(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.png", SearchOption.AllDirectories))
            images[Path.GetFullPath(file)] = Task.Run(() => Decode(file));
    }

    /// <summary>The decoded image of <paramref name="file"/>, once, waiting for it if need be; false when it was not prefetched or did not decode.</summary>
    public bool TryTake(string file, out Image image)
    {
        image = default;
        if (!images.Remove(Path.GetFullPath(file), out var task)) return false;
        image = task.Result;
        return image.Width > 0;
    }

    public void Dispose()
    {
        foreach (var task in images.Values)
            if (task.Result.Width > 0) Raylib.UnloadImage(task.Result);
        images.Clear();
    }

    private static Image Decode(string file)
    {
        var image = Raylib.LoadImage(file);
        if (image.Width > 0) Raylib.ImageMipmaps(ref image);
        return image;
    }
}
