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
    private readonly EditorPlay play = new();
    private readonly IReadOnlyList<FingerFrame>? replay;
    private readonly PointerRelay relay = new();
    private readonly FingerFeed liveFinger = new(null, keys: new DesktopKeys());
    private int replayIndex;
    private bool wasPressed;
    private Vector2 rightFrom;

    public EditorRun(EditorController editor, IReadOnlyList<FingerFrame>? replay, LevelPlace place)
    {
        this.editor = editor;
        this.replay = replay;
        this.place = place;
    }

    public bool Replaying => replay != null && replayIndex < replay.Count;

    public int Loop(DesktopOptions options, Font font, SceneRenderer scene, InterfaceRenderer ui)
    {
        var painter = new EditorPainter(font);
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        editor.Resize(width, height, fit: true);
        var frame = 0;
        while (!editor.Closing)
        {
            if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
            {
                width = Raylib.GetScreenWidth();
                height = Raylib.GetScreenHeight();
                editor.Resize(width, height, fit: false);
                if (play.Running) play.World.Display.SetSize(width, height);
                if (play.Running) UISystem.Of(play.World).SetScreenSize(new Vector2(width, height));
            }
            var (pointer, pressed, seconds) = ReadPointer(height);
            if (!Replaying) Keys();
            var before = editor.Mode;
            if (Raylib.WindowShouldClose()) CloseAsked();
            if (editor.Closing) break;
            if (editor.Mode == EditorMode.Editing) Edit(pointer, pressed);
            else PlayFrame(pointer, pressed, seconds, width);
            wasPressed = pressed;
            SwitchModes(before, width, height);
            if (editor.TakeMeasureRequest() && editor.PlayToMeasure is { } recording)
                measuring.Start(editor.Document.Name, editor.Document.Level, recording, editor.Document.Revision, place);
            measuring.Poll();

            Raylib.BeginDrawing();
            if (editor.Mode == EditorMode.Editing) painter.Draw(editor, measuring);
            else DrawPlay(scene, ui, font, width, height);
            Raylib.EndDrawing();
            frame++;
            if (options.ScreenshotPath != null && frame >= options.Frames && !Replaying)
            {
                if (!Shot(options.ScreenshotPath)) return OutputPaths.WriteFailed;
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

    private (Vector2 Pointer, bool Pressed, float Seconds) ReadPointer(int height)
    {
        if (Replaying)
        {
            var f = replay![replayIndex++];
            // Recordings keep the finger y up, as the game's input does; the editor counts window pixels down.
            return (new Vector2(f.Position.X, height - f.Position.Y), f.Pressed, f.Seconds);
        }
        var clock = Raylib.GetFrameTime();
        return (Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), clock is > 0f and <= 0.1f ? clock : 1f / 60f);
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

    private void PlayFrame(Vector2 pointer, bool pressed, float seconds, int width)
    {
        var world = play.World;
        if (pressed && !wasPressed && EditorLayout.PlayBack(width).Contains(pointer))
        {
            editor.TogglePlay();
            return;
        }
        if (pressed && !wasPressed && EditorLayout.PlayKeep(width).Contains(pointer))
        {
            // Keeping ends the play first: what was played so far is the recording.
            editor.TogglePlay();
            editor.PlayEnded(play.Stop());
            editor.KeepPlay();
            return;
        }
        if (Replaying) relay.Feed(world, new Vector2(pointer.X, Raylib.GetScreenHeight() - pointer.Y), pressed);
        else liveFinger.Feed(world);
        world.Tick(seconds);
    }

    private void SwitchModes(EditorMode before, int width, int height)
    {
        if (before == editor.Mode) return;
        if (editor.Mode == EditorMode.Playing)
        {
            play.Start(editor.Document.Name, editor.Document.Level, place.Boss, width, height);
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
        if (camera != null) scene.Draw(world, camera);
        ui.Draw(world, height);
        Strip(font, EditorLayout.PlayBack(width), editor.Text("Back") + " (P)");
        Strip(font, EditorLayout.PlayKeep(width), editor.Text("KeepPlay") + " (K)");
    }

    private static void Strip(Font font, PixelRect r, string text)
    {
        Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y, r.Width, r.Height), 0.3f, 4, new Raylib_cs.Color(20, 24, 34, 220));
        var size = Raylib.MeasureTextEx(font, text, 18, 0);
        Raylib.DrawTextEx(font, text, r.Centre - size / 2, 18, 0, new Raylib_cs.Color(235, 238, 245, 255));
    }

    private void Keys()
    {
        var ctrl = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (Raylib.IsKeyPressed(KeyboardKey.P))
        {
            editor.TogglePlay();
            return;
        }
        if (editor.Mode == EditorMode.Playing)
        {
            if (Raylib.IsKeyPressed(KeyboardKey.K))
            {
                editor.TogglePlay();
                editor.PlayEnded(play.Stop());
                editor.KeepPlay();
            }
            return;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            editor.Escape();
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
        if (Raylib.IsKeyPressed(KeyboardKey.L)) editor.Press(EditorButton.Language);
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
            EditorProbe.Write(full + ".editor.json", editor);
        }, Console.Error);
        Raylib.UnloadImage(image);
        return written;
    }
}
