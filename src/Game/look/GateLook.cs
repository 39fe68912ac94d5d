using Marblefall.Engine.UI;

namespace Marblefall.Game.Look;

/// <summary>
/// The look of a gate of one value: a see-through body so the balls show through it, an opaque rim, and the label's
/// fill and outline. Value -1 is the look of the divide and subtract gates.
/// </summary>
public sealed record GateLook(int Value, Color Body, Color Rim, Color LabelFill, Color LabelOutline)
{
    public const float BodyAlpha = 0.68f;

    public static GateLook Of(int value, uint rgb) =>
        new(value, ColorHex.Hex(rgb, BodyAlpha), ColorHex.Hex(rgb).Darker(0.25f), Color.White, ColorHex.Hex(rgb).Darker(0.6f));
}
