using System.Numerics;

namespace Marblefall.Desktop.Rendering;

/// <summary>
/// The camera the renderer draws through: view and projection in our conventions, plus the projection of world
/// points to screen pixels (y up) that the same matrices give.
/// </summary>
public sealed class ViewCamera
{
    public Vector3 Position = new(0, 0, -10);
    public Quaternion Rotation = Quaternion.Identity;
    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView = 50f;
    public float Near = 0.3f;
    public float Far = 100f;
    public Engine.Color Background = Engine.Color.FromHex(0x1E2A44);

    public Matrix4x4 View
    {
        get
        {
            var forward = Vector3.Transform(Vector3.UnitZ, Rotation);
            var up = Vector3.Transform(Vector3.UnitY, Rotation);
            return Matrix4x4.CreateLookAtLeftHanded(Position, Position + forward, up);
        }
    }

    public Matrix4x4 Projection(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, aspect, Near, Far);

    /// <summary>Screen pixel (y up) and depth of <paramref name="world"/> in a window of the given size.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float width, float height)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), View * Projection(width / height));
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X + 1) * 0.5f * width, (ndc.Y + 1) * 0.5f * height, clip.W);
    }
}
