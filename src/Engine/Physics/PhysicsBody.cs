using System.Numerics;
using Jitter2.Dynamics;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Physics;

/// <summary>
/// A rigid body on a scene object, shaped by the solid colliders on its object and its descendants. A dynamic body
/// moves under gravity and contacts and writes its pose back to its node after every step; when its node is moved
/// from outside (a parent turning, a game hook placing it) it follows through the next step and keeps its velocity.
/// A kinematic body follows its node and pushes what it meets.
/// </summary>
public sealed class PhysicsBody : Component
{
    private bool isKinematic;
    private float mass = 1f;
    private bool useGravity = true;
    private float drag;
    private float angularDrag = 0.05f;
    private float friction = 0.4f;
    private float bounce;
    internal Vector3 velocity;
    internal Vector3 angularVelocity;

    internal int Id;
    internal int Generation;
    internal bool Registered;
    internal bool Pending;
    internal RigidBody? Jitter;
    /// <summary>The Jitter body kept asleep and shapeless while the body is out of the world, for its next join.</summary>
    internal RigidBody? Parked;
    /// <summary>The Jitter body whose contact events already come to this body.</summary>
    internal RigidBody? ListeningTo;
    internal readonly List<Collider> Colliders = new(1);
    internal bool ShapesDirty;
    internal int SeenPoseVersion = -1;
    internal Vector3 BuiltScale;
    /// <summary>The pose last given to or read from the Jitter body.</summary>
    internal Vector3 PosePosition;
    internal Quaternion PoseRotation = Quaternion.Identity;
    /// <summary>Velocity added for this step to follow an outside move of the node; taken off again afterwards.</summary>
    internal Vector3 FollowVelocity;
    internal Vector3 FollowAngularVelocity;
    internal bool Following;
    internal bool WasAwake;
    internal bool WantsCollisions;
    internal float DampingStep = -1;

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Registered || Pending) World.Physics.Rejoin(this);
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            ShapesDirty = true;
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Jitter != null) Jitter.AffectedByGravity = value;
        }
    }

    /// <summary>Linear drag per second: velocity shrinks by 1 / (1 + drag × dt) every step.</summary>
    public float Drag
    {
        get => drag;
        set { drag = MathF.Max(0, value); DampingStep = -1; }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set { angularDrag = MathF.Max(0, value); DampingStep = -1; }
    }

    public float Friction
    {
        get => friction;
        set { friction = MathF.Max(0, value); if (Jitter != null) Jitter.Friction = friction; }
    }

    /// <summary>Restitution in [0, 1].</summary>
    public float Bounce
    {
        get => bounce;
        set { bounce = Math.Clamp(value, 0, 1); if (Jitter != null) Jitter.Restitution = bounce; }
    }

    /// <summary>World velocity, not counting the motion a moving parent gives the body.</summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            if (velocity == value) return;
            velocity = value;
            if (Jitter != null && !isKinematic)
            {
                Jitter.Velocity = value + FollowVelocity;
                Jitter.SetActivationState(true);
            }
        }
    }

    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            if (angularVelocity == value) return;
            angularVelocity = value;
            if (Jitter != null && !isKinematic)
            {
                Jitter.AngularVelocity = value + FollowAngularVelocity;
                Jitter.SetActivationState(true);
            }
        }
    }

    /// <summary>True while the body rests asleep; triggers still see it.</summary>
    public bool IsSleeping => Jitter != null && !Jitter.IsActive;

    public void WakeUp() => Jitter?.SetActivationState(true);

    protected override void OnShow() => World.Physics.Join(this);
    protected override void OnHide() => World.Physics.Leave(this);
    protected override void OnDestroyed() => World.Physics.Forget(this);
}
