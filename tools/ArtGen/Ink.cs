/*
 * Holds the colour arithmetic, paint factories, path builders and two finishing effects shared by
 * the sprite drawings. Factories and path builders return new native objects that the caller must
 * dispose. SoftShadow and Gloss go around a shape: the shadow is drawn before it and the sheen
 * after, and both restore the canvas state they change. Gradients and offsets are in the canvas's
 * current coordinates, so they move and scale with any transform in force.
 */
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>Colour conversions and the few paints every drawing uses.</summary>
internal static class Ink
{
    public static SKColor Sk(this Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new SKColor(r, g, b, a);
    }

    /// <summary>
    /// Reads the number as 0xRRGGBB, so 0x6CC8FF becomes 108, 200, 255. Bits above the lowest 24
    /// are dropped; opacity comes from the second argument alone.
    /// </summary>
    public static SKColor Hex(uint rgb, byte alpha = 255) =>
        new((byte)((rgb >> 16) & 0xFF), (byte)((rgb >> 8) & 0xFF), (byte)(rgb & 0xFF), alpha);

    /// <summary>
    /// A t of 0 gives a and 1 gives b. It is not clamped, so callers must stay within 0 to 1 or a
    /// channel can leave the byte range before the cast.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The white or black end borrows the colour's own alpha, so opacity survives the mix. Darker
    /// by 0.35 turns a channel of 200 into 130; Lighter by 0.22 turns 100 into 134.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);
    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);
    /// <summary>
    /// Sets the opacity rather than multiplying it, and keeps red, green and blue, so a gradient to
    /// alpha 0 fades without shifting its hue.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255f));

    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Outline = UiPalette.Ink.Sk();

    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Blurred(SKColor color, float sigma) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    public static SKPaint Vertical(float top, float bottom, SKColor topColor, SKColor bottomColor) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom),
            [topColor, bottomColor], null, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Stops run from 0 at top to 1 at bottom, one per colour in rising order. Beyond the ends,
    /// Clamp carries on the first and last colours.
    /// </summary>
    public static SKPaint Vertical(float top, float bottom, SKColor[] colors, float[] stops) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, stops, SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Fill,
        Shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A blurred dark copy of the shape, lower down: the soft shadow under every button and tile.</summary>
    public static void SoftShadow(SKCanvas canvas, SKPath shape, float drop, float sigma, float alpha)
    {
        // The cast truncates without clamping, so alpha must lie within 0 to 1; 0.35 gives 89.
        // Moving the canvas rather than the path leaves the caller's shape unchanged for the
        // drawing that follows.
        using var paint = Blurred(new SKColor(20, 24, 60, (byte)(alpha * 255f)), sigma);
        canvas.Save();
        canvas.Translate(0, drop);
        canvas.DrawPath(shape, paint);
        canvas.Restore();
    }

    /// <summary>The white sheen across the top of a face, fading out towards its middle.</summary>
    public static void Gloss(SKCanvas canvas, SKPath face, SKRect bounds, float strength)
    {
        canvas.Save();
        canvas.ClipPath(face, SKClipOperation.Intersect, true);
        // For bounds of 100 by 100 the sheen covers x 8 to 92 and y 4 to 50 with corners of 23.
        // The clip above trims it where the face is narrower, as at a star's points.
        var sheen = new SKRect(bounds.Left + bounds.Width * 0.08f, bounds.Top + bounds.Height * 0.04f,
            bounds.Right - bounds.Width * 0.08f, bounds.Top + bounds.Height * 0.5f);
        using var paint = Vertical(sheen.Top, sheen.Bottom, Alpha(White, strength), Alpha(White, 0f));
        canvas.DrawRoundRect(sheen, sheen.Height * 0.5f, sheen.Height * 0.5f, paint);
        canvas.Restore();
    }

    public static SKPath Circle(float x, float y, float r)
    {
        var p = new SKPath();
        p.AddCircle(x, y, r);
        return p;
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        var p = new SKPath();
        p.AddRoundRect(rect, radius, radius);
        return p;
    }

    /// <summary>A five-pointed star with rounded points, centred on (x, y).</summary>
    public static SKPath Star(float x, float y, float outer, float inner, float roundness)
    {
        var points = new SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up and steps 36 degrees, with even points on the outer radius and
            // odd ones on the inner, so the star stands upright.
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new SKPoint(x + r * MathF.Cos(angle), y + r * MathF.Sin(angle));
        }
        var path = new SKPath();
        path.AddPoly(points, true);
        if (roundness <= 0f) return path;
        // The corner effect rounds the notches as well as the points. GetFillPath bakes the result
        // into a path of its own, so the sharp one can be disposed and callers get plain geometry
        // to fill, stroke or clip with.
        using var effect = SKPathEffect.CreateCorner(roundness);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var rounded = new SKPath();
        paint.GetFillPath(path, rounded);
        path.Dispose();
        return rounded;
    }
}
