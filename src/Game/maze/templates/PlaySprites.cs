using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Maze.Templates;

/// <summary>
/// The 3D counters' plate pieces and the bucket's flash, painted in code at the sizes the layout uses (100 pixels per
/// world unit). Made once and never changed, so every world shares them.
/// </summary>
public static class PlaySprites
{
    private static readonly Lazy<Sprite> counterLeft = new(() => CounterPiece(SpriteNames.CounterLeft, SpriteMetrics.CounterCapWidth, -1));
    private static readonly Lazy<Sprite> counterBody = new(() => CounterPiece(SpriteNames.CounterBody, SpriteMetrics.CounterBodyWidth, 0));
    private static readonly Lazy<Sprite> counterRight = new(() => CounterPiece(SpriteNames.CounterRight, SpriteMetrics.CounterCapWidth, 1));
    private static readonly Lazy<Sprite> collectFlash = new(Flash);

    public static Sprite CounterLeft => counterLeft.Value;
    public static Sprite CounterBody => counterBody.Value;
    public static Sprite CounterRight => counterRight.Value;
    public static Sprite CollectFlash => collectFlash.Value;

    // A dark translucent pill: the caps are its round ends, the body its straight middle.
    private static Sprite CounterPiece(string name, int width, int side)
    {
        const int h = SpriteMetrics.CounterHeight;
        var texture = new Texture(name, width, h) { Repeat = false };
        var fill = UiPalette.CounterBackground;
        var edge = new Color(1, 1, 1, 0.55f);
        var r = h / 2f;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < width; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                // Distance from the pill's outline: the caps round off on their outer side.
                float d;
                if (side == 0) d = r - MathF.Abs(py - r);
                else
                {
                    var cx = side < 0 ? width : 0f;
                    var dx = px - cx;
                    d = r - MathF.Sqrt(dx * dx + (py - r) * (py - r));
                }
                var c = d < 0 ? Color.Clear : d < 3 ? edge : fill;
                if (d is >= 0 and < 1) c = c.WithAlpha(c.A * d);
                texture.SetPixel(x, y, c);
            }
        texture.MarkChanged();
        return new Sprite(name, texture, SpriteMetrics.PixelsPerWorldUnit);
    }

    // A soft upright glow, brightest in its middle, for the burst over the bucket.
    private static Sprite Flash()
    {
        const int w = 128, h = 96;
        var texture = new Texture(SpriteNames.CollectEffect, w, h) { Repeat = false };
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var u = (x + 0.5f) / w * 2 - 1;
                var v = (y + 0.5f) / h;
                var a = MathF.Max(0, 1 - u * u) * MathF.Sin(v * MathF.PI) * 0.9f;
                texture.SetPixel(x, y, new Color(1f, 0.95f, 0.7f, a));
            }
        texture.MarkChanged();
        return new Sprite(SpriteNames.CollectEffect, texture, SpriteMetrics.PixelsPerWorldUnit);
    }
}
