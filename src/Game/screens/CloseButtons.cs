namespace Marblefall.Game.Screens;

/// <summary>
/// The button that closes each dialog, by object name: the back key presses it, so closing by key does what
/// closing by hand does. The main views (menu, play, results) have none.
/// </summary>
public static class CloseButtons
{
    private static readonly Dictionary<string, string> byScreen = new()
    {
        ["ShopScreen"] = "CloseBtn",
        ["SettingsScreen"] = "CloseBtn",
        ["NoGoldScreen"] = "adCloseBtn",
        ["UserInfoScreen"] = "OkBtn",
        ["YearsOldScreen"] = "OkBtn",
        ["GetSkinScreen"] = "noBtn",
        ["TryUseScreen"] = "noBtn",
        ["RefrishScreen"] = "noBtn",
        ["QuitScreen"] = "noBtn",
        [PageScreenBuilder.PrivacyName] = "OkBtn",
        [PageScreenBuilder.AgreementName] = "OkBtn",
        [DataScreenBuilder.Name] = "OkBtn",
        [MyLevelsScreenBuilder.Name] = "OkBtn",
    };

    /// <summary>The dialog's close button, or null when the screen is no dialog.</summary>
    public static string? For(string? screenName) =>
        screenName != null && byScreen.TryGetValue(screenName, out var name) ? name : null;
}
