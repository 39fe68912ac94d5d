/*
 * Checks the rules that the skin, ball, theme and gate tables must keep for the code that picks
 * from them: page sizes, unique names, non-empty lists and a usable fallback. It reads the static
 * data directly and needs no world.
 */
using Marblefall.Game.Look;

namespace Marblefall.Game.Tests.Look;

public class LookDataTests
{
    [Fact]
    public void The_shop_has_twelve_then_six_skins_with_unique_file_safe_names()
    {
        Assert.Equal(SkinCatalog.FirstPageSize, SkinCatalog.Page1.Count);
        Assert.Equal(SkinCatalog.SecondPageSize, SkinCatalog.Page2.Count);
        Assert.All(SkinCatalog.Page1, s => Assert.Equal(0, s.Page));
        Assert.All(SkinCatalog.Page2, s => Assert.Equal(1, s.Page));

        // Names that differ only in case count as the same, because some file systems do not tell
        // them apart.
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var skin in SkinCatalog.All)
        {
            Assert.True(names.Add(skin.Name), $"skin name {skin.Name} is used twice (names are preference keys)");
            Assert.Matches("^[A-Za-z][A-Za-z0-9]*$", skin.Name);
        }
    }

    [Fact]
    public void The_starting_skin_takes_the_theme_balls_and_every_other_skin_has_materials_of_its_own()
    {
        // The first skin in the catalogue must be the one that takes its balls from the theme.
        Assert.True(SkinCatalog.All[0].IsDefaultBallMaterials);
        foreach (var skin in SkinCatalog.All)
        {
            // The default skin is exempt, as its balls come from the theme's lists.
            if (!skin.IsDefaultBallMaterials) Assert.NotEmpty(skin.Materials);
            Assert.True(skin.Scale.X > 0.5f && skin.Scale.X < 1.5f, $"{skin.Name} scale {skin.Scale}");
        }
    }

    [Fact]
    public void Every_list_a_ball_or_gate_is_picked_from_is_non_empty_and_the_take_away_look_exists()
    {
        Assert.NotEmpty(BallPalette.OriginalBallMaterials);
        Assert.NotEmpty(BallPalette.BrimlowBallMaterials);
        Assert.True(Themes.Brimlow.Count >= 3);
        foreach (var family in new[] { GatePalette.Original, GatePalette.Brimlow })
        {
            // For returns the first entry when a value is not listed, so getting the asked value
            // back proves that the take-away look has an entry.
            Assert.Equal(GatePalette.TakeAwayValue, GatePalette.For(family, GatePalette.TakeAwayValue).Value);
            // The set is new for each family: both may list the same value, but neither may list
            // it twice.
            var values = new HashSet<int>();
            foreach (var gate in family) Assert.True(values.Add(gate.Value), $"gate value {gate.Value} listed twice");
        }
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 2)]
    [InlineData(-3, 2)]
    public void A_gate_value_without_its_own_look_gets_the_first_entry(int value, int expectedLook)
    {
        // 3 has a look of its own. 7 and -3 have none and get the first entry, whose value is 2 in
        // both families.
        Assert.Equal(expectedLook, GatePalette.For(GatePalette.Original, value).Value);
        Assert.Equal(expectedLook, GatePalette.For(GatePalette.Brimlow, value).Value);
    }
}
