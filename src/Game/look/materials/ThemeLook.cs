using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;
using Marblefall.Game.Look.Shapes;

namespace Marblefall.Game.Look.Materials;

/// <summary>
/// One theme's own materials beside the palette: sky, the two fogs and the stand's slots. The fog materials are
/// dense at the top of their texture space ("_Color") and clear at the bottom ("_Color2") for the side planes,
/// turned so that edge faces outwards; the bottom fog is the other way up, dense at its lower edge.
/// </summary>
public sealed class ThemeLook
{
    private ThemeLook(ThemePalette palette, Material sky, Material sideFog, Material bottomFog, Material[] stand)
    {
        Palette = palette;
        SkyBoxMaterial = sky;
        SideFogMaterial = sideFog;
        BottomFogMaterial = bottomFog;
        StandMaterials = stand;
    }

    public ThemePalette Palette { get; }
    public string Name => Palette.Name;
    public Material SkyBoxMaterial { get; }
    public Material SideFogMaterial { get; }
    public Material BottomFogMaterial { get; }

    /// <summary>In <see cref="PropMeshes"/> stand slot order: top plate, column, trim.</summary>
    public Material[] StandMaterials { get; }

    public static ThemeLook Build(ThemePalette p)
    {
        var sky = Gradient(p.Name + "Sky", p.SkyTop, p.SkyBottom);
        sky.RenderQueue = -1000;
        var sideFog = Gradient(p.Name + "SideFog", p.SideFog, p.SideFog.WithAlpha(0f));
        sideFog.Transparent = true;
        var bottomFog = Gradient(p.Name + "BottomFog", p.BottomFog.WithAlpha(0f), p.BottomFog);
        bottomFog.Transparent = true;
        var names = new[] { "StandPlate", "StandColumn", "StandTrim" };
        var stand = new Material[p.StandColors.Count];
        for (var i = 0; i < stand.Length; i++) stand[i] = Toon(p.Name + names[Math.Min(i, names.Length - 1)], p.StandColors[i]);
        return new ThemeLook(p, sky, sideFog, bottomFog, stand);
    }

    /// <summary>A toon material of one colour, its highlight a step lighter and its shadow a step deeper.</summary>
    public static Material Toon(string name, Color color, float highlight = 0.3f, float shadow = 0.28f)
    {
        var m = new Material(name, ShaderKind.Toon, color);
        m.SetColor(Material.HighlightColorProperty, color.Lighter(highlight));
        m.SetColor(Material.ShadowColorProperty, color.Darker(shadow));
        return m;
    }

    private static Material Gradient(string name, Color top, Color bottom)
    {
        var m = new Material(name, ShaderKind.Gradient, top);
        m.SetColor(Material.SecondColorProperty, bottom);
        return m;
    }
}
