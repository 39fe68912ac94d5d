/*
 * Steps a GameWorld by hand and checks in which frame, and how often, its timers fire. Record
 * makes a callback that notes a label with the current frame number in fired, and Frames advances
 * the world by equal ticks, so expected results can be worked out from game time alone. The same
 * clock also drives the Rx scheduler tested at the end.
 */
using System.Reactive.Linq;
using Marblefall.Engine.Core;
using Marblefall.Engine.Timers;

namespace Marblefall.Engine.Tests.Timers;

public class TimerTests
{
    private readonly GameWorld world = new();
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this list and the world
    /// start fresh every time.
    /// </summary>
    private readonly List<(string What, long Frame)> fired = new();

    /// <summary>
    /// The frame number is read when the returned action runs, not when Record is called.
    /// </summary>
    private Action Record(string what) => () => fired.Add((what, world.Time.FrameCount));

    private void Frames(int n, float seconds = 0.1f)
    {
        for (var i = 0; i < n; i++) world.Tick(seconds);
    }

    [Fact]
    public void One_shot_fires_in_the_frame_whose_game_time_first_reaches_it()
    {
        // Started before the shorter timer but due later, so the expected order follows due time,
        // not order of creation. 0.25 s lies between the ends of frames 1 (0.2) and 2 (0.3), hence
        // frame 2.
        world.Timers.Once(1.0, Record("1 s"));
        world.Timers.Once(0.25, Record("0.25 s"));
        Frames(12);
        // Frame n (counted from 0) ends at game time 0.1 (n + 1).
        Assert.Equal(new[] { ("0.25 s", 2L), ("1 s", 9L) }, fired);
    }

    [Fact]
    public void A_timer_counts_from_the_game_time_it_was_started_at()
    {
        // Game time is 0.5 when the timer starts, so it is due at 0.8, where frame 7 ends.
        Frames(5);
        world.Timers.Once(0.3, Record("late"));
        Frames(5);
        Assert.Equal(new[] { ("late", 7L) }, fired);
    }

    [Fact]
    public void Repeating_timer_fires_once_per_period_even_when_a_long_frame_covers_several()
    {
        var handle = world.Timers.Repeat(0.5, Record("tick"));
        Frames(10);
        Assert.Equal(2, fired.Count);
        world.Tick(1.6f); // game time 1.0 -> 2.6 covers 1.5, 2.0 and 2.5
        Assert.Equal(5, fired.Count);
        Assert.Equal(10L, fired[^1].Frame);
        handle.Dispose();
        Frames(20);
        Assert.Equal(5, fired.Count);
    }

    // A frame covering more periods than a timer may fire at once drops the rest; the timer keeps its period afterwards.
    [Theory]
    [InlineData(0.01, 10f, TimerScheduler.MaxRepeatsPerFrame)]
    [InlineData(1e-300, 1f, 1)] // too small to move the due time at all: once a frame
    [InlineData(30.0, 10f, 0)]
    public void One_frame_fires_a_repeating_timer_a_bounded_number_of_times(double period, float frame, int expected)
    {
        // Moves game time away from zero first. At 1.0, adding 1e-300 gives the same double again,
        // which is the case the second row needs; at 0 the sum would still change.
        world.Tick(1f);
        var count = 0;
        world.Timers.Repeat(period, () => count++);

        world.Tick(frame);

        Assert.Equal(expected, count);
        // For the 0.01 row, a later frame three periods long must fire about three times. A higher
        // count would mean the dropped repeats had been kept as backlog; 2 is allowed because
        // rounding can push one due time past the frame's end.
        if (period is >= 0.01 and < 1)
        {
            count = 0;
            world.Tick((float)(period * 3));
            Assert.InRange(count, 2, 3);
        }
    }

    [Fact]
    public void Disposing_cancels_and_a_timer_can_cancel_itself_or_another()
    {
        // Declared before it is assigned because the callback captures the variable; by the time
        // it runs, the handle is there. The third firing, at 0.3 s, is the last.
        IDisposable? self = null;
        var count = 0;
        self = world.Timers.Repeat(0.1, () => { if (++count == 3) self!.Dispose(); });
        var victim = world.Timers.Once(0.5, Record("victim"));
        world.Timers.Once(0.2, () => victim.Dispose());
        var early = world.Timers.Once(0.1, Record("early"));
        early.Dispose();
        // A second Dispose on the same handle must do no harm.
        early.Dispose();
        Frames(10);
        Assert.Equal(3, count);
        Assert.Empty(fired);
        Assert.Equal(0, world.Timers.Count);
    }

    [Fact]
    public void Killing_all_tweens_spares_timers()
    {
        world.Timers.Once(0.5, Record("once"));
        world.Timers.Repeat(0.2, Record("repeat"));
        Frames(1);
        // Called both ways, since completing tweens is a separate path that could also have fired
        // or removed timers.
        world.Tweens.KillAll();
        world.Tweens.KillAll(complete: true);
        Frames(5);
        Assert.Contains(fired, f => f.What == "once");
        // Six frames end at 0.6 s, so a 0.2 s period fires at 0.2, 0.4 and 0.6.
        Assert.Equal(3, fired.Count(f => f.What == "repeat"));
    }

    [Fact]
    public void A_timer_started_by_a_timer_with_no_delay_waits_for_the_next_frame()
    {
        // The outer timer fires in frame 0 and the inner one is due at that same moment, yet it
        // runs in frame 1. A chain of zero delays therefore cannot keep one frame going forever.
        world.Timers.Once(0.1, () => world.Timers.Once(0, Record("chained")));
        Frames(3);
        Assert.Equal(new[] { ("chained", 1L) }, fired);
    }

    [Fact]
    public void Rx_timers_on_the_game_clock_fire_in_the_due_frame()
    {
        var scheduler = world.Timers.Scheduler;
        using var once = Observable.Timer(TimeSpan.FromSeconds(0.3), scheduler).Subscribe(_ => Record("timer")());
        using var interval = Observable.Interval(TimeSpan.FromSeconds(0.4), scheduler).Subscribe(_ => Record("interval")());
        Frames(9);
        // 0.3 s is reached in frame 2; the 0.4 s interval comes due at 0.4 and 0.8, which are
        // frames 3 and 7.
        Assert.Equal(new[] { ("timer", 2L), ("interval", 3L), ("interval", 7L) }, fired);
        Assert.Equal(GameClockScheduler.Epoch + TimeSpan.FromSeconds(world.Time.TimeSinceStart), scheduler.Now);
    }
}
