using System.Numerics;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Look;

/// <summary>The look data's colour helpers over the engine's <see cref="Color"/>.</summary>
public static class ColorHex
{
    /// <summary>From 0xRRGGBB, the form the style document lists colours in.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>Towards white by <paramref name="t"/>, alpha kept.</summary>
    public static Color Lighter(this Color c, float t) => Color.LerpUnclamped(c, Color.White with { A = c.A }, t);

    /// <summary>Towards black by <paramref name="t"/>, alpha kept.</summary>
    public static Color Darker(this Color c, float t) => Color.LerpUnclamped(c, Color.Black with { A = c.A }, t);

    public static Vector4 ToVector4(this Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>"#RRGGBB", or "#RRGGBBAA" when not opaque.</summary>
    public static string ToHex(this Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        var text = $"#{r:X2}{g:X2}{b:X2}";
        return a == 255 ? text : text + a.ToString("X2", System.Globalization.CultureInfo.InvariantCulture);
    }
}
