using Marblefall.Engine.UI;

namespace Marblefall.Game.Look;

/// <summary>The three colours of one shared maze material: base, highlight and shadow ("_Color", "_HColor", "_SColor").</summary>
public sealed record MazeMaterialColors(Color Color, Color HighlightColor, Color ShadowColor)
{
    public static MazeMaterialColors Hex(uint color, uint highlight, uint shadow) =>
        new(ColorHex.Hex(color), ColorHex.Hex(highlight), ColorHex.Hex(shadow));
}
