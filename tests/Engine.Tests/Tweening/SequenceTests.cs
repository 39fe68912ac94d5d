/*
 * Checks how sequences place tweens, intervals and callbacks on one timeline, and how loops, kills
 * and nesting affect them. Tweens are made through the static Tween methods and advance when this
 * class's world is ticked, mostly in steps of 0.1 s. Callbacks write to log, so its contents show
 * both whether and in what order they ran.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Tweening;

namespace Marblefall.Engine.Tests.Tweening;

public class SequenceTests
{
    private const float Frame = 0.1f;
    private readonly GameWorld world = new();
    private readonly List<string> log = new();

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) world.Tick(Frame);
    }

    /// <summary>
    /// Linear easing makes a value proportional to elapsed time, so the expected numbers can be
    /// read straight off the timeline.
    /// </summary>
    private Tween Linear(Func<float> get, Action<float> set, float end, float duration) =>
        Tween.To(get, set, end, duration).SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_and_callbacks_land_at_their_times()
    {
        float a = 0, b = 0, c = 0;
        var s = Tween.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 1f))         // 0 .. 1
            .Join(Linear(() => b, v => b = v, 1f, 0.5f))         // 0 .. 0.5
            .AppendInterval(0.5f)                                // 1 .. 1.5
            .AppendCallback(() => log.Add("after interval"))     // 1.5
            .Append(Linear(() => a, v => a = v, 3f, 1f))         // 1.5 .. 2.5
            .Insert(0.2f, Linear(() => c, v => c = v, 1f, 0.4f)) // 0.2 .. 0.6
            .InsertCallback(0.7f, () => log.Add("at 0.7"))
            .OnComplete(() => log.Add("done"));

        // At 0.4 s: a is 0.4 of the way, b is 0.4 / 0.5 = 0.8, and c, which began at 0.2, is 0.2 /
        // 0.4 = 0.5.
        Frames(4);
        Assert.Equal((0.4f, 0.8f, 0.5f), (a, b, c), new TupleComparer());
        Frames(3);
        Assert.Equal(new[] { "at 0.7" }, log);
        // At 1.4 s the interval is still running: a rests at 1 and the callback at 1.5 has not
        // run.
        Frames(7);
        Assert.Equal(1f, a, 4);
        Assert.Empty(log.Skip(1));
        Frames(1);
        Assert.Equal(new[] { "at 0.7", "after interval" }, log);
        // At 2.0 s the second tween of a is halfway from 1 to 3.
        Frames(5);
        Assert.Equal(2f, a, 3);
        Frames(5);
        Assert.Equal(3f, a, 4);
        Assert.Equal("done", log[^1]);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void An_appended_tween_starts_from_where_the_one_before_ended_even_within_one_long_frame()
    {
        var x = 0f;
        var starts = new List<float>();
        Tween.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 0.3f))
            .Append(Linear(() => { starts.Add(x); return x; }, v => x = v, 3f, 1f));
        // The first tween ends at 0.3, leaving 0.5 s for the second: 1 + 2 * 0.5 = 2. The getter
        // must be read once, after the first has written its end value; an earlier read would have
        // recorded 0.
        world.Tick(0.8f);
        Assert.Equal(new[] { 1f }, starts);
        Assert.Equal(2f, x, 4);
    }

    [Fact]
    public void Yoyo_sequence_plays_back_and_fires_callbacks_only_going_forward()
    {
        var x = 0f;
        Tween.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 1f))
            .InsertCallback(0.5f, () => log.Add("half"))
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => log.Add("done"));
        // 1.3 s is 0.3 into the way back, so x is 1 - 0.3 = 0.7.
        Frames(13);
        Assert.Equal(0.7f, x, 3);
        Frames(7);
        Assert.Equal(0f, x, 4);
        // The callback's time is crossed at 0.5 going forward and at 1.5 coming back, but it is
        // logged once. OnComplete still runs although the sequence ends at its start.
        Assert.Equal(new[] { "half", "done" }, log);
    }

    [Fact]
    public void Restart_loops_rewind_and_fire_callbacks_every_pass()
    {
        var x = 0f;
        var passes = 0;
        Tween.Sequence()
            .Append(Linear(() => x, v => x = v, 1f, 0.5f))
            .AppendCallback(() => passes++)
            .SetLoops(3);
        // 0.7 s is 0.2 into the second pass of 0.5 s. x is back on its way from 0, at 0.4, and one
        // pass has reached its callback.
        Frames(7);
        Assert.Equal(0.4f, x, 3);
        Assert.Equal(1, passes);
        // Goes from 0.7 to 1.7 in one tick, past the callbacks at 1.0 and 1.5 and past the end;
        // neither may be lost.
        world.Tick(1f); // crosses the second pass whole
        Assert.Equal(3, passes);
        Assert.Equal(1f, x, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_delay_with_completion_runs_its_callbacks_and_without_does_not(bool complete)
    {
        var label = "flash";
        var s = Tween.Sequence().AppendInterval(1f).AppendCallback(() => label = "restored").OnComplete(() => log.Add("done"));
        Frames(3);
        // Killed at 0.3 s, well before the callback at 1 s. The frames after it run past that
        // time, so a callback that was still pending would show.
        s.Kill(complete);
        Frames(10);
        Assert.Equal(complete ? "restored" : "flash", label);
        Assert.Equal(complete ? 1 : 0, log.Count);
    }

    [Fact]
    public void Kill_all_from_a_callback_stops_the_rest_of_the_sequence_and_spares_timers()
    {
        var timerFired = false;
        world.Timers.Once(0.5, () => timerFired = true);
        var later = Tween.DelayedCall(0.5f, () => log.Add("other sequence"));
        Tween.Sequence()
            .AppendInterval(0.2f)
            .AppendCallback(() => { log.Add("reset"); world.Tweens.KillAll(); })
            .AppendCallback(() => log.Add("after reset"))
            .OnComplete(() => log.Add("done"));
        Frames(10);
        Assert.Equal(new[] { "reset" }, log);
        Assert.False(later.IsActive);
        // Due at 0.5 s, after the kill, so it shows that KillAll leaves timers alone.
        Assert.True(timerFired);
        Assert.Equal(0, world.Tweens.ActiveCount);
    }

    [Fact]
    public void Nested_tweens_complete_inside_their_sequence_and_sequences_nest()
    {
        var x = 0f;
        var inner = Tween.Sequence().Append(Linear(() => x, v => x = v, 1f, 0.5f).OnComplete(() => log.Add("inner tween")));
        Tween.Sequence().AppendInterval(0.5f).Append(inner).AppendCallback(() => log.Add("outer"));
        // The inner sequence starts at 0.5, so at 0.7 its tween is 0.2 / 0.5 = 0.4 of the way.
        Frames(7);
        Assert.Equal(0.4f, x, 3);
        Assert.Empty(log);
        Frames(3);
        // Both fall at 1.0 s; the nested tween's completion has to come before the outer callback
        // that follows it.
        Assert.Equal(new[] { "inner tween", "outer" }, log);
    }

    private sealed class TupleComparer : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) x, (float, float, float) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-3f && MathF.Abs(x.Item2 - y.Item2) < 1e-3f && MathF.Abs(x.Item3 - y.Item3) < 1e-3f;
        /// <summary>
        /// Values within a tolerance can be equal without being identical, so no hash of the
        /// numbers would agree with Equals; a constant does.
        /// </summary>
        public int GetHashCode((float, float, float) obj) => 0;
    }
}
