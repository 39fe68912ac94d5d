using System.Numerics;
using Marblefall.Engine.Physics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels;
using Marblefall.Game.Maze.Templates;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Levels;

public class LevelBuilderTests
{
    private static Template WithStart(int start) => Template.FromBuilder("Start" + start, root =>
        LevelKit.Begin(root).Numbers(start, 100, 200).Frame().Multiplier(new Vector3(0, -1.5f, 0), 2).Bucket());

    [Fact]
    public void Start_balls_are_as_many_as_the_level_asks_up_to_the_start_positions_and_a_rebuild_takes_every_ball_back()
    {
        using var play = new PlayWorld();
        var level = play.Play(WithStart(12));
        Assert.Equal(12, play.BallsOut);
        Assert.Equal(12, level.TotalCount);
        Assert.All(play.Manager.BallsPool.Out, b => Assert.True(b.Owner.Node.IsChildOf(level.Owner.Node)));
        play.Seconds(2.5);
        Assert.True(play.BallsOut > 12, "the gate cloned some");

        var next = play.Play(WithStart(50));
        Assert.Equal(PlayLayout.StartPositions.Length, play.BallsOut);
        Assert.Equal(PlayLayout.StartPositions.Length, next.TotalCount);
        Assert.Equal(1, play.Levels.DynamicObjects.ChildCount);
        Assert.True(level.Owner.IsDestroyed);
        Assert.Equal(0, play.Manager.DivideEffectPool.CountOut + play.Manager.SubEffectPool.CountOut);
    }

    [Fact]
    public void The_video_bonus_drops_three_balls_half_a_second_later_unless_the_level_is_rebuilt_first()
    {
        using var play = new PlayWorld();
        var level = play.Play(WithStart(0));
        play.Levels.CreateOneBallBuff();
        play.Seconds(0.4);
        Assert.Equal(0, play.BallsOut);
        play.Seconds(0.15);
        Assert.Equal(3, play.BallsOut);
        Assert.Equal(3, level.TotalCount);
        Assert.All(play.Manager.BallsPool.Out, b => Assert.False(b.Owner.GetComponent<PhysicsBody>()!.UseGravity));

        play.Levels.CreateOneBallBuff();
        play.Manager.Reset();
        play.Seconds(1);
        Assert.Equal(play.Level.StartBallsAmount, play.BallsOut);
    }
}
