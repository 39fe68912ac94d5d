/*
 * Describes the collect burst, two particle sprites and the finger hint as lazy jobs whose
 * callbacks draw when the job is run. The particles are small enough to be drawn inside All, while
 * CollectBurst and Finger build their shapes in methods of their own. Twinkle is the shared star
 * shape, used by the spark, by the burst and by drawing code elsewhere. Positions scale with the
 * sprite size passed in, so the shapes keep their proportions.
 */
using Marblefall.Game.Look;
using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>The bucket's collect burst, the particles and the finger hint.</summary>
internal static class Effects
{
    public static IEnumerable<SpriteJob> All()
    {
        yield return new(SpriteNames.CollectEffect, 256, 256, CollectBurst);
        yield return new(SpriteNames.ParticleSpark, 64, 64, (c, w, h) =>
        {
            using var glow = Ink.Radial(new SKPoint(w / 2f, h / 2f), w * 0.5f, [Ink.Alpha(Ink.White, 0.7f), Ink.Alpha(Ink.White, 0f)], null);
            c.DrawCircle(w / 2f, h / 2f, w * 0.5f, glow);
            Twinkle(c, w / 2f, h / 2f, w * 0.46f, Ink.White);
        });
        yield return new(SpriteNames.ParticleDot, 32, 32, (c, w, h) =>
        {
            // The stops hold the dot nearly solid out to 45% of its radius, about 7 of 16 pixels,
            // then fade it to nothing at the sprite's edge so no hard rim shows.
            using var dot = Ink.Radial(new SKPoint(w / 2f, h / 2f), w * 0.5f,
                [Ink.White, Ink.Alpha(Ink.White, 0.85f), Ink.Alpha(Ink.White, 0f)], [0f, 0.45f, 1f]);
            c.DrawCircle(w / 2f, h / 2f, w * 0.5f, dot);
        });
        yield return new(SpriteNames.FingerHint, 192, 192, Finger);
    }

    /// <summary>A four-pointed twinkle with concave sides.</summary>
    public static void Twinkle(SKCanvas c, float cx, float cy, float r, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(cx, cy - r);
        // Control points close to the centre pull the sides inwards: the middle of this curve lies
        // 0.31r right of and 0.31r above the centre, where a straight side would pass at 0.5r.
        // Raising 0.12 makes the star fatter.
        p.QuadTo(cx + r * 0.12f, cy - r * 0.12f, cx + r, cy);
        p.QuadTo(cx + r * 0.12f, cy + r * 0.12f, cx, cy + r);
        p.QuadTo(cx - r * 0.12f, cy + r * 0.12f, cx - r, cy);
        p.QuadTo(cx - r * 0.12f, cy - r * 0.12f, cx, cy - r);
        p.Close();
        using var paint = Ink.Fill(color);
        c.DrawPath(p, paint);
    }

    /// <summary>
    /// Rays fanning up from the bottom centre, white so the effect's colour fade works on it; the effect stretches it
    /// upwards from nothing over the bucket's rim.
    /// </summary>
    private static void CollectBurst(SKCanvas c, float w, float h)
    {
        var origin = new SKPoint(w / 2f, h * 0.92f);
        using var glow = Ink.Radial(origin, w * 0.42f, [Ink.Alpha(Ink.Hex(0xFFFBE0), 0.9f), Ink.Alpha(Ink.White, 0f)], null);
        c.DrawOval(new SKRect(w * 0.1f, h * 0.62f, w * 0.9f, h * 1.05f), glow);
        // Angles are degrees from straight up, paired by index with lengths as fractions of the
        // height, so both arrays must stay the same length.
        float[] angles = [-52f, -34f, -17f, 0f, 17f, 34f, 52f];
        float[] lengths = [0.55f, 0.72f, 0.82f, 0.9f, 0.82f, 0.72f, 0.55f];
        for (var i = 0; i < angles.Length; i++)
        {
            // On a canvas, 0 degrees points right and y grows downwards, so 90 is taken off to
            // make 0 point up. The middle ray gets cos 0 and sin -1, which puts its tip at 0.92h -
            // 0.9h = 0.02h.
            var a = (angles[i] - 90f) * MathF.PI / 180f;
            var len = h * lengths[i];
            var tip = new SKPoint(origin.X + MathF.Cos(a) * len, origin.Y + MathF.Sin(a) * len);
            var side = new SKPoint(-MathF.Sin(a), MathF.Cos(a));
            var half = w * 0.045f;
            using var ray = new SKPath();
            ray.MoveTo(origin.X + side.X * half * 0.4f, origin.Y + side.Y * half * 0.4f);
            ray.LineTo(tip.X + side.X * half, tip.Y + side.Y * half);
            // The unturned angle is the direction of side, so the arc begins where the last line
            // ended. Sweeping -180 degrees carries it round the outer end to the opposite edge; a
            // positive sweep would cut a hollow into the tip.
            ray.ArcTo(new SKRect(tip.X - half, tip.Y - half, tip.X + half, tip.Y + half), angles[i] + 0f, -180f, false);
            ray.LineTo(origin.X - side.X * half * 0.4f, origin.Y - side.Y * half * 0.4f);
            ray.Close();
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(origin, tip, [Ink.White, Ink.Alpha(Ink.White, 0.05f)], null, SKShaderTileMode.Clamp),
            };
            c.DrawPath(ray, paint);
        }
        Twinkle(c, w * 0.28f, h * 0.3f, w * 0.07f, Ink.White);
        Twinkle(c, w * 0.74f, h * 0.22f, w * 0.09f, Ink.White);
        Twinkle(c, w * 0.62f, h * 0.5f, w * 0.05f, Ink.White);
    }

    /// <summary>A white cartoon hand pointing up and to the left, its tip at about (0.3, 0.12) of the sprite.</summary>
    private static void Finger(SKCanvas c, float w, float h)
    {
        // Coordinates below are for a 192-pixel square and s fits them to the real size. The turn
        // about (96, 110) leans the hand left, taking the top of the index finger from (79, 22) to
        // about (53, 32).
        var s = w / 192f;
        c.Save();
        c.Scale(s);
        c.RotateDegrees(-18f, 96f, 110f);
        using var hand = new SKPath();
        // Index finger, then the palm with three curled fingers and the thumb.
        hand.AddRoundRect(new SKRect(62, 22, 96, 120), 17, 17);
        using var palm = Ink.RoundRect(new SKRect(58, 92, 146, 172), 30);
        // Parts are merged into one path so that the shadow and outline follow the whole hand,
        // with no lines where the fingers overlap the palm.
        hand.Op(palm, SKPathOp.Union, hand);
        foreach (var (x, top) in new[] { (92f, 74f), (112f, 80f), (130f, 88f) })
        {
            using var knuckle = Ink.RoundRect(new SKRect(x - 2, top, x + 20, top + 50), 11);
            hand.Op(knuckle, SKPathOp.Union, hand);
        }
        using var thumb = new SKPath();
        thumb.AddRoundRect(new SKRect(30, 100, 84, 128), 14, 14);
        thumb.Transform(SKMatrix.CreateRotationDegrees(35f, 70f, 118f));
        hand.Op(thumb, SKPathOp.Union, hand);

        Ink.SoftShadow(c, hand, 6f, 5f, 0.35f);
        using var outline = Ink.Stroke(Ink.Outline, 9f);
        c.DrawPath(hand, outline);
        using var fill = Ink.Vertical(20, 172, Ink.White, Ink.Hex(0xE3E8F5));
        c.DrawPath(hand, fill);
        using var crease = Ink.Stroke(Ink.Alpha(Ink.Outline, 0.5f), 4f);
        // The union has no inner edges, so the gaps between curled fingers are drawn by hand. The
        // knuckles span x 90-112, 110-132 and 128-150, and these lines sit where neighbours
        // overlap.
        c.DrawLine(110, 100, 110, 118, crease);
        c.DrawLine(129, 106, 129, 122, crease);
        using var nail = Ink.Fill(Ink.Hex(0xFFD8E0));
        c.DrawRoundRect(new SKRect(69, 28, 89, 46), 8, 8, nail);
        c.Restore();
    }
}
