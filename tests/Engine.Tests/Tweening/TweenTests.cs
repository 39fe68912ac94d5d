/*
 * Covers single tweens: delay, loops, killing, reuse of pooled tweens, binding to scene objects,
 * and the movement, rotation, scale and shake helpers on nodes. Each test starts tweens, ticks its
 * own world in steps of 0.1 s and compares the value with one worked out from the elapsed time.
 * Most set linear easing to keep that sum simple; where none is set, the default OutQuad applies.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;

namespace Marblefall.Engine.Tests.Tweening;

public class TweenTests
{
    private const float Frame = 0.1f;
    private readonly GameWorld world = new();

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) world.Tick(Frame);
    }

    [Fact]
    public void Delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var value = 0f;
        var completions = 0;
        Tween.To(() => value, v => value = v, 1f, 1f).SetDelay(0.5f).OnComplete(() => completions++);

        Frames(4);
        Assert.Equal(0f, value);
        value = 0.5f; // changed during the delay: the tween starts from here
        Frames(6);
        // 0.5 s into the pass with the default OutQuad: 0.5 + 0.5 * 0.75.
        Assert.Equal(0.875f, value, 3);
        // The delay of 0.5 and the pass of 1 end together at 1.5 s, and the value is then exactly
        // 1. The frames after that show that completion is reported once.
        Frames(5);
        Assert.Equal(1f, value);
        Frames(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Yoyo_loops_come_back_and_a_finite_count_ends_at_the_start()
    {
        var value = 0f;
        var done = false;
        var t = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => done = true);

        // 1.5 s is halfway back in the second pass; at 2.0 s the tween completes with the value at
        // its start.
        Frames(15);
        Assert.Equal(0.5f, value, 3);
        Assert.False(done);
        Frames(5);
        Assert.Equal(0f, value, 4);
        Assert.True(done);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Endless_yoyo_keeps_running()
    {
        var value = 0f;
        var t = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        // 4.2 s is 0.2 into the fifth pass, which runs forward. Ten frames later the sixth runs
        // backward, so the same 0.2 gives 0.8.
        Frames(42);
        Assert.Equal(0.2f, value, 3);
        Frames(10);
        Assert.Equal(0.8f, value, 3);
        Assert.True(t.IsPlaying);
    }

    [Theory]
    [InlineData(false, 0.4f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stays_or_completes(bool complete, float expected, int completions)
    {
        var value = 0f;
        var done = 0;
        var t = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        Frames(4);
        t.Kill(complete);
        // Runs past the tween's natural end, so a killed tween that was still moving or completing
        // would be noticed.
        Frames(10);
        Assert.Equal(expected, value, 4);
        Assert.Equal(completions, done);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void Completing_an_endless_yoyo_jumps_to_the_end_of_the_current_pass()
    {
        var value = 0f;
        var t = Tween.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Frames(13); // in the second pass, coming back
        // An endless tween has no last pass to jump to, so the current one decides: it runs from 1
        // to 0, and completion lands on 0.
        t.Kill(complete: true);
        Assert.Equal(0f, value, 4);
    }

    [Fact]
    public void A_stale_handle_does_not_reach_the_tween_that_reuses_its_object()
    {
        var a = 0f;
        var b = 0f;
        var first = Tween.To(() => a, v => a = v, 1f, 1f);
        first.Kill();
        Frames(1); // the killed tween goes back to the pool
        var second = Tween.To(() => b, v => b = v, 1f, 1f).SetEase(Ease.Linear);
        // Proves that the object really was reused; without that, the stale calls below would test
        // nothing.
        Assert.Same(first.Core, second.Core);

        // Had these calls reached the second tween, completing it would have set b to 1, and the
        // delay would have held it back. It has to run on untouched to 0.5, so a handle must be
        // able to tell that its tween is gone even though the object is the same.
        first.Kill(complete: true);
        first.SetDelay(5f);
        Frames(5);
        Assert.True(second.IsActive);
        Assert.Equal(0.5f, b, 3);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_silently()
    {
        var obj = world.CreateObject("gate");
        var done = false;
        // MoveXTo is tied to its object without SetTarget; the tween on value below is tied to a
        // component instead. Destroying the object has to stop both.
        var move = obj.Node.MoveXTo(5f, 1f).OnComplete(() => done = true);
        var value = 0f;
        var probe = obj.AddComponent<Probe>();
        var bound = Tween.To(() => value, v => value = v, 1f, 1f).SetTarget(probe);
        Frames(3);
        var xAtDestroy = obj.Node.Position.X;

        obj.Destroy();
        Frames(10);
        Assert.False(move.IsActive);
        Assert.False(bound.IsActive);
        // Stopping because the target is gone is not completion, so OnComplete must not run.
        Assert.False(done);
        Assert.Equal(xAtDestroy, obj.Node.Position.X);
    }

    [Fact]
    public void Tweens_of_different_axes_of_one_node_run_side_by_side()
    {
        var obj = world.CreateObject("star");
        obj.Node.Position = new Vector3(0, 0, 7);
        obj.Node.MoveXTo(2f, 1f).SetEase(Ease.Linear);
        obj.Node.MoveYTo(4f, 2f).SetEase(Ease.Linear);
        Frames(10);
        // After 1 s x has arrived and y is halfway. z is still 7, so each tween writes its own
        // axis and leaves the others as they are.
        Assert.Equal(new Vector3(2f, 2f, 7f), obj.Node.Position, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void Full_angle_rotation_turns_the_whole_difference_and_shortest_takes_the_small_turn()
    {
        var full = world.CreateObject("full");
        full.Node.EulerAngles = new Vector3(0, 0, 180);
        full.Node.RotateTo(new Vector3(0, 0, 360), 1f, RotateMode.FullAngle).SetEase(Ease.Linear);
        var shortest = world.CreateObject("shortest");
        shortest.Node.EulerAngles = new Vector3(0, 0, 300);
        shortest.Node.RotateTo(new Vector3(0, 0, 20), 1f).SetEase(Ease.Linear);

        // Halfway through, the full turn is at 180 + 90 = 270. From 300 to 20 the short way is
        // +80, not -280, so that one is at 340.
        Frames(5);
        Assert.Equal(270f, full.Node.EulerAngles.Z, 2);
        Assert.Equal(340f, shortest.Node.EulerAngles.Z, 2);
        Frames(5);
        // 360 reads back as 0, and 380 as 20.
        Assert.Equal(0f, full.Node.EulerAngles.Z, 2);
        Assert.Equal(20f, shortest.Node.EulerAngles.Z, 2);
    }

    [Fact]
    public void Relative_and_from_tweens_end_where_they_should()
    {
        var obj = world.CreateObject("label");
        obj.Node.LocalScale = new Vector3(2f);
        // Relative, so the 1 is added to the starting scale of 2 and the end is 3.
        obj.Node.ScaleTo(1f, 1f).SetRelative();
        var count = 10;
        var seen = new List<int>();
        // From swaps the ends: the tween starts at 0 and runs to 10, the value it found. After 0.1
        // s OutQuad gives 10 * 0.19 = 1.9, which is why up to 2 is accepted for the first write.
        Tween.To(() => count, v => { count = v; seen.Add(v); }, 0, 1f).From();

        Frames(1);
        Assert.InRange(seen[0], 0, 2); // jumped to the given value, heading back to 10
        Frames(10);
        Assert.Equal(new Vector3(3f), obj.Node.LocalScale);
        Assert.Equal(10, count);
        Assert.All(seen, v => Assert.InRange(v, 0, 10));
    }

    [Fact]
    public void Rotation_shake_stays_within_its_strength_and_returns_to_rest()
    {
        var bucket = world.CreateObject("bucket");
        bucket.Node.LocalEulerAngles = new Vector3(0, 0, 10);
        var rest = bucket.Node.LocalRotation;
        bucket.Node.ShakeRotation(1f, new Vector3(3f, 3f, 3f), vibrato: 8, randomness: 90f);
        var moved = false;
        for (var i = 0; i < 10; i++)
        {
            world.Tick(Frame);
            // The angle between two rotations is 2 * acos of the absolute dot product, since q and
            // -q are the same rotation. The clamp matters because rounding can lift the product
            // just above 1, where Acos returns NaN.
            var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(rest, bucket.Node.LocalRotation)), 0f, 1f)) * EulerMath.Rad2Deg;
            // The worst case is 3 degrees on all three axes at once, a length of 3 * sqrt(3),
            // about 5.2.
            Assert.InRange(angle, 0f, 3f * MathF.Sqrt(3f) + 0.01f);
            moved |= angle > 0.1f;
        }
        // A shake that did nothing would pass every other check here.
        Assert.True(moved);
        Assert.True(Quaternion.Dot(rest, bucket.Node.LocalRotation) > 0.99999f);
    }

    [Fact]
    public void A_tween_created_during_a_frame_shows_its_start_then_advances_from_the_next_frame()
    {
        var starter = world.CreateObject("starter").AddComponent<StartsTweenOnFirstFrame>();
        world.Tick(Frame);
        Assert.Equal(0f, starter.Value);
        world.Tick(Frame);
        Assert.Equal(0.1f, starter.Value, 4);
    }

    private sealed class Probe : Component;

    private sealed class StartsTweenOnFirstFrame : Component
    {
        private bool started;
        /// <summary>
        /// Starts at -1 so that a component whose OnFrame did not run cannot be mistaken for one at
        /// 0.
        /// </summary>
        public float Value = -1f;

        protected internal override void OnFrame()
        {
            // OnFrame runs every frame; without the flag each one would reset Value and add
            // another tween.
            if (started) return;
            started = true;
            Value = 0f;
            Tween.To(() => Value, v => Value = v, 1f, 1f).SetEase(Ease.Linear);
            Value = 0f;
        }
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Constant for the same reason as any tolerance comparison: two equal vectors may differ
        /// in their bits.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
