using System.Numerics;
using Marblefall.Automation.Replay;

namespace Marblefall.Desktop.Editor;

/// <summary>
/// Where the level under edit is played in the window: the frame the level checks play in (540 x 960 pixels),
/// as large as the window holds it, centred, in whole pixels. The play's world runs in that frame whatever the
/// window's size, and the finger is turned into it, so what the finger did is recorded exactly as a headless replay
/// feeds it and a play kept in a wide window replays the same in the checks.
/// </summary>
public readonly record struct PlayFrame(int X, int Y, int Width, int Height)
{
    public static int FrameWidth => (int)LevelReplay.Screen.X;
    public static int FrameHeight => (int)LevelReplay.Screen.Y;

    public static PlayFrame In(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / LevelReplay.Screen.X, windowHeight / LevelReplay.Screen.Y);
        var w = Math.Max(1, (int)MathF.Round(LevelReplay.Screen.X * scale));
        var h = Math.Max(1, (int)MathF.Round(LevelReplay.Screen.Y * scale));
        return new PlayFrame((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window pixel (y down) in the frame's pixels, y up as recordings keep them.</summary>
    public Vector2 ToFrame(Vector2 window) =>
        new((window.X - X) * FrameWidth / Width, FrameHeight - (window.Y - Y) * FrameHeight / Height);

    /// <summary>A point of the frame (y up) in window pixels (y down): where a test's finger goes for it.</summary>
    public Vector2 ToWindow(Vector2 frame) =>
        new(X + frame.X * Width / FrameWidth, Y + (FrameHeight - frame.Y) * Height / FrameHeight);
}
