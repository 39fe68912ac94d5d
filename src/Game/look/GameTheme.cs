using System.Numerics;
using Marblefall.Engine.Rendering;
using Marblefall.Game.Look.Materials;

namespace Marblefall.Game.Look;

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
