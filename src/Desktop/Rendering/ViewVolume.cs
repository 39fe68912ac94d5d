using System.Numerics;
using Marblefall.Engine.Rendering;

namespace Marblefall.Desktop.Rendering;

/// <summary>
/// The six planes of what a camera sees, from its view x projection (row vectors, clip depth 0..1), for skipping
/// meshes wholly outside it: software GL shades every vertex of a mesh before it clips, so a heap of balls still
/// above the screen would cost as much as one in view.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector4 left, right, bottom, top, near, far;

    public ViewVolume(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalized(w + x);
        right = Normalized(w - x);
        bottom = Normalized(w + y);
        top = Normalized(w - y);
        near = Normalized(z);
        far = Normalized(w - z);
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public bool MayContain(Vector3 centre, float radius)
    {
        var p = new Vector4(centre, 1);
        return Vector4.Dot(left, p) >= -radius && Vector4.Dot(right, p) >= -radius
            && Vector4.Dot(bottom, p) >= -radius && Vector4.Dot(top, p) >= -radius
            && Vector4.Dot(near, p) >= -radius && Vector4.Dot(far, p) >= -radius;
    }

    // Scaled so that a plane's value at a point is its distance in world units.
    private static Vector4 Normalized(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0 ? plane / length : new Vector4(0, 0, 0, 1);
    }
}

/// <summary>A sphere around every vertex of a mesh, in the mesh's own space.</summary>
public readonly record struct MeshSphere(Vector3 Centre, float Radius)
{
    public static MeshSphere Of(Mesh mesh)
    {
        var (min, max) = mesh.Bounds();
        var centre = (min + max) * 0.5f;
        var radiusSquared = 0f;
        foreach (var v in mesh.Vertices) radiusSquared = MathF.Max(radiusSquared, Vector3.DistanceSquared(v, centre));
        return new MeshSphere(centre, MathF.Sqrt(radiusSquared));
    }

    /// <summary>The sphere moved by a node's matrix; it grows with the node's largest scale, so it still holds the mesh.</summary>
    public (Vector3 Centre, float Radius) InWorld(in Matrix4x4 localToWorld)
    {
        var m = localToWorld;
        var scale = MathF.Max(new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
            MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared()));
        return (Vector3.Transform(Centre, m), Radius * MathF.Sqrt(scale));
    }
}
