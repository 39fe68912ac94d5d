/*
 * Checks that a chain holds balls back until enough rest on it, and that its counter shows the
 * progress. The first test drops real balls and follows the chain from counting through unlocking
 * to disappearing; the second sets the count by hand and calls ChainUpdate, so the pulse can be
 * tested without physics.
 */
using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Maze;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Maze;

public class ChainTests
{
    [Fact]
    public void A_chain_of_five_holds_four_balls_and_opens_half_a_second_after_the_fifth()
    {
        using var play = new PlayWorld();
        play.Play(TestLevels.Closed(k => k.Chain(new Vector3(0, -1f, 0), 4.6f, 5)));
        var chain = play.World.FindComponent<Chain>()!;
        Assert.Equal("0/5", chain.CounterText.Text);
        // Drops at x -1.2, -0.4, 0.4 and 1.2, so the balls land side by side.
        for (var i = 0; i < 4; i++) play.Spawn(TestLevels.Top(-1.2f + i * 0.8f));
        play.Seconds(2.5);

        Assert.Equal(4, chain.ChainCount);
        Assert.Equal("4/5", chain.CounterText.Text);
        Assert.True(chain.colorTween.IsPlaying, "too few balls: the counter pulses");
        Assert.True(chain.Owner.ActiveInHierarchy);
        Assert.All(play.Manager.BallsPool.Out, b => Assert.True(b.Owner.Node.Position.Y > chain.Node.Position.Y));

        play.Spawn(TestLevels.Top(0.2f));
        Assert.True(play.Game.Driver.Until(() => chain.unlocked, 150, 0.02f));
        Assert.Equal("5/5", chain.CounterText.Text);
        Assert.Equal(new Color(0, 1, 0, 1), chain.CounterText.Color);
        Assert.True(chain.Owner.ActiveInHierarchy);
        // One step more than half a second; until then the unlocked chain stays in place with its
        // green counter.
        play.Seconds(0.52);
        Assert.False(chain.Owner.ActiveInHierarchy);
        play.Seconds(1.5);
        Assert.All(play.Manager.BallsPool.Out, b => Assert.True(b.Owner.Node.Position.Y < chain.Node.Position.Y));
        Assert.Equal(0, TestLevels.Escaped(play));
    }

    [Fact]
    public void The_pulse_stops_white_when_the_chain_empties_and_a_lock_of_zero_opens_at_once()
    {
        using var play = new PlayWorld();
        play.Play(TestLevels.Closed(k => k.Chain(new Vector3(0, -1f, 0), 4.6f, 5).Chain(new Vector3(0, 1f, 0), 2f, 0)));
        var chains = new List<Chain>();
        // The chain with a lock of zero may already be switched off, so inactive objects are
        // searched too.
        play.World.FindComponents(chains, includeInactive: true);
        var zero = chains.Single(c => c.UnlockNumber == 0);
        var five = chains.Single(c => c.UnlockNumber == 5);
        play.Seconds(0.6);
        Assert.False(zero.Owner.ActiveSelf);

        five.ChainCount = 2;
        five.ChainUpdate();
        // Gives the pulse time to move the colour away from white.
        play.Seconds(0.3);
        Assert.True(five.colorTween.IsPlaying);
        Assert.NotEqual(Color.White, five.CounterText.Color);
        five.ChainCount = 0;
        five.ChainUpdate();
        // The colour is read a frame later and must be white, not the shade at which the pulse was
        // cut off.
        play.Game.Frame();
        Assert.False(five.colorTween.IsActive);
        Assert.Equal(Color.White, five.CounterText.Color);
    }
}
