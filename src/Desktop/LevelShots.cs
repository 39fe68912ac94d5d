using Marblefall.Automation.Replay;
using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Input;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;
using Marblefall.Game.Core;
using Marblefall.Game.Levels.Data;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>
/// `--shoot-levels DIR`: a picture of every level file, named after it, just after its balls start falling and
/// before any touch (NAME.png: the layout, which the look-alike check compares), and, for a level with a recorded
/// input, one at the moment its input has the most balls in play (NAME.peak.png). Each picture is played in a world
/// of its own, the same way the replay check plays it. With --starts-only the peaks are left out: the look-alike
/// check reads only the starts, and finding a peak plays the whole recording.
/// </summary>
internal static class LevelShots
{
    private const int StartFrame = 40;

    public static int Shoot(string dir, GameWorld host, SceneRenderer scene, InterfaceRenderer ui, EdgeSmoothing? smoothing, bool startsOnly)
    {
        var library = LevelLibrary.Load(host.Resources);
        Directory.CreateDirectory(dir);
        foreach (var (name, file) in library.Levels.OrderBy(l => l.Key, StringComparer.Ordinal))
        {
            var boss = library.IsBoss(name);
            string? problem = null;
            var frames = startsOnly ? [] : library.LoadRecording(name, out problem) ?? new List<FingerFrame>();
            if (problem != null) Log.Warn($"Level '{name}': {problem}; its picture shows no play.");
            var peakFrame = frames.Count > 0 ? PeakFrame(name, file, boss, frames) : -1;
            // The start as the level is laid out, before the player's first touch; the peak as the recording plays it.
            Shoot(name, file, boss, [], StartFrame, Path.Combine(dir, name + ".png"), scene, ui, smoothing);
            if (peakFrame >= 0) Shoot(name, file, boss, frames, peakFrame, Path.Combine(dir, name + ".peak.png"), scene, ui, smoothing);
            Console.WriteLine($"{name}: shot{(peakFrame >= 0 ? $" (peak at {peakFrame * frames[0].Seconds:0.0} s)" : "")}");
            host.MakeCurrent();
        }
        return 0;
    }

    // One picture of the level after `frame` frames of `frames` (at 60 a second once they run out).
    private static void Shoot(string name, LevelFile file, bool boss, List<FingerFrame> frames, int frame, string path,
        SceneRenderer scene, InterfaceRenderer ui, EdgeSmoothing? smoothing)
    {
        var world = new GameWorld(new WorldOptions { RandomSeed = LevelReplay.Seed });
        LevelReplay.Start(world, name, file, boss);
        UISystem.Of(world).SetScreenSize(LevelReplay.Screen);
        world.Input.Play(frames);
        for (var i = 0; i <= frame; i++) world.Tick(i < frames.Count ? frames[i].Seconds : 1f / 60f);
        Save(world, scene, ui, smoothing, path);
    }

    // The frame of the recording with the most balls out of the pool, found by a headless play of it.
    private static int PeakFrame(string name, LevelFile file, bool boss, List<FingerFrame> frames)
    {
        var world = new GameWorld(new WorldOptions { RandomSeed = LevelReplay.Seed });
        LevelReplay.Start(world, name, file, boss);
        var pool = GameManager.instance.BallsPool;
        world.Input.Play(frames);
        int best = 0, at = 0;
        for (var i = 0; i < frames.Count; i++)
        {
            world.Tick(frames[i].Seconds);
            if (pool.CountOut > best)
            {
                best = pool.CountOut;
                at = i;
            }
        }
        return at;
    }

    private static void Save(GameWorld world, SceneRenderer scene, InterfaceRenderer ui, EdgeSmoothing? smoothing, string path)
    {
        var camera = world.Display.MainCamera;
        if (camera == null) return;
        Raylib.BeginDrawing();
        smoothing?.BeginScene(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var background = camera.Owner.GetComponent<CameraBackground>()?.Color ?? new Marblefall.Engine.UI.Color(0.1f, 0.1f, 0.12f);
        Raylib.ClearBackground(RaylibMapping.ToRaylib(background));
        scene.Draw(world, camera);
        smoothing?.EndScene();
        ui.Draw(world, Raylib.GetScreenHeight());
        Raylib.EndDrawing();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, Path.GetFullPath(path));
        Raylib.UnloadImage(image);
    }
}
