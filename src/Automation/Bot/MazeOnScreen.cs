using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.UI;
using Marblefall.Game.Levels;

namespace Marblefall.Automation.Bot;

/// <summary>Where a finger should sweep to turn the maze: around its pivot as the screen shows it.</summary>
public static class MazeOnScreen
{
    /// <summary>How far from the pivot the finger sweeps: the maze turns fully from four units out.</summary>
    public const float SweepRadiusWorld = 4.3f;

    /// <summary>The pivot of the current level's maze in screen pixels, and the sweep's radius there.</summary>
    public static bool Find(GameWorld world, out Vector2 centre, out float radius)
    {
        centre = default;
        radius = 0f;
        var camera = world.Display.MainCamera;
        var maze = LevelManager.IfPresent?.CurrentLevel?.Controller?.Target;
        if (camera == null || maze == null || maze.IsDestroyed) return false;
        var pivot = maze.Node.Position;
        var onScreen = camera.WorldToScreenPoint(pivot);
        var side = camera.WorldToScreenPoint(pivot + new Vector3(SweepRadiusWorld, 0f, 0f));
        centre = new Vector2(onScreen.X, onScreen.Y);
        radius = MathF.Abs(side.X - onScreen.X);
        // Keep the press inside the window.
        radius = MathF.Min(radius, MathF.Min(centre.X, world.Display.Width - centre.X) - 8f);
        return radius > 20f;
    }

    /// <summary>
    /// The angle (0: right of the pivot, pi: left) of a press beside the maze that no interface element takes,
    /// trying the preferred side first.
    /// </summary>
    public static bool FreeSide(GameWorld world, Vector2 centre, float radius, bool preferRight, out float angle)
    {
        var ui = UISystem.Of(world);
        angle = preferRight ? 0f : MathF.PI;
        if (ui.HitTest(At(centre, radius, angle)) == null) return true;
        angle = MathF.PI - angle;
        return ui.HitTest(At(centre, radius, angle)) == null;
    }

    public static Vector2 At(Vector2 centre, float radius, float angle) => centre + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
}
