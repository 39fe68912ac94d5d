using System.Numerics;
using Marblefall.Desktop.Audio;
using Marblefall.Desktop.Rendering;
using Marblefall.Desktop.RunModes;
using Marblefall.Engine.Content;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Game;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>Opens the window and runs the game, or whichever run mode the options chose, until it ends.</summary>
public static class DesktopApp
{
    /// <summary>
    /// The parser calls RunWindow when the options are valid, so --help or a malformed option ends
    /// here without opening a window.
    /// </summary>
    public static int Run(string[] args) => DesktopOptions.Parse(args, RunWindow);

    private static int RunWindow(DesktopOptions options)
    {
        QuietConsole.Apply(options.Verbose);
        if (CheckBeforeWindow(options, out var input) is int refused) return refused;
        // Decoding needs neither the world nor the window: it runs while they are made.
        var images = new ImagePrefetch(Path.Combine(ResourceLibrary.DefaultRoot, "Sprites"));
        var contentTime = StartupPhases.Time(StartupPhases.Phase.Content);
        var plan = RunPlan.For(options, input != null);
        var world = new GameWorld(plan.WorldOptions(options));
        world.App.Platform = RuntimePlatform.Desktop;
        world.App.OpenFolder = FolderOpener.Find();
        var fonts = new FontLibrary(world.Resources);
        // The game's font takes longest of all the content to make: it is rasterised while the window opens.
        fonts.Prefetch(FontLibrary.DefaultFont);
        contentTime.Dispose();
        var windowTime = StartupPhases.Time(StartupPhases.Phase.Window);
        if (OpenWindow(options, plan) is not AntiAliasing antiAliasing) return GraphicsCheck.NoWindow;
        WindowIcon.Set(world.Resources.Root);
        var place = new WindowPlace(options);
        place.Restore(world);
        windowTime.Dispose();

        var audioTime = StartupPhases.Time(StartupPhases.Phase.Audio);
        using var audio = new RaylibAudioBackend();
        world.Audio.Backend = audio;
        audioTime.Dispose();
        var shaderTime = StartupPhases.Time(StartupPhases.Phase.Shaders);
        var run = new WindowRun(options, world, fonts, new TextureLibrary(world.Resources, images))
        {
            Replay = input,
            Smoothing = antiAliasing == AntiAliasing.Fast ? new EdgeSmoothing() : null,
        };
        shaderTime.Dispose();
        try
        {
            return Play(run, plan, place);
        }
        finally
        {
            Close(run, place);
        }
    }

    // The input, the files the run writes and the display, checked before anything is made; an exit code refuses the run.
    private static int? CheckBeforeWindow(DesktopOptions options, out IReadOnlyList<FingerFrame>? input)
    {
        if (LoadInput(options, out input) is int unreadable) return unreadable;
        if (OutputPaths.Check(options) is { } unusable)
        {
            Console.Error.WriteLine(unusable);
            return OutputPaths.Unusable;
        }
        using var windowTime = StartupPhases.Time(StartupPhases.Phase.Window);
        if (GraphicsCheck.Problem() is { } noWindow)
        {
            Console.Error.WriteLine(noWindow);
            return GraphicsCheck.NoWindow;
        }
        return null;
    }

    private static void Close(WindowRun run, WindowPlace place)
    {
        // Whatever changed after the last frame's save is kept too.
        place.Remember(run.World);
        run.World.Prefs.Save();
        run.Smoothing?.Dispose();
        run.Scene.Dispose();
        run.Ui.Dispose();
        run.Textures.Dispose();
        run.Fonts.Dispose();
        Raylib.CloseWindow();
    }

    // The --input recording, loaded before the window opens; an exit code when it cannot be read.
    private static int? LoadInput(DesktopOptions options, out IReadOnlyList<FingerFrame>? input)
    {
        input = null;
        if (options.InputPath == null) return null;
        try
        {
            input = FingerRecording.Load(options.InputPath);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            Console.Error.WriteLine($"--input {options.InputPath}: {e.Message}");
            return 2;
        }
    }

    /// <summary>The window opened with its edge smoothing, or null (with a message) when it could not be.</summary>
    private static AntiAliasing? OpenWindow(DesktopOptions options, RunPlan plan)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (!options.NoVsync) flags |= ConfigFlags.VSyncHint;
        var (width, height) = plan.WindowSize(options);
        if (SmoothedWindow.Open(options, width, height, flags) is not AntiAliasing antiAliasing)
        {
            Console.Error.WriteLine("The window could not be opened (is a display available?).");
            return null;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.NoVsync ? 0 : 60);
        return antiAliasing;
    }

    private static int Play(WindowRun run, RunPlan plan, WindowPlace place)
    {
        run.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        // Every mode speaks the player's language: a replay or a made level as much as the game itself.
        SystemLanguage.Apply(run.World, run.Options);
        if (plan.SetUp(run) is int done) return done;
        var overlay = run.World.CreateObject("FrameRateOverlay").AddComponent<FrameRateOverlay>();
        overlay.Owner.MarkKeepAcrossScenes();
        overlay.Visible = run.Options.ShowFps;
        var autoplay = run.Options.Autoplay is int levels ? new Autoplay(levels) : null;
        run.Finger = new FingerFeed(run.Replay, autoplay, new DesktopKeys())
        {
            ReplayReachesInterface = !plan.IsLevelReplay,
            // A level's input recorded at its window size, replayed in another, sweeps the same way around the maze.
            ReplayScale = plan.IsLevelReplay ? LevelReplayStart.ScaleTo(run.Width, run.Height) : Vector2.One,
        };
        if (run.Options.RecordPath != null) run.Finger.StartRecording();
        FrameLoop.Run(run, plan, new WindowKeys(run, overlay, place));
        return plan.Finish(run, 0);
    }
}
