using System.Numerics;
using Marblefall.Engine.Core;

namespace Marblefall.Engine.Input;

/// <summary>
/// The first finger (the mouse on the desktop), as it stands for the current frame. Pixels from the bottom-left
/// corner of the window, y up. The host reports the pointer with <see cref="SetPointer"/>; a script or a recording
/// can stand in for it, and a session can be recorded frame by frame.
/// </summary>
public sealed class FingerInput
{
    private readonly GameWorld world;
    private Vector2 pendingPosition;
    private bool pendingPressed;
    private IReadOnlyList<FingerFrame>? playback;
    private int playbackIndex;
    private List<FingerFrame>? recording;

    internal FingerInput(GameWorld world) => this.world = world;

    public Vector2 Position { get; private set; }
    /// <summary>The position in the frame before; equal to <see cref="Position"/> in the frame the finger goes down.</summary>
    public Vector2 PreviousPosition { get; private set; }
    /// <summary>The finger touches the screen in this frame.</summary>
    public bool IsHeld { get; private set; }
    /// <summary>The finger touched down in this frame.</summary>
    public bool WentDown { get; private set; }
    /// <summary>The finger lifted in this frame.</summary>
    public bool WentUp { get; private set; }

    /// <summary>True while a script or recording drives the finger instead of the host.</summary>
    public bool IsPlaying => playback != null;

    /// <summary>The host's report of the pointer; it applies from the start of the next frame.</summary>
    public void SetPointer(Vector2 pixels, bool pressed)
    {
        pendingPosition = pixels;
        pendingPressed = pressed;
    }

    /// <summary>Drives the finger from these frames, one per world frame, then hands it back to the host.</summary>
    public void Play(IReadOnlyList<FingerFrame> frames)
    {
        playback = frames;
        playbackIndex = 0;
    }

    public void StopPlaying() => playback = null;

    /// <summary>Starts keeping every frame's finger state and frame time; <see cref="StopRecording"/> returns them.</summary>
    public void StartRecording() => recording = new List<FingerFrame>();

    public IReadOnlyList<FingerFrame> StopRecording()
    {
        var frames = (IReadOnlyList<FingerFrame>?)recording ?? Array.Empty<FingerFrame>();
        recording = null;
        return frames;
    }

    /// <summary>
    /// Degrees the finger swept around screen point <paramref name="center"/> since the last frame, anticlockwise
    /// positive, within (-180, 180]. Each position's angle is taken from the screen's up direction towards its
    /// right; the sweep is the previous angle minus the current one.
    /// </summary>
    public float DeltaAngleAround(Vector2 center)
    {
        var a = MathF.Atan2(PreviousPosition.X - center.X, PreviousPosition.Y - center.Y);
        var b = MathF.Atan2(Position.X - center.X, Position.Y - center.Y);
        var d = (a - b) % (2 * MathF.PI);
        if (d < 0) d += 2 * MathF.PI;
        if (d > MathF.PI) d -= 2 * MathF.PI;
        return d * 180f / MathF.PI;
    }

    /// <summary>The finger's world position at <paramref name="depth"/> in front of the main camera.</summary>
    public Vector3 WorldPositionAtDepth(float depth)
    {
        var camera = world.Display.MainCamera;
        return camera == null ? new Vector3(Position, depth) : camera.ScreenToWorldPoint(new Vector3(Position, depth));
    }

    internal void BeginFrame()
    {
        var position = pendingPosition;
        var pressed = pendingPressed;
        if (playback != null)
        {
            if (playbackIndex < playback.Count)
            {
                var frame = playback[playbackIndex++];
                position = frame.Position;
                pressed = frame.Pressed;
            }
            else
            {
                playback = null;
                position = Position;
                pressed = false;
            }
        }

        var wasHeld = IsHeld;
        WentDown = pressed && !wasHeld;
        WentUp = !pressed && wasHeld;
        IsHeld = pressed;
        PreviousPosition = WentDown ? position : Position;
        Position = position;
        recording?.Add(new FingerFrame(world.Time.UnscaledDeltaTime, position, pressed));
    }
}
