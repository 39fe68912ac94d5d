namespace Marblefall.Desktop.RunModes;

/// <summary>
/// --screenshot PATH --frames N: after N frames (and any replayed input), the frame on screen saved as a PNG with
/// its probe (what is where) beside it; then the run ends. To watch a replay in motion, see <see cref="ShotsMode"/>.
/// </summary>
internal sealed class ScreenshotMode(string path, int frames) : IRunMode
{
    private bool reached;

    public bool IsLastFrame(WindowRun run)
    {
        reached = run.Frame >= frames && !run.Finger.Replaying;
        return reached;
    }

    public int Finish(WindowRun run, int code) =>
        !reached || FramePicture.Save(run, "--screenshot", path) ? code : OutputPaths.WriteFailed;
}
