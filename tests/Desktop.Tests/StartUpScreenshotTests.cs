namespace Marblefall.Desktop.Tests;

/// <summary>The game as a player starts it: the title first, then the main scene.</summary>
[Trait("Category", "Window")]
public sealed class StartUpScreenshotTests
{
    private static (Picture Picture, string Log) Shot(int frames)
    {
        DesktopProgram.RequireDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "shot.png");
        var (code, output) = DesktopProgram.Run("--screenshot", path, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", Path.Combine(dir, "data"));
        Assert.True(code == 0, $"exit {code}: {output}");
        return (new Picture(path), output);
    }

    [Fact]
    public void The_first_frame_shows_the_title_on_the_sky_then_the_main_scene_takes_over()
    {
        var (title, _) = Shot(1);
        var sky = title.At(5, 5);
        Assert.True(sky.B > 0.85f && sky.R < 0.6f, $"corner is {sky}, not the title's sky");
        // The title art sits in the upper middle: many colours there, one colour at the bottom.
        var colours = new HashSet<int>();
        for (var x = 60; x < 480; x += 3)
        {
            var c = title.At(x, 340);
            colours.Add(((int)(c.R * 7) << 6) | ((int)(c.G * 7) << 3) | (int)(c.B * 7));
        }
        Assert.True(colours.Count > 8, $"only {colours.Count} colours across the title");

        var (main, log) = Shot(30);
        Assert.Contains("new01", log);
        Assert.NotEqual(sky, main.At(5, 5));
    }
}
