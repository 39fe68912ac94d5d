using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>
/// A desktop player's keys, turned into what a finger would do so the game sees one kind of input: the arrow keys
/// (or A and D) hold a finger beside the maze and sweep it around the maze's pivot, so the maze turns with the same
/// damping as under a drag; Space or Enter tap the top screen's main button; the mouse wheel turns the pages of a
/// paging view on the top screen (the shop).
/// </summary>
public sealed class DesktopKeys
{
    /// <summary>How fast a held key sweeps the finger: a brisk drag, well under what lets balls slip through walls.</summary>
    public const float TurnDegreesPerSecond = 150f;

    public const string Help =
        "Keys:\n" +
        "  mouse drag, or hold Left/Right (A/D)   turn the maze\n" +
        "  Space or Enter                          press the screen's main button (play, collect, next, restart)\n" +
        "  mouse wheel                             turn the shop's pages\n" +
        "  Escape                                  back\n" +
        "  F11                                     full screen on or off\n" +
        "  F3                                      frame rate";

    /// <summary>What the keys and the wheel did this frame.</summary>
    public readonly record struct KeyState(bool TurnLeft, bool TurnRight, bool MainButton, float Wheel)
    {
        public static KeyState Read() => new(
            Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A),
            Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D),
            Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter),
            Raylib.GetMouseWheelMove());
    }

    private readonly ScreenView view = new();
    private int tapFrames;
    private Vector2 tapAt;
    private bool turning;
    private float angle;
    private Vector2 centre;
    private float radius;

    /// <summary>The finger the keys ask for this frame, or null to leave the mouse's (a held mouse button wins).</summary>
    public FingerFrame? Finger(GameWorld world, float seconds, bool mouseHeld) => Finger(world, seconds, mouseHeld, KeyState.Read());

    public FingerFrame? Finger(GameWorld world, float seconds, bool mouseHeld, in KeyState keys)
    {
        TurnPages(world, keys.Wheel);
        if (mouseHeld)
        {
            turning = false;
            tapFrames = 0;
            return null;
        }
        if (tapFrames > 0)
        {
            tapFrames--;
            return new FingerFrame(seconds, tapAt, tapFrames > 0);
        }
        if (keys.MainButton)
        {
            view.Read(world);
            if (view.TryFindMainButton(out var button))
            {
                // Down for two frames, then up on it: a tap the button takes as the mouse's.
                tapAt = button.Centre;
                tapFrames = 2;
                turning = false;
                return new FingerFrame(seconds, tapAt, true);
            }
        }
        var direction = (keys.TurnLeft ? 1 : 0) - (keys.TurnRight ? 1 : 0);
        if (direction == 0)
        {
            if (!turning) return null;
            turning = false;
            return new FingerFrame(seconds, MazeOnScreen.At(centre, radius, angle), false);
        }
        if (!turning)
        {
            if (!MazeOnScreen.Find(world, out centre, out radius) || !MazeOnScreen.FreeSide(world, centre, radius, true, out angle)) return null;
            turning = true;
            return new FingerFrame(seconds, MazeOnScreen.At(centre, radius, angle), true);
        }
        // Anticlockwise for Left, as a finger dragged left across the top of the maze turns it.
        angle += direction * TurnDegreesPerSecond * seconds * MathF.PI / 180f;
        return new FingerFrame(seconds, MazeOnScreen.At(centre, radius, angle), true);
    }

    private void TurnPages(GameWorld world, float wheel)
    {
        if (wheel == 0f) return;
        view.Read(world);
        var pages = view.TopScreen?.GetComponentInChildren<UIPagingView>();
        if (pages == null) return;
        // Wheel down (towards the player) moves on, as a page scrolls.
        pages.SetPage(pages.CurrentPage + (wheel < 0f ? 1 : -1));
    }
}
