using Marblefall.Engine.UI;

namespace Marblefall.Engine.Rendering;

/// <summary>Colour helpers the renderers and materials use: colours written as hex, and tinting.</summary>
public static class ColorMath
{
    /// <summary>From 0xRRGGBB, as colours are usually written down.</summary>
    public static Color FromHex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Channel by channel product: a tint applied to a colour.</summary>
    public static Color Times(this Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>Interpolation with <paramref name="t"/> clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, Math.Clamp(t, 0f, 1f));
}
