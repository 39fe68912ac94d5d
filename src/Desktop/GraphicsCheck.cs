using System.Runtime.InteropServices;

namespace Marblefall.Desktop;

/// <summary>
/// Whether a window with OpenGL can be opened at all, asked before Raylib is: Raylib's window start carries on into
/// OpenGL calls after its platform layer failed, and with no context those calls crash the process. On Linux the
/// platform layer needs an X display that lets us in and offers GLX; elsewhere there is always a desktop.
/// </summary>
public static class GraphicsCheck
{
    /// <summary>Exit code of a run whose window could not be opened.</summary>
    public const int NoWindow = 3;

    /// <summary>Why no window can be opened, as one line for the player; null when nothing stands in the way.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
            return "The window cannot be opened: no display is set (DISPLAY is empty); start the game on a desktop, or under xvfb-run.";
        try
        {
            var display = Quietly(() => X11.XOpenDisplay(IntPtr.Zero));
            if (display == IntPtr.Zero)
                return $"The window cannot be opened: the X display {name} could not be reached or refused us (check DISPLAY and XAUTHORITY).";
            try
            {
                return HasGlx(display) ? null : $"The window cannot be opened: the X display {name} offers no OpenGL (GLX).";
            }
            finally
            {
                _ = X11.XCloseDisplay(display);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "The window cannot be opened: the X11 client library (libX11.so.6) is not installed.";
        }
    }

    private static bool HasGlx(IntPtr display)
    {
        try
        {
            return Glx.glXQueryExtension(display, out _, out _) != 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // Xlib writes its own complaint (such as "Authorization required") to the error stream; the player gets ours.
    private static IntPtr Quietly(Func<IntPtr> call)
    {
        var saved = Libc.dup(2);
        var devNull = saved >= 0 ? Libc.open("/dev/null\0"u8.ToArray(), 1) : -1;
        var silenced = devNull >= 0 && Libc.dup2(devNull, 2) >= 0;
        try
        {
            return call();
        }
        finally
        {
            if (silenced) _ = Libc.dup2(saved, 2);
            if (devNull >= 0) _ = Libc.close(devNull);
            if (saved >= 0) _ = Libc.close(saved);
        }
    }

    private static class X11
    {
        [DllImport("libX11.so.6")] public static extern IntPtr XOpenDisplay(IntPtr name);
        [DllImport("libX11.so.6")] public static extern int XCloseDisplay(IntPtr display);
    }

    private static class Glx
    {
        [DllImport("libGL.so.1")] public static extern int glXQueryExtension(IntPtr display, out int errorBase, out int eventBase);
    }

    private static class Libc
    {
        [DllImport("libc", SetLastError = true)] public static extern int dup(int fd);
        [DllImport("libc", SetLastError = true)] public static extern int dup2(int from, int to);
        [DllImport("libc", SetLastError = true)] public static extern int open(byte[] path, int flags);
        [DllImport("libc", SetLastError = true)] public static extern int close(int fd);
    }
}
