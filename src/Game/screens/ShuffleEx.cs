using Marblefall.Engine.Core;
using Marblefall.Game.Util;

namespace Marblefall.Game.Screens;

/// <summary>Shuffles a list in place with a generator of its own, so shuffling leaves the shared sequence alone.</summary>
public static class ShuffleEx
{
    private sealed class State
    {
        public SharedRandom? rng;
    }

    /// <summary>Fisher–Yates: for m from the count down to 2, swap element m − 1 with one drawn from [0, m).</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var state = PerWorld<State>.Current;
        // Seeded once from the shared generator, so a seeded run shuffles the same way.
        var rng = state.rng ??= new SharedRandom(SharedRandom.Shared.Range(int.MinValue, int.MaxValue));
        for (var m = list.Count; m > 1; m--)
        {
            var k = rng.Range(0, m);
            (list[k], list[m - 1]) = (list[m - 1], list[k]);
        }
    }
}
