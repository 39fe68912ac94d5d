/*
 * Checks which template a level number leads to, and that the answer is the same in every fresh
 * world. A number first runs through the start list, then through the regular list in shuffled
 * periods, with boss levels at multiples of 11 or 6 when the flags ask for them. Tests either
 * build the level with CreateLevel and read its name, or ask Choose, which names the template
 * without building it. The LevelOrder tests go below that, to the shuffling and to the shift that
 * keeps two neighbouring periods from meeting on the same template.
 */
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Levels;

public class LevelTableTests
{
    /// <summary>
    /// The third flag turns boss levels on and the fourth shortens their period from 11 to 6.
    /// </summary>
    private static readonly LevelFlags Boss11 = new(false, false, true, false);
    private static readonly LevelFlags Boss6 = new(false, false, true, true);
    private static readonly LevelFlags NoBoss = new(false, false, false, false);

    /// <summary>
    /// The name carries the list and the place in it, so a built level called L2 is known to be the
    /// third entry of LevelPrefabs.
    /// </summary>
    private static List<Template> Named(string prefix, int count)
    {
        var list = new List<Template>();
        for (var i = 0; i < count; i++)
        {
            var name = prefix + i;
            list.Add(Template.FromBuilder(name, root => root.AddComponent<Level>()));
        }
        return list;
    }

    // A bare level builder: the lists and the node, nothing else of the scene.
    private static (TestGame Game, LevelManager Levels) Builder(int start, int main, int boss)
    {
        var game = new TestGame();
        game.World.MakeCurrent();
        var levels = game.Add<LevelManager>("LevelManager");
        levels.DynamicObjects = game.World.CreateObject("DynamicObjects").Node;
        levels.StartLevelPrafabs = Named("S", start);
        levels.LevelPrefabs = Named("L", main);
        levels.LevelMixedPrefabs = Named("M", main);
        levels.BossLevelPrefabs = Named("B", boss);
        return (game, levels);
    }

    /// <summary>
    /// Gives the name of the level standing after the call. When CreateLevel builds nothing that is
    /// the earlier level, and the dash appears only if none stands.
    /// </summary>
    private static string Built(LevelManager levels, int level, LevelFlags flags)
    {
        levels.CreateLevel(level, flags);
        return levels.CurrentLevel?.Owner.Name ?? "-";
    }

    // Start 3, main 4, boss 3, a boss every 11th level. Period 0 is the authored order; periods 1, 2, ... come from
    // the shared generator seeded with the period number, so this table is the same on every machine.
    private static readonly string[] Table =
    [
        "S0", "S1", "S2", "L0", "L1", "L2", "L3", "L1", "L0", "L3", "B0", "L2", "L1", "L2", "L0", "L3", "L1",
        "L2", "L3", "L0", "L1", "B1", "L0", "L2", "L3", "L1", "L3", "L0", "L2", "L1", "L2", "L0", "B2",
    ];

    [Fact]
    public void Level_numbers_map_to_templates_the_same_way_in_every_fresh_world()
    {
        // Boss levels use up no place in the regular order: period 1 is L1, L0, L3, L2 at levels
        // 8, 9, 10 and 12, with B0 at 11 in between. The second run starts from a new world, so an
        // order that leaked from the first would show.
        for (var run = 0; run < 2; run++)
        {
            var (game, levels) = Builder(3, 4, 3);
            using (game)
            {
                var built = new List<string>();
                for (var level = 1; level <= Table.Length; level++) built.Add(Built(levels, level, Boss11));
                Assert.True(Table.SequenceEqual(built), string.Join(", ", built.Select(b => '"' + b + '"')));
            }
        }
    }

    [Fact]
    public void Boss_levels_take_their_list_in_order_every_eleventh_or_every_sixth_level()
    {
        var (game, levels) = Builder(3, 4, 5);
        using (game)
        {
            // The comparison is what runs the lazy Select, so level 33 is the last one built when
            // isBossLevel is read below.
            Assert.Equal(["B0", "B1", "B2"], new[] { 11, 22, 33 }.Select(l => Built(levels, l, Boss11)));
            Assert.True(levels.isBossLevel);
            Assert.Equal(["B0", "B1", "B2"], new[] { 6, 12, 18 }.Select(l => Built(levels, l, Boss6)));
            Built(levels, 7, Boss6);
            Assert.False(levels.isBossLevel);
            // Three start levels come first, so level 4 is regular place 0 and level 7 is place 3.
            Assert.Equal("L0", Built(levels, 4, NoBoss));
            Assert.Equal("L3", Built(levels, 7, NoBoss));
        }
    }

    [Fact]
    public void Level_zero_and_below_build_nothing()
    {
        var (game, levels) = Builder(3, 4, 3);
        using (game)
        {
            // A level has to stand first, so that building nothing can be told by the same object
            // still being there.
            Built(levels, 4, Boss11);
            var before = levels.CurrentLevel;
            levels.CreateLevel(0, NoBoss);
            levels.CreateLevel(-3, NoBoss);
            Assert.Same(before, levels.CurrentLevel);
            Assert.Equal(1, levels.DynamicObjects.ChildCount);
            // With boss levels on, 0 counts as a multiple of the period.
            levels.CreateLevel(0, Boss11);
            Assert.True(levels.isBossLevel);
            Assert.Same(before, levels.CurrentLevel);
        }
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    public void No_period_starts_with_the_template_the_one_before_it_ended_with(int count)
    {
        var (game, levels) = Builder(0, count, 1);
        using (game)
        {
            var sequence = new List<string>();
            // Without start or boss levels, level n sits in period (n - 1) / count, so the
            // sequence cuts into blocks of count. Each block must hold every template once, and
            // the last of one block must differ from the first of the next.
            for (var level = 1; level <= count * 25; level++) sequence.Add(levels.Choose(level, NoBoss, out _)!.Name);
            for (var p = 0; p < 25; p++)
                Assert.Equal(count, sequence.Skip(p * count).Take(count).Distinct().Count());
            for (var p = 1; p < 25; p++)
                Assert.NotEqual(sequence[p * count - 1], sequence[p * count]);
        }
    }

    // The order as every period before it, built one after another, gives it: what players have always been shown.
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(9)]
    [InlineData(30)]
    public void A_period_worked_out_alone_is_the_one_built_after_every_period_before_it(int length)
    {
        var order = new LevelOrder();
        var previous = LevelOrder.LinerRandPeriod(0, length);
        for (var period = 1; period < 3000; period++)
        {
            // Each period is compared with the one before it as that one was finally shown, shifts
            // included, so the expected order depends on the whole chain. Order.Period has to
            // reach the same result for a period without being handed its predecessor. One shift
            // is enough to part them, since it brings a different number to the front.
            var expected = LevelOrder.LinerRandPeriod(period, length);
            while (LevelOrder.CrossCheck(expected, previous, 1)) expected = LevelOrder.PeriodShift(expected);
            Assert.Equal(expected, order.Period(period, length));
            previous = expected;
        }
    }

    [Fact]
    public void The_last_level_number_is_chosen_at_once()
    {
        var (game, levels) = Builder(0, 3, 1);
        using (game)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            // With three templates, int.MaxValue is the first level of period 715827882 and the
            // number below it the last of the period before. Working through every earlier period
            // one by one would not fit the time limit.
            Assert.NotNull(levels.Choose(int.MaxValue, NoBoss, out _));
            Assert.NotNull(levels.Choose(int.MaxValue - 1, NoBoss, out _));
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"took {watch.Elapsed}");
        }
    }

    [Fact]
    public void Lists_of_one_or_two_are_never_shifted()
    {
        // With two entries the period comes back just as the generator gave it, even where it
        // meets the one before.
        for (var period = 1; period < 10; period++)
            Assert.Equal(LevelOrder.LinerRandPeriod(period, 2), new LevelOrder().Period(period, 2));
        // A shift moves the last entry to the front. CrossCheck with 1 compares the first entry of
        // the new period with the last of the previous one: 3 meets 3 in the first case, 3 meets 0
        // in the second.
        Assert.Equal([2, 0, 1], LevelOrder.PeriodShift([0, 1, 2]));
        Assert.True(LevelOrder.CrossCheck([3, 1, 2], [0, 2, 3], 1));
        Assert.False(LevelOrder.CrossCheck([3, 1, 2], [3, 2, 0], 1));
    }

    [Fact]
    public void With_a_start_list_as_long_as_the_boss_period_the_regular_levels_go_on_from_the_first()
    {
        var (game, levels) = Builder(12, 4, 2);
        using (game)
        {
            // The start list wins over the boss period, so level 11 is still a start level. The
            // boss list then begins at the first boss level really played: 22 gives B0, not B1.
            Assert.Equal("S10", Built(levels, 11, Boss11));
            Assert.False(levels.isBossLevel);
            Assert.Equal(["S11", "L0", "L1", "L2", "L3"], Enumerable.Range(12, 5).Select(l => Built(levels, l, Boss11)));
            Assert.Equal("B0", Built(levels, 22, Boss11));
            Assert.Equal("B1", Built(levels, 33, Boss11));
        }
    }

    [Fact]
    public void An_empty_chosen_list_is_logged_and_another_list_is_played()
    {
        var (game, levels) = Builder(1, 3, 0);
        using (game)
        {
            Assert.Equal("L0", Built(levels, 11, Boss11));
            Assert.Contains(game.Log.Messages, l => l.Contains("BossLevelPrefabs is empty") && l.Contains("LevelPrefabs instead"));
            levels.LevelMixedPrefabs.Clear();
            // The second flag asks for the mixed list, which has just been emptied, so the regular
            // list steps in. Level 2 is its first place after the one start level.
            Assert.Equal("L0", Built(levels, 2, new LevelFlags(false, true, false, false)));
            levels.LevelPrefabs.Clear();
            levels.StartLevelPrafabs.Clear();
            // With all four lists empty there is nothing to fall back on: the standing level stays
            // and only the log tells of it.
            var standing = levels.CurrentLevel;
            levels.CreateLevel(2, NoBoss);
            Assert.Same(standing, levels.CurrentLevel);
            Assert.Contains(game.Log.Messages, l => l.Contains("every template list is empty"));
        }
    }
}
