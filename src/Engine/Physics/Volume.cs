/*
 * Places spheres and oriented boxes in world space and decides whether two of them overlap. The
 * Sphere and Box factories store a bounding box with the shape, and Overlap compares those first
 * to reject distant pairs cheaply. Remaining pairs get a test chosen by shape: centre distance,
 * closest point on a box, or separating axes.
 */
using System.Numerics;

namespace Marblefall.Engine.Physics;

/// <summary>A collider's shape placed in world space: a sphere or an oriented box, with its bounding box.</summary>
internal struct Volume
{
    public bool IsBox;
    public Vector3 Center;
    public Quaternion Rotation;
    /// <summary>Half the box's size, or the sphere's radius in X.</summary>
    public Vector3 HalfExtents;
    public Vector3 Min;
    public Vector3 Max;

    public readonly float Radius => HalfExtents.X;

    public static Volume Sphere(Vector3 center, float radius)
    {
        var r = new Vector3(radius);
        return new Volume { Center = center, Rotation = Quaternion.Identity, HalfExtents = r, Min = center - r, Max = center + r };
    }

    public static Volume Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        // Rows of this matrix are the box's turned axes. Half extents (2, 1, 1) turned 90 degrees
        // about Z give a reach of about (1, 2, 1).
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        // The bounding box of a rotated box: each world axis gets the absolute projections of the three half axes.
        var reach = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        return new Volume { IsBox = true, Center = center, Rotation = rotation, HalfExtents = halfExtents, Min = center - reach, Max = center + reach };
    }

    /// <summary>True when the two volumes share interior points; touching surfaces do not count.</summary>
    public static bool Overlap(in Volume a, in Volume b)
    {
        if (a.Max.X <= b.Min.X || b.Max.X <= a.Min.X || a.Max.Y <= b.Min.Y || b.Max.Y <= a.Min.Y || a.Max.Z <= b.Min.Z || b.Max.Z <= a.Min.Z)
            return false;
        if (!a.IsBox && !b.IsBox)
        {
            var r = a.Radius + b.Radius;
            return Vector3.DistanceSquared(a.Center, b.Center) < r * r;
        }
        if (a.IsBox && b.IsBox) return BoxesOverlap(a, b);
        // SphereInBox expects the sphere first, so the arguments swap when the box is a.
        return a.IsBox ? SphereInBox(b, a) : SphereInBox(a, b);
    }

    private static bool SphereInBox(in Volume sphere, in Volume box)
    {
        // In the box's own frame the nearest point is a plain clamp. The conjugate undoes the
        // rotation only for a unit quaternion. With half extents of 1, a centre at (3, 0, 0)
        // clamps to (1, 0, 0); the squared distance 4 exceeds 2.25, so a radius of 1.5 misses.
        var local = Vector3.Transform(sphere.Center - box.Center, Quaternion.Conjugate(box.Rotation));
        var closest = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return Vector3.DistanceSquared(local, closest) < sphere.Radius * sphere.Radius;
    }

    // Separating axes: three face normals of each box and their nine cross products.
    private static bool BoxesOverlap(in Volume a, in Volume b)
    {
        Span<Vector3> axesA = stackalloc Vector3[3];
        Span<Vector3> axesB = stackalloc Vector3[3];
        Axes(a.Rotation, axesA);
        Axes(b.Rotation, axesB);
        var d = b.Center - a.Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separates(axesA[i], d, a, b, axesA, axesB)) return false;
            if (Separates(axesB[i], d, a, b, axesA, axesB)) return false;
        }
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                // Parallel edges give a cross product near zero. Every projection on it would be
                // about zero too, and 0 >= 0 would wrongly report a gap.
                if (axis.LengthSquared() < 1e-10f) continue;
                if (Separates(axis, d, a, b, axesA, axesB)) return false;
            }
        return true;
    }

    /// <summary>
    /// Compares the centre distance along the axis with the sum of both boxes' reaches. The axis
    /// needs no normalizing because both sides scale with its length. Reaches of 1 and 1 with
    /// centres 2 apart count as separated, which keeps touching boxes out.
    /// </summary>
    private static bool Separates(Vector3 axis, Vector3 d, in Volume a, in Volume b, ReadOnlySpan<Vector3> axesA, ReadOnlySpan<Vector3> axesB)
    {
        var ra = a.HalfExtents.X * MathF.Abs(Vector3.Dot(axesA[0], axis)) + a.HalfExtents.Y * MathF.Abs(Vector3.Dot(axesA[1], axis)) + a.HalfExtents.Z * MathF.Abs(Vector3.Dot(axesA[2], axis));
        var rb = b.HalfExtents.X * MathF.Abs(Vector3.Dot(axesB[0], axis)) + b.HalfExtents.Y * MathF.Abs(Vector3.Dot(axesB[1], axis)) + b.HalfExtents.Z * MathF.Abs(Vector3.Dot(axesB[2], axis));
        return MathF.Abs(Vector3.Dot(d, axis)) >= ra + rb;
    }

    private static void Axes(Quaternion q, Span<Vector3> axes)
    {
        axes[0] = Vector3.Transform(Vector3.UnitX, q);
        axes[1] = Vector3.Transform(Vector3.UnitY, q);
        axes[2] = Vector3.Transform(Vector3.UnitZ, q);
    }
}
