namespace Marblefall.LevelQuality;

/// <summary>
/// One level's figures from headless play: untouched, spun each way, its recording and random players. Times are
/// seconds from the start of play; -1 where the moment never came. <see cref="BestFill"/> is the best of the
/// recording's fill and the random players'. <see cref="Routes"/> is null for a level that names none.
/// </summary>
public sealed record LevelMeasures(
    string Name,
    LevelPlace Place,
    int Complete,
    int Perfect,
    int UntouchedFill,
    int SpinLeftFill,
    int SpinRightFill,
    int RecordingFill,
    float FirstFillSeconds,
    float PlaySeconds,
    bool RecordingEnded,
    float PerfectSeconds,
    int PeakBalls,
    int RandomPlays,
    int RandomEnded,
    string? IdeaProblem,
    int RandomOneStar = 0,
    int RandomThreeStars = 0,
    int BestFill = 0,
    IReadOnlyList<RouteMeasure>? Routes = null)
{
    /// <summary>The recording's fill over the untouched one (the untouched counted as at least one ball).</summary>
    public double SkillRatio => RecordingFill / (double)Math.Max(1, UntouchedFill);

    /// <summary>How long the level ran on after its perfect amount was in; -1 when it never was, or never ended.</summary>
    public float SecondsPastPerfect => PerfectSeconds >= 0 && RecordingEnded ? PlaySeconds - PerfectSeconds : -1f;

    public double RandomEndedShare => RandomPlays == 0 ? 1 : RandomEnded / (double)RandomPlays;

    /// <summary>The share of random players that win at least one star (0 with no random players).</summary>
    public double OneStarShare => RandomPlays == 0 ? 0 : RandomOneStar / (double)RandomPlays;

    /// <summary>The share of random players that win all three stars.</summary>
    public double ThreeStarShare => RandomPlays == 0 ? 0 : RandomThreeStars / (double)RandomPlays;

    /// <summary>Frames of the recording's replay in which the boss camera had moved on past a ball that could still score, and the first described.</summary>
    public int LeftBehindFrames { get; init; }
    public string? FirstLeftBehind { get; init; }
    /// <summary>The route whose best fill is higher (the first on a tie), or null without routes.</summary>
    public RouteMeasure? BetterRoute => Routes is [var a, var b] ? (b.BestFill > a.BestFill ? b : a) : null;

    public RouteMeasure? WorseRoute => Routes is [var a, var b] ? (b.BestFill > a.BestFill ? a : b) : null;

    /// <summary>The better route's best fill over the worse's (the worse counted as at least one ball); 0 without routes.</summary>
    public double RouteRatio => BetterRoute is { } better && WorseRoute is { } worse ? better.BestFill / (double)Math.Max(1, worse.BestFill) : 0;

    /// <summary>The route whose gates more of the untouched pour's balls enter; null when as many enter each (or none).</summary>
    public RouteMeasure? UntouchedRoute => Routes is [var a, var b] && a.UntouchedBalls != b.UntouchedBalls
        ? (b.UntouchedBalls > a.UntouchedBalls ? b : a) : null;

    /// <summary>Whether the untouched pour takes the better route: as many of its balls or more enter it as the worse, some at all.</summary>
    public bool UntouchedTakesBetter => BetterRoute is { } better && WorseRoute is { } worse
        && better.UntouchedBalls > 0 && better.UntouchedBalls >= worse.UntouchedBalls;
}

/// <summary>
/// One of a level's two routes: the best fill found through it alone (balls that enter the other's gates taken out
/// of play) and how many of the untouched pour's balls enter its gates.
/// </summary>
public readonly record struct RouteMeasure(string Name, int BestFill, int UntouchedBalls);
