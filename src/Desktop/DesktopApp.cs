using System.Diagnostics;
using System.Numerics;
using Marblefall.Desktop.ArtSheet;
using Marblefall.Desktop.Audio;
using Marblefall.Desktop.Rendering;
using Marblefall.Desktop.Sample;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;
using Marblefall.Game;
using Marblefall.Game.Core;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Look;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>Starts the window and runs the game until it closes.</summary>
public static class DesktopApp
{
    // Frames per second are timed after a warm-up, past shader compiling and first uploads.
    private const int WarmUpFrames = 30;

    public static int Run(string[] args) => DesktopOptions.Parse(args, RunWindow);

    private static int RunWindow(DesktopOptions options)
    {
        QuietConsole.Apply(options.Verbose);
        IReadOnlyList<FingerFrame>? replay = null;
        if (options.InputPath != null)
        {
            try
            {
                replay = FingerRecording.Load(options.InputPath);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                Console.Error.WriteLine($"--input {options.InputPath}: {e.Message}");
                return 2;
            }
        }
        if (OutputPaths.Check(options) is { } unusable)
        {
            Console.Error.WriteLine(unusable);
            return OutputPaths.Unusable;
        }
        if (GraphicsCheck.Problem() is { } noWindow)
        {
            Console.Error.WriteLine(noWindow);
            return GraphicsCheck.NoWindow;
        }

        // A level replay runs as the headless checks run it, so it shows the play they measure.
        var levelReplay = options.ReplayLevel != null || (options.Level != null && replay != null);
        // A made level is played in a world of its own: it moves the player's progress on by nothing.
        var madeLevel = options.PlayFile != null ? Editor.LevelFileStart.Find(options.PlayFile, DataDirectory.Resolve(options.DataDirectory), Console.Error) : null;
        var world = new GameWorld(levelReplay || madeLevel != null ? LevelReplayStart.WorldOptions() : new WorldOptions { DataDirectory = DataDirectory.Resolve(options.DataDirectory) });
        world.App.Platform = RuntimePlatform.Desktop;
        world.App.OpenFolder = FolderOpener.Find();
        // The deterministic solver gives the same results on one thread or many; the settings' body threshold says when many pay.
        world.Physics.Settings.MultiThreaded = true;

        var flags = ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow;
        if (!options.NoVsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var (width, height) = levelReplay ? LevelReplayStart.WindowSize : (options.Width, options.Height);
        Raylib.InitWindow(width, height, GameInfo.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened (is a display available?).");
            return GraphicsCheck.NoWindow;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        WindowIcon.Set(world.Resources.Root);
        Raylib.SetTargetFPS(options.NoVsync ? 0 : 60);
        var place = new WindowPlace(options);
        place.Restore(world);

        using var audio = new RaylibAudioBackend();
        world.Audio.Backend = audio;
        var fonts = new FontLibrary(world.Resources);
        var textures = new TextureLibrary(world.Resources);
        var scene = new SceneRenderer(fonts) { Instancing = options.Instanced };
        var ui = new InterfaceRenderer(fonts, textures);
        try
        {
            SetWindowSize(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            if (options.ArtSheetPath != null) return ArtSheetRenderer.Draw(options.ArtSheetPath, world, fonts, textures, scene);
            if (options.ShootLevelsPath != null) return LevelShots.Shoot(options.ShootLevelsPath, world, scene, ui);
            if (options.EditRequested) return Editor.EditorStart.Run(options, replay, fonts, scene, ui, Console.Error);
            if (options.Sample) MazeSample.Build(world, options.Balls, physics: !options.Still);
            else if (options.UiDemo) InterfaceSample.Build(world);
            else if (options.ReplayLevel != null)
            {
                replay = LevelReplayStart.Start(world, options.ReplayLevel, Console.Error);
                if (replay == null) return 2;
            }
            else if (levelReplay)
            {
                if (!LevelReplayStart.StartNumber(world, options.Level!.Value, Console.Error)) return 2;
            }
            else if (madeLevel is { } made)
            {
                Editor.LevelFileStart.Start(world, made.Name, made.Level);
                SetWindowSize(world, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            }
            else StartGame(world, options);
            var overlay = world.CreateObject("FrameRateOverlay").AddComponent<FrameRateOverlay>();
            overlay.Owner.MarkKeepAcrossScenes();
            overlay.Visible = options.ShowFps;
            if (options.RecordPath != null) world.Input.StartRecording();
            var code = Loop(world, options, new FingerFeed(replay, options.Autoplay is int levels ? new Autoplay(levels) : null, new DesktopKeys()) { ReplayReachesInterface = !levelReplay }, scene, ui, overlay, place);
            var recording = options.RecordPath != null ? world.Input.StopRecording() : null;
            if (recording != null && !OutputPaths.TryWrite("--record", options.RecordPath!, () => FingerRecording.Save(options.RecordPath!, recording), Console.Error))
                return OutputPaths.WriteFailed;
            return code;
        }
        finally
        {
            // Whatever changed after the last frame's save is kept too.
            place.Remember(world);
            world.Prefs.Save();
            scene.Dispose();
            ui.Dispose();
            textures.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static int Loop(GameWorld world, DesktopOptions options, FingerFeed finger, SceneRenderer scene, InterfaceRenderer ui, FrameRateOverlay overlay, WindowPlace place)
    {
        var fixedFrames = options.ScreenshotPath != null || options.ReportFps;
        var frame = 0;
        var focused = true;
        var clock = new Stopwatch();
        var allocations = new FrameAllocations(world);
        var profile = new FrameProfile(world);
        var presenter = FramePresenter.For(options);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        while (!Raylib.WindowShouldClose() && !world.App.QuitRequested)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) overlay.Visible = !overlay.Visible;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) place.ToggleFullScreen();
            var nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                world.App.SetFocus(focused);
            }
            if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
            {
                width = Raylib.GetScreenWidth();
                height = Raylib.GetScreenHeight();
                SetWindowSize(world, width, height);
            }
            profile.BeginFrame();
            var replaySeconds = finger.Feed(world);
            world.Tick(replaySeconds ?? (fixedFrames ? 1f / 60f : Math.Min(Raylib.GetFrameTime(), 0.1f)));
            profile.End(FrameProfile.Phase.Tick);

            // With overlap the last frame was being filled in during the tick; it is shown now.
            presenter.ShowPending();
            profile.End(FrameProfile.Phase.Present);

            Raylib.BeginDrawing();
            var camera = world.Display.MainCamera;
            var background = camera?.Owner.GetComponent<CameraBackground>()?.Color ?? new Marblefall.Engine.UI.Color(0.1f, 0.1f, 0.12f);
            Raylib.ClearBackground(RaylibMapping.ToRaylib(background));
            if (camera != null) scene.Draw(world, camera);
            profile.End(FrameProfile.Phase.Scene);
            ui.Draw(world, height);
            profile.End(FrameProfile.Phase.Interface);
            presenter.EndFrame();
            profile.End(FrameProfile.Phase.Present);
            profile.EndFrame();
            frame++;
            if (frame == WarmUpFrames)
            {
                clock.Start();
                allocations.Start();
                profile.Start();
            }
            else if (frame > WarmUpFrames)
            {
                allocations.FrameDone();
            }

            if (options.ScreenshotPath != null && frame >= options.Frames && !finger.Replaying)
            {
                presenter.ShowPending();
                if (!SaveScreenshot(options.ScreenshotPath, world, width, height, ui)) return OutputPaths.WriteFailed;
                break;
            }
            if (options.ReportFps && options.ScreenshotPath == null && options.ReplayLevel == null && frame >= options.Frames) break;
            if (options.ReplayLevel != null && !finger.Replaying) break;
            if (options.ReportStartup)
            {
                // Timed to the frame on screen, not to the one handed over.
                presenter.ShowPending();
                if (StartupReport.Check(world, Console.Out)) break;
            }
        }
        presenter.ShowPending();
        if (options.ReportFps)
        {
            Console.WriteLine(FormattableString.Invariant($"fps: {Math.Max(0, frame - WarmUpFrames) / Math.Max(clock.Elapsed.TotalSeconds, 1e-6):0.0} ({frame} frames, {scene.DrawCalls} draws a frame)"));
            Console.WriteLine(allocations.Report());
            Console.WriteLine(profile.Report());
            Console.WriteLine($"renderer: {GlDriver.RendererName()}, overlap {(presenter.Overlap ? "on" : "off")}");
        }
        return 0;
    }

    // The game composes its own scenes: it starts in its loading scene, which moves on to the main scene.
    private static void StartGame(GameWorld world, DesktopOptions options)
    {
        if (options.ResetProgress) ProgressReset.Clear(world, Console.Out);
        if (options.Level is int level)
        {
            var start = StartOverrides.Of(world);
            start.Level = level;
            // In a checkout the designer edits the source files; elsewhere the shipped ones are watched.
            start.LevelFolder = LevelSourceFolder() ?? Path.Combine(world.Resources.Root, LevelLibrary.Folder);
        }
        if (options.Theme != null) ThemeOverride.Of(world).Name = options.Theme;
        GameScenes.Boot(world);
    }

    /// <summary>The level folder of the checkout the program runs from, or null when it runs elsewhere.</summary>
    public static string? LevelSourceFolder()
    {
        if (SourceCheckout.OfProgram() is not { } root) return null;
        var folder = Path.Combine(SourceCheckout.ContentFolder(root), LevelLibrary.Folder);
        return Directory.Exists(folder) ? folder : null;
    }

    private static void SetWindowSize(GameWorld world, int width, int height)
    {
        world.Display.SetSize(width, height);
        UISystem.Of(world).SetScreenSize(new Vector2(width, height));
    }

    // False (with a message) when the picture or its probe could not be written.
    private static bool SaveScreenshot(string path, GameWorld world, int width, int height, InterfaceRenderer ui)
    {
        var full = Path.GetFullPath(path);
        // The frame was just presented: read what is on screen.
        var image = Raylib.LoadImageFromScreen();
        var written = OutputPaths.TryWrite("--screenshot", path, () =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, full)) throw new IOException("the picture was not written");
        }, Console.Error);
        Raylib.UnloadImage(image);
        if (!written) return false;
        return world.Display.MainCamera is not { } camera
            || OutputPaths.TryWrite("--screenshot", path + ".probe.json", () => ScreenProbe.Write(full + ".probe.json", world, camera, width, height, ui), Console.Error);
    }
}
