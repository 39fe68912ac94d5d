using System.Numerics;
using Marblefall.Desktop.Rendering;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Engine.UI;
using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>
/// The first finger of each frame, from the mouse (or the first touch where Raylib reports touches) or from a
/// replayed recording, handed to the world's finger input and to the interface's pointer. Presses the interface
/// takes never reach the maze (the interface marks them taken).
/// </summary>
public sealed class FingerFeed
{
    private readonly IReadOnlyList<FingerFrame>? replay;
    private readonly PointerRelay relay = new();
    private int replayIndex;

    private readonly Autoplay? autoplay;
    private readonly DesktopKeys? keys;

    public FingerFeed(IReadOnlyList<FingerFrame>? replay, Autoplay? autoplay = null, DesktopKeys? keys = null)
    {
        this.replay = replay;
        this.autoplay = autoplay;
        this.keys = keys;
    }

    /// <summary>True while recorded frames remain.</summary>
    public bool Replaying => replay != null && replayIndex < replay.Count;

    /// <summary>
    /// Whether replayed presses reach the interface too. A level's recorded input was made with the finger on the
    /// maze alone (the headless replays hand it to the finger input only), so a level replay turns this off; a
    /// recorded session through the screens needs its taps.
    /// </summary>
    public bool ReplayReachesInterface { get; init; } = true;

    /// <summary>Recorded positions are multiplied by this: a level's input replayed in a window of another size.</summary>
    public Vector2 ReplayScale { get; init; } = Vector2.One;

    /// <summary>This frame's keys, read by <see cref="ReadFrame"/>: the window's own keys (F3, F11) act on them.</summary>
    public FrameKeys Keys => frame.Keys;

    private FingerFrame frame;
    private float? frameSeconds;
    private bool frameFromReplay;
    private bool frameRead;
    private List<FingerFrame>? recording;

    /// <summary>Starts keeping every frame's finger and keys as the player gave them (before the keys turn into a finger).</summary>
    public void StartRecording() => recording = new List<FingerFrame>(4096);

    public IReadOnlyList<FingerFrame> StopRecording()
    {
        var frames = (IReadOnlyList<FingerFrame>?)recording ?? Array.Empty<FingerFrame>();
        recording = null;
        return frames;
    }

    /// <summary>
    /// Takes this frame's finger and keys: the next recorded frame while a replay lasts, otherwise the mouse and the
    /// keys (the bot's finger under autoplay is made in <see cref="Feed"/>, where it sees the world).
    /// </summary>
    public void ReadFrame()
    {
        frameRead = true;
        frameFromReplay = Replaying;
        if (frameFromReplay)
        {
            frame = replay![replayIndex++];
            // The game's keys are the recording's; the window's own (the frame rate, the whole screen) stay the viewer's.
            frame = frame with { Position = frame.Position * ReplayScale, Keys = frame.Keys | WindowKeysPressed() };
            frameSeconds = frame.Seconds;
            return;
        }
        frameSeconds = null;
        var live = keys?.ReadLive() ?? default;
        frame = ReadPointer() with { Keys = live.ToFrameKeys() | WindowKeysPressed(), TurnSpeed = live.TurnSpeed };
    }

    private static FrameKeys WindowKeysPressed() =>
        (Raylib.IsKeyPressed(KeyboardKey.F3) ? FrameKeys.FrameRate : 0) | (Raylib.IsKeyPressed(KeyboardKey.F11) ? FrameKeys.FullScreen : 0);

    /// <summary>
    /// Feeds the frame <see cref="ReadFrame"/> took (reading one first when it was not called this frame); returns
    /// the frame time a replay asks for, or null to use the clock.
    /// </summary>
    public float? Feed(GameWorld world)
    {
        if (!frameRead) ReadFrame();
        frameRead = false;
        var given = frame;
        // Under autoplay the bot plays, and the player's back key asks whether to quit; while that question is up
        // the bot waits and the mouse and keys are the player's again (below).
        if (autoplay != null && !frameFromReplay)
        {
            var back = given.Keys & FrameKeys.Back;
            if (back != 0) world.App.PressBack();
            given = given with { Keys = given.Keys & ~FrameKeys.Back };
            // The bot sees the frame it is about to play; its frame time is the one the window's clock gives.
            var bot = autoplay.Next(world, ClockSeconds());
            if (!autoplay.Bot.WaitsForPlayer)
            {
                frame = bot with { Keys = back | (given.Keys & (FrameKeys.FrameRate | FrameKeys.FullScreen)) };
                relay.Feed(world, frame.Position, frame.Pressed);
                return null;
            }
        }
        if (frameFromReplay && !ReplayReachesInterface)
        {
            world.Input.SetPointer(given.Position, given.Pressed);
            return frameSeconds;
        }
        // Recorded keys go through the same key handling as the player's, so a session with keys replays as it was played.
        var state = DesktopKeys.KeyState.From(given.Keys, given.TurnSpeed);
        var seconds = frameSeconds ?? ClockSeconds();
        var finger = keys?.Finger(world, seconds, given.Pressed, state) ?? given;
        relay.Feed(world, finger.Position, finger.Pressed);
        return frameSeconds;
    }

    /// <summary>Keeps the frame just played, with the frame time the world ran it with.</summary>
    public void EndFrame(float seconds) => recording?.Add(frame with { Seconds = seconds });

    private static float ClockSeconds()
    {
        var clock = Raylib.GetFrameTime();
        return clock is > 0f and <= 0.1f ? clock : 1f / 60f;
    }

    /// <summary>The mouse or first touch in screen pixels, y up.</summary>
    public static FingerFrame ReadPointer()
    {
        var height = Raylib.GetScreenHeight();
        if (Raylib.GetTouchPointCount() > 0)
            return new FingerFrame(0, RaylibMapping.ToScreen(Raylib.GetTouchPosition(0), height), true);
        var position = RaylibMapping.ToScreen(Raylib.GetMousePosition(), height);
        return new FingerFrame(0, position, Raylib.IsMouseButtonDown(MouseButton.Left));
    }
}
