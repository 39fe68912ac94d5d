using System.Numerics;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Editor;

/// <summary>
/// How the level lies in the editor's canvas: the world point at the canvas's middle and pixels per world unit,
/// world y up and window y down. The view holds still while pieces are dragged; F fits the level again.
/// </summary>
public sealed class EditorView
{
    public Vector2 Centre { get; set; }
    public float Scale { get; set; } = 40;
    public PixelRect Canvas { get; set; }

    public Vector2 ToScreen(Vector2 world) => Canvas.Centre + new Vector2(world.X - Centre.X, Centre.Y - world.Y) * Scale;

    public Vector2 ToWorld(Vector2 screen)
    {
        var d = (screen - Canvas.Centre) / Scale;
        return new Vector2(Centre.X + d.X, Centre.Y - d.Y);
    }

    /// <summary>Shows the whole level (or, with no maze yet, the usual play area) with a margin.</summary>
    public void Fit(LevelFile level)
    {
        Vector2 min, max;
        if (level.Mazes.Count > 0) (min, max) = LevelBounds.Of(level);
        else (min, max) = (new Vector2(-4, -7), new Vector2(4, 5));
        min -= new Vector2(0.5f);
        max += new Vector2(0.5f, 1.2f);
        var size = max - min;
        Centre = (min + max) / 2;
        Scale = MathF.Max(4, MathF.Min(Canvas.Width / size.X, Canvas.Height / size.Y));
    }

    /// <summary>Zooms by <paramref name="factor"/> keeping the world point under <paramref name="screen"/> where it is.</summary>
    public void Zoom(Vector2 screen, float factor)
    {
        var before = ToWorld(screen);
        Scale = Math.Clamp(Scale * factor, 4, 400);
        Centre += before - ToWorld(screen);
    }

    public void Pan(Vector2 screenDelta) => Centre -= new Vector2(screenDelta.X, -screenDelta.Y) / Scale;
}
