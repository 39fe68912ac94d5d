using System.Diagnostics;
using Marblefall.Desktop.Audio;
using Marblefall.Desktop.Rendering;
using Marblefall.Desktop.Sample;
using Marblefall.Engine;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>Starts the window and runs the game until it closes.</summary>
public static class DesktopApp
{
    public static int Run(string[] args) => DesktopOptions.Parse(args, RunWindow);

    private static int RunWindow(DesktopOptions options)
    {
        var world = new GameWorld(new WorldOptions { DataDirectory = DataDirectory.Resolve(options.DataDirectory) });
        world.App.Platform = RuntimePlatform.Desktop;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow;
        if (!options.NoVsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Game.GameInfo.Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The window could not be opened (is a display available?).");
            return 3;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.NoVsync ? 0 : 60);

        using var audio = new RaylibAudioBackend(world.Audio);
        world.Audio.Backend = audio;
        var fonts = new FontLibrary(world.Resources);
        var scene = new SceneRenderer(fonts) { Instancing = options.Instanced };
        var overlay = new OverlayRenderer(fonts);
        try
        {
            var (camera, sample) = BuildScene(world, options);
            return Loop(world, options, camera, sample, scene, overlay);
        }
        finally
        {
            scene.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
        }
    }

    // The game's own scenes are not built yet, so the sample stands in for them.
    private static (ViewCamera, MazeSample) BuildScene(GameWorld world, DesktopOptions options)
    {
        var sample = MazeSample.Build(world, options.Balls);
        return (MazeSample.Camera(), sample);
    }

    private static int Loop(GameWorld world, DesktopOptions options, ViewCamera camera, MazeSample sample, SceneRenderer scene, OverlayRenderer overlay)
    {
        var fixedFrames = options.ScreenshotPath != null || options.ReportFps;
        var frame = 0;
        var focused = true;
        var turner = new SampleTurner(sample);
        // Frames per second are timed after a warm-up, past shader compiling and first uploads.
        const int warmUp = 30;
        var clock = new Stopwatch();
        while (!Raylib.WindowShouldClose() && !world.App.QuitRequested)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.Escape)) world.App.PressBack();
            var nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused)
            {
                focused = nowFocused;
                world.App.SetFocus(focused);
            }
            var width = Raylib.GetScreenWidth();
            var height = Raylib.GetScreenHeight();
            var finger = MouseFinger.Read();
            turner.Update(finger, camera, width, height);

            world.Tick(fixedFrames ? 1f / 60f : Math.Min(Raylib.GetFrameTime(), 0.1f));

            Raylib.BeginDrawing();
            Raylib.ClearBackground(RaylibMapping.ToRaylib(camera.Background));
            scene.Draw(world, camera, width, height);
            overlay.Draw(world, CanvasFit.For(width, height));
            Raylib.EndDrawing();
            frame++;
            if (frame == warmUp) clock.Start();

            if (options.ScreenshotPath != null && frame >= options.Frames)
            {
                SaveScreenshot(options.ScreenshotPath, world, camera, width, height, overlay);
                break;
            }
            if (options.ReportFps && options.ScreenshotPath == null && frame >= options.Frames) break;
        }
        if (options.ReportFps)
            Console.WriteLine(FormattableString.Invariant($"fps: {Math.Max(0, frame - warmUp) / Math.Max(clock.Elapsed.TotalSeconds, 1e-6):0.0} ({frame} frames, {scene.DrawCalls} draws a frame)"));
        return 0;
    }

    private static void SaveScreenshot(string path, GameWorld world, ViewCamera camera, int width, int height, OverlayRenderer overlay)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        // The back buffer was just presented; draw nothing new, read what is on screen.
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        ScreenProbe.Write(full + ".probe.json", world, camera, width, height, overlay);
    }
}
