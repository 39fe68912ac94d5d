using System.Numerics;
using System.Text.Json;
using Marblefall.Automation.Replay;
using Marblefall.Desktop.Editor;
using Marblefall.Engine.Input;
using Marblefall.Game.Editor;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Desktop.Tests;

/// <summary>
/// The level editor in the window, driven by the mouse from a recorded input: a level made from empty (a maze, a
/// gate and a chain), undone and redone, played and saved, then opened again and saved to the same bytes; and a
/// broken edit marked with the checker's words.
/// </summary>
[Trait("Category", "Window")]
public sealed class EditorWindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "marblefall-editor-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
    }

    /// <summary>Clicks in window pixels (y down, as the editor's layout counts), turned into the recording's y up.</summary>
    private sealed class Clicks
    {
        private readonly FingerScript script = new(1f / 30f);
        private readonly EditorController layout;
        private readonly int width;
        private readonly int height;

        public Clicks(int width = Width, int height = Height)
        {
            (this.width, this.height) = (width, height);
            layout = new EditorController(new EditorDocument("x", EditorDocument.Empty()), "");
            layout.Resize(width, height, fit: true);
        }

        public string Size => $"{width}x{height}";

        public IReadOnlyList<FingerFrame> Frames => script.Frames;

        public Clicks At(Vector2 pixel)
        {
            script.Wait(2).Press(new Vector2(pixel.X, height - pixel.Y)).Wait(2).Release().Wait(2);
            return this;
        }

        public Clicks Button(EditorButton button) => At(layout.Layout.Button(button).Centre);

        /// <summary>A click on the level at a world point, as the editor shows a new level.</summary>
        public Clicks World(float x, float y) => At(layout.View.ToScreen(new Vector2(x, y)));

        public Clicks Drag(Vector2 fromWorld, Vector2 toWorld)
        {
            var from = layout.View.ToScreen(fromWorld);
            var to = layout.View.ToScreen(toWorld);
            script.Wait(2).Press(new Vector2(from.X, height - from.Y)).DragTo(new Vector2(to.X, height - to.Y), 10).Release().Wait(2);
            return this;
        }

        /// <summary>
        /// A finger dragged across the played level, as a player turns the maze, in the pixels (y down) of the frame
        /// the level is played in: the window's pixels at 540 x 960, its middle in a window of another shape.
        /// </summary>
        public Clicks Sweep(Vector2 from, Vector2 to, int frames)
        {
            var frame = PlayFrame.In(width, height);
            var a = frame.ToWindow(new Vector2(from.X, PlayFrame.FrameHeight - from.Y));
            var b = frame.ToWindow(new Vector2(to.X, PlayFrame.FrameHeight - to.Y));
            script.Press(new Vector2(a.X, height - a.Y)).DragTo(new Vector2(b.X, height - b.Y), frames).Release();
            return this;
        }

        /// <summary>Rocks the maze to and fro three times, as the level checks' kept plays of a made level do.</summary>
        public Clicks Rock()
        {
            for (var i = 0; i < 3; i++)
                Sweep(new Vector2(480, 420), new Vector2(480, 260), 15).Wait(15).Sweep(new Vector2(480, 260), new Vector2(480, 580), 25).Wait(15);
            return this;
        }

        public Clicks Wait(int frames)
        {
            script.Wait(frames);
            return this;
        }

        /// <summary>A key of the recorded input (Escape is the back key), pressed for one frame.</summary>
        public Clicks Key(FrameKeys keys)
        {
            script.Press(keys).Wait(5);
            return this;
        }

        public Clicks SaveAndClose() => At(layout.Layout.CloseQuestion().Save.Centre);

        public Clicks BackFromPlay() => At(EditorLayout.PlayBack(width).Centre);

        public Clicks KeepFromPlay() => At(EditorLayout.PlayKeep(width).Centre);
    }

    private (JsonElement Probe, string Log) Run(Clicks clicks, params string[] more)
    {
        DesktopProgram.RequireDisplay();
        Directory.CreateDirectory(dir);
        var input = Path.Combine(dir, "input.finger");
        FingerRecording.Save(input, clicks.Frames);
        var shot = Path.Combine(dir, "editor.png");
        var args = new List<string> { "--input", input, "--screenshot", shot, "--data-dir", Path.Combine(dir, "data"), "--size", clicks.Size };
        if (!more.Contains("--frames")) args.AddRange(["--frames", "1"]);
        args.AddRange(more);
        var (code, log) = DesktopProgram.Run(args.ToArray());
        Assert.True(code == 0, log);
        return (JsonDocument.Parse(File.ReadAllText(shot + ".editor.json")).RootElement, log);
    }

    [Fact]
    public void A_level_made_by_mouse_from_empty_plays_saves_and_opens_again_as_the_same_file()
    {
        var clicks = new Clicks()
            .Button(EditorButton.Maze).World(0, 1.2f)
            .Button(EditorButton.Multiplier).World(0, 0.5f)
            .Button(EditorButton.Chain).World(0, -0.8f)
            .Button(EditorButton.Undo).Button(EditorButton.Undo).Button(EditorButton.Redo).Button(EditorButton.Redo)
            .Button(EditorButton.Play).Wait(90).BackFromPlay()
            .Button(EditorButton.Save);
        var (probe, log) = Run(clicks, "--edit");
        Assert.Equal("Editing", probe.GetProperty("Mode").GetString());
        Assert.Equal(1, probe.GetProperty("Plays").GetInt32());
        Assert.Empty(probe.GetProperty("Problems").EnumerateArray());
        var saved = Path.Combine(dir, "data", EditorFiles.MyLevelsFolder, "my-level-1.json");
        Assert.Equal(saved, probe.GetProperty("SavedPath").GetString());
        var text = File.ReadAllText(saved);
        var level = LevelFileReader.Read(text, out var problem);
        Assert.True(problem == null, problem?.Describe(saved) + "\n" + log);
        Assert.Equal(text, LevelFileWriter.Write(level!));
        Assert.Single(level!.Mazes[0].Multipliers);
        Assert.Single(level.Mazes[0].Chains);

        // Opened again by its path and saved untouched: the same bytes.
        var before = File.GetLastWriteTimeUtc(saved);
        (probe, log) = Run(new Clicks().Button(EditorButton.Save), "--edit", saved);
        Assert.False(probe.GetProperty("Unsaved").GetBoolean(), log);
        Assert.Equal(text, File.ReadAllText(saved));
        Assert.True(File.GetLastWriteTimeUtc(saved) >= before);
    }

    [Fact]
    public void A_gate_dragged_out_of_its_maze_is_marked_with_the_checkers_words()
    {
        var clicks = new Clicks()
            .Button(EditorButton.Maze).World(0, 1.2f)
            .Button(EditorButton.Multiplier).World(0, 0.5f)
            .Drag(new Vector2(0, 0.5f), new Vector2(3.2f, 0.5f));
        var (probe, log) = Run(clicks, "--edit", "broken-gate");
        var problems = probe.GetProperty("Problems").EnumerateArray().Select(p => p.GetString()).ToList();
        Assert.True(problems.Count == 1, string.Join("\n", problems) + log);
        Assert.Contains("Mazes[0].Multipliers[0].At: the gate lies outside the maze", problems[0]);
        Assert.Equal("Mazes[0].Multipliers[0]", probe.GetProperty("Selected").GetString());
        // Nothing was saved: a player's edit stays in the editor until saved.
        Assert.False(Directory.Exists(Path.Combine(dir, "data", EditorFiles.MyLevelsFolder)));
    }

    [Fact]
    public void A_level_made_from_empty_and_played_in_the_editor_passes_the_level_checks_with_its_kept_play()
    {
        // A maze, a doubling gate and a chain lock, played by rocking the maze to and fro, that play kept and saved.
        var clicks = new Clicks()
            .Button(EditorButton.Maze).World(0, 1.2f)
            .Button(EditorButton.Multiplier).World(0, 0.5f)
            .Button(EditorButton.Chain).World(0, -0.8f)
            .Button(EditorButton.Play).Wait(60).Rock().Wait(240).KeepFromPlay()
            .Button(EditorButton.Save);
        var (probe, log) = Run(clicks, "--edit", "made-in-editor");
        var saved = Path.Combine(dir, "data", EditorFiles.MyLevelsFolder, "made-in-editor.json");
        Assert.True(File.Exists(saved), probe.ToString() + log);
        var level = LevelFileReader.Read(File.ReadAllText(saved), out var problem);
        Assert.True(problem == null, problem?.Describe(saved));
        Assert.Empty(LevelClearance.TightSpots(level!));
        var recording = FingerRecording.Load(Path.ChangeExtension(saved, LevelLibrary.RecordingExtension));
        var result = LevelReplay.Run("made-in-editor", level!, false, recording);
        Assert.True(result.Stars >= 1, $"filled {result.Filled} of {result.Complete}");
        Assert.Equal(0, result.Escaped);
        Assert.InRange(result.PeakBalls, 1, 300);
    }

    // The play in a wide window runs in the checks' frame, so its kept recording, replayed headless as the checks
    // replay it, fills the bucket with as many balls as the play in the window did.
    [Fact]
    public void A_play_kept_in_a_wide_window_replays_headless_as_it_played()
    {
        var clicks = new Clicks(1280, 800)
            .Button(EditorButton.Maze).World(0, 1.2f)
            .Button(EditorButton.Multiplier).World(0, 0.5f)
            .Button(EditorButton.Chain).World(0, -0.8f)
            .Button(EditorButton.Play).Wait(60).Rock().Wait(240).KeepFromPlay().Button(EditorButton.Save);
        var (probe, log) = Run(clicks, "--edit", "wide");
        var saved = Path.Combine(dir, "data", EditorFiles.MyLevelsFolder, "wide.json");
        Assert.True(File.Exists(saved), probe.ToString() + log);
        var level = LevelFileReader.Read(File.ReadAllText(saved), out _)!;
        var recording = FingerRecording.Load(Path.ChangeExtension(saved, LevelLibrary.RecordingExtension));
        Assert.All(recording, f => Assert.True(f.Position.X <= PlayFrame.FrameWidth && f.Position.Y is >= 0 and <= 960, $"{f.Position} lies outside the checks' frame"));
        var filled = probe.GetProperty("LastPlayFilled").GetInt32();
        Assert.True(filled > 0, "the play in the window filled nothing: " + log);
        Assert.Equal(filled, LevelReplay.Run("wide", level, false, recording).Filled);
    }

    // A steady frame of the editor (a piece selected with its handles and property rows, its problem marked where it
    // is, the key list up) draws every text from labels made when they changed: nothing allocated over 250 frames,
    // but for the runtime's cast-cache growth the window's frame test allows too.
    [Fact]
    public void A_steady_frame_of_the_editor_allocates_nothing()
    {
        var clicks = new Clicks()
            .Button(EditorButton.Maze).World(0, 1.2f)
            .Button(EditorButton.Multiplier).World(0, 0.5f)
            .Drag(new Vector2(0, 0.5f), new Vector2(3.2f, 0.5f))
            .Button(EditorButton.Keys).Wait(330);
        // Timed from frame 80 (a third of --frames), after the last click.
        var (probe, log) = Run(clicks, "--edit", "steady", "--report-fps", "--frames", "240", "--no-vsync");
        Assert.Single(probe.GetProperty("Problems").EnumerateArray());
        var match = System.Text.RegularExpressions.Regex.Match(log, @"alloc-outside-frames: (?<frames>\d+) of (?<of>\d+) \(largest (?<largest>\d+) bytes\)");
        Assert.True(match.Success, "no allocation line: " + log);
        Assert.True(Number(match, "of") >= 250, match.Value);
        Assert.True(Number(match, "frames") <= 2 && Number(match, "largest") <= 100 * 1024, "the editor's frame allocates: " + match.Value);
    }

    // Escape by the keys: out of a play back to the edits, then over an unsaved edit the close question up, down
    // again and up, and its "save and close" saves and closes the window before the recording ends. One Escape that
    // missed would shift the rest: the last click would find no question and the window would stay open.
    [Fact]
    public void Escape_leaves_a_play_and_asks_before_closing_over_an_unsaved_edit()
    {
        var clicks = new Clicks()
            .Button(EditorButton.Maze).World(0, 1.2f)
            .Button(EditorButton.Play).Wait(30)
            .Key(FrameKeys.Back).Key(FrameKeys.Back).Key(FrameKeys.Back).Key(FrameKeys.Back)
            .SaveAndClose().Wait(60);
        DesktopProgram.RequireDisplay();
        Directory.CreateDirectory(dir);
        var input = Path.Combine(dir, "input.finger");
        FingerRecording.Save(input, clicks.Frames);
        var shot = Path.Combine(dir, "editor.png");
        var (code, log) = DesktopProgram.Run("--input", input, "--screenshot", shot, "--frames", "1", "--data-dir", Path.Combine(dir, "data"), "--size", clicks.Size, "--edit", "escape");
        Assert.True(code == 0, log);
        Assert.False(File.Exists(shot), "the editor stayed open to the end of the recording: an Escape missed");
        Assert.True(File.Exists(Path.Combine(dir, "data", EditorFiles.MyLevelsFolder, "escape.json")), log);
    }

    private static long Number(System.Text.RegularExpressions.Match match, string group) => long.Parse(match.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture);
}
