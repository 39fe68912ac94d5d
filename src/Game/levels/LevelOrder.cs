using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>
/// The order of the main list's periods: period 0 as authored, every later one a permutation drawn from the shared
/// generator seeded with the period number, so it is the same on every device and every run. A period never starts
/// with the template the period before it ended with (lists of three or more).
/// </summary>
public sealed class LevelOrder
{
    // Orders already worked out, per list length: each period's order depends on the one before it.
    private readonly Dictionary<int, List<int[]>> periods = new();

    /// <summary>The order of period <paramref name="period"/> of a list of <paramref name="length"/> templates.</summary>
    public int[] Period(int period, int length)
    {
        if (!periods.TryGetValue(length, out var known))
        {
            known = new List<int[]>();
            periods.Add(length, known);
        }
        while (known.Count <= period)
        {
            var o = known.Count;
            var ord = LinerRandPeriod(o, length);
            if (o > 0)
            {
                // Compared with the order the previous period really had, shift included, so no template is
                // shown twice across a boundary.
                var prev = known[o - 1];
                while (ord.Length >= 3 && CrossCheck(ord, prev, 1)) ord = PeriodShift(ord);
            }
            known.Add(ord);
        }
        return known[period];
    }

    /// <summary>Period <paramref name="offset"/>'s raw draw: identity for period 0, a seeded permutation after it.</summary>
    public static int[] LinerRandPeriod(int offset, int periodLength)
    {
        var random = SharedRandom.Shared;
        random.Seed(offset);
        var result = new int[periodLength];
        var used = new bool[periodLength];
        for (var i = 0; i < periodLength; i++)
        {
            var r = random.Range(0, periodLength);
            while (offset != 0 && used[r]) r = random.Range(0, periodLength);
            used[r] = true;
            result[i] = offset != 0 ? r : i;
        }
        // Later draws elsewhere in the game must not repeat from run to run.
        random.ReseedFromClock();
        return result;
    }

    /// <summary>A copy rotated right by one: the last entry moves to the front.</summary>
    public static int[] PeriodShift(int[] period)
    {
        var result = new int[period.Length];
        for (var i = 0; i < period.Length; i++) result[(i + 1) % period.Length] = period[i];
        return result;
    }

    /// <summary>Whether any of the first <paramref name="cross"/> entries of A equals any of the last <paramref name="cross"/> of B.</summary>
    public static bool CrossCheck(int[] periodA, int[] periodB, int cross)
    {
        for (var i = 0; i < cross && i < periodA.Length; i++)
            for (var j = Math.Max(0, periodB.Length - cross); j < periodB.Length; j++)
                if (periodA[i] == periodB[j]) return true;
        return false;
    }
}
