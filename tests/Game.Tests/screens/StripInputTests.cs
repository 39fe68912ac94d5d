using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Screens;

/// <summary>
/// The finger in the strips a fitted canvas leaves on a tall phone or a wide window, over the real main scene:
/// with a dialog up it never reaches the maze, and with none it does what it does just inside the canvas.
/// </summary>
public sealed class StripInputTests
{
    private static TestGame Game(int width, int height)
    {
        var game = new TestGame();
        StartOverrides.Of(game.World).Level = 1;
        UISystem.Of(game.World).SetScreenSize(new Vector2(width, height));
        return game.WithMainScene(width, height);
    }

    // A pixel in each strip: above and below the canvas on a tall phone, left and right of it on a wide window.
    public static TheoryData<int, int, float, float> StripPoints() => new()
    {
        { 540, 1170, 270, 1166 }, { 540, 1170, 270, 4 }, { 720, 960, 4, 480 }, { 720, 960, 716, 480 },
    };

    [Theory]
    [MemberData(nameof(StripPoints))]
    public void Every_dialog_takes_a_press_in_the_strips(int width, int height, float x, float y)
    {
        using var game = Game(width, height);
        var m = game.Manager;
        var dialogs = new Component[]
        {
            m.completeLevelScreen, m.completeScoreScreen, m.failLevelScreen, m.settingsScreen, m.shopScreen, m.noGoldScreen,
            m.userInfoScreen, m.yearsOldScreen, m.getSkinScreen, m.tryUseScreen, m.refrishScreen,
        };
        var ui = UISystem.Of(game.World);
        foreach (var dialog in dialogs)
        {
            dialog.Owner.SetActive(true);
            Assert.True(ui.PointerDown(new Vector2(x, y)), $"{dialog.Owner.Name} lets a press at ({x}, {y}) through to the maze");
            ui.PointerUp(new Vector2(x, y));
            dialog.Owner.SetActive(false);
        }
    }

    [Theory]
    [InlineData(540, 1170, 270, 4)]
    [InlineData(720, 960, 4, 300)]
    public void A_tap_in_the_strip_beside_the_start_area_starts_play(int width, int height, float x, float y)
    {
        using var game = Game(width, height);
        var relay = new PointerRelay();
        relay.Feed(game.World, new Vector2(x, y), true);
        game.Frame();
        relay.Feed(game.World, new Vector2(x, y), false);
        game.Frame();
        Assert.True(game.Manager.GameStarted);
    }
}
