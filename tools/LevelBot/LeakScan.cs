/*
 * Runs the levels in parallel, gathers each one's escapes into a shared array, and only once all
 * have finished prints them in the order of the names and returns whether any level leaked.
 */
using System.Diagnostics;
using Marblefall.Automation.Replay;
using Marblefall.Game.Levels.Data;

namespace Marblefall.LevelBot;

/// <summary>
/// Plays each level with the random players and prints every ball they leak: fast random turns reach places the
/// saved inputs never do.
/// </summary>
internal static class LeakScan
{
    public static int ScanAll(LevelLibrary library, List<string> names, int plays, int seed)
    {
        var clock = Stopwatch.StartNew();
        // One slot per name, written only by the iteration with that index, so the parallel loop
        // needs no lock.
        var totals = new (int Escaped, int Plays, List<string> Where)[names.Count];
        Parallel.For(0, names.Count, i =>
        {
            var results = RandomPlays.Play(names[i], library.Levels[names[i]], library.IsBoss(names[i]), plays, seed);
            var where = new List<string>();
            for (var p = 0; p < results.Count; p++)
                foreach (var e in results[p].Result.Escapes) where.Add($"play {p}: {e}");
            // Balls are summed but plays are counted: three plays leaking 0, 3 and 1 balls give 4
            // escaped in 2 plays.
            totals[i] = (results.Sum(r => r.Result.Escaped), results.Count(r => r.Result.Escaped > 0), where);
        });
        var leaking = 0;
        for (var i = 0; i < names.Count; i++)
        {
            var (escaped, leakyPlays, where) = totals[i];
            Console.WriteLine($"{names[i],-14} escaped {escaped,4} in {leakyPlays,2} of {plays} plays");
            foreach (var w in where) Console.WriteLine("    " + w);
            if (escaped > 0) leaking++;
        }
        Console.WriteLine($"{names.Count} levels, {leaking} leaking, seed {seed}, {clock.Elapsed.TotalSeconds:0} s");
        // 0 when no level leaked, also for an empty list of names, otherwise 1 however many did.
        return leaking == 0 ? 0 : 1;
    }
}
