/*
 * Judges levels from two sources: LevelMeasurer's figures, which the quality rules are tested
 * against, and a separate replay of each saved recording, which alone supplies the stars and leaks
 * that fail a level. CheckAll gathers both in parallel into arrays that share the index of the
 * names list, then prints the rows one after another so they keep that order. The summary follows
 * from the levels that could be measured, with helpers for mechanics, start pictures and the min,
 * median and max of a figure.
 */
using System.Diagnostics;
using System.Globalization;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;
using Marblefall.LevelQuality;

namespace Marblefall.LevelBot;

/// <summary>
/// `check [--random N] [names]`: measures every level (untouched, spun each way, its recording, N random players,
/// 40 unless told) a few levels at a time, prints one row a level with the rules it breaks, and a summary of the
/// figures. Fails when a recording wins no star or leaks a ball; broken quality rules are listed, not fatal.
/// </summary>
internal static class QualityCheck
{
    /// <summary>Plays at once: the machine is shared.</summary>
    private static int Threads => Math.Max(2, Environment.ProcessorCount / 2);

    /// <summary>
    /// Returns 0 when no level fails and 1 otherwise. The names must be distinct, because the
    /// figures and mechanics are put in dictionaries keyed by name, which throw on a repeat.
    /// </summary>
    public static int CheckAll(LevelLibrary library, List<string> names, int randomPlayers, string? pictures = null)
    {
        // The game's own chatter (screens, ads) would bury the rows.
        Log.MinimumLevel = LogLevel.Warn;
        var clock = Stopwatch.StartNew();
        // File.Exists is false for a null path too, so the recordings loaded below all have a
        // path.
        var recorded = names.Where(n => File.Exists(library.RecordingOf(n))).ToList();
        var measured = LevelMeasurer.MeasureAll(recorded.Select(n => new LevelToMeasure(n, library.Levels[n], LevelPlace.Of(library.Lists, n),
            FingerRecording.Load(library.RecordingOf(n)!))).ToList(), randomPlayers, Threads);
        // Lines the measures up with names again; a level without a recording gets null here, and
        // its replay stays null as well.
        var measures = names.Select(n => measured.FirstOrDefault(m => m.Name == n)).ToArray();
        var replays = new ReplayResult?[names.Count];
        // The stars and leaks as the replay test sees them.
        Parallel.For(0, names.Count, new ParallelOptions { MaxDegreeOfParallelism = Threads }, i =>
        {
            // Each pass writes only its own slot, so the parallel loop needs no lock.
            if (measures[i] != null) replays[i] = LevelReplay.Run(names[i], library.Levels[names[i]], library.IsBoss(names[i]), FingerRecording.Load(library.RecordingOf(names[i])!));
        });
        var bad = 0;
        var broken = new Dictionary<QualityRule, int>();
        // Counted apart from bad: a level that breaks a quality rule is not clean, yet it fails
        // only through its replay or a missing recording.
        var clean = 0;
        var byName = measured.ToDictionary(m => m.Name);
        var neighbours = BossRules.Neighbours(library.Lists);
        for (var i = 0; i < names.Count; i++)
        {
            if (measures[i] is not { } m || replays[i] is not { } r)
            {
                Console.WriteLine($"{names[i],-10} no recording");
                bad++;
                continue;
            }
            // The boss rule is added to this same list below, so it counts towards clean, the
            // tally and the row like the others.
            var rules = QualityRules.Broken(m);
            // Judged only when both neighbours were measured too.
            if (BossRules.HarderThanNeighbours(m, byName, neighbours, out var notJudged) is { } harder) rules.Add(harder);
            if (rules.Count == 0) clean++;
            // The first break of a rule starts from the default 0, so the dictionary holds only
            // rules that were broken.
            foreach (var rule in rules) broken[rule.Rule] = broken.GetValueOrDefault(rule.Rule) + 1;
            Console.WriteLine(Row(m, r) + $"  mechanics {string.Join(", ", Mechanics.Of(library.Levels[names[i]]))}"
                + (rules.Count == 0 ? "" : "  breaks " + string.Join("; ", rules.Select(b => $"{b.Rule} ({b.Why})")))
                + (notJudged == null ? "" : $"  {QualityRule.BossHarderThanNeighbours} not judged: {notJudged}"));
            // Stars and leaks are taken from the replay, not the measures; a level with both
            // faults still counts once.
            if (r.Stars == 0 || r.Escaped > 0) bad++;
        }
        var done = measures.OfType<LevelMeasures>().ToList();
        Console.WriteLine($"{names.Count} levels, {bad} failing, {clean} meet every rule, {clock.Elapsed.TotalSeconds:0} s wall");
        // Spread needs at least one value, so with nothing measured the summary stops at the line
        // above.
        if (done.Count > 0)
        {
            Console.WriteLine("untouched fill / required: " + Spread(done.Select(m => m.UntouchedFill / (double)m.Complete), "0.00"));
            Console.WriteLine("skill ratio (recording / untouched): " + Spread(done.Select(m => m.SkillRatio), "0.0"));
            Console.WriteLine("first fill: " + Spread(done.Select(m => (double)m.FirstFillSeconds), "0.0", " s"));
            Console.WriteLine("play length: " + Spread(done.Select(m => (double)m.PlaySeconds), "0.0", " s"));
            Console.WriteLine("peak balls: " + Spread(done.Select(m => (double)m.PeakBalls), "0"));
            Console.WriteLine("random plays ended: " + Spread(done.Select(m => m.RandomEndedShare * 100), "0", " %"));
            Console.WriteLine("random one star: " + Spread(done.Select(m => m.OneStarShare * 100), "0", " %") +
                "; three stars: " + Spread(done.Select(m => m.ThreeStarShare * 100), "0", " %"));
            Console.WriteLine("best fill / perfect: " + Spread(done.Select(m => m.BestFill / (double)m.Perfect), "0.00"));
            // Not every level has routes, so this list can be empty even when done is not; the
            // count printed with the ratio tells how many it rests on.
            var routed = done.Where(m => m.Routes != null).ToList();
            Console.WriteLine($"route ratio (better / worse best fill), {routed.Count} levels with routes: " +
                (routed.Count == 0 ? "none" : Spread(routed.Select(m => m.RouteRatio), "0.00")));
            MechanicsCounted(library, names);
            if (pictures != null) ClosestPictures(pictures, names);
            Console.WriteLine("rules broken: " + (broken.Count == 0 ? "none" : string.Join(", ", broken.OrderBy(b => b.Key).Select(b => $"{b.Key} {b.Value}"))));
        }
        return bad == 0 ? 0 : 1;
    }

    // How many levels use each mechanic, and how many of the later main levels combine two.
    private static void MechanicsCounted(LevelLibrary library, List<string> names)
    {
        // Built from all the names, so levels without a recording count here although the spreads
        // above leave them out.
        var of = names.ToDictionary(n => n, n => Mechanics.Of(library.Levels[n]));
        var used = Mechanics.All.Select(m => (m.Name, Levels: of.Values.Count(l => l.Contains(m.Name)))).Where(m => m.Levels > 0).ToList();
        Console.WriteLine($"mechanics, {used.Count} in use (levels each): {string.Join(", ", used.Select(m => $"{m.Name} {m.Levels}"))}");
        // The main list in play order, from its 20th level on.
        var later = library.Lists.LevelPrefabs.Skip(19).Where(of.ContainsKey).ToList();
        // Only later levels that were also named are in the share: 12 combining out of 30 checked
        // prints 40 %.
        var combined = later.Count(n => Mechanics.Combines(of[n]));
        Console.WriteLine($"main levels from the 20th combining two mechanics or more (the plain multiplier not counted): " +
            (later.Count == 0 ? "none checked" : $"{combined} of {later.Count} ({100.0 * combined / later.Count:0} %)"));
    }

    // The closest pairs of the levels' start pictures; a pair under the look-alike distance is one layout twice.
    private static void ClosestPictures(string folder, List<string> names)
    {
        // A missing folder is reported and skipped; the exit code does not depend on the pictures.
        if (!Directory.Exists(folder))
        {
            Console.WriteLine($"start pictures: no folder {folder}");
            return;
        }
        var all = StartPicture.LoadFolder(folder);
        // Pictures of levels outside this check are dropped, so pairs are formed among the named
        // levels only.
        var shot = names.Where(all.ContainsKey).ToDictionary(n => n, n => all[n]);
        var missing = names.Count - shot.Count;
        var pairs = StartPicture.Pairs(shot);
        if (pairs.Count == 0)
        {
            Console.WriteLine($"start pictures: fewer than two of these levels in {folder}");
            return;
        }
        // Counts over all pairs, while the line below prints just the first five, which relies on
        // Pairs giving the closest first. A pair exactly at the limit is not counted.
        var alike = pairs.Count(p => p.Distance < StartPicture.LookAlike);
        Console.WriteLine($"closest start pictures: {string.Join(", ", pairs.Take(5).Select(p => $"{p.A} / {p.B} {p.Distance:0.0}"))}" +
            $"; {alike} pairs under {StartPicture.LookAlike:0.0}{(missing > 0 ? $"; {missing} levels without a picture" : "")}");
    }

    /// <summary>
    /// The values must not be empty, since the first and last of the sorted list are read without a
    /// check. The unit is repeated after each of the three figures.
    /// </summary>
    private static string Spread(IEnumerable<double> values, string format, string unit = "")
    {
        var sorted = values.Order().ToList();
        // An odd count has a middle value; an even one takes the mean of the two around the
        // middle, so 1, 2, 4, 8 gives 3.
        var median = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
        return $"min {sorted[0].ToString(format, CultureInfo.InvariantCulture)}{unit}, median {median.ToString(format, CultureInfo.InvariantCulture)}{unit}, max {sorted[^1].ToString(format, CultureInfo.InvariantCulture)}{unit}";
    }

    /// <summary>
    /// Stars, filled and escaped come from the replay, the rest from the measures. The three filled
    /// numbers are the replay's fill, the required amount and the perfect amount; the fixed widths
    /// keep the columns in line.
    /// </summary>
    private static string Row(LevelMeasures m, ReplayResult r) =>
        $"{m.Name,-10} stars {r.Stars}  filled {r.Filled,4} / {m.Complete,4} / {m.Perfect,4}  untouched {m.UntouchedFill,4}  spin {m.SpinLeftFill,4} {m.SpinRightFill,4}" +
        $"  skill {m.SkillRatio,5:0.0}x  first {m.FirstFillSeconds,5:0.0} s  play {m.PlaySeconds,5:0.0} s{(m.RecordingEnded ? "" : " (not ended)")}" +
        $"  past perfect {m.SecondsPastPerfect,5:0.0} s  peak {m.PeakBalls,4}  random ended {m.RandomEnded,2}/{m.RandomPlays}" +
        $"  one star {m.OneStarShare * 100,3:0} %  three {m.ThreeStarShare * 100,3:0} %  best {m.BestFill,4}  escaped {r.Escaped}" + Routes(m);

    /// <summary>
    /// The pattern matches exactly two routes; null or any other number prints as no routes.
    /// </summary>
    private static string Routes(LevelMeasures m) => m.Routes is not [var a, var b] ? "  no routes"
        : $"  routes {a.Name} {a.BestFill} / {b.Name} {b.BestFill} = {m.RouteRatio:0.00}x, untouched takes {Untouched(m)}";

    /// <summary>
    /// With no single route named, the first route's untouched balls decide: 5 prints "both alike",
    /// 0 prints "neither".
    /// </summary>
    private static string Untouched(LevelMeasures m) =>
        m.UntouchedRoute?.Name ?? (m.Routes is [{ UntouchedBalls: > 0 }, _] ? "both alike" : "neither");
}
