/*
 * Returns changed copies of value types, so a caller must assign the result back; UIEffector does
 * so for properties such as LocalScale, whose components cannot be set in place.
 */
using System.Numerics;
using Marblefall.Engine.UI;

namespace Marblefall.Game.UI;

/// <summary>Copies of a vector or colour with one component replaced.</summary>
public static class SetUtils
{
    public static Vector2 Vector2SetX(Vector2 v, float x) => new(x, v.Y);
    public static Vector2 Vector2SetY(Vector2 v, float y) => new(v.X, y);

    public static Vector3 Vector3SetX(Vector3 v, float x) => new(x, v.Y, v.Z);
    public static Vector3 Vector3SetY(Vector3 v, float y) => new(v.X, y, v.Z);
    public static Vector3 Vector3SetZ(Vector3 v, float z) => new(v.X, v.Y, z);

    /// <summary>
    /// The with expression copies the colour, leaving the caller's own unchanged.
    /// </summary>
    public static Color ColorSetR(Color c, float r) => c with { R = r };
    public static Color ColorSetG(Color c, float g) => c with { G = g };
    public static Color ColorSetB(Color c, float b) => c with { B = b };
    public static Color ColorSetA(Color c, float a) => c with { A = a };
}
