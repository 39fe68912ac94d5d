/*
 * Plays scripted finger frames into the sample maze with no window and reads the outcome from the
 * world itself. `Sample` builds a fresh world, `FingerScript` makes the frames, and `Run` feeds
 * them one per tick until the recording is used up. The tests then look at the maze's angle and at
 * a ball's height.
 */
using System.Numerics;
using Marblefall.Desktop.Sample;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Engine.UI;

namespace Marblefall.Desktop.Tests;

/// <summary>The host's finger path, driven by recorded frames without a window.</summary>
public sealed class FingerFeedTests
{
    private static (GameWorld World, MazeSample Sample) Sample()
    {
        var world = new GameWorld();
        world.Display.SetSize(540, 960);
        UISystem.Of(world).SetScreenSize(new Vector2(540, 960));
        return (world, MazeSample.Build(world, 20));
    }

    private static void Run(GameWorld world, IReadOnlyList<FingerFrame> frames)
    {
        // `Feed` is evaluated before `Tick`, so a tick sees its own frame's finger. It also gives
        // the tick's length, with 1/60 s used when it gives none.
        var feed = new FingerFeed(frames);
        while (feed.Replaying) world.Tick(feed.Feed(world) ?? 1f / 60f);
    }

    private static float MazeDegrees(MazeSample s)
    {
        var q = s.Maze.Node.Rotation;
        // For a turn about z alone, the quaternion holds the sine and cosine of half the angle,
        // hence the doubling: at 90 degrees Z and W are equal, `Atan2` gives 45, and the result is
        // 90.
        return 2 * MathF.Atan2(q.Z, q.W) * 180f / MathF.PI;
    }

    [Fact]
    public void An_anticlockwise_sweep_around_the_maze_turns_it_anticlockwise()
    {
        var (world, sample) = Sample();
        var centre = sample.Camera.WorldToScreenPoint(sample.MazeCentre);
        var c = new Vector2(centre.X, centre.Y);
        // The 30 frames after the release let the maze catch up with the finger before its angle
        // is read.
        var script = new FingerScript().Press(c + new Vector2(150, 0)).ArcAround(c, 90, 30).Release().Wait(30);
        Run(world, script.Frames);
        Assert.InRange(MazeDegrees(sample), 80f, 100f);
    }

    [Fact]
    public void A_press_on_the_button_never_turns_the_maze_and_a_tap_clicks_it()
    {
        var (world, sample) = Sample();
        new HeadlessDriver(world).Frames(60);
        // Taken after 60 frames of falling, this height tells the two outcomes apart: a ball above
        // it later must have been put back up.
        var fallen = sample.Balls[0].Node.Position.Y;
        var button = sample.DropButton.Owner.GetComponent<UIElement>()!.WorldPosition;
        var at = new Vector2(button.X, button.Y);
        var centre = sample.Camera.WorldToScreenPoint(sample.MazeCentre);

        // The finger goes down on the button but is released 40 degrees further round, so neither
        // a turn nor a click may follow.
        Run(world, new FingerScript().Press(at).ArcAround(new Vector2(centre.X, centre.Y), 40, 20).Release().Wait(10).Frames);
        Assert.Equal(0f, MazeDegrees(sample), 3);
        Assert.True(sample.Balls[0].Node.Position.Y <= fallen, "released away from the button, yet it clicked");

        Run(world, new FingerScript().Press(at).Wait(2).Release().Wait(1).Frames);
        Assert.Equal(0f, MazeDegrees(sample), 3);
        Assert.True(sample.Balls[0].Node.Position.Y > fallen, "the drop button did not put the balls back up");
    }
}
