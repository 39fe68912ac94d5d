using Marblefall.Engine.Rendering;
using Marblefall.Game.Look.Shapes;

namespace Marblefall.Game.Look.Materials;

/// <summary>
/// The maze's three shared toon materials. Every maze piece of every level draws with these same objects, so
/// <see cref="Apply"/> recolours all mazes at once.
/// </summary>
public sealed class MazeMaterials
{
    public Material Cap { get; } = new("MazeCap", ShaderKind.Toon);
    public Material Front { get; } = new("MazePartFront", ShaderKind.Toon);
    public Material Side { get; } = new("MazePartSide", ShaderKind.Toon);

    /// <summary>The materials in <see cref="MazeMeshes"/> slot order, for a maze piece's renderer.</summary>
    public Material[] Slots => [Front, Side, Cap];

    public void Apply(ThemePalette theme)
    {
        SetColors(Cap, theme.MazeCapColors);
        SetColors(Front, theme.MazePartFrontColors);
        SetColors(Side, theme.MazePartSideColors);
    }

    /// <summary>Base, highlight and shadow into "_Color", "_HColor" and "_SColor", the toon shader's three colours.</summary>
    public static void SetColors(Material material, MazeMaterialColors colors)
    {
        material.SetColor(Material.ColorProperty, colors.Color);
        material.SetColor(Material.HighlightColorProperty, colors.HighlightColor);
        material.SetColor(Material.ShadowColorProperty, colors.ShadowColor);
    }
}
