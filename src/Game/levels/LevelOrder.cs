using Marblefall.Engine.Core;

namespace Marblefall.Game.Levels;

/// <summary>
/// The order of the main list's periods: period 0 as authored, every later one a permutation drawn from the shared
/// generator seeded with the period number, so it is the same on every device and every run. A period never starts
/// with the template the period before it ended with (lists of three or more).
/// </summary>
public sealed class LevelOrder
{
    // The last answer: a level's neighbours ask for the same period again and again.
    private int cachedPeriod = -1;
    private int cachedLength;
    private int[] cached = [];

    /// <summary>
    /// The order of period <paramref name="period"/> of a list of <paramref name="length"/> templates. A period is
    /// its raw draw, rotated once when the draw would start with the template the previous period ended with (one
    /// rotation always mends it: the new first entry is the draw's last). Whether the previous period was rotated
    /// matters only when the draw starts with one of the two entries it could end with, so the work walks back just
    /// to the latest period that settles on its own, never through every period before it.
    /// </summary>
    public int[] Period(int period, int length)
    {
        if (period == cachedPeriod && length == cachedLength) return cached;
        var ord = LinerRandPeriod(period, length);
        if (period > 0 && length >= 3)
        {
            // Back to the latest period that is not rotated whatever came before it (period 0 at the latest)...
            var draws = new List<int[]> { ord };
            for (var j = period; j > 0; j--)
            {
                var previous = LinerRandPeriod(j - 1, length);
                if (!CouldFollowOn(draws[^1], previous)) break;
                draws.Add(previous);
            }
            // ...then forwards, carrying whether each was rotated.
            var rotated = false;
            for (var i = draws.Count - 1; i > 0; i--) rotated = draws[i - 1][0] == draws[i][length - (rotated ? 2 : 1)];
            if (rotated) ord = PeriodShift(ord);
        }
        cachedPeriod = period;
        cachedLength = length;
        cached = ord;
        return ord;
    }

    // Whether a draw starts with an entry the previous period can end with: its draw's last, or the one before the
    // last when it was rotated. Only then does the previous period's own rotation decide this one's.
    private static bool CouldFollowOn(int[] draw, int[] previousDraw) =>
        draw[0] == previousDraw[^1] || draw[0] == previousDraw[^2];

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
