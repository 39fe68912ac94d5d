namespace Marblefall.Desktop.Tests;

[Trait("Category", "Window")]
public sealed class FrameOverlapWindowTests
{
    // The tick runs while the GL fills in the last frame, and the frame is shown a tick later: what is drawn must still
    // be the state the frame's own tick left, to the pixel, or balls would be drawn a step behind their walls.
    [Fact]
    public void A_frame_drawn_with_overlap_is_the_frame_drawn_without()
    {
        DesktopProgram.RequireDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-overlap-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        Picture Shoot(string name, params string[] extra)
        {
            var path = Path.Combine(dir, name + ".png");
            var (code, output) = DesktopProgram.Run(["--sample", "--balls", "300", "--screenshot", path, "--frames", "40", "--report-fps", "--data-dir", Path.Combine(dir, name), .. extra]);
            Assert.True(code == 0, $"exit {code}: {output}");
            // The virtual display draws with Mesa's llvmpipe, where overlap is on unless switched off.
            Assert.Contains(extra.Length == 0 ? "overlap on" : "overlap off", output);
            return new Picture(path);
        }
        var overlapped = Shoot("overlapped");
        var inTurn = Shoot("in-turn", "--no-overlap");
        var differing = 0;
        for (var y = 0; y < overlapped.Height; y++)
        for (var x = 0; x < overlapped.Width; x++)
            if (overlapped.At(x, y) != inTurn.At(x, y)) differing++;
        Assert.True(differing == 0, $"{differing} pixels differ");
    }
}
