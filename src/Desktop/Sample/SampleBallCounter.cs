using Marblefall.Engine;

namespace Marblefall.Desktop.Sample;

/// <summary>Counts the balls that reached the box and shows the count on the box and in the bar.</summary>
internal sealed class SampleBallCounter : Component
{
    private int shown = -1;

    public MazeSample Sample = null!;

    protected override void OnFrame()
    {
        var inBox = 0;
        foreach (var ball in Sample.Balls)
        {
            var p = ball.Node.Position;
            if (p.Y < -4.5f && p.Y > -6.6f && MathF.Abs(p.X) < 2.2f) inBox++;
        }
        if (inBox == shown) return;
        shown = inBox;
        Sample.Counter.Text = inBox + "/" + Sample.Balls.Count;
        Sample.BoxTally.Text = "<sprite=0> " + inBox;
        Sample.ProgressFill.FillAmount = Sample.Balls.Count == 0 ? 0 : inBox / (float)Sample.Balls.Count;
    }
}
