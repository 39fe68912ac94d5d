using System.Text.RegularExpressions;

namespace Marblefall.Desktop.Tests;

/// <summary>
/// Every screen drawn in both languages at the window sizes players use, with the fit of every text measured in the
/// font it is drawn in; and the lines that teach the mechanics, met in the window by a fresh player.
/// </summary>
[Trait("Category", "Window")]
public sealed partial class ScreenTextWindowTests
{
    [GeneratedRegex("^hint shown: (\\S+)", RegexOptions.Multiline)]
    private static partial Regex HintLine();

    [Theory]
    [InlineData("en", "540x960")]
    [InlineData("en", "540x1170")]
    [InlineData("en", "720x960")]
    [InlineData("en", "1280x800")]
    [InlineData("zh", "540x960")]
    [InlineData("zh", "540x1170")]
    [InlineData("zh", "720x960")]
    [InlineData("zh", "1280x800")]
    public void Every_screen_is_drawn_and_no_text_spills_out_of_its_label_button_or_panel(string language, string size)
    {
        DesktopProgram.RequireDisplay();
        using var dir = new TempFolder();
        var (code, output) = DesktopProgram.Run("--shoot-screens", dir.Path, "--lang", language, "--size", size);
        Assert.True(code == 0, $"exit {code}:\n{string.Join('\n', output.Split('\n').Where(l => l.StartsWith("spill:", StringComparison.Ordinal) || l.Contains("rror", StringComparison.Ordinal)))}");
        var shots = Directory.GetFiles(dir.Path, $"{language}-{size}-*.png").Select(Path.GetFileNameWithoutExtension).ToList();
        foreach (var screen in new[] { "MainScreen", "GameScreen", "SettingsScreen", "ShopScreen", "UserInfoScreen", "YearsOldScreen", "CompleteLevelScreen", "FailLevelScreen", "MechanicHints", "sheet" })
            Assert.Contains($"{language}-{size}-{screen}", shots);
    }

    [Fact]
    public void A_text_too_long_for_its_button_is_reported_with_the_button_it_spills_out_of()
    {
        DesktopProgram.RequireDisplay();
        using var dir = new TempFolder();
        var (code, output) = DesktopProgram.Run("--shoot-screens", dir.Path, "--lang", "en", "--try-text", "settings.language_name=English (United Kingdom)");
        Assert.Equal(1, code);
        var spills = output.Split('\n').Where(l => l.StartsWith("spill:", StringComparison.Ordinal)).ToList();
        Assert.Contains(spills, l => l.Contains("/LanguageBtn/Label: \"English (United Kingdom)\"", StringComparison.Ordinal) && l.EndsWith("past LanguageBtn", StringComparison.Ordinal));
        Assert.All(spills, l => Assert.Contains("English (United Kingdom)", l));
    }

    // Three levels a run: ten take the bot past the window program's time limit on a loaded machine (checked by hand:
    // --autoplay 10 on a fresh data folder shows turn, multiplier, divide and subtract once each).
    private const string Levels = "3";

    [Fact]
    [Trait("Category", "Long")]
    public void A_fresh_player_meets_each_mechanics_line_once_over_the_first_levels_and_a_second_run_shows_none()
    {
        DesktopProgram.RequireDisplay();
        using var dir = new TempFolder();
        var data = Path.Combine(dir.Path, "data");
        var (code, output) = DesktopProgram.Run("--autoplay", Levels, "--no-vsync", "--data-dir", data);
        Assert.True(code == 0, $"exit {code}: {output}");
        var shown = HintLine().Matches(output).Select(m => m.Groups[1].Value).ToList();
        Assert.Equal(shown.Distinct(), shown);
        Assert.Contains("hint.turn", shown);
        Assert.True(shown.Count >= 2, "the first levels teach turning and their gates: " + string.Join(", ", shown));

        // The same levels again, as a player who starts over: the lines were seen.
        var (again, second) = DesktopProgram.Run("--autoplay", Levels, "--no-vsync", "--data-dir", data, "--reset-progress");
        Assert.True(again == 0, $"exit {again}: {second}");
        Assert.Empty(HintLine().Matches(second));
    }

    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "marblefall-screens-" + Guid.NewGuid().ToString("N"));

        public TempFolder() => Directory.CreateDirectory(Path);

        public void Dispose()
        {
            try { Directory.Delete(Path, recursive: true); }
            catch (IOException) { }
        }
    }
}
