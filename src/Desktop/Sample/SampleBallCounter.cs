using Marblefall.Engine.Scene;

namespace Marblefall.Desktop.Sample;

/// <summary>Counts the balls that reached the box and shows the count on the box and in the bar.</summary>
internal sealed class SampleBallCounter : Component
{
    private int shown = -1;
    // The texts of each count, made the first time it is shown: balls come and go, the counts repeat.
    private string?[] counterTexts = [];
    private string?[] tallyTexts = [];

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
        var total = Sample.Balls.Count;
        if (counterTexts.Length != total + 1)
        {
            counterTexts = new string?[total + 1];
            tallyTexts = new string?[total + 1];
        }
        Sample.Counter.Text = counterTexts[inBox] ??= inBox + "/" + total;
        Sample.BoxTally.Text = tallyTexts[inBox] ??= "<sprite=0> " + inBox;
        Sample.ProgressFill.FillAmount = total == 0 ? 0 : inBox / (float)total;
    }
}
