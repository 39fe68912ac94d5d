/*
 * Pins down the short number texts shown for amounts, including their rounding, extreme inputs and
 * independence from the culture, and the helpers that copy a colour or vector with one component
 * changed.
 */
using System.Globalization;
using Marblefall.Engine.UI;
using Marblefall.Game.UI;

namespace Marblefall.Game.Tests.UI;

public sealed class UIUtilsTests
{
    /// <summary>
    /// Values are first rounded down to two decimals, then cut to one: 12345 is 12.345, then 12.34,
    /// then 12.3K. Rounding comes before the choice of prefix, so -999.999K becomes -1000 and moves
    /// up to -1.0M, while 999999 stays at 999.9K.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0K")]
    [InlineData(1030, "1.0K")]
    [InlineData(1500, "1.5K")]
    [InlineData(1999, "1.9K")]          // cut, not rounded up
    [InlineData(4100, "4.1K")]          // 4.1 is 4.0999... in binary; must not show as 4.0K
    [InlineData(12345, "12.3K")]
    [InlineData(999999, "999.9K")]
    [InlineData(1000000, "1.0M")]
    [InlineData(2147483647, "2.1G")]
    [InlineData(-5, "-5")]
    [InlineData(-999, "-999")]
    [InlineData(-1000, "-1.0K")]
    [InlineData(-1500, "-1.5K")]
    [InlineData(-1999, "-2.0K")]        // rounding down goes away from zero for negatives
    [InlineData(-12345, "-12.3K")]       // -12.35 once rounded down, then cut to one decimal
    [InlineData(-999999, "-1.0M")]      // rounds down to a whole million rather than "-1.000.0K"
    [InlineData(-2147483647, "-2.1G")]
    public void ToSI_gives_the_short_coin_text(double value, string expected)
    {
        Assert.Equal(expected, UIUtils.ToSI(value));
    }

    [Theory]
    [InlineData(double.NaN, "NaN")]
    [InlineData(double.PositiveInfinity, "Infinity")]
    [InlineData(double.NegativeInfinity, "-Infinity")]
    public void ToSI_writes_the_values_without_a_magnitude_as_they_are(double value, string expected)
    {
        Assert.Equal(expected, UIUtils.ToSI(value));
    }

    /// <summary>
    /// Only some non-empty text is required here; its exact form is left open.
    /// </summary>
    [Theory]
    [InlineData(double.MaxValue)]
    [InlineData(-double.MaxValue)]
    [InlineData(1e27)]
    [InlineData(-9.999e26)]
    [InlineData(double.Epsilon)]
    public void ToSI_gives_text_beyond_the_prefix_table_without_throwing(double value)
    {
        Assert.False(string.IsNullOrEmpty(UIUtils.ToSI(value)));
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("en-US")]
    public void The_text_does_not_depend_on_the_culture(string culture)
    {
        // The culture belongs to the thread, which later tests may reuse, so it is put back even
        // when an assert fails.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal("1.5", UIUtils.ToFormat(1.5));
            // The dot both groups thousands and marks the decimal, and 1234.56 is cut to .5, not
            // rounded to .6.
            Assert.Equal("1.234.5", UIUtils.ToFormat(1234.56));
            Assert.Equal("12.3K", UIUtils.ToSI(12345));
            Assert.Equal("0.5", UIUtils.ToSI(0.5));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void SetUtils_replaces_one_component_only()
    {
        var c = new Color(0.1f, 0.2f, 0.3f, 0.4f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0f), SetUtils.ColorSetA(c, 0f));
        // Alpha is still 0.4 here, so the call before returned a changed copy and left c as it
        // was.
        Assert.Equal(new Color(0.1f, 0.9f, 0.3f, 0.4f), SetUtils.ColorSetG(c, 0.9f));
        Assert.Equal(new System.Numerics.Vector3(1, 7, 3), SetUtils.Vector3SetY(new(1, 2, 3), 7));
        Assert.Equal(new System.Numerics.Vector2(5, 2), SetUtils.Vector2SetX(new(1, 2), 5));
    }
}
