using Marblefall.Engine.Core;

namespace Marblefall.Automation.Replay;

/// <summary>
/// Sweep plans a player could make: a few drags at moments spread over the level, each turning the maze by an
/// amount and at a speed a thumb manages (up to about a turn and a half a second). The bots draw from these.
/// </summary>
public static class RandomSweeps
{
    public const float MaxDegreesPerSecond = 540f;

    public static List<Sweep> Draw(SharedRandom random, float seconds, int minSweeps = 1, int maxSweeps = 7)
    {
        var count = random.Range(minSweeps, maxSweeps + 1);
        var list = new List<Sweep>(count);
        for (var i = 0; i < count; i++) list.Add(One(random, random.Range(0.3f, seconds * 0.7f)));
        list.Sort((a, b) => a.Start.CompareTo(b.Start));
        return list;
    }

    /// <summary>
    /// Sweeps after <paramref name="from"/> seconds up to <paramref name="until"/>: one after another, each after a
    /// short look at where the balls went, as a player turns the maze again and again while balls are left in it.
    /// A thumb that circles mostly keeps its way round (<paramref name="degrees"/> is the way it went last), now and
    /// then turning back.
    /// </summary>
    public static List<Sweep> KeepGoing(SharedRandom random, float from, float until, float degrees)
    {
        var list = new List<Sweep>();
        var way = degrees < 0 ? -1f : 1f;
        for (var t = from; ;)
        {
            var start = t + random.Range(0.4f, 2f);
            if (random.Range(0f, 1f) < 0.2f) way = -way;
            var sweep = One(random, start);
            sweep = sweep with { Degrees = way * MathF.Abs(sweep.Degrees) };
            if (start >= until) return list;
            list.Add(sweep);
            t = start + sweep.Seconds;
        }
    }

    public static Sweep One(SharedRandom random, float start)
    {
        var degrees = random.Range(30f, 300f) * (random.Range(0, 2) == 0 ? -1 : 1);
        var speed = random.Range(90f, MaxDegreesPerSecond);
        return new Sweep(start, degrees, MathF.Abs(degrees) / speed);
    }

    /// <summary>A plan near <paramref name="plan"/>: one sweep moved, changed, added or dropped.</summary>
    public static List<Sweep> Mutate(SharedRandom random, IReadOnlyList<Sweep> plan, float seconds)
    {
        var list = plan.ToList();
        var choice = list.Count == 0 ? 2 : random.Range(0, 5);
        var i = list.Count == 0 ? 0 : random.Range(0, list.Count);
        switch (choice)
        {
            case 0:
                list[i] = list[i] with { Start = Math.Clamp(list[i].Start + random.Range(-1.5f, 1.5f), 0.2f, seconds) };
                break;
            case 1:
                var degrees = list[i].Degrees * random.Range(0.6f, 1.5f);
                list[i] = list[i] with { Degrees = degrees, Seconds = MathF.Max(list[i].Seconds, MathF.Abs(degrees) / MaxDegreesPerSecond) };
                break;
            case 2:
                list.Add(One(random, random.Range(0.3f, seconds * 0.8f)));
                break;
            case 3:
                if (list.Count > 1) list.RemoveAt(i);
                break;
            default:
                list[i] = list[i] with { Degrees = -list[i].Degrees };
                break;
        }
        list.Sort((a, b) => a.Start.CompareTo(b.Start));
        return list;
    }
}
