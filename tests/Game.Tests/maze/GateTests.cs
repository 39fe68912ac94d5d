/*
 * Drops balls through multiplier, divide and subtract gates in an open chute and checks how many
 * reach the bucket and what the gates show. Results are read from three places: the level's
 * counts, the gate's own counters and the ball or effect pools. Waits between drops let each ball
 * meet the gate before the next one. The last test steps EffectRelease alone, without a level.
 */
using System.Numerics;
using Marblefall.Game.Maze;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Maze;

public class GateTests
{
    /// <summary>
    /// A gate of 3 turns one ball into 1 + 3 = 4. Gates of 1 and 3 give 2, then 2 * 4 = 8; clones
    /// that met their parent's gate again would push the count higher.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, 4)]
    [InlineData(new[] { 1, 3 }, 8)]
    public void A_gate_of_value_n_adds_n_balls_per_ball_and_clones_ignore_every_gate_their_parent_passed(int[] values, int expected)
    {
        using var play = new PlayWorld();
        var level = play.Play(TestLevels.Chute(k =>
        {
            for (var i = 0; i < values.Length; i++) k.Multiplier(TestLevels.GateAt + new Vector3(0, 1f - i, 0), values[i]);
        }));
        var gates = new List<Multiplicator>();
        play.World.FindComponents(gates);

        play.Spawn(TestLevels.Top());
        Assert.True(play.Until(() => level.TotalFillCount == expected, 6));
        // Every ball reached the bucket; one may bounce off the others over the rim and fall out of play.
        Assert.True(play.Until(() => play.BallsOut == level.Bucket.CurrentFillCount, 4));

        Assert.Equal(expected, level.TotalCount);
        Assert.Equal(expected, level.TotalFillCount);
        Assert.InRange(play.BallsOut, expected - 1, expected);
        var balls = play.Manager.BallsPool.Out.Select(o => o.Owner.GetComponent<Ball>()!).ToList();
        // Sorted by hash code on both sides because only the contents of the ignore list matter,
        // not its order.
        Assert.All(balls, b => Assert.Equal(gates.Select(g => g.Owner).OrderBy(o => o.GetHashCode()), b.ignorMultiplicators.OrderBy(o => o.GetHashCode())));
    }

    [Fact]
    public void Ten_balls_through_a_divide_gate_leave_five_and_five_effects_rise()
    {
        using var play = new PlayWorld();
        var level = play.Play(TestLevels.Chute(k => k.Divide(TestLevels.GateAt)));
        var gate = play.World.FindComponent<DivideGate>()!;
        var effects = 0;
        for (var i = 0; i < 10; i++)
        {
            play.Spawn(TestLevels.Top());
            play.Seconds(0.3);
            // Effects go back to their pool, so the highest number seen is kept while the balls
            // fall.
            effects = Math.Max(effects, play.Manager.DivideEffectPool.CountOut);
        }
        play.Seconds(3);

        Assert.Equal(10, gate.ballsCounter);
        Assert.Equal(5, level.TotalCount);
        Assert.Equal(5, play.BallsOut);
        Assert.Equal(5, level.TotalFillCount);
        // Counts effects released in total, which is why it stays at 5 while the pool has none
        // out.
        Assert.Equal(5, gate.divideEffectCurrentCount);
        Assert.True(effects >= 1, "the effects rise from the divide effect pool");
        Assert.Equal(0, play.Manager.DivideEffectPool.CountOut);
    }

    /// <summary>
    /// A gate of 0 still swallows the ball that touches it: of three dropped, two remain. Its
    /// effect count stays at its value, 0.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3)]
    [InlineData(0, 3, 1)]
    public void A_subtract_gate_counts_down_swallows_its_value_and_disappears(int value, int dropped, int swallowed)
    {
        using var play = new PlayWorld();
        var level = play.Play(TestLevels.Chute(k => k.Subtract(TestLevels.GateAt, value)));
        var gate = play.World.FindComponent<SubGate>()!;
        Assert.Equal("-" + value, gate.ValueText.Text);
        var labels = new List<string>();
        for (var i = 0; i < dropped; i++)
        {
            play.Spawn(TestLevels.Top());
            play.Seconds(0.6);
            labels.Add(gate.ValueText.Text);
        }
        play.Seconds(2);

        // The label is compared only while the gate still counts; the third ball makes it
        // disappear.
        if (value == 3) Assert.Equal(["-2", "-1"], labels.Take(2));
        Assert.False(gate.visual.Enabled);
        Assert.False(gate.collider.Enabled);
        Assert.False(gate.ValueText.Owner.ActiveInHierarchy);
        Assert.Equal(dropped - swallowed, level.TotalCount);
        Assert.Equal(dropped - swallowed, level.TotalFillCount);
        Assert.Equal(value, gate.subEffectCurrentCount);
    }

    [Fact]
    public void A_sliding_gate_swings_between_its_sides_and_stays_where_the_first_ball_touches_it()
    {
        using var play = new PlayWorld();
        play.Play(TestLevels.Chute(k => k.Multiplier(new Vector3(-1f, 0.6f, 0), 0, moveX: true, moveTime: 1f)));
        var gate = play.World.FindComponent<Multiplicator>()!;
        var xs = new List<float>();
        // Fifty steps make one second, in which the gate must reach the far side and start back.
        for (var i = 0; i < 50; i++)
        {
            play.Seconds(0.02);
            xs.Add(gate.Node.Position.X);
        }
        Assert.InRange(xs.Max(), 0.98f, 1.001f);
        Assert.True(xs[^1] < 0.9f, "the gate turns back at the far side");

        // Wait for the next turn at x = 1, where it lingers, and drop a ball onto it there.
        Assert.True(play.Game.Driver.Until(() => gate.Node.Position.X > 0.97f, 200, 0.02f));
        play.Spawn(gate.Node.Position + new Vector3(0, 0.35f, 0));
        play.Seconds(0.6);
        Assert.False(gate.isMoveX);
        var stopped = gate.Node.Position.X;
        play.Seconds(1.5);
        // Compared without tolerance, so even a slight remaining slide would fail.
        Assert.Equal(stopped, gate.Node.Position.X);
        // A value of 0 adds no clones, so the one ball stays one.
        Assert.Equal(1, play.Level.TotalCount);
    }

    [Fact]
    public void Owed_effects_are_released_a_share_of_the_backlog_each_frame_at_least_one()
    {
        using var play = new PlayWorld();
        var pool = play.Manager.SubEffectPool;
        var gate = play.World.CreateObject("gate").Node;
        var current = 0;
        EffectRelease.Step(ref current, 10, 1 / 60f, pool, gate);
        Assert.Equal(1, current);
        // One effect is already out, so the backlog is 39 and this step releases 3; the backlog of
        // 10 before it released only the minimum of 1.
        EffectRelease.Step(ref current, 40, 1 / 60f, pool, gate);
        Assert.Equal(4, current);
        // Starts at 2 for the steps already made. The cap of 200 ends the loop if releases stall.
        var frames = 2;
        while (current < 40 && frames < 200)
        {
            EffectRelease.Step(ref current, 40, 1 / 60f, pool, gate);
            frames++;
        }
        Assert.Equal(40, current);
        Assert.InRange(frames, 20, 120);
        // No world frame runs between the steps, so no effect has had time to return.
        Assert.Equal(40, pool.CountOut);
        Assert.All(pool.Out, e => Assert.Equal(Vector3.Zero, e.Owner.Node.LocalPosition));
    }
}
