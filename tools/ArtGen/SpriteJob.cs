using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>One sprite to draw: its load path, its size in pixels and the drawing.</summary>
internal sealed record SpriteJob(string Name, int Width, int Height, Action<SKCanvas, float, float> Draw)
{
    public SKBitmap Render()
    {
        var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        Draw(canvas, Width, Height);
        canvas.Flush();
        return bitmap;
    }
}
