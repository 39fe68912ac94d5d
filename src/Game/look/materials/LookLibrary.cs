using Marblefall.Engine.Rendering;

namespace Marblefall.Game.Look.Materials;

/// <summary>
/// Every material of the game's look, built once from the look data: the maze's shared materials, each theme's
/// sky, fog and stand, gate materials by value for both families, both families' ball materials, the white and
/// the divide-gate balls, every skin's balls and the props. Game code takes what it needs from here.
/// </summary>
public sealed class LookLibrary
{
    public LookLibrary()
    {
        Maze.Apply(Themes.Original);
        OriginalTheme = ThemeLook.Build(Themes.Original);
        var brimlow = new ThemeLook[Themes.Brimlow.Count];
        for (var i = 0; i < brimlow.Length; i++) brimlow[i] = ThemeLook.Build(Themes.Brimlow[i]);
        BrimlowThemes = brimlow;
        MultiplierMaterials = Gates(GatePalette.Original, "Original");
        MultiplierMaterialsBrimlow = Gates(GatePalette.Brimlow, "Brimlow");
        OriginalBallMaterials = BallMaterials.CreateAll(BallPalette.OriginalBallMaterials);
        BrimlowBallMaterials = BallMaterials.CreateAll(BallPalette.BrimlowBallMaterials);
        WhiteBallMaterial = BallMaterials.Create(BallPalette.WhiteBallMaterial);
        BallDivideMaterial = BallMaterials.Create(BallPalette.BallDivideMaterial);
        var skins = new SkinBall[SkinCatalog.All.Count];
        for (var i = 0; i < skins.Length; i++) skins[i] = SkinBall.Build(SkinCatalog.All[i]);
        Skins = skins;
    }

    /// <summary>Shared by every maze piece; recoloured per theme with <see cref="MazeMaterials.Apply"/>.</summary>
    public MazeMaterials Maze { get; } = new();
    public ThemeLook OriginalTheme { get; }
    public IReadOnlyList<ThemeLook> BrimlowThemes { get; }
    public IReadOnlyList<GateMaterial> MultiplierMaterials { get; }
    public IReadOnlyList<GateMaterial> MultiplierMaterialsBrimlow { get; }
    public IReadOnlyList<Material> OriginalBallMaterials { get; }
    public IReadOnlyList<Material> BrimlowBallMaterials { get; }
    public Material WhiteBallMaterial { get; }
    public Material BallDivideMaterial { get; }
    /// <summary>In shop order, as <see cref="SkinCatalog.All"/>.</summary>
    public IReadOnlyList<SkinBall> Skins { get; }
    public Material[] BucketMaterials { get; } = PropMaterials.CreateBucket();
    public Material ChainMaterial { get; } = PropMaterials.CreateChain();

    /// <summary>The original theme and then the changing family, in level order.</summary>
    public IEnumerable<ThemeLook> AllThemes()
    {
        yield return OriginalTheme;
        foreach (var t in BrimlowThemes) yield return t;
    }

    private static GateMaterial[] Gates(IReadOnlyList<GateLook> looks, string family)
    {
        var list = new GateMaterial[looks.Count];
        for (var i = 0; i < list.Length; i++) list[i] = GateMaterial.Build(looks[i], family);
        return list;
    }
}
