/*
 * Runs balls in a simulated play world and checks their fall limits, pooling, skin roll, bonus
 * entrance and finish handling. Each test builds its own PlayWorld, loads a level before spawning,
 * then advances fixed 0.02 s steps and reads the ball's own fields. Expected speeds rest on the
 * step order: the ball sets its velocity first, then the world step adds gravity.
 */
using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels;
using Marblefall.Game.Maze;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Maze;

public class BallTests
{
    /// <summary>
    /// Speed that gravity adds in one 0.02 s step, about 0.196.
    /// </summary>
    private const float StepGravity = 9.81f * 0.02f;

    [Fact]
    public void A_ball_outside_the_maze_sinks_at_a_sixth_of_its_limit_and_after_leaving_the_maze_at_a_sixth_of_forty()
    {
        using var play = new PlayWorld();
        play.Play(TestLevels.Chute(_ => { }));
        var outside = play.Spawn(new Vector3(4.5f, 3f, 0));
        var inside = play.Spawn(TestLevels.Top());
        play.Seconds(0.5);
        Assert.False(outside.inMaze);
        // Set before each world step, which then adds one step of gravity.
        Assert.Equal(-10f / 6f - StepGravity, outside.rb.Velocity.Y, 1e-3f);
        // At about 1.86 units a second the ball sinks 0.93 in half a second, from 3 to about 2.07.
        // The tolerance is a little less than one step's travel.
        Assert.Equal(3f - 0.5f * (10f / 6f + StepGravity), outside.Node.Position.Y, 0.03f);

        Assert.True(play.Game.Driver.Until(() => inside.Node.Parent == play.Level.BallsOut, 200, 0.02f));
        play.Seconds(0.06);
        Assert.Equal(40f, inside.finalMaxSpeed);
        Assert.Equal(-40f / 6f - StepGravity, inside.rb.Velocity.Y, 1e-3f);
    }

    [Fact]
    public void A_ball_inside_the_maze_volume_is_its_child_and_a_pooled_ball_starts_its_next_life_clean()
    {
        using var play = new PlayWorld();
        var level = play.Play(TestLevels.Closed());
        var ball = play.Spawn(TestLevels.Top());
        play.Seconds(0.1);
        Assert.True(ball.inMaze);
        Assert.Same(play.World.FindComponent<MazeSpace>()!.Node, ball.Node.Parent);
        // Holds for whichever size the ball has, provided Small is the enum's zero value.
        Assert.Equal(BallSize.Small + (int)ball.size, ball.size);
        Assert.Equal(ball.size switch { BallSize.Small => 0.16f, BallSize.Medium => 0.2f, _ => 0.24f }, ball.Node.LocalScale.X);

        // Dirties the ignore list, so that the empty list further down proves it was cleared.
        ball.ignorMultiplicators.Add(ball.Owner);
        ball.Divide();
        play.Seconds(0.3);
        // Pooled halfway through its shrink: the next life neither shrinks nor leaves.
        play.Manager.BallsPool.Return(ball.Owner);
        var again = play.Spawn(TestLevels.Top());
        // The checks on leftover state mean something only if the pool hands back this very ball.
        Assert.Same(ball, again);
        Assert.Empty(again.ignorMultiplicators);
        Assert.False(again.isDivide);
        // Long enough for a leftover shrink to show, in the scale or in the number of balls out.
        play.Seconds(1);
        Assert.Equal(1, play.BallsOut);
        Assert.Equal(play.Manager.CurrentBallSkin.Scale, again.meshRenderer.Node.LocalScale);
        // Both spawns count, and going straight back to the pool halfway through a shrink takes
        // nothing off.
        Assert.Equal(2, level.TotalCount);
    }

    [Fact]
    public void The_skin_keeps_only_its_roll_and_the_bonus_ball_hangs_still_until_its_entrance_ends()
    {
        using var play = new PlayWorld();
        play.Play(TestLevels.Closed());
        var ball = play.Spawn(TestLevels.Top());
        ball.Node.Rotation = EulerMath.FromEuler(30f, 40f, 50f);
        play.Game.Frame(0.02f);
        var e = EulerMath.ToEuler(ball.skinRotator.Rotation);
        Assert.Equal(0f, e.X, 0.01f);
        Assert.Equal(0f, e.Y, 0.01f);

        var scale = ball.meshRenderer.Node.LocalScale;
        ball.BallBuffAnimation();
        Assert.False(ball.rb.UseGravity);
        Assert.Equal(scale * 2, ball.meshRenderer.Node.LocalScale);
        // The entrance still runs at 0.25 s and must be over by 0.6 s.
        play.Seconds(0.25);
        Assert.False(ball.rb.UseGravity);
        play.Seconds(0.35);
        Assert.True(ball.rb.UseGravity);
        Assert.Equal(scale, ball.meshRenderer.Node.LocalScale);
    }

    [Fact]
    public void A_ball_reaching_the_finish_volume_faster_than_forty_keeps_falling_at_its_speed()
    {
        using var play = new PlayWorld();
        // In a boss level balls have no speed limit until the finish volume below the maze.
        var template = Template.FromBuilder("Drop", root => LevelKit.Begin(root).Frame(openingBottom: 1.6f)
            .Finish(new Vector3(0, -5f, 0), new Vector3(6f, 3f, 2f)).Bucket(new Vector3(0, -14f, 0)));
        play.Play(template, boss: true);
        var ball = play.Spawn(new Vector3(0, -2.6f, 0));
        // At 50 units a second the ball moves one unit a step, so it cannot skip the finish
        // volume, which is 3 units high.
        ball.rb.Velocity = new Vector3(0.5f, -50f, 0);
        Assert.True(play.Game.Driver.Until(() => ball.isFinishSpace, 20, 0.02f));
        Assert.True(ball.finalMaxSpeed < -49f, "the limit turns negative: the speed it came in at");
        play.Game.Frame(0.02f);
        Assert.True(ball.rb.Velocity.Y < -45f, $"still falling fast: {ball.rb.Velocity}");
        Assert.False(ball.inMaze);
    }
}
