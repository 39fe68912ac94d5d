using System.Numerics;
using Marblefall.Engine.Physics;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Core;

/// <summary>Behind the menu the level waits: its balls stay where they were placed until play starts.</summary>
public sealed class MenuHoldTests
{
    private static List<(PhysicsBody Body, Vector3 At)> Balls(GameManager manager)
    {
        var balls = new List<(PhysicsBody, Vector3)>();
        foreach (var b in manager.BallsPool.Out) balls.Add((b.Owner.GetComponent<PhysicsBody>()!, b.Node.Position));
        return balls;
    }

    private static float LargestMove(List<(PhysicsBody Body, Vector3 At)> balls) =>
        balls.Max(b => Vector3.Distance(b.Body.Node.Position, b.At));

    [Fact]
    public void The_balls_wait_behind_the_menu_and_pour_once_play_starts()
    {
        using var game = new TestGame().WithMainScene(540, 960);
        var manager = game.Manager;
        var level = LevelManager.instance.CurrentLevel!;
        var start = Balls(manager);
        Assert.NotEmpty(start);

        game.Seconds(4);
        Assert.True(LargestMove(start) < 1e-3f, $"a ball moved {LargestMove(start)} behind the menu");
        Assert.Equal(0, level.TotalFillCount);
        Assert.False(manager.LevelCompleted || manager.LevelFailed);

        manager.mainScreen.StartPlayClick();
        game.Seconds(1.5);
        // Level 1's cradle catches them a short drop below where they wait.
        Assert.True(LargestMove(start) > 0.5f, "the balls fall once play has started");
        Assert.All(manager.BallsPool.Out, b => Assert.False(b.Owner.GetComponent<PhysicsBody>()!.IsKinematic));
        Assert.Equal(0, manager.Owner.GetComponent<MenuHold>()!.HeldCount);
    }

    [Fact]
    public void A_level_rebuilt_under_the_menu_waits_too_and_no_ball_keeps_the_hold_into_play()
    {
        using var game = new TestGame().WithMainScene(540, 960);
        var manager = game.Manager;
        game.Seconds(1);
        // A reset under the menu (the shop's skin, a try-use loan) sends the held balls back and takes new ones.
        manager.Reset();
        game.Frame();
        var rebuilt = Balls(manager);
        game.Seconds(2);
        Assert.True(LargestMove(rebuilt) < 1e-3f, "the rebuilt level's balls wait as well");

        manager.mainScreen.StartPlayClick();
        game.Seconds(0.5);
        // Balls taken from the pool in play, the ones held before included, fall as any other.
        for (var i = 0; i < 40; i++) manager.BallsPool.Spawn(new Vector3(0f, 2f, 0f), Quaternion.Identity, LevelManager.instance.CurrentLevel!.BallsIn);
        Assert.All(manager.BallsPool.Out, b => Assert.False(b.Owner.GetComponent<PhysicsBody>()!.IsKinematic));
    }
}
