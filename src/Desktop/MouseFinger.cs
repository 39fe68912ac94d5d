using System.Numerics;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>One frame of the first finger: down or not, and where, in screen pixels with y up.</summary>
public readonly record struct FingerSample(bool Down, Vector2 Position);

/// <summary>The mouse (or the first touch, where Raylib reports touches) as the first finger.</summary>
internal static class MouseFinger
{
    public static FingerSample Read()
    {
        var height = Raylib.GetScreenHeight();
        if (Raylib.GetTouchPointCount() > 0)
            return new FingerSample(true, Rendering.RaylibMapping.ToScreen(Raylib.GetTouchPosition(0), height));
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        return new FingerSample(down, Rendering.RaylibMapping.ToScreen(Raylib.GetMousePosition(), height));
    }
}
