using System.Collections.Concurrent;
using System.Globalization;

namespace Marblefall.Bench;

/// <summary>
/// `bench -- physics-variants [seeds]`: ways of stepping the ball box, timed one at a time on one thread and on
/// worker threads, and their escapes at 360 and 720 degrees per second with 300 and 1000 balls over several seeds
/// (runs side by side, one thread each). Prints a markdown table; takes a few minutes.
/// </summary>
internal static class PhysicsVariants
{
    private static readonly (Stepping Stepping, float Wall)[] Variants =
    {
        (Stepping.TwoWorldSteps, 0.1f),
        (new Stepping("one world step, 2 Jitter2 substeps", 1, 2, Swept: false), 0.1f),
        (new Stepping("one world step, 2 Jitter2 substeps, 0.2 walls", 1, 2, Swept: false), 0.2f),
        (new Stepping("swept contacts, one world step", 1, 1, Swept: true), 0.1f),
        (new Stepping("swept contacts, 2 substeps", 1, 2, Swept: true), 0.1f),
        (new Stepping("swept contacts, 4 substeps", 1, 4, Swept: true), 0.1f),
        (new Stepping("swept contacts, 2 substeps, iterations 2/1", 1, 2, Swept: true, Iterations: 2, Relaxations: 1), 0.1f),
        (new Stepping("swept contacts, 2 substeps, split past 8 degrees", 1, 2, Swept: true, MaxTurn: 8), 0.1f),
    };

    public static void Run(int seeds)
    {
        var escapes = new ConcurrentDictionary<(int Variant, int Balls, float Speed), int>();
        var runs = new List<(int Variant, int Balls, float Speed, int Seed)>();
        for (var v = 0; v < Variants.Length; v++)
            foreach (var balls in new[] { 300, 1000 })
                foreach (var speed in new[] { 360f, 720f })
                    for (var seed = 1; seed <= seeds; seed++) runs.Add((v, balls, speed, seed));
        // Longest first, so the last runs do not leave the other cores idle.
        runs.Sort((a, b) => b.Balls.CompareTo(a.Balls));
        Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) }, run =>
        {
            var (stepping, wall) = Variants[run.Variant];
            var lost = BallBox.Escapes(run.Balls, run.Speed, stepping, run.Seed, wall);
            escapes.AddOrUpdate((run.Variant, run.Balls, run.Speed), lost, (_, sum) => sum + lost);
        });

        Console.WriteLine($"| stepping | 300 balls, one thread / threads (ms) | 1000 balls, one thread / threads (ms) | escapes 300 balls, 360 / 720 deg/s | escapes 1000 balls, 360 / 720 deg/s |");
        Console.WriteLine("|---|---|---|---|---|");
        BallBox.Time(300, Stepping.Game, multiThreaded: false);
        for (var v = 0; v < Variants.Length; v++)
        {
            var s = Variants[v].Stepping;
            var t300 = Median(() => BallBox.Time(300, s, false).stepMs);
            var m300 = Median(() => BallBox.Time(300, s, true, minBodies: 0).stepMs);
            var t1000 = Median(() => BallBox.Time(1000, s, false).stepMs);
            var m1000 = Median(() => BallBox.Time(1000, s, true, minBodies: 0).stepMs);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {s.Name} | {t300:0.00} / {m300:0.00} | {t1000:0.0} / {m1000:0.0} | {escapes.GetValueOrDefault((v, 300, 360f))} / {escapes.GetValueOrDefault((v, 300, 720f))} | {escapes.GetValueOrDefault((v, 1000, 360f))} / {escapes.GetValueOrDefault((v, 1000, 720f))} |"));
        }
        Console.WriteLine($"escapes are summed over {seeds} seeds of 10 s each; times are medians of 3 runs of 3 s after 1 s of settling");
        Console.WriteLine();
        Threads();
    }

    /// <summary>Balls lost by the game's stepping over <paramref name="seeds"/> seeds (from 0, the quick figures' own), one line per case.</summary>
    public static void Escapes(int seeds)
    {
        foreach (var balls in new[] { 300, 1000 })
            foreach (var speed in new[] { 360f, 720f })
            {
                var lost = new int[seeds];
                Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) },
                    seed => lost[seed] = BallBox.Escapes(balls, speed, Stepping.Game, seed));
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"escapes {balls} balls {speed} deg/s, seeds 0-{seeds - 1}: {string.Join(' ', lost)}"));
            }
    }

    /// <summary>The game's stepping on one thread and on worker threads by ball count, for the threshold.</summary>
    public static void Threads(int[]? counts = null)
    {
        BallBox.Time(100, Stepping.Game, multiThreaded: true, minBodies: 0);
        Console.WriteLine($"| balls (game's stepping) | one thread (ms) | {Jitter2.Parallelization.ThreadPool.ThreadCountSuggestion} worker threads (ms) |");
        Console.WriteLine("|---|---|---|");
        foreach (var balls in counts ?? [25, 50, 100, 150, 200, 300, 500, 700, 1000])
        {
            var single = Median(() => BallBox.Time(balls, Stepping.Game, false).stepMs);
            var threads = Median(() => BallBox.Time(balls, Stepping.Game, true, minBodies: 0).stepMs);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {balls} | {single:0.000} | {threads:0.000} |"));
        }
    }

    private static double Median(Func<double> measure)
    {
        var values = new[] { measure(), measure(), measure() };
        Array.Sort(values);
        return values[1];
    }
}
