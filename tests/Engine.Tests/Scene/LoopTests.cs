/*
 * Checks how a world tick turns frame time into fixed physics steps, clock time and timer calls. A
 * counting component records steps and frames while the tests feed in ordinary, overlong and
 * invalid frame times. Time that does not fill a 0.02 s step carries over to the next tick, except
 * for a backlog beyond the step cap, which is dropped.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Tests.Scene;

public sealed class LoopTests
{
    private sealed class StepCounter : Component
    {
        public int Steps;
        public int Frames;
        protected internal override void OnPhysicsStep() => Steps++;
        protected internal override void OnFrame() => Frames++;
    }

    [Theory]
    [InlineData(1f / 60f, 60, 50)]   // 1 s at 60 fps: 50 steps of 0.02 s
    [InlineData(0.04f, 25, 50)]      // two steps a frame
    [InlineData(0.01f, 100, 50)]     // a step every other frame
    public void Physics_steps_follow_game_time(float frame, int frames, int steps)
    {
        var world = new GameWorld();
        var counter = world.CreateObject("c").AddComponent<StepCounter>();
        new HeadlessDriver(world).Frames(frames, frame);
        // One step fewer is allowed, because summed float frame times can end just short of the
        // last step.
        Assert.InRange(counter.Steps, steps - 1, steps);
        Assert.Equal(frames, counter.Frames);
        Assert.Equal(frames, world.Time.FrameCount);
    }

    [Fact]
    public void Catch_up_is_capped_and_the_backlog_dropped()
    {
        var world = new GameWorld();
        var counter = world.CreateObject("c").AddComponent<StepCounter>();
        // One second would be 50 steps, but the cap stops it earlier. The next 0.02 s tick adds a
        // single step, which shows that the rest was not kept.
        world.Tick(1f);
        Assert.Equal(world.Time.MaxStepsPerFrame, counter.Steps);
        world.Tick(0.02f);
        Assert.Equal(world.Time.MaxStepsPerFrame + 1, counter.Steps);
    }

    // Each frame time is cut into 0..10 s: at most ten seconds pass, the clocks keep counting and timers keep firing.
    [Theory]
    [InlineData(float.PositiveInfinity, 10.0)]
    [InlineData(1e30f, 10.0)]
    [InlineData(1e8f, 10.0)]
    [InlineData(float.NaN, 0.0)]
    [InlineData(float.NegativeInfinity, 0.0)]
    [InlineData(-5f, 0.0)]
    public void A_frame_time_out_of_range_is_clamped_and_the_world_goes_on(float seconds, double advanced)
    {
        var world = new GameWorld();
        var counter = world.CreateObject("c").AddComponent<StepCounter>();
        var repeats = 0;
        // The two ticks below advance 20 s at most, so a 30 s repeat must not fire.
        world.Timers.Repeat(30, () => repeats++);
        using var log = Log.Capture();

        // Run on a thread of its own so that a tick that never ends fails the test at the Join
        // instead of hanging it. As a background thread it cannot keep the process alive either.
        var frames = new Thread(() =>
        {
            world.Tick(seconds);
            world.Tick(seconds);
        }) { IsBackground = true };
        frames.Start();
        var finished = frames.Join(TimeSpan.FromSeconds(10));

        Assert.True(finished, "two frames did not finish within 10 s");
        Assert.Equal(2 * advanced, world.Time.TimeSinceStart, 3);
        Assert.Equal(0, repeats);
        Assert.InRange(counter.Steps, 0, 2 * world.Time.MaxStepsPerFrame);
        // Two bad frames, but only one message: the warning is not repeated.
        Assert.Single(log.Messages, m => m.StartsWith("Frame time ", StringComparison.Ordinal));

        var later = false;
        world.Timers.Once(0.05, () => later = true);
        var steps = counter.Steps;
        new HeadlessDriver(world).Frames(6);
        Assert.True(later, "a timer started after the bad frames fires");
        // Six normal frames give exactly five steps, about 0.1 s, so the bad frames left no
        // backlog behind. That also outlasts the 0.05 s timer.
        Assert.Equal(steps + 5, counter.Steps);
    }
}
