/*
 * Declares the command line and turns a parsed one into DesktopOptions. Root attaches the checks
 * and lists the options for the parser; the checks run as part of parsing and report errors there,
 * and Read then fetches the values. The option fields are also the keys by which Read finds its
 * values, so Root and Read must be called on the same instance. ParseSize serves both the check
 * and the reading, so both accept the same sizes.
 */
using Marblefall.Desktop.Rendering;
using System.CommandLine;
using System.CommandLine.Parsing;
using Marblefall.Engine.Core;
using Marblefall.Game.Lang;

namespace Marblefall.Desktop;

/// <summary>The window's command line: every option with its help and its checks, read into <see cref="DesktopOptions"/>.</summary>
internal sealed class DesktopCommand
{
    /// <summary>
    /// Both limits are inclusive and are used by ParseSize as well as by the error text, so
    /// changing them here keeps the two in step.
    /// </summary>
    private const int MinSide = 64;
    private const int MaxSide = 8192;

    private readonly Option<string?> dataDir = new("--data-dir") { Description = "Directory for preferences and save games", HelpName = "DIR" };
    private readonly Option<string?> screenshot = new("--screenshot") { Description = "Draw --frames frames, save the picture as PNG to PATH and exit", HelpName = "PATH" };
    /// <summary>
    /// With the default, --screenshot alone draws three frames before the picture is saved.
    /// </summary>
    private readonly Option<int> frames = new("--frames") { Description = "Frames to draw before the screenshot", DefaultValueFactory = _ => 3, HelpName = "N" };
    private readonly Option<string?> shots = new("--shots") { Description = "Save the frame on screen into DIR every --shot-every frames (with a replayed input, up to its last frame, then exit)", HelpName = "DIR" };
    /// <summary>
    /// At the usual target of 60 frames a second the default of 30 gives about two pictures a
    /// second.
    /// </summary>
    private readonly Option<int> shotEvery = new("--shot-every") { Description = "Frames between two --shots pictures", DefaultValueFactory = _ => 30, HelpName = "N" };
    private readonly Option<string?> record = new("--record") { Description = "Record the finger's input of this session to FILE", HelpName = "FILE" };
    private readonly Option<string?> input = new("--input") { Description = "Replay the finger's input from FILE, frame by frame; with --level N, from the level's start with play begun, as the level checks replay it", HelpName = "FILE" };
    private readonly Option<bool> sample = new("--sample") { Description = "Show the engine sample scene: a maze the mouse turns and falling balls" };
    private readonly Option<bool> uiDemo = new("--ui-demo") { Description = "Show the interface test-bed: elements sliding, fading, filling, zooming and turning in" };
    /// <summary>
    /// The default has to stay within the 0 to 5000 that AddChecks allows.
    /// </summary>
    private readonly Option<int> balls = new("--balls") { Description = "Balls in the sample scene", DefaultValueFactory = _ => 200, HelpName = "N" };
    private readonly Option<bool> noVsync = new("--no-vsync") { Description = "Draw as fast as possible" };
    private readonly Option<bool> reportFps = new("--report-fps") { Description = "Print the frames per second at exit" };
    /// <summary>
    /// This switch and --no-overlap are phrased as negatives for the user; Read turns them round
    /// into Instanced and Overlap, which are therefore true when nothing is given.
    /// </summary>
    private readonly Option<bool> noInstancing = new("--no-instancing") { Description = "Draw every ball with its own call instead of instancing" };
    private readonly Option<bool> noOverlap = new("--no-overlap") { Description = "Show each frame before the next tick starts (on software GL the tick otherwise runs while the last frame is filled in)" };
    private readonly Option<bool> still = new("--still") { Description = "Keep the sample's balls where they start (no physics), to measure drawing alone" };
    private readonly Option<bool> showFps = new("--show-fps") { Description = "Show the frame rate (F3 toggles it)" };
    private readonly Option<string?> artSheet = new("--art-sheet") { Description = "Draw every theme, skin, gate, ball, prop and sprite into one picture at PATH and exit", HelpName = "PATH" };
    /// <summary>
    /// Nullable, so that an absent option stays null and cannot be mistaken for a level number.
    /// </summary>
    private readonly Option<int?> level = new("--level") { Description = "Start with level N built; the stored progress is left alone and nothing is saved", HelpName = "N" };
    private readonly Option<string?> shootLevels = new("--shoot-levels") { Description = "Write a picture of every level file into DIR, named after the file, and exit", HelpName = "DIR" };
    private readonly Option<bool> startsOnly = new("--starts-only") { Description = "With --shoot-levels: only each level's start picture, not the busiest moment of its recording" };
    /// <summary>
    /// No check in AddChecks looks at the name; Read passes it on as typed.
    /// </summary>
    private readonly Option<string?> theme = new("--theme") { Description = "Dress every level in the theme NAME (Original, Meadow, Sunset, Lagoon, Candy)", HelpName = "NAME" };
    /// <summary>
    /// The number may be left out. A bare --autoplay has no value, and Read turns that into 0,
    /// which the Autoplay class takes as no limit.
    /// </summary>
    private readonly Option<int?> autoplay = new("--autoplay") { Description = "The player bot plays N levels (no N: until the window closes)", HelpName = "N", Arity = ArgumentArity.ZeroOrOne };
    private readonly Option<string?> replayLevel = new("--replay-level") { Description = "Play the shipped level NAME with the input recorded beside it, then exit", HelpName = "NAME" };
    private readonly Option<bool> reportStartup = new("--report-startup") { Description = "Print the milliseconds from start to the first drawn main screen, then exit" };
    private readonly Option<bool> resetProgress = new("--reset-progress") { Description = "Clear the stored progress (printing what is removed), then start" };
    /// <summary>
    /// Kept as text because it holds two numbers; ParseSize takes it apart, once for the check and
    /// again in Read.
    /// </summary>
    private readonly Option<string?> size = new("--size") { Description = "Window size in pixels", HelpName = "WxH" };
    /// <summary>
    /// The name may be left out as well. Absent and bare both give a null value, so Read also
    /// records whether the option was there at all.
    /// </summary>
    private readonly Option<string?> edit = new("--edit") { Description = "Open the level editor on a shipped level NAME, one of your levels, a level file (PATH.json), or a new level", HelpName = "NAME", Arity = ArgumentArity.ZeroOrOne };
    private readonly Option<bool> intoContent = new("--into-content") { Description = "With --edit in a checkout: save into src/Game/content/Levels instead of your data folder" };
    private readonly Option<string?> play = new("--play") { Description = "Play a level file (PATH.json), or one of your levels by NAME, as the game plays a level", HelpName = "FILE" };
    private readonly Option<string?> aa = new("--aa") { Description = "Edge smoothing: msaa (4 samples a pixel), fast (a pass over the drawn scene) or off; without it, msaa on a graphics card and fast on a software renderer", HelpName = "msaa|fast|off" };
    private readonly Option<string?> lang = new("--lang") { Description = "Show the game in this language for this run: en or zh (the stored choice stays)", HelpName = "en|zh" };
    private readonly Option<string?> shootScreens = new("--shoot-screens") { Description = "Draw every screen into DIR with a contact sheet, report any text that spills out of its button or panel (exit 1), and exit", HelpName = "DIR" };
    /// <summary>
    /// One value follows each --try-text, so several texts mean repeating the option: --try-text
    /// A=x --try-text B=y.
    /// </summary>
    private readonly Option<string[]> tryText = new("--try-text") { Description = "Show TEXT for the text KEY in this run (\\n breaks the line); repeatable", HelpName = "KEY=TEXT", AllowMultipleArgumentsPerToken = false };
    private readonly Option<bool> verbose = new("--verbose") { Description = "Print the game's log lines (and Raylib's and the sound library's) on the console too" };

    /// <summary>
    /// Builds the command for the parser. Call it once for an instance: AddChecks appends to the
    /// options' validator lists, so a second call would report each mistake twice.
    /// </summary>
    public RootCommand Root()
    {
        AddChecks();
        // The parser knows an option only if it stands in this list. A new option needs its field,
        // an entry here and a line in Read.
        return new RootCommand("Marblefall: turn the maze, lead the balls into the bucket.\n" + DesktopKeys.Help + "\n" +
            "The log is written to " + QuietConsole.LogFilePlace() + " (with --data-dir DIR: DIR/" + Product.LogFileName + "); the console shows only warnings and errors unless --verbose.")
        {
            dataDir, screenshot, frames, shots, shotEvery, record, input, sample, uiDemo, balls, noVsync, reportFps, noInstancing, noOverlap, still, showFps, artSheet, level, shootLevels, startsOnly, theme, autoplay, replayLevel, reportStartup, resetProgress, lang, shootScreens, tryText, size, verbose, edit, intoContent, play, aa,
        };
    }

    /// <summary>
    /// Attaches the range and format checks. Each looks at one option by itself, so combinations,
    /// such as --starts-only without --shoot-levels, are not judged here.
    /// </summary>
    private void AddChecks()
    {
        frames.Validators.Add(r =>
        {
            // A null from IntToken does not match the pattern, so an absent option or one that is
            // not a number passes this check; --frames 0 is refused. The other number checks work
            // the same way.
            if (IntToken(r) is < 1) r.AddError("--frames must be at least 1.");
        });
        shotEvery.Validators.Add(r =>
        {
            if (IntToken(r) is < 1) r.AddError("--shot-every must be at least 1.");
        });
        balls.Validators.Add(r =>
        {
            // Both ends are allowed: 0 and 5000 pass, -1 and 5001 are refused.
            if (IntToken(r) is < 0 or > 5000) r.AddError("--balls must be between 0 and 5000.");
        });
        level.Validators.Add(r =>
        {
            if (IntToken(r) is < 1) r.AddError("--level must be at least 1.");
        });
        autoplay.Validators.Add(r =>
        {
            // A bare --autoplay has no token and passes, while --autoplay 0 is refused. The 0 that
            // means "no limit" in the options can thus come only from leaving the number out.
            if (IntToken(r) is < 1) r.AddError("--autoplay must be at least 1 level.");
        });
        size.Validators.Add(r =>
        {
            // ParseSize gives null for text it cannot use, such as "540x" or a side of 63. The
            // count is tested first because Tokens[0] does not exist without a value.
            if (r.Tokens.Count > 0 && ParseSize(r.Tokens[0].Value) == null)
                r.AddError($"--size must look like 540x960, each side from {MinSide} to {MaxSide} pixels.");
        });
        aa.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && AntiAliasingChoice.Parse(r.Tokens[0].Value) == null) r.AddError("--aa must be msaa, fast or off.");
        });
        lang.Validators.Add(r =>
        {
            // The parsed language is used for the check alone; Read hands on the text as it was
            // typed.
            if (r.Tokens.Count > 0 && LanguageCodes.Parse(r.Tokens[0].Value) == null) r.AddError("--lang must be en or zh.");
        });
        tryText.Validators.Add(r =>
        {
            // Looks at all the values given, since the option can be repeated, and adds an error
            // for each bad one. Below 1 covers both a missing equals sign (-1) and an empty key
            // (0); "KEY=" passes, with an empty text.
            foreach (var token in r.Tokens)
                if (token.Value.IndexOf('=', StringComparison.Ordinal) < 1) r.AddError("--try-text must look like KEY=TEXT.");
        });
        // An empty value would quietly fall back to the default folder: the run would save where it was told not to.
        dataDir.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && string.IsNullOrWhiteSpace(r.Tokens[0].Value)) r.AddError("--data-dir needs a folder; it cannot be empty.");
        });
    }

    /// <summary>
    /// Turns the parser's result into the options object. Expects a result parsed with this
    /// instance's Root and without errors, since values the checks refuse are not looked at again
    /// here.
    /// </summary>
    public DesktopOptions Read(ParseResult result)
    {
        // An absent --size is null, for which ParseSize itself returns 540 by 960. The fallback
        // after it covers unusable text, and its numbers have to match the ones in ParseSize.
        var (w, h) = ParseSize(result.GetValue(size)) ?? (540, 960);
        // Three options need to know whether they were given, which GetResult tells by being null
        // or not. Autoplay becomes null when absent, 0 when bare and 5 for --autoplay 5.
        // EditRequested is true for a bare --edit although Edit is null. SizeGiven tells a typed
        // 540x960 from the same default size.
        return new DesktopOptions
        {
            DataDirectory = result.GetValue(dataDir),
            ScreenshotPath = result.GetValue(screenshot),
            Frames = result.GetValue(frames),
            ShotsPath = result.GetValue(shots),
            ShotEvery = result.GetValue(shotEvery),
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
            StartsOnly = result.GetValue(startsOnly),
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
            SizeGiven = result.GetResult(size) != null,
            AntiAliasing = AntiAliasingChoice.Parse(result.GetValue(aa)),
            Language = result.GetValue(lang),
            ShootScreensPath = result.GetValue(shootScreens),
            TryTexts = result.GetValue(tryText) ?? [],
            Width = w,
            Height = h,
        };
    }

    // The option's number, or null when it is absent or not a number (the parser reports that itself).
    private static int? IntToken(OptionResult r) =>
        r.Tokens.Count > 0 && int.TryParse(r.Tokens[0].Value, out var n) ? n : null;

    /// <summary>
    /// Width and height from text like 540x960, or null when the text has another shape or a side
    /// is out of range. Null text means the option was not given and yields the default, so it must
    /// not be taken for an error.
    /// </summary>
    private static (int, int)? ParseSize(string? text)
    {
        if (text == null) return (540, 960);
        var parts = text.Split('x', 'X');
        // Either case of the x separates the sides, so 540X960 works too. Exactly two parts are
        // needed: 540x960x2 splits into three and gives null. The range is tested after both parts
        // have parsed, with 64 and 8192 themselves allowed.
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w is >= MinSide and <= MaxSide && h is >= MinSide and <= MaxSide)
            return (w, h);
        return null;
    }
}
