namespace Marblefall.Desktop.Rendering;

/// <summary>How the window smooths the edges of what it draws.</summary>
public enum AntiAliasing
{
    /// <summary>Four samples a pixel, by the GL: the smoothest, and on a graphics card nearly free.</summary>
    Msaa,
    /// <summary>
    /// One sample a pixel and a pass over the drawn scene that blends across the edges it finds: on a software
    /// rasteriser, where four samples cost more than the rest of the frame, a small part of that.
    /// </summary>
    Fast,
    Off,
}

/// <summary>The method a window gets when none is asked for, chosen before the window opens.</summary>
public static class AntiAliasingChoice
{
    /// <summary>Multisampling on a graphics card, the fast pass where the GL fills triangles on the processor.</summary>
    public static AntiAliasing Default() => SoftwareLikely() ? AntiAliasing.Fast : AntiAliasing.Msaa;

    /// <summary>
    /// Whether the GL about to be opened will be a software one. The renderer's name is only known once a window
    /// exists, and multisampling must be asked for before; so this reads the signs beforehand: Mesa told to render in
    /// software, or (on Linux) no graphics device to render on.
    /// </summary>
    public static bool SoftwareLikely()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true") return true;
        if (Environment.GetEnvironmentVariable("GALLIUM_DRIVER") is { } driver && GlDriver.IsSoftwareRenderer(driver)) return true;
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return !Directory.Exists("/dev/dri") || Directory.GetFiles("/dev/dri").Length == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>"msaa", "fast" or "off" (any case); null for anything else.</summary>
    public static AntiAliasing? Parse(string? text) => text?.ToLowerInvariant() switch
    {
        "msaa" => AntiAliasing.Msaa,
        "fast" => AntiAliasing.Fast,
        "off" => AntiAliasing.Off,
        _ => null,
    };
}
