/*
 * Draws each symbol straight onto the caller's Skia canvas in unit coordinates with y pointing
 * down, so scale and position must be set before the call. Solid parts go down in the given
 * colour, then holes other than the gear's are erased with the Clear blend mode, which also
 * removes whatever already lay beneath on the same layer. Paint order therefore matters: a
 * clearing step has to follow the fill it cuts. Speaker and Phone are the common bases of the on
 * and off pairs, so a change to either shows in both states.
 */
using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>
/// The white symbols on the round buttons, drawn in a box from -1 to 1 around the origin in one colour, so a
/// button can lay a darker copy under each for depth.
/// </summary>
internal static class Glyphs
{
    /// <summary>
    /// Merges disc, teeth and hole into one path and draws it once, so a translucent colour would
    /// not darken where the parts overlap.
    /// </summary>
    public static void Gear(SKCanvas c, SKColor color)
    {
        using var gear = new SKPath();
        gear.AddCircle(0, 0, 0.58f);
        for (var i = 0; i < 8; i++)
        {
            using var tooth = new SKPath();
            // The tooth stands at the top and reaches in to 0.4, well inside the disc's 0.58, so
            // the union leaves no gap at its root.
            tooth.AddRoundRect(new SKRect(-0.17f, -0.9f, 0.17f, -0.4f), 0.07f, 0.07f);
            // Turns are clockwise on screen: i = 2 gives 90 degrees and moves the tooth from the
            // top to the right.
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45f));
            gear.Op(tooth, SKPathOp.Union, gear);
        }
        using var hole = new SKPath();
        hole.AddCircle(0, 0, 0.25f);
        // Subtracting the hole from the path leaves the pixels behind it untouched, unlike a Clear
        // circle.
        gear.Op(hole, SKPathOp.Difference, gear);
        using var paint = Ink.Fill(color);
        c.DrawPath(gear, paint);
    }

    public static void Bag(SKCanvas c, SKColor color)
    {
        using var body = new SKPath();
        body.MoveTo(-0.62f, -0.32f);
        body.LineTo(0.62f, -0.32f);
        // The sides lean out from a half-width of 0.62 to 0.74, and the two quadratic curves round
        // the bottom corners. Left and right are mirrored by hand, so change both.
        body.LineTo(0.74f, 0.72f);
        body.QuadTo(0.74f, 0.84f, 0.6f, 0.84f);
        body.LineTo(-0.6f, 0.84f);
        body.QuadTo(-0.74f, 0.84f, -0.74f, 0.72f);
        body.Close();
        using var fill = Ink.Fill(color);
        c.DrawPath(body, fill);
        using var handle = Ink.Stroke(color, 0.16f);
        using var arc = new SKPath();
        // Angles start at the right and grow clockwise, so 180 plus a sweep of 180 traces the
        // upper half of the oval.
        arc.AddArc(new SKRect(-0.36f, -0.86f, 0.36f, -0.08f), 180f, 180f);
        c.DrawPath(arc, handle);
        // Two rivets where the handle meets the bag, punched out so they read at small sizes.
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawCircle(-0.36f, -0.08f, 0.08f, clear);
        c.DrawCircle(0.36f, -0.08f, 0.08f, clear);
    }

    private static void Speaker(SKCanvas c, SKColor color)
    {
        // The outline stops at x = 0.02, which keeps the right half free for the waves or the
        // cross.
        using var speaker = new SKPath();
        speaker.MoveTo(-0.85f, -0.28f);
        speaker.LineTo(-0.45f, -0.28f);
        speaker.LineTo(0.02f, -0.7f);
        speaker.LineTo(0.02f, 0.7f);
        speaker.LineTo(-0.45f, 0.28f);
        speaker.LineTo(-0.85f, 0.28f);
        speaker.Close();
        using var fill = Ink.Fill(color);
        // The corner effect rounds the straight joints when the path is drawn; the points
        // themselves stay sharp.
        using var round = SKPathEffect.CreateCorner(0.1f);
        fill.PathEffect = round;
        c.DrawPath(speaker, fill);
    }

    public static void SoundOn(SKCanvas c, SKColor color)
    {
        Speaker(c, color);
        using var wave = Ink.Stroke(color, 0.14f);
        // Running from -50 to 50 degrees centres each wave on the horizontal axis. Passing false
        // for the centre flag keeps the arc open instead of closing it into a wedge.
        c.DrawArc(new SKRect(-0.2f, -0.38f, 0.5f, 0.38f), -50f, 100f, false, wave);
        c.DrawArc(new SKRect(-0.32f, -0.7f, 0.86f, 0.7f), -50f, 100f, false, wave);
    }

    public static void SoundOff(SKCanvas c, SKColor color)
    {
        Speaker(c, color);
        using var cross = Ink.Stroke(color, 0.15f);
        // The cross takes the place of the waves, spanning x from 0.3 to 0.84 plus half the
        // stroke, 0.075.
        c.DrawLine(0.3f, -0.3f, 0.84f, 0.3f, cross);
        c.DrawLine(0.3f, 0.3f, 0.84f, -0.3f, cross);
    }

    private static void Phone(SKCanvas c, SKColor color)
    {
        using var fill = Ink.Fill(color);
        c.DrawRoundRect(new SKRect(-0.36f, -0.72f, 0.36f, 0.72f), 0.14f, 0.14f, fill);
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        // Screen and button are erased after the body is filled. The screen ends at 0.4 and the
        // button starts at 0.49, so a strip of body remains between them.
        c.DrawRoundRect(new SKRect(-0.23f, -0.55f, 0.23f, 0.4f), 0.04f, 0.04f, clear);
        c.DrawCircle(0, 0.56f, 0.07f, clear);
    }

    public static void VibrationOn(SKCanvas c, SKColor color)
    {
        Phone(c, color);
        using var zig = Ink.Stroke(color, 0.12f);
        // One set of points serves both sides, with the sign mirroring x. The outer bar at 0.86
        // plus half its 0.12 stroke reaches 0.92, still inside the box.
        foreach (var side in new[] { -1f, 1f })
        {
            using var path = new SKPath();
            path.MoveTo(side * 0.55f, -0.42f);
            path.LineTo(side * 0.7f, -0.22f);
            path.LineTo(side * 0.55f, 0f);
            path.LineTo(side * 0.7f, 0.22f);
            path.LineTo(side * 0.55f, 0.42f);
            c.DrawPath(path, zig);
            c.DrawLine(side * 0.86f, -0.22f, side * 0.86f, 0.22f, zig);
        }
    }

    public static void VibrationOff(SKCanvas c, SKColor color)
    {
        Phone(c, color);
        // The bar comes last because it erases part of the phone before painting itself.
        Slash(c, color);
    }

    /// <summary>The "switched off" bar, with a clear gap either side so it reads over any symbol.</summary>
    private static void Slash(SKCanvas c, SKColor color)
    {
        // The erased band is 0.34 wide and the bar 0.15, which leaves (0.34 - 0.15) / 2 = 0.095
        // clear on each side. Drawing them the other way round would wipe out the bar.
        using var gap = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear, Style = SKPaintStyle.Stroke, StrokeWidth = 0.34f, StrokeCap = SKStrokeCap.Round };
        c.DrawLine(-0.72f, -0.72f, 0.72f, 0.72f, gap);
        using var bar = Ink.Stroke(color, 0.15f);
        c.DrawLine(-0.72f, -0.72f, 0.72f, 0.72f, bar);
    }

    public static void Shield(SKCanvas c, SKColor color)
    {
        using var shield = new SKPath();
        // The outline runs clockwise from the top centre. The last two curves repeat the first two
        // in reverse with x negated, so an edit to one half needs its mirror in the other.
        shield.MoveTo(0f, -0.86f);
        shield.CubicTo(0.3f, -0.66f, 0.55f, -0.62f, 0.72f, -0.62f);
        shield.CubicTo(0.74f, 0.1f, 0.5f, 0.6f, 0f, 0.88f);
        shield.CubicTo(-0.5f, 0.6f, -0.74f, 0.1f, -0.72f, -0.62f);
        shield.CubicTo(-0.55f, -0.62f, -0.3f, -0.66f, 0f, -0.86f);
        shield.Close();
        using var fill = Ink.Fill(color);
        c.DrawPath(shield, fill);
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        // The circle reaches down to y = 0.05 and the slot starts at -0.05, so the overlap joins
        // them into one keyhole with no sliver between.
        c.DrawCircle(0, -0.12f, 0.17f, clear);
        using var slot = new SKPath();
        slot.MoveTo(-0.08f, -0.05f);
        slot.LineTo(0.08f, -0.05f);
        slot.LineTo(0.12f, 0.4f);
        slot.LineTo(-0.12f, 0.4f);
        slot.Close();
        c.DrawPath(slot, clear);
    }

    public static void Person(SKCanvas c, SKColor color)
    {
        using var fill = Ink.Fill(color);
        c.DrawCircle(0, -0.38f, 0.34f, fill);
        using var body = new SKPath();
        body.MoveTo(-0.74f, 0.8f);
        body.CubicTo(-0.74f, 0.2f, -0.4f, 0.06f, 0f, 0.06f);
        body.CubicTo(0.4f, 0.06f, 0.74f, 0.2f, 0.74f, 0.8f);
        body.Close();
        using var round = SKPathEffect.CreateCorner(0.12f);
        // Set only after the head has been drawn, so the effect applies to the body path alone.
        fill.PathEffect = round;
        c.DrawPath(body, fill);
    }

    /// <summary>
    /// Relies on the characters having strokes in Letters, since Letters.Draw throws an
    /// ArgumentException for one it does not know.
    /// </summary>
    public static void AgeTwelve(SKCanvas c, SKColor color)
    {
        // "12+" in the same round strokes as the title, sized to fill the button.
        Letters.Draw(c, "12+", -0.86f, -0.5f, 1.0f, 0.17f, color);
    }

    public static void Restart(SKCanvas c, SKColor color)
    {
        const float radius = 0.58f;
        const float startDeg = -40f;
        const float sweepDeg = 290f;
        using var arc = Ink.Stroke(color, 0.24f);
        // Replaces the round cap from Ink.Stroke, which would bulge past both ends of the arc into
        // the gap.
        arc.StrokeCap = SKStrokeCap.Butt;
        c.DrawArc(new SKRect(-radius, -radius, radius, radius), startDeg, sweepDeg, false, arc);
        // Arrow head at the arc's end, pointing on round the turn towards the gap.
        var end = (startDeg + sweepDeg) * MathF.PI / 180f;
        // The arc ends at -40 + 290 = 250 degrees, which puts this point at about (-0.20, -0.55),
        // just left of the top. The direction of travel there is about (0.94, -0.34), so the
        // arrow's tip lands near (0.18, -0.68).
        var at = new SKPoint(radius * MathF.Cos(end), radius * MathF.Sin(end));
        var along = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        var outward = new SKPoint(MathF.Cos(end), MathF.Sin(end));
        using var head = new SKPath();
        head.MoveTo(at.X + along.X * 0.4f, at.Y + along.Y * 0.4f);
        // The base corners sit 0.3 to either side of the arc's centre line and 0.02 back along it,
        // so the head overlaps the stroke and no seam shows.
        head.LineTo(at.X + outward.X * 0.3f - along.X * 0.02f, at.Y + outward.Y * 0.3f - along.Y * 0.02f);
        head.LineTo(at.X - outward.X * 0.3f - along.X * 0.02f, at.Y - outward.Y * 0.3f - along.Y * 0.02f);
        head.Close();
        using var fill = Ink.Fill(color);
        using var round = SKPathEffect.CreateCorner(0.06f);
        fill.PathEffect = round;
        c.DrawPath(head, fill);
    }

    public static void Skip(SKCanvas c, SKColor color)
    {
        using var fill = Ink.Fill(color);
        using var round = SKPathEffect.CreateCorner(0.1f);
        fill.PathEffect = round;
        // Each triangle is 0.62 wide and the second starts 0.6 further right, so the pair nearly
        // touch before rounding trims the tips.
        foreach (var x in new[] { -0.78f, -0.18f })
        {
            using var tri = new SKPath();
            tri.MoveTo(x, -0.55f);
            tri.LineTo(x + 0.62f, 0f);
            tri.LineTo(x, 0.55f);
            tri.Close();
            c.DrawPath(tri, fill);
        }
        // The bar has its own corner radius, so the effect is removed before the paint is used
        // again.
        fill.PathEffect = null;
        c.DrawRoundRect(new SKRect(0.5f, -0.55f, 0.72f, 0.55f), 0.08f, 0.08f, fill);
    }

    public static void NextArrow(SKCanvas c, SKColor color)
    {
        using var shaft = Ink.Stroke(color, 0.26f);
        // The shaft stops at 0.3, and its round cap carries it to 0.43, inside the chevron's
        // stroke. The two merge without the shaft poking through the tip at 0.56.
        c.DrawLine(-0.62f, 0f, 0.3f, 0f, shaft);
        using var head = Ink.Stroke(color, 0.26f);
        using var chevron = new SKPath();
        chevron.MoveTo(0.02f, -0.5f);
        chevron.LineTo(0.56f, 0f);
        chevron.LineTo(0.02f, 0.5f);
        c.DrawPath(chevron, head);
    }

    public static void Camera(SKCanvas c, SKColor color)
    {
        using var fill = Ink.Fill(color);
        c.DrawRoundRect(new SKRect(-0.8f, -0.46f, 0.3f, 0.46f), 0.16f, 0.16f, fill);
        using var lens = new SKPath();
        lens.MoveTo(0.38f, -0.08f);
        lens.LineTo(0.82f, -0.4f);
        lens.LineTo(0.82f, 0.4f);
        lens.LineTo(0.38f, 0.08f);
        lens.Close();
        using var round = SKPathEffect.CreateCorner(0.08f);
        // The lens needs a rounding effect that the body must not get, hence a second paint,
        // released by hand below.
        var roundFill = Ink.Fill(color);
        roundFill.PathEffect = round;
        c.DrawPath(lens, roundFill);
        roundFill.Dispose();
        using var clear = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        using var play = new SKPath();
        play.MoveTo(-0.4f, -0.24f);
        play.LineTo(-0.06f, 0f);
        play.LineTo(-0.4f, 0.24f);
        play.Close();
        c.DrawPath(play, clear);
    }

    public static void Cross(SKCanvas c, SKColor color)
    {
        using var bar = Ink.Stroke(color, 0.28f);
        // Round caps add half the stroke, 0.14, so the cross reaches 0.64 along each axis.
        c.DrawLine(-0.5f, -0.5f, 0.5f, 0.5f, bar);
        c.DrawLine(-0.5f, 0.5f, 0.5f, -0.5f, bar);
    }
}
