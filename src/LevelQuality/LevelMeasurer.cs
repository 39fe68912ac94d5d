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
            progress?.Invoke(Interlocked.Increment(ref done), jobs.Count);
        });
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
                IdeaCheck.Problem(l.File), oneStar, threeStars, best) { LeftBehindFrames = played.LeftBehindFrames, FirstLeftBehind = played.FirstLeftBehind };
        }
        return measures;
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
