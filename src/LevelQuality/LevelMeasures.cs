namespace Marblefall.LevelQuality;

/// <summary>
/// One level's figures from headless play: untouched, spun each way, its recording and random players. Times are
/// seconds from the start of play; -1 where the moment never came.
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
    string? IdeaProblem)
{
    /// <summary>The recording's fill over the untouched one (the untouched counted as at least one ball).</summary>
    public double SkillRatio => RecordingFill / (double)Math.Max(1, UntouchedFill);

    /// <summary>How long the level ran on after its perfect amount was in; -1 when it never was, or never ended.</summary>
    public float SecondsPastPerfect => PerfectSeconds >= 0 && RecordingEnded ? PlaySeconds - PerfectSeconds : -1f;

    public double RandomEndedShare => RandomPlays == 0 ? 1 : RandomEnded / (double)RandomPlays;
}
