using Marblefall.Engine.Content;
using Marblefall.Engine.Diagnostics;
using Raylib_cs;

namespace Marblefall.Desktop.Rendering;

/// <summary>Images found by resource path ("Sprites/coin"), loaded once; a missing one is logged once and drawn as a plain rectangle.</summary>
internal sealed class TextureLibrary : IDisposable
{
    private readonly ResourceLibrary resources;
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);
    private readonly ImagePrefetch? prefetch;

    /// <param name="prefetch">Images decoded ahead, taken from here when first asked for.</param>
    public TextureLibrary(ResourceLibrary resources, ImagePrefetch? prefetch = null)
    {
        this.resources = resources;
        this.prefetch = prefetch;
    }

    public Texture2D? Get(string? path)
    {
        if (path == null) return null;
        if (textures.TryGetValue(path, out var texture)) return texture;
        var file = resources.Find(path);
        if (file == null)
        {
            Log.Warn($"Sprite '{path}' was not found; drawing a plain rectangle.");
            textures[path] = null;
            return null;
        }
        using var timed = StartupPhases.Time(StartupPhases.Phase.Textures);
        Texture2D loaded;
        if (prefetch != null && prefetch.TryTake(file, out var image))
        {
            loaded = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }
        else
        {
            loaded = Raylib.LoadTexture(file);
            Raylib.GenTextureMipmaps(ref loaded);
        }
        Raylib.SetTextureFilter(loaded, TextureFilter.Trilinear);
        // Interface pieces meet edge to edge; wrapping would blend in the opposite, often transparent, edge.
        Raylib.SetTextureWrap(loaded, TextureWrap.Clamp);
        textures[path] = loaded;
        return loaded;
    }

    public void Dispose()
    {
        prefetch?.Dispose();
        foreach (var t in textures.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        textures.Clear();
    }
}
