using Marblefall.Engine;

namespace Marblefall.Game.levels.data;

/// <summary>
/// Plays a level many times with random sweep plans, the way an unskilled player might: the spread of the balls
/// they fill is what the level's amounts are set against and what the difficulty figures count.
/// </summary>
public static class RandomPlays
{
    /// <summary>Seconds over which a random plan's sweeps fall.</summary>
    public static float PlanSeconds(bool boss) => boss ? 24f : 16f;

    public static List<(List<Sweep> Plan, ReplayResult Result)> Play(string name, LevelFile file, bool boss, int count, int seed)
    {
        var circle = FingerCircle.Of(name, file, boss);
        var random = new SharedRandom(seed);
        var plans = new List<List<Sweep>>();
        for (var i = 0; i < count; i++) plans.Add(RandomSweeps.Draw(random, PlanSeconds(boss)));
        var results = new ReplayResult[count];
        Parallel.For(0, count, i => results[i] = PlayPlan(name, file, boss, circle, plans[i], out _));
        var list = new List<(List<Sweep>, ReplayResult)>();
        for (var i = 0; i < count; i++) list.Add((plans[i], results[i]));
        return list;
    }

    /// <summary>One plan, stopped once the level has ended or nothing moves a second after its last sweep.</summary>
    public static ReplayResult PlayPlan(string name, LevelFile file, bool boss, FingerCircle circle, IReadOnlyList<Sweep> plan, out List<FingerFrame> frames)
    {
        var end = 0f;
        foreach (var s in plan) end = MathF.Max(end, s.Start + s.Seconds);
        frames = Sweeps.Frames(plan, circle.Centre, circle.Radius, MathF.Min(LevelReplay.MaxSeconds, end + (boss ? 40f : 30f)));
        return LevelReplay.Run(name, file, boss, frames, stopWhenQuiet: true, quietAfter: end + 1f);
    }
}
