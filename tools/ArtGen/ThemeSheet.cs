/*
 * Paints one PNG holding a row of panels, one for each theme. Write pairs each theme with its ball
 * and gate looks, then moves and clips the canvas for each panel, so that Panel can draw from (0,
 * 0) without knowing its place in the row. Panel paints from back to front and hands the pieces to
 * Wall, Gate and Stand. They share nothing but the canvas, so the order of the calls decides what
 * covers what.
 */
using Marblefall.Game.Look;
using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>
/// A mock-up of a level in every theme (default first, then the changing family in level order): sky, fog, toon
/// maze walls in their three colours, labelled gates, the family's balls and the stand. For the style document;
/// the game draws its own scene.
/// </summary>
internal static class ThemeSheet
{
    /// <summary>
    /// Panel mixes offsets from these two sizes with fixed positions. A wider panel moves the right
    /// wall but leaves the gates and balls where they are, and a taller one moves the stand but not
    /// the walls.
    /// </summary>
    private const int PanelWidth = 300;
    private const int PanelHeight = 540;

    public static void Write(string path)
    {
        var themes = new List<(ThemePalette Theme, IReadOnlyList<BallMaterialLook> Balls, IReadOnlyList<GateLook> Gates)>
        {
            (Themes.Original, BallPalette.OriginalBallMaterials, GatePalette.Original),
        };
        foreach (var t in Themes.Brimlow) themes.Add((t, BallPalette.BrimlowBallMaterials, GatePalette.Brimlow));

        // Each panel has a 12 pixel gap on its left and the last has one on its right too: three
        // themes give 3 * 312 + 12 = 948 pixels.
        using var sheet = new SKBitmap(themes.Count * (PanelWidth + 12) + 12, PanelHeight + 24);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Ink.Hex(0x2B2D5C));
        for (var i = 0; i < themes.Count; i++)
        {
            // The move and the clip must be undone after each panel, or the next offset would add
            // to this one and the clips would intersect to nothing.
            canvas.Save();
            canvas.Translate(12 + i * (PanelWidth + 12), 12);
            using var clip = Ink.RoundRect(new SKRect(0, 0, PanelWidth, PanelHeight), 18);
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
            Panel(canvas, themes[i].Theme, themes[i].Balls, themes[i].Gates);
            canvas.Restore();
        }
        using var img = SKImage.FromBitmap(sheet);
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        // An existing file is overwritten, but the directory must exist already.
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }

    /// <summary>
    /// Expects the origin at the panel's top left corner and relies on the caller's clip for the
    /// round corners.
    /// </summary>
    private static void Panel(SKCanvas c, ThemePalette t, IReadOnlyList<BallMaterialLook> balls, IReadOnlyList<GateLook> gates)
    {
        const float w = PanelWidth;
        const float h = PanelHeight;
        using var sky = Ink.Vertical(0, h, t.SkyTop.Sk(), t.SkyBottom.Sk());
        c.DrawRect(0, 0, w, h, sky);

        // Walls of the maze: a slanted pair funnelling to a gate, a shelf, and the outer walls.
        Wall(c, t, new SKRect(18, 60, 40, 430));
        Wall(c, t, new SKRect(w - 40, 60, w - 18, 430));
        // A negative tilt lifts the right end, a positive one lowers it.
        Wall(c, t, new SKRect(40, 150, 170, 172), -14f);
        Wall(c, t, new SKRect(130, 255, w - 40, 277), 12f);
        Wall(c, t, new SKRect(40, 350, 120, 372));
        Wall(c, t, new SKRect(180, 350, w - 40, 372));

        Gate(c, GatePalette.For(gates, 2), "x2", new SKRect(60, 95, 160, 130));
        Gate(c, GatePalette.For(gates, 3), "x3", new SKRect(150, 195, 250, 230));
        // The value picks only the look and the label is free text, so both take-away gates look
        // the same.
        Gate(c, GatePalette.For(gates, GatePalette.TakeAwayValue), "÷2", new SKRect(50, 290, 130, 325));
        Gate(c, GatePalette.For(gates, GatePalette.TakeAwayValue), "-3", new SKRect(175, 300, 255, 335));

        // The fixed seed, started anew for each panel, repeats the same picks, so palettes of
        // equal length show the same positions in the list. The list must not be empty: Next(0)
        // gives 0 and the index then throws.
        var random = new Random(3);
        (float X, float Y)[] spots = [(80, 80), (100, 70), (120, 84), (200, 180), (220, 170), (235, 188), (150, 390), (140, 410), (162, 404), (90, 240)];
        foreach (var (x, y) in spots)
            BallArt.DrawBall(c, x, y, 9f, balls[random.Next(balls.Count)], BallPattern.Solid, BallShape.Sphere);

        // Side and bottom fog soften the edges of the world into the sky.
        using var left = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(34, 0), [t.SideFog.Sk(), t.SideFog.Sk().WithAlpha(0)], null, SKShaderTileMode.Clamp) };
        c.DrawRect(0, 0, 34, h, left);
        // Mirrors the left strip by running its gradient from the right edge inwards. The clear
        // end is the same fog colour at alpha 0, so the strip fades without turning to another
        // colour.
        using var right = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(w, 0), new SKPoint(w - 34, 0), [t.SideFog.Sk(), t.SideFog.Sk().WithAlpha(0)], null, SKShaderTileMode.Clamp) };
        c.DrawRect(w - 34, 0, 34, h, right);

        // Comes after the side fog and before the bottom fog, which hides the foot of the column.
        // The fog starts at h - 70, so the plate, ending at h - 78, stays clear.
        Stand(c, t, w, h);
        using var bottom = Ink.Vertical(h - 70, h, t.BottomFog.Sk().WithAlpha(0), t.BottomFog.Sk());
        c.DrawRect(0, h - 70, w, 70, bottom);
    }

    /// <summary>A toon wall: the front in highlight, base and shadow bands, a light cap on top, the side to the right.</summary>
    private static void Wall(SKCanvas c, ThemePalette t, SKRect front, float tilt = 0f)
    {
        c.Save();
        // Turns about the middle of the front, so the side and the cap tilt with it as one block.
        c.RotateDegrees(tilt, front.MidX, front.MidY);
        var depth = 7f;
        var side = t.MazePartSideColors;
        // The side is the front's right edge pushed 7 pixels right and up. The cap below uses the
        // same corner points, so the two faces meet without a gap.
        using var sidePath = new SKPath();
        sidePath.MoveTo(front.Right, front.Top);
        sidePath.LineTo(front.Right + depth, front.Top - depth);
        sidePath.LineTo(front.Right + depth, front.Bottom - depth);
        sidePath.LineTo(front.Right, front.Bottom);
        sidePath.Close();
        using var sidePaint = Ink.Vertical(front.Top, front.Bottom, [side.HighlightColor.Sk(), side.Color.Sk(), side.ShadowColor.Sk()], [0f, 0.5f, 1f]);
        c.DrawPath(sidePath, sidePaint);

        var cap = t.MazeCapColors;
        using var capPath = new SKPath();
        capPath.MoveTo(front.Left, front.Top);
        capPath.LineTo(front.Left + depth, front.Top - depth);
        capPath.LineTo(front.Right + depth, front.Top - depth);
        capPath.LineTo(front.Right, front.Top);
        capPath.Close();
        using var capPaint = Ink.Fill(cap.Color.Sk());
        c.DrawPath(capPath, capPaint);
        using var capEdge = Ink.Stroke(cap.HighlightColor.Sk(), 1.5f);
        c.DrawLine(front.Left + depth, front.Top - depth, front.Right + depth, front.Top - depth, capEdge);

        // Each inner stop appears twice, with the old and the new colour, so the change is
        // immediate: on a front 100 high the highlight takes 22, the base 56 and the shadow 22.
        var f = t.MazePartFrontColors;
        // Hard steps between the bands, not a smooth ramp: that is what makes it read as toon shading.
        using var frontPaint = Ink.Vertical(front.Top, front.Bottom,
            [f.HighlightColor.Sk(), f.HighlightColor.Sk(), f.Color.Sk(), f.Color.Sk(), f.ShadowColor.Sk(), f.ShadowColor.Sk()],
            [0f, 0.22f, 0.22f, 0.78f, 0.78f, 1f]);
        c.DrawRect(front, frontPaint);
        using var outline = Ink.Stroke(Ink.Alpha(f.ShadowColor.Sk(), 0.9f), 1.5f);
        c.DrawRect(front, outline);
        c.Restore();
    }

    /// <summary>
    /// The label is centred and sized from the box's height alone, so a long text is not shrunk to
    /// fit. A box 35 high gives letters 21.7 high.
    /// </summary>
    private static void Gate(SKCanvas c, GateLook g, string label, SKRect box)
    {
        using var body = Ink.Fill(g.Body.Sk());
        c.DrawRoundRect(box, 6, 6, body);
        using var rim = Ink.Stroke(g.Rim.Sk(), 3f);
        c.DrawRoundRect(box, 6, 6, rim);
        var height = box.Height * 0.62f;
        var width = Letters.Measure(label) * height;
        var x = box.MidX - width / 2f;
        var y = box.MidY - height / 2f;
        // The wider pass goes first, and the narrower one over it leaves the outline showing
        // around the letters.
        Letters.Draw(c, label, x, y, height, height * 0.34f, g.LabelOutline.Sk());
        Letters.Draw(c, label, x, y, height, height * 0.18f, g.LabelFill.Sk());
    }

    /// <summary>
    /// Needs at least three stand colours, in the order top, column, trim. The plate is painted
    /// after the column and overlaps it by 2 pixels, which hides the joint.
    /// </summary>
    private static void Stand(SKCanvas c, ThemePalette t, float w, float h)
    {
        var top = t.StandColors[0].Sk();
        var column = t.StandColors[1].Sk();
        var trim = t.StandColors[2].Sk();
        using var columnPaint = Ink.Vertical(h - 80, h, column, Ink.Darker(column, 0.2f));
        c.DrawRect(w / 2f - 50, h - 80, 100, 80, columnPaint);
        using var plate = Ink.Vertical(h - 100, h - 78, Ink.Lighter(top, 0.2f), top);
        c.DrawRoundRect(new SKRect(w / 2f - 90, h - 100, w / 2f + 90, h - 78), 8, 8, plate);
        using var trimPaint = Ink.Fill(trim);
        c.DrawRect(w / 2f - 90, h - 83, 180, 4, trimPaint);
    }
}
