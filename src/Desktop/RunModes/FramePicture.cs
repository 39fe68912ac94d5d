using Raylib_cs;

namespace Marblefall.Desktop.RunModes;

/// <summary>The frame on screen saved as a PNG, with its probe (what is where) beside it.</summary>
internal static class FramePicture
{
    /// <summary>False (with a message naming <paramref name="option"/>) when the picture or its probe could not be written.</summary>
    public static bool Save(WindowRun run, string option, string path)
    {
        var full = Path.GetFullPath(path);
        // With overlap the last frame drawn is not on screen until it is shown.
        run.Presenter.ShowPending();
        var image = Raylib.LoadImageFromScreen();
        var written = OutputPaths.TryWrite(option, path, () =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, full)) throw new IOException("the picture was not written");
        }, Console.Error);
        Raylib.UnloadImage(image);
        if (!written) return false;
        return run.World.Display.MainCamera is not { } camera
            || OutputPaths.TryWrite(option, path + ".probe.json", () => ScreenProbe.Write(full + ".probe.json", run.World, camera, run.Width, run.Height, run.Ui), Console.Error);
    }
}
