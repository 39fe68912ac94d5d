using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Diagnostics;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>
/// Opens the window with the edge smoothing that fits its renderer. Multisampling is asked for when the window is
/// made, before the renderer can be named, so the choice is made on the signs beforehand; should the opened
/// renderer prove them wrong, the window is opened once more with the other method. One asked for by hand stays.
/// </summary>
internal static class SmoothedWindow
{
    /// <summary>The method in use, or null when no window could be opened.</summary>
    public static AntiAliasing? Open(DesktopOptions options, int width, int height, ConfigFlags flags)
    {
        var method = options.AntiAliasing ?? AntiAliasingChoice.Default();
        if (!Init(method, width, height, flags)) return null;
        if (options.AntiAliasing != null) return method;
        var renderer = GlDriver.RendererName();
        var fits = GlDriver.IsSoftwareRenderer(renderer) ? AntiAliasing.Fast : AntiAliasing.Msaa;
        if (fits == method) return method;
        Log.Info($"The renderer is {renderer}: the window opens again with {fits.ToString().ToLowerInvariant()} edge smoothing.");
        Raylib.CloseWindow();
        return Init(fits, width, height, flags) ? fits : null;
    }

    private static bool Init(AntiAliasing method, int width, int height, ConfigFlags flags)
    {
        if (method == AntiAliasing.Msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Game.GameInfo.Title);
        return Raylib.IsWindowReady();
    }
}
