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
    /// <summary>A folder the frame on screen is saved into every <see cref="ShotEvery"/> frames, to watch a replay in motion.</summary>
    public string? ShotsPath { get; init; }
    public int ShotEvery { get; init; } = 30;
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
    /// <summary>With <see cref="ShootLevelsPath"/>: only each level's start picture, not its recording's busiest moment.</summary>
    public bool StartsOnly { get; init; }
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
    /// <summary>The edge smoothing asked for; null: the one that fits the renderer.</summary>
    public Rendering.AntiAliasing? AntiAliasing { get; init; }
    /// <summary>--size was given: a level replay then draws at that size instead of its recordings' own.</summary>
    public bool SizeGiven { get; init; }
    /// <summary>The language of this run ("en" or "zh"), whatever the stored setting; null: the stored one, else the system's.</summary>
    public string? Language { get; init; }
    /// <summary>Draws every screen in turn into this folder, with a contact sheet, checks that no text spills, and exits.</summary>
    public string? ShootScreensPath { get; init; }
    /// <summary>KEY=TEXT: shows TEXT for the text table's KEY in this run, to see a new text on screen before it goes in.</summary>
    public IReadOnlyList<string> TryTexts { get; init; } = [];
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;

    /// <summary>
    /// Parses <paramref name="args"/> and runs <paramref name="run"/> with the result. --help prints the options;
    /// an unknown or malformed option prints what was wrong and returns non-zero without running.
    /// </summary>
    public static int Parse(string[] args, Func<DesktopOptions, int> run, TextWriter? output = null, TextWriter? error = null)
    {
        var command = new DesktopCommand();
        var root = command.Root();
        root.SetAction(result => run(command.Read(result)));
        var config = new InvocationConfiguration();
        if (output != null) config.Output = output;
        if (error != null) config.Error = error;
        return root.Parse(args).Invoke(config);
    }
}
