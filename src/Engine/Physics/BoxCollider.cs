/*
 * Passes sizes around as half extents: ScaledSize makes them from the local size and the world
 * scale, and creating or resizing the shape doubles them back to the full edge lengths the Jitter2
 * box takes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Marblefall.Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, in the node's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { size = value; ShapeChanged(); }
    }

    /// <summary>
    /// Size 2 at scale 3 gives 3; a zero edge gives 1e-4.
    /// </summary>
    internal override Vector3 ScaledSize(Vector3 scale) => Vector3.Max(size * scale * 0.5f, new Vector3(1e-4f));

    internal override RigidBodyShape CreateShape(Vector3 scaledSize, SweepClock clock) => new BarShape(scaledSize * 2f, clock);

    internal override void ResizeShape(RigidBodyShape shape, Vector3 scaledSize) => ((BoxShape)shape).Size = scaledSize * 2f;

    internal override Volume MakeVolume(Vector3 position, Quaternion rotation, Vector3 scaledSize) => Volume.Box(position, rotation, scaledSize);
}
