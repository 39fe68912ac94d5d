/*
 * Checks the bucket's counting, overflow, burst effects, shake and counter plate in a closed maze,
 * where balls are spawned straight above the bucket and so skip the maze. Two counts are compared
 * throughout: the bucket's current fill, which falls when a ball leaves, and the level's total
 * fill, which takes each ball once. The later tests call the bucket and plate directly instead of
 * dropping balls.
 */
using System.Numerics;
using Marblefall.Game.Maze;
using Marblefall.Game.Maze.Templates;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Maze;

public class BucketTests
{
    [Theory]
    [InlineData(false, Bucket.OverflowLimit)]
    [InlineData(true, Bucket.BossOverflowLimit)]
    public void The_ball_past_the_limit_opens_the_overflow_and_removals_close_it_at_the_limit(bool boss, int limit)
    {
        using var play = new PlayWorld();
        var level = play.Play(TestLevels.Closed(), boss);
        var bucket = level.Bucket;
        var above = bucket.Node.Position + new Vector3(0, 1.9f, 0);
        var opened = 0;
        var highest = 0;
        // Six balls more than the limit, so the overflow has to open and remove some.
        for (var i = 0; i < limit + 6; i++)
        {
            // Spreads the drops over a grid of 5 by 3, so that a spot is used again only after 15
            // balls. Ball 7, for example, gets offset 0 on both axes and falls in the middle.
            play.Spawn(above + new Vector3((i % 5 - 2) * 0.25f, 0, (i / 5 % 3 - 1) * 0.25f));
            for (var f = 0; f < 4; f++)
            {
                play.Game.Frame(0.02f);
                highest = Math.Max(highest, bucket.CurrentFillCount);
                // Counts frames with the overflow open, not separate openings.
                if (bucket.DestroyTrigger.ActiveSelf) opened++;
                // Checked after each frame: exactly at the limit the overflow is shut, one ball
                // more opens it.
                Assert.Equal(bucket.CurrentFillCount > limit, bucket.DestroyTrigger.ActiveSelf);
            }
        }
        // Settled: the overflow is shut and at most a ball or two that bounced off the heap lie beside the bucket.
        Assert.True(play.Until(() => !bucket.DestroyTrigger.ActiveSelf && play.BallsOut - bucket.CurrentFillCount <= 2, 6));
        play.Seconds(1);

        Assert.True(opened > 0, "the overflow opened");
        // Two balls may fall in within one step, before the opened volume joins the next one; likewise the opened
        // volume may take two balls in the step it opens, and a ball may spill over the rim of the full bucket.
        Assert.InRange(highest, limit + 1, limit + 2);
        Assert.InRange(bucket.CurrentFillCount, limit - 2, limit);
        Assert.False(bucket.DestroyTrigger.ActiveSelf);
        Assert.InRange(play.BallsOut - bucket.CurrentFillCount, 0, 2);
        // Overflow removals were counted as filled before they went.
        Assert.Equal(limit + 6, level.TotalFillCount);
    }

    [Fact]
    public void A_ball_that_leaves_the_fill_volume_and_falls_back_is_counted_by_the_bucket_again_but_filled_once()
    {
        using var play = new PlayWorld();
        var level = play.Play(TestLevels.Closed());
        var bucket = level.Bucket;
        var ball = play.Spawn(bucket.Node.Position + new Vector3(0, 1.6f, 0));
        play.Seconds(1.5);
        Assert.Equal((1, 1), (bucket.CurrentFillCount, level.TotalFillCount));

        ball.rb.Velocity = new Vector3(0, 9f, 0);
        Assert.True(play.Game.Driver.Until(() => !ball.inBucket, 50, 0.02f));
        Assert.Equal(0, bucket.CurrentFillCount);
        // The ball keeps this mark outside the bucket, which is why the total stays at 1 when it
        // falls back in.
        Assert.True(ball.filledBefore);
        play.Seconds(2);
        Assert.Equal((1, 1), (bucket.CurrentFillCount, level.TotalFillCount));
    }

    [Fact]
    public void Bursts_over_the_rim_come_at_most_every_0_15_s_and_shakes_end_level()
    {
        using var play = new PlayWorld();
        var level = play.Play(TestLevels.Closed());
        var bucket = level.Bucket;
        play.Seconds(0.5);
        var fx = play.World.Pools.For(PlayTemplates.BucketCollectFx);
        bucket.OnFill(false);
        bucket.OnFill(false);
        Assert.Equal(1, fx.CountOut);
        play.Seconds(0.1);
        // Only 0.1 s after the burst, so none is added. The next call comes 0.2 s after the burst
        // but 0.1 s after this refused one, and it does burst: the wait runs from the last burst,
        // not the last call.
        bucket.OnFill(false);
        Assert.Equal(1, fx.CountOut);
        play.Seconds(0.1);
        bucket.OnFill(false);
        Assert.Equal(2, fx.CountOut);
        play.Seconds(1.2);
        Assert.Equal(0, fx.CountOut);

        bucket.Shake();
        play.Game.Frame(0.01f);
        // Shakes again while the first shake is under way; a tilted pose taken as the rest pose
        // would leave the bucket crooked.
        bucket.Shake();
        play.Seconds(0.2);
        // A quaternion and its negative are the same rotation, so the absolute dot product is
        // compared with 1.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(bucket.Node.LocalRotation, Quaternion.Identity)), 1e-4f);
    }

    /// <summary>
    /// In these rows each character adds 0.25 to a base of 0.2: "3/9" has three, giving 0.95.
    /// </summary>
    [Theory]
    [InlineData("9/10", 1.2f)]
    [InlineData("3/9", 0.95f)]
    [InlineData("10/12", 1.45f)]
    public void The_counter_plate_stretches_to_its_text_with_the_caps_flush_against_it(string text, float expected)
    {
        using var play = new PlayWorld();
        var level = play.Play(TestLevels.Closed());
        var plate = level.counterBG;
        var stretch = CounterBG.WidthFor(text);
        Assert.Equal(expected, stretch, 1e-5f);
        plate.SetScaleX(stretch);
        Assert.Equal(stretch, plate.Body.LocalScale.X, 1e-5f);
        var bodyHalf = plate.bodyWidth * stretch * 0.5f;
        // Only the body stretches. A cap's centre lies half the stretched body plus half its own
        // width from the middle, divided by 100 to turn widths into local units.
        Assert.Equal(-(plate.leftWidth * 0.5f + bodyHalf) / 100f, plate.Left.LocalPosition.X, 1e-5f);
        Assert.Equal((plate.rightWidth * 0.5f + bodyHalf) / 100f, plate.Right.LocalPosition.X, 1e-5f);
        // With zero widths the position checks would pass without proving anything.
        Assert.True(plate.bodyWidth > 0 && plate.leftWidth > 0);
    }
}
