using System.Globalization;
using System.Text;
using Marblefall.Engine;
using Marblefall.Game.levels.data;

namespace Marblefall.LevelBot;

/// <summary>
/// Searches for a finger input that wins a level: random sweep plans first, then small changes to the best one,
/// keeping the plan that fills the most balls without a leak. The winner is saved as the level's recording, with
/// its plan in a comment line, cut a few seconds after the level ended.
/// </summary>
internal static class Recorder
{
    private const int RandomPlans = 32;
    private const int Rounds = 6;
    private const int PlansPerRound = 12;

    public static int RecordAll(LevelLibrary library, List<string> names)
    {
        var failed = 0;
        foreach (var name in names)
        {
            var (plan, result, frames) = Search(name, library.Levels[name], library.IsBoss(name));
            Console.WriteLine(Checker.Row(result) + "  plan " + Describe(plan));
            if (result.Stars == 0 || result.Escaped > 0) failed++;
            Save(library.RecordingOf(name)!, plan, frames);
        }
        return failed == 0 ? 0 : 1;
    }

    public static (List<Sweep> Plan, ReplayResult Result, List<FingerFrame> Frames) Search(string name, LevelFile file, bool boss)
    {
        var circle = FingerCircle.Of(name, file, boss);
        var seconds = boss ? 50f : 35f;
        var random = new SharedRandom(name.GetHashCode(StringComparison.Ordinal) & 0x7fffffff);
        var candidates = new List<List<Sweep>>();
        for (var i = 0; i < RandomPlans; i++) candidates.Add(RandomSweeps.Draw(random, seconds * 0.5f));
        var best = Evaluate(name, file, boss, circle, candidates, seconds);
        for (var round = 0; round < Rounds; round++)
        {
            candidates.Clear();
            for (var i = 0; i < PlansPerRound; i++) candidates.Add(RandomSweeps.Mutate(random, best.Plan, seconds * 0.6f));
            var next = Evaluate(name, file, boss, circle, candidates, seconds);
            if (Score(next.Result) > Score(best.Result)) best = next;
        }
        // The saved input runs on past the end, so the level's own end (two seconds after it settles) is in it.
        var cut = Math.Min(best.Frames.Count, (int)MathF.Ceiling((best.Result.GameSeconds + 3f) / Sweeps.FrameSeconds));
        return (best.Plan, best.Result, best.Frames.GetRange(0, cut));
    }

    private static (List<Sweep> Plan, ReplayResult Result, List<FingerFrame> Frames) Evaluate(string name, LevelFile file, bool boss, FingerCircle circle, List<List<Sweep>> plans, float seconds)
    {
        var results = new (List<Sweep>, ReplayResult, List<FingerFrame>)[plans.Count];
        Parallel.For(0, plans.Count, i =>
        {
            var frames = Sweeps.Frames(plans[i], circle.Centre, circle.Radius, seconds);
            var end = plans[i].Count == 0 ? 0 : plans[i].Max(s => s.Start + s.Seconds);
            results[i] = (plans[i], LevelReplay.Run(name, file, boss, frames, stopWhenQuiet: true, quietAfter: end + 1f), frames);
        });
        return results.OrderByDescending(r => Score(r.Item2)).ThenBy(r => r.Item2.GameSeconds).First();
    }

    private static double Score(ReplayResult r) => r.Filled * 1.0 + r.Stars * 1000.0 - r.Escaped * 100000.0 - r.GameSeconds * 0.01;

    public static string Describe(IEnumerable<Sweep> plan) =>
        string.Join(' ', plan.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Start:0.##}:{s.Degrees:0.#}:{s.Seconds:0.##}")));

    private static void Save(string path, List<Sweep> plan, List<FingerFrame> frames)
    {
        var text = FingerRecording.Write(frames);
        var firstLine = text.IndexOf('\n') + 1;
        var withPlan = new StringBuilder(text[..firstLine]).Append("# sweeps ").Append(Describe(plan)).Append('\n').Append(text[firstLine..]);
        File.WriteAllText(path, withPlan.ToString());
    }
}
