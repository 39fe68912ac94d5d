using System.CommandLine;
using Marblefall.Game.Levels;

namespace Marblefall.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public string? DataDirectory { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Frames drawn before the screenshot is taken and the program exits.</summary>
    public int Frames { get; init; } = 3;
    public string? RecordPath { get; init; }
    public string? InputPath { get; init; }
    public bool Sample { get; init; }
    /// <summary>Shows the interface test-bed: elements animated by the UI kit.</summary>
    public bool UiDemo { get; init; }
    /// <summary>Balls of the sample scene.</summary>
    public int Balls { get; init; } = 200;
    public bool NoVsync { get; init; }
    /// <summary>Prints the frames per second of the run at exit (for the benchmarks).</summary>
    public bool ReportFps { get; init; }
    /// <summary>Equal lit meshes (the balls) go in one instanced call per mesh and material; measured faster here.</summary>
    public bool Instanced { get; init; } = true;
    /// <summary>On software GL the next frame's tick runs while the last frame is filled in; off, each frame is shown before the next tick.</summary>
    public bool Overlap { get; init; } = true;
    /// <summary>The sample's balls stay where they start, without physics: drawing alone is measured.</summary>
    public bool Still { get; init; }
    /// <summary>Starts with the frame-rate label shown (F3 toggles it).</summary>
    public bool ShowFps { get; init; }
    /// <summary>Draw the contact sheet of the game's whole look to this PNG and exit.</summary>
    public string? ArtSheetPath { get; init; }
    /// <summary>Starts with this level built; the stored progress is left alone and nothing is saved.</summary>
    public int? Level { get; init; }
    /// <summary>Writes a picture of every level file into this folder, named after the file, and exits.</summary>
    public string? ShootLevelsPath { get; init; }
    /// <summary>Dresses every level in this theme (by name) instead of the one its number picks.</summary>
    public string? Theme { get; init; }
    /// <summary>The player bot plays this many levels, then the program exits; 0 plays on until closed; null: the player plays.</summary>
    public int? Autoplay { get; init; }
    /// <summary>Plays this shipped level with its recorded input, then exits.</summary>
    public string? ReplayLevel { get; init; }
    /// <summary>Prints the milliseconds from process start to the first drawn frame of the main screen, then exits.</summary>
    public bool ReportStartup { get; init; }
    /// <summary>Clears the stored progress, after printing what is removed, before the game starts.</summary>
    public bool ResetProgress { get; init; }
    /// <summary>The game's log lines, Raylib's and the sound library's on the console too, not only in the log file.</summary>
    public bool Verbose { get; init; }
    /// <summary>Opens the level editor; <see cref="Edit"/> names what it opens (null: a new level).</summary>
    public bool EditRequested { get; init; }
    /// <summary>A shipped level's name, one of the player's levels, or a level file's path, for the editor.</summary>
    public string? Edit { get; init; }
    /// <summary>The editor saves into the checkout's level content instead of the data folder (for designers).</summary>
    public bool IntoContent { get; init; }
    /// <summary>Plays this level file (or one of the player's levels by name) as the game plays a level.</summary>
    public string? PlayFile { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>
    /// Parses <paramref name="args"/> and runs <paramref name="run"/> with the result. --help prints the options;
    /// an unknown or malformed option prints what was wrong and returns non-zero without running.
    /// </summary>
    public static int Parse(string[] args, Func<DesktopOptions, int> run, TextWriter? output = null, TextWriter? error = null)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Directory for preferences and save games", HelpName = "DIR" };
        var screenshot = new Option<string?>("--screenshot") { Description = "Draw --frames frames, save the picture as PNG to PATH and exit", HelpName = "PATH" };
        var frames = new Option<int>("--frames") { Description = "Frames to draw before the screenshot", DefaultValueFactory = _ => 3, HelpName = "N" };
        var record = new Option<string?>("--record") { Description = "Record the finger's input of this session to FILE", HelpName = "FILE" };
        var input = new Option<string?>("--input") { Description = "Replay the finger's input from FILE, frame by frame; with --level N, from the level's start with play begun, as the level checks replay it", HelpName = "FILE" };
        var sample = new Option<bool>("--sample") { Description = "Show the engine sample scene: a maze the mouse turns and falling balls" };
        var uiDemo = new Option<bool>("--ui-demo") { Description = "Show the interface test-bed: elements sliding, fading, filling, zooming and turning in" };
        var balls = new Option<int>("--balls") { Description = "Balls in the sample scene", DefaultValueFactory = _ => 200, HelpName = "N" };
        var noVsync = new Option<bool>("--no-vsync") { Description = "Draw as fast as possible" };
        var reportFps = new Option<bool>("--report-fps") { Description = "Print the frames per second at exit" };
        var noInstancing = new Option<bool>("--no-instancing") { Description = "Draw every ball with its own call instead of instancing" };
        var noOverlap = new Option<bool>("--no-overlap") { Description = "Show each frame before the next tick starts (on software GL the tick otherwise runs while the last frame is filled in)" };
        var still = new Option<bool>("--still") { Description = "Keep the sample's balls where they start (no physics), to measure drawing alone" };
        var showFps = new Option<bool>("--show-fps") { Description = "Show the frame rate (F3 toggles it)" };
        var artSheet = new Option<string?>("--art-sheet") { Description = "Draw every theme, skin, gate, ball, prop and sprite into one picture at PATH and exit", HelpName = "PATH" };
        var level = new Option<int?>("--level") { Description = "Start with level N built; the stored progress is left alone and nothing is saved", HelpName = "N" };
        var shootLevels = new Option<string?>("--shoot-levels") { Description = "Write a picture of every level file into DIR, named after the file, and exit", HelpName = "DIR" };
        var theme = new Option<string?>("--theme") { Description = "Dress every level in the theme NAME (Original, Meadow, Sunset, Lagoon, Candy)", HelpName = "NAME" };
        var autoplay = new Option<int?>("--autoplay") { Description = "The player bot plays N levels (no N: until the window closes)", HelpName = "N", Arity = ArgumentArity.ZeroOrOne };
        var replayLevel = new Option<string?>("--replay-level") { Description = "Play the shipped level NAME with the input recorded beside it, then exit", HelpName = "NAME" };
        var reportStartup = new Option<bool>("--report-startup") { Description = "Print the milliseconds from start to the first drawn main screen, then exit" };
        var resetProgress = new Option<bool>("--reset-progress") { Description = "Clear the stored progress (printing what is removed), then start" };
        var size = new Option<string?>("--size") { Description = "Window size in pixels", HelpName = "WxH" };
        var edit = new Option<string?>("--edit") { Description = "Open the level editor on a shipped level NAME, one of your levels, a level file (PATH.json), or a new level", HelpName = "NAME", Arity = ArgumentArity.ZeroOrOne };
        var intoContent = new Option<bool>("--into-content") { Description = "With --edit in a checkout: save into src/Game/content/Levels instead of your data folder" };
        var play = new Option<string?>("--play") { Description = "Play a level file (PATH.json), or one of your levels by NAME, as the game plays a level", HelpName = "FILE" };
        var verbose = new Option<bool>("--verbose") { Description = "Print the game's log lines (and Raylib's and the sound library's) on the console too" };

        frames.Validators.Add(r =>
        {
            if (IntToken(r) is < 1) r.AddError("--frames must be at least 1.");
        });
        balls.Validators.Add(r =>
        {
            if (IntToken(r) is < 0 or > 5000) r.AddError("--balls must be between 0 and 5000.");
        });
        level.Validators.Add(r =>
        {
            if (IntToken(r) is < 1) r.AddError("--level must be at least 1.");
        });
        autoplay.Validators.Add(r =>
        {
            if (IntToken(r) is < 1) r.AddError("--autoplay must be at least 1 level.");
        });
        size.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && ParseSize(r.Tokens[0].Value) == null)
                r.AddError($"--size must look like 540x960, each side from {MinSide} to {MaxSide} pixels.");
        });
        // An empty value would quietly fall back to the default folder: the run would save where it was told not to.
        dataDir.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && string.IsNullOrWhiteSpace(r.Tokens[0].Value)) r.AddError("--data-dir needs a folder; it cannot be empty.");
        });

        var root = new RootCommand("Marblefall: turn the maze, lead the balls into the bucket.\n" + DesktopKeys.Help + "\n" +
            "The log is written to " + QuietConsole.LogFilePlace() + " (with --data-dir DIR: DIR/" + Engine.Diagnostics.Log.FileName + "); the console shows only warnings and errors unless --verbose.")
        {
            dataDir, screenshot, frames, record, input, sample, uiDemo, balls, noVsync, reportFps, noInstancing, noOverlap, still, showFps, artSheet, level, shootLevels, theme, autoplay, replayLevel, reportStartup, resetProgress, size, verbose, edit, intoContent, play,
        };
        var exitCode = 0;
        root.SetAction(result =>
        {
            var (w, h) = ParseSize(result.GetValue(size)) ?? (540, 960);
            exitCode = run(new DesktopOptions
            {
                DataDirectory = result.GetValue(dataDir),
                ScreenshotPath = result.GetValue(screenshot),
                Frames = result.GetValue(frames),
                RecordPath = result.GetValue(record),
                InputPath = result.GetValue(input),
                Sample = result.GetValue(sample),
                UiDemo = result.GetValue(uiDemo),
                Balls = result.GetValue(balls),
                NoVsync = result.GetValue(noVsync),
                ReportFps = result.GetValue(reportFps),
                Instanced = !result.GetValue(noInstancing),
                Overlap = !result.GetValue(noOverlap),
                ShowFps = result.GetValue(showFps),
                Still = result.GetValue(still),
                ArtSheetPath = result.GetValue(artSheet),
                Level = result.GetValue(level),
                ShootLevelsPath = result.GetValue(shootLevels),
                Theme = result.GetValue(theme),
                Autoplay = result.GetResult(autoplay) == null ? null : result.GetValue(autoplay) ?? 0,
                ReplayLevel = result.GetValue(replayLevel),
                ReportStartup = result.GetValue(reportStartup),
                ResetProgress = result.GetValue(resetProgress),
                Verbose = result.GetValue(verbose),
                EditRequested = result.GetResult(edit) != null,
                Edit = result.GetValue(edit),
                IntoContent = result.GetValue(intoContent),
                PlayFile = result.GetValue(play),
                Width = w,
                Height = h,
            });
            return exitCode;
        });
        var parsed = root.Parse(args);
        var config = new InvocationConfiguration();
        if (output != null) config.Output = output;
        if (error != null) config.Error = error;
        return parsed.Invoke(config);
    }

    // The option's number, or null when it is absent or not a number (the parser reports that itself).
    private static int? IntToken(System.CommandLine.Parsing.OptionResult r) =>
        r.Tokens.Count > 0 && int.TryParse(r.Tokens[0].Value, out var n) ? n : null;

    private const int MinSide = 64;
    private const int MaxSide = 8192;

    private static (int, int)? ParseSize(string? text)
    {
        if (text == null) return (540, 960);
        var parts = text.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w is >= MinSide and <= MaxSide && h is >= MinSide and <= MaxSide)
            return (w, h);
        return null;
    }
}
