using System.Text.Json;

namespace Marblefall.Desktop.Tests;

/// <summary>Runs the sample scene once under the virtual display and keeps its screenshot and probe.</summary>
public sealed class SampleScreenshot
{
    private readonly Dictionary<string, (Picture, JsonElement)> shots = new();

    public SampleScreenshot()
    {
        (Picture, Probe) = Take();
    }

    public Picture Picture { get; }
    public JsonElement Probe { get; }

    /// <summary>A screenshot of the sample with <paramref name="extra"/> options, taken once per set of options.</summary>
    public (Picture Picture, JsonElement Probe) Take(params string[] extra)
    {
        var key = string.Join(' ', extra);
        if (shots.TryGetValue(key, out var shot)) return shot;
        DesktopProgram.RequireDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "sample.png");
        var (code, output) = DesktopProgram.Run(["--sample", "--screenshot", path, "--frames", "4", "--data-dir", Path.Combine(dir, "data"), .. extra]);
        Assert.True(code == 0, $"exit {code}: {output}");
        shot = (new Picture(path), JsonDocument.Parse(File.ReadAllText(path + ".probe.json")).RootElement.Clone());
        shots[key] = shot;
        return shot;
    }
}

[Trait("Category", "Window")]
public sealed class SampleScreenshotTests(SampleScreenshot shot) : IClassFixture<SampleScreenshot>
{
    [Fact]
    public void The_picture_has_the_window_size_and_is_not_blank()
    {
        var p = shot.Picture;
        Assert.Equal((540, 960), (p.Width, p.Height));
        var colours = new HashSet<int>();
        var background = p.At(5, p.Height / 2);
        var same = 0;
        for (var y = 0; y < p.Height; y += 4)
        for (var x = 0; x < p.Width; x += 4)
        {
            var c = p.At(x, y);
            colours.Add(((int)(c.R * 15) << 8) | ((int)(c.G * 15) << 4) | (int)(c.B * 15));
            if (Distance(c, background) < 0.03f) same++;
        }
        Assert.True(colours.Count > 40, $"only {colours.Count} distinct colours");
        Assert.True(same < p.Width * p.Height / 16 * 0.8, "most of the picture is one colour");
    }

    // Every ball the probe lists was projected by the camera's own matrices and is hidden by nothing, so its
    // colour must be there: a wrong matrix order, axis or winding puts other pixels under those points. Both the
    // instanced path and one call per ball are checked.
    [Theory]
    [InlineData("")]
    [InlineData("--no-instancing")]
    public void Balls_are_drawn_where_the_camera_projects_them(string option)
    {
        var (picture, probe) = option.Length == 0 ? shot.Take() : shot.Take(option);
        var balls = probe.GetProperty("balls");
        Assert.True(balls.GetArrayLength() >= 50, $"the probe lists {balls.GetArrayLength()} visible balls");
        var wrong = new List<string>();
        foreach (var ball in balls.EnumerateArray())
        {
            var x = (int)MathF.Round(ball.GetProperty("x").GetSingle());
            var y = (int)MathF.Round(ball.GetProperty("y").GetSingle());
            var expected = (ball.GetProperty("r").GetSingle(), ball.GetProperty("g").GetSingle(), ball.GetProperty("b").GetSingle());
            var seen = picture.MedianAround(x, y);
            if (Cosine(seen, expected) < 0.97f || Max(seen) < 0.5f) wrong.Add($"({x},{y}) expected {expected} saw {seen}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // Small plain balls are drawn as domes turned to the eye, one call a ball draws the ball mesh itself: a player
    // must not see the difference, only a pixel here and there along the outlines. A dome of the wrong size or
    // turned away shows as whole balls' worth of pixels.
    [Fact]
    public void Balls_drawn_as_domes_look_like_the_ball_mesh()
    {
        var domes = shot.Take().Picture;
        var meshes = shot.Take("--no-instancing").Picture;
        var differing = 0;
        for (var y = 0; y < domes.Height; y++)
        for (var x = 0; x < domes.Width; x++)
            if (Distance(domes.At(x, y), meshes.At(x, y)) > 0.3f) differing++;
        Assert.True(differing < domes.Width * domes.Height / 100, $"{differing} pixels differ clearly");
    }

    // Four different characters: real glyphs give four different ink patterns, a missing glyph gives four equal
    // boxes or question marks.
    [Fact]
    public void The_Chinese_button_text_renders_as_distinct_glyphs()
    {
        var label = shot.Probe.GetProperty("texts").EnumerateArray().Single(l => l.GetProperty("text").GetString() == "开始游戏");
        float x0 = label.GetProperty("x").GetSingle(), y0 = label.GetProperty("y").GetSingle();
        float w = label.GetProperty("w").GetSingle(), h = label.GetProperty("h").GetSingle();
        var cellWidth = (int)(w / 4);
        var cells = new bool[4][];
        for (var c = 0; c < 4; c++)
        {
            cells[c] = new bool[cellWidth * (int)h];
            for (var y = 0; y < (int)h; y++)
            for (var x = 0; x < cellWidth; x++)
                cells[c][y * cellWidth + x] = Min(shot.Picture.At((int)x0 + c * cellWidth + x, (int)y0 + y)) > 0.8f;
        }
        for (var c = 0; c < 4; c++)
        {
            var ink = cells[c].Count(b => b);
            Assert.True(ink > cells[c].Length * 0.05, $"glyph {c} has almost no ink ({ink} pixels)");
        }
        for (var a = 0; a < 4; a++)
        for (var b = a + 1; b < 4; b++)
        {
            int both = 0, either = 0;
            for (var i = 0; i < cells[a].Length; i++)
            {
                if (cells[a][i] && cells[b][i]) both++;
                if (cells[a][i] || cells[b][i]) either++;
            }
            Assert.True(both < either * 0.6, $"glyphs {a} and {b} look alike ({both} of {either} ink pixels shared)");
        }
    }

    private static float Distance((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    private static float Cosine((float R, float G, float B) a, (float R, float G, float B) b)
    {
        var dot = a.R * b.R + a.G * b.G + a.B * b.B;
        var len = MathF.Sqrt(a.R * a.R + a.G * a.G + a.B * a.B) * MathF.Sqrt(b.R * b.R + b.G * b.G + b.B * b.B);
        return len == 0 ? 0 : dot / len;
    }

    private static float Max((float R, float G, float B) c) => MathF.Max(c.R, MathF.Max(c.G, c.B));

    private static float Min((float R, float G, float B) c) => MathF.Min(c.R, MathF.Min(c.G, c.B));
}
