/*
 * Checks when the haptic manager passes a pulse on to the device, which in the test game only
 * records what it receives. One spacing, between 0.04 and 0.06 s by these tests, holds for pulses
 * of different types together. Time moves only through Frames, so pulses asked for without a frame
 * between them fall on the same instant.
 */
using Marblefall.Engine.Haptics;
using Marblefall.Game.Feedback;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Feedback;

public sealed class HapticManagerTests : IDisposable
{
    public void Dispose() => game.Dispose();

    private readonly TestGame game = new TestGame().WithServices();
    private RecordingHaptics Device => (RecordingHaptics)game.World.Haptics;
    private HapticManager Haptics => HapticManager.instance;

    /// <summary>
    /// A frame is 0.01 s, so the count reads as hundredths of a second.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) game.Frame(0.01f);
    }

    [Fact]
    public void The_device_is_prepared_when_the_manager_is_created() => Assert.True(Device.Prepared);

    [Fact]
    public void Pulses_of_every_type_share_one_spacing()
    {
        Frames(100); // 1.00 s
        Haptics.LightImpact();
        Haptics.Success(); // same frame: dropped
        Frames(4);        // 1.04 s
        // Dropped at 0.04 s after the first pulse. The drop does not restart the wait, or the
        // selection at 0.06 s would be dropped as well.
        Haptics.HeavyImpact();
        Frames(2);        // 1.06 s
        Haptics.Selection();

        Assert.Equal([HapticPulse.LightImpact, HapticPulse.Selection], Device.Pulses.Select(p => p.Pulse));
    }

    [Fact]
    public void With_haptics_off_time_keeps_running_so_the_first_pulse_after_switching_on_plays_at_once()
    {
        Frames(10);
        Haptics.HapticOff();
        Frames(10);
        Haptics.LightImpact();
        Assert.Empty(Device.Pulses);
        Haptics.HapticOn();
        // No frame has passed since the call made while haptics were off, so that call cannot have
        // used up the spacing.
        Haptics.LightImpact();
        Assert.Single(Device.Pulses);
    }

    [Fact]
    public void Reset_keeps_a_rebuilt_level_quiet_for_its_first_pulse_window()
    {
        Frames(100);
        // Reset starts the wait afresh: 0.03 s later a pulse is dropped, although the last second
        // was silent, and 0.06 s later one plays.
        Haptics.Reset();
        Frames(3);
        Haptics.LightImpact();
        Assert.Empty(Device.Pulses);
        Frames(3);
        Haptics.LightImpact();
        Assert.Single(Device.Pulses);
    }
}
