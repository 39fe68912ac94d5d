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
        Assert.InRange(counter.Steps, steps - 1, steps);
        Assert.Equal(frames, counter.Frames);
        Assert.Equal(frames, world.Time.FrameCount);
    }

    [Fact]
    public void Catch_up_is_capped_and_the_backlog_dropped()
    {
        var world = new GameWorld();
        var counter = world.CreateObject("c").AddComponent<StepCounter>();
        world.Tick(1f);
        Assert.Equal(world.Time.MaxStepsPerFrame, counter.Steps);
        world.Tick(0.02f);
        Assert.Equal(world.Time.MaxStepsPerFrame + 1, counter.Steps);
    }
}
