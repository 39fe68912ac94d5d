/*
 * Checks how finger sweeps turn the maze: RotateController collects the angle in remainingDelta
 * and releases it bit by bit to its target. Pausing the game separates the two halves, since a
 * paused controller collects but does not release. Sweep feeds scripted finger frames through the
 * world's input, while the damping and ball tests write remainingDelta themselves. The last test
 * turns a full maze fast to see that its walls hold the balls.
 */
using System.Numerics;
using Marblefall.Engine.Input;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Maze;
using Marblefall.Game.Maze.Templates;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Maze;

public class RotationTests
{
    /// <summary>
    /// Reads the signed angle of a rotation about Z alone; other axes would distort it. For 10
    /// degrees Z is sin 5 and W is cos 5, so twice the arctangent gives 10 back.
    /// </summary>
    private static float DegreesAboutZ(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        return 2f * MathF.Atan2(q.Z, q.W) * EulerMath.Rad2Deg;
    }

    // A finger that goes down, then sweeps anticlockwise around the maze's pivot at a given distance from it.
    private static void Sweep(PlayWorld play, float distance, float degrees)
    {
        var camera = play.Manager.MainCam;
        var controller = play.Level.Controller;
        var pivot = controller.Target.Node.Position;
        var start = camera.WorldToScreenPoint(pivot + new Vector3(distance, 0, 0));
        var centre = controller.refecencePoint;
        var arm = new Vector2(start.X, start.Y) - centre;
        var turn = Matrix3x2.CreateRotation(degrees * EulerMath.Deg2Rad);
        // The first frame only puts the finger down; the turn comes from the move to the second.
        // Each needs its own game frame, hence the two calls below.
        play.World.Input.Play([new FingerFrame(1 / 60f, centre + arm, true), new FingerFrame(1 / 60f, centre + Vector2.Transform(arm, turn), true)]);
        play.Game.Frame();
        play.Game.Frame();
    }

    /// <summary>
    /// The rows fit a factor of distance / 4, capped at 1: at 2 units a sweep of 10 collects 5, at
    /// 6 and 8 units the sweep counts in full.
    /// </summary>
    [Theory]
    [InlineData(8f, 10f, 10f)]
    [InlineData(2f, 10f, 5f)]
    [InlineData(6f, -20f, -20f)]
    public void A_sweep_collects_its_angle_in_full_from_four_units_out_and_less_nearer_the_pivot(float distance, float sweep, float collected)
    {
        using var play = new PlayWorld();
        play.Play(TestLevels.Closed());
        var controller = play.Level.Controller;
        controller.Multiplier = 1f;
        // Paused, nothing is released, so everything collected stays in the accumulator.
        play.Manager.GamePause = true;
        var before = controller.Target.Node.Rotation;
        Sweep(play, distance, sweep);
        Assert.Equal(collected, DegreesAboutZ(controller.remainingDelta), 0.05f);
        Assert.Equal(before, controller.Target.Node.Rotation);

        play.Manager.GamePause = false;
        play.Seconds(1.5);
        Assert.Equal(collected, DegreesAboutZ(controller.Target.Node.Rotation), 0.05f);
    }

    [Fact]
    public void A_finger_that_landed_on_the_interface_turns_nothing()
    {
        using var play = new PlayWorld();
        play.Play(TestLevels.Closed());
        var controller = play.Level.Controller;
        play.Manager.GamePause = true;
        var canvas = Canvas.Create(play.World, "Overlay");
        var panel = UIElement.Create("Panel", canvas.Element, new Vector2(1080, 1920));
        panel.Owner.AddComponent<UIImage>();
        var ui = UISystem.Of(play.World);
        ui.SetScreenSize(new Vector2(1080, 1920));
        var start = play.Manager.MainCam.WorldToScreenPoint(controller.Target.Node.Position + new Vector3(3, 0, 0));
        // Makes sure the interface really took the finger; otherwise the sweep below would test
        // nothing.
        Assert.True(ui.PointerDown(new Vector2(start.X, start.Y)));
        Sweep(play, 3f, 30f);
        Assert.Equal(Quaternion.Identity, controller.remainingDelta);
        ui.PointerUp(new Vector2(start.X, start.Y));
    }

    [Fact]
    public void Each_step_releases_one_minus_e_to_the_minus_damping_dt_of_what_is_left_and_targets_turn_with_or_against()
    {
        // 1 - e^(-10 * 0.02) = 1 - e^-0.2 = 0.1813. A negative damping gives 1, which releases
        // everything at once.
        Assert.Equal(0.1813f, RotateController.DampingFactor(10f, 0.02f), 1e-4f);
        Assert.Equal(1f, RotateController.DampingFactor(-1f, 0.02f));

        using var play = new PlayWorld();
        var world = play.World;
        var maze = world.CreateObject("maze");
        var against = world.CreateObject("against");
        var along = world.CreateObject("along");
        var controller = maze.AddComponent<RotateController>();
        controller.Target = maze;
        // Dir 1 turns a target against the maze and Dir -1 along with it.
        controller.Targets.Add(new RotateTarget { Target = against.Node, Dir = 1 });
        controller.Targets.Add(new RotateTarget { Target = along.Node, Dir = -1 });
        controller.Enabled = false;
        controller.remainingDelta = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 10f * EulerMath.Deg2Rad);

        // Of 10 degrees, 0.1813 is released: the maze turns 1.813 and 8.187 stay behind for the
        // next call.
        controller.UpdateRotation(RotateController.DampingFactor(10f, 0.02f));
        Assert.Equal(1.813f, DegreesAboutZ(maze.Node.LocalRotation), 0.01f);
        Assert.Equal(8.187f, DegreesAboutZ(controller.remainingDelta), 0.01f);
        Assert.Equal(-1.813f, DegreesAboutZ(against.Node.LocalRotation), 0.01f);
        Assert.Equal(1.813f, DegreesAboutZ(along.Node.LocalRotation), 0.01f);

        // A factor of 1 hands over the remaining 8.187 degrees, so the maze ends at the full 10
        // with nothing left.
        controller.UpdateRotation(RotateController.DampingFactor(-1f, 0.02f));
        Assert.Equal(10f, DegreesAboutZ(maze.Node.LocalRotation), 0.01f);
        Assert.Equal(Quaternion.Identity, controller.remainingDelta);
    }

    [Fact]
    public void Two_hundred_balls_stay_inside_a_closed_maze_turned_at_360_degrees_a_second_by_the_controller()
    {
        using var play = new PlayWorld();
        play.Play(TestLevels.Closed());
        var controller = play.Level.Controller;
        // With negative damping each frame releases its whole step, so the maze turns at exactly
        // the speed set below.
        controller.Damping = -1f;
        // Fills a grid of 16 columns and 13 rows, from -2.025 to 2.025 across and -1.8 to 1.8 up,
        // in three depths, so the balls start apart.
        for (var i = 0; i < 200; i++)
            play.Spawn(PlayLayout.MazeCentre + new Vector3((i % 16 - 7.5f) * 0.27f, (i / 16 - 6) * 0.3f, (i % 3 - 1) * 0.15f));
        // 7.2 degrees a step; the 250 steps below make five full turns in five seconds.
        var step = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 360f * 0.02f * EulerMath.Deg2Rad);
        var escapes = 0;
        for (var i = 0; i < 250; i++)
        {
            controller.remainingDelta = step;
            play.Game.Frame(0.02f);
            if (i % 25 == 0) escapes = Math.Max(escapes, TestLevels.Escaped(play));
        }
        Assert.Equal(200, play.BallsOut);
        Assert.Equal(0, Math.Max(escapes, TestLevels.Escaped(play)));
        // Escaped skips balls that have left the maze volume, so this catches those that got out
        // completely.
        Assert.All(play.Manager.BallsPool.Out, b => Assert.True(b.Owner.GetComponent<Ball>()!.inMaze));
    }
}
