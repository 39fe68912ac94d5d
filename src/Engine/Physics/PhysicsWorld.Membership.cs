using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Physics;

// Bodies and colliders join at the start of the next step and leave at once; a leaving one takes its pairs with it.
public sealed partial class PhysicsWorld
{
    internal void Join(Component item)
    {
        switch (item)
        {
            case PhysicsBody b when !b.Pending && !b.Registered:
                b.Pending = true;
                pending.Add(b);
                break;
            case Collider c when !c.Pending && !c.Registered:
                c.Pending = true;
                pending.Add(c);
                break;
        }
    }

    internal void Leave(Component item)
    {
        switch (item)
        {
            case PhysicsBody b:
                if (b.Pending) { b.Pending = false; pending.Remove(b); }
                if (b.Registered) UnregisterBody(b);
                break;
            case Collider c:
                if (c.Pending) { c.Pending = false; pending.Remove(c); }
                if (c.Registered) UnregisterCollider(c);
                break;
        }
    }

    /// <summary>A destroyed body will not join again: the Jitter body kept for it goes.</summary>
    internal void Forget(PhysicsBody b)
    {
        if (b.Parked == null) return;
        jitter.Remove(b.Parked);
        b.Parked = null;
        b.ListeningTo = null;
    }

    /// <summary>Leaves and joins again, for a change of kind (trigger, kinematic).</summary>
    internal void Rejoin(Component item)
    {
        Leave(item);
        if (item.IsActiveAndEnabled) Join(item);
    }

    /// <summary>
    /// A collision handler added to an object already in the world: its body, or its colliders standing on their
    /// own, report from the next contact on. Contacts already touching are not reported as new.
    /// </summary>
    internal void CollisionHandlerAdded(SceneObject owner)
    {
        var components = owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case PhysicsBody { Registered: true, WantsCollisions: false } b:
                    b.WantsCollisions = true;
                    ListenForCollisions(b);
                    break;
                case Collider { Registered: true, WantsCollisions: false, LooseBody: { } jb } c:
                    c.WantsCollisions = true;
                    ListenForCollisions(c, jb);
                    break;
            }
        }
    }

    /// <summary>Jitter2's contact events of <paramref name="jb"/> become reports for <paramref name="receiver"/>, a body or a lone collider.</summary>
    private void ListenForCollisions(Component receiver, RigidBody jb)
    {
        jb.BeginCollide += arbiter => OnBeginCollide(receiver, arbiter);
        jb.EndCollide += arbiter => OnEndCollide(receiver, arbiter);
    }

    /// <summary>A body's Jitter body outlives its joins, so it is listened to once.</summary>
    private void ListenForCollisions(PhysicsBody b)
    {
        var jb = b.Jitter!;
        if (b.ListeningTo == jb) return;
        b.ListeningTo = jb;
        ListenForCollisions(b, jb);
    }

    private void FlushPending()
    {
        if (pending.Count == 0) return;
        // Bodies first, so colliders find the body they belong to whatever order their components were added in.
        for (var i = 0; i < pending.Count; i++)
            if (pending[i] is PhysicsBody b) { b.Pending = false; RegisterBody(b); }
        for (var i = 0; i < pending.Count; i++)
            if (pending[i] is Collider c && c.Pending) { c.Pending = false; RegisterCollider(c); }
        pending.Clear();
    }

    private void RegisterBody(PhysicsBody b)
    {
        if (b.Id == 0) b.Id = nextId++;
        var node = b.Node;
        // A pooled body coming back reuses the Jitter body it left asleep; a new one would allocate every spawn.
        var jb = b.Parked ?? jitter.CreateRigidBody();
        b.Parked = null;
        jb.Tag = b;
        jb.Position = node.Position;
        jb.Orientation = node.Rotation;
        jb.MotionType = b.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        jb.AffectedByGravity = b.UseGravity;
        jb.Friction = b.Friction;
        jb.Restitution = b.Bounce;
        jb.Velocity = b.IsKinematic ? Vector3.Zero : b.velocity;
        jb.AngularVelocity = b.IsKinematic ? Vector3.Zero : b.angularVelocity;
        if (!jb.IsActive) jb.SetActivationState(true);
        b.Jitter = jb;
        b.Registered = true;
        b.PosePosition = node.Position;
        b.PoseRotation = node.Rotation;
        b.SeenPoseVersion = node.PoseVersion;
        b.BuiltScale = Collider.AbsoluteScale(node);
        b.DampingStep = -1;
        b.WasAwake = true;
        b.ShapesDirty = true;
        b.WantsCollisions = ContactReports.HasCollisionHandler(b.Owner);
        if (b.WantsCollisions) ListenForCollisions(b);
        bodies.Add(b);

        // Solid colliders below that joined before this body now belong to it.
        colliderScratch.Clear();
        b.Owner.GetComponentsInChildren(colliderScratch);
        for (var i = 0; i < colliderScratch.Count; i++)
        {
            var c = colliderScratch[i];
            if (c.Registered && c.Role == ColliderRole.Loose && NearestBody(c) == b)
            {
                UnregisterCollider(c);
                Join(c);
            }
        }
        colliderScratch.Clear();
    }

    private void UnregisterBody(PhysicsBody b)
    {
        for (var i = b.Colliders.Count - 1; i >= 0; i--)
        {
            var c = b.Colliders[i];
            UnregisterCollider(c);
            // A collider whose body went away (only the body was switched off) stands on its own from the next step.
            if (c.IsActiveAndEnabled) Join(c);
        }
        b.Colliders.Clear();
        Park(b);
        pairsDropped = true;
        bodies.Remove(b);
        b.Jitter = null;
        b.Registered = false;
        b.Generation++;
        b.Following = false;
        b.FollowVelocity = b.FollowAngularVelocity = Vector3.Zero;
    }

    /// <summary>
    /// Keeps the body's Jitter body for its next join: without shapes it has no contacts and is alone in its
    /// island, so it can sleep there, still and out of every pair, until it is used again or destroyed.
    /// </summary>
    private void Park(PhysicsBody b)
    {
        var jb = b.Jitter!;
        if (b.IsDestroyed || jb.Shapes.Count > 0 || jb.Connections.Count > 0 || jb.Constraints.Count > 0)
        {
            jitter.Remove(jb);
            if (b.ListeningTo == jb) b.ListeningTo = null;
            return;
        }
        if (jb.MotionType != MotionType.Static)
        {
            jb.Velocity = JVector.Zero;
            jb.AngularVelocity = JVector.Zero;
        }
        jitter.ForceSleepIsland(jb.Island);
        b.Parked = jb;
    }

    private void RegisterCollider(Collider c)
    {
        if (c.Id == 0) c.Id = nextId++;
        c.Registered = true;
        var body = NearestBody(c);
        c.AttachedBody = body;
        c.SeenPoseVersion = -1;
        c.BuiltShapeVersion = -1;
        if (c.IsTrigger)
        {
            c.Role = ColliderRole.Trigger;
            triggers.Triggers.Add(c);
        }
        else if (body != null)
        {
            c.Role = ColliderRole.BodyShape;
            body.Colliders.Add(c);
            body.ShapesDirty = true;
            triggers.Sensors.Add(c);
        }
        else
        {
            c.Role = ColliderRole.Loose;
            CreateLooseBody(c);
            looseColliders.Add(c);
        }
    }

    private void UnregisterCollider(Collider c)
    {
        pairsDropped = true;
        c.Registered = false;
        c.Generation++;
        switch (c.Role)
        {
            case ColliderRole.Trigger:
                triggers.RemoveTrigger(c);
                break;
            case ColliderRole.BodyShape:
                triggers.RemoveSensor(c);
                var body = c.AttachedBody!;
                body.Colliders.Remove(c);
                if (c.Shape?.RigidBody != null) body.Jitter!.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
                body.ShapesDirty = true;
                break;
            case ColliderRole.Loose:
                jitter.Remove(c.LooseBody!);
                looseColliders.Remove(c);
                if (c.Driven) movingColliders.Remove(c);
                c.LooseBody = null;
                c.Driven = false;
                break;
        }
        if (c.Shape != null) collidersByShape.Remove(c.Shape.ShapeId);
        c.Shape = null;
        c.AttachedBody = null;
    }

    private static PhysicsBody? NearestBody(Collider c)
    {
        for (var node = c.Node; node != null; node = node.Parent)
        {
            var b = node.Owner.GetComponent<PhysicsBody>();
            if (b != null && b.Registered && b.IsActiveAndEnabled) return b;
        }
        return null;
    }

    private void CreateLooseBody(Collider c)
    {
        var scale = Collider.AbsoluteScale(c.Node);
        var shape = PlainShape(c, c.ScaledSize(scale));
        c.WorldPose(out var p, out var q);
        var jb = jitter.CreateRigidBody();
        jb.Tag = c;
        jb.AddShape(shape);
        jb.Position = p;
        jb.Orientation = q;
        // Kinematic even while still: Jitter2 does not move a body switched from static to kinematic until the step
        // after, and a wall that lags one step behind its maze and then catches up at twice the speed throws balls
        // through its neighbours. Standing still it sleeps like a static one.
        jb.MotionType = MotionType.Kinematic;
        jb.Friction = c.Friction;
        jb.Restitution = Math.Clamp(c.Bounce, 0, 1);
        c.LooseBody = jb;
        c.Shape = shape;
        c.Driven = false;
        c.BuiltScale = scale;
        c.BuiltShapeVersion = c.ShapeVersion;
        c.SeenPoseVersion = c.Node.PoseVersion;
        collidersByShape[shape.ShapeId] = c;
        c.WantsCollisions = ContactReports.HasCollisionHandler(c.Owner);
        if (c.WantsCollisions) ListenForCollisions(c, jb);
    }

    /// <summary>Follows a change of size or scale of a collider that has a body of its own.</summary>
    private static void RefreshLooseShape(Collider c)
    {
        var scale = Collider.AbsoluteScale(c.Node);
        if (scale == c.BuiltScale && c.ShapeVersion == c.BuiltShapeVersion) return;
        c.BuiltScale = scale;
        c.BuiltShapeVersion = c.ShapeVersion;
        c.ResizeShape(c.Shape!, c.ScaledSize(scale));
    }

    /// <summary>Rebuilds a body's shapes from its colliders, placed in the body's frame, and its mass.</summary>
    private void RebuildBody(PhysicsBody b)
    {
        b.ShapesDirty = false;
        var jb = b.Jitter!;
        var node = b.Node;
        b.BuiltScale = Collider.AbsoluteScale(node);
        if (jb.Shapes.Count > 0) jb.ClearShapes(MassInertiaUpdateMode.Preserve);
        var bodyPosition = node.Position;
        var inverse = Quaternion.Conjugate(node.Rotation);
        for (var i = 0; i < b.Colliders.Count; i++)
        {
            var c = b.Colliders[i];
            if (c.Shape != null) collidersByShape.Remove(c.Shape.ShapeId);
            var size = c.ScaledSize(Collider.AbsoluteScale(c.Node));
            c.WorldPose(out var p, out var q);
            var offset = Vector3.Transform(p - bodyPosition, inverse);
            var rotation = Quaternion.Normalize(inverse * q);
            if (offset.LengthSquared() < 1e-12f) offset = Vector3.Zero;
            if (MathF.Abs(rotation.W) > 1 - 1e-7f) rotation = Quaternion.Identity;
            var plain = PlainShape(c, size);
            RigidBodyShape shape = offset == Vector3.Zero && rotation == Quaternion.Identity
                ? plain
                : new TransformedShape(plain, offset, JMatrix.CreateFromQuaternion(rotation));
            c.Shape = shape;
            c.BodyOffset = offset;
            c.BodyRotation = rotation;
            c.ScaledHalfExtents = size;
            c.BuiltScale = b.BuiltScale;
            c.BuiltShapeVersion = c.ShapeVersion;
            collidersByShape[shape.ShapeId] = c;
            jb.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
        jb.SetMassInertia(b.Mass);
    }

    /// <summary>The collider's own untransformed shape, reused across joins so pooled objects do not allocate one each time.</summary>
    private RigidBodyShape PlainShape(Collider c, Vector3 size)
    {
        var shape = c.InnerShape;
        if (shape == null || shape.RigidBody != null)
        {
            shape = c.CreateShape(size, sweepClock);
            c.InnerShape = shape;
        }
        else c.ResizeShape(shape, size);
        return shape;
    }
}
