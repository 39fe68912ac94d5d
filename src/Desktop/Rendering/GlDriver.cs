using System.Runtime.InteropServices;

namespace Marblefall.Desktop.Rendering;

/// <summary>
/// The two GL calls Raylib does not expose, taken from the system's OpenGL library: glFlush, which hands the
/// frame's queued drawing to the GL without waiting for it, and the renderer's name, which tells a software
/// rasterizer from a graphics card.
/// </summary>
public static unsafe class GlDriver
{
    private const uint Renderer = 0x1F01;
    private static readonly nint library = Load();
    private static readonly delegate* unmanaged<void> flush = (delegate* unmanaged<void>)Export("glFlush");
    private static readonly delegate* unmanaged<uint, byte*> getString = (delegate* unmanaged<uint, byte*>)Export("glGetString");
    private static readonly delegate* unmanaged<uint, int*, void> getInteger = (delegate* unmanaged<uint, int*, void>)Export("glGetIntegerv");

    public static void Flush()
    {
        if (flush != null) flush();
    }

    /// <summary>The GL's own name for its renderer, or "" where it cannot be asked; needs the window's context.</summary>
    public static string RendererName() => getString == null ? "" : Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";

    /// <summary>Samples a pixel of the framebuffer drawn into now (0 or 1 without multisampling), or -1 where it cannot be asked.</summary>
    public static int Samples()
    {
        if (getInteger == null) return -1;
        int samples;
        getInteger(0x80A9, &samples);
        return samples;
    }

    /// <summary>
    /// True when the triangles are filled by the processor (Mesa's llvmpipe and softpipe, Windows' and Apple's
    /// software renderers): then the swap waits for all of the frame's filling, and nothing else runs meanwhile.
    /// </summary>
    public static bool IsSoftwareRenderer(string name) =>
        name.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || name.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || name.Contains("Software", StringComparison.OrdinalIgnoreCase) || name.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase) || name.Contains("Basic Render Driver", StringComparison.OrdinalIgnoreCase);

    private static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
            if (NativeLibrary.TryLoad(name, out var handle)) return handle;
        return 0;
    }

    private static nint Export(string name) => library != 0 && NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
}
