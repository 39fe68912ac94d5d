using Marblefall.Desktop.RunModes;
using Marblefall.Engine.Input;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>
/// What the window itself answers each frame, before the game's input: F3 for the frame rate, F11 for the whole
/// screen, the window's focus and its size.
/// </summary>
internal sealed class WindowKeys(WindowRun run, FrameRateOverlay overlay, WindowPlace place)
{
    private bool focused = true;

    /// <summary>Answers this frame's <paramref name="keys"/> (the player's or a replay's) and the window's changes.</summary>
    public void Poll(FrameKeys keys)
    {
        var app = run.World.App;
        if ((keys & FrameKeys.FrameRate) != 0) overlay.Visible = !overlay.Visible;
        if ((keys & FrameKeys.FullScreen) != 0) place.ToggleFullScreen();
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
