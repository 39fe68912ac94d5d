using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels;
using Marblefall.Game.Maze;
using Marblefall.Game.Maze.Templates;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Maze;

public class CameraMoveTests
{
    [Fact]
    public void In_a_boss_level_the_camera_follows_the_highest_ball_down_never_rises_and_stops_above_the_bucket()
    {
        using var play = new PlayWorld();
        // A boss level's bucket lies far below the maze: the camera goes down to 4 units above it.
        var level = play.Play(TestLevels.Chute(_ => { }, bucketY: -12f), boss: true);
        Assert.True(play.Levels.isBossLevel);
        var move = play.Manager.cameraMove;
        move.Damping = 3f;
        var camera = play.Manager.MainCam.Node;
        var start = camera.Position.Y;
        Assert.Equal(level.Bucket.Node.Position.Y + move.BossLevelBucketOffset, move.posYLimit, 1e-4f);

        var ball = play.Spawn(TestLevels.Top());
        var last = camera.Position.Y;
        // 300 frames of 0.02 s make six seconds; the upward throw comes at frame 40, after 0.8 s.
        for (var i = 0; i < 300; i++)
        {
            // Halfway down the ball is thrown back up: the camera must not follow it up.
            if (i == 40) ball.rb.Velocity = new Vector3(0, 6f, 0);
            play.Game.Frame(0.02f);
            // Compares with the previous frame and not the start, so even a brief rise fails; the
            // margin only absorbs rounding.
            Assert.True(camera.Position.Y <= last + 1e-5f, $"the camera rose at frame {i}: {last} -> {camera.Position.Y}, ball {ball.Node.Position.Y}, limit {move.posYLimit}, max {move.maxPosY}");
            last = camera.Position.Y;
        }
        Assert.True(last < start - 1f, "the camera came down");
        Assert.True(last >= move.posYLimit - 1e-4f, "not below the bucket's limit");
        Assert.Equal(0f, ball.Node.Position.Z, 1e-3f);
    }

    [Fact]
    public void In_a_boss_level_the_camera_waits_for_balls_still_up_on_a_tray_and_goes_on_once_they_are_gone()
    {
        using var play = new PlayWorld();
        // The closed maze is the upper tray: its start balls rest on its floor, high above a deep bucket.
        var tray = Template.FromBuilder("Tray", root => LevelKit.Begin(root).Numbers(3, 10, 20).Frame().Bucket(new Vector3(0, -24f, 0)));
        var level = play.Play(tray, boss: true);
        var move = play.Manager.cameraMove;
        var camera = play.Manager.MainCam.Node;
        var start = camera.Position.Y;
        var held = play.Manager.BallsPool.Out.Select(o => o.Owner.GetComponent<Ball>()!).ToList();
        Assert.Equal(3, held.Count);
        // A ball born in play falls on down the shaft: the camera must not follow it while the tray's balls can score.
        var falling = play.Spawn(new Vector3(0, -4f, 0));
        for (var i = 0; i < 200; i++)
        {
            play.Game.Frame(0.02f);
            var top = camera.Position.Y + move.ViewHalfHeight;
            var movedOn = camera.Position.Y < start - 0.01f;
            foreach (var ball in held)
                Assert.False(movedOn && ball.Node.Position.Y > top, $"frame {i}: the camera at {camera.Position.Y:0.00} left a ball at {ball.Node.Position.Y:0.00} above its view");
        }
        Assert.True(camera.Position.Y >= held.Max(b => b.Node.Position.Y) - 0.01f, $"the camera at {camera.Position.Y:0.00} stays at the tray's highest ball");
        Assert.True(falling.Node.Position.Y < start - move.ViewHalfHeight, "the falling ball went on out of the view below");

        // The tray's balls are gone (swallowed): nothing above can score any more, and the camera goes on down.
        foreach (var ball in held) play.Manager.BallsPool.Return(ball.Owner);
        play.Seconds(3);
        Assert.True(camera.Position.Y < start - 5f, $"the camera went on down: {camera.Position.Y:0.00}");
        Assert.True(camera.Position.Y >= level.Bucket.Node.Position.Y + move.BossLevelBucketOffset - 1e-3f);
    }

    [Fact]
    public void In_a_boss_level_a_ball_thrown_high_over_the_camera_is_kept_in_view()
    {
        using var play = new PlayWorld();
        play.Play(TestLevels.Chute(_ => { }, bucketY: -30f), boss: true);
        var move = play.Manager.cameraMove;
        var camera = play.Manager.MainCam.Node;
        var ball = play.Spawn(new Vector3(0, -4f, 0));
        play.Seconds(1.4);
        var low = camera.Position.Y;
        Assert.True(low < PlayLayout.CameraPosition.Y - 4f, $"the camera followed the ball down: {low:0.00}");
        // Thrown up far past the view's top, as a tray turned fast can fling one: the camera rises after it.
        ball.rb.Velocity = new Vector3(0, 20f, 0);
        var (lowest, risen) = (low, float.MinValue);
        for (var i = 0; i < 150; i++)
        {
            play.Game.Frame(0.02f);
            lowest = MathF.Min(lowest, camera.Position.Y);
            risen = MathF.Max(risen, camera.Position.Y - lowest);
            Assert.True(ball.Node.Position.Y <= camera.Position.Y + move.ViewHalfHeight, $"frame {i}: the ball at {ball.Node.Position.Y:0.00} is above the view of a camera at {camera.Position.Y:0.00}");
        }
        Assert.True(risen > 0.5f, $"the camera rose after it: {risen:0.00}");
    }

    [Fact]
    public void In_an_ordinary_level_the_camera_stays_where_the_level_put_it()
    {
        using var play = new PlayWorld();
        play.Play(TestLevels.Chute(_ => { }));
        var camera = play.Manager.MainCam.Node;
        var at = camera.Position;
        play.Spawn(TestLevels.Top());
        play.Seconds(3);
        Assert.Equal(at, camera.Position);
    }
}
