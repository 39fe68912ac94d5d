using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Maze;

/// <summary>
/// Turns the maze by the finger: each frame the sweep around the maze's pivot is collected (without showing it),
/// and each physics step a damped share of what was collected turns the maze, so walls move in step with the balls.
/// </summary>
public class RotateController : Component
{
    public SceneObject Target = null!;
    public List<RotateTarget> Targets = new();
    public Space Space = Space.World;
    public Vector3 Axis = new(0, -1, 0);
    public float Multiplier = 1f;
    public float Damping = 10f;
    public bool ScaleByTime;
    public Quaternion remainingDelta = Quaternion.Identity;
    public Vector2 refecencePoint;
    public float targetDistance;

    protected override void OnStart()
    {
        var host = IMazeHost.Current;
        if (Targets.Count > 0 && host.ReferencePoint != null) Target = host.ReferencePoint.Owner;
        Multiplier = host.ControllerMultiplier;
        Damping = host.ControllerDamping;
        var camera = World.Display.MainCamera;
        if (camera == null) return;
        var screen = camera.WorldToScreenPoint(Target.Node.Position);
        refecencePoint = new Vector2(screen.X, screen.Y);
        targetDistance = -camera.Node.Position.Z;
    }

    // The first finger turns the maze only while it is down and did not land on the interface.
    protected override void OnFrame()
    {
        var input = World.Input;
        if (!input.IsHeld || UISystem.Of(World).PointerTaken) return;
        RotateAB();
    }

    /// <summary>Collects the finger's sweep of this frame into <see cref="remainingDelta"/>; the maze does not move yet.</summary>
    public void RotateAB()
    {
        var input = World.Input;
        var node = Target.Node;
        var old = node.LocalRotation;
        var deg = input.DeltaAngleAround(refecencePoint);
        if (ScaleByTime) deg *= Time.DeltaTime;
        var w = input.WorldPositionAtDepth(targetDistance);
        var k = Vector3.Distance(w, node.Position) * 0.25f;
        // Near the pivot a sweep turns the maze less; from 4 units out it turns it fully.
        if (k > 1f && Targets.Count == 0) k = 1f;
        Rotate(node, k * (deg * Multiplier));
        remainingDelta *= Quaternion.Inverse(old) * node.LocalRotation;
        node.LocalRotation = old;
    }

    private void Rotate(Node node, float degrees)
    {
        var axis = Axis.LengthSquared() > 0 ? Vector3.Normalize(Axis) : Vector3.UnitZ;
        var turn = Quaternion.CreateFromAxisAngle(axis, degrees * EulerMath.Deg2Rad);
        // A world axis turns the node in the world; a self axis turns it about its own axis.
        node.Rotation = Space == Space.World ? Quaternion.Normalize(turn * node.Rotation) : Quaternion.Normalize(node.Rotation * turn);
    }

    protected override void OnPhysicsStep()
    {
        if (IMazeHost.Current.GamePause) return;
        UpdateRotation(DampingFactor(Damping, Time.DeltaTime));
    }

    /// <summary>The share of the collected rotation released in one step of <paramref name="dt"/> seconds.</summary>
    public static float DampingFactor(float damping, float dt) => damping < 0 ? 1f : 1f - MathF.Exp(-damping * dt);

    public void UpdateRotation(float factor)
    {
        var node = Target.Node;
        var rest = Quaternion.Slerp(remainingDelta, Quaternion.Identity, factor);
        var step = Quaternion.Inverse(rest) * remainingDelta;
        node.LocalRotation = Quaternion.Normalize(node.LocalRotation * step);
        for (var i = 0; i < Targets.Count; i++)
        {
            var t = Targets[i];
            t.Target.LocalRotation = Quaternion.Normalize(t.Target.LocalRotation * (t.Dir == 1 ? Quaternion.Inverse(step) : step));
        }
        remainingDelta = rest;
    }
}
