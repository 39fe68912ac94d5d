/*
 * Draws the shop tile, the lock laid over it, the frame round a selected one and the dialog panel.
 * All pairs each sprite name with a pixel size and a painter, and the program renders those jobs
 * after checking their names. Slot, LockOverlay and SelectionFrame all take their geometry from
 * TileFace and TileRadius, so that they line up when stacked; a change to either moves the three
 * together. Panel has its own measures. Painters work from back to front: shadow, rim, face, then
 * details.
 */
using Marblefall.Game.Look;
using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>The shop's item tile, lock overlay and selection frame, and the dialog panel.</summary>
internal static class ShopArt
{
    /// <summary>
    /// A share of the tile's width: 40 px on a 200 px tile.
    /// </summary>
    private const float TileRadius = 0.2f;

    /// <summary>
    /// The names drawn must match SpriteNames.Everything() exactly, or the program stops before
    /// writing any sprite; add or remove a name in both places.
    /// </summary>
    public static IEnumerable<SpriteJob> All()
    {
        yield return new(SpriteNames.ShopSlot, 200, 200, Slot);
        yield return new(SpriteNames.LockOverlay, 200, 200, LockOverlay);
        yield return new(SpriteNames.SelectionFrame, 220, 220, SelectionFrame);
        yield return new(SpriteNames.Panel, 256, 256, Panel);
    }

    /// <summary>The tile's face, inset so its rim and shadow fit; overlay and frame line up with it.</summary>
    private static SKRect TileFace(float w, float h) => new(w * 0.06f, h * 0.05f, w * 0.94f, h * 0.89f);

    private static void Slot(SKCanvas c, float w, float h)
    {
        var face = TileFace(w, h);
        var radius = w * TileRadius;
        // The body reaches 0.05h below the face, so the face drawn over it leaves a lip. At 200 px
        // the face spans 12 to 188 across and 10 to 178 down, and the body ends at 188.
        using var body = Ink.RoundRect(new SKRect(face.Left, face.Top, face.Right, face.Bottom + h * 0.05f), radius);
        Ink.SoftShadow(c, body, h * 0.03f, w * 0.025f, 0.3f);
        using var rim = Ink.Fill(Ink.Hex(0xB9C4E4));
        c.DrawPath(body, rim);
        using var facePath = Ink.RoundRect(face, radius);
        using var fill = Ink.Vertical(face.Top, face.Bottom, Ink.White, Ink.Hex(0xEEF2FC));
        c.DrawPath(facePath, fill);
        // A soft well in the middle where the ball icon sits.
        using var well = Ink.Radial(new SKPoint(w / 2f, face.MidY + h * 0.04f), w * 0.36f,
            [Ink.Alpha(Ink.Hex(0xC9D4F2), 0.7f), Ink.Alpha(Ink.Hex(0xC9D4F2), 0f)], null);
        // The gradient reaches zero alpha at this same radius, so the circle shows no edge; change
        // both together.
        c.DrawCircle(w / 2f, face.MidY + h * 0.04f, w * 0.36f, well);
    }

    private static void LockOverlay(SKCanvas c, float w, float h)
    {
        var face = TileFace(w, h);
        using var dim = Ink.Fill(Ink.Alpha(Ink.Hex(0x1E2452), 0.55f));
        // Includes the lip below the face, so the dimming covers the whole tile that Slot draws.
        c.DrawRoundRect(new SKRect(face.Left, face.Top, face.Right, face.Bottom + h * 0.05f), w * TileRadius, w * TileRadius, dim);

        var cx = w / 2f;
        var cy = face.MidY + h * 0.05f;
        var bw = w * 0.4f;
        var bh = h * 0.32f;
        var bodyRect = new SKRect(cx - bw / 2f, cy - bh * 0.3f, cx + bw / 2f, cy + bh * 0.7f);
        using var shackleOutline = Ink.Stroke(Ink.Outline, w * 0.1f);
        using var shackle = Ink.Stroke(Ink.Hex(0xDDE3F0), w * 0.055f);
        var shackleRect = new SKRect(cx - bw * 0.32f, bodyRect.Top - bh * 0.62f, cx + bw * 0.32f, bodyRect.Top + bh * 0.5f);
        using var arc = new SKPath();
        // The legs end 2 px inside the lock body, which is drawn later and hides their ends.
        arc.MoveTo(shackleRect.Left, bodyRect.Top + 2f);
        arc.LineTo(shackleRect.Left, shackleRect.MidY - shackleRect.Height * 0.1f);
        // The box is as high as it is wide, for a true half circle, and false joins the arc to the
        // leg instead of starting a new piece.
        arc.ArcTo(new SKRect(shackleRect.Left, shackleRect.Top, shackleRect.Right, shackleRect.Top + shackleRect.Width), 180f, 180f, false);
        arc.LineTo(shackleRect.Right, bodyRect.Top + 2f);
        c.DrawPath(arc, shackleOutline);
        c.DrawPath(arc, shackle);

        using var bodyPath = Ink.RoundRect(bodyRect, w * 0.06f);
        Ink.SoftShadow(c, bodyPath, h * 0.02f, w * 0.015f, 0.4f);
        using var bodyOutline = Ink.Stroke(Ink.Outline, w * 0.045f);
        // The fill drawn next covers the inner half of this stroke, leaving 0.0225w visible, the
        // same border the shackle shows.
        c.DrawPath(bodyPath, bodyOutline);
        using var body = Ink.Vertical(bodyRect.Top, bodyRect.Bottom, Ink.Hex(0xFFD84A), Ink.Hex(0xF2A20C));
        c.DrawPath(bodyPath, body);
        Ink.Gloss(c, bodyPath, bodyRect, 0.45f);
        using var hole = Ink.Fill(Ink.Hex(0x6B3D00));
        c.DrawCircle(cx, bodyRect.MidY - bh * 0.06f, w * 0.035f, hole);
        c.DrawRoundRect(new SKRect(cx - w * 0.014f, bodyRect.MidY - bh * 0.06f, cx + w * 0.014f, bodyRect.MidY + bh * 0.22f), 3, 3, hole);
    }

    private static void SelectionFrame(SKCanvas c, float w, float h)
    {
        // Sized to sit over a 200 px tile with room for its glow; the stroke runs along the tile's edge.
        var scale = w / 220f;
        // The frame is laid out for a 200 px tile centred in 220 px, hence the offset of 10. The
        // added 0.045h is 9.9 px, which follows the tile's 10 px lip.
        var face = TileFace(200f * scale, 200f * scale);
        var offset = 10f * scale;
        var rect = new SKRect(face.Left + offset, face.Top + offset, face.Right + offset, face.Bottom + h * 0.045f + offset);
        var radius = 200f * scale * TileRadius;
        var green = UiPalette.Selection.Sk();
        using var glow = Ink.Stroke(Ink.Alpha(green, 0.6f), w * 0.08f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, w * 0.02f);
        // Strokes on the same edge go from widest to narrowest (17.6, 15.4, 9.9 and 2.64 px at
        // full size), so each leaves the one below showing on both sides.
        c.DrawRoundRect(rect, radius, radius, glow);
        using var outline = Ink.Stroke(Ink.Darker(green, 0.4f), w * 0.07f);
        c.DrawRoundRect(rect, radius, radius, outline);
        using var stroke = Ink.Stroke(green, w * 0.045f);
        c.DrawRoundRect(rect, radius, radius, stroke);
        using var shine = Ink.Stroke(Ink.Alpha(Ink.White, 0.7f), w * 0.012f);
        // The same size as rect but 0.008w higher, which puts the shine off the middle of the
        // green stroke.
        var inner = new SKRect(rect.Left, rect.Top - w * 0.008f, rect.Right, rect.Bottom - w * 0.008f);
        c.DrawRoundRect(inner, radius, radius, shine);
    }

    /// <summary>A white dialog panel with a pale rim; drawn small with even borders so it can be stretched.</summary>
    private static void Panel(SKCanvas c, float w, float h)
    {
        var face = new SKRect(w * 0.06f, h * 0.05f, w * 0.94f, h * 0.88f);
        var radius = w * 0.16f;
        // At 256 px the body ends about 10 px below the face, which forms the rim, and the corners
        // curve until about 56 px from the left edge; a stretch that cuts in closer would distort
        // them.
        using var body = Ink.RoundRect(new SKRect(face.Left, face.Top, face.Right, face.Bottom + h * 0.04f), radius);
        Ink.SoftShadow(c, body, h * 0.03f, w * 0.025f, 0.3f);
        using var rim = Ink.Fill(Ink.Hex(0xC7D0EC));
        c.DrawPath(body, rim);
        using var facePath = Ink.RoundRect(face, radius);
        using var fill = Ink.Vertical(face.Top, face.Bottom, Ink.White, Ink.Hex(0xF3F6FF));
        c.DrawPath(facePath, fill);
    }
}
