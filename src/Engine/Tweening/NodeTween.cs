using System.Numerics;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tweening;

/// <summary>Which pose value of a node a <see cref="NodeTween"/> drives.</summary>
internal enum NodeChannel
{
    Position,
    LocalPosition,
    LocalScale,
    Rotation,
    LocalRotation,
}

/// <summary>
/// A tween of a node's position, scale or rotation, whole or one axis. It needs no delegates, so pooled node tweens
/// are created without allocating. One-axis tweens re-read the other axes every frame, so tweens of different axes
/// of the same node run side by side.
/// </summary>
internal sealed class NodeTween : TweenCore
{
    /// <summary>-1 for all three axes, else 0, 1 or 2.</summary>
    private int axis;
    private Node node = null!;
    private NodeChannel channel;
    private RotateMode rotateMode;
    private Vector3 start;
    private Vector3 end;
    private Quaternion startRotation;
    private Vector3 turnAxis;
    private float turnAngle;

    internal void Setup(Node target, NodeChannel what, int whichAxis, Vector3 endValue, RotateMode mode = RotateMode.Shortest)
    {
        node = target;
        channel = what;
        axis = whichAxis;
        end = endValue;
        rotateMode = mode;
        SetTarget(target.Owner);
    }

    protected override void Begin()
    {
        var current = Read();
        var target = end;
        if (axis >= 0)
        {
            // One axis: only that component of end is meaningful.
            var value = Get(target, axis);
            target = Set(current, axis, Relative ? Get(current, axis) + value : value);
        }
        else if (Relative) target = current + target;

        if (IsFrom) (start, end) = (target, current);
        else (start, end) = (current, target);

        if (IsRotation && rotateMode == RotateMode.Shortest)
        {
            startRotation = EulerMath.FromEuler(start);
            var rel = Quaternion.Normalize(Quaternion.Inverse(startRotation) * EulerMath.FromEuler(end));
            if (rel.W < 0) rel = Quaternion.Negate(rel);
            var sinHalf = MathF.Sqrt(rel.X * rel.X + rel.Y * rel.Y + rel.Z * rel.Z);
            turnAngle = 2f * MathF.Atan2(sinHalf, rel.W);
            turnAxis = sinHalf > 1e-6f ? new Vector3(rel.X, rel.Y, rel.Z) / sinHalf : Vector3.UnitZ;
        }
    }

    protected override void Apply(float t)
    {
        if (node.Owner.IsDestroyed) return;
        if (IsRotation && rotateMode == RotateMode.Shortest)
        {
            var q = startRotation * Quaternion.CreateFromAxisAngle(turnAxis, turnAngle * t);
            if (channel == NodeChannel.Rotation) node.Rotation = q;
            else node.LocalRotation = q;
            return;
        }
        if (axis < 0)
        {
            Write(start + (end - start) * t);
            return;
        }
        var a = Get(start, axis);
        Write(Set(Read(), axis, a + (Get(end, axis) - a) * t));
    }

    private bool IsRotation => channel is NodeChannel.Rotation or NodeChannel.LocalRotation;

    private Vector3 Read() => channel switch
    {
        NodeChannel.Position => node.Position,
        NodeChannel.LocalPosition => node.LocalPosition,
        NodeChannel.LocalScale => node.LocalScale,
        NodeChannel.Rotation => node.EulerAngles,
        _ => node.LocalEulerAngles,
    };

    private void Write(Vector3 value)
    {
        switch (channel)
        {
            case NodeChannel.Position: node.Position = value; break;
            case NodeChannel.LocalPosition: node.LocalPosition = value; break;
            case NodeChannel.LocalScale: node.LocalScale = value; break;
            case NodeChannel.Rotation: node.EulerAngles = value; break;
            default: node.LocalEulerAngles = value; break;
        }
    }

    private static float Get(Vector3 v, int i) => i == 0 ? v.X : i == 1 ? v.Y : v.Z;

    private static Vector3 Set(Vector3 v, int i, float value)
    {
        if (i == 0) v.X = value;
        else if (i == 1) v.Y = value;
        else v.Z = value;
        return v;
    }

    internal override void Clear()
    {
        base.Clear();
        node = null!;
    }
}
