using System.Collections.Concurrent;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;

namespace Marblefall.LevelQuality;

/// <summary>A level to measure: its file, where it stands and its recorded winning input.</summary>
public sealed record LevelToMeasure(string Name, LevelFile File, LevelPlace Place, IReadOnlyList<FingerFrame> Recording);

/// <summary>
/// Plays a level every way the rules need: untouched for the level's whole time, spun at a constant speed each way,
/// its recording, and a number of random players. Deterministic. Every play has its own world, and all the plays
/// of all the levels asked for go to one set of threads, longest kinds first, so a level whose plays run long does
/// not leave the others' threads idle.
/// </summary>
public static class LevelMeasurer
{
    /// <summary>The constant spin's speed, degrees a second.</summary>
    public const float SpinSpeed = 90f;
    public const int RandomSeed = 26;

    public static LevelMeasures Measure(LevelToMeasure level, int randomPlayers, int threads = 0) => MeasureAll([level], randomPlayers, threads)[0];

    /// <summary>
    /// Every level's measures, in the order given; <paramref name="threads"/> 0 means one a core. After each play
    /// <paramref name="progress"/> (if any) hears how many plays are done of how many, from the play's thread;
    /// <paramref name="cancel"/> stops the plays not yet begun (and throws <see cref="OperationCanceledException"/>).
    /// </summary>
    public static LevelMeasures[] MeasureAll(IReadOnlyList<LevelToMeasure> levels, int randomPlayers, int threads = 0,
        Action<int, int>? progress = null, CancellationToken cancel = default)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = threads > 0 ? threads : Environment.ProcessorCount, CancellationToken = cancel };
        var circles = new FingerCircle[levels.Count];
        Parallel.For(0, levels.Count, options, i => circles[i] = FingerCircle.Of(levels[i].Name, levels[i].File, levels[i].Place.Boss));
        var plans = levels.Select(l =>
        {
            var random = new SharedRandom(RandomSeed);
            return Enumerable.Range(0, randomPlayers).Select(_ => RandomPlays.Player(random, l.Place.Boss)).ToList();
        }).ToList();
        // Random players and spins run longest; the untouched pour stops once nothing moves.
        var jobs = new List<(int Level, int Play)>();
        for (var play = 0; play < randomPlayers + PlaysBeside; play++)
            for (var i = 0; i < levels.Count; i++) jobs.Add((i, play));
        var routePlayers = Math.Min(randomPlayers, RoutePlayers);
        var routeJobs = levels.Sum(l => RoutePlays(l.File, routePlayers));
        var total = jobs.Count + routeJobs;
        var results = new ReplayResult[levels.Count, randomPlayers + PlaysBeside];
        var done = 0;
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), options, job =>
        {
            var (l, c, p) = (levels[job.Level], circles[job.Level], job.Play - randomPlayers);
            results[job.Level, job.Play] = p switch
            {
                < 0 => RandomPlays.KeepPlaying(l.Name, l.File, l.Place.Boss, c, plans[job.Level][job.Play]).Result,
                SpinLeft => Spin(l.Name, l.File, l.Place.Boss, c, SpinSpeed),
                SpinRight => Spin(l.Name, l.File, l.Place.Boss, c, -SpinSpeed),
                Recording => LevelReplay.Run(l.Name, l.File, l.Place.Boss, l.Recording),
                _ => Untouched(l.Name, l.File, l.Place.Boss),
            };
            progress?.Invoke(Interlocked.Increment(ref done), total);
        });
        var routes = RouteBest(levels, circles, plans, results, randomPlayers, routePlayers, options, () => progress?.Invoke(Interlocked.Increment(ref done), total));
        var measures = new LevelMeasures[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            var l = levels[i];
            var (left, right, played, untouched) = (results[i, randomPlayers + SpinLeft], results[i, randomPlayers + SpinRight],
                results[i, randomPlayers + Recording], results[i, randomPlayers + Recording + 1]);
            var (ended, oneStar, threeStars, best) = (0, 0, 0, played.Filled);
            for (var p = 0; p < randomPlayers; p++)
            {
                var r = results[i, p];
                ended += r.Ended ? 1 : 0;
                oneStar += r.Filled >= l.File.CompleteAmount ? 1 : 0;
                threeStars += r.Filled >= l.File.PerfectAmount ? 1 : 0;
                best = Math.Max(best, r.Filled);
            }
            measures[i] = new LevelMeasures(l.Name, l.Place, l.File.CompleteAmount, l.File.PerfectAmount, untouched.Filled, left.Filled, right.Filled,
                played.Filled, played.FirstFillSeconds, played.PlaySeconds, played.Ended, played.PerfectSeconds, played.PeakBalls, randomPlayers, ended,
                IdeaCheck.Problem(l.File), oneStar, threeStars, best, routes[i]) { LeftBehindFrames = played.LeftBehindFrames, FirstLeftBehind = played.FirstLeftBehind };
        }
        return measures;
    }

    /// <summary>Random players replayed through each route alone, beside the recording and the holds.</summary>
    public const int RoutePlayers = 6;

    /// <summary>A short search for each route's best: the maze tipped this far at once, held, and turned back upright.</summary>
    public static readonly float[] HoldDegrees = [-60f, -30f, 30f, 60f];

    /// <summary>How long a hold keeps the maze tipped before turning it back.</summary>
    public const float HoldSeconds = 4f;

    /// <summary>Route plays a level asks for at most: each route's recording, first random players and holds.</summary>
    private static int RoutePlays(LevelFile file, int routePlayers) => file.Routes.Count == 2 ? 2 * (1 + routePlayers + HoldDegrees.Length) : 0;

    /// <summary>
    /// For each level that names routes, the best fill through each: the recording, the first random players and
    /// the holds, played with every ball that enters a gate of the other route taken out of play. A play that sent
    /// no ball into the other route's gates would come out the same, so it counts as it stands and is not played
    /// again; the untouched pour and the spins count that way too. Null for a level without routes.
    /// </summary>
    private static RouteMeasure[]?[] RouteBest(IReadOnlyList<LevelToMeasure> levels, FingerCircle[] circles, List<List<List<Sweep>>> plans,
        ReplayResult[,] results, int randomPlayers, int routePlayers, ParallelOptions options, Action countDone)
    {
        var best = new int[levels.Count, 2];
        // A play again through one route: a random player's index, the recording (-1) or a hold (-2 and below).
        var jobs = new List<(int Level, int Route, int Play)>();
        for (var i = 0; i < levels.Count; i++)
        {
            if (levels[i].File.Routes.Count != 2) continue;
            for (var route = 0; route < 2; route++)
            {
                for (var play = 0; play < randomPlayers + PlaysBeside; play++)
                {
                    var r = results[i, play];
                    var again = play < routePlayers || play == randomPlayers + Recording;
                    if (r.RouteBalls[1 - route] == 0)
                    {
                        best[i, route] = Math.Max(best[i, route], r.Filled);
                        if (again) countDone();
                    }
                    else if (again) jobs.Add((i, route, play < randomPlayers ? play : -1));
                }
                for (var hold = 0; hold < HoldDegrees.Length; hold++) jobs.Add((i, route, -2 - hold));
            }
        }
        // Holds pour at once and stop early: the longer random players first.
        jobs.Sort((x, y) => y.Play.CompareTo(x.Play));
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), options, job =>
        {
            var (l, c, block) = (levels[job.Level], circles[job.Level], 1 - job.Route);
            var filled = job.Play switch
            {
                >= 0 => RandomPlays.KeepPlaying(l.Name, l.File, l.Place.Boss, c, plans[job.Level][job.Play], block).Result.Filled,
                -1 => LevelReplay.Run(l.Name, l.File, l.Place.Boss, l.Recording, blockRoute: block).Filled,
                _ => Hold(l.Name, l.File, l.Place.Boss, c, HoldDegrees[-2 - job.Play], block).Filled,
            };
            lock (best) best[job.Level, job.Route] = Math.Max(best[job.Level, job.Route], filled);
            countDone();
        });
        var routes = new RouteMeasure[]?[levels.Count];
        for (var i = 0; i < levels.Count; i++)
        {
            var file = levels[i].File;
            if (file.Routes.Count != 2) continue;
            var untouched = results[i, randomPlayers + Recording + 1].RouteBalls;
            routes[i] = [new(file.Routes[0].Name, best[i, 0], untouched[0]), new(file.Routes[1].Name, best[i, 1], untouched[1])];
        }
        return routes;
    }

    /// <summary>
    /// The maze tipped <paramref name="degrees"/> at the start, held for <see cref="HoldSeconds"/> and turned back
    /// upright: the pour led to one side, then let out. Stopped once nothing moves after that.
    /// </summary>
    public static ReplayResult Hold(string name, LevelFile file, bool boss, FingerCircle circle, float degrees, int blockRoute = -1)
    {
        var back = 0.2f + 0.5f + HoldSeconds;
        var frames = Sweeps.Frames([new Sweep(0.2f, degrees, 0.5f), new Sweep(back, -degrees, 0.5f)], circle.Centre, circle.Radius, LevelReplay.MaxSeconds);
        return LevelReplay.Run(name, file, boss, frames, stopWhenQuiet: true, quietAfter: back + 1f, blockRoute: blockRoute);
    }

    // The plays after the random players', by their place: both spins, the recording and the untouched pour.
    private const int SpinLeft = 0, SpinRight = 1, Recording = 2, PlaysBeside = 4;

    /// <summary>The finger never touches the screen; stopped once nothing moves (nothing can change after that).</summary>
    public static ReplayResult Untouched(string name, LevelFile file, bool boss) =>
        LevelReplay.Run(name, file, boss, Sweeps.Frames([], default, 1f, LevelReplay.MaxSeconds), stopWhenQuiet: true, quietAfter: 1f);

    /// <summary>One sweep the whole time at <paramref name="degreesPerSecond"/>; stopped once the level ends or every ball is out and still.</summary>
    public static ReplayResult Spin(string name, LevelFile file, bool boss, FingerCircle circle, float degreesPerSecond)
    {
        var seconds = LevelReplay.MaxSeconds;
        var frames = Sweeps.Frames([new Sweep(0, degreesPerSecond * seconds, seconds)], circle.Centre, circle.Radius, seconds);
        return LevelReplay.Run(name, file, boss, frames, stopWhenQuiet: true, quietAfter: 1f, quietNeedsEmptyMazes: true);
    }
}
