using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Cameras;

/// <summary>
/// A perspective camera at its node's pose, looking along the node's forward (+z). It is the one source of the view
/// and projection used by the renderer and by the game's projections, so a point the game projects is where it is
/// drawn. Camera space: x right, y up, z the depth in front of the camera. Screen: pixels from the bottom-left
/// corner, y up.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    private float fieldOfView = 60f;

    /// <summary>The world's main camera (see <see cref="Display.MainCamera"/>).</summary>
    public static Camera? Main => GameWorld.Current.Display.MainCamera;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView
    {
        get => fieldOfView;
        set => fieldOfView = Math.Clamp(value, 1e-3f, 179f);
    }

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    public float Aspect => World.Display.Aspect;
    public int PixelWidth => World.Display.Width;
    public int PixelHeight => World.Display.Height;

    /// <summary>World to camera space (row vectors, as System.Numerics multiplies).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var cameraToWorld = Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);
            Matrix4x4.Invert(cameraToWorld, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space; depth maps to [0, 1] between the clip planes.</summary>
    public Matrix4x4 ProjectionMatrix => Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FovRadians, Aspect, NearClip, FarClip);

    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>
    /// The same view for a right-handed renderer whose eye looks down -z (OpenGL): camera space with z negated.
    /// Together with <see cref="GlProjectionMatrix"/> it puts every point on the same pixel as <see cref="WorldToScreenPoint"/>.
    /// </summary>
    public Matrix4x4 GlViewMatrix => ViewMatrix * Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>OpenGL's perspective: right-handed eye space, depth to [-1, 1] (row vectors; transpose for column-major uploads).</summary>
    public Matrix4x4 GlProjectionMatrix
    {
        get
        {
            var f = 1f / MathF.Tan(FovRadians / 2);
            float n = NearClip, far = FarClip;
            return new Matrix4x4(
                f / Aspect, 0, 0, 0,
                0, f, 0, 0,
                0, 0, (far + n) / (n - far), -1,
                0, 0, 2 * far * n / (n - far), 0);
        }
    }

    private float FovRadians => fieldOfView * MathF.PI / 180f;

    /// <summary>Pixels (y up) of a world point, and in z its depth along the view direction.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Vector3.Transform(world, ViewMatrix);
        var t = MathF.Tan(FovRadians / 2);
        if (c.Z == 0) return new Vector3(float.NaN, float.NaN, 0);
        var ndcX = c.X / (c.Z * t * Aspect);
        var ndcY = c.Y / (c.Z * t);
        return new Vector3((ndcX + 1) * 0.5f * PixelWidth, (ndcY + 1) * 0.5f * PixelHeight, c.Z);
    }

    /// <summary>The world point at pixel (x, y), y up, at depth z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var t = MathF.Tan(FovRadians / 2);
        var ndcX = screen.X / PixelWidth * 2 - 1;
        var ndcY = screen.Y / PixelHeight * 2 - 1;
        var c = new Vector3(ndcX * screen.Z * t * Aspect, ndcY * screen.Z * t, screen.Z);
        return Node.Position + Vector3.Transform(c, Node.Rotation);
    }

    protected override void OnShow() => World.Display.Add(this);
    protected override void OnHide() => World.Display.Remove(this);
}
