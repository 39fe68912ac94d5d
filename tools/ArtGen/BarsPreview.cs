/*
 * Draws one PNG contact sheet from sprites that are already rendered, so the stretched bars, the
 * counter and the shop tiles can be checked by eye. Write looks sprites up by name, hands left,
 * body and right bitmaps to Row under a 3x scale, then resets the matrix and places whole tiles at
 * pixel positions. Order matters: later draws cover earlier ones, and the sheet is turned into an
 * image for encoding after the last of them.
 */
using Marblefall.Game.Look;
using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>The three-piece sprites put together and tinted as the game will, enlarged, to judge the seams.</summary>
internal static class BarsPreview
{
    public static void Write(string path, IReadOnlyList<(string Name, SKBitmap Bitmap)> sprites)
    {
        // First throws when no sprite has the name, so a missing one stops the preview before the
        // file is created. The bitmaps stay the caller's to dispose.
        SKBitmap Get(string name) => sprites.First(s => s.Name == name).Bitmap;
        const float zoom = 3f;
        using var sheet = new SKBitmap(1200, 420);
        using var canvas = new SKCanvas(sheet);
        using var ground = Ink.Vertical(0, 420, Ink.Hex(0x6CC8FF), Ink.Hex(0xD4F2FF));
        canvas.DrawRect(0, 0, 1200, 420, ground);
        canvas.Scale(zoom);
        var y = 10f;
        Row(canvas, Get(SpriteNames.ProgressBackgroundLeft), Get(SpriteNames.ProgressBackgroundBody), Get(SpriteNames.ProgressBackgroundRight), 10, y, 5f, UiPalette.ProgressBackgroundColor.Sk());
        Row(canvas, Get(SpriteNames.ProgressFillLeft), Get(SpriteNames.ProgressFillBody), Get(SpriteNames.ProgressFillRight), 10, y, 3f, UiPalette.ProgressFillColor.Sk());
        y += 60f;
        Row(canvas, Get(SpriteNames.CounterLeft), Get(SpriteNames.CounterBody), Get(SpriteNames.CounterRight), 10, y, 0.95f, SKColors.White);
        canvas.ResetMatrix();
        // Shop tiles: a free skin, a locked one, and the selected one under its frame.
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        void Put(string name, float x, float ty)
        {
            using var image = SKImage.FromBitmap(Get(name));
            canvas.DrawImage(image, new SKRect(x, ty, x + image.Width, ty + image.Height), sampling);
        }
        float[] xs = [560f, 780f, 1000f];
        string[] skins = ["Sprites/Skins/Cherry", "Sprites/Skins/Galaxy", "Sprites/Skins/Classic"];
        for (var i = 0; i < 3; i++)
        {
            Put(SpriteNames.ShopSlot, xs[i] - 100, 200);
            Put(skins[i], xs[i] - 80, 200 + 10);
        }
        Put(SpriteNames.LockOverlay, xs[1] - 100, 200);
        Put(SpriteNames.SelectionFrame, xs[2] - 110, 190);
        using var img = SKImage.FromBitmap(sheet);
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }

    private static void Row(SKCanvas c, SKBitmap left, SKBitmap body, SKBitmap right, float x, float y, float stretch, SKColor tint)
    {
        // Modulate multiplies each channel by the tint: white pixels take the tint itself, grey
        // ones a darker shade of it, and a white tint changes nothing.
        using var paint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate) };
        using var l = SKImage.FromBitmap(left);
        using var b = SKImage.FromBitmap(body);
        using var r = SKImage.FromBitmap(right);
        var sampling = new SKSamplingOptions(SKFilterMode.Linear);
        c.DrawImage(l, new SKRect(x, y, x + left.Width, y + left.Height), sampling, paint);
        // Only the body is stretched, so the caps keep their curve. With a left cap 10 wide and a
        // body 20 wide at stretch 5, the right cap starts at x + 110.
        var bodyRight = x + left.Width + body.Width * stretch;
        c.DrawImage(b, new SKRect(x + left.Width, y, bodyRight, y + body.Height), sampling, paint);
        c.DrawImage(r, new SKRect(bodyRight, y, bodyRight + right.Width, y + right.Height), sampling, paint);
    }
}
