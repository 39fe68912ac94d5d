using System.Numerics;

namespace Marblefall.Desktop.Rendering;

/// <summary>
/// Where the interface canvas (1080 x 1920 units, y up) lies in a window: scaled uniformly to fit inside it and
/// centred, so the whole canvas is always seen and nothing is stretched.
/// </summary>
public readonly record struct CanvasFit(float Scale, Vector2 Offset, float WindowHeight)
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    public static CanvasFit For(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / Width, windowHeight / Height);
        var offset = new Vector2((windowWidth - Width * scale) / 2, (windowHeight - Height * scale) / 2);
        return new CanvasFit(scale, offset, windowHeight);
    }

    /// <summary>A canvas point as a Raylib window pixel (y down).</summary>
    public Vector2 ToWindow(Vector2 canvas) =>
        RaylibMapping.FromScreen(Offset + canvas * Scale, WindowHeight);

    /// <summary>Our screen pixel (y up) as a canvas point.</summary>
    public Vector2 ToCanvas(Vector2 screen) => (screen - Offset) / Scale;
}
