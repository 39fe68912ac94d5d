using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>
/// The main scene's play pieces: the level builder and its lists, the material and skin managers with the look's
/// themes and skins, the sky, fog and lights they dress, the ball and gate-effect pools, the volume whose leaving
/// removes a ball, and the rotation pivot. The main scene calls this once the game manager and camera exist.
/// </summary>
public static class PlayfieldBuilder
{
    public const int BallsPrewarm = 64;

    public static void Build(GameWorld world, GameManager manager)
    {
        var look = GameLook.Of(world);
        var materials = world.CreateObject("MaterialManager").AddComponent<MaterialManager>();
        materials.UseLook(look);
        AddBackdrop(world, manager, materials);
        AddLights(world, materials);

        var skins = world.CreateObject("SkinManager").AddComponent<SkinManager>();
        skins.UseLook(look);
        manager.CurrentBallSkin ??= skins.Balls[0];

        var levels = world.CreateObject("LevelManager").AddComponent<LevelManager>();
        levels.DynamicObjects = world.CreateObject("DynamicObjects").Node;
        levels.startPositions = [.. PlayLayout.StartPositions];
        SampleLevels.Fill(levels);

        manager.BallsPool = new ObjectPool(world, manager.CurrentBallSkin.ItemPrefab, "BallsPool");
        manager.BallsPool.Prewarm(BallsPrewarm);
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

    private static void AddBackdrop(GameWorld world, GameManager manager, MaterialManager materials)
    {
        var theme = materials.OriginalTheme;
        var sky = Quad(world, "SkyBox", null, new Vector3(0, -2f, 30f), new Vector3(70f, 90f, 1f), 0, theme.SkyBoxMaterial);
        materials.SkyBoxMeshRenderer = sky;
        var fogs = world.CreateObject("Fogs");
        manager.Fogs = fogs;
        materials.LeftFogMeshRenderer = Quad(world, "LeftFog", fogs.Node, new Vector3(-3.1f, 0.2f, -1.5f), new Vector3(14f, 1.4f, 1f), 90, theme.SideFogMaterial);
        materials.RightFogMeshRenderer = Quad(world, "RightFog", fogs.Node, new Vector3(3.1f, 0.2f, -1.5f), new Vector3(14f, 1.4f, 1f), -90, theme.SideFogMaterial);
        materials.BottomFogMeshRenderer = Quad(world, "BottomFog", fogs.Node, new Vector3(0, -6.6f, -1.6f), new Vector3(9f, 2.6f, 1f), 0, theme.BottomFogMaterial);
    }

    private static MeshRenderer Quad(GameWorld world, string name, Node? parent, Vector3 position, Vector3 scale, float degrees, Material material)
    {
        var o = world.CreateObject(name, parent);
        o.Node.LocalPosition = position;
        o.Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * EulerMath.Deg2Rad);
        o.Node.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Meshes.Quad;
        r.SharedMaterial = material;
        return r;
    }

    private static void AddLights(GameWorld world, MaterialManager materials)
    {
        var palette = Themes.Original;
        var main = world.CreateObject("MainDirLight");
        main.Node.Rotation = palette.MainDirLightRotation;
        var light = main.AddComponent<DirectionalLight>();
        light.Color = palette.MainLightColor;
        light.Intensity = 0.85f;
        var balls = world.CreateObject("BallsDirLight");
        balls.Node.Rotation = palette.BallsDirLightRotation;
        balls.AddComponent<DirectionalLight>().Intensity = 0.35f;
        materials.MainDirLight = main.Node;
        materials.BallsDirLight = balls.Node;
    }
}
