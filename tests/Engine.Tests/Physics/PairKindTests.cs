using System.Numerics;
using Marblefall.Engine.Physics;

namespace Marblefall.Engine.Tests.Physics;

/// <summary>Balls meet balls of other sizes and shapes of every kind, not only the plain walls of a maze.</summary>
public class PairKindTests
{
    // A small ball dropped on the shoulder of a big one, on either side of it: the big one must hold it off.
    [Theory]
    [InlineData(-0.5f)]
    [InlineData(0.5f)]
    public void A_small_ball_rolls_off_a_big_one_and_never_sinks_into_it(float x)
    {
        var scene = new PhysicsScene();
        scene.Box(new Vector3(0, -0.5f, 0), new Vector3(6, 1, 2));
        var big = scene.Ball(new Vector3(0, 0.6f, 0), radius: 0.6f);
        big.GetComponent<PhysicsBody>()!.Mass = 50;
        var small = scene.Ball(new Vector3(x, 1.6f, 0), radius: 0.05f);

        var closest = float.MaxValue;
        for (var i = 0; i < 100; i++)
        {
            scene.Steps(1);
            closest = MathF.Min(closest, Vector3.Distance(small.Node.Position, big.Node.Position));
        }

        Assert.True(closest > 0.6f, $"the small ball came within {closest} of the big one's centre");
        Assert.True(MathF.Abs(small.Node.Position.X) > 0.6f && MathF.Sign(small.Node.Position.X) == MathF.Sign(x), $"it should have rolled off its own side, it is at {small.Node.Position}");
    }

    // A collider placed off its body's centre is a shape of another kind to the pair search.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_rests_on_a_box_set_off_the_centre_of_its_body(bool kinematic)
    {
        var scene = new PhysicsScene();
        var shelf = scene.World.CreateObject("shelf");
        var body = shelf.AddComponent<PhysicsBody>();
        body.IsKinematic = kinematic;
        body.UseGravity = false;
        body.Mass = 1000;
        var board = scene.World.CreateObject("board", shelf.Node);
        board.Node.LocalPosition = new Vector3(1, -0.5f, 0);
        board.AddComponent<BoxCollider>().Size = new Vector3(3, 1, 2);
        var ball = scene.Ball(new Vector3(1.2f, 1, 0), radius: 0.2f);
        scene.Seconds(1.5f);

        Assert.InRange(ball.Node.Position.Y, 0.17f, 0.22f);
    }
}
