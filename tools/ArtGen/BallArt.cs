/*
 * Paints the ball pictures with Skia. SkinIcons hands out one job per catalogued skin, and its
 * callback draws a ground shadow and then one ball or a small group through DrawBall. DrawBall
 * strokes the outline, clips to the ball's shape, lays down the layers of the material's finish,
 * and adds the highlight once the clip is lifted. Later layers cover earlier ones, so the order of
 * calls matters. Sizes are fractions of the radius, and y grows downwards.
 */
using Marblefall.Game.Look;
using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>Glossy balls: a base colour, a pattern, shading from the upper left, a sharp highlight and an outline.</summary>
internal static class BallArt
{
    /// <summary>
    /// Jobs are produced lazily, and the callback keeps its own skin, since each pass of a foreach
    /// has a fresh variable.
    /// </summary>
    public static IEnumerable<SpriteJob> SkinIcons()
    {
        var size = SpriteMetrics.SkinIconSize;
        foreach (var skin in SkinCatalog.All)
            yield return new(skin.IconSprite, size, size, (c, w, h) => SkinIcon(c, w, h, skin));
    }

    private static void SkinIcon(SKCanvas c, float w, float h, SkinLook skin)
    {
        var r = w * 0.4f;
        var cx = w / 2f;
        // The centre sits a little above the middle to leave room for the shadow: on a 100 px
        // square the radius is 40, the ball ends at 86 and the shadow spans about 83 to 91.
        var cy = h * 0.46f;
        using var ground = Ink.Blurred(new SKColor(20, 24, 60, 70), w * 0.02f);
        c.DrawOval(new SKRect(cx - r * 0.75f, cy + r * 0.92f, cx + r * 0.75f, cy + r * 1.12f), ground);
        if (skin.Pattern == BallPattern.Theme)
        {
            // The theme family's balls, a few together: this skin is "the balls the level gives you".
            var m = BallPalette.OriginalBallMaterials;
            // The lower two come first so that the top ball overlaps them. Index 3 means the
            // palette needs at least four materials.
            DrawBall(c, cx - r * 0.46f, cy + r * 0.3f, r * 0.56f, m[3], BallPattern.Solid, BallShape.Sphere);
            DrawBall(c, cx + r * 0.46f, cy + r * 0.3f, r * 0.56f, m[2], BallPattern.Solid, BallShape.Sphere);
            DrawBall(c, cx, cy - r * 0.4f, r * 0.56f, m[0], BallPattern.Solid, BallShape.Sphere);
            return;
        }
        // Only the X scale counts. The clamp holds the radius to at most 0.448 of the width, so a
        // large skin still fits between the sides.
        var scale = Math.Clamp(skin.Scale.X, 0.8f, 1.12f);
        DrawBall(c, cx, cy, r * scale, skin.Materials[0], skin.Pattern, skin.Shape);
    }

    /// <summary>
    /// Pattern is used only by the finishes of the default branch; metal and glass ignore it. Only
    /// glass receives the colour with its own alpha, the others are painted opaque.
    /// </summary>
    public static void DrawBall(SKCanvas c, float cx, float cy, float r, BallMaterialLook m, BallPattern pattern, BallShape shape)
    {
        var baseColor = m.Color.Sk();
        var opaqueBase = baseColor.WithAlpha(255);
        using var outlineShape = shape == BallShape.Faceted ? Gem(cx, cy, r) : Ink.Circle(cx, cy, r);
        using var outline = Ink.Stroke(Ink.Darker(opaqueBase, m.Finish == BallFinish.Metal ? 0.55f : 0.45f), r * 0.07f);
        // The stroke straddles the edge and the body then covers its inner half, so an opaque ball
        // with r = 100 shows 3.5 of the 7 px.
        c.DrawPath(outlineShape, outline);

        c.Save();
        // The fills below reach past the radius and rely on this clip to end exactly at the edge,
        // or at the polygon for a faceted ball.
        c.ClipPath(outlineShape, SKClipOperation.Intersect, true);
        switch (m.Finish)
        {
            case BallFinish.Metal:
                Metal(c, cx, cy, r, opaqueBase);
                break;
            case BallFinish.Glass:
                Glass(c, cx, cy, r, baseColor, shape);
                break;
            default:
                using (var fill = Ink.Fill(opaqueBase)) c.DrawCircle(cx, cy, r * 1.05f, fill);
                // The pattern goes under the shading, so it darkens with the ball.
                Patterns.Draw(c, cx, cy, r, pattern, m);
                Shade(c, cx, cy, r, opaqueBase, m.Finish == BallFinish.Matte ? 0.45f : 0.5f);
                break;
        }
        c.Restore();
        if (m.Finish != BallFinish.Matte) Highlight(c, cx, cy, r);
    }

    /// <summary>Deeper towards the lower right, as if lit from the upper left; a faint bounce light along the bottom.</summary>
    private static void Shade(SKCanvas c, float cx, float cy, float r, SKColor baseColor, float strength)
    {
        // The shadow side is the colour itself, deeper and a little towards violet, so yellows go amber, not olive.
        var dark = Ink.Mix(Ink.Darker(baseColor, 0.6f), Ink.Hex(0x4A2478), 0.3f);
        // Clear out to 0.42 of the gradient, about 0.65 r from the lit point, then darkening. The
        // far rim lies about 1.46 r away and gets some 90% of the full strength.
        using var shade = Ink.Radial(new SKPoint(cx - r * 0.3f, cy - r * 0.35f), r * 1.55f,
            [dark.WithAlpha(0), dark.WithAlpha(0), dark.WithAlpha((byte)(strength * 255f))], [0f, 0.42f, 1f]);
        c.DrawCircle(cx, cy, r * 1.1f, shade);
        // Centred just below the ball, so the clip leaves only the upper part of the glow.
        using var bounce = Ink.Radial(new SKPoint(cx + r * 0.2f, cy + r * 1.05f), r * 0.7f,
            [Ink.Alpha(Ink.White, 0.28f), Ink.Alpha(Ink.White, 0f)], null);
        c.DrawCircle(cx + r * 0.2f, cy + r * 1.05f, r * 0.7f, bounce);
    }

    private static void Highlight(SKCanvas c, float cx, float cy, float r)
    {
        c.Save();
        // A negative angle turns counter-clockwise, which tilts the ovals along the upper left
        // rim. The dot is drawn after the restore and so is not turned.
        c.RotateDegrees(-35f, cx - r * 0.38f, cy - r * 0.42f);
        using var soft = Ink.Blurred(Ink.Alpha(Ink.White, 0.55f), r * 0.06f);
        c.DrawOval(new SKRect(cx - r * 0.66f, cy - r * 0.6f, cx - r * 0.1f, cy - r * 0.24f), soft);
        using var sharp = Ink.Fill(Ink.Alpha(Ink.White, 0.95f));
        c.DrawOval(new SKRect(cx - r * 0.56f, cy - r * 0.52f, cx - r * 0.24f, cy - r * 0.34f), sharp);
        c.Restore();
        using var dot = Ink.Fill(Ink.Alpha(Ink.White, 0.9f));
        c.DrawCircle(cx - r * 0.12f, cy - r * 0.58f, r * 0.06f, dot);
    }

    /// <summary>Chrome and gold: a sky band above a dark horizon, a warm ground below, all in the metal's tint.</summary>
    private static void Metal(SKCanvas c, float cx, float cy, float r, SKColor tint)
    {
        // The dark stop at 0.52 lies 0.04 r below the centre; the quick drop from 0.38 makes the
        // horizon.
        using var bands = Ink.Vertical(cy - r, cy + r,
            [Ink.Lighter(tint, 0.75f), Ink.Lighter(tint, 0.25f), Ink.Darker(tint, 0.55f), Ink.Darker(tint, 0.2f), Ink.Lighter(tint, 0.35f), Ink.Darker(tint, 0.3f)],
            [0f, 0.38f, 0.52f, 0.6f, 0.85f, 1f]);
        c.DrawCircle(cx, cy, r * 1.05f, bands);
        // The horizon curves with the sphere.
        using var horizon = Ink.Stroke(Ink.Alpha(Ink.Darker(tint, 0.7f), 0.5f), r * 0.05f);
        // Angles run clockwise from the right, so 200 to 340 is the upper side of the oval. Its
        // ends lie outside the ball and are clipped off.
        c.DrawArc(new SKRect(cx - r * 1.3f, cy - r * 0.3f, cx + r * 1.3f, cy + r * 0.35f), 200f, 140f, false, horizon);
        using var window = Ink.Fill(Ink.Alpha(Ink.White, 0.55f));
        c.DrawRoundRect(new SKRect(cx + r * 0.18f, cy - r * 0.62f, cx + r * 0.42f, cy - r * 0.3f), r * 0.05f, r * 0.05f, window);
        Shade(c, cx, cy, r, tint, 0.35f);
    }

    private static void Glass(SKCanvas c, float cx, float cy, float r, SKColor tint, BallShape shape)
    {
        // Alpha rises towards the rim, so the background shows most through the middle.
        using var body = Ink.Radial(new SKPoint(cx + r * 0.15f, cy + r * 0.2f), r * 1.1f,
            [Ink.Alpha(Ink.Lighter(tint, 0.6f), 0.55f), Ink.Alpha(tint, 0.75f), Ink.Alpha(Ink.Darker(tint.WithAlpha(255), 0.25f), 0.95f)], [0f, 0.6f, 1f]);
        c.DrawCircle(cx, cy, r * 1.05f, body);
        if (shape == BallShape.Faceted) Facets(c, cx, cy, r, tint.WithAlpha(255));
        // Light gathered in the lower right, as a clear ball focuses it.
        using var caustic = Ink.Radial(new SKPoint(cx + r * 0.35f, cy + r * 0.45f), r * 0.45f,
            [Ink.Alpha(Ink.White, 0.75f), Ink.Alpha(Ink.White, 0f)], null);
        c.DrawCircle(cx + r * 0.35f, cy + r * 0.45f, r * 0.45f, caustic);
    }

    /// <summary>
    /// A regular ten-sided outline. Angles start at -72 degrees, which puts a flat edge, not a
    /// corner, at the top. The caller disposes the path.
    /// </summary>
    private static SKPath Gem(float cx, float cy, float r)
    {
        var p = new SKPath();
        var points = new SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (i * 36f - 90f + 18f) * MathF.PI / 180f;
            points[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        p.AddPoly(points, true);
        return p;
    }

    /// <summary>Facets of a cut stone: an inner table joined to the rim, each face a little lighter or darker.</summary>
    private static void Facets(SKCanvas c, float cx, float cy, float r, SKColor tint)
    {
        var outer = new SKPoint[10];
        var inner = new SKPoint[5];
        for (var i = 0; i < 10; i++)
        {
            // These must be the same angles as in Gem, or the facets would not meet the outline.
            var a = (i * 36f - 90f + 18f) * MathF.PI / 180f;
            outer[i] = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        for (var i = 0; i < 5; i++)
        {
            // Each inner corner lies midway between outer corners 2i and 2i + 1: inner 0 at -54
            // degrees, between -72 and -36. The table is shifted by 0.08 r to the upper left.
            var a = (i * 72f - 90f + 36f) * MathF.PI / 180f;
            inner[i] = new SKPoint(cx - r * 0.08f + r * 0.48f * MathF.Cos(a), cy - r * 0.08f + r * 0.48f * MathF.Sin(a));
        }
        for (var i = 0; i < 10; i++)
        {
            using var face = new SKPath();
            face.MoveTo(outer[i]);
            face.LineTo(outer[(i + 1) % 10]);
            // Even faces are triangles on one inner corner, odd ones have four corners and span
            // two. Face 0 uses inner 0, face 1 uses inner 1 and 0, and face 9 wraps round to inner
            // 0 and 4.
            face.LineTo(inner[(i / 2 + (i % 2)) % 5]);
            if (i % 2 == 1) face.LineTo(inner[i / 2]);
            face.Close();
            // Brightness swings once around the stone between 0 and 1: face 1 gets about 0.015,
            // face 6 about 0.985.
            var light = 0.5f + 0.5f * MathF.Cos((i * 36f + 130f) * MathF.PI / 180f);
            using var paint = Ink.Fill(Ink.Alpha(Ink.Mix(Ink.Darker(tint, 0.3f), Ink.White, light * 0.8f), 0.45f));
            c.DrawPath(face, paint);
        }
        using var table = new SKPath();
        table.AddPoly(inner, true);
        using var tablePaint = Ink.Fill(Ink.Alpha(Ink.Lighter(tint, 0.7f), 0.5f));
        c.DrawPath(table, tablePaint);
        using var edges = Ink.Stroke(Ink.Alpha(Ink.White, 0.6f), r * 0.025f);
        c.DrawPath(table, edges);
        for (var i = 0; i < 5; i++) c.DrawLine(inner[i], outer[(i * 2 + 1) % 10], edges);
    }
}
