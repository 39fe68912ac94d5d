using System.Numerics;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Pooling;
using Marblefall.Game.Core;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Tests.Content;

/// <summary>The leak watch: out through an opening is play, out through a bar is a leak, pressed into a bar is neither.</summary>
public class EscapeWatchTests
{
    [Theory]
    // The maze is 5 x 4 with 0.2 bars: inner faces at x 2.4 and y 1.9, outer faces at 2.6 and 2.1.
    [InlineData(1.0f, -1.5f, 1.0f, -2.5f, 0)] // down through the bottom opening (1 wide at x = 1)
    [InlineData(0.0f, 1.5f, 0.0f, 2.4f, 0)] // up through the top opening
    [InlineData(-1.5f, -1.5f, -1.5f, -2.0f, 0)] // pressed into the bottom bar, not through it
    [InlineData(-1.5f, -1.5f, -1.5f, -2.4f, 1)] // through the bottom bar
    [InlineData(0.0f, -1.5f, 0.0f, -2.5f, 1)] // through the bar beside the opening
    [InlineData(2.0f, 0.0f, 2.9f, 0.0f, 1)] // through the right side
    // The frame turns a long way in one frame: the ball, leaving by the bottom opening, ends up beside it in the
    // maze's space; one that went through the bar beside the opening did not cross it there.
    [InlineData(1.0f, -1.8f, 2.2f, -2.3f, 0, 0.2f)]
    [InlineData(-1.0f, -1.8f, -1.2f, -2.3f, 1, 0.2f)]
    public void A_ball_that_was_inside_leaks_only_when_it_is_past_a_bar_away_from_the_openings(float fromX, float fromY, float toX, float toY, int leaks, float turn = 0f)
    {
        using var log = Log.Capture();
        var (file, session, pool) = Good();
        pool.ReturnAll();
        var maze = session.Mazes[0];
        var ball = pool.Spawn(maze.TransformPoint(new Vector3(fromX, fromY, 0)), session.Level.BallsIn);
        var watch = new EscapeWatch(file, session.Mazes);

        watch.Check(pool.Out, 0f);
        maze.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn) * maze.Rotation;
        ball.Node.Position = maze.TransformPoint(new Vector3(toX, toY, 0));
        watch.Check(pool.Out, 1f / 60f);

        Assert.Equal(leaks, watch.Escaped);
    }

    [Fact]
    public void A_ball_in_an_opening_that_the_bar_beside_it_sweeps_out_sideways_has_not_leaked()
    {
        // In the bottom opening's gap (0.5 to 1.5) between the faces, then pushed out beside it by the bar's end.
        using var log = Log.Capture();
        var (file, session, pool) = Good();
        pool.ReturnAll();
        var maze = session.Mazes[0];
        var ball = pool.Spawn(maze.TransformPoint(new Vector3(1f, -1.5f, 0)), session.Level.BallsIn);
        var watch = new EscapeWatch(file, session.Mazes);
        var path = new[] { new Vector2(1f, -1.5f), new Vector2(1f, -2.05f), new Vector2(2f, -2.15f) };
        for (var i = 0; i < path.Length; i++)
        {
            ball.Node.Position = maze.TransformPoint(new Vector3(path[i], 0));
            watch.Check(pool.Out, i / 60f);
        }
        Assert.Equal(0, watch.Escaped);
    }

    [Fact]
    public void A_copy_the_pool_hands_out_again_starts_its_life_unwatched()
    {
        // A gate fixed under a maze clones into a copy whose last life ended inside the maze (a subtract gate took it).
        using var log = Log.Capture();
        var (file, session, pool) = Good();
        pool.ReturnAll();
        var maze = session.Mazes[0];
        var ball = pool.Spawn(maze.TransformPoint(new Vector3(-1.5f, -1.5f, 0)), session.Level.BallsIn);
        var watch = new EscapeWatch(file, session.Mazes);
        watch.Check(pool.Out);

        pool.Return(ball);
        var again = pool.Spawn(maze.TransformPoint(new Vector3(-1.5f, -3f, 0)), session.Level.BallsOut);
        watch.Check(pool.Out);

        Assert.Same(ball, again);
        Assert.Equal(0, watch.Escaped);
    }

    [Theory]
    [InlineData(0f, 2f, 0.9f, 1)] // in the maze
    [InlineData(0.3f, -6f, 0.8f, 0)] // in the bucket: a round cup, deeper than the slab
    [InlineData(0.3f, -6f, 1.6f, 1)] // past the cup as well
    public void A_ball_out_of_the_slab_between_the_panes_leaks_unless_the_cup_holds_it(float x, float y, float z, int leaks)
    {
        using var log = Log.Capture();
        var (file, session, pool) = Good();
        var ball = pool.Spawn(new Vector3(x, y, 0), session.Level.BallsIn);
        var watch = new EscapeWatch(file, session.Mazes);
        ball.Node.Position = new Vector3(x, y, z);
        watch.Check(pool.Out);
        Assert.Equal(leaks, watch.Escaped);
    }

    [Theory]
    // Nothing removes a boss level's stray ball, which would fall for ever; elsewhere the removal volume takes it.
    [InlineData(true, -0.5f, 0)] // just under the bucket's base: still beside it
    [InlineData(true, -1.5f, 1)] // below it: out of play
    [InlineData(false, -1.5f, 0)]
    public void A_boss_ball_that_falls_past_the_bucket_leaks(bool boss, float belowBucket, int leaks)
    {
        using var log = Log.Capture();
        var (file, session, pool) = Good(boss);
        pool.ReturnAll();
        var ball = pool.Spawn(new Vector3(3.5f, file.Bucket.Y + 2, 0), session.Level.BallsOut);
        var watch = new EscapeWatch(file, session.Mazes, boss);
        watch.Check(pool.Out);
        ball.Node.Position = new Vector3(3.5f, file.Bucket.Y + belowBucket, 0);
        watch.Check(pool.Out);
        Assert.Equal(leaks, watch.Escaped);
    }

    /// <summary>The small fixture level built and in play, its pool of balls at hand.</summary>
    private static (LevelFile File, LevelReplay.Session Session, ObjectPool Pool) Good(bool boss = false)
    {
        var file = LevelFileReader.Read(LevelFileTests.Good, out _)!;
        var world = new GameWorld(new WorldOptions { RandomSeed = 1 });
        var session = LevelReplay.Start(world, "good", file, boss);
        return (file, session, GameManager.instance.BallsPool);
    }
}
