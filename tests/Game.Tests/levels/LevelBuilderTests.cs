/*
 * Plays small template levels in a PlayWorld and checks what building one does to the balls, the
 * delayed bonus drop and the object pools. Each test builds through play.Play, lets game time pass
 * with play.Seconds or single frames, then reads pool counts: CountOut is what is in play,
 * CountIdle what waits for use. Building again replaces the standing level, so the rebuild checks
 * look for anything the old level left behind.
 */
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
        // 50 is more than there are start positions, so the count stops at the array's length.
        // Balls left over from the first level would push BallsOut above it.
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
        // 0.4 + 0.15 = 0.55 seconds, just past the half second delay that the check above stops
        // just short of.
        play.Seconds(0.15);
        Assert.Equal(3, play.BallsOut);
        Assert.Equal(3, level.TotalCount);
        Assert.All(play.Manager.BallsPool.Out, b => Assert.False(b.Owner.GetComponent<PhysicsBody>()!.UseGravity));

        play.Levels.CreateOneBallBuff();
        // The reset comes before the half second is over, so a drop that outlived its level would
        // show as balls beyond StartBallsAmount.
        play.Manager.Reset();
        play.Seconds(1);
        Assert.Equal(play.Level.StartBallsAmount, play.BallsOut);
    }

    [Fact]
    public void Building_a_level_grows_the_pools_to_its_most_at_once_so_play_never_grows_them()
    {
        using var play = new PlayWorld();
        var manager = play.Manager;
        play.Play(Template.FromBuilder("Gates", root => LevelKit.Begin(root).Numbers(12, 100, 200).Frame()
            .Multiplier(new Vector3(0, -1.5f, 0), 2).Subtract(new Vector3(1, -2.5f, 0), 5).Divide(new Vector3(-1, -2.5f, 0)).Bucket()));
        var growth = play.Levels.PlayWarmUp;
        Assert.True(growth.Pending, "building the level grows only its start balls");
        // The menu's frames grow the pools a slice at a time; the player's tap builds what is left.
        manager.GameStarted = false;
        // Idle plus out is the number of copies made so far. Spawning only moves a copy from one
        // to the other, so the sum rises only when the pool grows.
        var made = manager.BallsPool.CountIdle + manager.BallsPool.CountOut;
        play.Game.Frame();
        Assert.Equal(made + PlayWarmUp.CopiesPerFrame, manager.BallsPool.CountIdle + manager.BallsPool.CountOut);
        manager.StartPlay();
        Assert.False(growth.Pending);

        var burst = play.Level.Bucket.bucketCollectFX;
        (Engine.Pooling.ObjectPool Pool, int Most)[] pools =
        [
            (manager.BallsPool, PlayWarmUp.BallsCeiling),
            (manager.SubEffectPool, 5),
            (manager.DivideEffectPool, PlayWarmUp.GateEffectsCeiling),
            .. burst == null ? [] : new[] { (play.World.Pools.For(burst), PlayWarmUp.BucketBurstsAtOnce) },
        ];
        foreach (var (pool, most) in pools)
        {
            // Spawning up to the ceiling has to be met from idle copies alone: if the sum moves,
            // the warm-up made too few.
            made = pool.CountIdle + pool.CountOut;
            while (pool.CountOut < most) pool.Spawn(Vector3.Zero, null);
            Assert.Equal(made, pool.CountIdle + pool.CountOut);
        }
    }
}
