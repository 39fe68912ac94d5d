using System.Numerics;
using Marblefall.Automation.Bot;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Engine.UI;
using Marblefall.Game.Screens;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>
/// A desktop player's keys and gamepad, turned into what a finger would do so the game sees one kind of input: the
/// arrow keys (or A and D), the d-pad and the left stick hold a finger beside the maze and sweep it around the maze's
/// pivot, so the maze turns with the same damping as under a drag; Space, Enter or the pad's A tap the top screen's
/// main button; the mouse wheel and the shoulder buttons turn the pages of a paging view on the top screen (the
/// shop); Escape or the pad's B is the back key.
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
        "  Escape                                  close the dialog on top; with none, ask whether to quit\n" +
        "  gamepad                                 left stick or d-pad turn, A main button, B back, shoulders pages\n" +
        "  F11                                     full screen on or off\n" +
        "  F3                                      frame rate";

    /// <summary>How far the stick must lean before it turns the maze.</summary>
    public const float StickDeadZone = 0.25f;

    /// <summary>
    /// What the keys, the wheel and the pad did this frame. <paramref name="TurnSpeed"/> is the share of the full
    /// turning rate (a stick leant part way turns slower); a negative <paramref name="Wheel"/> turns to the next page.
    /// </summary>
    public readonly record struct KeyState(bool TurnLeft, bool TurnRight, bool MainButton, float Wheel, bool Back = false, float TurnSpeed = 1f)
    {
        public static KeyState Read(IGamepad pad)
        {
            var keyLeft = Raylib.IsKeyDown(KeyboardKey.Left) || Raylib.IsKeyDown(KeyboardKey.A);
            var keyRight = Raylib.IsKeyDown(KeyboardKey.Right) || Raylib.IsKeyDown(KeyboardKey.D);
            var keys = new KeyState(keyLeft, keyRight,
                Raylib.IsKeyPressed(KeyboardKey.Space) || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter),
                Raylib.GetMouseWheelMove(), Raylib.IsKeyPressed(KeyboardKey.Escape));
            return keyLeft || keyRight ? keys.With(FromPad(pad)) with { TurnSpeed = 1f } : keys.With(FromPad(pad));
        }

        /// <summary>The pad's part: the stick or d-pad turn, A presses, B goes back, the shoulders turn pages.</summary>
        public static KeyState FromPad(IGamepad pad)
        {
            if (!pad.Available) return default;
            var stick = pad.LeftStickX;
            var lean = MathF.Abs(stick) < StickDeadZone ? 0f : Math.Clamp((MathF.Abs(stick) - StickDeadZone) / (1f - StickDeadZone), 0f, 1f);
            var left = pad.IsDown(PadButton.DpadLeft) || (lean > 0f && stick < 0f);
            var right = pad.IsDown(PadButton.DpadRight) || (lean > 0f && stick > 0f);
            var dpad = pad.IsDown(PadButton.DpadLeft) || pad.IsDown(PadButton.DpadRight);
            var pages = (pad.WasPressed(PadButton.LeftShoulder) ? 1f : 0f) - (pad.WasPressed(PadButton.RightShoulder) ? 1f : 0f);
            return new KeyState(left, right, pad.WasPressed(PadButton.A), pages, pad.WasPressed(PadButton.B), dpad ? 1f : lean);
        }

        /// <summary>The state as a recording keeps it: the wheel by its direction alone, as the pages turn by it.</summary>
        public FrameKeys ToFrameKeys() =>
            (Back ? FrameKeys.Back : 0) | (MainButton ? FrameKeys.MainButton : 0) | (TurnLeft ? FrameKeys.TurnLeft : 0) |
            (TurnRight ? FrameKeys.TurnRight : 0) | (Wheel < 0f ? FrameKeys.NextPage : 0) | (Wheel > 0f ? FrameKeys.PreviousPage : 0);

        /// <summary>A recorded frame's keys as the state they were read as.</summary>
        public static KeyState From(FrameKeys keys, float turnSpeed) =>
            new((keys & FrameKeys.TurnLeft) != 0, (keys & FrameKeys.TurnRight) != 0, (keys & FrameKeys.MainButton) != 0,
                (keys & FrameKeys.NextPage) != 0 ? -1f : (keys & FrameKeys.PreviousPage) != 0 ? 1f : 0f, (keys & FrameKeys.Back) != 0, turnSpeed);

        /// <summary>Both inputs at once: either one's press or turn counts.</summary>
        public KeyState With(in KeyState other) => new(TurnLeft || other.TurnLeft, TurnRight || other.TurnRight, MainButton || other.MainButton,
            Wheel != 0f ? Wheel : other.Wheel, Back || other.Back, TurnLeft || TurnRight ? TurnSpeed : other.TurnSpeed);
    }

    private readonly IGamepad pad;

    public DesktopKeys(IGamepad? pad = null) => this.pad = pad ?? new RaylibGamepad();

    private readonly ScreenView view = new();
    private int tapFrames;
    private Vector2 tapAt;
    private bool turning;
    private float angle;
    private Vector2 centre;
    private float radius;

    /// <summary>This frame's keys and pad as the player pressed them.</summary>
    public KeyState ReadLive() => KeyState.Read(pad);

    /// <summary>The finger the keys ask for this frame, or null to leave the mouse's (a held mouse button wins).</summary>
    public FingerFrame? Finger(GameWorld world, float seconds, bool mouseHeld, in KeyState keys)
    {
        if (keys.Back) world.App.PressBack();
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
        angle += direction * TurnDegreesPerSecond * keys.TurnSpeed * seconds * MathF.PI / 180f;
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
