using System.Numerics;
using Marblefall.Desktop.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Marblefall.Desktop.Editor;

/// <summary>
/// The editor's text on the window: drawn, measured, centred, shrunk to fit and wrapped, every call without
/// allocating (each text goes to Raylib through one native buffer, and a text's wrapping at a width is worked out
/// once and kept while the same text is drawn at that width). Sizes are in pixels.
/// </summary>
internal sealed unsafe class EditorInk(Font font) : IDisposable
{
    private const int MostWrappings = 256;

    private readonly NativeText native = new();
    // Each wrapping: the text's lines as ranges of it. Texts are the editor's cached labels, so a frame finds its own.
    private readonly Dictionary<(string Text, float Width, float Size), List<Range>> wrapped = new();

    public void Dispose() => native.Dispose();

    public Vector2 Measure(ReadOnlySpan<char> text, float size) => Raylib.MeasureTextEx(font, native.Encode(text), size, 0);

    public void Label(ReadOnlySpan<char> text, Vector2 at, float size, RColor colour) => Raylib.DrawTextEx(font, native.Encode(text), at, size, 0, colour);

    public void Centred(ReadOnlySpan<char> text, Vector2 centre, float size, RColor colour)
    {
        var measured = Measure(text, size);
        Label(text, centre - measured / 2, size, colour);
    }

    /// <summary>The size, from <paramref name="size"/> down, at which the text fits in <paramref name="width"/>.</summary>
    public float FitSize(ReadOnlySpan<char> text, float width, float size)
    {
        var measured = Measure(text, size).X;
        return measured <= width ? size : MathF.Max(10, size * width / measured);
    }

    public int Lines(string text, float width, float size) => Wrap(text, width, size).Count;

    /// <summary>Draws the text wrapped to <paramref name="width"/>, on a dark band when asked; gives the y under its last line.</summary>
    public float Wrapped(string text, Vector2 at, float width, float size, RColor colour, bool background)
    {
        var y = at.Y;
        var lines = Wrap(text, width, size);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = text.AsSpan()[lines[i]];
            if (background)
            {
                var m = Measure(line, size);
                Raylib.DrawRectangleRec(new Rectangle(at.X - 3, y - 1, m.X + 6, size + 3), new RColor(20, 20, 26, 220));
            }
            Label(line, new Vector2(at.X, y), size, colour);
            y += size + 4;
        }
        return y;
    }

    private List<Range> Wrap(string text, float width, float size)
    {
        // Whole steps of eight pixels: a problem's text moves with the view, and each new width would be a new wrapping.
        width = MathF.Max(60, MathF.Floor(width / 8) * 8);
        if (wrapped.TryGetValue((text, width, size), out var lines)) return lines;
        if (wrapped.Count >= MostWrappings) wrapped.Clear();
        lines = new List<Range>();
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            WrapParagraph(text, start, end, width, size, lines);
            start = end + 1;
        }
        wrapped[(text, width, size)] = lines;
        return lines;
    }

    // Breaks one paragraph at spaces, or (Chinese has no spaces between words) after any character.
    private void WrapParagraph(string text, int start, int end, float width, float size, List<Range> lines)
    {
        var cjk = false;
        for (var i = start; i < end && !cjk; i++) cjk = text[i] > 0x2E80;
        var lineStart = start;
        var lineEnd = start;
        var at = start;
        while (at < end)
        {
            var next = cjk ? at + 1 : NextSpace(text, at + 1, end);
            if (lineEnd > lineStart && Measure(text.AsSpan(lineStart, next - lineStart), size).X > width)
            {
                lines.Add(new Range(lineStart, lineEnd));
                lineStart = cjk ? at : at + 1;
            }
            lineEnd = next;
            at = next;
        }
        lines.Add(new Range(lineStart, Math.Max(lineStart, lineEnd)));
    }

    private static int NextSpace(string text, int from, int end)
    {
        var i = text.IndexOf(' ', from, end - from);
        return i < 0 ? end : i;
    }
}
