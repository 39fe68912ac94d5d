using Marblefall.Engine.Diagnostics;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>The window's icon: the game's own, from the content's icon set.</summary>
public static class WindowIcon
{
    /// <summary>The icon the window shows; window managers scale it for the title bar and the task switcher.</summary>
    public const string File = "Icons/marblefall-64.png";

    public static void Set(string contentRoot)
    {
        var path = Path.Combine(contentRoot, File);
        if (!System.IO.File.Exists(path))
        {
            Log.Warn($"The window icon {path} is missing; the window keeps the desktop's default icon.");
            return;
        }
        var image = Raylib.LoadImage(path);
        if (image.Width == 0) return;
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
