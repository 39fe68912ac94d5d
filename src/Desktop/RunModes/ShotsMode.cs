using System.Globalization;

namespace Marblefall.Desktop.RunModes;

/// <summary>
/// --shots DIR --shot-every N: every N frames the frame on screen saved into DIR as frame-000120.png (the frame's
/// number) with its probe, so a replay is watched in motion. With a replayed input the run ends where the input
/// does, and that last frame is saved too; otherwise the pictures go on until something else ends the run.
/// </summary>
internal sealed class ShotsMode(string folder, int every) : IRunMode
{
    private bool failed;
    private int savedFrame = -1;

    public bool IsLastFrame(WindowRun run)
    {
        var replayEnded = run.Replay != null && !run.Finger.Replaying;
        if (run.Frame % every == 0 || replayEnded) Save(run);
        return replayEnded;
    }

    public int Finish(WindowRun run, int code)
    {
        // Whatever ended the frames (the input, another mode, the window closed), the last one is kept too.
        if (savedFrame != run.Frame && run.Frame > 0) Save(run);
        return failed ? OutputPaths.WriteFailed : code;
    }

    /// <summary>The picture of frame <paramref name="frame"/> in <paramref name="folder"/>.</summary>
    public static string PathOf(string folder, int frame) =>
        Path.Combine(folder, "frame-" + frame.ToString("D6", CultureInfo.InvariantCulture) + ".png");

    private void Save(WindowRun run)
    {
        // One picture that cannot be written is reported; the rest are still tried, and the run exits non-zero.
        savedFrame = run.Frame;
        if (!FramePicture.Save(run, "--shots", PathOf(folder, run.Frame))) failed = true;
    }
}
