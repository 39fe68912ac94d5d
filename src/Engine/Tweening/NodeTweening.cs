using System.Numerics;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tweening;

/// <summary>Tweens of a node's pose. Each targets the node's object, so destroying the object stops them silently.</summary>
public static class NodeTweening
{
    private static Tween Make(Node node, NodeChannel channel, int axis, Vector3 end, float duration, RotateMode mode = RotateMode.Shortest) =>
        new(node.Owner.World.Tweens.Node(node, channel, axis, end, duration, mode));

    /// <summary>World position.</summary>
    public static Tween MoveTo(this Node node, Vector3 position, float duration) => Make(node, NodeChannel.Position, -1, position, duration);
    public static Tween MoveXTo(this Node node, float x, float duration) => Make(node, NodeChannel.Position, 0, new Vector3(x, 0, 0), duration);
    public static Tween MoveYTo(this Node node, float y, float duration) => Make(node, NodeChannel.Position, 1, new Vector3(0, y, 0), duration);
    public static Tween MoveZTo(this Node node, float z, float duration) => Make(node, NodeChannel.Position, 2, new Vector3(0, 0, z), duration);

    public static Tween LocalMoveTo(this Node node, Vector3 position, float duration) => Make(node, NodeChannel.LocalPosition, -1, position, duration);
    public static Tween LocalMoveXTo(this Node node, float x, float duration) => Make(node, NodeChannel.LocalPosition, 0, new Vector3(x, 0, 0), duration);
    public static Tween LocalMoveYTo(this Node node, float y, float duration) => Make(node, NodeChannel.LocalPosition, 1, new Vector3(0, y, 0), duration);
    public static Tween LocalMoveZTo(this Node node, float z, float duration) => Make(node, NodeChannel.LocalPosition, 2, new Vector3(0, 0, z), duration);

    /// <summary>Local scale.</summary>
    public static Tween ScaleTo(this Node node, Vector3 scale, float duration) => Make(node, NodeChannel.LocalScale, -1, scale, duration);
    public static Tween ScaleTo(this Node node, float uniform, float duration) => Make(node, NodeChannel.LocalScale, -1, new Vector3(uniform), duration);
    public static Tween ScaleXTo(this Node node, float x, float duration) => Make(node, NodeChannel.LocalScale, 0, new Vector3(x, 0, 0), duration);
    public static Tween ScaleYTo(this Node node, float y, float duration) => Make(node, NodeChannel.LocalScale, 1, new Vector3(0, y, 0), duration);
    public static Tween ScaleZTo(this Node node, float z, float duration) => Make(node, NodeChannel.LocalScale, 2, new Vector3(0, 0, z), duration);

    /// <summary>World rotation to Euler angles in degrees, by the shortest turn or through the full angle difference.</summary>
    public static Tween RotateTo(this Node node, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Make(node, NodeChannel.Rotation, -1, eulerDegrees, duration, mode);

    public static Tween LocalRotateTo(this Node node, Vector3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Make(node, NodeChannel.LocalRotation, -1, eulerDegrees, duration, mode);

    /// <summary>
    /// Shakes the local rotation by up to <paramref name="strength"/> degrees per axis and returns it to where it was.
    /// <paramref name="vibrato"/> is offsets per second, <paramref name="randomness"/> in degrees (0 to 180);
    /// with <paramref name="fadeOut"/> the offsets shrink towards the end. Linear unless an ease is set.
    /// </summary>
    public static Tween ShakeRotation(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        new(node.Owner.World.Tweens.Shake(node, duration, strength, vibrato, randomness, fadeOut));

    /// <summary>Stops every tween that targets this node's object.</summary>
    public static int KillTweens(this Node node, bool complete = false) => node.Owner.World.Tweens.KillTweensOf(node.Owner, complete);
}
