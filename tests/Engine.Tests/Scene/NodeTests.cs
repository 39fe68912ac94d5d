/*
 * Checks how scene nodes combine a parent's pose with a child's, what reparenting preserves, and
 * which way Euler angles turn. Each test builds its own GameWorld or works on EulerMath alone, so
 * no state is shared. Vector results go through Near, which allows for rounding, while
 * round-tripped rotations are compared as quaternions because different angles can describe one
 * rotation.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tests.Scene;

public sealed class NodeTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_parent_rotation_scale_and_position()
    {
        var world = new GameWorld();
        var parent = world.CreateObject("p").Node;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = EulerMath.FromEuler(0, 0, 90);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = world.CreateObject("c", parent).Node;
        // Scale applies first, then rotation, then translation: (1,0,0) doubles to (2,0,0), turns
        // to (0,2,0) and lands at (10,2,0).
        child.LocalPosition = new Vector3(1, 0, 0);

        // A quarter turn anticlockwise about z takes +x to +y.
        Near(new Vector3(10, 2, 0), child.Position);
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));

        // Only the parent moves. The child's offset of (0,2,0) stays, so its world position must
        // follow to (0,7,0) without being set.
        parent.LocalPosition = new Vector3(0, 5, 0);
        Near(new Vector3(0, 7, 0), child.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_the_local_one(bool keepWorldPose)
    {
        var world = new GameWorld();
        var a = world.CreateObject("a").Node;
        a.LocalPosition = new Vector3(5, 0, 0);
        var b = world.CreateObject("b").Node;
        b.LocalPosition = new Vector3(0, 3, 0);
        b.LocalRotation = EulerMath.FromEuler(0, 0, 90);
        var c = world.CreateObject("c", a).Node;
        c.LocalPosition = new Vector3(1, 0, 0);

        // Before the move c stands at (5,0,0) + (1,0,0) = (6,0,0). Keeping the local pose instead
        // turns (1,0,0) to (0,1,0) under b, which gives (0,4,0).
        c.SetParent(b, keepWorldPose);

        if (keepWorldPose)
        {
            Near(new Vector3(6, 0, 0), c.Position);
            Near(Vector3.Zero, EulerMath.ToEuler(c.Rotation) - new Vector3(0, 0, 0), 1e-3f);
        }
        else
        {
            Near(new Vector3(1, 0, 0), c.LocalPosition);
            Near(new Vector3(0, 4, 0), c.Position);
        }
        Assert.Same(b, c.Parent);
        Assert.Empty(a.Children);
    }

    [Fact]
    public void Reparenting_under_a_descendant_is_refused()
    {
        var world = new GameWorld();
        var a = world.CreateObject("a").Node;
        var b = world.CreateObject("b", a).Node;
        // b is a's child, so this would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Theory]
    [InlineData(0, 0, 90)]
    [InlineData(30, 45, 60)]
    [InlineData(0, 180, 0)]
    [InlineData(350, 10, 270)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(x, y, z);
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        // q and -q are the same rotation, so the sign of the dot product is ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{EulerMath.ToEuler(q)}");
    }

    [Fact]
    public void Positive_z_angle_turns_anticlockwise()
    {
        var up = Vector3.Transform(Vector3.UnitX, EulerMath.FromEuler(0, 0, 90));
        Near(Vector3.UnitY, up);
    }
}
