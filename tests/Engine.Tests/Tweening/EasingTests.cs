/*
 * Pins the shape of the easing curves by calling Easing.Evaluate directly, with no world or tween
 * involved. One test compares single points with values worked out by hand, one checks both ends
 * for every member of Ease, and one samples the two Back curves for how far they leave the range 0
 * to 1.
 */
using Marblefall.Engine.Tweening;

namespace Marblefall.Engine.Tests.Tweening;

public class EasingTests
{
    /// <summary>
    /// Values follow from the usual formulas and are compared to four decimals. OutQuint at 0.5 is
    /// 1 - 0.5^5 = 0.96875, InExpo is 2^-5 = 0.03125, and InBounce is 1 - OutBounce = 1 - 0.765625.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14645f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.5f, 0.13397f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.86603f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    [InlineData(Ease.InElastic, 0.9f, -0.25f)]
    public void Curves_pass_through_known_points(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_curve_starts_at_zero_and_ends_at_one()
    {
        // Reads the members from the enum, so a newly added curve is checked too. The plain
        // exponential formula gives 2^-10, about 0.001, at 0 and would fail here, so the ends have
        // to be exact.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        }
    }

    [Fact]
    public void OutBack_overshoots_and_InBack_dips_below_zero()
    {
        var max = 0f;
        var min = 0f;
        // Steps of 0.01 are fine enough because both extremes, about 1.1 and -0.1, lie well inside
        // the range and are flat there.
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            max = Math.Max(max, Easing.Evaluate(Ease.OutBack, t));
            min = Math.Min(min, Easing.Evaluate(Ease.InBack, t));
        }
        Assert.InRange(max, 1.09f, 1.11f);
        Assert.InRange(min, -0.11f, -0.09f);
    }
}
