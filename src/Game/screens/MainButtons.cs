namespace Marblefall.Game.Screens;

/// <summary>
/// Each screen's main button, the one that moves play on, by object name and in order of preference: the first of
/// them that is shown is the one Space or Enter presses.
/// </summary>
public static class MainButtons
{
    private static readonly string[] none = [];
    private static readonly Dictionary<string, string[]> byScreen = new()
    {
        ["MainScreen"] = ["StartPlayArea"],
        ["GameScreen"] = ["CompleteLevelBtn"],
        ["CompleteLevelScreen"] = ["SingleBtn", "NextLevelBtn", "NoThanksBtn"],
        ["CompleteScoreScreen"] = ["NextLevelBtn"],
        ["FailLevelScreen"] = ["RestartBtnWithoutRV", "RestartLevelBtn"],
        ["ShopScreen"] = ["CloseBtn"],
        ["SettingsScreen"] = ["CloseBtn", "OkBtn"],
        ["NoGoldScreen"] = ["adGetBtn", "adCloseBtn", "CloseBtn"],
        ["UserInfoScreen"] = ["OkBtn", "CloseBtn"],
        ["YearsOldScreen"] = ["OkBtn", "CloseBtn"],
        ["GetSkinScreen"] = ["getBtn", "noBtn"],
        ["TryUseScreen"] = ["getBtn", "noBtn"],
        ["RefrishScreen"] = ["getBtn", "noBtn"],
        // A stray Space on the quit question plays on.
        ["QuitScreen"] = ["noBtn"],
        [PageScreenBuilder.PrivacyName] = ["OkBtn"],
        [PageScreenBuilder.AgreementName] = ["OkBtn"],
        [DataScreenBuilder.Name] = ["OkBtn"],
        [MyLevelsScreenBuilder.Name] = ["OkBtn"],
    };

    public static string[] For(string? screenName) =>
        screenName != null && byScreen.TryGetValue(screenName, out var names) ? names : none;
}
