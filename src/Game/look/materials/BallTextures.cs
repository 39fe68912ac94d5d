/*
 * Turns a ball's look and pattern into a texture, or into null when a flat colour is enough.
 * BallMaterials.Create calls For, which picks a painter, a function from a unit direction to a
 * colour; Paint then runs it for each texel on the direction DirectionOf gives. The painters share
 * only fixed tables and keep no state, so texels can be painted in any order. Create tints pattern
 * textures white, because they already hold the look's colours, but tints metal with the look's
 * colour.
 */
using System.Numerics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;
using Marblefall.Game.Look.Shapes;

namespace Marblefall.Game.Look.Materials;

/// <summary>
/// Paints the textures of patterned and metal balls, wrapped round the ball by latitude and longitude as
/// <see cref="BallMeshes.Painted"/> lays them out. Each texel is painted from its direction on the ball, so motifs
/// keep their shape near the poles. The ball's local -z (towards the camera when it is made) is its front.
/// </summary>
public static class BallTextures
{
    /// <summary>
    /// Twice the height, because longitude spans 360 degrees and latitude 180: both steps are then
    /// 1.40625 degrees, and texels are square at the equator.
    /// </summary>
    public const int Width = 256;
    public const int Height = 128;

    /// <summary>
    /// Five entries for the six gores in Segments; the remaining gore takes the look's pattern
    /// colour. Change the two together.
    /// </summary>
    private static readonly Color[] BeachColors = [ColorHex.Hex(0xFFFFFF), ColorHex.Hex(0xFFD23F), ColorHex.Hex(0xFFFFFF), ColorHex.Hex(0x3DA5FF), ColorHex.Hex(0xFFFFFF)];
    private static readonly Color[] RainbowColors =
        [ColorHex.Hex(0xFF4D4D), ColorHex.Hex(0xFF9F1C), ColorHex.Hex(0xFFD23F), ColorHex.Hex(0x3DDC84), ColorHex.Hex(0x3DA5FF), ColorHex.Hex(0x9B5DE5)];

    /// <summary>The texture for <paramref name="pattern"/> in the look's colours; null for a plain ball.</summary>
    public static Texture? For(BallPattern pattern, BallMaterialLook look)
    {
        // Metal is tested first, so a metal look ignores its pattern.
        if (look.Finish == BallFinish.Metal) return Paint(look.Name + "Metal", d => Metal(d));
        if (pattern is BallPattern.Solid or BallPattern.Theme) return null;
        var c = look.Color;
        var p = look.PatternColor;
        // Bands are cut by height. For Rainbow, d.Y = 0 gives 0.5 * 6 = 3, the green entry, and
        // the clamp keeps d.Y = -1, which gives 6, inside the array.
        Func<Vector3, Color> paint = pattern switch
        {
            BallPattern.Stripe => d => MathF.Abs(d.Y) < 0.2f || MathF.Abs(MathF.Abs(d.Y) - 0.56f) < 0.06f ? p : c,
            BallPattern.Dots => d => NearAny(d, Dots, 0.93f) ? p : c,
            BallPattern.Segments => d => Segments(d, p),
            BallPattern.Face => d => Face(d, c, p),
            BallPattern.Star => d => StarAt(d, -Vector3.UnitZ, 0.62f) || StarAt(d, Vector3.UnitZ, 0.62f) || SmallStars(d) ? p : c,
            BallPattern.Swirl => d => Swirl(d) ? p : c,
            BallPattern.Checker => d => Checker(d) ? p : c,
            BallPattern.Galaxy => d => Galaxy(d, c, p),
            BallPattern.Lava => d => Lava(d, c, p),
            BallPattern.Rainbow => d => RainbowColors[Math.Clamp((int)((1f - d.Y) / 2f * RainbowColors.Length), 0, RainbowColors.Length - 1)],
            _ => _ => c,
        };
        return Paint(look.Name + pattern, paint);
    }

    /// <summary>The direction on the ball that texel (x, y) covers (y from the top, at the north pole).</summary>
    public static Vector3 DirectionOf(int x, int y)
    {
        // The half-texel offset samples texel centres, so no row lands exactly on a pole. Column 0
        // starts by +x, column 64 is by +z and column 192 by -z, the front. The result has unit
        // length, which the painters' dot products rely on.
        var phi = MathF.PI * (y + 0.5f) / Height;
        var theta = 2 * MathF.PI * (x + 0.5f) / Width;
        return new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
    }

    private static Texture Paint(string name, Func<Vector3, Color> paint)
    {
        // Every skin's textures are made at start-up, but only the skins drawn need their texels.
        return Texture.Painted(name, Width, Height, texture =>
        {
            // Alpha is forced to 1, whatever alpha the painter's colour carries.
            for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                texture.SetPixel(x, y, paint(DirectionOf(x, y)) with { A = 1f });
        });
    }

    // A bright sky above, a dark horizon just under the middle and a soft ground below: read as a polished ball.
    private static Color Metal(Vector3 d)
    {
        var y = d.Y;
        if (y > 0.08f) return Color.LerpUnclamped(ColorHex.Hex(0xBFD0EA), Color.White, MathF.Pow((y - 0.08f) / 0.92f, 0.6f));
        if (y > -0.12f) return Color.LerpUnclamped(ColorHex.Hex(0x3C4458), ColorHex.Hex(0x6E7890), (y + 0.12f) / 0.2f);
        // The cap is needed because the blend is unclamped: at the south pole 0.88 / 0.7 is about
        // 1.26, which would overshoot the end colour.
        return Color.LerpUnclamped(ColorHex.Hex(0x7A8399), ColorHex.Hex(0xD2D8E4), MathF.Min(1f, (-y - 0.12f) / 0.7f));
    }

    private static readonly Vector3[] Dots = FibonacciPoints(14, 0.3f);
    private static readonly Vector3[] LavaCells = FibonacciPoints(18, 1.7f);

    /// <summary>
    /// Spreads points evenly by equal steps in height and a golden-angle turn of about 137.5
    /// degrees between neighbours. The half step keeps them off the poles: with 14 points, y runs
    /// from about 0.929 to -0.929.
    /// </summary>
    private static Vector3[] FibonacciPoints(int count, float turn)
    {
        var points = new Vector3[count];
        var golden = MathF.PI * (3f - MathF.Sqrt(5f));
        for (var i = 0; i < count; i++)
        {
            var y = 1f - 2f * (i + 0.5f) / count;
            var r = MathF.Sqrt(1 - y * y);
            var a = golden * i + turn;
            points[i] = new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
        }
        return points;
    }

    /// <summary>
    /// The limit is a cosine, so a larger value makes smaller spots; 0.93 gives a radius of about
    /// 21.6 degrees.
    /// </summary>
    private static bool NearAny(Vector3 d, Vector3[] points, float cos)
    {
        foreach (var p in points)
            if (Vector3.Dot(d, p) > cos) return true;
        return false;
    }

    private static Color Segments(Vector3 d, Color first)
    {
        if (MathF.Abs(d.Y) > 0.92f) return Color.White;
        // An angle of exactly pi gives 6, which the remainder wraps to gore 0. The front, -z,
        // gives 1.5, the middle of gore 1.
        var gore = (int)((MathF.Atan2(d.Z, d.X) + MathF.PI) / (2 * MathF.PI) * 6) % 6;
        return gore == 0 ? first : BeachColors[gore - 1];
    }

    private static Color Face(Vector3 d, Color skin, Color ink)
    {
        if (d.Z > -0.2f) return skin;
        float x = d.X, y = d.Y;
        bool Ellipse(float cx, float cy, float rx, float ry) => (x - cx) * (x - cx) / (rx * rx) + (y - cy) * (y - cy) / (ry * ry) < 1f;
        // The first match wins, so the eye highlights must be tested before the eyes they lie on.
        if (Ellipse(-0.2f, 0.3f, 0.035f, 0.04f) || Ellipse(0.32f, 0.3f, 0.035f, 0.04f)) return Color.White;
        if (Ellipse(-0.24f, 0.24f, 0.1f, 0.15f) || Ellipse(0.24f, 0.24f, 0.1f, 0.15f)) return ink;
        // The mouth is the part of a ring around (0, 0.12) below y = 0; at x = 0 it spans -0.38 to
        // -0.28. It comes before the cheeks, so it covers them where they overlap.
        var r = MathF.Sqrt(x * x + (y - 0.12f) * (y - 0.12f));
        if (r is > 0.4f and < 0.5f && y < 0.0f) return ink;
        if (Ellipse(-0.52f, -0.06f, 0.13f, 0.08f) || Ellipse(0.52f, -0.06f, 0.13f, 0.08f)) return Color.LerpUnclamped(skin, ColorHex.Hex(0xFF6B81), 0.55f);
        return skin;
    }

    private static bool StarAt(Vector3 d, Vector3 centre, float size)
    {
        // Without this the flat projection would repeat the star on the far side, where the
        // opposite direction also projects to the centre.
        if (Vector3.Dot(d, centre) < 0.2f) return false;
        // A helper parallel to the centre would give a zero cross product and no valid axis, so
        // centres near the poles use x.
        var helper = MathF.Abs(centre.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var right = Vector3.Normalize(Vector3.Cross(helper, centre));
        var up = Vector3.Cross(centre, right);
        var p = new Vector2(Vector3.Dot(d, right), Vector3.Dot(d, up)) / size;
        var angle = MathF.Atan2(p.Y, p.X) - MathF.PI / 2;
        var sector = 2 * MathF.PI / 5;
        // Adding a sector before the second remainder handles negative angles, as % keeps the
        // sign. At 36 degrees a is 0 and the edge is 1; at 0 degrees a is 1 and the edge is about
        // 0.41.
        var a = MathF.Abs(((angle % sector) + sector) % sector - sector / 2) / (sector / 2);
        // Distance to the star's edge along this angle: outer point at a = 0, inner notch at a = 1.
        var edge = 1f / (1f + a * 1.45f);
        return p.Length() < edge;
    }

    private static bool SmallStars(Vector3 d) =>
        StarAt(d, Vector3.UnitX, 0.3f) || StarAt(d, -Vector3.UnitX, 0.3f) || StarAt(d, Vector3.UnitY, 0.3f) || StarAt(d, -Vector3.UnitY, 0.3f);

    private static bool Swirl(Vector3 d)
    {
        var around = MathF.Atan2(d.Y, d.X) / (2 * MathF.PI);
        var fromFront = MathF.Acos(Math.Clamp(-d.Z, -1f, 1f)) / MathF.PI;
        // Three whole arms per turn make the angle's jump at the seam change this by exactly 3,
        // which the fraction below discards.
        var arm = 3 * around + fromFront * 2.2f;
        return arm - MathF.Floor(arm) < 0.42f;
    }

    private static bool Checker(Vector3 d)
    {
        var u = (MathF.Atan2(d.Z, d.X) + MathF.PI) / (2 * MathF.PI);
        var v = MathF.Acos(Math.Clamp(d.Y, -1f, 1f)) / MathF.PI;
        // Eight columns, an even number, keep the colours alternating across the seam.
        return ((int)(u * 8) + (int)(v * 4)) % 2 == 0;
    }

    private static Color Galaxy(Vector3 d, Color night, Color star)
    {
        var cloud = 0.5f + 0.5f * MathF.Sin(3.1f * d.X + 2.3f * d.Y + 1f) * MathF.Sin(2.7f * d.Z - 3.3f * d.Y + 0.4f);
        var swirl = 0.5f + 0.5f * MathF.Sin(5f * d.X - 4f * d.Z + 2f * d.Y);
        var c = Color.LerpUnclamped(night, ColorHex.Hex(0x7B3FC4), cloud * 0.8f);
        // Blue appears only where swirl exceeds 0.6, and reaches at most 0.4 * 1.6 = 0.64.
        c = Color.LerpUnclamped(c, ColorHex.Hex(0x3DA5FF), MathF.Max(0, swirl - 0.6f) * 1.6f);
        var hash = Hash(d * 97f);
        if (hash > 0.985f) return star;
        if (hash > 0.975f) return Color.LerpUnclamped(c, star, 0.6f);
        return c;
    }

    private static Color Lava(Vector3 d, Color rock, Color glow)
    {
        // Starts below -1, the lowest possible dot product, so the first cell always replaces it.
        float best = -2, second = -2;
        foreach (var p in LavaCells)
        {
            var k = Vector3.Dot(d, p);
            if (k > best)
            {
                // The old best must move down before it is overwritten, or the gap would be
                // measured against the wrong cell.
                second = best;
                best = k;
            }
            else if (k > second) second = k;
        }
        // The gap between the two nearest cells is zero on their shared border, so small gaps
        // trace the glowing cracks. It runs from yellow at 0 to the glow colour near 0.035, then
        // from a darkened glow to rock at 0.08.
        var gap = best - second;
        if (gap < 0.035f) return Color.LerpUnclamped(glow, ColorHex.Hex(0xFFE14D), 1f - gap / 0.035f);
        if (gap < 0.08f) return Color.LerpUnclamped(glow.Darker(0.2f), rock, (gap - 0.035f) / 0.045f);
        return rock;
    }

    private static float Hash(Vector3 p)
    {
        // The same cell gives the same value, so the stars do not depend on painting order.
        var h = MathF.Sin(MathF.Floor(p.X) * 12.9898f + MathF.Floor(p.Y) * 78.233f + MathF.Floor(p.Z) * 37.719f) * 43758.5453f;
        return h - MathF.Floor(h);
    }
}
