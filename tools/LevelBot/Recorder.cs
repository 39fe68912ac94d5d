using System.Globalization;
using System.Text;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;
using Marblefall.LevelQuality;

namespace Marblefall.LevelBot;

/// <summary>
/// Finds a finger input that wins each level and saves it as the level's recording: random plans first, then
/// small changes to the best one. With `tune`, the level's CompleteAmount and PerfectAmount are then set from the
/// random plays and the best fill found, by the level's place in the game.
/// </summary>
internal static class Recorder
{
    private const int RandomPlans = 40;
    private const int Rounds = 8;
    private const int PlansPerRound = 14;

    /// <summary>Sets the amounts again from fresh random plays and the saved input's fill, keeping the inputs.</summary>
    public static int RetuneAll(LevelLibrary library, List<string> names)
    {
        // Every level's random players at once (their plays differ much in length), then the amounts one by one.
        var plays = new List<(List<Sweep> Plan, ReplayResult Result)>[names.Count];
        Parallel.For(0, names.Count, i => plays[i] = RandomPlays.Play(names[i], library.Levels[names[i]], library.IsBoss(names[i]), RandomPlans, Seed(names[i])));
        var failed = 0;
        for (var i = 0; i < names.Count; i++)
        {
            var name = names[i];
            var file = library.Levels[name];
            var boss = library.IsBoss(name);
            var frames = FingerRecording.Load(library.RecordingOf(name)!);
            var played = LevelReplay.Run(name, file, boss, frames);
            var (p1, p3, floor) = Targets(library, name);
            var (complete, perfect) = Amounts(plays[i].Select(r => r.Result.Filled).ToList(), played.Filled, p1, p3, floor);
            (complete, perfect) = AboveWhatNeedsNoSkill(name, file, boss, complete, perfect, played);
            SetAmounts(library.PathOf(name)!, complete, perfect);
            library.Reload(name);
            var result = LevelReplay.Run(name, library.Levels[name], boss, frames);
            // The counter's plate grows with the amount's digits and a boss level ends on its required amount, so
            // the saved input may fill a little less under the new amounts: three stars stay at what it fills.
            for (var tries = 0; tries < 3 && result.Stars < 3 && result.Filled >= complete + 2; tries++)
            {
                SetAmounts(library.PathOf(name)!, complete, result.Filled);
                library.Reload(name);
                result = LevelReplay.Run(name, library.Levels[name], boss, frames);
            }
            Console.WriteLine(Checker.Row(result));
            if (result.Stars == 0 || result.Escaped > 0) failed++;
        }
        return failed == 0 ? 0 : 1;
    }

    public static int RecordAll(LevelLibrary library, List<string> names, bool tune)
    {
        var failed = 0;
        foreach (var name in names)
        {
            var file = library.Levels[name];
            var boss = library.IsBoss(name);
            var randomPlays = RandomPlays.Play(name, file, boss, RandomPlans, Seed(name));
            var seeds = randomPlays.ToList();
            var saved = SavedPlan(library.RecordingOf(name));
            // Recording again never does worse than the input already saved, when the level still plays it.
            if (saved != null) seeds.Add(RandomPlays.KeepPlaying(name, file, boss, FingerCircle.Of(name, file, boss), saved));
            // Nor worse than a constant spin either way, which three stars must stay out of reach of.
            foreach (var way in new[] { 1f, -1f })
                seeds.Add(RandomPlays.KeepPlaying(name, file, boss, FingerCircle.Of(name, file, boss),
                    [new Sweep(0, way * LevelMeasurer.SpinSpeed * LevelReplay.MaxSeconds, LevelReplay.MaxSeconds)]));
            var (plan, result, frames) = Search(name, file, boss, seeds);
            if (tune)
            {
                var (p1, p3, floor) = Targets(library, name);
                var (complete, perfect) = Amounts(randomPlays.Select(r => r.Result.Filled).ToList(), result.Filled, p1, p3, floor);
                (complete, perfect) = AboveWhatNeedsNoSkill(name, file, boss, complete, perfect, result);
                SetAmounts(library.PathOf(name)!, complete, perfect);
                library.Reload(name);
                file = library.Levels[name];
                result = LevelReplay.Run(name, file, boss, frames);
                // The amounts change the play itself (the counter's plate, and a boss level ends on its required
                // amount), so an input found under the old ones may play out worse: search once more under the new.
                if (result.Stars < 3 || result.Escaped > 0)
                {
                    var again = RandomPlays.KeepPlaying(name, file, boss, FingerCircle.Of(name, file, boss), plan);
                    (plan, result, frames) = Search(name, file, boss, [again]);
                    if (result.Stars < 3 && result.Escaped == 0 && result.Filled >= complete + 2)
                    {
                        SetAmounts(library.PathOf(name)!, complete, Math.Min(perfect, result.Filled));
                        library.Reload(name);
                        file = library.Levels[name];
                        result = LevelReplay.Run(name, file, boss, frames);
                    }
                }
            }
            Console.WriteLine(Checker.Row(result) + "  plan " + Describe(plan));
            if (result.Stars == 0 || result.Escaped > 0) failed++;
            Save(library.RecordingOf(name)!, plan, frames);
        }
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// No star without playing: the required amount above what the level fills left untouched, and three stars above
    /// what a constant spin fills and near the end of the best input's play, as far as its fill allows (a layout whose untouched pour matches the
    /// best input needs remaking, and is said so).
    /// </summary>
    private static (int Complete, int Perfect) AboveWhatNeedsNoSkill(string name, LevelFile file, bool boss, int complete, int perfect, ReplayResult played)
    {
        var untouched = LevelMeasurer.Untouched(name, file, boss).Filled;
        var circle = FingerCircle.Of(name, file, boss);
        var spin = Math.Max(LevelMeasurer.Spin(name, file, boss, circle, LevelMeasurer.SpinSpeed).Filled,
            LevelMeasurer.Spin(name, file, boss, circle, -LevelMeasurer.SpinSpeed).Filled);
        var best = played.Filled;
        if (untouched + 1 > best || spin + 1 > best)
            Console.WriteLine($"{name}: untouched it fills {untouched}, spun {spin}, the best input {best}: the layout gives stars for nothing");
        complete = Math.Clamp(Math.Max(complete, untouched + 1), 1, Math.Max(1, best));
        // The level ends soon after its perfect amount: no more than what the best input fills in its last seconds.
        var late = played.Ended ? played.FilledBy(played.PlaySeconds - QualityRules.SecondsPastPerfect + 1f) + 1 : 0;
        perfect = Math.Clamp(Math.Max(Math.Max(perfect, spin + 1), late), complete + 1, Math.Max(complete + 1, best));
        return (complete, perfect);
    }

    private static int Seed(string name)
    {
        var h = 17;
        foreach (var c in name) h = h * 31 + c;
        return h & 0x7fffffff;
    }

    /// <summary>Main levels easy wherever they stand: a held pour (the shelf family's ledges, the chain family's cups) and the breathers give nothing untouched and pay any tilt.</summary>
    private static readonly Lazy<HashSet<string>> EasyWherever = new(() =>
        [.. Generator.Catalogue.Build([]).MainKinds.Where(k => k.Value is Generator.ShelfLayouts.Ledges or Generator.BreatherLayouts.Kind or Generator.ChainRooms.HeldKind).Select(k => k.Key)]);

    /// <summary>
    /// The share of random players that should reach one star and three stars at a level's place in the game: the
    /// start levels are kind, the main list grows harder with a breather every fourth level (and the breathers' own
    /// levels easy wherever they stand), boss levels sit in between.
    /// </summary>
    private static (double OneStar, double ThreeStars, double Floor) Targets(LevelLibrary library, string name)
    {
        // A boss is the climax: harder than the regular levels around it.
        if (library.IsBoss(name)) return (0.03, 0.01, 0.12);
        var start = library.Lists.StartLevelPrafabs.IndexOf(name);
        // The first level: nearly everyone who turns it at all gets its star, but not for a token few balls.
        if (start == 0) return (0.85, 0.15, 0.3);
        if (start > 0) return (0.85 - 0.025 * start, 0.15 - 0.005 * start, 0.15);
        // Most players who turn such a level at all win its star.
        if (EasyWherever.Value.Contains(name)) return (0.78, 0.15, 0.15);
        var main = Math.Max(0, library.Lists.LevelMixedPrefabs.IndexOf(name));
        var t = main / (double)Math.Max(1, library.Lists.LevelMixedPrefabs.Count - 1);
        var breather = main % 4 == 3 ? 0.15 : 0;
        return (0.65 - 0.35 * t + breather, 0.08 - 0.05 * t + breather / 3, 0.15 + 0.1 * t - breather / 2);
    }

    /// <summary>
    /// One star where the target share of random players gets it, but never for a token few balls (a floor that
    /// rises through the game, as a share of the best fill) nor beyond what the saved input beats with room to
    /// spare; three stars where only the target share gets them, and at least most of what the best input found,
    /// so three stars take skill, but never beyond the saved input's fill, which must keep winning them.
    /// </summary>
    private static (int Complete, int Perfect) Amounts(List<int> randomFills, int best, double oneStar, double threeStars, double floor)
    {
        randomFills.Sort();
        int Quantile(double share) => randomFills[Math.Clamp((int)Math.Floor((1 - share) * randomFills.Count), 0, randomFills.Count - 1)];
        var complete = Math.Clamp(Quantile(oneStar), Math.Max(1, (int)Math.Ceiling(best * floor)), Math.Max(1, (int)(best * 0.8)));
        var perfect = Math.Clamp(Math.Max(Quantile(threeStars) + 1, (int)Math.Round(best * 0.8)), complete + 2, Math.Max(complete + 2, best));
        return (complete, perfect);
    }

    /// <summary>The file read, its amounts changed and written again in the writer's form, as the generator writes it.</summary>
    private static void SetAmounts(string path, int complete, int perfect)
    {
        var level = LevelFileReader.Read(File.ReadAllText(path), out var problem)
            ?? throw new InvalidDataException($"{path}: {problem?.Field}: {problem?.Problem}");
        level.CompleteAmount = complete;
        level.PerfectAmount = perfect;
        File.WriteAllText(path, LevelFileWriter.Write(level));
    }

    /// <summary>
    /// Starts from the best random player and tries small changes to its first sweeps, each played the way the random
    /// players play (turning on while balls are left), so the saved input is measured against them like for like.
    /// </summary>
    public static (List<Sweep> Plan, ReplayResult Result, List<FingerFrame> Frames) Search(string name, LevelFile file, bool boss,
        List<(List<Sweep> Plan, ReplayResult Result)> randomPlays)
    {
        var circle = FingerCircle.Of(name, file, boss);
        var random = new SharedRandom(Seed(name) ^ 0x5bd1e995);
        var seconds = RandomPlays.PlanSeconds(boss) * 1.3f;
        var best = randomPlays.OrderByDescending(r => Score(r.Result)).First();
        // A random play keeps only the sweeps begun before it stopped; a changed start may play on past that point.
        var bestPlan = WithTail(random, best.Plan);
        var bestPlayed = best.Plan;
        var bestResult = best.Result;
        for (var round = 0; round < Rounds; round++)
        {
            var plans = new List<List<Sweep>>();
            for (var i = 0; i < PlansPerRound; i++)
            {
                var plan = MutateStart(random, bestPlan, seconds);
                if (i % 3 == 2) plan = MutateStart(random, plan, seconds);
                plans.Add(plan);
            }
            var results = new (List<Sweep> Played, ReplayResult Result)[plans.Count];
            Parallel.For(0, plans.Count, i => results[i] = RandomPlays.KeepPlaying(name, file, boss, circle, plans[i]));
            for (var i = 0; i < plans.Count; i++)
            {
                if (Score(results[i].Result) <= Score(bestResult)) continue;
                bestResult = results[i].Result;
                bestPlayed = results[i].Played;
                bestPlan = plans[i];
            }
        }
        // The saved input runs on past the end, so the level's own end (two seconds after it settles) is in it; no
        // sweep begins after the play stopped.
        var frames = Sweeps.Frames(bestPlayed, circle.Centre, circle.Radius, LevelReplay.MaxSeconds);
        var cut = Math.Min(frames.Count, (int)MathF.Ceiling((bestResult.GameSeconds + 3f) / Sweeps.FrameSeconds));
        frames = frames.GetRange(0, cut);
        return (bestPlayed, LevelReplay.Run(name, file, boss, frames), frames);
    }

    // A recording keeps the plan it was made from on a comment line of its own.
    private const string PlanLine = "# sweeps ";

    /// <summary>The sweeps a saved recording was made from (its "# sweeps" line), if it has them.</summary>
    private static List<Sweep>? SavedPlan(string? path)
    {
        if (path == null || !File.Exists(path)) return null;
        foreach (var line in File.ReadLines(path))
        {
            if (!line.StartsWith(PlanLine, StringComparison.Ordinal)) continue;
            return line[PlanLine.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Program.ParseSweep).ToList();
        }
        return null;
    }

    /// <summary>A plan whose first <paramref name="seconds"/> are changed a little; the turning after them is kept.</summary>
    private static List<Sweep> MutateStart(SharedRandom random, List<Sweep> plan, float seconds)
    {
        var head = plan.Where(s => s.Start < seconds).ToList();
        var changed = RandomSweeps.Mutate(random, head, seconds);
        changed.AddRange(plan.Where(s => s.Start >= seconds));
        changed.Sort((a, b) => a.Start.CompareTo(b.Start));
        return changed;
    }

    private static List<Sweep> WithTail(SharedRandom random, List<Sweep> played)
    {
        var plan = played.ToList();
        RandomPlays.AddTurningOn(random, plan);
        return plan;
    }

    /// <summary>
    /// The most balls a level may have in play at once: about what the window draws at 60 frames a second with
    /// physics on software GL. A plan that goes over it is ruled out like one that leaks.
    /// </summary>
    public const int MostBallsInPlay = 300;

    /// <summary>
    /// A leak or a crowd over <see cref="MostBallsInPlay"/> rules a plan out; a plan that breaks a rule of pace (first
    /// ball in the bucket late, play too long, no end by itself) loses to any that keeps them; then the fill decides.
    /// Between plans that fill the same, one that brings the level to its end wins, and then the longer one up to the
    /// longest play the rules allow: a player takes the time to watch the stream.
    /// </summary>
    private static double Score(ReplayResult r) =>
        r.Filled - r.Escaped * 100000.0 - (r.PeakBalls > MostBallsInPlay ? 100000.0 : 0) - PaceBroken(r) * 1000.0 + (r.Ended ? 0.5 : 0)
        + Math.Min(r.PlaySeconds, QualityRules.LongestPlay) * 0.001;

    private static int PaceBroken(ReplayResult r) =>
        (r.FirstFillSeconds < 0 || r.FirstFillSeconds > QualityRules.FirstFillSeconds ? 1 : 0) + (r.PlaySeconds > QualityRules.LongestPlay ? 1 : 0) + (r.Ended ? 0 : 1);

    /// <summary>The sweeps as "start:degrees:seconds", each number written in full so the plan reads back exactly.</summary>
    public static string Describe(IEnumerable<Sweep> plan) =>
        string.Join(' ', plan.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Start}:{s.Degrees}:{s.Seconds}")));

    private static void Save(string path, List<Sweep> plan, List<FingerFrame> frames)
    {
        var text = FingerRecording.Write(frames);
        var firstLine = text.IndexOf('\n') + 1;
        var withPlan = new StringBuilder(text[..firstLine]).Append(PlanLine).Append(Describe(plan)).Append('\n').Append(text[firstLine..]);
        File.WriteAllText(path, withPlan.ToString());
    }
}
