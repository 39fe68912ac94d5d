using Marblefall.Engine.Core;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Leaderboard;

namespace Marblefall.Game.Screens;

/// <summary>
/// Builds every screen on the main canvas and hands each to the game manager's reference fields. Every screen is
/// built hidden; the manager's reset shows the main screen and the finger hint.
/// </summary>
public static class ScreensBuilder
{
    public static void Build(GameWorld world, GameManager manager, Canvas canvas)
    {
        world.CreateObject("NickFlagManager").AddComponent<NickFlagManager>();
        var root = canvas.Element;
        // Drawing order is building order: the hint under the screens, dialogs over them.
        var tutorial = TutorialBuilder.Build(root);
        manager.Tutorial = tutorial.Owner;
        manager.gameScreen = GameScreenBuilder.Build(root);
        manager.mainScreen = MainScreenBuilder.Build(root);
        manager.mainScreen.TutorialHand = tutorial.Owner.GetComponent<UIElement>()!;

        manager.completeLevelScreen = CompleteLevelScreenBuilder.Build(root);
        manager.completeScoreScreen = CompleteScoreScreenBuilder.Build(root);
        manager.failLevelScreen = FailLevelScreenBuilder.Build(root);
        MechanicHintsBuilder.Build(root);
        ShopScreensBuilder.Build(world, manager, canvas);
        StatusNotice.Build(world, root);
    }
}
