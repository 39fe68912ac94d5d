using Marblefall.Desktop.Editor;
using Marblefall.Engine.Core;

namespace Marblefall.Desktop.RunModes;

/// <summary>
/// The run modes the options ask for, chosen once: the start (the game, the sample, the interface demo, a level
/// replay, a made level, the editor, or a picture made at once) and the endings beside it (a screenshot, pictures every few frames, the frame-rate and start-up reports,
/// the recording). The frame loop asks them in a fixed order whether a frame is the last, and the first yes ends it.
/// </summary>
internal sealed class RunPlan
{
    private readonly IRunMode start;
    private readonly IRunMode[] inOrder;

    private RunPlan(IRunMode start, IRunMode[] inOrder, bool fixedFrameTime)
    {
        this.start = start;
        this.inOrder = inOrder;
        IsLevelReplay = start is ShippedLevelReplayMode or LevelNumberReplayMode;
        FixedFrameTime = fixedFrameTime;
    }

    /// <summary>A level replayed as the headless checks replay it: its own seeded world, the recordings' window size, the finger on the maze alone.</summary>
    public bool IsLevelReplay { get; }

    /// <summary>Every frame advances the game by 1/60 s, whatever the clock says, so a picture or a figure repeats.</summary>
    public bool FixedFrameTime { get; }

    /// <summary>A level played in a world of its own, seeded and with its stores in memory: a replay or a made level.</summary>
    private bool OwnWorld => IsLevelReplay || start is MadeLevelMode;

    public static RunPlan For(DesktopOptions options, bool hasInput)
    {
        var start = Start(options, hasInput);
        var modes = new List<IRunMode>();
        // Frame-rate figures count every frame up to the end, so they are asked first.
        if (options.ReportFps) modes.Add(new FpsReportMode(endsRun: options.ScreenshotPath == null && options.ReplayLevel == null));
        if (options.ScreenshotPath != null) modes.Add(new ScreenshotMode(options.ScreenshotPath, options.Frames));
        if (options.ShotsPath != null) modes.Add(new ShotsMode(options.ShotsPath, options.ShotEvery));
        modes.Add(start);
        if (options.ReportStartup) modes.Add(new StartupReportMode());
        if (options.RecordPath != null) modes.Add(new RecordingMode(options.RecordPath));
        return new RunPlan(start, [.. modes], options.ScreenshotPath != null || options.ShotsPath != null || options.ReportFps);
    }

    private static IRunMode Start(DesktopOptions options, bool hasInput)
    {
        if (options.ArtSheetPath != null) return new ArtSheetMode(options.ArtSheetPath);
        if (options.ShootLevelsPath != null) return new ShootLevelsMode(options.ShootLevelsPath, options.StartsOnly);
        if (options.ShootScreensPath != null) return new ShootScreensMode(options.ShootScreensPath);
        if (options.EditRequested) return new EditMode(options);
        if (options.Sample) return new SampleMode(options.Balls, physics: !options.Still);
        if (options.UiDemo) return new UiDemoMode();
        if (options.ReplayLevel != null) return new ShippedLevelReplayMode(options.ReplayLevel);
        if (options.Level is int level && hasInput) return new LevelNumberReplayMode(level);
        // A made level that cannot be found is said so, and the game starts as usual.
        if (options.PlayFile != null && LevelFileStart.Find(options.PlayFile, DataDirectory.Resolve(options.DataDirectory), Console.Error) is { } made)
            return new MadeLevelMode(made.Name, made.Level);
        return new GameMode(options);
    }

    /// <summary>The world the run plays in.</summary>
    public WorldOptions WorldOptions(DesktopOptions options)
    {
        if (OwnWorld) return LevelReplayStart.WorldOptions();
        var data = DataDirectory.Resolve(options.DataDirectory);
        return new WorldOptions { DataDirectory = data, NoDataFolder = data == null };
    }

    /// <summary>The window's size at the start.</summary>
    public (int Width, int Height) WindowSize(DesktopOptions options) =>
        IsLevelReplay && !options.SizeGiven ? LevelReplayStart.WindowSize : (options.Width, options.Height);

    /// <summary>The start first, then the others; the first exit code ends the run before its first frame.</summary>
    public int? SetUp(WindowRun run)
    {
        if (start.SetUp(run) is int done) return done;
        foreach (var mode in inOrder)
        {
            if (mode != start && mode.SetUp(run) is int code) return code;
        }
        return null;
    }

    public bool IsLastFrame(WindowRun run)
    {
        for (var i = 0; i < inOrder.Length; i++)
        {
            if (inOrder[i].IsLastFrame(run)) return true;
        }
        return false;
    }

    public int Finish(WindowRun run, int code)
    {
        foreach (var mode in inOrder) code = mode.Finish(run, code);
        return code;
    }
}
