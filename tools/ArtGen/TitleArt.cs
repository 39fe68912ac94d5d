/*
 * Offers the title as a single sprite job, whose Draw runs only when the job is rendered. Draw
 * lays down the streaks, then both words, then the balls. DrawWord places and tilts the letters,
 * and DrawLetter builds each one from layers of the same widened shape.
 */
using Marblefall.Game.Look;
using SkiaSharp;

namespace Marblefall.ArtGen;

/// <summary>The loading scene's title: the game's name in fat round letters, each a ball colour, with balls falling past.</summary>
internal static class TitleArt
{
    public static IEnumerable<SpriteJob> All()
    {
        yield return new(SpriteNames.Title, 1024, 560, Draw);
    }

    private static readonly uint[] LetterColors = [0xFF4D4D, 0xFF9F1C, 0xFFD23F, 0x3DDC84, 0x3DA5FF, 0x8E5CFF, 0xFF5DA2];

    private static void Draw(SKCanvas c, float w, float h)
    {
        // The balls below use entries 0, 1 and 3, so the palette needs at least four materials.
        var m = BallPalette.OriginalBallMaterials;
        (float X, float Y, float R, BallMaterialLook M)[] balls =
        [
            (w * 0.8f, h * 0.6f, h * 0.07f, m[0]),
            (w * 0.89f, h * 0.76f, h * 0.055f, m[3]),
            (w * 0.79f, h * 0.88f, h * 0.045f, m[1]),
        ];
        // The streaks go under the letters, the balls over them.
        foreach (var b in balls) Streak(c, b.X, b.Y, b.R);
        // Passed by reference so that the second word carries on: MARBLE takes colours 0 to 5, F
        // takes 6 and A wraps round to 0.
        var colour = 0;
        DrawWord(c, "MARBLE", w / 2f, h * 0.08f, h * 0.27f, -3f, ref colour);
        DrawWord(c, "FALL", w / 2f - w * 0.07f, h * 0.52f, h * 0.31f, 2f, ref colour);
        foreach (var b in balls) BallArt.DrawBall(c, b.X, b.Y, b.R, b.M, BallPattern.Solid, BallShape.Sphere);
    }

    private static void DrawWord(SKCanvas c, string word, float centreX, float top, float height, float tilt, ref int colour)
    {
        var stroke = height * 0.24f;
        var width = Letters.Measure(word) * height;
        var letters = Letters.Layout(word, centreX - width / 2f, top, height);
        c.Save();
        c.RotateDegrees(tilt, centreX, top + height / 2f);
        for (var i = 0; i < letters.Count; i++)
        {
            var (_, box, path) = letters[i];
            // Each letter bobs a little, as if it had just landed.
            c.Save();
            // Adds to the word's tilt: in MARBLE, at -3, the M ends at -6 degrees and the A at 0.
            c.RotateDegrees(i % 2 == 0 ? -3f : 3f, box.MidX, box.MidY);
            DrawLetter(c, path, box, stroke, Ink.Hex(LetterColors[colour++ % LetterColors.Length]));
            c.Restore();
            path.Dispose();
        }
        c.Restore();
    }

    private static void DrawLetter(SKCanvas c, SKPath path, SKRect box, float stroke, SKColor color)
    {
        using var body = new SKPath();
        // Turns the stroked centre line into a filled shape. Only the width counts here, not the
        // black.
        using (var widen = Ink.Stroke(SKColors.Black, stroke)) widen.GetFillPath(path, body);

        Ink.SoftShadow(c, body, stroke * 0.35f, stroke * 0.12f, 0.35f);
        // Half of this line shows outside the body, 0.18 of the stroke, which leaves a thin rim
        // below the depth layer's 0.16 shift.
        using var outline = Ink.Stroke(Ink.Outline, stroke * 0.36f);
        c.DrawPath(body, outline);
        using var depth = Ink.Fill(Ink.Darker(color, 0.3f));
        c.Save();
        c.Translate(0, stroke * 0.16f);
        c.DrawPath(body, depth);
        c.Restore();
        using var fill = Ink.Vertical(box.Top - stroke / 2f, box.Bottom + stroke / 2f, Ink.Lighter(color, 0.35f), color);
        c.DrawPath(body, fill);

        c.Save();
        // Clip before moving, so that only the shine shifts and it stays inside the letter.
        c.ClipPath(body, SKClipOperation.Intersect, true);
        using var shine = Ink.Stroke(Ink.Alpha(Ink.White, 0.6f), stroke * 0.22f);
        c.Translate(-stroke * 0.12f, -stroke * 0.2f);
        c.DrawPath(path, shine);
        c.Restore();
    }

    private static void Streak(SKCanvas c, float x, float y, float r)
    {
        // Ends at the ball's centre, where the ball later covers it.
        using var streak = Ink.Vertical(y - r * 3.5f, y, Ink.Alpha(Ink.White, 0f), Ink.Alpha(Ink.White, 0.8f));
        c.DrawRoundRect(new SKRect(x - r * 0.55f, y - r * 3.5f, x + r * 0.55f, y), r * 0.55f, r * 0.55f, streak);
    }
}
