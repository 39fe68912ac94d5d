/*
 * Draws each non-empty overlay label found in the world as one line-up of font, size and position
 * worked out afresh on every call. Draw gathers the labels into a reused list and asks Place for
 * the box, whose top-left corner is where the text starts.
 */
using System.Numerics;
using Marblefall.Engine;
using Raylib_cs;

namespace Marblefall.Desktop.Rendering;

/// <summary>Draws the overlay labels over the scene, placed on the interface canvas.</summary>
internal sealed class OverlayRenderer
{
    private readonly FontLibrary fonts;
    private readonly List<OverlayLabel> labels = new();

    public OverlayRenderer(FontLibrary fonts) => this.fonts = fonts;

    public void Draw(GameWorld world, CanvasFit fit)
    {
        labels.Clear();
        world.FindComponents(labels);
        foreach (var label in labels)
        {
            if (label.Text.Length == 0) continue;
            var (rect, size) = Place(label, fit);
            var font = fonts.Get(label.Font);
            Raylib.DrawTextEx(font, label.Text, new Vector2(rect.X, rect.Y), size, 0f, RaylibMapping.ToRaylib(label.Color));
        }
    }

    /// <summary>The label's box in window pixels (y down) and its font size in pixels.</summary>
    public (Rectangle Box, float FontSize) Place(OverlayLabel label, CanvasFit fit)
    {
        var font = fonts.Get(label.Font);
        // Label sizes are in canvas units, so text grows and shrinks with the canvas.
        var size = label.Size * fit.Scale;
        var measured = Raylib.MeasureTextEx(font, label.Text, size, 0f);
        var anchor = fit.ToWindow(label.Position);
        // The anchor's number is row * 3 + column. Value 5 gives column 2 and row 1, so a 200 x 40
        // box anchored at (540, 960) starts at (340, 940).
        var h = (int)label.Anchor % 3;
        var v = (int)label.Anchor / 3;
        var x = anchor.X - measured.X * (h * 0.5f);
        var y = anchor.Y - measured.Y * (v * 0.5f);
        return (new Rectangle(x, y, measured.X, measured.Y), size);
    }
}
