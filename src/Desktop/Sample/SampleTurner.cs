using System.Numerics;
using Marblefall.Desktop.Rendering;

namespace Marblefall.Desktop.Sample;

/// <summary>Turns the sample's maze by the angle the finger sweeps around the maze's centre on screen.</summary>
internal sealed class SampleTurner(MazeSample sample)
{
    private FingerSample previous;

    public void Update(FingerSample finger, ViewCamera camera, int width, int height)
    {
        if (finger.Down && previous.Down)
        {
            var centre = camera.WorldToScreenPoint(sample.MazeCentre, width, height);
            var c = new Vector2(centre.X, centre.Y);
            var a = previous.Position - c;
            var b = finger.Position - c;
            if (a.LengthSquared() > 25f && b.LengthSquared() > 25f)
            {
                // Positive when the finger goes anticlockwise (screen y up).
                var degrees = MathF.Atan2(a.X * b.Y - a.Y * b.X, Vector2.Dot(a, b)) * 180f / MathF.PI;
                sample.Turn(degrees);
            }
        }
        previous = finger;
    }
}
