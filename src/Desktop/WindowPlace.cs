using System.Numerics;
using Marblefall.Engine.Core;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>
/// The window's size and place, kept in the preferences at exit and restored at the next start, as desktop players
/// expect; F11 switches between the window and the whole screen (a borderless window over it).
/// </summary>
public sealed class WindowPlace
{
    public const string X = "desktop_window_x", Y = "desktop_window_y", Width = "desktop_window_width", Height = "desktop_window_height";

    private bool fullScreen;

    public WindowPlace(DesktopOptions options) =>
        // Runs that make pictures or figures keep the size they are given, whatever a player left last time.
        // A size asked for with --size wins over the remembered one too.
        Applies = options.ScreenshotPath == null && !options.ReportFps && !options.ReportStartup && options.ReplayLevel == null
            && options.ArtSheetPath == null && options.ShootLevelsPath == null && options.ShootScreensPath == null && options.Width == DefaultWidth && options.Height == DefaultHeight;

    private const int DefaultWidth = 540, DefaultHeight = 960;

    public bool Applies { get; }

    /// <summary>Puts the window where the last run left it, when that place is still on a monitor.</summary>
    public void Restore(GameWorld world)
    {
        if (!Applies) return;
        var prefs = world.Prefs;
        if (!prefs.HasKey(Width) || !prefs.HasKey(Height) || !prefs.HasKey(X) || !prefs.HasKey(Y)) return;
        int w = prefs.GetInt(Width), h = prefs.GetInt(Height), x = prefs.GetInt(X), y = prefs.GetInt(Y);
        if (w is < 64 or > 8192 || h is < 64 or > 8192) return;
        Raylib.SetWindowSize(w, h);
        // A monitor unplugged since then would leave the window out of sight: keep it where it opened instead.
        var monitor = Raylib.GetCurrentMonitor();
        var position = Raylib.GetMonitorPosition(monitor);
        int mw = Raylib.GetMonitorWidth(monitor), mh = Raylib.GetMonitorHeight(monitor);
        if (x >= position.X - w / 2 && y >= position.Y && x <= position.X + mw - w / 2 && y <= position.Y + mh - 40) Raylib.SetWindowPosition(x, y);
    }

    public void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        fullScreen = !fullScreen;
    }

    /// <summary>Keeps the window's size and place for the next start (not the whole-screen one).</summary>
    public void Remember(GameWorld world)
    {
        if (!Applies || fullScreen || !Raylib.IsWindowReady()) return;
        Vector2 at = Raylib.GetWindowPosition();
        var prefs = world.Prefs;
        prefs.SetInt(X, (int)at.X);
        prefs.SetInt(Y, (int)at.Y);
        prefs.SetInt(Width, Raylib.GetScreenWidth());
        prefs.SetInt(Height, Raylib.GetScreenHeight());
    }
}
