/*
 * Paints the surface decoration of a ball, chosen by its BallPattern. Draw takes the ink from the
 * material and hands over to one painter, which works from the ball's centre (cx, cy) and scales
 * its shapes by the radius r, so a pattern looks alike at any size. Several painters run past the
 * rim on purpose and rely on the caller having set the clip. Later shapes cover earlier ones, so
 * the order of the draw calls is part of each picture. Stripes and Rainbow share Band for their
 * curved strips.
 */
using Marblefall.Game.Look;
using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>What is painted on a ball before its shading, inside the ball's clip.</summary>
internal static class Patterns
{
    /// <summary>
    /// A pattern without a case here paints nothing and leaves the ball plain. Galaxy and Rainbow
    /// take no ink because their colours are fixed, so PatternColor has no effect on them.
    /// </summary>
    public static void Draw(SKCanvas c, float cx, float cy, float r, BallPattern pattern, BallMaterialLook m)
    {
        var ink = m.PatternColor.Sk();
        switch (pattern)
        {
            case BallPattern.Stripe: Stripes(c, cx, cy, r, ink); break;
            case BallPattern.Dots: Dots(c, cx, cy, r, ink); break;
            case BallPattern.Segments: Segments(c, cx, cy, r, ink); break;
            case BallPattern.Face: Face(c, cx, cy, r, ink); break;
            case BallPattern.Star: StarMark(c, cx, cy, r, ink); break;
            case BallPattern.Swirl: Swirl(c, cx, cy, r, ink); break;
            case BallPattern.Checker: Checker(c, cx, cy, r, ink); break;
            case BallPattern.Galaxy: Galaxy(c, cx, cy, r); break;
            case BallPattern.Lava: Lava(c, cx, cy, r, ink); break;
            case BallPattern.Rainbow: Rainbow(c, cx, cy, r); break;
        }
    }

    /// <summary>A band round the ball's middle, seen a little from above so it curves down.</summary>
    private static SKPath Band(float cx, float cy, float r, float middle, float thickness)
    {
        // Two equal ovals, 2.6r wide and 1.7r high, are set one thickness apart vertically; the
        // lower minus the upper leaves a crescent along the bottom. On the centre line it runs
        // from middle - thickness / 2 to middle + thickness / 2, and at x = ±r it sits about 0.31r
        // higher, which gives the curve. Its tips lie outside the ball. The caller disposes the
        // path.
        var outer = new SKPath();
        outer.AddOval(new SKRect(cx - r * 1.3f, cy + middle + thickness / 2f - r * 1.7f, cx + r * 1.3f, cy + middle + thickness / 2f));
        using var inner = new SKPath();
        inner.AddOval(new SKRect(cx - r * 1.3f, cy + middle - thickness / 2f - r * 1.7f, cx + r * 1.3f, cy + middle - thickness / 2f));
        outer.Op(inner, SKPathOp.Difference, outer);
        return outer;
    }

    private static void Stripes(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        using var paint = Ink.Fill(ink);
        // On the centre line the wide band covers -0.09r to 0.33r, the thin one 0.55r to 0.69r and
        // the top one -0.49r to -0.35r, so they stay apart.
        using var wide = Band(cx, cy, r, r * 0.12f, r * 0.42f);
        c.DrawPath(wide, paint);
        using var thin = Band(cx, cy, r, r * 0.62f, r * 0.14f);
        c.DrawPath(thin, paint);
        using var top = Band(cx, cy, r, -r * 0.42f, r * 0.14f);
        c.DrawPath(top, paint);
    }

    /// <summary>Spots on the sphere, squashed towards the edge as the surface turns away.</summary>
    private static void Dots(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        (float X, float Y)[] spots = [(0f, 0f), (-0.62f, -0.18f), (0.6f, -0.3f), (-0.3f, 0.62f), (0.42f, 0.55f), (0.05f, -0.72f), (-0.78f, 0.45f), (0.86f, 0.25f)];
        using var paint = Ink.Fill(ink);
        foreach (var (x, y) in spots)
        {
            // The spot is a point on a unit sphere seen from the front, and z is its height
            // towards the viewer. Scaling the oval by z along the radius gives the foreshortening:
            // at (0.6, -0.3), d2 is 0.45 and z about 0.74, so the half-width is 0.15r against a
            // half-height of 0.2r.
            var d2 = x * x + y * y;
            // The listed spots all pass; the test keeps an added one on or beyond the rim from
            // giving a zero width or the root of a negative number.
            if (d2 >= 1f) continue;
            var z = MathF.Sqrt(1f - d2);
            var size = r * 0.2f;
            var angle = MathF.Atan2(y, x) * 180f / MathF.PI;
            // After the move and the turn, the local x axis points away from the ball's centre,
            // which is the side z squashes. Save and Restore stop one spot's transform from adding
            // to the next.
            c.Save();
            c.Translate(cx + x * r, cy + y * r);
            c.RotateDegrees(angle);
            c.DrawOval(new SKRect(-size * z, -size, size * z, size), paint);
            c.Restore();
        }
    }

    /// <summary>Six gores meeting at a pole near the top, like a beach ball.</summary>
    private static void Segments(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        // One colour per gore, indexed by the loop below; white in every second place keeps two
        // coloured gores from touching.
        SKColor[] colors = [ink, Ink.Hex(0xFFFFFF), Ink.Hex(0xFFD23F), Ink.Hex(0xFFFFFF), Ink.Hex(0x3DA5FF), Ink.Hex(0xFFFFFF)];
        var pole = new SKPoint(cx + r * 0.08f, cy - r * 0.5f);
        for (var i = 0; i < 6; i++)
        {
            var a0 = (i * 60f + 10f) * MathF.PI / 180f;
            var a1 = ((i + 1) * 60f + 10f) * MathF.PI / 180f;
            using var gore = new SKPath();
            gore.MoveTo(pole);
            // The outer edge is a straight chord. With its ends at 1.6r and 60 degrees apart, its
            // middle is still about 1.39r from the centre, so it stays outside the rim.
            var p0 = new SKPoint(cx + MathF.Cos(a0) * r * 1.6f, cy + MathF.Sin(a0) * r * 1.6f);
            var p1 = new SKPoint(cx + MathF.Cos(a1) * r * 1.6f, cy + MathF.Sin(a1) * r * 1.6f);
            // The control point is the middle of the side pushed 0.25r sideways, which bends the
            // seam. The push depends only on the angle, so a gore's second side matches the next
            // gore's first and no gap opens.
            var bend0 = new SKPoint((pole.X + p0.X) / 2f + MathF.Sin(a0) * r * 0.25f, (pole.Y + p0.Y) / 2f - MathF.Cos(a0) * r * 0.25f);
            var bend1 = new SKPoint((pole.X + p1.X) / 2f + MathF.Sin(a1) * r * 0.25f, (pole.Y + p1.Y) / 2f - MathF.Cos(a1) * r * 0.25f);
            gore.QuadTo(bend0, p0);
            gore.LineTo(p1);
            gore.QuadTo(bend1, pole);
            gore.Close();
            using var paint = Ink.Fill(colors[i]);
            c.DrawPath(gore, paint);
        }
        // Drawn last, to cover the point where the gore tips meet.
        using var cap = Ink.Fill(Ink.Hex(0xFFFFFF));
        c.DrawOval(new SKRect(pole.X - r * 0.14f, pole.Y - r * 0.1f, pole.X + r * 0.14f, pole.Y + r * 0.1f), cap);
    }

    private static void Face(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        using var eyes = Ink.Fill(ink);
        c.DrawOval(new SKRect(cx - r * 0.4f, cy - r * 0.36f, cx - r * 0.16f, cy + r * 0.02f), eyes);
        c.DrawOval(new SKRect(cx + r * 0.12f, cy - r * 0.36f, cx + r * 0.36f, cy + r * 0.02f), eyes);
        using var sparkle = Ink.Fill(Ink.White);
        c.DrawCircle(cx - r * 0.32f, cy - r * 0.26f, r * 0.05f, sparkle);
        c.DrawCircle(cx + r * 0.2f, cy - r * 0.26f, r * 0.05f, sparkle);
        using var smile = Ink.Stroke(ink, r * 0.1f);
        // Angles run clockwise from the right, so 25 to 155 degrees is the lower part of the oval,
        // which makes a smile.
        c.DrawArc(new SKRect(cx - r * 0.42f, cy - r * 0.2f, cx + r * 0.38f, cy + r * 0.5f), 25f, 130f, false, smile);
        using var blush = Ink.Fill(Ink.Alpha(Ink.Hex(0xFF6B81), 0.55f));
        c.DrawOval(new SKRect(cx - r * 0.72f, cy + r * 0.02f, cx - r * 0.44f, cy + r * 0.2f), blush);
        c.DrawOval(new SKRect(cx + r * 0.4f, cy + r * 0.02f, cx + r * 0.68f, cy + r * 0.2f), blush);
    }

    private static void StarMark(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        using var star = Ink.Star(cx - r * 0.05f, cy - r * 0.02f, r * 0.6f, r * 0.27f, r * 0.06f);
        using var paint = Ink.Fill(ink);
        c.DrawPath(star, paint);
        using var small = Ink.Fill(Ink.Alpha(ink, 0.8f));
        using var s1 = Ink.Star(cx + r * 0.62f, cy - r * 0.5f, r * 0.16f, r * 0.07f, 0f);
        using var s2 = Ink.Star(cx - r * 0.62f, cy + r * 0.52f, r * 0.12f, r * 0.05f, 0f);
        c.DrawPath(s1, small);
        c.DrawPath(s2, small);
    }

    /// <summary>Three arms spiralling out from the middle, growing wider as they go.</summary>
    private static void Swirl(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        using var paint = Ink.Fill(ink);
        for (var arm = 0; arm < 3; arm++)
        {
            using var path = new SKPath();
            const int steps = 40;
            var left = new SKPoint[steps + 1];
            var right = new SKPoint[steps + 1];
            for (var i = 0; i <= steps; i++)
            {
                var t = i / (float)steps;
                // Arms start 120 degrees apart and each turns 288 degrees on its way out. At t =
                // 0.5 an arm has turned 144 degrees, is 0.625r from the centre and has a
                // half-width of 0.12r.
                var a = arm * MathF.PI * 2f / 3f + t * MathF.PI * 1.6f;
                // Reaching 1.25r puts the blunt end of the arm outside the ball.
                var d = t * r * 1.25f;
                var width = r * (0.02f + 0.2f * t);
                var px = cx + MathF.Cos(a) * d;
                var py = cy + MathF.Sin(a) * d;
                left[i] = new SKPoint(px + MathF.Cos(a + MathF.PI / 2f) * width, py + MathF.Sin(a + MathF.PI / 2f) * width);
                right[i] = new SKPoint(px - MathF.Cos(a + MathF.PI / 2f) * width, py - MathF.Sin(a + MathF.PI / 2f) * width);
            }
            // Out along the left edge and back along the right in reverse, so the outline closes
            // as one ribbon without crossing over at the end.
            path.MoveTo(left[0]);
            for (var i = 1; i <= steps; i++) path.LineTo(left[i]);
            for (var i = steps; i >= 0; i--) path.LineTo(right[i]);
            path.Close();
            c.DrawPath(path, paint);
        }
    }

    private static void Checker(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        using var paint = Ink.Fill(ink);
        var cell = r * 0.5f;
        c.Save();
        c.RotateDegrees(-12f, cx, cy);
        for (var row = -3; row < 3; row++)
        for (var col = -3; col < 3; col++)
        {
            // Paints the squares whose row and column add up to an odd number. The bit test also
            // works below zero: -3 + -2 = -5 gives 1, where a remainder would give -1.
            if (((row + col) & 1) == 0) continue;
            // Cells shrink towards the rim so the grid wraps round the ball.
            var x0 = Warp(col * cell / r) * r;
            var x1 = Warp((col + 1) * cell / r) * r;
            var y0 = Warp(row * cell / r) * r;
            var y1 = Warp((row + 1) * cell / r) * r;
            c.DrawRect(new SKRect(cx + x0, cy + y0, cx + x1, cy + y1), paint);
        }
        c.Restore();
    }

    /// <summary>
    /// Turns an even grid position into its place on a sphere seen from the front: edges at 0, 0.5,
    /// 1 and 1.5 land at 0, 0.48, 0.84 and 0.997. The clamp, just past the sine's peak, would keep
    /// a larger grid from folding back inwards.
    /// </summary>
    private static float Warp(float u) => MathF.Sin(Math.Clamp(u, -1.6f, 1.6f));

    private static void Galaxy(SKCanvas c, float cx, float cy, float r)
    {
        using var pink = Ink.Blurred(Ink.Alpha(Ink.Hex(0xFF5FC8), 0.6f), r * 0.22f);
        c.DrawOval(new SKRect(cx - r * 0.9f, cy - r * 0.2f, cx + r * 0.3f, cy + r * 0.5f), pink);
        using var blue = Ink.Blurred(Ink.Alpha(Ink.Hex(0x4DC3FF), 0.6f), r * 0.22f);
        c.DrawOval(new SKRect(cx - r * 0.1f, cy - r * 0.7f, cx + r * 0.9f, cy + r * 0.05f), blue);
        // The fixed seed repeats the same sky on each run. Every star takes three numbers, in the
        // order x, y, size, so an extra or reordered draw shifts the stars after it.
        var random = new Random(7);
        using var star = Ink.Fill(Ink.White);
        for (var i = 0; i < 26; i++)
        {
            var x = cx + (float)(random.NextDouble() * 2 - 1) * r;
            var y = cy + (float)(random.NextDouble() * 2 - 1) * r;
            c.DrawCircle(x, y, r * (0.015f + (float)random.NextDouble() * 0.03f), star);
        }
        Effects.Twinkle(c, cx + r * 0.35f, cy + r * 0.35f, r * 0.16f, Ink.White);
        Effects.Twinkle(c, cx - r * 0.45f, cy - r * 0.45f, r * 0.11f, Ink.White);
    }

    /// <summary>Glowing cracks over dark rock.</summary>
    private static void Lava(SKCanvas c, float cx, float cy, float r, SKColor ink)
    {
        using var heat = Ink.Radial(new SKPoint(cx + r * 0.1f, cy + r * 0.2f), r, [Ink.Alpha(ink, 0.55f), Ink.Alpha(ink, 0f)], null);
        c.DrawCircle(cx, cy, r, heat);
        (float X, float Y)[][] cracks =
        [
            [(-0.9f, -0.2f), (-0.45f, -0.1f), (-0.2f, 0.15f), (0.2f, 0.1f), (0.5f, 0.35f), (0.95f, 0.3f)],
            [(-0.2f, 0.15f), (-0.3f, 0.55f), (-0.15f, 0.95f)],
            [(0.2f, 0.1f), (0.35f, -0.3f), (0.25f, -0.65f), (0.5f, -0.9f)],
            [(-0.45f, -0.1f), (-0.5f, -0.55f), (-0.2f, -0.85f)],
            [(0.5f, 0.35f), (0.45f, 0.75f)],
        ];
        using var glow = Ink.Stroke(Ink.Alpha(ink, 0.8f), r * 0.16f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r * 0.06f);
        using var core = Ink.Stroke(Ink.Hex(0xFFE070), r * 0.05f);
        // The first crack crosses the ball and the others start at one of its corners, so moving
        // such a corner means moving the branch's start too. Glow goes under core within a crack,
        // but a later branch's glow falls over the earlier core at the joint.
        foreach (var crack in cracks)
        {
            using var path = new SKPath();
            path.MoveTo(cx + crack[0].X * r, cy + crack[0].Y * r);
            for (var i = 1; i < crack.Length; i++) path.LineTo(cx + crack[i].X * r, cy + crack[i].Y * r);
            c.DrawPath(path, glow);
            c.DrawPath(path, core);
        }
    }

    private static void Rainbow(SKCanvas c, float cx, float cy, float r)
    {
        uint[] colors = [0xFF4D4D, 0xFF9F1C, 0xFFD23F, 0x3DDC84, 0x3DA5FF, 0x8E5CFF];
        // Six bands share 2.2r, about 0.37r each, with middles from -0.92r to 0.92r, so on the
        // centre line they reach past both rims.
        var band = r * 2.2f / colors.Length;
        for (var i = colors.Length - 1; i >= 0; i--)
        {
            using var paint = Ink.Fill(Ink.Hex(colors[i]));
            // The extra 2% of thickness makes neighbours overlap, so no seam shows; drawing from
            // the bottom up lets the upper band win there.
            using var path = Band(cx, cy, r, -r * 1.1f + band * (i + 0.5f), band * 1.02f);
            c.DrawPath(path, paint);
        }
    }
}
