using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Physics;

/// <summary>
/// A collision shape on a scene object. Solid colliders belong to the nearest <see cref="PhysicsBody"/> on their
/// object or an ancestor; without one they are fixed in the world, and follow their node as a kinematic body once
/// it moves. A trigger never pushes and reports entry and exit of the colliders of bodies.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    /// <summary>The collider's tag is its object's tag.</summary>
    public string Tag => Owner.Tag;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (Registered || Pending) World.Physics.Rejoin(this);
        }
    }

    /// <summary>Centre of the shape in the node's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; ShapeChanged(); }
    }

    /// <summary>Friction and bounce of a collider that has no body; a body's own values apply to its colliders.</summary>
    public float Friction { get; set; } = 0.4f;
    public float Bounce { get; set; }

    /// <summary>The body that carries this collider, or null for a fixed or node-driven one.</summary>
    public PhysicsBody? AttachedBody { get; internal set; }

    internal int Id;
    internal int Generation;
    internal bool Registered;
    internal bool Pending;
    internal int ShapeVersion;
    internal int BuiltShapeVersion = -1;
    internal Vector3 BuiltScale;
    internal RigidBodyShape? Shape;
    internal RigidBodyShape? InnerShape;
    /// <summary>The collider's own Jitter body when no <see cref="PhysicsBody"/> carries it.</summary>
    internal RigidBody? LooseBody;
    internal ColliderRole Role;
    /// <summary>Its node has moved: driven toward the node's pose every step from then on.</summary>
    internal bool Driven;
    internal int SeenPoseVersion = -1;
    internal bool WantsCollisions;
    /// <summary>Pose of the shape in its body's frame (unscaled), and its scaled half extents or radius.</summary>
    internal Vector3 BodyOffset;
    internal Quaternion BodyRotation = Quaternion.Identity;
    internal Vector3 ScaledHalfExtents;
    internal Volume WorldVolume;
    /// <summary>Triggers this solid collider is inside now.</summary>
    internal readonly List<Collider> InsideTriggers = new(2);

    protected override void OnShow() => World.Physics.Join(this);
    protected override void OnHide() => World.Physics.Leave(this);

    protected void ShapeChanged() => ShapeVersion++;

    /// <summary>World-space centre and rotation of the shape.</summary>
    internal void WorldPose(out Vector3 position, out Quaternion rotation)
    {
        position = Node.TransformPoint(center);
        rotation = Node.Rotation;
    }

    internal static Vector3 AbsoluteScale(Node node)
    {
        var s = node.LossyScale;
        return new Vector3(MathF.Abs(s.X), MathF.Abs(s.Y), MathF.Abs(s.Z));
    }

    /// <summary>Half extents (box) or radius in X (sphere) at this world scale.</summary>
    internal abstract Vector3 ScaledSize(Vector3 scale);

    internal abstract RigidBodyShape CreateShape(Vector3 scaledSize, SweepClock clock);

    internal abstract void ResizeShape(RigidBodyShape shape, Vector3 scaledSize);

    internal abstract Volume MakeVolume(Vector3 position, Quaternion rotation, Vector3 scaledSize);
}

internal enum ColliderRole
{
    /// <summary>A volume that reports overlaps and never pushes.</summary>
    Trigger,
    /// <summary>A shape of a <see cref="PhysicsBody"/>; also what triggers look for.</summary>
    BodyShape,
    /// <summary>A solid collider with a Jitter body of its own, fixed or driven by its node.</summary>
    Loose,
}
