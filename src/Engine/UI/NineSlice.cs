using System.Numerics;

namespace Marblefall.Engine.UI;

/// <summary>
/// Where the cuts of a nine-sliced image fall: as fractions of the element's rectangle (x right, y up) and of the
/// sprite (u right, v up), each from 0 through the two cuts to 1. The corners keep their size, the edges stretch
/// one way and the middle both; a rectangle too small for the border shrinks the whole border evenly.
/// </summary>
public readonly struct NineSlice
{
    public readonly Vector4 X;
    public readonly Vector4 Y;
    public readonly Vector4 U;
    public readonly Vector4 V;

    private NineSlice(Vector4 x, Vector4 y, Vector4 u, Vector4 v)
    {
        X = x;
        Y = y;
        U = u;
        V = v;
    }

    /// <param name="size">The element's rectangle, in its own units.</param>
    /// <param name="border">The sprite's border in its pixels: left, bottom, right, top.</param>
    /// <param name="unitsPerPixel">Element units per sprite pixel of the border.</param>
    /// <param name="spritePixels">The sprite's size in pixels.</param>
    public static NineSlice Of(Vector2 size, Vector4 border, float unitsPerPixel, Vector2 spritePixels)
    {
        var b = Vector4.Max(border, Vector4.Zero);
        var units = b * MathF.Max(0f, unitsPerPixel);
        var across = units.X + units.Z;
        var up = units.Y + units.W;
        var k = 1f;
        if (across > size.X) k = MathF.Min(k, across > 0 ? size.X / across : 1f);
        if (up > size.Y) k = MathF.Min(k, up > 0 ? size.Y / up : 1f);
        units *= MathF.Max(0f, k);
        var w = MathF.Max(size.X, 1e-6f);
        var h = MathF.Max(size.Y, 1e-6f);
        var sw = MathF.Max(spritePixels.X, 1f);
        var sh = MathF.Max(spritePixels.Y, 1f);
        return new NineSlice(
            new Vector4(0f, units.X / w, 1f - units.Z / w, 1f),
            new Vector4(0f, units.Y / h, 1f - units.W / h, 1f),
            new Vector4(0f, MathF.Min(1f, b.X / sw), MathF.Max(0f, 1f - b.Z / sw), 1f),
            new Vector4(0f, MathF.Min(1f, b.Y / sh), MathF.Max(0f, 1f - b.W / sh), 1f));
    }
}
