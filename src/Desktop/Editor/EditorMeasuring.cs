using System.Globalization;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;
using Marblefall.LevelQuality;

namespace Marblefall.Desktop.Editor;

/// <summary>
/// The editor's measuring panel behind its figures: the level as it was when asked, with its kept (or last) play,
/// measured in the background exactly as LevelBot's check measures a level (the same measurer, seed and number of
/// random players), on half the cores so the editor keeps drawing. A new request, or closing the editor, cancels
/// the plays not yet begun. Read by the window each frame; nothing here touches the window.
/// </summary>
public sealed class EditorMeasuring : IDisposable
{
    /// <summary>As many random players as `LevelBot check` plays unless told.</summary>
    public const int RandomPlayers = 40;

    private CancellationTokenSource? cancel;
    private Task<LevelMeasures>? running;
    private int done;
    private int total = 1;

    public bool Running => running is { IsCompleted: false };
    /// <summary>From 0 to 1: the share of the plays done.</summary>
    public float Progress => Running ? Volatile.Read(ref done) / (float)Math.Max(1, Volatile.Read(ref total)) : Result != null ? 1 : 0;
    public LevelMeasures? Result { get; private set; }
    public IReadOnlyList<BrokenRule> Broken { get; private set; } = [];
    /// <summary>The document revision the figures belong to; a later edit makes them out of date.</summary>
    public int Revision { get; private set; } = -1;
    public string? Failure { get; private set; }

    /// <summary>Measures the level, standing at <paramref name="place"/> in the game's lists (a made level stands in none).</summary>
    public void Start(string name, LevelFile level, IReadOnlyList<FingerFrame> recording, int revision, LevelPlace place, int randomPlayers = RandomPlayers)
    {
        cancel?.Cancel();
        cancel = new CancellationTokenSource();
        var token = cancel.Token;
        (done, total, Revision, Failure) = (0, randomPlayers + 4, revision, null);
        var job = new LevelToMeasure(name, level, place, recording);
        var threads = Math.Max(1, Environment.ProcessorCount / 2);
        running = Task.Run(() => LevelMeasurer.MeasureAll([job], randomPlayers, threads, (d, t) =>
        {
            if (token.IsCancellationRequested) return;
            Volatile.Write(ref total, t);
            Volatile.Write(ref done, d);
        }, token)[0], token);
    }

    /// <summary>Takes the figures once the plays are done; call once a frame.</summary>
    public void Poll()
    {
        if (running is not { IsCompleted: true } task) return;
        running = null;
        if (task.IsCanceled) return;
        if (task.IsFaulted)
        {
            Failure = task.Exception?.GetBaseException().Message;
            return;
        }
        Result = task.Result;
        Broken = QualityRules.Broken(task.Result);
    }

    /// <summary>The figures as lines, in the words and order of `LevelBot check`'s row.</summary>
    public static List<string> Lines(LevelMeasures m)
    {
        string F(double v, string format) => v.ToString(format, CultureInfo.InvariantCulture);
        return
        [
            $"filled {m.RecordingFill} / {m.Complete} / {m.Perfect}  untouched {m.UntouchedFill}  spin {m.SpinLeftFill} {m.SpinRightFill}",
            $"skill {F(m.SkillRatio, "0.0")}x  first {F(m.FirstFillSeconds, "0.0")} s  play {F(m.PlaySeconds, "0.0")} s{(m.RecordingEnded ? "" : " (not ended)")}",
            $"past perfect {F(m.SecondsPastPerfect, "0.0")} s  peak {m.PeakBalls}  random ended {m.RandomEnded}/{m.RandomPlays}",
            $"random players: one star {F(m.OneStarShare * 100, "0")} %  three {F(m.ThreeStarShare * 100, "0")} %  best {m.BestFill}",
            m.Routes is [var a, var b]
                ? $"routes {a.Name} {a.BestFill} / {b.Name} {b.BestFill} = {F(m.RouteRatio, "0.00")}x, untouched takes {UntouchedTakes(m)}"
                : "no routes",
        ];
    }

    private static string UntouchedTakes(LevelMeasures m) =>
        m.UntouchedRoute?.Name ?? (m.Routes is [{ UntouchedBalls: > 0 }, _] ? "both alike" : "neither");

    public void Dispose()
    {
        cancel?.Cancel();
        cancel?.Dispose();
    }
}
