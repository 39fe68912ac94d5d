namespace Marblefall.Desktop.Tests;

[Trait("Category", "Window")]
public sealed class EdgeSmoothingWindowTests
{
    // The fast pass must soften edges and leave everything else as drawn: flat colour unchanged to the pixel, and
    // the picture neither shifted, darkened nor lost (a pass reading outside its texture or dividing by a flat
    // neighbourhood's zero gradient blackens the whole frame).
    [Fact]
    public void The_fast_pass_changes_edges_only_and_is_the_default_on_software_gl()
    {
        DesktopProgram.RequireDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-aa-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        Picture Shoot(string name, params string[] extra)
        {
            var path = Path.Combine(dir, name + ".png");
            var (code, output) = DesktopProgram.Run(["--sample", "--balls", "300", "--still", "--screenshot", path, "--frames", "20", "--report-fps", "--data-dir", Path.Combine(dir, name), .. extra]);
            Assert.True(code == 0, $"exit {code}: {output}");
            // The virtual display draws with Mesa's llvmpipe: the fast pass unless asked otherwise.
            Assert.Contains(extra.Length == 0 ? "edge smoothing fast" : "edge smoothing msaa or off", output);
            return new Picture(path);
        }
        var smoothed = Shoot("fast");
        var plain = Shoot("off", "--aa", "off");
        int flat = 0, flatChanged = 0, edges = 0, edgesSoftened = 0;
        for (var y = 1; y < plain.Height - 1; y++)
        for (var x = 1; x < plain.Width - 1; x++)
        {
            var range = BrightnessRange(plain, x, y);
            var changed = Difference(smoothed.At(x, y), plain.At(x, y));
            if (range < 0.02f)
            {
                flat++;
                if (changed > 1.5f / 255) flatChanged++;
            }
            else if (range > 0.3f)
            {
                edges++;
                if (changed > 0.02f) edgesSoftened++;
            }
        }
        Assert.True(flat > plain.Width * plain.Height / 2, $"only {flat} flat pixels: the scene is not the one expected");
        Assert.True(flatChanged == 0, $"{flatChanged} of {flat} pixels in flat colour changed");
        Assert.True(edgesSoftened > edges / 3, $"{edgesSoftened} of {edges} hard edge pixels softened");
    }

    private static float Brightness((float R, float G, float B) c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;

    private static float Difference((float R, float G, float B) a, (float R, float G, float B) b) =>
        MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    private static float BrightnessRange(Picture p, int x, int y)
    {
        float min = 1, max = 0;
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -1; dx <= 1; dx++)
        {
            var l = Brightness(p.At(x + dx, y + dy));
            min = MathF.Min(min, l);
            max = MathF.Max(max, l);
        }
        return max - min;
    }
}
