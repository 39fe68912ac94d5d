using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Marblefall.Desktop.Rendering;

/// <summary>
/// Draws the interface over the scene: every active graphic of every canvas in drawing order (images with their
/// fill, texts with alignment, outline and the inline coin icon), buttons darkened while pressed and greyed when
/// not interactable, paging views clipped to their rectangle; then the immediate-mode labels on top.
/// Element world positions are screen pixels with y up; Raylib's are y down.
/// </summary>
internal sealed unsafe class InterfaceRenderer : IDisposable
{
    /// <summary>The sprite that "&lt;sprite=0&gt;" in a text stands for.</summary>
    public const string InlineIconSprite = SpriteNames.Coin;
    private const string IconTag = "<sprite=0>";
    private const int RadialSteps = 48;
    private const float IconAdvance = 0.95f;

    private readonly FontLibrary fonts;
    private readonly TextureLibrary textures;
    private readonly List<UIGraphic> graphics = new();
    private readonly Vector2[] corners = new Vector2[4];
    private readonly NativeText native = new();
    private UIPagingView? clip;
    private float windowHeight;

    public InterfaceRenderer(FontLibrary fonts, TextureLibrary textures)
    {
        this.fonts = fonts;
        this.textures = textures;
    }

    public void Dispose() => native.Dispose();

    public void Draw(GameWorld world, int height)
    {
        windowHeight = height;
        var ui = UISystem.Of(world);
        // Rectangles are given corner by corner in either turning sense.
        Rlgl.DisableBackfaceCulling();
        graphics.Clear();
        ui.CollectDrawList(graphics);
        clip = null;
        foreach (var g in graphics)
        {
            SetClip(PagingViewAbove(g.Owner));
            if (g is UIImage image) DrawImage(image);
            else if (g is UIText text) DrawText(text);
        }
        SetClip(null);
        // By index: a foreach over the interface would box the list's enumerator every frame.
        var labels = ui.RunImmediatePass();
        for (var i = 0; i < labels.Count; i++) DrawLabel(labels[i]);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Where a text's first line is drawn: its box in window pixels (y down) and its font size in pixels.</summary>
    public (Rectangle Box, float FontSize) TextBox(UIText text)
    {
        text.Element.GetWorldCorners(corners);
        var scale = Scale(text.Element);
        var size = text.FontSize * scale;
        var font = fonts.Get(text.Font?.Path);
        var pieces = Pieces(text);
        var measured = new Vector2(LineWidth(font, pieces, 0, size), size);
        var block = new Vector2(measured.X, size * 1.15f * (pieces.LineCount - 1) + size);
        var (left, top, right, bottom) = WindowBounds();
        var h = (int)text.Alignment % 3;
        var v = (int)text.Alignment / 3;
        var x = h switch { 0 => left, 1 => (left + right - measured.X) / 2, _ => right - measured.X };
        var y = v switch { 0 => top, 1 => (top + bottom - block.Y) / 2, _ => bottom - block.Y };
        return (new Rectangle(x, y, measured.X, measured.Y), size);
    }

    /// <summary>The box every line of a text takes (the widest line by all of them), in window pixels (y down).</summary>
    public Rectangle TextBlock(UIText text)
    {
        var (first, size) = TextBox(text);
        var font = fonts.Get(text.Font?.Path);
        var pieces = Pieces(text);
        var width = 0f;
        for (var line = 0; line < pieces.LineCount; line++) width = MathF.Max(width, LineWidth(font, pieces, line, size));
        var (left, _, right, _) = WindowBounds();
        var x = ((int)text.Alignment % 3) switch { 0 => left, 1 => (left + right - width) / 2, _ => right - width };
        return new Rectangle(x, first.Y, width, size * 1.15f * (pieces.LineCount - 1) + size);
    }

    private void DrawImage(UIImage image)
    {
        image.Element.GetWorldCorners(corners);
        var color = Tint(image, image.Color);
        if (color.A <= 0) return;
        var texture = textures.Get(image.Sprite);
        var id = texture?.Id ?? Rlgl.GetTextureIdDefault();
        var c = RaylibMapping.ToRaylib(color);
        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0) return;
        Rlgl.SetTexture(id);
        if (image.Type == ImageType.Sliced && texture is { } sliced && fill >= 1)
        {
            DrawSliced(NineSlice.Of(image.Element.Size, image.Border, image.BorderScale, new Vector2(sliced.Width, sliced.Height)), c);
        }
        else if (image.FillMethod == FillMethod.Radial && fill < 1)
        {
            DrawRadial(fill, image.FillReversed, c);
        }
        else
        {
            float u0 = 0, u1 = 1, v0 = 0, v1 = 1;
            if (image.FillMethod == FillMethod.Horizontal)
            {
                if (image.FillReversed) u0 = 1 - fill;
                else u1 = fill;
            }
            else if (image.FillMethod == FillMethod.Vertical)
            {
                if (image.FillReversed) v0 = 1 - fill;
                else v1 = fill;
            }
            Rlgl.Begin(DrawMode.Quads);
            Vertex(u0, v0, c);
            Vertex(u0, v1, c);
            Vertex(u1, v1, c);
            Vertex(u1, v0, c);
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    // Nine quads: the corners at their own size, the edges stretched along, the middle both ways.
    private void DrawSliced(in NineSlice s, RColor c)
    {
        Rlgl.Begin(DrawMode.Quads);
        for (var j = 0; j < 3; j++)
        {
            float y0 = s.Y[j], y1 = s.Y[j + 1], v0 = s.V[j], v1 = s.V[j + 1];
            if (y1 <= y0) continue;
            for (var i = 0; i < 3; i++)
            {
                float x0 = s.X[i], x1 = s.X[i + 1], u0 = s.U[i], u1 = s.U[i + 1];
                if (x1 <= x0) continue;
                Vertex(x0, y0, u0, v0, c);
                Vertex(x0, y1, u0, v1, c);
                Vertex(x1, y1, u1, v1, c);
                Vertex(x1, y0, u1, v0, c);
            }
        }
        Rlgl.End();
    }

    // A sweep about the centre from the top, clockwise (anticlockwise when reversed), as triangles of the rectangle.
    private void DrawRadial(float fill, bool reversed, RColor c)
    {
        Rlgl.Begin(DrawMode.Triangles);
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSteps * fill));
        var previous = EdgePoint(0, reversed);
        for (var i = 1; i <= steps; i++)
        {
            var next = EdgePoint(2 * MathF.PI * fill * i / steps, reversed);
            Vertex(0.5f, 0.5f, c);
            Vertex(previous.X, previous.Y, c);
            Vertex(next.X, next.Y, c);
            previous = next;
        }
        Rlgl.End();
    }

    // The point of the unit rectangle's edge in the direction at angle a from up, clockwise.
    private static Vector2 EdgePoint(float a, bool reversed)
    {
        var d = new Vector2(MathF.Sin(a) * (reversed ? -1 : 1), MathF.Cos(a));
        var k = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * k;
    }

    // A point of the element's rectangle given as fractions (u right, v up), with the texture coordinate to match.
    private void Vertex(float u, float v, RColor c) => Vertex(u, v, u, v, c);

    // A point of the element's rectangle at fractions (x right, y up) showing the sprite at fractions (u, v).
    private void Vertex(float x, float y, float u, float v, RColor c)
    {
        var bottom = Vector2.Lerp(corners[0], corners[3], x);
        var top = Vector2.Lerp(corners[1], corners[2], x);
        var p = RaylibMapping.FromScreen(Vector2.Lerp(bottom, top, y), windowHeight);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, 1 - v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    // A text split into lines, and each line into the runs between inline icons, as ranges of the text; remade
    // only when the text changes, into the same lists, so neither steady frames nor new texts cut strings.
    private sealed class TextPieces
    {
        public string? Source;
        public readonly List<(int Start, int Length)> Runs = new();
        /// <summary>Index in <see cref="Runs"/> of each line's first run, and one past the last line's.</summary>
        public readonly List<int> LineStarts = new();

        public int LineCount => LineStarts.Count - 1;

        public void Split(string text)
        {
            Source = text;
            Runs.Clear();
            LineStarts.Clear();
            var lineStart = 0;
            while (true)
            {
                var newline = text.IndexOf('\n', lineStart);
                var lineEnd = newline < 0 ? text.Length : newline;
                LineStarts.Add(Runs.Count);
                var at = lineStart;
                while (true)
                {
                    var tag = text.AsSpan(at, lineEnd - at).IndexOf(IconTag, StringComparison.Ordinal);
                    if (tag < 0)
                    {
                        Runs.Add((at, lineEnd - at));
                        break;
                    }
                    Runs.Add((at, tag));
                    at += tag + IconTag.Length;
                }
                if (newline < 0) break;
                lineStart = newline + 1;
            }
            LineStarts.Add(Runs.Count);
        }

        public ReadOnlySpan<char> Run(int index)
        {
            var (start, length) = Runs[index];
            return Source.AsSpan(start, length);
        }
    }

    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<UIText, TextPieces> pieces = new();

    private TextPieces Pieces(UIText text)
    {
        var p = pieces.GetOrCreateValue(text);
        if (!ReferenceEquals(p.Source, text.Text)) p.Split(text.Text);
        return p;
    }

    private void DrawText(UIText text)
    {
        if (text.Text.Length == 0) return;
        var color = Tint(text, text.Color);
        if (color.A <= 0) return;
        var (box, size) = TextBox(text);
        var font = fonts.Get(text.Font?.Path);
        var c = RaylibMapping.ToRaylib(color);
        var outline = text.OutlineWidth * Scale(text.Element);
        var outlineColor = RaylibMapping.ToRaylib(text.OutlineColor.WithAlpha(text.OutlineColor.A * color.A));
        var (left, _, right, _) = WindowBounds();
        var h = (int)text.Alignment % 3;
        var y = box.Y;
        var p = Pieces(text);
        for (var line = 0; line < p.LineCount; line++)
        {
            var width = LineWidth(font, p, line, size);
            var x = h switch { 0 => left, 1 => (left + right - width) / 2, _ => right - width };
            if (outline > 0)
            {
                for (var k = 0; k < 8; k++)
                {
                    var a = k * MathF.PI / 4;
                    DrawLine(font, p, line, new Vector2(x + MathF.Cos(a) * outline, y + MathF.Sin(a) * outline), size, outlineColor, icon: false);
                }
            }
            DrawLine(font, p, line, new Vector2(x, y), size, c, icon: true);
            y += size * 1.15f;
        }
    }

    // The runs of one line with a coin icon, a square of the font size, between each two.
    private void DrawLine(Font font, TextPieces p, int line, Vector2 at, float size, RColor color, bool icon)
    {
        var x = at.X;
        int first = p.LineStarts[line], end = p.LineStarts[line + 1];
        for (var i = first; i < end; i++)
        {
            if (i > first)
            {
                if (icon && textures.Get(InlineIconSprite) is { } coin)
                    Raylib.DrawTexturePro(coin, new Rectangle(0, 0, coin.Width, coin.Height), new Rectangle(x, at.Y + size * 0.05f, size * 0.9f, size * 0.9f), Vector2.Zero, 0, new RColor((byte)255, (byte)255, (byte)255, color.A));
                x += size * IconAdvance;
            }
            var run = p.Run(i);
            if (run.Length == 0) continue;
            var utf8 = native.Encode(run);
            Raylib.DrawTextEx(font, utf8, new Vector2(x, at.Y), size, 0f, color);
            if (i < end - 1) x += Raylib.MeasureTextEx(font, utf8, size, 0f).X;
        }
    }

    private float LineWidth(Font font, TextPieces p, int line, float size)
    {
        int first = p.LineStarts[line], end = p.LineStarts[line + 1];
        var width = (end - first - 1) * size * IconAdvance;
        for (var i = first; i < end; i++)
        {
            var run = p.Run(i);
            if (run.Length > 0) width += Raylib.MeasureTextEx(font, native.Encode(run), size, 0f).X;
        }
        return width;
    }

    private void DrawLabel(ImmediateLabel label)
    {
        var font = fonts.Get(null);
        var size = label.Style.FontSize;
        if (label.Style.Background is { } background)
        {
            var m = Raylib.MeasureTextEx(font, native.Encode(label.Text), size, 0f);
            Raylib.DrawRectangleV(label.TopLeft, new Vector2(m.X + size * 0.3f, size * ImmediateGui.LineSpacing), RaylibMapping.ToRaylib(background));
        }
        Raylib.DrawTextEx(font, native.Encode(label.Text), label.TopLeft + new Vector2(size * 0.15f, size * 0.1f), size, 0f, RaylibMapping.ToRaylib(label.Style.TextColor));
    }

    // Group alpha, and the feedback of the button the graphic belongs to.
    private static Marblefall.Engine.UI.Color Tint(UIGraphic g, Marblefall.Engine.UI.Color color)
    {
        color = color.WithAlpha(g.EffectiveAlpha);
        var button = g.Owner.GetComponentInParent<UIButton>();
        if (button == null) return color;
        if (!button.Interactable) return new Marblefall.Engine.UI.Color(color.R * 0.55f + 0.2f, color.G * 0.55f + 0.2f, color.B * 0.55f + 0.2f, color.A * 0.8f);
        if (button.IsPressed) return new Marblefall.Engine.UI.Color(color.R * 0.78f, color.G * 0.78f, color.B * 0.78f, color.A);
        return color;
    }

    private static UIPagingView? PagingViewAbove(SceneObject obj)
    {
        for (var o = obj.Parent; o != null; o = o.Parent)
            if (o.GetComponent<UIPagingView>() is { } view) return view;
        return null;
    }

    private void SetClip(UIPagingView? view)
    {
        if (view == clip) return;
        if (clip != null) Raylib.EndScissorMode();
        clip = view;
        if (view?.Owner.GetComponent<UIElement>() is not { } element) return;
        element.GetWorldCorners(corners);
        var (left, top, right, bottom) = WindowBounds();
        Raylib.BeginScissorMode((int)left, (int)top, (int)MathF.Ceiling(right - left), (int)MathF.Ceiling(bottom - top));
    }

    // The corners' bounding box in window pixels, y down.
    private (float Left, float Top, float Right, float Bottom) WindowBounds() => WindowBounds(corners, windowHeight);

    /// <summary>The bounding box of an element's world corners in window pixels, y down.</summary>
    public static (float Left, float Top, float Right, float Bottom) WindowBounds(ReadOnlySpan<Vector2> corners, float windowHeight)
    {
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        foreach (var corner in corners)
        {
            var p = RaylibMapping.FromScreen(corner, windowHeight);
            left = MathF.Min(left, p.X);
            right = MathF.Max(right, p.X);
            top = MathF.Min(top, p.Y);
            bottom = MathF.Max(bottom, p.Y);
        }
        return (left, top, right, bottom);
    }

    // Screen pixels per canvas unit at this element (the canvas scale times any scale in between).
    private static float Scale(UIElement element)
    {
        var s = element.Node.LossyScale;
        return MathF.Abs(s.Y);
    }
}
