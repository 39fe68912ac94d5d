using System.Globalization;
using System.Text.RegularExpressions;

namespace Marblefall.Desktop.Tests;

/// <summary>Guards the window's whole frame (finger, world, scene, interface, labels) against allocations.</summary>
[Trait("Category", "Window")]
public sealed partial class FrameAllocationWindowTests
{
    // The sample with its balls falling under physics and the frame-rate label on (its text changes as the rate
    // moves), measured over frames 30 to 150. Only the bytes outside the physics library count: Jitter2's contact
    // and island tables still grow while the heap of balls first lands (hundreds of bytes a frame over these
    // frames, none once the heap settles); that is its own growth, not ours, and is printed apart.
    // A cost paid every frame shows in every frame. The runtime's own cast cache may double its table (12 KB at
    // 512 entries, 24 KB at 1024, never above 100 KB) at a moment that moves with tiering, in whichever frame
    // happens to miss it; one or two such frames are the runtime's, not the loop's.
    [Fact]
    public void A_steady_frame_of_the_falling_sample_allocates_nothing_outside_the_physics_library()
    {
        DesktopProgram.RequireDisplay();
        var data = Path.Combine(Path.GetTempPath(), "marblefall-alloc-" + Guid.NewGuid().ToString("N"));
        var (code, output) = DesktopProgram.Run("--sample", "--balls", "300", "--show-fps", "--no-vsync", "--report-fps", "--frames", "150", "--data-dir", data);
        Assert.True(code == 0, $"exit {code}: {output}");
        var match = OutsideFrames().Match(output);
        Assert.True(match.Success, $"no allocation line in the output: {output}");
        var frames = int.Parse(match.Groups["frames"].Value, CultureInfo.InvariantCulture);
        var largest = long.Parse(match.Groups["largest"].Value, CultureInfo.InvariantCulture);
        Assert.True(frames <= 2 && largest <= 100 * 1024, $"the frame allocates outside the physics library: {match.Value}");
    }

    [GeneratedRegex(@"alloc-outside-frames: (?<frames>\d+) of \d+ \(largest (?<largest>\d+) bytes\)")]
    private static partial Regex OutsideFrames();
}
