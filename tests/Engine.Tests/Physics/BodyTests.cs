using System.Numerics;
using Marblefall.Engine.Physics;

namespace Marblefall.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_ball_falls_onto_a_box_and_rests_on_it()
    {
        var scene = new PhysicsScene();
        scene.Box(Vector3.Zero, new Vector3(4, 1, 4));
        var ball = scene.Ball(new Vector3(0.3f, 3, 0), radius: 0.5f);
        var body = ball.GetComponent<PhysicsBody>()!;

        scene.Seconds(0.4f);
        Assert.True(body.Velocity.Y < -2, "the ball should be falling under gravity");
        scene.Seconds(3);

        var p = ball.Node.Position;
        Assert.InRange(p.Y, 0.97f, 1.02f);
        Assert.InRange(p.X, 0.28f, 0.32f);
        Assert.True(body.Velocity.Length() < 0.05f, $"resting ball still moves at {body.Velocity}");
    }

    // The listener may be added with the ball, or once the ball or the wall is already in the world.
    [Theory]
    [InlineData("ball", 0)]
    [InlineData("ball", 10)]
    [InlineData("wall", 10)]
    public void Touching_a_solid_collider_reports_the_other_object_once(string listener, int stepsBefore)
    {
        var scene = new PhysicsScene();
        var wall = scene.Box(Vector3.Zero, new Vector3(4, 1, 4), tag: "BucketShakeTrigger");
        var ball = scene.Ball(new Vector3(0, 2, 0), radius: 0.5f);
        scene.Steps(stepsBefore);
        var log = (listener == "ball" ? ball : wall).AddComponent<ReportLog>();
        scene.Seconds(2);

        Assert.Equal(new[] { listener == "ball" ? "hit BucketShakeTrigger" : "hit Ball" }, log.Events);
    }

    // The outer ball lies just beyond the arm's reach: the arm closes on it fast enough for a speculative contact to
    // start, but the two never meet and the ball must hear nothing.
    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(2.15f, false)]
    public void A_sweeping_arm_reports_the_balls_it_hits_and_not_those_it_only_nears(float distance, bool hit)
    {
        var scene = new PhysicsScene();
        scene.World.Physics.Settings.Gravity = Vector3.Zero;
        var arm = scene.World.CreateObject("arm");
        scene.Box(new Vector3(1, 0, 0), new Vector3(2, 0.1f, 1), arm.Node, tag: "BucketShakeTrigger");
        arm.AddComponent<Spinner>().DegreesPerSecond = 720;
        var ball = scene.Ball(new Vector3(distance, distance, 0) / MathF.Sqrt(2));
        var log = ball.AddComponent<ReportLog>();
        scene.Seconds(0.2f);

        Assert.Equal(hit ? new[] { "hit BucketShakeTrigger" } : Array.Empty<string>(), log.Events);
    }

    [Fact]
    public void Gravity_off_and_velocity_written_move_a_body_in_a_straight_line()
    {
        var scene = new PhysicsScene();
        var ball = scene.Ball(Vector3.Zero);
        var body = ball.GetComponent<PhysicsBody>()!;
        body.UseGravity = false;
        body.Velocity = new Vector3(1, 0, 0);
        scene.Seconds(1);

        Assert.Equal(1f, ball.Node.Position.X, 2);
        Assert.Equal(0f, ball.Node.Position.Y, 4);
    }

    [Fact]
    public void A_ball_lying_in_a_slowly_turning_container_keeps_its_place_in_it()
    {
        var scene = new PhysicsScene();
        var maze = scene.World.CreateObject("maze");
        scene.Container(maze.Node, new Vector3(3, 1, 3));
        var ball = scene.Ball(new Vector3(1f, -0.4f, 0.5f), parent: maze.Node);
        scene.Seconds(1);
        var settled = ball.Node.LocalPosition;

        // Turning about the vertical keeps the floor level, so only carrying (not friction) can keep the ball in place.
        maze.AddComponent<Spinner>().Axis = Vector3.UnitY;
        maze.GetComponent<Spinner>()!.DegreesPerSecond = 30;
        scene.Seconds(3);

        Assert.InRange(Vector3.Distance(ball.Node.LocalPosition, settled), 0, 0.02f);
        Assert.True(Vector3.Distance(ball.Node.Position, maze.Node.TransformPoint(settled)) < 0.02f);
        Assert.True(ball.GetComponent<PhysicsBody>()!.Velocity.Length() < 0.05f, "a carried ball's own velocity leaves out the carrying");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_wall_follows_its_turning_node_from_the_first_step_it_moves(int stepsBefore)
    {
        var scene = new PhysicsScene();
        var arm = scene.World.CreateObject("arm");
        var wall = scene.Box(new Vector3(2, 0, 0), new Vector3(1, 0.1f, 1), arm.Node).GetComponent<BoxCollider>()!;
        scene.Ball(new Vector3(2, 0.3f, 0), parent: arm.Node);
        scene.Steps(stepsBefore);
        arm.AddComponent<Spinner>().DegreesPerSecond = 360;

        // A wall that sat out its first step of motion would catch up at twice the speed through what it meets.
        for (var i = 0; i < 3; i++)
        {
            scene.Steps(1);
            Vector3 position = wall.LooseBody!.Position;
            Assert.True(Vector3.Distance(position, wall.Node.Position) < 1e-3f, $"step {i + 1}: the wall is at {position}, its node at {wall.Node.Position}");
        }
    }

    [Fact]
    public void A_turning_wall_pushes_a_ball_it_meets()
    {
        var scene = new PhysicsScene();
        scene.World.Physics.Settings.Gravity = Vector3.Zero;
        var arm = scene.World.CreateObject("arm");
        scene.Box(new Vector3(1, 0, 0), new Vector3(2, 0.1f, 1), arm.Node);
        var spinner = arm.AddComponent<Spinner>();
        spinner.DegreesPerSecond = 180;
        // Not a child of the arm: only the wall's own motion can move it.
        var ball = scene.Ball(new Vector3(1.5f, 0.5f, 0));
        scene.Seconds(0.5f);

        // The wall has turned a quarter; a ball left behind it (tunnelled) would still sit at about 18 degrees.
        var p = ball.Node.Position;
        var angle = MathF.Atan2(p.Y, p.X) * 180 / MathF.PI;
        Assert.True(angle > 80, $"ball at {p} ({angle:0} degrees) is behind the wall");
    }
}
