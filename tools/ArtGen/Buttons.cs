/*
 * Describes the button sprites as a lazy list of jobs, each holding a name, a pixel size and a
 * callback that draws when the job is run. Round builds its callback from DrawRoundBase, DrawGlyph
 * and, on request, VideoBadge, painted in that order so the symbol lies on the face and the badge
 * on both. Pill paints the same shadow, outline, rim, face and gloss stack on a wide shape without
 * a symbol. The three public drawing methods take a centre and a radius or scale, so other sprites
 * can reuse them at any size.
 */
using Marblefall.Game.Look;
using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>Round icon buttons and wide pill buttons: a coloured face on a deeper rim, outlined, with a soft shadow.</summary>
internal static class Buttons
{
    public static IEnumerable<SpriteJob> All()
    {
        var size = SpriteMetrics.RoundButtonSize;
        yield return Round(SpriteNames.ButtonSettings, UiPalette.Settings, Glyphs.Gear, size);
        yield return Round(SpriteNames.ButtonShop, UiPalette.Shop, Glyphs.Bag, size);
        yield return Round(SpriteNames.ButtonSoundOn, UiPalette.Toggle, Glyphs.SoundOn, size);
        yield return Round(SpriteNames.ButtonSoundOff, UiPalette.ToggleOff, Glyphs.SoundOff, size);
        yield return Round(SpriteNames.ButtonVibrationOn, UiPalette.Toggle, Glyphs.VibrationOn, size);
        yield return Round(SpriteNames.ButtonVibrationOff, UiPalette.ToggleOff, Glyphs.VibrationOff, size);
        yield return Round(SpriteNames.ButtonPrivacy, UiPalette.Notice, Glyphs.Shield, size);
        yield return Round(SpriteNames.ButtonUserInfo, UiPalette.Settings, Glyphs.Person, size);
        yield return Round(SpriteNames.ButtonAgeNotice, UiPalette.AgeNotice, Glyphs.AgeTwelve, size);
        yield return Round(SpriteNames.ButtonRestart, UiPalette.Restart, Glyphs.Restart, size);
        yield return Round(SpriteNames.ButtonSkip, UiPalette.Video, Glyphs.Skip, size, videoBadge: true);
        yield return Round(SpriteNames.ButtonNextLevel, UiPalette.Primary, Glyphs.NextArrow, size);
        yield return Round(SpriteNames.ButtonVideo, UiPalette.Video, Glyphs.Camera, size);
        yield return Round(SpriteNames.ButtonClose, UiPalette.Close, Glyphs.Cross, size);

        yield return Pill(SpriteNames.PillGreen, UiPalette.Primary);
        yield return Pill(SpriteNames.PillOrange, UiPalette.Secondary);
        yield return Pill(SpriteNames.PillPurple, UiPalette.Video);
        yield return Pill(SpriteNames.PillGrey, UiPalette.Disabled);
    }

    private static SpriteJob Round(string name, ButtonStyle style, Action<SKCanvas, SKColor> glyph, int size, bool videoBadge = false) =>
        new(name, size, size, (c, w, h) =>
        {
            // Measures are fractions of the sprite, with the centre above the middle to leave room
            // for the rim and shadow. At 200 pixels r is 80, cy 92 and depth 9, so the body ends
            // at 181 and its shadow, dropped by 12.6, at about 194 before the blur.
            var r = w * 0.4f;
            var cx = w / 2f;
            var cy = h * 0.46f;
            var depth = w * 0.045f;
            DrawRoundBase(c, cx, cy, r, depth, style);
            DrawGlyph(c, glyph, cx, cy, r * 0.56f, style.Rim.Sk());
            if (videoBadge) VideoBadge(c, cx + r * 0.7f, cy + r * 0.68f, r * 0.36f);
        });

    public static void DrawRoundBase(SKCanvas c, float cx, float cy, float r, float depth, ButtonStyle style)
    {
        var face = style.Face.Sk();
        var rim = style.Rim.Sk();
        var outline = Ink.Darker(rim, 0.35f);
        // The body is the face circle joined with a copy moved down by depth. The face later
        // covers the upper circle, which leaves a crescent of rim showing at the bottom as the
        // button's thickness.
        using var body = new SKPath();
        body.AddCircle(cx, cy, r);
        using var lower = new SKPath();
        lower.AddCircle(cx, cy + depth, r);
        body.Op(lower, SKPathOp.Union, body);

        Ink.SoftShadow(c, body, depth * 1.4f, r * 0.06f, 0.35f);
        // The stroke is centred on the edge and the rim fill then hides its inner half, so about r
        // * 0.035 of outline stays visible. Filling first would let the line eat into the rim.
        using var outlinePaint = Ink.Stroke(outline, r * 0.07f);
        c.DrawPath(body, outlinePaint);
        using var rimPaint = Ink.Fill(rim);
        c.DrawPath(body, rimPaint);

        using var facePath = Ink.Circle(cx, cy, r);
        using var facePaint = Ink.Vertical(cy - r, cy + r, Ink.Lighter(face, 0.22f), face);
        c.DrawPath(facePath, facePaint);
        // A thin light ring inside the edge gives the face a moulded, toy-like lip.
        using var lip = Ink.Stroke(Ink.Alpha(Ink.Lighter(face, 0.6f), 0.55f), r * 0.035f);
        c.DrawCircle(cx, cy, r * 0.93f, lip);
        Ink.Gloss(c, facePath, facePath.Bounds, 0.38f);
    }

    /// <summary>The symbol with a darker copy under it, each in its own layer so a glyph's cut-outs stay local.</summary>
    public static void DrawGlyph(SKCanvas c, Action<SKCanvas, SKColor> glyph, float cx, float cy, float scale, SKColor shade)
    {
        // The dark copy comes first so the white one covers all but its lower edge. Glyphs are
        // drawn around the origin in units of scale; the offset is applied before scaling and so
        // stays in the caller's units. Restore drops the layer and the transform together, so the
        // second pass starts afresh.
        foreach (var (dy, color) in new[] { (scale * 0.09f, Ink.Darker(shade, 0.1f)), (0f, Ink.White) })
        {
            c.SaveLayer();
            c.Translate(cx, cy + dy);
            c.Scale(scale);
            glyph(c, color);
            c.Restore();
        }
    }

    /// <summary>The little play badge that marks a button which plays a video.</summary>
    public static void VideoBadge(SKCanvas c, float cx, float cy, float r)
    {
        using var drop = Ink.Fill(Ink.Alpha(Ink.Outline, 0.35f));
        c.DrawCircle(cx, cy + r * 0.08f, r * 1.12f, drop);
        using var ring = Ink.Fill(Ink.White);
        c.DrawCircle(cx, cy, r * 1.12f, ring);
        using var disc = Ink.Vertical(cy - r, cy + r, Ink.Hex(0xFF6A6A), Ink.Hex(0xE8333A));
        c.DrawCircle(cx, cy, r, disc);
        using var play = new SKPath();
        // The triangle reaches further right than left because its weight sits near the flat side:
        // the corners average to about cx - 0.05r, which makes it look centred.
        play.MoveTo(cx - r * 0.32f, cy - r * 0.45f);
        play.LineTo(cx + r * 0.5f, cy);
        play.LineTo(cx - r * 0.32f, cy + r * 0.45f);
        play.Close();
        using var white = Ink.Fill(Ink.White);
        c.DrawPath(play, white);
    }

    private static SpriteJob Pill(string name, ButtonStyle style) => new(name, 420, 150, (c, w, h) =>
    {
        var face = style.Face.Sk();
        var rim = style.Rim.Sk();
        var depth = h * 0.08f;
        // At 420 by 150 the face runs from y 12 to 120 with a radius of 54, and the body goes on
        // to 132. The 30 pixels left at the top and bottom hold the outline and the shadow.
        var rect = new SKRect(w * 0.04f, h * 0.08f, w * 0.96f, h * 0.8f);
        var radius = rect.Height / 2f;
        using var body = Ink.RoundRect(new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom + depth), radius);
        Ink.SoftShadow(c, body, depth * 1.2f, h * 0.03f, 0.35f);
        using var outline = Ink.Stroke(Ink.Darker(rim, 0.35f), h * 0.04f);
        c.DrawPath(body, outline);
        using var rimPaint = Ink.Fill(rim);
        c.DrawPath(body, rimPaint);
        using var facePath = Ink.RoundRect(rect, radius);
        using var facePaint = Ink.Vertical(rect.Top, rect.Bottom, Ink.Lighter(face, 0.2f), face);
        c.DrawPath(facePath, facePaint);
        Ink.Gloss(c, facePath, rect, 0.4f);
    });
}
