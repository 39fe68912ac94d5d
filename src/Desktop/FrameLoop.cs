using Marblefall.Desktop.Rendering;
using Marblefall.Desktop.RunModes;
using Marblefall.Engine.Rendering;
using Raylib_cs;
using Color = Marblefall.Engine.UI.Color;

namespace Marblefall.Desktop;

/// <summary>The window's frames: feed the input, tick the world, draw and present, until the window closes, the game quits or a run mode ends the run.</summary>
internal static class FrameLoop
{
    private static readonly Color NoCameraBackground = new(0.1f, 0.1f, 0.12f);

    public static void Run(WindowRun run, RunPlan plan, WindowKeys keys)
    {
        var profile = run.Profile;
        var myLevel = new MyLevelPlay(run);
        while (!Raylib.WindowShouldClose() && !run.World.App.QuitRequested)
        {
            run.Finger.ReadFrame();
            keys.Poll(run.Finger.Keys);
            profile.BeginFrame();
            var tickTime = StartupPhases.Time(StartupPhases.Phase.SceneBuild);
            var world = run.World;
            var replaySeconds = run.Finger.Feed(world);
            world.Tick(replaySeconds ?? (plan.FixedFrameTime ? 1f / 60f : Math.Min(Raylib.GetFrameTime(), 0.1f)));
            run.Finger.EndFrame(world.Time.UnscaledDeltaTime);
            tickTime.Dispose();
            // Before the loop asks whether to quit: quitting one of the player's levels goes back to the game.
            myLevel.Update();
            profile.End(FrameProfile.Phase.Tick);
            var drawTime = StartupPhases.Time(StartupPhases.Phase.Drawing);

            // With overlap the last frame was being filled in during the tick; it is shown now.
            run.Presenter.ShowPending();
            profile.End(FrameProfile.Phase.Present);
            Draw(run);
            run.Presenter.EndFrame();
            profile.End(FrameProfile.Phase.Present);
            drawTime.Dispose();
            profile.EndFrame();
            run.Frame++;
            if (plan.IsLastFrame(run)) break;
        }
        run.Presenter.ShowPending();
    }

    private static void Draw(WindowRun run)
    {
        Raylib.BeginDrawing();
        run.Smoothing?.BeginScene(run.Width, run.Height);
        var camera = run.World.Display.MainCamera;
        var background = camera?.Owner.GetComponent<CameraBackground>()?.Color ?? NoCameraBackground;
        Raylib.ClearBackground(RaylibMapping.ToRaylib(background));
        if (camera != null) run.Scene.Draw(run.World, camera);
        run.Smoothing?.EndScene();
        run.Profile.End(FrameProfile.Phase.Scene);
        run.Ui.Draw(run.World, run.Height);
        run.Profile.End(FrameProfile.Phase.Interface);
    }
}
