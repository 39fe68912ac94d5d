namespace Marblefall.Game.look;

/// <summary>The three colours of one shared maze material: base, highlight and shadow ("_Color", "_HColor", "_SColor").</summary>
public sealed record MazeMaterialColors(Rgba Color, Rgba HighlightColor, Rgba ShadowColor)
{
    public static MazeMaterialColors Hex(uint color, uint highlight, uint shadow) =>
        new(Rgba.Hex(color), Rgba.Hex(highlight), Rgba.Hex(shadow));
}
