using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Game.Core;
using Marblefall.Game.Look.Materials;
using Marblefall.Game.Util;

namespace Marblefall.Game.Look;

/// <summary>
/// The game's look per level: applies the current level's theme to the shared maze materials, the fog, the sky and
/// the lights, and hands out ball materials (by skin, theme family and the white-balls flag) and gate materials by
/// value. Recolouring the shared maze materials recolours every maze at once.
/// </summary>
public class MaterialManager : SingletonBehaviour<MaterialManager>
{
    public List<MultiplicatorMaterial> MultipricatorMaterials = new();
    public List<MultiplicatorMaterial> MultipricatorMaterialsBrimlow = new();
    public Material BallDivideMaterial = null!;
    public Material MazeCapSharedMaterial = null!;
    public Material MazePartFrontSharedMaterial = null!;
    public Material MazePartSideSharedMaterial = null!;
    public MeshRenderer? LeftFogMeshRenderer;
    public MeshRenderer? RightFogMeshRenderer;
    public MeshRenderer? BottomFogMeshRenderer;
    public MeshRenderer? SkyBoxMeshRenderer;
    public List<GameTheme> BrimlowThemes = new();
    public GameTheme OriginalTheme = null!;
    public List<Material> OriginalBallMaterials = new();
    public List<Material> BrimlowBallMaterials = new();
    public Node? MainDirLight;
    public Node? BallsDirLight;
    public Material WhiteBallMaterial = null!;
    public GameTheme? CurrentGameTheme;
    /// <summary>The scene's sky, fog and lights; the theme also sets its light colour and ambient.</summary>
    public ThemeDressing? Dressing;

    private bool isBrimlowThemes;
    private bool whiteBalls;

    /// <summary>Applies the theme of the game manager's current level, with the scene's A/B flags.</summary>
    public void UpdateTheme()
    {
        var ab = ABTestVariables.instance;
        UpdateTheme(ab.IsBrimlowThemes(), ab.WhiteBalls());
    }

    public void UpdateTheme(bool brimlowThemes, bool whiteBallsOn)
    {
        isBrimlowThemes = brimlowThemes;
        whiteBalls = whiteBallsOn;
        var level = GameManager.instance.CurrentLevel;
        var t = ThemeFor(level);
        if (ReferenceEquals(t, CurrentGameTheme)) return;
        SetMaterialColors(MazeCapSharedMaterial, t.MazeCapColors);
        SetMaterialColors(MazePartFrontSharedMaterial, t.MazePartFrontColors);
        SetMaterialColors(MazePartSideSharedMaterial, t.MazePartSideColors);
        if (LeftFogMeshRenderer != null) LeftFogMeshRenderer.SharedMaterial = t.SideFogMaterial;
        if (RightFogMeshRenderer != null) RightFogMeshRenderer.SharedMaterial = t.SideFogMaterial;
        if (BottomFogMeshRenderer != null) BottomFogMeshRenderer.SharedMaterial = t.BottomFogMaterial;
        if (SkyBoxMeshRenderer != null) SkyBoxMeshRenderer.SharedMaterial = t.SkyBoxMaterial;
        if (MainDirLight != null) MainDirLight.Rotation = t.MainDirLightRotation;
        if (BallsDirLight != null) BallsDirLight.Rotation = t.BallsDirLightRotation;
        if (Dressing != null && t.Look != null) Dressing.Apply(t.Look);
        CurrentGameTheme = t;
    }

    /// <summary>The changing family moves on every ten levels and wraps; the default family has one theme.</summary>
    public GameTheme ThemeFor(int level)
    {
        if (Requested() is { } asked) return asked;
        if (!isBrimlowThemes || BrimlowThemes.Count == 0) return OriginalTheme;
        var index = level / 10 % BrimlowThemes.Count;
        return BrimlowThemes[index < 0 ? index + BrimlowThemes.Count : index];
    }

    private bool unknownThemeLogged;

    private GameTheme? Requested()
    {
        var name = ThemeOverride.Of(World).Name;
        if (name == null) return null;
        if (string.Equals(OriginalTheme.Name, name, StringComparison.OrdinalIgnoreCase)) return OriginalTheme;
        foreach (var t in BrimlowThemes)
            if (string.Equals(t.Name, name, StringComparison.OrdinalIgnoreCase)) return t;
        if (!unknownThemeLogged) Log.Warn($"MaterialManager: there is no theme '{name}'; the levels keep their own.");
        unknownThemeLogged = true;
        return null;
    }

    private static void SetMaterialColors(Material mazeMaterial, MazeMaterialColors colors)
    {
        if (mazeMaterial != null) MazeMaterials.SetColors(mazeMaterial, colors);
    }

    /// <summary>A material for a new ball: the skin's own, else the theme family's (or white), one picked at random.</summary>
    public Material GetBallMaterial()
    {
        var s = GameManager.instance.CurrentBallSkin;
        var useDefault = s == null || s.isDefaultBallMaterials;
        if (!isBrimlowThemes && useDefault) return whiteBalls ? WhiteBallMaterial : Pick(OriginalBallMaterials);
        if (useDefault) return Pick(BrimlowBallMaterials);
        return Pick(s!.materials);
    }

    private Material Pick(List<Material> list) =>
        list.Count == 0 ? WhiteBallMaterial : list[SharedRandom.Shared.Range(0, list.Count)];

    /// <summary>The panel material of a gate of <paramref name="value"/>; -1 for the gates that take balls away.</summary>
    public Material GetMultiplicatorMaterial(int value) => MultiplicatorEntry(value).material;

    /// <summary>The family's entry for <paramref name="value"/>, or the list's first when none has it.</summary>
    public MultiplicatorMaterial MultiplicatorEntry(int value)
    {
        var list = isBrimlowThemes ? MultipricatorMaterialsBrimlow : MultipricatorMaterials;
        for (var i = 0; i < list.Count; i++)
            if (list[i].Value == value) return list[i];
        return list[0];
    }

    /// <summary>Dresses a gate's renderer (panel and frame) in the current family's look for <paramref name="value"/>.</summary>
    public void PaintGate(MeshRenderer? renderer, int value)
    {
        if (renderer == null) return;
        var entry = MultiplicatorEntry(value);
        renderer.SharedMaterials = entry.rim == null ? [entry.material] : [entry.material, entry.rim];
    }

    /// <summary>Takes the scene's sky, fog planes and lights as the renderers and nodes a theme dresses.</summary>
    public void DressWith(ThemeDressing dressing)
    {
        Dressing = dressing;
        LeftFogMeshRenderer = dressing.LeftFog;
        RightFogMeshRenderer = dressing.RightFog;
        BottomFogMeshRenderer = dressing.BottomFog;
        SkyBoxMeshRenderer = dressing.SkyBox;
        MainDirLight = dressing.MainDirLight;
        BallsDirLight = dressing.BallsDirLight;
    }

    /// <summary>Fills every list and material from the look's library: both families, sky, fog, balls, gates.</summary>
    public void UseLook(LookLibrary look)
    {
        MultipricatorMaterials.Clear();
        foreach (var g in look.MultiplierMaterials) MultipricatorMaterials.Add(MultiplicatorMaterial.From(g));
        MultipricatorMaterialsBrimlow.Clear();
        foreach (var g in look.MultiplierMaterialsBrimlow) MultipricatorMaterialsBrimlow.Add(MultiplicatorMaterial.From(g));
        BallDivideMaterial = look.BallDivideMaterial;
        MazeCapSharedMaterial = look.Maze.Cap;
        MazePartFrontSharedMaterial = look.Maze.Front;
        MazePartSideSharedMaterial = look.Maze.Side;
        BrimlowThemes.Clear();
        foreach (var t in look.BrimlowThemes) BrimlowThemes.Add(GameTheme.From(t));
        OriginalTheme = GameTheme.From(look.OriginalTheme);
        OriginalBallMaterials = [.. look.OriginalBallMaterials];
        BrimlowBallMaterials = [.. look.BrimlowBallMaterials];
        WhiteBallMaterial = look.WhiteBallMaterial;
        CurrentGameTheme = null;
    }
}
