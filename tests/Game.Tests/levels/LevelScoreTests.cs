/*
 * Checks how a level counts its fills, shows them and decides when it is over. Most tests drop
 * real balls above the bucket or a gate, wait until the level's counts reach the expected values,
 * and then step game time to just before and just after the moment the end is due. Two tests set
 * the counts by hand instead, to reach a state without physics. A level that ends without being
 * completed shows it by its Controller being switched off while LevelCompleted stays false.
 */
using System.Numerics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels;
using Marblefall.Game.Tests.Maze;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Levels;

public class LevelScoreTests
{
    /// <summary>
    /// The first star fills up to complete, and the other two share the gap to perfect. With 10 and
    /// 20 the middle is 15, so 11 gives (11 - 10) / 5 = 0.2 of star 1 and 16 gives (16 - 15) / 5 =
    /// 0.2 of star 2. Past perfect the progress is not capped: 21 gives 6 / 5 = 1.2. With a gap of
    /// a single ball, 11 goes straight to a full star 2.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 1, 0, 0.1f)]
    [InlineData(10, 20, 10, 0, 1f)]
    [InlineData(10, 20, 11, 1, 0.2f)]
    [InlineData(10, 20, 15, 1, 1f)]
    [InlineData(10, 20, 16, 2, 0.2f)]
    [InlineData(10, 20, 20, 2, 1f)]
    [InlineData(10, 20, 21, 2, 1.2f)]
    [InlineData(10, 11, 11, 2, 1f)]
    public void Each_fill_names_the_star_it_fills_and_how_far(int complete, int perfect, int filled, int star, float progress)
    {
        var (s, p) = Level.StarProgress(filled, complete, perfect);
        Assert.Equal(star, s);
        Assert.Equal(progress, p, 1e-5f);
    }

    [Fact]
    public void The_counter_reads_filled_of_required_on_a_plate_stretched_to_it()
    {
        using var play = new PlayWorld();
        var level = play.Play(TestLevels.Closed());
        // The amounts are set directly, without a ball reaching the bucket, so the counter has to
        // be told to update.
        level.CompleteAmount = 10;
        level.TotalFillCount = 9;
        level.UpdateCounter();
        Assert.Equal("9/10", level.Counter.Text);
        Assert.Equal(1.2f, level.counterBG.Body.LocalScale.X, 1e-5f);
        play.Game.Frame();
        // The outline copies of the label follow its text.
        var copies = level.Counter.Owner.GetComponentsInChildren<WorldText>();
        Assert.All(copies, t => Assert.Equal("9/10", t.Text));
    }

    [Fact]
    public void A_level_whose_balls_are_all_in_completes_two_seconds_later_and_the_camera_takes_its_pose()
    {
        using var play = new PlayWorld();
        var template = Template.FromBuilder("Score", root => LevelKit.Begin(root).Numbers(0, 2, 4).Frame()
            .Camera(new Vector3(0.5f, -1f, -17f), Quaternion.Identity).Bucket());
        var level = play.Play(template);
        Assert.Equal(new Vector3(0.5f, -1f, -17f), play.Manager.MainCam.Node.Position);
        var above = level.Bucket.Node.Position + new Vector3(0, 1.6f, 0);
        play.Spawn(above);
        play.Spawn(above + new Vector3(0.3f, 0, 0));
        Assert.True(play.Game.Driver.Until(() => level.TotalFillCount == 2, 150, 0.02f));
        Assert.True(level.Completed);
        // 1.9 and then 2.1 seconds after the last fill, one on each side of the two second wait.
        play.Seconds(1.9);
        Assert.False(play.Manager.LevelCompleted);
        play.Seconds(0.2);
        Assert.True(play.Manager.LevelCompleted);
    }

    [Fact]
    public void A_level_whose_last_ball_is_lost_fails_a_little_later_unless_it_is_rebuilt_first()
    {
        using var play = new PlayWorld();
        // The gate takes one ball and only one is spawned, so TotalCount falls to 0 with nothing
        // in the bucket.
        var level = play.Play(TestLevels.Chute(k => k.Subtract(TestLevels.GateAt, 1)));
        play.Spawn(TestLevels.Top());
        Assert.True(play.Game.Driver.Until(() => level.TotalCount == 0, 150, 0.02f));
        play.Seconds(1.5);
        Assert.True(level.Controller.Enabled);
        play.Seconds(0.2);
        Assert.False(level.Controller.Enabled, "the failed level's maze stops turning");

        var again = play.Play(TestLevels.Chute(k => k.Subtract(TestLevels.GateAt, 1)));
        play.Spawn(TestLevels.Top());
        Assert.True(play.Game.Driver.Until(() => again.TotalCount == 0, 150, 0.02f));
        // The reset comes while the failed level's end is still pending. The wait of 2 seconds
        // below is longer than the 1.7 in which the first level ended, so an end carried over
        // would have switched the new controller off.
        play.Manager.Reset();
        var rebuilt = play.Level;
        play.Seconds(2);
        Assert.True(rebuilt.Controller.Enabled, "the rebuild dropped the pending end");
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_ball_that_falls_out_of_the_play_area_is_lost_and_the_level_still_ends(int complete, bool completes)
    {
        using var play = new PlayWorld();
        // The bucket stands aside, so a ball dropped into the maze falls past it and out of the play area.
        var level = play.Play(TestLevels.Chute(_ => { }, complete, complete + 2, bucketX: 6f));
        play.Spawn(level.Bucket.Node.Position + new Vector3(0, 1.6f, 0));
        play.Spawn(TestLevels.Top());
        Assert.True(play.Until(() => level.TotalCount == 1 && level.TotalFillCount == 1, 10), $"total {level.TotalCount}, filled {level.TotalFillCount}");
        // The ball in the bucket still counts as out, so a difference of 0 means the lost one went
        // back to the pool.
        Assert.Equal(0, play.BallsOut - level.Bucket.CurrentFillCount);
        play.Seconds(2.1);
        Assert.False(level.Controller.Enabled, "the level ended");
        Assert.Equal(completes, play.Manager.LevelCompleted);
    }

    [Fact]
    public void A_completed_boss_level_ends_itself_three_seconds_after_its_last_fill()
    {
        using var play = new PlayWorld();
        var level = play.Play(TestLevels.Closed(), boss: true);
        level.CompleteAmount = 1;
        // A total of 5 keeps the two fills from being all the balls, so the end can only come from
        // the boss level's own timer.
        level.TotalCount = 5;
        level.OnFillBucket(false);
        play.Seconds(1.5);
        level.OnFillBucket(false);
        // 2.9 seconds after the second fill is 4.4 after the first. A timer that was not restarted
        // by the second fill would have ended the level already.
        play.Seconds(2.9);
        Assert.False(play.Manager.LevelCompleted);
        play.Seconds(0.2);
        Assert.True(play.Manager.LevelCompleted);
    }
}
