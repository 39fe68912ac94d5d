using Marblefall.Automation.Replay;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;
using Marblefall.LevelQuality;

namespace Marblefall.Game.Tests.Content;

/// <summary>
/// Each quality rule fails on a level made to break it: the thresholds on figures changed one at a time from a
/// level that meets them all, and the measuring itself on two small levels played headless (one that pours out
/// into the bucket by itself, one that never lets a ball out).
/// </summary>
public class QualityRuleTests
{
    private static readonly LevelMeasures Good = new("good", new LevelPlace(false, 0), Complete: 50, Perfect: 120, UntouchedFill: 20, SpinLeftFill: 60,
        SpinRightFill: 40, RecordingFill: 130, FirstFillSeconds: 4, PlaySeconds: 45, RecordingEnded: true, PerfectSeconds: 38, PeakBalls: 150,
        RandomPlays: 40, RandomEnded: 39, IdeaProblem: null);

    [Fact]
    public void A_level_meeting_every_threshold_breaks_nothing() => Assert.Empty(QualityRules.Broken(Good));

    public static TheoryData<QualityRule, LevelMeasures> OneFigureOff => new()
    {
        { QualityRule.NoStarUntouched, Good with { UntouchedFill = 50, RecordingFill = 200 } },
        { QualityRule.NoThreeStarsSpinning, Good with { SpinRightFill = 120 } },
        { QualityRule.SkillPays, Good with { UntouchedFill = 49, RecordingFill = 97 } },
        { QualityRule.FirstFillSoon, Good with { FirstFillSeconds = 10.5f } },
        { QualityRule.FirstFillSoon, Good with { FirstFillSeconds = -1 } },
        { QualityRule.PlayLength, Good with { PlaySeconds = 19, PerfectSeconds = 15 } },
        { QualityRule.PlayLength, Good with { PlaySeconds = 91, PerfectSeconds = 85 } },
        { QualityRule.EndsSoonAfterPerfect, Good with { PerfectSeconds = 29 } },
        { QualityRule.EndsInRecording, Good with { RecordingEnded = false } },
        { QualityRule.EndsForRandomPlayers, Good with { RandomEnded = 37 } },
        { QualityRule.Abundance, Good with { PeakBalls = 99 } },
        { QualityRule.Abundance, Good with { PeakBalls = 301 } },
        { QualityRule.IdeaIsTrue, Good with { IdeaProblem = "no idea line" } },
    };

    [Theory]
    [MemberData(nameof(OneFigureOff))]
    public void One_figure_past_its_threshold_breaks_its_rule_alone(QualityRule rule, LevelMeasures measures) =>
        Assert.Equal([rule], QualityRules.Broken(measures).Select(b => b.Rule));

    [Fact]
    public void A_start_level_may_hold_few_balls_but_not_too_many()
    {
        var start = Good with { Place = new LevelPlace(false, 3) };
        Assert.Empty(QualityRules.Broken(start with { PeakBalls = 30 }));
        Assert.Equal([QualityRule.Abundance], QualityRules.Broken(start with { PeakBalls = 320 }).Select(b => b.Rule));
    }

    [Theory]
    [InlineData("A chain lock: it opens once enough balls rest on it.", "chain")]
    [InlineData("Halve them or triple them.", "halve")]
    [InlineData("A sliding multiplier: catch it.", "sliding")]
    [InlineData("The lower part turns against you.", "part")]
    [InlineData("", "no idea line")]
    public void An_idea_line_naming_what_the_level_lacks_is_not_true(string idea, string named)
    {
        var file = Fixture(Pouring, idea: idea);
        Assert.Contains(named, IdeaCheck.Problem(file));
        Assert.Null(IdeaCheck.Problem(Fixture(Pouring, idea: "Double them on the way down.")));
    }

    [Fact]
    public void A_level_that_pours_out_by_itself_breaks_the_rules_of_play()
    {
        var file = Fixture(Pouring, idea: "A chain lock waits for the balls.");
        using var log = Log.Capture();
        var m = LevelMeasurer.Measure(new LevelToMeasure("pouring", file, new LevelPlace(false, 0), Idle(30)), randomPlayers: 2);
        var broken = QualityRules.Broken(m).Select(b => b.Rule).ToHashSet();
        Assert.True(m.UntouchedFill >= m.Complete, $"untouched {m.UntouchedFill}");
        Assert.Equal(1, m.OneStarShare);
        Assert.True(m.BestFill >= m.RecordingFill && m.BestFill > 0, $"best {m.BestFill}, recording {m.RecordingFill}");
        Assert.Superset(new HashSet<QualityRule> { QualityRule.NoStarUntouched, QualityRule.NoThreeStarsSpinning, QualityRule.SkillPays,
            QualityRule.PlayLength, QualityRule.Abundance, QualityRule.IdeaIsTrue }, broken);
    }

    [Fact]
    public void A_level_that_keeps_its_balls_never_fills_nor_ends()
    {
        var file = Fixture(Closed, idea: "Double them on the way down.");
        using var log = Log.Capture();
        var m = LevelMeasurer.Measure(new LevelToMeasure("closed", file, new LevelPlace(false, 0), Idle(30)), randomPlayers: 2);
        var broken = QualityRules.Broken(m).Select(b => b.Rule).ToHashSet();
        Assert.Superset(new HashSet<QualityRule> { QualityRule.FirstFillSoon, QualityRule.EndsInRecording, QualityRule.EndsForRandomPlayers }, broken);
        Assert.Equal((0, 0, 0), (m.OneStarShare, m.ThreeStarShare, m.BestFill));
    }

    private static List<FingerFrame> Idle(float seconds) => Sweeps.Frames([], default, 1f, seconds);

    // A wide way out over the funnel to the bucket, or over a funnel whose neck a floor closes.
    private const string Pouring = "";
    private const string Closed = """, { "From": [-1, -3.3], "To": [1, -3.3] }""";

    private static LevelFile Fixture(string floor, string idea)
    {
        var text = $$"""
            {
              "Idea": "{{idea}}", "StartBallsAmount": 10, "CompleteAmount": 5, "PerfectAmount": 12, "CamPosition": [0, -0.6, -16.5],
              "Mazes": [{ "At": [0, 1.2], "Width": 5, "Height": 5, "Openings": [{ "Side": "Bottom", "Width": 4 }],
                          "Multipliers": [{ "At": [0, -1], "Width": 3, "Value": 1 }] }],
              "Fixed": { "Walls": [{ "From": [-3.3, -1.7], "To": [-0.75, -3.3] }, { "From": [3.3, -1.7], "To": [0.75, -3.3] },
                                   { "From": [-0.75, -3.3], "To": [-0.75, -4.9] }, { "From": [0.75, -3.3], "To": [0.75, -4.9] }{{floor}}] },
              "Bucket": [0, -6.5]
            }
            """;
        return LevelFileReader.Read(text, out var problem) ?? throw new InvalidOperationException(problem.ToString());
    }
}
