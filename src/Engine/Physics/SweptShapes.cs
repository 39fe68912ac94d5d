using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Marblefall.Engine.Physics;

/// <summary>How far ahead the world boxes of one physics world look: its world step, or 0 when sweeping is off.</summary>
internal sealed class SweepClock
{
    public float Seconds;

    /// <summary>Balls show Jitter2's pair tree a parked box: <see cref="BallPairSearch"/> pairs them.</summary>
    public bool ParkBalls;
}

/// <summary>
/// A sphere whose world box covers its motion over the coming step. While <see cref="BallPairSearch"/> pairs the
/// balls, that box is kept in <see cref="Swept"/> and Jitter2's pair tree is shown a small box of the ball's own far
/// outside the play space instead, which never moves: the tree then never re-sorts a ball or walks its neighbours,
/// which with 1000 tumbling balls cost more than the rest of the collision search.
/// </summary>
internal sealed class BallShape(float radius, SweepClock clock) : SphereShape(radius)
{
    /// <summary>The world box over the coming step, as of the last time Jitter2 sized this shape at its body's pose.</summary>
    public JBoundingBox Swept;

    private const float ParkingStart = 100_000f;
    private const int ParkingRow = 4096;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        SweptBounds.Calculate(this, clock, orientation, position, out box);
        // Other callers ask for boxes at poses of their own; the clock is not set yet while the base constructor runs.
        var body = RigidBody;
        if (body == null || clock == null || position != body.Data.Position) return;
        Swept = box;
        if (!clock.ParkBalls) return;
        // One box a unit apart per shape, so even a new ball joining the tree meets none of the others.
        var slot = (int)(ShapeId % (ParkingRow * ParkingRow));
        var corner = new JVector(ParkingStart + slot % ParkingRow, ParkingStart + slot / ParkingRow, ParkingStart);
        box = new JBoundingBox(corner, corner + new JVector(0.5f));
    }
}

/// <summary>A box whose world box covers its motion over the coming step, turning included.</summary>
internal sealed class BarShape(JVector size, SweepClock clock) : BoxShape(size)
{
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box) =>
        SweptBounds.Calculate(this, clock, orientation, position, out box);
}

/// <summary>
/// World boxes that cover where a body goes within the coming step, not only where it is, so a ball and a wall that
/// will meet during the step are paired before they touch and <see cref="BallContacts"/> can stop the ball in
/// time. Jitter2 widens boxes only for its continuous detection, which costs 10 to 20 times more.
/// </summary>
internal static class SweptBounds
{
    /// <summary>
    /// Velocities are read at the end of the step before the one the box is for; this much more motion, and a few
    /// millimetres, cover what gravity and the carrying add by then.
    /// </summary>
    private const float MotionMargin = 1.25f;
    private const float Margin = 0.01f;

    public static void Calculate(RigidBodyShape shape, SweepClock? clock, in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        Unswept(shape, orientation, position, out box);
        var body = shape.RigidBody;
        // The primary constructor's clock is not set yet while the base constructor sizes the shape.
        var seconds = clock?.Seconds ?? 0;
        if (body == null || seconds <= 0) return;
        ref var data = ref body.Data;
        // Only the body's own pose is swept; other callers ask for boxes at poses of their own.
        if (data.MotionType == MotionType.Static || position != data.Position) return;
        var t = seconds * MotionMargin;
        var w = data.AngularVelocity;
        // A sphere's box does not turn with it; turning it would give the same box at twice the cost.
        var turning = shape is not SphereShape && w.LengthSquared() > 1e-8f;
        Add(ref box, shape, turning ? Turned(orientation, w, t) : orientation, position + data.Velocity * t);
        if (turning) Add(ref box, shape, Turned(orientation, w, t * 0.5f), position + data.Velocity * (t * 0.5f));
        box.Min -= new JVector(Margin);
        box.Max += new JVector(Margin);
    }

    private static void Unswept(RigidBodyShape shape, in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        JVector extent;
        if (shape is SphereShape sphere) extent = new JVector(sphere.Radius);
        else
        {
            JMatrix.Absolute(JMatrix.CreateFromQuaternion(orientation), out var rotation);
            extent = JVector.Transform(((BoxShape)shape).Size * 0.5f, rotation);
        }
        box.Min = position - extent;
        box.Max = position + extent;
    }

    private static JQuaternion Turned(in JQuaternion orientation, in JVector w, float t)
    {
        var speed = w.Length();
        var turn = JQuaternion.CreateFromAxisAngle(w * (1f / speed), speed * t);
        return JQuaternion.Normalize(turn * orientation);
    }

    private static void Add(ref JBoundingBox box, RigidBodyShape shape, in JQuaternion orientation, in JVector position)
    {
        Unswept(shape, orientation, position, out var later);
        box.Min = JVector.Min(box.Min, later.Min);
        box.Max = JVector.Max(box.Max, later.Max);
    }
}
