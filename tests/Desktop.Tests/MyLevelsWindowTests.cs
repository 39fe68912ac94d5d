using System.Numerics;
using Marblefall.Engine.Content;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Engine.Storage;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Editor;
using Marblefall.Game.Lang;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Screens;

namespace Marblefall.Desktop.Tests;

/// <summary>
/// "My levels" on the main screen, driven by the mouse: the list of the levels saved in the data folder, a broken
/// one answered with the checker's line on the list, none saved said so, and the chosen one played in a world of
/// its own that leaves the player's progress where it was.
/// </summary>
[Trait("Category", "Window")]
public sealed class MyLevelsWindowTests : IDisposable
{
    // The default window is 540 x 960: half the canvas, so a canvas unit is half a pixel.
    private const float Scale = 0.5f;
    private static readonly Vector2 CanvasCentre = Canvas.ReferenceSize / 2f;
    private static readonly Vector2 MyLevelsButton = MainScreenBuilder.MyLevelsOffset;
    // Level 1: from the second level on the main screen may open with a skin offer over it.
    private const int PlayersLevel = 1;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "marblefall-mylevels-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    private static readonly TextTable Chinese = TextTable.Load(new ResourceLibrary(), Language.Chinese);

    private static readonly TextTable English = TextTable.Load(new ResourceLibrary(), Language.English);

    private static string Zh(string key) => Chinese.TryGet(key, out var text) ? text : throw new KeyNotFoundException(key);

    private static string En(string key) => English.TryGet(key, out var text) ? text : throw new KeyNotFoundException(key);

    private string Data => Path.Combine(dir, "data");

    private static Vector2 Row(int row) => CanvasCentre + MyLevelsScreenBuilder.RowAt(row);

    private static FingerScript Tap(FingerScript script, Vector2 canvas) => script.Press(canvas * Scale).Wait(2).Release().Wait(20);

    /// <summary>A shipped level with its amount to fill changed, so its counter tells it from the game's own level 1.</summary>
    private void SaveLevel(string name, int completeAmount)
    {
        var shipped = LevelLibrary.Load(new ResourceLibrary()).Levels["main-01"];
        shipped.CompleteAmount = completeAmount;
        Directory.CreateDirectory(EditorFiles.MyLevels(Data));
        File.WriteAllText(Path.Combine(EditorFiles.MyLevels(Data), name + ".json"), LevelFileWriter.Write(shipped));
    }

    /// <summary>
    /// A level made in the editor that a player finishes without touching it: one maze whose wide opening at the
    /// bottom pours the start balls into the bucket below; what a headless play of it fills is checked first.
    /// </summary>
    private void SavePouring(string name)
    {
        var doc = new EditorDocument(name, EditorDocument.Empty());
        Assert.True(doc.Place(EditorTool.Maze, new Vector2(0, 1.2f)));
        doc.Select(new PieceRef(PieceKind.Opening, 0, 0));
        Assert.True(doc.StepProperty("Width", 60));
        var level = doc.Level;
        level.CompleteAmount = 3;
        level.PerfectAmount = 8;
        var untouched = Marblefall.Automation.Replay.LevelReplay.Run(name, level, false, new FingerScript().Wait(60 * 20).Frames);
        Assert.True(untouched.Stars >= 1, $"the pouring level fills {untouched.Filled} of {level.CompleteAmount} untouched");
        Directory.CreateDirectory(EditorFiles.MyLevels(Data));
        File.WriteAllText(Path.Combine(EditorFiles.MyLevels(Data), name + ".json"), LevelFileWriter.Write(level));
    }

    private void SaveBroken(string name, string text)
    {
        Directory.CreateDirectory(EditorFiles.MyLevels(Data));
        File.WriteAllText(Path.Combine(EditorFiles.MyLevels(Data), name + ".json"), text);
    }

    private string Log() => File.ReadAllText(Path.Combine(Data, Product.LogFileName));

    private (string[] Texts, PreferenceStore Prefs) Run(FingerScript script, string language = "zh")
    {
        DesktopProgram.RequireDisplay();
        Directory.CreateDirectory(Data);
        var input = Path.Combine(dir, "input.finger");
        FingerRecording.Save(input, script.Frames);
        var shot = Path.Combine(dir, "shot.png");
        var (code, output) = DesktopProgram.Run("--data-dir", Data, "--input", input, "--screenshot", shot, "--frames", "10", "--no-vsync", "--lang", language);
        Assert.True(code == 0, $"exit {code}: {output}");
        var texts = new ScreenShot(new Picture(shot), File.ReadAllText(shot + ".probe.json"), output).Texts.ToArray();
        return (texts, new PreferenceStore(Path.Combine(Data, "prefs.json"), readOnly: true));
    }

    private static FingerScript OpenList() => Tap(new FingerScript().Wait(60), MyLevelsButton).Wait(10);

    [Fact]
    public void The_list_names_the_saved_levels_and_a_broken_one_gets_the_checkers_line_while_the_list_stays_up()
    {
        SaveLevel("tower", 9);
        SaveBroken("a-broken", """{ "StartBallsAmount": "many" }""");
        File.WriteAllText(Path.Combine(EditorFiles.MyLevels(Data), "notes.txt"), "not a level");

        var (texts, prefs) = Run(Tap(OpenList(), Row(0)));

        Assert.Contains(Zh("mylevels.heading"), texts);
        Assert.Contains("a-broken", texts);
        Assert.Contains("tower", texts);
        Assert.DoesNotContain("notes", texts);
        var message = Assert.Single(texts, t => t.StartsWith(Zh("mylevels.broken"), StringComparison.Ordinal));
        Assert.Contains("a-broken.json", message);
        Assert.Contains("My levels: Level file 'a-broken.json' skipped: StartBallsAmount", Log());
        Assert.Equal(PlayersLevel, prefs.GetInt(ProgressKeys.CurrentLevel, PlayersLevel));
    }

    [Fact]
    public void With_no_level_saved_the_list_says_so()
    {
        var (texts, _) = Run(OpenList());

        Assert.Contains(Zh("mylevels.none"), texts);
        Assert.DoesNotContain(texts, t => t == "a-broken" || t == "tower");
    }

    [Fact]
    public void The_chosen_level_plays_in_a_world_of_its_own_in_the_players_language_and_the_players_progress_stays()
    {
        SaveLevel("tower", 9);

        var (texts, prefs) = Run(Tap(OpenList(), Row(0)).Wait(90), language: "en");

        Assert.Contains("My levels: playing tower", Log());
        // In play: the list and the main screen's call to play are gone, the in-level screen is up, in English too.
        Assert.DoesNotContain(En("mylevels.heading"), texts);
        Assert.DoesNotContain(En("menu.start"), texts);
        Assert.Contains(En("level.name").Replace("{0}", "1", StringComparison.Ordinal), texts);
        Assert.Equal(PlayersLevel, prefs.GetInt(ProgressKeys.CurrentLevel, PlayersLevel));
    }

    // Finished as a player finishes a level, by the keys: the level fills untouched, and Space presses the main
    // button of the complete screen, the score screen and the skin's progress (the next level), which ends the made
    // level: the game's main screen is back, its call to play up, the player's progress where it was.
    [Fact]
    public void A_made_level_finished_with_the_keys_goes_back_to_the_main_screen()
    {
        SavePouring("tower");
        var script = Tap(OpenList(), Row(0)).Wait(60 * 25);
        for (var i = 0; i < 3; i++) script.Press(FrameKeys.MainButton).Wait(150);

        var (texts, prefs) = Run(script, language: "en");

        Assert.Contains("My levels: playing tower", Log());
        Assert.Contains(En("menu.start"), texts);
        Assert.Contains(En("level.name").Replace("{0}", "1", StringComparison.Ordinal), texts);
        Assert.Equal(PlayersLevel, prefs.GetInt(ProgressKeys.CurrentLevel, PlayersLevel));
    }
}
