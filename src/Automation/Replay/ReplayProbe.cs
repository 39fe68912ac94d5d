using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Automation.Replay;

/// <summary>Where a player's finger goes to turn a level's maze: the pivot on screen and a radius that turns it fully.</summary>
public readonly record struct FingerCircle(Vector2 Centre, float Radius)
{
    /// <summary>World units from the pivot from which a sweep turns the maze one to one.</summary>
    public const float FullTurnDistance = 4f;

    /// <summary>Builds the level once and reads the circle off its rotation control and camera.</summary>
    public static FingerCircle Of(string name, LevelFile file, bool boss)
    {
        var world = new GameWorld(new WorldOptions { RandomSeed = LevelReplay.Seed });
        var session = LevelReplay.Start(world, name, file, boss);
        world.Tick(1f / 60f);
        var controller = session.Level.Controller;
        var camera = world.Display.MainCamera!;
        var pivot = controller.Target.Node.Position;
        var edge = camera.WorldToScreenPoint(pivot + new Vector3(FullTurnDistance, 0, 0));
        var centre = controller.refecencePoint;
        return new FingerCircle(centre, MathF.Abs(edge.X - centre.X) + 2f);
    }
}
