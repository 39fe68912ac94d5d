using System.Numerics;

namespace Marblefall.Game.Editor;

/// <summary>A rectangle in window pixels, from its top-left corner, y down as the window counts.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
    public Vector2 Centre => new(X + Width / 2, Y + Height / 2);
}

/// <summary>
/// Where the editor's parts sit in a window of a given size: in a tall window the buttons are rows across the top
/// and the panel (properties, problems, keys) runs along the bottom; in a wide one the buttons are a column on
/// the left and the panel a column on the right. The level fills what is left.
/// </summary>
public sealed class EditorLayout
{
    public const float Gap = 4;
    public const float RowHeight = 34;
    public const float PanelRows = 9;

    public float Width { get; }
    public float Height { get; }
    public bool Tall => Height >= Width;
    public PixelRect Canvas { get; }
    public PixelRect Panel { get; }
    /// <summary>The buttons in <see cref="EditorButton"/> order.</summary>
    public PixelRect[] Buttons { get; }
    public float TextSize { get; }

    public EditorLayout(float width, float height)
    {
        Width = width;
        Height = height;
        var count = Enum.GetValues<EditorButton>().Length;
        Buttons = new PixelRect[count];
        TextSize = 18;
        if (Tall)
        {
            var perRow = width >= 700 ? 8 : 6;
            var rows = (count + perRow - 1) / perRow;
            var w = (width - Gap * (perRow + 1)) / perRow;
            for (var i = 0; i < count; i++)
                Buttons[i] = new PixelRect(Gap + (i % perRow) * (w + Gap), Gap + (i / perRow) * (RowHeight + Gap), w, RowHeight);
            var top = Gap + rows * (RowHeight + Gap);
            var panelHeight = PanelRows * RowHeight * 0.8f + Gap * 2;
            Panel = new PixelRect(Gap, height - panelHeight, width - 2 * Gap, panelHeight - Gap);
            Canvas = new PixelRect(0, top, width, Panel.Y - top - Gap);
        }
        else
        {
            const float column = 2;
            var w = MathF.Min(120, (width * 0.2f - Gap * (column + 1)) / column);
            for (var i = 0; i < count; i++)
                Buttons[i] = new PixelRect(Gap + (i % 2) * (w + Gap), Gap + (i / 2) * (RowHeight + Gap), w, RowHeight);
            var left = Gap + column * (w + Gap);
            var panelWidth = MathF.Min(360, width * 0.3f);
            Panel = new PixelRect(width - panelWidth - Gap, Gap, panelWidth, height - 2 * Gap);
            Canvas = new PixelRect(left, 0, Panel.X - left - Gap, height);
        }
    }

    public PixelRect Button(EditorButton button) => Buttons[(int)button];

    public EditorButton? ButtonAt(Vector2 p)
    {
        for (var i = 0; i < Buttons.Length; i++)
            if (Buttons[i].Contains(p)) return (EditorButton)i;
        return null;
    }

    /// <summary>Row <paramref name="row"/> of the property panel: its label and value, then its minus and plus buttons.</summary>
    public (PixelRect Label, PixelRect Minus, PixelRect Plus) PropertyRow(int row)
    {
        var y = Panel.Y + Gap + (row + 1) * (RowHeight * 0.8f);
        var h = RowHeight * 0.8f - 2;
        var buttonWidth = h * 1.3f;
        var plus = new PixelRect(Panel.X + Panel.Width - Gap - buttonWidth, y, buttonWidth, h);
        var minus = plus with { X = plus.X - Gap - buttonWidth };
        return (new PixelRect(Panel.X + Gap, y, minus.X - Panel.X - 2 * Gap, h), minus, plus);
    }

    /// <summary>The panel's line <paramref name="line"/> below the properties (problems, status, keys).</summary>
    public PixelRect PanelLine(int line, int propertyRows)
    {
        var h = RowHeight * 0.6f;
        var y = Panel.Y + Gap + (propertyRows + 1) * (RowHeight * 0.8f) + Gap + line * h;
        return new PixelRect(Panel.X + Gap, y, Panel.Width - 2 * Gap, h);
    }

    /// <summary>The question asked before closing with unsaved work: a box over the window's middle, its three answers in a row.</summary>
    public (PixelRect Box, PixelRect Save, PixelRect Discard, PixelRect Stay) CloseQuestion()
    {
        var width = MathF.Min(480, Width - 4 * Gap);
        var height = RowHeight * 4;
        var box = new PixelRect((Width - width) / 2, (Height - height) / 2, width, height);
        var answer = (width - 4 * Gap * 2) / 3;
        var save = new PixelRect(box.X + Gap * 2, box.Y + height - RowHeight - Gap * 2, answer, RowHeight);
        var discard = save with { X = save.X + answer + Gap * 2 };
        return (box, save, discard, discard with { X = discard.X + answer + Gap * 2 });
    }

    /// <summary>The strip over the game while the level is played: the way back to editing, on the left.</summary>
    public static PixelRect PlayBack(float width) => new(Gap, Gap, MathF.Min(260, width / 2 - 6), RowHeight);

    /// <summary>The strip's button that keeps the play so far as the level's winning input, on the right.</summary>
    public static PixelRect PlayKeep(float width) => new(width - Gap - MathF.Min(200, width / 2 - 6), Gap, MathF.Min(200, width / 2 - 6), RowHeight);
}
