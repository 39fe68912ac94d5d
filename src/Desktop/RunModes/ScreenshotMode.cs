using Raylib_cs;

namespace Marblefall.Desktop.RunModes;

/// <summary>
/// --screenshot PATH --frames N: after N frames (and any replayed input), the frame on screen saved as a PNG with
/// its probe (what is where) beside it; then the run ends.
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
        !reached || Save(run) ? code : OutputPaths.WriteFailed;

    // False (with a message) when the picture or its probe could not be written.
    private bool Save(WindowRun run)
    {
        var full = Path.GetFullPath(path);
        // The frame was just presented: read what is on screen.
        var image = Raylib.LoadImageFromScreen();
        var written = OutputPaths.TryWrite("--screenshot", path, () =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, full)) throw new IOException("the picture was not written");
        }, Console.Error);
        Raylib.UnloadImage(image);
        if (!written) return false;
        return run.World.Display.MainCamera is not { } camera
            || OutputPaths.TryWrite("--screenshot", path + ".probe.json", () => ScreenProbe.Write(full + ".probe.json", run.World, camera, run.Width, run.Height, run.Ui), Console.Error);
    }
}
