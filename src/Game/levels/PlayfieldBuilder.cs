using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Physics;
using Marblefall.Engine.Pooling;
using Marblefall.Game.Core;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Look;
using Marblefall.Game.Maze;
using Marblefall.Game.Maze.Templates;

namespace Marblefall.Game.Levels;

/// <summary>
/// The main scene's play pieces: the level builder and its lists, the material and skin managers with the look's
/// themes and skins (the material manager dresses the scene's sky, fog and lights), the ball and gate-effect pools, the volume whose leaving
/// removes a ball, and the rotation pivot. The main scene calls this once the game manager and camera exist.
/// </summary>
public static class PlayfieldBuilder
{
    public static void Build(GameWorld world, GameManager manager)
    {
        var look = WorldLook.Of(world);
        var materials = world.CreateObject("MaterialManager").AddComponent<MaterialManager>();
        materials.UseLook(look);
        var dressing = world.FindComponent<ThemeDressing>();
        if (dressing != null) materials.DressWith(dressing);

        var skins = world.CreateObject("SkinManager").AddComponent<SkinManager>();
        skins.UseLook(look);
        manager.CurrentBallSkin ??= skins.Balls[0];

        var levels = world.CreateObject("LevelManager").AddComponent<LevelManager>();
        levels.DynamicObjects = world.CreateObject("DynamicObjects").Node;
        levels.startPositions = [.. PlayLayout.StartPositions];
        // No playable level file leaves the lists empty: the window says so rather than playing stand-ins.
        LevelContent.Fill(levels, world);

        // Grown by the level manager as each level is built (PlayWarmUp), not here: start-up pays for what it shows.
        manager.BallsPool = new ObjectPool(world, manager.CurrentBallSkin.ItemPrefab, "BallsPool");
        manager.SubEffectPool = new ObjectPool(world, PlayTemplates.SubEffect, "SubEffectPool");
        manager.DivideEffectPool = new ObjectPool(world, PlayTemplates.DivideEffect, "DivideEffectPool");

        // Leaving this volume means a ball fell out of the play area; boss levels switch it off.
        var destroy = world.CreateObject("DestoryTrigger");
        destroy.Tag = GameTags.DestroyTrigger;
        destroy.Node.Position = new Vector3(0, -1f, 0);
        var box = destroy.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(24f, 26f, 12f);
        manager.DestoryTrigger = destroy;

        var pivot = world.CreateObject("ReferencePoint");
        pivot.Node.Position = PlayLayout.MazeCentre;
        manager.ReferencePoint = pivot.Node;
    }
}
