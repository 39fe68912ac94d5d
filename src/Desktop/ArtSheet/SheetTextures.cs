using Marblefall.Engine.Content;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Rendering;
using Marblefall.Game.Look;
using Raylib_cs;

namespace Marblefall.Desktop.ArtSheet;

/// <summary>Sprites for the sheet's 3D cells, read from the content folder into engine textures.</summary>
internal static class SheetTextures
{
    private static readonly Dictionary<string, Sprite?> Sprites = new(StringComparer.Ordinal);

    public static ResourceLibrary? Resources { get; set; }

    /// <summary>The sprite at <paramref name="path"/> at 100 pixels per unit, or null (logged) when it is missing.</summary>
    public static unsafe Sprite? Sprite(string path)
    {
        if (Sprites.TryGetValue(path, out var known)) return known;
        var file = Resources?.Find(path);
        Sprite? sprite = null;
        if (file == null) Log.Warn($"Sprite '{path}' was not found.");
        else
        {
            var image = Raylib.LoadImage(file);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var texture = new Texture(path, image.Width, image.Height) { Repeat = false };
            new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).CopyTo(texture.Pixels);
            Raylib.UnloadImage(image);
            texture.MarkChanged();
            sprite = new Sprite(path, texture, SpriteMetrics.PixelsPerWorldUnit);
        }
        Sprites[path] = sprite;
        return sprite;
    }
}
