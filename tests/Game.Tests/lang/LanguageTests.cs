/*
 * Checks the texts at three levels: the two tables against each other, the choice of language from
 * its sources, and the switch in a running game. The last part walks through the screens and
 * collects visible labels in the wrong language, with Offending doing the walk and its caller
 * saying what is wrong. The choice must also survive a restart, so two games are run one after the
 * other on the same data directory.
 */
using System.Text.RegularExpressions;
using Marblefall.Engine.Content;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Lang;
using Marblefall.Game.Screens;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Lang;

/// <summary>The text tables, the choice of language and a switch in a running game.</summary>
public sealed partial class LanguageTests
{
    /// <summary>
    /// Covers CJK punctuation, ideographs and full-width forms, so a full-width comma left in an
    /// English text is caught too.
    /// </summary>
    [GeneratedRegex(@"[\u3000-\u303f\u3400-\u9fff\uff00-\uffef]")]
    private static partial Regex ChineseCharacter();

    /// <summary>
    /// Matches plain places such as {0}; one with a format, such as {0:N0}, does not match.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    private static TextTable Table(Language language) => TextTable.Load(new ResourceLibrary(), language);

    [Fact]
    public void Both_tables_have_the_same_keys_and_the_same_number_places()
    {
        var chinese = Table(Language.Chinese).Entries;
        var english = Table(Language.English).Entries;
        Assert.NotEmpty(chinese);
        // Both key sets are sorted, so the order of entries in the files does not matter.
        Assert.Equal(chinese.Keys.Order(StringComparer.Ordinal), english.Keys.Order(StringComparer.Ordinal));
        foreach (var (key, text) in chinese)
        {
            Assert.Equal(Placeholders(text), Placeholders(english[key]));
            Assert.False(ChineseCharacter().IsMatch(english[key]), $"English text '{key}' has Chinese in it: {english[key]}");
        }
    }

    /// <summary>
    /// Sorting lets a translation put {1} before {0}, while repeats still count: two uses of {0}
    /// give "{0},{0}", which does not equal "{0}".
    /// </summary>
    private static string Placeholders(string text) => string.Join(",", Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    [Theory]
    [InlineData(null, null, null, Language.Chinese)] // headless: the game's own texts
    [InlineData(null, null, Language.English, Language.English)] // first start follows the system
    [InlineData("zh", null, Language.English, Language.Chinese)] // the player's choice beats the system
    [InlineData("en", Language.Chinese, null, Language.Chinese)] // --lang beats both, for the run
    [InlineData("fr", null, Language.English, Language.English)] // a damaged setting is ignored
    [InlineData(" EN ", null, null, Language.English)]
    public void The_language_is_the_runs_then_the_stored_then_the_systems(string? stored, Language? run, Language? system, Language expected)
    {
        using var game = new TestGame();
        // A null row leaves the preference unset, as on a first start.
        if (stored != null) game.World.Prefs.SetString(Texts.PreferenceKey, stored);
        var texts = Texts.Of(game.World);
        texts.RunLanguage = run;
        texts.SystemLanguage = system;
        // An unusable source passes the choice to the next one: "fr" falls through to the system's
        // English, and with no source left the result is Chinese. Spaces and letter case are
        // forgiven, so " EN " counts as English.
        Assert.Equal(expected, texts.Language);
    }

    [Fact]
    public void A_key_in_no_table_shows_as_itself_and_is_logged_once()
    {
        using var game = new TestGame();
        var texts = Texts.Of(game.World);
        Assert.Equal("no.such.key", texts["no.such.key"]);
        Assert.Equal("no.such.key", texts["no.such.key"]);
        // The key was asked for twice above, so one entry means that a label read again and again
        // does not flood the log.
        Assert.Single(game.Log.Entries, e => e.Message.Contains("no.such.key", StringComparison.Ordinal));
    }

    [Fact]
    public void The_settings_switch_changes_every_text_at_once_and_the_choice_outlives_the_run()
    {
        // Declared before both games, so it is disposed after them and the directory outlives
        // their use of it.
        using var data = new TempDirectory();
        // The block ends the first game before the second one opens the same data.
        using (var game = new TestGame(dataDirectory: data.Path).WithMainScene())
        {
            var english = Table(Language.English).Entries.Values.ToHashSet(StringComparer.Ordinal);
            var chinese = Table(Language.Chinese).Entries.Values.ToHashSet(StringComparer.Ordinal);
            // A text that stands in both tables says nothing about the language, so it is left
            // out. An entry with a number place is shown filled in and does not match its table
            // text here.
            Assert.Empty(Offending(game, ScreensOf(game.Manager), t => english.Contains(t) && !chinese.Contains(t)));

            game.Manager.settingsScreen.Owner.SetActive(true);
            game.Frame();
            Tap(game, game.Manager.settingsScreen.LanguageBtn);
            game.Frame();
            Assert.Equal(Language.English, Texts.Of(game.World).Language);
            Assert.Equal("en", game.World.Prefs.GetString(Texts.PreferenceKey));
            // What was on screen at the tap changed in the same frame: the menu under the dialog and the dialog.
            Assert.Equal("Level 1", game.Manager.mainScreen.GameTitle.Text);
            Assert.Equal("English", PopupParts.LabelOf(game.Manager.settingsScreen.LanguageBtn).Text);
            // This direction looks for the characters themselves, so it also catches filled-in
            // texts that a comparison with the table would miss.
            Assert.Empty(Offending(game, ScreensOf(game.Manager), t => ChineseCharacter().IsMatch(t)));

            Tap(game, game.Manager.settingsScreen.LanguageBtn);
            game.Frame();
            Assert.Empty(Offending(game, ScreensOf(game.Manager), t => english.Contains(t) && !chinese.Contains(t)));
            // The third tap ends on English. Stopping after the second would store Chinese, which
            // is also the result without any choice, and the restart would prove nothing.
            Tap(game, game.Manager.settingsScreen.LanguageBtn);
            game.World.Prefs.Save();
        }
        using var again = new TestGame(dataDirectory: data.Path).WithMainScene();
        Assert.Equal(Language.English, Texts.Of(again.World).Language);
        Assert.Equal("Level 1", again.Manager.mainScreen.GameTitle.Text);
    }

    // Every screen and dialog: the children of the main canvas.
    private static List<SceneObject> ScreensOf(GameManager m)
    {
        // Takes the main screen's parent as the canvas, so a screen hung elsewhere would not be
        // examined.
        var canvas = m.mainScreen.Owner.Parent!;
        var screens = new List<SceneObject>();
        for (var i = 0; i < canvas.Node.ChildCount; i++) screens.Add(canvas.Node.GetChild(i).Owner);
        return screens;
    }

    // Shows each screen over the menu in turn and lists "screen/label: text" for every visible text that matches.
    // The leaderboard's invented nicknames are names, in every script, not texts of the game.
    private static List<string> Offending(TestGame game, List<SceneObject> screens, Func<string, bool> wrong)
    {
        var found = new List<string>();
        var texts = new List<UIText>();
        foreach (var screen in screens)
        {
            // Remembered so that the screen goes back to its earlier state and does not cover the
            // next one.
            var wasActive = screen.ActiveSelf;
            screen.SetActive(true);
            game.Frame();
            texts.Clear();
            // Searches the whole world and not just this screen, so a fault in the menu beneath is
            // listed under the name of the screen being shown.
            game.World.FindComponents(texts);
            foreach (var t in texts)
            {
                // The && binds before the ||: a Nickname label is skipped only when it has no
                // LocalText, so one whose text comes from the tables is still checked.
                if (!t.IsActiveAndEnabled || t.Text.Length == 0 || t.Owner.Name == "Nickname" && t.Owner.GetComponent<LocalText>() == null) continue;
                if (wrong(t.Text)) found.Add($"{screen.Name}/{t.Owner.Name}: {t.Text}");
            }
            screen.SetActive(wasActive);
        }
        game.Frame();
        return found.Distinct().ToList();
    }

    private static void Tap(TestGame game, Component button)
    {
        // The tap enters the UI system at the button's place on its canvas instead of calling the
        // button's action. The button's owner needs a UIElement on a canvas.
        var element = button.Owner.GetComponent<UIElement>()!;
        UISystem.Of(game.World).Tap(element.Canvas!, element.CanvasPosition);
    }
}
