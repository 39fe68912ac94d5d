/*
 * Checks that the menu survives having its tweens stopped from outside. The first test reaches the
 * game's reset by two routes, the second kills every tween directly in the middle of the entrance,
 * and both then compare scales, offsets and alphas with their resting values. The last test
 * rebuilds the level right before play starts and checks that the menu still gives way to the
 * in-level screen.
 */
using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Levels;
using Marblefall.Game.Screens;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

/// <summary>
/// The game's reset stops every tween while the menu may stay up (closing the shop, taking a try-use skin): the
/// menu's loops must run again and its elements end where the entrance leaves them.
/// </summary>
public sealed class MainScreenResetTests
{
    /// <summary>
    /// The two routes differ in timing: the shop is closed over a menu that has settled, while the
    /// offer is taken when the entrance has run for about a tenth of a second.
    /// </summary>
    public enum Path { ShopClosed, TryUseTakenDuringTheEntrance }

    [Theory]
    [InlineData(Path.ShopClosed)]
    [InlineData(Path.TryUseTakenDuringTheEntrance)]
    public void After_a_reset_under_the_menu_the_finger_and_the_call_to_play_move_and_every_element_is_at_rest(Path path)
    {
        using var game = new TestGame().WithMainScene();
        var manager = game.Manager;
        var screen = manager.mainScreen;
        if (path == Path.ShopClosed)
        {
            // Lets the entrance finish, so this route resets a menu that is already at rest.
            game.Seconds(1);
            screen.ShopOnClick();
            game.Seconds(0.5);
            manager.shopScreen.Close();
        }
        else
        {
            // Play has to start before NextLevel can bring the menu back at level 2, where the
            // offer opens. The two short frames that follow leave the entrance unfinished when the
            // offer is taken.
            screen.StartPlayClick();
            game.Seconds(1);
            manager.NextLevel(); // level 2: the menu comes back with the try-use offer over it
            game.Frame();
            game.Frame(0.1f);
            Assert.True(manager.tryUseScreen.Owner.ActiveInHierarchy, "the try-use offer is up");
            manager.tryUseScreen.GetBtnClick(); // the video answers at once off the phone, so the reset comes now
        }
        game.Seconds(1);
        Assert.True(screen.Owner.ActiveInHierarchy && manager.Tutorial.ActiveInHierarchy);

        var finger = manager.Tutorial.GetComponent<Tutorial>()!.Finger;
        var call = screen.StartPlayPulse.Node;
        // Both values are kept before a further 0.3 seconds. A loop that the reset killed and
        // nobody restarted would leave them equal.
        var (fingerBefore, callBefore) = (finger.LocalPosition, call.LocalScale);
        game.Seconds(0.3);
        Assert.NotEqual(fingerBefore, finger.LocalPosition);
        Assert.NotEqual(callBefore, call.LocalScale);

        Assert.Equal(Vector3.One, screen.SettingBtn.Node.LocalScale);
        Assert.Equal(Vector3.One, screen.UserInfoBtn.Node.LocalScale);
        Assert.Equal(Vector3.One, screen.GameTitle.Node.LocalScale);
        Assert.Equal(1f, screen.GemsCounterText.Color.A);
        Assert.Equal(MainScreenBuilder.ShopOffset.X, screen.ShopBtn.GetComponent<UIElement>()!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void An_entrance_cut_short_by_any_kill_ends_with_every_element_at_rest()
    {
        using var game = new ScreensGame();
        var screen = game.MainScreen;
        game.Show(screen);
        game.Frame(0.1f);
        // Proves that the entrance is still under way at the kill; on a finished one the checks
        // below would pass without testing anything.
        Assert.NotEqual(Vector3.One, screen.SettingBtn.Node.LocalScale);
        game.World.Tweens.KillAll();
        game.Frame();

        Assert.Equal(Vector3.One, screen.SettingBtn.Node.LocalScale);
        Assert.Equal(Vector3.One, screen.UserInfoBtn.Node.LocalScale);
        Assert.Equal(MainScreenBuilder.ShopOffset.X, screen.ShopBtn.GetComponent<UIElement>()!.AnchoredPosition.X, 3);
        Assert.Equal(MainScreenBuilder.PrivacyOffset.X, screen.yszcBtn.Owner.GetComponent<UIElement>()!.AnchoredPosition.X, 3);
        Assert.Equal(1f, screen.GemsCounterImg.Color.A);
    }

    [Fact]
    public void A_level_rebuilt_just_before_play_starts_still_lets_the_menu_close()
    {
        using var game = new TestGame().WithMainScene();
        var manager = game.Manager;
        // No frame runs between the rebuild and the start of play, so the menu has to close with a
        // level that has only just been made.
        LevelManager.instance.CreateLevel(manager.CurrentLevel);
        manager.StartPlay();
        game.Seconds(1);
        Assert.False(manager.mainScreen.Owner.ActiveInHierarchy);
        Assert.True(manager.gameScreen.Owner.ActiveInHierarchy);
    }
}
