using Marblefall.Engine.Input;
using Marblefall.Game.Screens;

namespace Marblefall.Desktop.Tests;

/// <summary>
/// The keys in the window: a session played headless through the desktop's keys (each step checked there) is
/// recorded, replayed in the window from a fresh install, and what the window shows or does at its end is checked.
/// Each launch walks several steps, as a launch costs seconds on a loaded machine.
/// </summary>
[Trait("Category", "Window")]
public sealed class KeyWindowTests
{
    private const int Settle = 45;

    // The dialogs the menu opens, each by its taps, with what shows after one Escape.
    private static readonly (string[] Taps, string Dialog, string Beneath)[] MenuDialogs =
    [
        (["ShopBtn"], "ShopScreen", "MainScreen"),
        (["ShopBtn", "NotAvaliableUnlockBtn"], "NoGoldScreen", "ShopScreen"),
        (["SettingBtn"], "SettingsScreen", "MainScreen"),
        (["SettingBtn", "PS"], DataScreenBuilder.Name, "SettingsScreen"),
        (["SettingBtn", "PP"], PageScreenBuilder.PrivacyName, "SettingsScreen"),
        (["SettingBtn", "TOU"], PageScreenBuilder.AgreementName, "SettingsScreen"),
        (["UserInfoBtn"], "UserInfoScreen", "MainScreen"),
        (["UserInfoBtn", "PolicyBtn"], PageScreenBuilder.PrivacyName, "UserInfoScreen"),
        (["YearsOldBtn"], "YearsOldScreen", "MainScreen"),
        (["YszcBtn"], PageScreenBuilder.PrivacyName, "MainScreen"),
    ];

    // Every dialog closed by Escape, then Escape on the menu and Escape again: the window closes by itself with
    // exit code 0 before the recording ends, the quit logged once. Had any Escape missed its dialog, the two last
    // ones would have closed dialogs instead and the window would have stayed open to the recording's end.
    [Fact]
    public void Escape_closes_every_menu_dialog_and_twice_on_the_menu_closes_the_window_keeping_progress()
    {
        using var game = AtMenu();
        foreach (var (taps, dialog, beneath) in MenuDialogs)
        {
            foreach (var tap in taps)
            {
                game.Tap(tap);
                game.Idle(Settle);
            }
            Assert.Equal(dialog, game.TopScreen());
            EscapeTo(game, beneath);
            while (game.TopScreen() != "MainScreen") EscapeTo(game, "MainScreen");
        }
        EscapeTo(game, "QuitScreen");
        game.Escape();
        Assert.True(game.World.App.QuitRequested);
        game.Idle(120);

        var run = WindowReplay.Run(game.Recording, "menu-dialogs");
        Assert.True(run.ExitCode == 0, run.Log);
        Assert.False(File.Exists(run.Screenshot), "the window stayed open to the end of the recording: an Escape missed");
        Assert.Equal(1, Count(run.Log, "退出游戏"));
        Assert.True(Directory.EnumerateFiles(run.DataDir, "*", SearchOption.AllDirectories).Any(), "no progress was stored");
    }

    // In a level: Escape closes the restart question; the restart declined by its button, Space presses the complete
    // button once the level (tilted by the arrow key) has its amount; Escape on the complete screen asks whether to quit, in the window's picture.
    [Fact]
    public void In_a_level_escape_closes_the_restart_question_space_completes_after_a_declined_restart_and_escape_asks_to_quit()
    {
        using var game = AtMenu();
        game.PlayAndAskToRestart(Settle);
        EscapeTo(game, "GameScreen");
        game.Tap("RestartBtn");
        game.Idle(Settle);
        game.Tap("noBtn");
        game.Idle(Settle);
        Assert.Equal("GameScreen", game.TopScreen());
        // Level 1 pours only once turned: the left arrow tilts its balls out of the cradle, the right one sets it back.
        game.Run(new DesktopKeys.KeyState(true, false, false, 0f), 20);
        game.Idle(90);
        game.Run(new DesktopKeys.KeyState(false, true, false, 0f), 20);
        for (var i = 0; i < 60 * 20 && !CompleteButtonShows(game); i++) game.Idle(1);
        Assert.True(CompleteButtonShows(game), "level 1 did not reach its amount in 20 s");
        Assert.False(game.Manager.LevelCompleted);
        game.Idle(Settle);
        game.Space();
        Assert.True(game.Manager.LevelCompleted);
        game.Idle(120);
        game.Escape();
        game.Idle(Settle);
        Assert.Equal("QuitScreen", game.TopScreen());

        var run = WindowReplay.Run(game.Recording, "level-keys");
        Assert.True(run.ExitCode == 0, run.Log);
        Assert.Contains("弹通关插屏1", run.Log);
        var shot = new ScreenShot(new Picture(run.Screenshot), File.ReadAllText(run.Screenshot + ".probe.json"), run.Log);
        foreach (var button in new[] { "getBtn", "noBtn" })
            Assert.Contains(shot.Images, i => i.Path.StartsWith("Canvas/QuitScreen/", StringComparison.Ordinal) && i.Path.EndsWith("/" + button, StringComparison.Ordinal) && i.Alpha > 0.5f);
        Assert.Equal(0, Count(run.Log, "退出游戏"));
    }

    private static KeyedGame AtMenu()
    {
        DesktopProgram.RequireDisplay();
        var game = new KeyedGame();
        game.Idle(Settle);
        return game;
    }

    private static void EscapeTo(KeyedGame game, string screen)
    {
        game.Escape();
        game.Idle(Settle);
        Assert.Equal(screen, game.TopScreen());
    }

    private static bool CompleteButtonShows(KeyedGame game)
    {
        var view = new ScreenView();
        view.Read(game.World);
        return view.TryFind("CompleteLevelBtn", out _);
    }

    private static int Count(string text, string line) => text.Split('\n').Count(l => l.Contains(line, StringComparison.Ordinal));
}

/// <summary>A recording replayed in the window from a fresh install, ending in a screenshot unless the game quits first.</summary>
internal static class WindowReplay
{
    public sealed record Result(int ExitCode, string Log, string Screenshot, string DataDir);

    public static Result Run(IReadOnlyList<FingerFrame> frames, string name)
    {
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-keys", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(dir);
        var input = Path.Combine(dir, name + ".input.txt");
        FingerRecording.Save(input, frames);
        var png = Path.Combine(dir, name + ".png");
        File.Delete(png);
        var data = Path.Combine(dir, name + "-data-" + Guid.NewGuid().ToString("N"));
        var (code, log) = DesktopProgram.Run("--input", input, "--screenshot", png, "--frames", "1", "--data-dir", data, "--no-vsync");
        return new Result(code, log, png, data);
    }
}
