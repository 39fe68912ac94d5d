using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Levels;

/// <summary>Balls that reach the bucket while the menu is still up end the level only once play has started.</summary>
public sealed class LevelEndInPlayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_filled_behind_the_menu_ends_after_play_starts_not_before(bool boss)
    {
        using var play = new PlayWorld();
        var level = play.Play(Template.FromBuilder("Menu", root => LevelKit.Begin(root).Numbers(0, 2, 4).Frame().Bucket()), boss);
        play.Manager.GameStarted = false;
        // The menu's hold keeps a level's balls from pouring behind it; with it off, the level's own rule is what
        // keeps balls that reach the bucket anyway from ending the level before play.
        play.Manager.Owner.GetComponent<MenuHold>()!.Enabled = false;
        var above = level.Bucket.Node.Position + new Vector3(0, 1.6f, 0);
        play.Spawn(above);
        play.Spawn(above + new Vector3(0.3f, 0, 0));
        Assert.True(play.Game.Driver.Until(() => level.TotalFillCount == 2, 150, 0.02f));
        play.Seconds(5);
        Assert.False(play.Manager.LevelCompleted, "the level ended behind the menu");

        play.Manager.StartPlay();
        play.Seconds(3.5);
        Assert.True(play.Manager.LevelCompleted, "the filled level did not end once play started");
    }
}
