using Marblefall.Game.Look;

namespace Marblefall.Game.Tests.Look;

/// <summary>The three-piece backgrounds are laid out from their sprites' pixel widths; the pieces must meet flush.</summary>
public class StretchPiecesTests
{
    public static TheoryData<string, string, string, int, int, int> PieceSets() => new()
    {
        { SpriteNames.CounterLeft, SpriteNames.CounterBody, SpriteNames.CounterRight,
            SpriteMetrics.CounterCapWidth, SpriteMetrics.CounterBodyWidth, SpriteMetrics.CounterHeight },
        { SpriteNames.ProgressBackgroundLeft, SpriteNames.ProgressBackgroundBody, SpriteNames.ProgressBackgroundRight,
            SpriteMetrics.ProgressCapWidth, SpriteMetrics.ProgressBodyWidth, SpriteMetrics.ProgressHeight },
        { SpriteNames.ProgressFillLeft, SpriteNames.ProgressFillBody, SpriteNames.ProgressFillRight,
            SpriteMetrics.ProgressCapWidth, SpriteMetrics.ProgressBodyWidth, SpriteMetrics.ProgressHeight },
    };

    [Theory]
    [MemberData(nameof(PieceSets))]
    public void Caps_match_the_body_in_size_and_at_the_seams(string left, string body, string right, int capWidth, int bodyWidth, int height)
    {
        var l = SpriteImage.Load(left);
        var b = SpriteImage.Load(body);
        var r = SpriteImage.Load(right);
        Assert.Equal((capWidth, height), (l.Width, l.Height));
        Assert.Equal((bodyWidth, height), (b.Width, b.Height));
        Assert.Equal((capWidth, height), (r.Width, r.Height));

        // Across each seam the coverage of every row must carry on, or a line shows where the pieces meet.
        for (var y = 0; y < height; y++)
        {
            Assert.True(Math.Abs(SpriteImage.AlphaAt(l, capWidth - 1, y) - SpriteImage.AlphaAt(b, 0, y)) <= 8, $"{left} row {y}");
            Assert.True(Math.Abs(SpriteImage.AlphaAt(r, 0, y) - SpriteImage.AlphaAt(b, bodyWidth - 1, y)) <= 8, $"{right} row {y}");
        }
        // The caps round off: their outer corners are empty.
        Assert.Equal(0, SpriteImage.AlphaAt(l, 0, 0));
        Assert.Equal(0, SpriteImage.AlphaAt(r, capWidth - 1, height - 1));
    }
}
