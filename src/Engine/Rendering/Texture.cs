using Marblefall.Engine.UI;

namespace Marblefall.Engine.Rendering;

/// <summary>
/// An image made in code: RGBA pixels, row 0 at the top. The renderer uploads it once and again whenever
/// <see cref="Version"/> moves on.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        pixels = new byte[width * height * 4];
    }

    /// <summary>
    /// A texture whose pixels <paramref name="paint"/> fills the first time they are read (by the renderer, when
    /// something using it is first drawn), so textures made at start-up for things not shown yet cost nothing then.
    /// </summary>
    public static Texture Painted(string name, int width, int height, Action<Texture> paint) =>
        new(name, width, height) { painter = paint };

    private readonly byte[] pixels;
    private Action<Texture>? painter;

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>RGBA, 4 bytes a pixel, rows top to bottom.</summary>
    public byte[] Pixels
    {
        get
        {
            if (painter is { } paint)
            {
                painter = null;
                paint(this);
            }
            return pixels;
        }
    }
    public bool Smooth { get; set; } = true;
    /// <summary>Tiles past its edges (patterns wrapped round a ball); sprites turn it off so their edges do not bleed.</summary>
    public bool Repeat { get; set; } = true;
    public int Version { get; private set; }

    public void SetPixel(int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]) = c.ToBytes();
    }

    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Call after changing <see cref="Pixels"/> so the renderer uploads them again.</summary>
    public void MarkChanged() => Version++;
}
