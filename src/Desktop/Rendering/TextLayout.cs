using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Marblefall.Desktop.Rendering;

/// <summary>Walks a text's glyphs in a Raylib font: line widths for alignment and each glyph's quad.</summary>
internal static class TextLayout
{
    /// <summary>Line height in font pixels.</summary>
    public static float LineHeight(Font font) => font.BaseSize * 1.15f;

    /// <summary>Width in font pixels of the widest line, and the number of lines.</summary>
    public static (float Width, int Lines) Measure(Font font, string text)
    {
        float width = 0, line = 0;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                width = MathF.Max(width, line);
                line = 0;
                lines++;
                continue;
            }
            line += Advance(font, rune);
        }
        return (MathF.Max(width, line), lines);
    }

    /// <summary>Width in font pixels of the line that starts at char index <paramref name="start"/>.</summary>
    public static float LineWidth(Font font, string text, int start)
    {
        float line = 0;
        var span = text.AsSpan(start);
        while (!span.IsEmpty)
        {
            Rune.DecodeFromUtf16(span, out var rune, out var used);
            if (rune.Value == '\n') break;
            line += Advance(font, rune);
            span = span[used..];
        }
        return line;
    }

    public static float Advance(Font font, Rune rune)
    {
        var index = Raylib.GetGlyphIndex(font, rune.Value);
        unsafe
        {
            var glyph = font.Glyphs[index];
            return glyph.AdvanceX == 0 ? font.Recs[index].Width : glyph.AdvanceX;
        }
    }

    /// <summary>The glyph's rectangle in the atlas and its offset from the pen (font pixels, y down).</summary>
    public static unsafe (Rectangle Source, Vector2 Offset) Glyph(Font font, Rune rune)
    {
        var index = Raylib.GetGlyphIndex(font, rune.Value);
        var glyph = font.Glyphs[index];
        var rec = font.Recs[index];
        var pad = font.GlyphPadding;
        return (new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad), new Vector2(glyph.OffsetX - pad, glyph.OffsetY - pad));
    }
}
