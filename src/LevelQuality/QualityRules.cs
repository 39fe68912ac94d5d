/*
 * Judges one level's measures against fixed thresholds and returns the rules it breaks, each with
 * a text holding the figure that broke it. Broken runs its own checks in turn, appends what
 * BossRules finds, and from the fifth level on asks ChoiceProblem about the two routes. A failed
 * check does not stop the later ones, so one level can break several rules at once, and an empty
 * list means that none was broken.
 */
namespace Marblefall.LevelQuality;

/// <summary>A rule a level breaks, and by what figure.</summary>
public readonly record struct BrokenRule(QualityRule Rule, string Why);

/// <summary>The thresholds of every <see cref="QualityRule"/>, and the judging of one level's measures against them.</summary>
public static class QualityRules
{
    /// <summary>
    /// A figure exactly on its limit passes in each check below: play of 20 s or 90 s, a peak of
    /// 300 balls and a skill ratio of 2.0 are all accepted.
    /// </summary>
    public const double SkillRatio = 2.0;
    public const float FirstFillSeconds = 10f;
    public const float ShortestPlay = 20f, LongestPlay = 90f;
    public const float SecondsPastPerfect = 15f;
    public const double RandomEndedShare = 0.95;
    public const int LeastPeak = 100, MostPeak = 300;
    public const double RouteRatio = 1.3;

    public static List<BrokenRule> Broken(LevelMeasures m)
    {
        var broken = new List<BrokenRule>();
        void Fail(QualityRule rule, string why) => broken.Add(new BrokenRule(rule, why));
        if (m.UntouchedFill >= m.Complete) Fail(QualityRule.NoStarUntouched, $"untouched fills {m.UntouchedFill} of {m.Complete}");
        // The better of the two directions counts, so reaching the perfect amount by spinning one
        // way is enough to break the rule.
        var spin = Math.Max(m.SpinLeftFill, m.SpinRightFill);
        if (spin >= m.Perfect) Fail(QualityRule.NoThreeStarsSpinning, $"a constant spin fills {spin} of {m.Perfect}");
        if (m.SkillRatio < SkillRatio) Fail(QualityRule.SkillPays, $"the recording fills {m.SkillRatio:0.0}x the untouched {m.UntouchedFill}");
        // A negative time means that no ball arrived. It needs its own test, since -1 would
        // otherwise pass as sooner than 10 s.
        if (m.FirstFillSeconds < 0 || m.FirstFillSeconds > FirstFillSeconds)
            Fail(QualityRule.FirstFillSoon, m.FirstFillSeconds < 0 ? "no ball reaches the bucket" : $"the first ball lands after {m.FirstFillSeconds:0.0} s");
        if (m.PlaySeconds < ShortestPlay || m.PlaySeconds > LongestPlay) Fail(QualityRule.PlayLength, $"play lasts {m.PlaySeconds:0} s");
        if (m.SecondsPastPerfect > SecondsPastPerfect) Fail(QualityRule.EndsSoonAfterPerfect, $"it runs on {m.SecondsPastPerfect:0} s after the perfect amount");
        if (!m.RecordingEnded) Fail(QualityRule.EndsInRecording, "the recording's play never ends by itself");
        if (m.RandomEndedShare < RandomEndedShare) Fail(QualityRule.EndsForRandomPlayers, $"{m.RandomEnded} of {m.RandomPlays} random plays end by themselves");
        // Start levels are excused from the lower limit only: a peak of 40 passes there and fails
        // elsewhere, while 301 fails on any level.
        if (m.PeakBalls > MostPeak || (!m.Place.Start && m.PeakBalls < LeastPeak)) Fail(QualityRule.Abundance, $"the recording peaks at {m.PeakBalls} balls");
        if (m.IdeaProblem != null) Fail(QualityRule.IdeaIsTrue, m.IdeaProblem);
        broken.AddRange(BossRules.Broken(m));
        if (m.Place.FifthOrLater && ChoiceProblem(m) is { } choice) Fail(QualityRule.RealChoice, choice);
        return broken;
    }

    /// <summary>
    /// Returns null when the choice is sound. Both problems can hold at once and are joined into
    /// one text, so RealChoice is reported once.
    /// </summary>
    private static string? ChoiceProblem(LevelMeasures m)
    {
        if (m.BetterRoute is not { } better || m.WorseRoute is not { } worse) return "the level names no routes";
        var problems = new List<string>();
        if (m.RouteRatio < RouteRatio)
            problems.Add($"route {better.Name} fills at best {better.BestFill}, only {m.RouteRatio:0.00}x route {worse.Name}'s {worse.BestFill}");
        // An untouched pour through neither route leaves the choice to the player too.
        if (m.UntouchedTakesBetter)
            problems.Add($"the untouched pour takes the better route, {better.Name} ({better.UntouchedBalls} balls to {worse.UntouchedBalls})");
        return problems.Count == 0 ? null : string.Join(", and ", problems);
    }
}
