using System.Numerics;

namespace Marblefall.Engine.Input;

/// <summary>Builds scripted finger input for headless runs: presses, drags and arcs as points over frames.</summary>
public sealed class FingerScript
{
    private readonly List<FingerFrame> frames = new();
    private Vector2 position;
    private bool pressed;

    public FingerScript(float frameSeconds = 1f / 60f) => FrameSeconds = frameSeconds;

    public float FrameSeconds { get; }
    public IReadOnlyList<FingerFrame> Frames => frames;

    /// <summary>Frames with the finger as it is (up or held still).</summary>
    public FingerScript Wait(int count)
    {
        for (var i = 0; i < count; i++) Add();
        return this;
    }

    public FingerScript Press(Vector2 at)
    {
        position = at;
        pressed = true;
        Add();
        return this;
    }

    public FingerScript Release()
    {
        pressed = false;
        Add();
        return this;
    }

    /// <summary>Moves the held finger in a straight line to <paramref name="to"/>, reaching it on the last of <paramref name="count"/> frames.</summary>
    public FingerScript DragTo(Vector2 to, int count)
    {
        var from = position;
        for (var i = 1; i <= count; i++)
        {
            position = Vector2.Lerp(from, to, (float)i / count);
            Add();
        }
        return this;
    }

    /// <summary>
    /// Moves the held finger along a circle around <paramref name="center"/> from its current angle by
    /// <paramref name="degrees"/> (anticlockwise positive, as seen on the screen with y up) over <paramref name="count"/> frames.
    /// </summary>
    public FingerScript ArcAround(Vector2 center, float degrees, int count)
    {
        var offset = position - center;
        var radius = offset.Length();
        var start = MathF.Atan2(offset.Y, offset.X);
        for (var i = 1; i <= count; i++)
        {
            var angle = start + degrees * MathF.PI / 180f * i / count;
            position = center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            Add();
        }
        return this;
    }

    /// <summary>One frame with the finger as it is and <paramref name="keys"/> pressed in it.</summary>
    public FingerScript Press(FrameKeys keys)
    {
        frames.Add(new FingerFrame(FrameSeconds, position, pressed, keys));
        return this;
    }

    private void Add() => frames.Add(new FingerFrame(FrameSeconds, position, pressed));
}
