/*
 * Turns a radius and the node's scale into one size vector, from which the physics world builds or
 * later resizes this collider's Jitter2 ball.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Marblefall.Engine.Physics;

/// <summary>A sphere of <see cref="Radius"/> around <see cref="Collider.Center"/>; the largest axis of the node's scale scales it.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { radius = value; ShapeChanged(); }
    }

    /// <summary>
    /// Radius 0.5 at scale (1, 3, 2) gives 1.5 in all three components; the floor keeps a zero
    /// radius or scale from making an empty sphere.
    /// </summary>
    internal override Vector3 ScaledSize(Vector3 scale) => new(MathF.Max(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), 1e-4f));

    internal override RigidBodyShape CreateShape(Vector3 scaledSize, SweepClock clock) => new BallShape(scaledSize.X, clock);

    /// <summary>
    /// The cast holds because callers pass the plain ball from CreateShape, not its
    /// TransformedShape wrapper.
    /// </summary>
    internal override void ResizeShape(RigidBodyShape shape, Vector3 scaledSize) => ((SphereShape)shape).Radius = scaledSize.X;

    internal override Volume MakeVolume(Vector3 position, Quaternion rotation, Vector3 scaledSize) => Volume.Sphere(position, scaledSize.X);
}
