using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>One theme as the game applies it: the maze's three colour sets, fog, sky, stand and the two lights.</summary>
public class GameTheme
{
    public string Name = "";
    public MazeMaterialColors MazeCapColors = null!;
    public MazeMaterialColors MazePartFrontColors = null!;
    public MazeMaterialColors MazePartSideColors = null!;
    public Material SideFogMaterial = null!;
    public Material BottomFogMaterial = null!;
    public Material SkyBoxMaterial = null!;
    public Material[] StandMaterials = [];
    public Quaternion MainDirLightRotation = Quaternion.Identity;
    public Quaternion BallsDirLightRotation = Quaternion.Identity;
    /// <summary>The look this theme came from, for the light colour and ambient the dressing also sets.</summary>
    public ThemeLook? Look;

    public static GameTheme From(ThemeLook look) => new()
    {
        Name = look.Name,
        MazeCapColors = look.Palette.MazeCapColors,
        MazePartFrontColors = look.Palette.MazePartFrontColors,
        MazePartSideColors = look.Palette.MazePartSideColors,
        SideFogMaterial = look.SideFogMaterial,
        BottomFogMaterial = look.BottomFogMaterial,
        SkyBoxMaterial = look.SkyBoxMaterial,
        StandMaterials = look.StandMaterials,
        MainDirLightRotation = look.Palette.MainDirLightRotation,
        BallsDirLightRotation = look.Palette.BallsDirLightRotation,
        Look = look,
    };
}

/// <summary>A multiplier gate's materials for one value: the see-through panel, its frame and the label's look.</summary>
public class MultiplicatorMaterial
{
    public Material material = null!;
    public int Value;
    public Material? rim;
    public GateLook? look;

    public static MultiplicatorMaterial From(GateMaterial gate) => new() { material = gate.Body, Value = gate.Value, rim = gate.Rim, look = gate.Look };
}
