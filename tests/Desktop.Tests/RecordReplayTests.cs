using System.Numerics;
using Marblefall.Engine.Input;

namespace Marblefall.Desktop.Tests;

[Trait("Category", "Window")]
public sealed class RecordReplayTests
{
    // A session replayed from a file and recorded at once gives back the same frames: the window feeds the
    // replay to the world frame by frame, with the recorded frame times.
    [Fact]
    public void A_replayed_session_records_the_same_frames()
    {
        DesktopProgram.RequireDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var input = Path.Combine(dir, "in.txt");
        var output = Path.Combine(dir, "out.txt");
        var script = new FingerScript(1f / 50f).Press(new Vector2(400, 700)).ArcAround(new Vector2(270, 600), 60, 20).Release().Wait(3);
        FingerRecording.Save(input, script.Frames);

        var (code, log) = DesktopProgram.Run("--sample", "--balls", "10", "--input", input, "--record", output,
            "--screenshot", Path.Combine(dir, "shot.png"), "--frames", "1", "--data-dir", Path.Combine(dir, "data"));

        Assert.True(code == 0, log);
        Assert.Equal(script.Frames, FingerRecording.Load(output));
    }

    [Fact]
    public void A_broken_input_file_is_refused_with_its_reason()
    {
        var file = Path.Combine(Path.GetTempPath(), "marblefall-bad-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(file, "not a recording\n");
        var (code, log) = DesktopProgram.Run("--input", file);
        Assert.NotEqual(0, code);
        Assert.Contains("marblefall-finger", log);
    }
}
