using Marblefall.Engine.Core;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;

namespace Marblefall.Game.Screens;

/// <summary>
/// Builds the settings and notice screens, the shop and the skin offers on the main canvas, hidden, and hands each
/// to the game manager. Pop-ups are built last so they draw over the screens they open from.
/// </summary>
public static class ShopScreensBuilder
{
    public static void Build(GameWorld world, GameManager manager, Canvas canvas)
    {
        var root = canvas.Element;
        manager.settingsScreen = SettingsScreenBuilder.Build(root);
        manager.userInfoScreen = UserInfoScreenBuilder.Build(root);
        manager.yearsOldScreen = YearsOldScreenBuilder.Build(root);
        manager.shopScreen = ShopScreenBuilder.Build(root);
        manager.noGoldScreen = NoGoldScreenBuilder.Build(root);
        manager.getSkinScreen = GetSkinScreenBuilder.Build(root);
        manager.tryUseScreen = TryUseScreenBuilder.Build(root);
        manager.refrishScreen = RefrishScreenBuilder.Build(root);
        var pages = GamePages.Of(world);
        pages.Privacy = PageScreenBuilder.Build(root, PageScreenBuilder.PrivacyName, "settings.privacy_policy", ["privacy.page1", "privacy.page2", "privacy.page3"]);
        pages.Agreement = PageScreenBuilder.Build(root, PageScreenBuilder.AgreementName, "settings.terms", ["agreement.page1", "agreement.page2", "agreement.page3"]);
        pages.Data = DataScreenBuilder.Build(root);
        pages.MyLevels = MyLevelsScreenBuilder.Build(root);
        // Last, so the question is asked over whatever is shown.
        pages.Quit = QuitScreenBuilder.Build(root);
    }
}
