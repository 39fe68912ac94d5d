using StbImageSharp;

namespace Marblefall.Game.Tests.Look;

/// <summary>Reads a sprite the way the game finds it: by path under the content folder beside the binaries.</summary>
internal static class SpriteImage
{
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");

    public static string FileOf(string spriteName) => Path.Combine(ContentFolder, spriteName + ".png");

    public static ImageResult Load(string spriteName)
    {
        using var stream = File.OpenRead(FileOf(spriteName));
        return ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
    }

    public static byte AlphaAt(ImageResult image, int x, int y) => image.Data[(y * image.Width + x) * 4 + 3];
}
