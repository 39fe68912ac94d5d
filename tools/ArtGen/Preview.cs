/*
 * Builds one contact sheet PNG from a list of rendered sprites. Write picks a cell size from the
 * sprite count, lays the sprites out row by row in the order given, and puts the name under each
 * one. It only reads the bitmaps, so the caller still owns them afterwards.
 */
using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>All sprites side by side on a sky-coloured ground, to judge them together (not shipped).</summary>
internal static class Preview
{
    public static void Write(string path, IReadOnlyList<(string Name, SKBitmap Bitmap)> sprites)
    {
        var largest = 0;
        foreach (var (_, b) in sprites) largest = Math.Max(largest, Math.Max(b.Width, b.Height));
        // Up to four sprites are shown at full size, so a 1024 px one gets a 1048 px cell; from
        // five on, each is fitted into 176 px of a 200 px cell.
        var cell = sprites.Count <= 4 ? largest + 24 : 200;
        var columns = Math.Min(8, sprites.Count);
        // Rounds up so a part-filled last row still counts: 9 sprites in 8 columns give (9 + 7) /
        // 8 = 2 rows.
        var rows = (sprites.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * cell, rows * cell);
        using var canvas = new SKCanvas(sheet);
        using var ground = Ink.Vertical(0, rows * cell, Ink.Hex(0x6CC8FF), Ink.Hex(0xD4F2FF));
        canvas.DrawRect(0, 0, columns * cell, rows * cell, ground);
        using var font = new SKFont(SKTypeface.Default, 12);
        using var label = Ink.Fill(Ink.Outline);
        for (var i = 0; i < sprites.Count; i++)
        {
            var (name, bitmap) = sprites[i];
            var x = i % columns * cell;
            var y = i / columns * cell;
            // Capped at 1, so small sprites are never enlarged.
            var scale = MathF.Min(1f, MathF.Min((cell - 24f) / bitmap.Width, (cell - 24f) / bitmap.Height));
            var w = bitmap.Width * scale;
            var h = bitmap.Height * scale;
            // Centres in the cell less its bottom 16 px, which stay free for the label.
            var dest = new SKRect(x + (cell - w) / 2f, y + (cell - 16 - h) / 2f, x + (cell + w) / 2f, y + (cell - 16 + h) / 2f);
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            canvas.DrawText(name.Replace("Sprites/", "", StringComparison.Ordinal), x + 6, y + cell - 6, SKTextAlign.Left, font, label);
        }
        using var img = SKImage.FromBitmap(sheet);
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }
}
