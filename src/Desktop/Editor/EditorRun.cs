using System.Numerics;
using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Input;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;
using Marblefall.Game.Editor;
using Marblefall.LevelQuality;
using Raylib_cs;

namespace Marblefall.Desktop.Editor;

/// <summary>
/// The window as a level editor (--edit): each frame the mouse and keys go to the editor's controller and the
/// editor is drawn, or, while the level is being played, the frame goes to the play's world as in the game, with a
/// strip at the top to go back. A replayed input (--input) drives the mouse frame by frame, for the window tests.
/// </summary>
internal sealed class EditorRun
{
    private readonly EditorController editor;
    private readonly LevelPlace place;
    private readonly EditorMeasuring measuring = new();
    private readonly EditorPlay play;
    private readonly IReadOnlyList<FingerFrame>? replay;
    private readonly DesktopKeys playKeys = new();
    private int replayIndex;
    private bool wasPressed;
    private Vector2 rightFrom;

    public EditorRun(EditorController editor, IReadOnlyList<FingerFrame>? replay, LevelPlace place)
    {
        this.editor = editor;
        this.replay = replay;
        this.place = place;
        play = new EditorPlay(editor.Language);
    }

    public bool Replaying => replay != null && replayIndex < replay.Count;

    public int Loop(DesktopOptions options, Font font, SceneRenderer scene, InterfaceRenderer ui)
    {
        using var painter = new EditorPainter(font);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        editor.Resize(width, height, fit: true);
        var frame = 0;
        // --report-fps: what the editor's frames allocate, after a warm-up as the game's report has.
        var allocations = options.ReportFps ? new FrameAllocations(play.World) : null;
        var warmUp = Math.Max(30, options.Frames / 3);
        while (!editor.Closing)
        {
            if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
            {
                width = Raylib.GetScreenWidth();
                height = Raylib.GetScreenHeight();
                editor.Resize(width, height, fit: false);
            }
            var before = editor.Mode;
            var (pointer, pressed, seconds, keys) = ReadPointer(height);
            RecordedKeys(keys);
            if (!Replaying) Keys();
            if (Raylib.WindowShouldClose()) CloseAsked();
            if (editor.Closing) break;
            // A key that switched modes does so before this frame's pointer is taken.
            SwitchModes(before);
            before = editor.Mode;
            if (editor.Mode == EditorMode.Editing) Edit(pointer, pressed);
            else PlayStep(pointer, pressed, seconds, width, height);
            wasPressed = pressed;
            SwitchModes(before);
            if (editor.TakeMeasureRequest() && editor.PlayToMeasure is { } recording)
                measuring.Start(editor.Document.Name, editor.Document.Level, recording, editor.Document.Revision, place);
            measuring.Poll();

            Raylib.BeginDrawing();
            if (editor.Mode == EditorMode.Editing) painter.Draw(editor, measuring);
            else DrawPlay(scene, ui, font, width, height);
            Raylib.EndDrawing();
            frame++;
            if (frame == warmUp) allocations?.Start();
            else if (frame > warmUp) allocations?.FrameDone();
            if ((options.ScreenshotPath != null || allocations != null) && frame >= options.Frames && !Replaying)
            {
                if (allocations != null) Console.WriteLine(allocations.Report());
                if (options.ScreenshotPath != null && !Shot(options.ScreenshotPath)) return OutputPaths.WriteFailed;
                break;
            }
        }
        if (play.Running) play.Stop();
        measuring.Dispose();
        return 0;
    }

    // The close button asks the editor, which closes at once or puts its question up; a play under way ends first,
    // so the question is asked over the edits it is about.
    private void CloseAsked()
    {
        if (editor.Mode == EditorMode.Playing) editor.TogglePlay();
        editor.RequestClose();
    }

    private (Vector2 Pointer, bool Pressed, float Seconds, FrameKeys Keys) ReadPointer(int height)
    {
        if (Replaying)
        {
            var f = replay![replayIndex++];
            // Recordings keep the finger y up, as the game's input does; the editor counts window pixels down.
            return (new Vector2(f.Position.X, height - f.Position.Y), f.Pressed, f.Seconds, f.Keys);
        }
        var clock = Raylib.GetFrameTime();
        return (Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), clock is > 0f and <= 0.1f ? clock : 1f / 60f, FrameKeys.None);
    }

    private void Edit(Vector2 pointer, bool pressed)
    {
        if (pressed && !wasPressed) editor.PointerDown(pointer);
        else if (!pressed && wasPressed) editor.PointerUp(pointer);
        else editor.PointerMove(pointer);
        if (Replaying) return;
        if (Raylib.IsMouseButtonPressed(MouseButton.Right)) rightFrom = pointer;
        if (Raylib.IsMouseButtonDown(MouseButton.Right))
        {
            editor.PanBy(pointer - rightFrom);
            rightFrom = pointer;
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) editor.Wheel(pointer, wheel);
    }

    private void PlayStep(Vector2 pointer, bool pressed, float seconds, int width, int height)
    {
        var world = play.World;
        if (pressed && !wasPressed && EditorLayout.PlayBack(width).Contains(pointer))
        {
            editor.TogglePlay();
            return;
        }
        if (pressed && !wasPressed && EditorLayout.PlayKeep(width).Contains(pointer))
        {
            KeepPlay();
            return;
        }
        // The finger goes to the maze alone, in the checks' frame, as a headless replay of the recording feeds it;
        // the turning keys make a finger of their own there, as in the game.
        var finger = new FingerFrame(seconds, PlayFrame.In(width, height).ToFrame(pointer), pressed);
        if (!Replaying)
        {
            var live = playKeys.ReadLive();
            finger = playKeys.Finger(world, seconds, pressed, live with { Back = false, MainButton = false, Wheel = 0f }) ?? finger;
        }
        world.Input.SetPointer(finger.Position, finger.Pressed);
        world.Tick(seconds);
    }

    // Keeping ends the play first: what was played so far is the recording.
    private void KeepPlay()
    {
        editor.TogglePlay();
        editor.PlayEnded(play.Stop());
        editor.KeepPlay();
    }

    private void SwitchModes(EditorMode before)
    {
        if (before == editor.Mode) return;
        if (editor.Mode == EditorMode.Playing)
        {
            play.Start(editor.Document.Name, editor.Document.Level, place.Boss);
            return;
        }
        if (play.Running) editor.PlayEnded(play.Stop());
    }

    private void DrawPlay(SceneRenderer scene, InterfaceRenderer ui, Font font, int width, int height)
    {
        var world = play.World;
        var camera = world.Display.MainCamera;
        var background = camera?.Owner.GetComponent<CameraBackground>()?.Color ?? new Marblefall.Engine.UI.Color(0.1f, 0.1f, 0.12f);
        Raylib.ClearBackground(RaylibMapping.ToRaylib(background));
        // The play's world is drawn in its frame's place in the window, in the frame's own pixels.
        var frame = PlayFrame.In(width, height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(frame.X, height - frame.Y - frame.Height, frame.Width, frame.Height);
        Ortho(PlayFrame.FrameWidth, PlayFrame.FrameHeight);
        if (camera != null) scene.Draw(world, camera);
        ui.Draw(world, PlayFrame.FrameHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, width, height);
        Ortho(width, height);
        Strip(font, EditorLayout.PlayBack(width), editor.Text("Back") + " (P)");
        Strip(font, EditorLayout.PlayKeep(width), editor.Text("KeepPlay") + " (K)");
    }

    // The two-dimensional projection Raylib sets up for a frame of this size, y down from the top.
    private static void Ortho(int width, int height)
    {
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    private static void Strip(Font font, PixelRect r, string text)
    {
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), 0.3f, 4, new Raylib_cs.Color(20, 24, 34, 220));
        var size = Raylib.MeasureTextEx(font, text, 18, 0);
        Raylib.DrawTextEx(font, text, r.Centre - size / 2, 18, 0, new Raylib_cs.Color(235, 238, 245, 255));
    }

    // A replayed input's keys (the window tests'): the back key is Escape, as in the game.
    private void RecordedKeys(FrameKeys keys)
    {
        if ((keys & FrameKeys.Back) != 0) Escape();
    }

    // Escape leaves a play for the edits; in editing it is the close button, or takes the close question down.
    private void Escape()
    {
        if (editor.Mode == EditorMode.Playing) editor.TogglePlay();
        else editor.Escape();
    }

    private void Keys()
    {
        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            Escape();
            return;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.P))
        {
            editor.TogglePlay();
            return;
        }
        if (editor.Mode == EditorMode.Playing)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.K)) KeepPlay();
            return;
        }
        // While the close question is up, only the mouse and Escape answer it.
        if (editor.AskingToClose) return;
        if (ctrl)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.Z)) editor.Press(Raylib.IsKeyDown(KeyboardKey.LeftShift) ? EditorButton.Redo : EditorButton.Undo);
            if (Raylib.IsKeyPressed(KeyboardKey.Y)) editor.Press(EditorButton.Redo);
            if (Raylib.IsKeyPressed(KeyboardKey.C)) editor.Press(EditorButton.Copy);
            if (Raylib.IsKeyPressed(KeyboardKey.V)) editor.Press(EditorButton.Paste);
            if (Raylib.IsKeyPressed(KeyboardKey.S)) editor.Press(EditorButton.Save);
            return;
        }
        for (var i = 0; i < 9; i++)
            if (Raylib.IsKeyPressed(KeyboardKey.One + i)) editor.Press((EditorButton)i);
        if (Raylib.IsKeyPressed(KeyboardKey.Delete) || Raylib.IsKeyPressed(KeyboardKey.Backspace)) editor.Press(EditorButton.Delete);
        if (Raylib.IsKeyPressed(KeyboardKey.Q)) editor.Press(EditorButton.TurnLeft);
        if (Raylib.IsKeyPressed(KeyboardKey.E)) editor.Press(EditorButton.TurnRight);
        if (Raylib.IsKeyPressed(KeyboardKey.G)) editor.Press(EditorButton.Snap);
        if (Raylib.IsKeyPressed(KeyboardKey.K)) editor.Press(EditorButton.KeepPlay);
        if (Raylib.IsKeyPressed(KeyboardKey.M)) editor.Press(EditorButton.Measure);
        if (Raylib.IsKeyPressed(KeyboardKey.F1)) editor.Press(EditorButton.Keys);
        if (Raylib.IsKeyPressed(KeyboardKey.F)) editor.FitView();
        if (Raylib.IsKeyPressed(KeyboardKey.LeftBracket)) editor.StepFirst(-1);
        if (Raylib.IsKeyPressed(KeyboardKey.RightBracket)) editor.StepFirst(1);
    }

    private bool Shot(string path)
    {
        var full = Path.GetFullPath(path);
        var image = Raylib.LoadImageFromScreen();
        var written = OutputPaths.TryWrite("--screenshot", path, () =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (!Raylib.ExportImage(image, full)) throw new IOException("the picture was not written");
            EditorProbe.Write(full + ".editor.json", editor, play.Filled);
        }, Console.Error);
        Raylib.UnloadImage(image);
        return written;
    }
}
