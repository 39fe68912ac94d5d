using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Automation.Replay;

/// <summary>
/// Plays a level many times the way an unskilled player might: a few random sweeps, then more, one after
/// another, for as long as balls are left in the maze, until the level ends or every ball is out and nothing
/// moves, they give up on the last few, or the level's time is up. The spread of the balls they fill is what the level's amounts are set
/// against and what the difficulty figures count.
/// </summary>
public static class RandomPlays
{
    /// <summary>Seconds over which a random plan's first sweeps fall.</summary>
    public static float PlanSeconds(bool boss) => boss ? 24f : 16f;

    /// <summary>
    /// How long a random player goes on turning for the last few balls in the maze while nothing comes of it (none
    /// filled, none out of the maze) before leaving the level: a few balls in a maze they cannot read are not worth
    /// minutes to them.
    /// </summary>
    public const float GiveUpSeconds = 20f;

    /// <summary>
    /// <paramref name="count"/> random players, drawn in turn from <paramref name="seed"/> and played in parallel;
    /// each comes with the sweeps it made before its play stopped.
    /// </summary>
    public static List<(List<Sweep> Plan, ReplayResult Result)> Play(string name, LevelFile file, bool boss, int count, int seed)
    {
        var circle = FingerCircle.Of(name, file, boss);
        var random = new SharedRandom(seed);
        var plans = new List<List<Sweep>>();
        for (var i = 0; i < count; i++) plans.Add(Player(random, boss));
        var results = new (List<Sweep>, ReplayResult)[count];
        Parallel.For(0, count, i => results[i] = KeepPlaying(name, file, boss, circle, plans[i]));
        return results.ToList();
    }

    /// <summary>A random player's sweeps: a first few early on, then one after another to the level's time limit.</summary>
    public static List<Sweep> Player(SharedRandom random, bool boss)
    {
        var plan = RandomSweeps.Draw(random, PlanSeconds(boss));
        AddTurningOn(random, plan);
        return plan;
    }

    /// <summary>Adds a random player's sweeps one after another from the end of <paramref name="plan"/> to the level's time limit.</summary>
    public static void AddTurningOn(SharedRandom random, List<Sweep> plan) =>
        plan.AddRange(RandomSweeps.KeepGoing(random, End(plan), LevelReplay.MaxSeconds, plan.Count > 0 ? plan[^1].Degrees : 1f));

    /// <summary>
    /// Plays <paramref name="plan"/> until the level ends, or every ball is out of the maze and nothing moves;
    /// returns the sweeps begun by then with the result. <paramref name="blockRoute"/> as for <see cref="LevelReplay.Run"/>.
    /// </summary>
    public static (List<Sweep> Played, ReplayResult Result) KeepPlaying(string name, LevelFile file, bool boss, FingerCircle circle, IReadOnlyList<Sweep> plan,
        int blockRoute = -1)
    {
        var frames = Sweeps.Frames(plan, circle.Centre, circle.Radius, LevelReplay.MaxSeconds);
        var result = LevelReplay.Run(name, file, boss, frames, stopWhenQuiet: true, quietAfter: 1f, quietNeedsEmptyMazes: true, giveUpAfter: GiveUpSeconds,
            blockRoute: blockRoute);
        var played = new List<Sweep>();
        foreach (var s in plan)
            if (s.Start < result.GameSeconds) played.Add(s);
        return (played, result);
    }

    /// <summary>One plan, stopped once the level has ended or nothing moves a second after its last sweep.</summary>
    public static ReplayResult PlayPlan(string name, LevelFile file, bool boss, FingerCircle circle, IReadOnlyList<Sweep> plan, out List<FingerFrame> frames)
    {
        var end = End(plan);
        frames = Sweeps.Frames(plan, circle.Centre, circle.Radius, MathF.Min(LevelReplay.MaxSeconds, end + (boss ? 40f : 30f)));
        return LevelReplay.Run(name, file, boss, frames, stopWhenQuiet: true, quietAfter: end + 1f);
    }

    private static float End(IReadOnlyList<Sweep> plan)
    {
        var end = 0f;
        foreach (var s in plan) end = MathF.Max(end, s.Start + s.Seconds);
        return end;
    }
}
