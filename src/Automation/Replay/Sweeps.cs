using System.Numerics;
using Marblefall.Engine.Input;

namespace Marblefall.Automation.Replay;

/// <summary>One drag of the finger around the maze: when it starts, how far it turns and for how long.</summary>
public readonly record struct Sweep(float Start, float Degrees, float Seconds);

/// <summary>
/// Turns a list of sweeps into finger frames at a fixed frame rate, each sweep an arc around a screen point that
/// starts with a press and ends with a release; the frames run on, finger up, to <c>totalSeconds</c>.
/// </summary>
public static class Sweeps
{
    public const float FrameSeconds = 1f / 60f;

    public static List<FingerFrame> Frames(IReadOnlyList<Sweep> sweeps, Vector2 centre, float radius, float totalSeconds)
    {
        var script = new FingerScript(FrameSeconds);
        var frame = 0;
        var ordered = sweeps.OrderBy(s => s.Start).ToList();
        // Each sweep starts where a player's thumb would rest: to the side of the pivot opposite its direction.
        foreach (var s in ordered)
        {
            var startFrame = Math.Max(frame, (int)MathF.Round(s.Start / FrameSeconds));
            script.Wait(startFrame - frame);
            var startAngle = s.Degrees >= 0 ? -MathF.PI / 2 : MathF.PI / 2;
            script.Press(centre + radius * new Vector2(MathF.Cos(startAngle), MathF.Sin(startAngle)));
            var count = Math.Max(1, (int)MathF.Round(s.Seconds / FrameSeconds));
            script.ArcAround(centre, s.Degrees, count);
            script.Release();
            frame = startFrame + count + 2;
        }
        var total = (int)MathF.Ceiling(totalSeconds / FrameSeconds);
        if (total > frame) script.Wait(total - frame);
        return script.Frames.ToList();
    }
}
