using System.Numerics;
using Marblefall.Engine.UI;
using RColor = Raylib_cs.Color;

namespace Marblefall.Desktop.Rendering;

/// <summary>
/// Every conversion between our conventions and Raylib's, in one place.
/// Ours: System.Numerics row vectors, x right, y up, camera at negative z looking toward +z, clip depth 0..1,
/// front faces clockwise as the camera sees them, screen pixels with y up.
/// Raylib: column-major matrices, clip depth -1..1, front faces anticlockwise, screen pixels with y down.
/// World coordinates are not converted at all: only the final projection and the winding are.
/// </summary>
public static class RaylibMapping
{
    // Maps clip depth z in [0, w] to [-w, w].
    private static readonly Matrix4x4 DepthToGl = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    /// <summary>Raylib's projection matrix for our view and projection (its modelview stays the identity).</summary>
    public static Matrix4x4 Projection(in Matrix4x4 view, in Matrix4x4 projection) => Matrix4x4.Transpose(view * projection * DepthToGl);

    /// <summary>Raylib's model matrix for our node matrix.</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld);

    public static RColor ToRaylib(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RColor(r, g, b, a);
    }

    public static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Our triangle (a, b, c) as Raylib wants to see it front on.</summary>
    public static (int A, int B, int C) Winding(int a, int b, int c) => (a, c, b);

    /// <summary>A Raylib window pixel (y down) as our screen pixel (y up), and back.</summary>
    public static Vector2 ToScreen(Vector2 raylibPixel, float windowHeight) => new(raylibPixel.X, windowHeight - raylibPixel.Y);

    public static Vector2 FromScreen(Vector2 screenPixel, float windowHeight) => new(screenPixel.X, windowHeight - screenPixel.Y);
}
