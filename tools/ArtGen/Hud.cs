/*
 * Describes the coins, stars, progress bar, counter and small icons of the level screen as lazy
 * jobs whose callbacks draw when a job is run. Coin, FilledStar and EmptyStar take a centre and
 * radius, so one drawing serves sprites of different sizes, and the video icon borrows its base
 * and symbol from Buttons. Progress and Counter cut a pill into a left cap, a stretchable body and
 * a right cap. PiecePath gives the outer shape for both, and its side argument picks the piece.
 * The cut edges must stay straight and alike, or a joint shows when the pieces are put together.
 */
using Marblefall.Game.Look;
using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>Coins, stars, the progress bar's pieces, the 3D counter's pieces and the small icons of the in-level screen.</summary>
internal static class Hud
{
    public static IEnumerable<SpriteJob> All()
    {
        yield return new(SpriteNames.Coin, 128, 128, (c, w, h) => Coin(c, w / 2f, h / 2f, w * 0.44f));
        yield return new(SpriteNames.CoinFlying, 64, 64, (c, w, h) =>
        {
            Coin(c, w / 2f, h / 2f, w * 0.4f);
            Effects.Twinkle(c, w * 0.78f, h * 0.2f, w * 0.16f, Ink.White);
        });
        // A star reaches r above its centre but only about 0.81r below it, so the centre is moved
        // down a little. At 160 pixels it spans roughly y 10 to 143.
        yield return new(SpriteNames.StarFilled, 160, 160, (c, w, h) => FilledStar(c, w / 2f, h * 0.52f, w * 0.46f));
        yield return new(SpriteNames.StarEmpty, 160, 160, (c, w, h) => EmptyStar(c, w / 2f, h * 0.52f, w * 0.46f));
        yield return new(SpriteNames.StarFlying, 96, 96, (c, w, h) =>
        {
            using var glow = Ink.Radial(new SKPoint(w / 2f, h / 2f), w * 0.5f,
                [Ink.Alpha(Ink.Hex(0xFFF2A8), 0.85f), Ink.Alpha(Ink.Hex(0xFFD23F), 0f)], null);
            c.DrawCircle(w / 2f, h / 2f, w * 0.5f, glow);
            FilledStar(c, w / 2f, h * 0.52f, w * 0.34f);
        });
        yield return new(SpriteNames.BallIcon, 96, 96, (c, w, h) =>
            BallArt.DrawBall(c, w / 2f, h / 2f, w * 0.42f, BallPalette.OriginalBallMaterials[3], BallPattern.Solid, BallShape.Sphere));
        yield return new(SpriteNames.VideoIcon, 96, 96, (c, w, h) =>
        {
            Buttons.DrawRoundBase(c, w / 2f, h * 0.46f, w * 0.4f, w * 0.04f, UiPalette.Video);
            Buttons.DrawGlyph(c, Glyphs.Camera, w / 2f, h * 0.46f, w * 0.22f, UiPalette.Video.Rim.Sk());
        });

        foreach (var job in Progress()) yield return job;
        foreach (var job in Counter()) yield return job;
    }

    public static void Coin(SKCanvas c, float cx, float cy, float r)
    {
        // Discs are stacked from large to small, so each ring is what the next one leaves
        // uncovered: the dark edge shows from 0.92r to r and the rim from 0.72r to 0.92r. Changing
        // the order would hide the smaller ones.
        var edge = Ink.Hex(0xB86A00);
        using var shadow = Ink.Circle(cx, cy, r);
        Ink.SoftShadow(c, shadow, r * 0.08f, r * 0.05f, 0.3f);
        using var outline = Ink.Fill(edge);
        c.DrawCircle(cx, cy, r, outline);
        using var rim = Ink.Vertical(cy - r, cy + r, Ink.Hex(0xFFE27A), Ink.Hex(0xE89A10));
        c.DrawCircle(cx, cy, r * 0.92f, rim);
        // The gradient runs over the full coin, not just the face, so the face shows only its
        // middle part and looks flatter than the rim.
        using var face = Ink.Vertical(cy - r, cy + r, Ink.Hex(0xFFD84A), Ink.Hex(0xFFB020));
        c.DrawCircle(cx, cy, r * 0.72f, face);
        using var groove = Ink.Stroke(Ink.Alpha(edge, 0.5f), r * 0.05f);
        c.DrawCircle(cx, cy, r * 0.72f, groove);
        // An embossed star: a darker copy a little lower under a lighter one.
        using var lowStar = Ink.Star(cx, cy + r * 0.05f, r * 0.44f, r * 0.2f, r * 0.05f);
        using var lowPaint = Ink.Fill(Ink.Hex(0xD98A00));
        c.DrawPath(lowStar, lowPaint);
        using var star = Ink.Star(cx, cy, r * 0.44f, r * 0.2f, r * 0.05f);
        using var starPaint = Ink.Vertical(cy - r * 0.44f, cy + r * 0.4f, Ink.Hex(0xFFF4C2), Ink.Hex(0xFFD04A));
        c.DrawPath(star, starPaint);
        using var disc = Ink.Circle(cx, cy, r * 0.92f);
        Ink.Gloss(c, disc, disc.Bounds, 0.45f);
    }

    public static void FilledStar(SKCanvas c, float cx, float cy, float r)
    {
        // The outline is stroked before the fill, which covers its inner half and leaves 0.06r
        // showing outside the shape.
        using var star = Ink.Star(cx, cy, r, r * 0.5f, r * 0.16f);
        Ink.SoftShadow(c, star, r * 0.08f, r * 0.05f, 0.3f);
        using var outline = Ink.Stroke(Ink.Hex(0xC0640A), r * 0.12f);
        c.DrawPath(star, outline);
        using var fill = Ink.Vertical(cy - r, cy + r, Ink.Hex(0xFFF07A), Ink.Hex(0xFFB21E));
        c.DrawPath(star, fill);
        using var inner = Ink.Star(cx, cy + r * 0.04f, r * 0.62f, r * 0.31f, r * 0.1f);
        using var innerPaint = Ink.Vertical(cy - r * 0.6f, cy + r * 0.6f, Ink.Hex(0xFFE45C), Ink.Hex(0xFFC42E));
        c.DrawPath(inner, innerPaint);
        Ink.Gloss(c, star, star.Bounds, 0.5f);
    }

    public static void EmptyStar(SKCanvas c, float cx, float cy, float r)
    {
        // Same outer and inner radius, rounding and stroke width as FilledStar, so a filled star
        // drawn at the same place and size covers this one exactly. Change the two together.
        using var star = Ink.Star(cx, cy, r, r * 0.5f, r * 0.16f);
        using var outline = Ink.Stroke(Ink.Alpha(Ink.White, 0.9f), r * 0.12f);
        c.DrawPath(star, outline);
        // The fill is translucent, so unlike in FilledStar the inner half of the stroke still
        // shows faintly through it.
        using var fill = Ink.Vertical(cy - r, cy + r, Ink.Alpha(Ink.Hex(0x1E2452), 0.55f), Ink.Alpha(Ink.Hex(0x1E2452), 0.75f));
        c.DrawPath(star, fill);
    }

    /// <summary>
    /// The bar's pieces are white shaded in grey, so the bar's fill and background colours tint them; every piece
    /// has the same vertical profile so the caps meet the body without a seam.
    /// </summary>
    private static IEnumerable<SpriteJob> Progress()
    {
        const int h = SpriteMetrics.ProgressHeight;
        const int cap = SpriteMetrics.ProgressCapWidth;
        const int body = SpriteMetrics.ProgressBodyWidth;
        // These build a new paint at each call because Piece disposes the one it gets; a shared
        // paint would be dead after the first piece. The gradient depends on height alone, so caps
        // and body match row by row. The dark top makes the background look sunken, while the fill
        // darkens downwards and looks raised.
        SKPaint Background() => Ink.Vertical(0, h, [Ink.Hex(0xB0B0B0), Ink.Hex(0xFFFFFF), Ink.Hex(0xFFFFFF)], [0f, 0.35f, 1f]);
        SKPaint Fill() => Ink.Vertical(0, h, [Ink.Hex(0xFFFFFF), Ink.Hex(0xFFFFFF), Ink.Hex(0xD8D8D8), Ink.Hex(0xB8B8B8)], [0f, 0.4f, 0.55f, 1f]);
        yield return new(SpriteNames.ProgressBackgroundLeft, cap, h, (c, w, hh) => Piece(c, w, hh, -1, Background()));
        yield return new(SpriteNames.ProgressBackgroundBody, body, h, (c, w, hh) => Piece(c, w, hh, 0, Background()));
        yield return new(SpriteNames.ProgressBackgroundRight, cap, h, (c, w, hh) => Piece(c, w, hh, 1, Background()));
        yield return new(SpriteNames.ProgressFillLeft, cap, h, (c, w, hh) => Piece(c, w, hh, -1, Fill(), shine: true));
        yield return new(SpriteNames.ProgressFillBody, body, h, (c, w, hh) => Piece(c, w, hh, 0, Fill(), shine: true));
        yield return new(SpriteNames.ProgressFillRight, cap, h, (c, w, hh) => Piece(c, w, hh, 1, Fill(), shine: true));
    }

    /// <summary>One piece of a pill cut in three: side -1 the left cap, 0 the body, 1 the right cap.</summary>
    private static void Piece(SKCanvas c, float w, float h, int side, SKPaint paint, bool shine = false)
    {
        using var shape = PiecePath(w, h, side, 0f);
        c.DrawPath(shape, paint);
        if (shine)
        {
            // A bright strip along the top, inset from the edge, gives the fill its glassy look.
            c.Save();
            // The clip is set before the translate, so it stays on the piece while the strip
            // moves. With h = 100 the strip is 30 high, lies from y 14 to 44 and starts 22 in from
            // the outer end of a cap.
            c.ClipPath(shape, SKClipOperation.Intersect, true);
            using var strip = Ink.Fill(Ink.Alpha(Ink.White, 0.9f));
            var inset = h * 0.22f;
            using var stripPath = PiecePath(w, h * 0.3f, side, inset);
            c.Translate(0, h * 0.14f);
            c.DrawPath(stripPath, strip);
            c.Restore();
        }
        // Piece owns the paint it is handed, so callers must pass a fresh one and not use it
        // again.
        paint.Dispose();
    }

    private static SKPath PiecePath(float w, float h, int side, float inset)
    {
        var p = new SKPath();
        // A cap is a full pill whose far end lies outside the sprite, so the canvas edge cuts it
        // where the sides are straight. With w = 60 and h = 40 the left cap's pill runs to x = 100
        // and its far curve starts at 80. The near curve takes r plus the inset, so a cap narrower
        // than that would be cut before reaching full height and would step at the body.
        var r = h / 2f;
        switch (side)
        {
            case -1:
                p.AddRoundRect(new SKRect(inset, 0, w + r * 2f, h), r, r);
                break;
            case 1:
                p.AddRoundRect(new SKRect(-r * 2f, 0, w - inset, h), r, r);
                break;
            default:
                // One pixel of overrun on both sides keeps the antialiased ends off the sprite,
                // which would otherwise show as faint joints. The inset has no meaning for a body
                // and is ignored.
                p.AddRect(new SKRect(-1, 0, w + 1, h));
                break;
        }
        return p;
    }

    /// <summary>The 3D counter's background: a dark translucent pill with a light edge, its colours baked in.</summary>
    private static IEnumerable<SpriteJob> Counter()
    {
        const int h = SpriteMetrics.CounterHeight;
        yield return new(SpriteNames.CounterLeft, SpriteMetrics.CounterCapWidth, h, (c, w, hh) => CounterPiece(c, w, hh, -1));
        yield return new(SpriteNames.CounterBody, SpriteMetrics.CounterBodyWidth, h, (c, w, hh) => CounterPiece(c, w, hh, 0));
        yield return new(SpriteNames.CounterRight, SpriteMetrics.CounterCapWidth, h, (c, w, hh) => CounterPiece(c, w, hh, 1));
    }

    private static void CounterPiece(SKCanvas c, float w, float h, int side)
    {
        // Filling the whole pill with the light colour and then laying a smaller one inside leaves
        // a border of width edge. With h = 100 the edge is 8, and the inner radius of 42 shares
        // its centre with the outer 50, so the border is even round the curve.
        var edge = h * 0.08f;
        var baseColor = UiPalette.CounterBackground.Sk();
        using var outer = PiecePath(w, h, side, 0f);
        using var edgePaint = Ink.Fill(Ink.Alpha(Ink.White, 0.85f));
        c.DrawPath(outer, edgePaint);
        c.Save();
        c.Translate(0, edge);
        var innerH = h - edge * 2f;
        // Only the outer end is inset by edge. The other end runs past the sprite as in PiecePath,
        // so no light line appears where pieces meet.
        using var inner = side switch
        {
            -1 => Ink.RoundRect(new SKRect(edge, 0, w + innerH, innerH), innerH / 2f),
            1 => Ink.RoundRect(new SKRect(-innerH, 0, w - edge, innerH), innerH / 2f),
            _ => Ink.RoundRect(new SKRect(-1, 0, w + 1, innerH), 0f),
        };
        using var fill = Ink.Vertical(0, innerH, Ink.Lighter(baseColor, 0.15f), baseColor);
        // Src replaces the pixels below instead of blending with them. The background colour's own
        // alpha is kept; with normal blending the light pill would shine through and whiten the
        // middle.
        fill.BlendMode = SKBlendMode.Src;
        c.DrawPath(inner, fill);
        c.Restore();
    }
}
