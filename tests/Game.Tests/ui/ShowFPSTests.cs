/*
 * Drives the frame-rate label in a headless world and reads it back from the immediate UI pass: 29
 * frames end before its first window does, 32 have passed it.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.UI;
using Marblefall.Game.UI;

namespace Marblefall.Game.Tests.UI;

public sealed class ShowFPSTests
{
    [Fact]
    public void Shows_zero_until_the_first_window_ends_then_the_measured_rate()
    {
        var world = new GameWorld();
        var fps = world.CreateObject("fps").AddComponent<ShowFPS>();
        var driver = new HeadlessDriver(world);
        var ui = UISystem.Of(world);

        driver.Frames(29);
        Assert.Equal(60, world.Time.TargetFrameRate);
        var label = Assert.Single(ui.RunImmediatePass());
        Assert.Equal("FPS:0.00", label.Text);
        Assert.Equal(Color.Red, label.Style.TextColor);
        Assert.Equal(40f, label.Style.FontSize);

        // The first window also counts the frame it began in; later windows are exact.
        driver.Frames(3);
        // One extra frame among about thirty lifts a rate of 60 by about 2, hence the upper bound
        // of 62.5.
        Assert.InRange(fps.Fps, 59f, 62.5f);
        driver.Frames(31);
        Assert.Equal("FPS:60.00", Assert.Single(ui.RunImmediatePass()).Text);
    }
}
