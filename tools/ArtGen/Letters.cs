using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>
/// A tiny alphabet of round, thick strokes (only the characters the art needs), so the title and badges need no
/// font on the machine that regenerates them. Coordinates: letter height 1, y down, origin at the top left.
/// </summary>
internal static class Letters
{
    private static SKPath Poly(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        return p;
    }

    /// <summary>A stem-side bowl: from (0, top) out, round the right, back to (0, bottom).</summary>
    private static SKPath Bowl(float top, float bottom, float reach)
    {
        var r = (bottom - top) / 2f;
        var p = new SKPath();
        p.MoveTo(0, top);
        p.LineTo(reach - r, top);
        p.ArcTo(new SKRect(reach - 2 * r, top, reach, bottom), -90f, 180f, false);
        p.LineTo(0, bottom);
        return p;
    }

    private static (float Advance, SKPath[] Strokes) Glyph(char ch) => ch switch
    {
        'M' => (0.82f, [Poly(0, 1, 0, 0, 0.41f, 0.58f, 0.82f, 0, 0.82f, 1)]),
        'A' => (0.74f, [Poly(0, 1, 0.37f, 0, 0.74f, 1), Poly(0.15f, 0.64f, 0.59f, 0.64f)]),
        'R' => (0.62f, [Poly(0, 1, 0, 0), Bowl(0, 0.52f, 0.6f), Poly(0.26f, 0.52f, 0.62f, 1)]),
        'B' => (0.62f, [Poly(0, 0, 0, 1), Bowl(0, 0.47f, 0.56f), Bowl(0.47f, 1, 0.62f)]),
        'L' => (0.52f, [Poly(0, 0, 0, 1, 0.52f, 1)]),
        'E' => (0.52f, [Poly(0.52f, 0, 0, 0, 0, 1, 0.52f, 1), Poly(0, 0.5f, 0.44f, 0.5f)]),
        'F' => (0.52f, [Poly(0.52f, 0, 0, 0, 0, 1), Poly(0, 0.5f, 0.44f, 0.5f)]),
        '1' => (0.36f, [Poly(0.02f, 0.2f, 0.26f, 0, 0.26f, 1)]),
        '2' => (0.6f, [Two()]),
        '3' => (0.56f, [Three()]),
        'x' => (0.5f, [Poly(0, 0.38f, 0.5f, 1), Poly(0.5f, 0.38f, 0, 1)]),
        '-' => (0.42f, [Poly(0, 0.62f, 0.42f, 0.62f)]),
        '÷' => (0.56f, [Poly(0, 0.62f, 0.56f, 0.62f), Poly(0.28f, 0.34f, 0.281f, 0.34f), Poly(0.28f, 0.9f, 0.281f, 0.9f)]),
        '+' => (0.56f, [Poly(0, 0.55f, 0.56f, 0.55f), Poly(0.28f, 0.27f, 0.28f, 0.83f)]),
        _ => throw new ArgumentException($"no stroke letter for '{ch}'"),
    };

    private static SKPath Two()
    {
        var p = new SKPath();
        p.MoveTo(0.02f, 0.24f);
        p.CubicTo(0.06f, -0.06f, 0.58f, -0.08f, 0.58f, 0.28f);
        p.CubicTo(0.58f, 0.5f, 0.3f, 0.66f, 0f, 1f);
        p.LineTo(0.6f, 1f);
        return p;
    }

    private static SKPath Three()
    {
        var p = new SKPath();
        p.AddArc(new SKRect(0.04f, 0f, 0.52f, 0.5f), 200f, 250f);
        p.AddArc(new SKRect(0.02f, 0.47f, 0.56f, 1.01f), 270f, 250f);
        return p;
    }

    public const float Gap = 0.3f;

    /// <summary>The width of <paramref name="text"/> at letter height 1, stroke excluded.</summary>
    public static float Measure(string text)
    {
        var width = 0f;
        for (var i = 0; i < text.Length; i++) width += Glyph(text[i]).Advance + (i > 0 ? Gap : 0f);
        return width;
    }

    /// <summary>Each letter's centre-line path at the given place and height, with its box; the caller strokes them.</summary>
    public static List<(char Letter, SKRect Box, SKPath Path)> Layout(string text, float x, float y, float height)
    {
        var boxes = new List<(char, SKRect, SKPath)>();
        var cursor = x;
        foreach (var ch in text)
        {
            var (advance, strokes) = Glyph(ch);
            var path = new SKPath();
            foreach (var s in strokes)
            {
                path.AddPath(s);
                s.Dispose();
            }
            path.Transform(SKMatrix.CreateScale(height, height).PostConcat(SKMatrix.CreateTranslation(cursor, y)));
            boxes.Add((ch, new SKRect(cursor, y, cursor + advance * height, y + height), path));
            cursor += (advance + Gap) * height;
        }
        return boxes;
    }

    public static void Draw(SKCanvas c, string text, float x, float y, float height, float stroke, SKColor color)
    {
        using var paint = Ink.Stroke(color, stroke);
        foreach (var (_, _, path) in Layout(text, x, y, height))
        {
            c.DrawPath(path, paint);
            path.Dispose();
        }
    }
}
