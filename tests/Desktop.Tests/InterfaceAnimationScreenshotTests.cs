using System.Globalization;
using Marblefall.Engine.UI;
using S = Marblefall.Desktop.Sample.InterfaceSample;

namespace Marblefall.Desktop.Tests;

/// <summary>
/// The interface test-bed drawn halfway through its animations (in the default window) and after they end (in a
/// wider, taller window, so the canvas is scaled differently and centred with empty strips at the sides).
/// </summary>
public sealed class InterfaceAnimationShots
{
    public const int MidFrames = 30;
    public const int EndFrames = 90;

    public InterfaceAnimationShots()
    {
        Mid = Take(MidFrames, 540, 960);
        End = Take(EndFrames, 720, 1200);
    }

    /// <summary>The fraction of the animations run at the mid shot: every frame advances a fixed 1/60 s.</summary>
    public static float MidTime => MidFrames / 60f / S.Duration;

    public Shot Mid { get; }
    public Shot End { get; }

    private static Shot Take(int frames, int width, int height)
    {
        DesktopProgram.RequireDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-ui-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, $"ui-{frames}.png");
        var (code, output) = DesktopProgram.Run("--ui-demo", "--no-vsync", "--screenshot", path,
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--size", $"{width}x{height}", "--data-dir", Path.Combine(dir, "data"));
        Assert.True(code == 0, $"exit {code}: {output}");
        var picture = new Picture(path);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        return new Shot(picture);
    }
}

/// <summary>A screenshot with the canvas fit rule: scale = min(w / 1080, h / 1920), canvas centred in the window.</summary>
public sealed class Shot(Picture picture)
{
    private const float ColourTolerance = 0.08f;

    public Picture Picture => picture;
    private float Scale => MathF.Min(picture.Width / Canvas.ReferenceWidth, picture.Height / Canvas.ReferenceHeight);

    /// <summary>Canvas units as window pixels.</summary>
    public float Pixels(float canvasUnits) => canvasUnits * Scale;

    /// <summary>Window column of an anchored x (from the canvas centre).</summary>
    public float Column(float anchoredX) => picture.Width / 2f + Pixels(anchoredX);

    /// <summary>Window row (y down) of an anchored y (from the canvas centre, y up).</summary>
    public float Row(float anchoredY) => picture.Height / 2f - Pixels(anchoredY);

    public (float R, float G, float B) At(float column, float row) => picture.MedianAround((int)column, (int)row);

    /// <summary>Left and right edges of the pixels of one colour along a row, or null when there are none.</summary>
    public (float From, float To)? AcrossRow(float row, Color colour)
    {
        int first = -1, last = -1;
        for (var x = 0; x < picture.Width; x++)
        {
            if (!IsColour(picture.At(x, (int)row), colour)) continue;
            if (first < 0) first = x;
            last = x;
        }
        return first < 0 ? null : (first, last + 1);
    }

    /// <summary>Top and bottom edges of the pixels of one colour down a column, or null when there are none.</summary>
    public (float From, float To)? DownColumn(float column, Color colour)
    {
        int first = -1, last = -1;
        for (var y = 0; y < picture.Height; y++)
        {
            if (!IsColour(picture.At((int)column, y), colour)) continue;
            if (first < 0) first = y;
            last = y;
        }
        return first < 0 ? null : (first, last + 1);
    }

    public static bool IsColour((float R, float G, float B) seen, Color colour) => Distance(seen, colour) < ColourTolerance;

    public static float Distance((float R, float G, float B) seen, Color colour) =>
        MathF.Max(MathF.Abs(seen.R - colour.R), MathF.Max(MathF.Abs(seen.G - colour.G), MathF.Abs(seen.B - colour.B)));
}

[Trait("Category", "Window")]
public sealed class InterfaceAnimationScreenshotTests(InterfaceAnimationShots shots) : IClassFixture<InterfaceAnimationShots>
{
    // Edges may fall between pixels and be blended.
    private const float EdgeTolerance = 2f;

    [Fact]
    public void The_sliding_square_is_where_its_ease_puts_it_and_comes_to_rest()
    {
        var t = InterfaceAnimationShots.MidTime;
        var eased = 1f - MathF.Pow(1f - t, 3f);
        var start = S.SlideRest.X - S.SlideOffset;
        var midX = start + (S.SlideRest.X - start) * eased;
        var mid = shots.Mid;
        AssertSpan(mid.AcrossRow(mid.Row(S.SlideRest.Y), S.SlideColor),
            mid.Column(midX - S.SlideSize / 2), mid.Column(midX + S.SlideSize / 2), "sliding square at mid-time");
        // Not yet at rest: the right part of its resting place is still backdrop.
        Assert.True(Shot.IsColour(mid.At(mid.Column(S.SlideRest.X + S.SlideSize * 0.4f), mid.Row(S.SlideRest.Y)), S.Backdrop));

        var end = shots.End;
        AssertSpan(end.AcrossRow(end.Row(S.SlideRest.Y), S.SlideColor),
            end.Column(S.SlideRest.X - S.SlideSize / 2), end.Column(S.SlideRest.X + S.SlideSize / 2), "sliding square at rest");
    }

    [Fact]
    public void The_fading_square_blends_with_the_backdrop_by_its_eased_alpha_then_shows_its_own_colour()
    {
        var t = InterfaceAnimationShots.MidTime;
        var alpha = t * t;
        var expected = Color.LerpUnclamped(S.Backdrop, S.FadeColor, alpha);
        var mid = shots.Mid;
        var seen = mid.At(mid.Column(S.FadeRest.X), mid.Row(S.FadeRest.Y));
        Assert.True(Shot.Distance(seen, expected) < 0.025f, $"mid-time colour {seen}, expected {expected} (alpha {alpha})");

        var end = shots.End;
        var rest = end.At(end.Column(S.FadeRest.X), end.Row(S.FadeRest.Y));
        Assert.True(Shot.Distance(rest, S.FadeColor) < 0.025f, $"final colour {rest}, expected {S.FadeColor}");
    }

    [Fact]
    public void The_fill_bar_is_filled_from_the_left_to_the_elapsed_fraction()
    {
        var t = InterfaceAnimationShots.MidTime;
        var left = S.FillRest.X - S.FillSize.X / 2;
        var mid = shots.Mid;
        AssertSpan(mid.AcrossRow(mid.Row(S.FillRest.Y), S.FillColor), mid.Column(left), mid.Column(left + S.FillSize.X * t), "fill at mid-time");

        var end = shots.End;
        AssertSpan(end.AcrossRow(end.Row(S.FillRest.Y), S.FillColor), end.Column(left), end.Column(left + S.FillSize.X), "fill at the end");
    }

    [Fact]
    public void The_zooming_square_grows_about_its_centre()
    {
        var t = InterfaceAnimationShots.MidTime;
        foreach (var (shot, scale, name) in new[] { (shots.Mid, t, "mid-time"), (shots.End, 1f, "the end") })
        {
            var half = S.ZoomSize * scale / 2;
            AssertSpan(shot.AcrossRow(shot.Row(S.ZoomRest.Y), S.ZoomColor), shot.Column(S.ZoomRest.X - half), shot.Column(S.ZoomRest.X + half), $"zoom across at {name}");
            AssertSpan(shot.DownColumn(shot.Column(S.ZoomRest.X), S.ZoomColor), shot.Row(S.ZoomRest.Y + half), shot.Row(S.ZoomRest.Y - half), $"zoom down at {name}");
        }
    }

    // Half-way from 180 degrees back to 0 the upright bar lies flat, whichever way it turns.
    [Fact]
    public void The_turning_bar_lies_flat_half_way_and_stands_upright_at_the_end()
    {
        Assert.Equal(0.5f, InterfaceAnimationShots.MidTime, 3);
        var (w, h) = (S.TurnSize.X / 2, S.TurnSize.Y / 2);
        var mid = shots.Mid;
        AssertSpan(mid.AcrossRow(mid.Row(S.TurnRest.Y), S.TurnColor), mid.Column(S.TurnRest.X - h), mid.Column(S.TurnRest.X + h), "flat bar across");
        AssertSpan(mid.DownColumn(mid.Column(S.TurnRest.X), S.TurnColor), mid.Row(S.TurnRest.Y + w), mid.Row(S.TurnRest.Y - w), "flat bar down");

        var end = shots.End;
        AssertSpan(end.AcrossRow(end.Row(S.TurnRest.Y), S.TurnColor), end.Column(S.TurnRest.X - w), end.Column(S.TurnRest.X + w), "upright bar across");
        AssertSpan(end.DownColumn(end.Column(S.TurnRest.X), S.TurnColor), end.Row(S.TurnRest.Y + h), end.Row(S.TurnRest.Y - h), "upright bar down");
    }

    [Fact]
    public void The_backdrop_fills_the_canvas_and_leaves_the_strips_beside_it_empty()
    {
        var end = shots.End;
        var canvasLeft = end.Column(-Canvas.ReferenceWidth / 2);
        Assert.True(canvasLeft > 10, $"the wider window should leave a strip, canvas starts at {canvasLeft}");
        var row = end.Row(S.FillRest.Y - 200);
        Assert.True(Shot.IsColour(end.At(canvasLeft + 3, row), S.Backdrop));
        Assert.False(Shot.IsColour(end.At(canvasLeft - 3, row), S.Backdrop));
        Assert.True(Shot.IsColour(end.At(end.Picture.Width - canvasLeft - 3, row), S.Backdrop));
        Assert.False(Shot.IsColour(end.At(end.Picture.Width - canvasLeft + 3, row), S.Backdrop));
    }

    private static void AssertSpan((float From, float To)? seen, float from, float to, string what)
    {
        Assert.True(seen.HasValue, $"{what}: colour not found");
        var (a, b) = seen.Value;
        Assert.True(MathF.Abs(a - from) <= EdgeTolerance && MathF.Abs(b - to) <= EdgeTolerance,
            FormattableString.Invariant($"{what}: spans {a}..{b}, expected {from:0.#}..{to:0.#}"));
    }
}
