using System.Numerics;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Look;

/// <summary>
/// The sprites the interface stretches to many shapes, drawn nine-sliced so their rounded corners keep their shape:
/// each one's border (in its pixels, as <see cref="SpriteMetrics"/> gives it from the art) and the canvas units a
/// border pixel takes.
/// </summary>
public static class SpriteSlices
{
    public static bool TryGet(string? sprite, out Vector4 border, out float unitsPerPixel)
    {
        switch (sprite)
        {
            case SpriteNames.Panel:
                border = SpriteMetrics.PanelBorder;
                unitsPerPixel = SpriteMetrics.PanelBorderScale;
                return true;
            case SpriteNames.PillGreen or SpriteNames.PillOrange or SpriteNames.PillPurple or SpriteNames.PillGrey:
                border = SpriteMetrics.PillBorder;
                unitsPerPixel = 1f;
                return true;
            default:
                border = Vector4.Zero;
                unitsPerPixel = 1f;
                return false;
        }
    }

    /// <summary>Makes <paramref name="image"/> nine-sliced when its sprite is one of these; any other stays as it is.</summary>
    public static void Apply(UIImage image)
    {
        if (!TryGet(image.Sprite, out var border, out var unitsPerPixel)) return;
        image.Type = ImageType.Sliced;
        image.Border = border;
        image.BorderScale = unitsPerPixel;
    }
}
