using System.Numerics;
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
        for (var i = 0; i < 300; i++)
        {
            // Halfway down the ball is thrown back up: the camera must not follow it up.
            if (i == 40) ball.rb.Velocity = new Vector3(0, 6f, 0);
            play.Game.Frame(0.02f);
            Assert.True(camera.Position.Y <= last + 1e-5f, $"the camera rose at frame {i}: {last} -> {camera.Position.Y}, ball {ball.Node.Position.Y}, limit {move.posYLimit}, max {move.maxPosY}");
            last = camera.Position.Y;
        }
        Assert.True(last < start - 1f, "the camera came down");
        Assert.True(last >= move.posYLimit - 1e-4f, "not below the bucket's limit");
        Assert.Equal(0f, ball.Node.Position.Z, 1e-3f);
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
