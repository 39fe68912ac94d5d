using System.Numerics;

namespace Marblefall.Game.look;

/// <summary>An RGBA colour of four floats in [0, 1]; the game's colour data, independent of any renderer.</summary>
public readonly record struct Rgba(float R, float G, float B, float A)
{
    public static readonly Rgba White = new(1f, 1f, 1f, 1f);
    public static readonly Rgba Black = new(0f, 0f, 0f, 1f);
    public static readonly Rgba Clear = new(0f, 0f, 0f, 0f);

    /// <summary>From 0xRRGGBB, the form the style document lists colours in.</summary>
    public static Rgba Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Towards white by <paramref name="t"/>, alpha kept.</summary>
    public Rgba Lighter(float t) => Lerp(this, White with { A = A }, t);

    /// <summary>Towards black by <paramref name="t"/>, alpha kept.</summary>
    public Rgba Darker(float t) => Lerp(this, Black with { A = A }, t);

    public Vector4 ToVector4() => new(R, G, B, A);

    public static implicit operator Vector4(Rgba c) => c.ToVector4();

    /// <summary>"#RRGGBB", or "#RRGGBBAA" when not opaque.</summary>
    public string ToHex()
    {
        var text = $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";
        return A >= 1f ? text : text + ToByte(A).ToString("X2");
    }

    public static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
