using Marblefall.Desktop.RunModes;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>
/// What the window itself answers each frame, before the game's input: F3 for the frame rate, F11 for the whole
/// screen, the window's focus and its size.
/// </summary>
internal sealed class WindowKeys(WindowRun run, FrameRateOverlay overlay, WindowPlace place)
{
    private bool focused = true;

    public void Poll()
    {
        var app = run.World.App;
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) overlay.Visible = !overlay.Visible;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) place.ToggleFullScreen();
        var nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            app.SetFocus(focused);
        }
        if (Raylib.GetScreenWidth() != run.Width || Raylib.GetScreenHeight() != run.Height)
            run.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }
}
