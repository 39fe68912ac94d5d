/*
 * Pins the number sequences of SharedRandom, the limits of its ranges and the ways it is seeded.
 * The first tests build their own generators, so their draws depend on the given seed alone. The
 * last two create a GameWorld for its side effect of seeding SharedRandom.Shared, then draw from
 * that shared instance, so the world must be made before the draw.
 */
using Marblefall.Engine.Core;

namespace Marblefall.Engine.Tests.Core;

public class SharedRandomTests
{
    // Computed by an independent xoshiro128** + splitmix64 implementation; any change here breaks every
    // recorded seed the game relies on (nicknames, replays).
    [Theory]
    [InlineData(3141, new uint[] { 0x6b2430bd, 0xfa1e94e9, 0x64336f52, 0x348e3e21 })]
    [InlineData(-7, new uint[] { 0xa524ca7e, 0x22e436f0, 0x2a677175, 0x88f53a3b })]
    public void Fixed_seed_gives_the_pinned_sequence(int seed, uint[] expected)
    {
        var random = new SharedRandom(seed);
        foreach (var value in expected) Assert.Equal(value, random.NextUInt());
    }

    [Fact]
    public void Whole_number_range_is_pinned_and_reseeding_restarts_it()
    {
        var random = new SharedRandom(1);
        // The seed given to the constructor must leave no trace: the values below belong to 3146
        // alone.
        random.Seed(3146);
        int[] expected = { 43, 8, 72, 40, 99, 63 };
        foreach (var value in expected) Assert.Equal(value, random.Range(0, 100));
        // Six draws have moved the state on, so getting 43 again shows that seeding restarts the
        // sequence.
        random.Seed(3146);
        Assert.Equal(43, random.Range(0, 100));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, -2)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Whole_numbers_exclude_the_upper_end(int min, int max)
    {
        var random = new SharedRandom(42);
        var sawMin = false;
        var sawTop = false;
        for (var i = 0; i < 2000; i++)
        {
            var v = random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            sawMin |= v == min;
            sawTop |= v == max - 1;
        }
        // The subtraction is done in long because int.MaxValue - int.MinValue wraps to -1 in int,
        // which would pass as a small range and demand both ends within 2000 draws.
        if ((long)max - min < 100) Assert.True(sawMin && sawTop, "every value of a small range should come up");
    }

    [Fact]
    public void Floats_stay_in_the_closed_range_and_an_empty_int_range_answers_its_start()
    {
        var random = new SharedRandom(7);
        for (var i = 0; i < 2000; i++)
        {
            Assert.InRange(random.Range(-1.5f, 2.5f), -1.5f, 2.5f);
            Assert.InRange(random.Value, 0f, 1f);
        }
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
        // The upper end is normally excluded, so Range(4, 4) holds no value; it answers 4 instead
        // of throwing.
        Assert.Equal(4, random.Range(4, 4));
    }

    [Fact]
    public void World_seeds_the_shared_generator_from_its_options()
    {
        _ = new GameWorld(new WorldOptions { RandomSeed = 3141 });
        // This is the first value pinned above for seed 3141.
        Assert.Equal(0x6b2430bdu, SharedRandom.Shared.NextUInt());
    }

    [Fact]
    public void A_seeded_world_reseeds_from_the_clock_the_same_way_every_run()
    {
        uint[] Draws()
        {
            _ = new GameWorld(new WorldOptions { RandomSeed = 5 });
            var random = SharedRandom.Shared;
            var draws = new uint[3];
            for (var i = 0; i < draws.Length; i++)
            {
                random.ReseedFromClock();
                draws[i] = random.NextUInt();
            }
            return draws;
        }

        var first = Draws();
        // Real time moves on between the two runs, so equal draws show that a seeded world's clock
        // reseeding does not follow it.
        Thread.Sleep(20);
        Assert.Equal(first, Draws());
        // Repeating one value three times would also pass the comparison above; this rules it out.
        Assert.Equal(3, first.Distinct().Count());
    }
}
