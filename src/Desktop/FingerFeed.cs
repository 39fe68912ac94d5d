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

    /// <summary>Feeds this frame's finger; returns the frame time a replay asks for, or null to use the clock.</summary>
    public float? Feed(GameWorld world)
    {
        FingerFrame frame;
        float? seconds = null;
        if (Replaying)
        {
            frame = replay![replayIndex++];
            frame = frame with { Position = frame.Position * ReplayScale };
            seconds = frame.Seconds;
            if (!ReplayReachesInterface)
            {
                world.Input.SetPointer(frame.Position, frame.Pressed);
                return seconds;
            }
        }
        else if (autoplay != null)
        {
            // The bot sees the frame it is about to play; its frame time is the one the window's clock gives.
            frame = autoplay.Next(world, ClockSeconds());
        }
        else
        {
            frame = ReadPointer();
            if (keys?.Finger(world, ClockSeconds(), frame.Pressed) is FingerFrame fromKeys) frame = fromKeys;
        }
        relay.Feed(world, frame.Position, frame.Pressed);
        return seconds;
    }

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
