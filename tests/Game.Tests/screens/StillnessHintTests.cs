using System.Numerics;
using Marblefall.Game.Core;
using Marblefall.Game.Maze;
using Marblefall.Game.Screens;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

/// <summary>The finger hint comes back over a level whose balls stand still, on the real main scene.</summary>
public sealed class StillnessHintTests
{
    // Level 2 in play (level 1 keeps its finger up until the first turn), its balls held where they are, as a ball
    // stuck in a corner rests.
    private static TestGame StoodStill()
    {
        var game = new TestGame();
        game.World.Prefs.SetInt(ProgressKeys.CurrentLevel, 2);
        game.WithMainScene();
        game.Manager.StartPlay();
        game.Seconds(1, 1f / 60f);
        foreach (var pooled in game.Manager.BallsPool.Out)
        {
            var ball = pooled.Owner.GetComponent<Ball>()!;
            ball.rb.IsKinematic = true;
            ball.rb.Velocity = Vector3.Zero;
        }
        return game;
    }

    private static bool HintShown(TestGame game) => game.Manager.Tutorial.ActiveSelf;

    [Fact]
    public void Balls_resting_for_eight_seconds_bring_the_hint_back_and_a_touch_takes_it_away()
    {
        using var game = StoodStill();
        Assert.False(HintShown(game));
        game.Seconds(StillnessHint.StillSeconds - 1, 1f / 30f);
        Assert.False(HintShown(game), "the hint came back before the balls had rested long enough");
        game.Seconds(1.5, 1f / 30f);
        Assert.True(HintShown(game));

        game.World.Input.SetPointer(new Vector2(540f, 900f), true);
        game.Frame();
        Assert.False(HintShown(game));
        game.World.Input.SetPointer(new Vector2(540f, 900f), false);
        game.Seconds(StillnessHint.StillSeconds + 0.5, 1f / 30f);
        Assert.True(HintShown(game), "resting again for as long brings it back again");
    }
}
