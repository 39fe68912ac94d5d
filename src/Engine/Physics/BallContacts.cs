using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Marblefall.Engine.Physics;

/// <summary>
/// Ball-ball and ball-wall contacts in closed form, much cheaper than Jitter2's iterative test: a sphere against a
/// sphere or a box. A ball closing on a wall fast enough to reach it within the step gets a speculative contact while
/// still apart, which lets it close the gap and no further, so one collision pass per game step keeps balls inside
/// thin walls turning fast. <see cref="BallPairSearch"/> finds the pairs; other pairs go through Jitter2.
/// May run on Jitter2's worker threads: it only reads bodies and registers contacts, which Jitter2 locks.
/// </summary>
internal sealed class BallContacts(World world)
{
    /// <summary>Length of the world step about to run.</summary>
    public float StepSeconds;

    /// <summary>Jitter2's rule for its table of possible pairs with every pair of a ball left out: those are found here.</summary>
    public static readonly Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> OtherPairs = static (a, b) =>
        a is not BallShape && b is not BallShape && World.DefaultDynamicTreeFilter(a, b);

    /// <summary>Two shapes of one body, two sleeping bodies or two bodies that nothing moves never need a contact.</summary>
    private static bool MayTouch(RigidBody a, RigidBody b)
    {
        if (a == b) return false;
        ref var da = ref a.Data;
        ref var db = ref b.Data;
        return (da.IsActive || db.IsActive) && (da.MotionType == MotionType.Dynamic || db.MotionType == MotionType.Dynamic);
    }

    /// <summary>Balls push each other only once they overlap, as in Jitter2's own test.</summary>
    public void Balls(BallShape a, BallShape b)
    {
        if (b.ShapeId < a.ShapeId) (a, b) = (b, a);
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (!MayTouch(bodyA, bodyB)) return;
        ref var da = ref bodyA.Data;
        ref var db = ref bodyB.Data;
        var d = db.Position - da.Position;
        var reach = a.Radius + b.Radius;
        var distanceSquared = d.LengthSquared();
        if (distanceSquared >= reach * reach) return;
        var distance = MathF.Sqrt(distanceSquared);
        var n = distance > 1e-6f ? d * (1f / distance) : JVector.UnitY;
        world.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, da.Position + n * a.Radius, db.Position - n * b.Radius, n);
    }

    public void BallAndBar(BallShape ball, BarShape bar)
    {
        var ballBody = ball.RigidBody;
        var barBody = bar.RigidBody;
        if (!MayTouch(ballBody, barBody)) return;
        ref var bd = ref ballBody.Data;
        ref var wd = ref barBody.Data;

        // The point of the box nearest the ball's centre, in the box's frame.
        var half = bar.Size * 0.5f;
        var r = ball.Radius;
        var local = JVector.ConjugatedTransform(bd.Position - wd.Position, wd.Orientation);
        var nearest = JVector.Min(JVector.Max(local, -half), half);
        var offset = local - nearest;
        var distanceSquared = offset.LengthSquared();
        JVector normalLocal;
        float gap;
        if (distanceSquared > 1e-12f)
        {
            var distance = MathF.Sqrt(distanceSquared);
            gap = distance - r;
            normalLocal = offset * (1f / distance);
        }
        else DeepestFace(local, half, out nearest, out normalLocal, out gap, r);

        // From the box toward the ball, in the world.
        var n = JVector.Transform(normalLocal, wd.Orientation);
        var onBar = wd.Position + JVector.Transform(nearest, wd.Orientation);
        if (gap > CollisionTouches.TouchDistance)
        {
            var barVelocity = wd.Velocity + JVector.Cross(wd.AngularVelocity, onBar - wd.Position);
            var closing = -JVector.Dot(bd.Velocity - barVelocity, n);
            if (closing * StepSeconds <= gap) return;
        }
        var onBall = bd.Position - n * r;
        if (ball.ShapeId < bar.ShapeId)
            world.RegisterContact(ball.ShapeId, bar.ShapeId, ballBody, barBody, onBall, onBar, -n);
        else
            world.RegisterContact(bar.ShapeId, ball.ShapeId, barBody, ballBody, onBar, onBall, n);
    }

    /// <summary>A ball and a shape of another kind, through Jitter2's general test as its own narrow phase runs it.</summary>
    public void General(RigidBodyShape a, RigidBodyShape b)
    {
        if (b.ShapeId < a.ShapeId) (a, b) = (b, a);
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (!MayTouch(bodyA, bodyB)) return;
        ref var da = ref bodyA.Data;
        ref var db = ref bodyB.Data;
        if (!NarrowPhase.MprEpa(a, b, da.Orientation, db.Orientation, da.Position, db.Position, out var pointA, out var pointB, out var normal, out var penetration)) return;
        var filter = world.NarrowPhaseFilter;
        if (filter != null && !filter.Filter(a, b, ref pointA, ref pointB, ref normal, ref penetration)) return;
        if (world.EnableAuxiliaryContactPoints)
        {
            CollisionManifold manifold = default;
            manifold.BuildManifold(a, b, pointA, pointB, normal);
            world.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, normal, ref manifold);
        }
        else world.RegisterContact(a.ShapeId, b.ShapeId, bodyA, bodyB, pointA, pointB, normal);
    }

    /// <summary>A centre inside the box leaves through the nearest face.</summary>
    private static void DeepestFace(in JVector local, in JVector half, out JVector onFace, out JVector normal, out float gap, float radius)
    {
        var dx = half.X - MathF.Abs(local.X);
        var dy = half.Y - MathF.Abs(local.Y);
        var dz = half.Z - MathF.Abs(local.Z);
        onFace = local;
        if (dx <= dy && dx <= dz)
        {
            var s = local.X < 0 ? -1f : 1f;
            onFace.X = s * half.X;
            normal = new JVector(s, 0, 0);
            gap = -dx - radius;
        }
        else if (dy <= dz)
        {
            var s = local.Y < 0 ? -1f : 1f;
            onFace.Y = s * half.Y;
            normal = new JVector(0, s, 0);
            gap = -dy - radius;
        }
        else
        {
            var s = local.Z < 0 ? -1f : 1f;
            onFace.Z = s * half.Z;
            normal = new JVector(0, 0, s);
            gap = -dz - radius;
        }
    }
}
