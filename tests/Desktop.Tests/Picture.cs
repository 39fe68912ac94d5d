/*
 * Decodes an image file once into four bytes a pixel and hands out colours as fractions from 0 to
 * 1, without alpha.
 */
using StbImageSharp;

namespace Marblefall.Desktop.Tests;

/// <summary>A screenshot's pixels, read with StbImageSharp.</summary>
public sealed class Picture
{
    private readonly byte[] rgba;

    public Picture(string path)
    {
        using var stream = File.OpenRead(path);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
        Width = image.Width;
        Height = image.Height;
        rgba = image.Data;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>
    /// Coordinates outside the picture give the nearest edge pixel. Rows follow one another from
    /// the top: in a picture 540 wide, (10, 2) starts at byte (2 * 540 + 10) * 4 = 4360.
    /// </summary>
    public (float R, float G, float B) At(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = (y * Width + x) * 4;
        return (rgba[i] / 255f, rgba[i + 1] / 255f, rgba[i + 2] / 255f);
    }

    /// <summary>The channel-wise median of the 3 x 3 pixels around (x, y), so an anti-aliased edge does not decide.</summary>
    public (float R, float G, float B) MedianAround(int x, int y)
    {
        var r = new float[9];
        var g = new float[9];
        var b = new float[9];
        var k = 0;
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -1; dx <= 1; dx++, k++)
            (r[k], g[k], b[k]) = At(x + dx, y + dy);
        Array.Sort(r);
        Array.Sort(g);
        Array.Sort(b);
        // Index 4 is the middle of nine sorted values. Channels are sorted apart, so the result
        // may be a colour that no single pixel has.
        return (r[4], g[4], b[4]);
    }
}
