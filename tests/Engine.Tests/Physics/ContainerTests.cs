using Xunit.Abstractions;

namespace Marblefall.Engine.Tests.Physics;

public class ContainerTests(ITestOutputHelper output)
{
    // Carried: the balls are children of the turning node, as balls inside the maze are in play.
    // Not carried: only the walls' own motion holds them in, the harder case.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Thin_walls_turning_at_360_degrees_per_second_keep_300_balls_in(bool carried)
    {
        var container = new TurningContainer(300, carried, 360);
        container.Scene.Seconds(10);
        Assert.Equal(0, container.Escaped());
    }

    [Fact]
    public void Escapes_at_720_degrees_per_second_are_reported()
    {
        var container = new TurningContainer(300, carried: true, 720);
        container.Scene.Seconds(10);
        var escaped = container.Escaped();
        output.WriteLine($"balls escaped at 720 degrees per second: {escaped} of 300");
        Assert.Equal(0, escaped);
    }
}
