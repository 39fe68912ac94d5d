/*
 * Checks the level quality rules in two ways: hand-filled LevelMeasures go straight to
 * QualityRules and BossRules, while small JSON levels built by Fixture are first played by
 * LevelMeasurer and then judged. Good and GoodBoss are the shared baselines, and the threshold
 * cases are `with` copies of them, so changing one baseline figure shifts many tests at once.
 * Fixture's levels also serve the checks of the idea line and of the mechanics read from a file.
 * Start pictures are compared on plain grey images drawn by Picture.
 */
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
    /// <summary>
    /// Perfect comes at 38 s of 45 s, and 39 of 40 random players end the level. The route that
    /// pays more, right with 130, takes fewer untouched balls, 4 against 30, and that is what makes
    /// the choice real.
    /// </summary>
    private static readonly LevelMeasures Good = new("good", new LevelPlace(false, 0), Complete: 50, Perfect: 120, UntouchedFill: 20, SpinLeftFill: 60,
        SpinRightFill: 40, RecordingFill: 130, FirstFillSeconds: 4, PlaySeconds: 45, RecordingEnded: true, PerfectSeconds: 38, PeakBalls: 150,
        RandomPlays: 40, RandomEnded: 39, IdeaProblem: null, Routes: [new("left", BestFill: 60, UntouchedBalls: 30), new("right", BestFill: 130, UntouchedBalls: 4)]);

    [Fact]
    public void A_level_meeting_every_threshold_breaks_nothing() => Assert.Empty(QualityRules.Broken(Good));

    /// <summary>
    /// Each row must break one rule only, so some rows move a second figure to keep another rule
    /// satisfied: PlaySeconds 19 comes with PerfectSeconds 15, or the level would be perfect after
    /// its own end. Values sit close to a limit: 49 untouched stays below Complete's 50, while 97
    /// falls just short of its double, 98. FirstFillSeconds -1 must fail, not pass as very early.
    /// Keep this a property: a static field initialised here would read GoodBoss before its
    /// initialiser further down has run.
    /// </summary>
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
        { QualityRule.BossBurst, GoodBoss with { PeakBalls = 199 } },
        { QualityRule.CameraKeepsScoringBalls, GoodBoss with { LeftBehindFrames = 1, FirstLeftBehind = "at 12.0 s a ball at (0.9, -4.8)" } },
        { QualityRule.RealChoice, Good with { Routes = null } },
        { QualityRule.RealChoice, Good with { Routes = [new("left", 101, 30), new("right", 130, 4)] } },
        { QualityRule.RealChoice, Good with { Routes = [new("left", 60, 4), new("right", 130, 30)] } },
        { QualityRule.RealChoice, Good with { Routes = [new("left", 60, 10), new("right", 130, 10)] } },
        { QualityRule.RealChoice, GoodBoss with { Routes = null } },
        { QualityRule.RealChoice, Good with { Place = new LevelPlace(false, 5), Routes = null } },
    };

    /// <summary>
    /// Built from Good, so it must stay after it in the text, as static fields are set in order.
    /// 240 balls lies between 199, too few for BossBurst, and 301, too many for Abundance.
    /// </summary>
    private static readonly LevelMeasures GoodBoss = Good with { Name = "boss", Place = new LevelPlace(true, 0), PeakBalls = 240 };

    [Fact]
    public void A_boss_level_meeting_every_threshold_breaks_nothing_and_a_regular_one_needs_no_burst()
    {
        Assert.Empty(QualityRules.Broken(GoodBoss));
        Assert.Empty(QualityRules.Broken(Good with { PeakBalls = 120 }));
        // The burst has a ceiling as well, so 301 balls break both rules. The comparison is
        // ordered and so also fixes the order in which Broken reports them.
        Assert.Equal([QualityRule.Abundance, QualityRule.BossBurst], QualityRules.Broken(GoodBoss with { PeakBalls = 301 }).Select(b => b.Rule));
    }

    /// <summary>
    /// The boss's share must be strictly below both: 0.2 passes, 0.4 fails because it ties with the
    /// level after, and 0.6 fails because it is above 0.5, though below 0.7.
    /// </summary>
    [Theory]
    [InlineData(0.2, 0.5, 0.4, false)]
    [InlineData(0.4, 0.5, 0.4, true)]
    [InlineData(0.6, 0.5, 0.7, true)]
    public void A_boss_level_must_give_one_star_to_fewer_random_players_than_both_its_neighbours(double boss, double before, double after, bool broken)
    {
        var neighbours = new Dictionary<string, BossNeighbours> { ["boss"] = new(22, "main-10", "main-11") };
        // Turns a share into whole players out of Good's 40, so 0.2 becomes 8. The `with` inside
        // the conditional applies to Good alone, so the boss keeps its own name and figures.
        LevelMeasures Shares(string name, double share) => (name == "boss" ? GoodBoss : Good with { Name = name }) with { RandomOneStar = (int)Math.Round(share * Good.RandomPlays) };
        var measured = new Dictionary<string, LevelMeasures> { ["main-10"] = Shares("main-10", before), ["main-11"] = Shares("main-11", after) };
        var rule = BossRules.HarderThanNeighbours(Shares("boss", boss), measured, neighbours, out var notJudged);
        Assert.Null(notJudged);
        Assert.Equal(broken, rule?.Rule == QualityRule.BossHarderThanNeighbours);
        // Without a neighbour's measures the rule is not judged, and nothing is broken.
        measured.Remove("main-11");
        Assert.Null(BossRules.HarderThanNeighbours(Shares("boss", boss), measured, neighbours, out notJudged));
        Assert.Contains("main-11", notJudged);
    }

    [Fact]
    public void A_boss_levels_neighbours_are_the_regular_levels_dealt_around_its_first_turn()
    {
        var lists = new LevelLists();
        // Twelve start levels cover level 11, so the first boss turn left after them is 22.
        lists.StartLevelPrafabs.AddRange(Enumerable.Range(1, 12).Select(i => $"start-{i:00}"));
        lists.LevelMixedPrefabs.AddRange(Enumerable.Range(1, 30).Select(i => $"main-{i:00}"));
        lists.LevelPrefabs.AddRange(lists.LevelMixedPrefabs);
        lists.BossLevelPrefabs.AddRange(["boss-a", "boss-b"]);
        var neighbours = BossRules.Neighbours(lists);
        // After 12 start levels the first boss is level 22 (every 11th, counted after the start list), the second 33;
        // the main levels between run on without a gap: level 21 is the 9th main level.
        Assert.Equal(new BossNeighbours(22, "main-09", "main-10"), neighbours["boss-a"]);
        // Levels 23 to 32 are main levels 10 to 19, and level 34 is the 20th: 34 less 12 start
        // levels and 2 bosses.
        Assert.Equal(new BossNeighbours(33, "main-19", "main-20"), neighbours["boss-b"]);
    }

    /// <summary>
    /// Comparing with a one-item list checks both sides: the named rule breaks, and a row whose
    /// change spills into a second rule fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(OneFigureOff))]
    public void One_figure_past_its_threshold_breaks_its_rule_alone(QualityRule rule, LevelMeasures measures) =>
        Assert.Equal([rule], QualityRules.Broken(measures).Select(b => b.Rule));

    [Fact]
    public void The_first_four_start_levels_need_no_choice_and_one_poured_through_neither_route_leaves_it_open()
    {
        // Position 4 is the last exempt one: the same null routes at position 5 break RealChoice
        // in OneFigureOff.
        Assert.Empty(QualityRules.Broken(Good with { Place = new LevelPlace(false, 4), Routes = null }));
        // No untouched ball in either route is a tie at 0 and is let through, whereas the tie at
        // 10 in OneFigureOff breaks the rule.
        Assert.Empty(QualityRules.Broken(Good with { Routes = [new("left", 60, 0), new("right", 130, 0)] }));
    }

    [Fact]
    public void A_start_level_may_hold_few_balls_but_not_too_many()
    {
        var start = Good with { Place = new LevelPlace(false, 3) };
        Assert.Empty(QualityRules.Broken(start with { PeakBalls = 30 }));
        Assert.Equal([QualityRule.Abundance], QualityRules.Broken(start with { PeakBalls = 320 }).Select(b => b.Rule));
    }

    /// <summary>
    /// The fixture has a single x2 gate, so each of these ideas promises something absent, and the
    /// problem text must contain the word at fault.
    /// </summary>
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
        // The idea names a chain lock the fixture lacks, which breaks IdeaIsTrue. The other breaks
        // come from play: ten balls through one doubling gate pass CompleteAmount 5 untouched, yet
        // make about 20 balls, far too few for Abundance.
        var file = Fixture(Pouring, idea: "A chain lock waits for the balls.");
        using var log = Log.Capture();
        var m = LevelMeasurer.Measure(new LevelToMeasure("pouring", file, new LevelPlace(false, 0), Idle(30)), randomPlayers: 2);
        var broken = QualityRules.Broken(m).Select(b => b.Rule).ToHashSet();
        Assert.True(m.UntouchedFill >= m.Complete, $"untouched {m.UntouchedFill}");
        Assert.Equal(1, m.OneStarShare);
        Assert.True(m.BestFill >= m.RecordingFill && m.BestFill > 0, $"best {m.BestFill}, recording {m.RecordingFill}");
        // Superset asks that at least these rules break and tolerates others.
        Assert.Superset(new HashSet<QualityRule> { QualityRule.NoStarUntouched, QualityRule.NoThreeStarsSpinning, QualityRule.SkillPays,
            QualityRule.PlayLength, QualityRule.Abundance, QualityRule.IdeaIsTrue }, broken);
    }

    [Fact]
    public void A_level_that_keeps_its_balls_never_fills_nor_ends()
    {
        // The floor closes the funnel's neck, so no ball reaches the bucket: the first fill never
        // comes and the level cannot end, whoever plays.
        var file = Fixture(Closed, idea: "Double them on the way down.");
        using var log = Log.Capture();
        var m = LevelMeasurer.Measure(new LevelToMeasure("closed", file, new LevelPlace(false, 0), Idle(30)), randomPlayers: 2);
        var broken = QualityRules.Broken(m).Select(b => b.Rule).ToHashSet();
        Assert.Superset(new HashSet<QualityRule> { QualityRule.FirstFillSoon, QualityRule.EndsInRecording, QualityRule.EndsForRandomPlayers }, broken);
        Assert.Equal((0, 0, 0), (m.OneStarShare, m.ThreeStarShare, m.BestFill));
    }

    // Two gates side by side under the start row: half the untouched pour enters each, and tipped the maze leads
    // every ball to one. The first route's gate doubles; the second's multiplies by the value given.
    [Theory]
    [InlineData(2, "the untouched pour takes the better route")]
    [InlineData(1, "only 1.")]
    public void Two_routes_are_measured_apart_and_a_one_sided_or_untouched_choice_is_not_real(int rightValue, string why)
    {
        // A gate's Value is one less than its factor, so right 2 triples while right 1 doubles
        // like the left gate.
        var file = Fixture(Pouring, idea: "Double them or triple them.", right: rightValue);
        using var log = Log.Capture();
        var m = LevelMeasurer.Measure(new LevelToMeasure("routes", file, new LevelPlace(false, 0), Idle(30)), randomPlayers: 2);
        var (left, right) = (m.Routes![0], m.Routes[1]);
        Assert.True(left.UntouchedBalls > 0 && right.UntouchedBalls > 0, $"untouched balls {left.UntouchedBalls} and {right.UntouchedBalls}");
        // Through one route alone the other's balls leave play: each pays less than both together could.
        Assert.InRange(left.BestFill, 1, 2 * 10);
        Assert.InRange(right.BestFill, 1, (rightValue + 1) * 10);
        // With two equal gates neither route has to win, so the order is checked for x3 only.
        if (rightValue == 2) Assert.True(right.BestFill > left.BestFill, $"{right.BestFill} through x3, {left.BestFill} through x2");
        // Other rules may break too in so small a level; exactly one entry must be RealChoice. Its
        // Why tells the two causes apart: an untouched pour that already takes the better route,
        // or fills too close together.
        var choice = Assert.Single(QualityRules.Broken(m), b => b.Rule == QualityRule.RealChoice);
        Assert.Contains(why, choice.Why);
    }

    [Theory]
    [InlineData("side door", new[] { Mechanics.SideExit, Mechanics.WaysOut })]
    [InlineData("top door", new[] { Mechanics.TopExit, Mechanics.WaysOut })]
    [InlineData("x4 gate", new[] { Mechanics.BigMultiplier })]
    [InlineData("divide below", new[] { Mechanics.DivideGate, Mechanics.GatesBelow })]
    [InlineData("subtract inside", new[] { Mechanics.SubtractGate })]
    [InlineData("slider", new[] { Mechanics.SlidingGate })]
    [InlineData("chain", new[] { Mechanics.ChainLock })]
    [InlineData("part against", new[] { Mechanics.PartTurningAgainst, Mechanics.PartOverPart })]
    [InlineData("part with", new[] { Mechanics.PartTurningWith, Mechanics.PartOverPart })]
    [InlineData("tilted", new[] { Mechanics.TiltedStart })]
    [InlineData("parts side by side", new[] { Mechanics.PartTurningWith, Mechanics.PartTurningAgainst, Mechanics.PartsSideBySide })]
    [InlineData("parts one under the other", new[] { Mechanics.PartTurningWith, Mechanics.PartTurningAgainst, Mechanics.PartOverPart })]
    public void Each_mechanic_is_read_from_the_file_and_only_what_the_change_adds(string change, string[] added)
    {
        var file = Fixture(Pouring, idea: "Double them.");
        Assert.Equal([Mechanics.Multiplier], Mechanics.Of(file));
        var maze = file.Mazes[0];
        // By default a part sits at y -6, under the first maze at y 1.2, and so counts as
        // PartOverPart. Its own top opening must not be reported: no part case expects TopExit or
        // WaysOut.
        MazeData Part(string turn, float x = 0, float y = -6) => new() { At = new(x, y), Width = 3, Height = 2, Turn = turn, Openings = [new() { Side = "Top", Width = 1 }] };
        switch (change)
        {
            case "side door": maze.Openings.Add(new() { Side = "Left", Width = 1 }); break;
            case "top door": maze.Openings.Add(new() { Side = "Top", Width = 1 }); break;
            case "x4 gate": maze.Multipliers.Add(new() { At = new(0, 1), Value = 3 }); break;
            case "divide below": file.Fixed.DivideGates.Add(new() { At = new(0, -4) }); break;
            case "subtract inside": maze.SubGates.Add(new() { At = new(0, 1), Value = 3 }); break;
            // This gate stands where the divide gate above does, yet only the sliding is expected
            // and not GatesBelow.
            case "slider": file.Fixed.Multipliers.Add(new() { At = new(0, -4), Value = 1, isMoveX = true }); break;
            case "chain": maze.Chains.Add(new() { At = new(0, 1), Width = 2, UnlockNumber = 4 }); break;
            case "part against": file.Mazes.Add(Part("Against")); break;
            case "part with": file.Mazes.Add(Part("With")); break;
            // Beside the first maze and each other, at about its height: none stands over another.
            case "parts side by side": file.Mazes.AddRange([Part("With", x: -4f, y: 1.2f), Part("Against", x: 4f, y: 0.8f)]); break;
            case "parts one under the other": file.Mazes.AddRange([Part("With"), Part("Against", y: -8.5f)]); break;
            // The angle is set through Fixture's text, so this case replaces the whole file; maze
            // still points into the old one from here on.
            case "tilted": file = Fixture(Pouring, idea: "Double them.", angle: 30); break;
        }
        // Order counts: a case's array has to follow the order in which Mechanics.Of lists them.
        Assert.Equal([Mechanics.Multiplier, .. added], Mechanics.Of(file));
    }

    [Fact]
    public void A_level_combines_two_mechanics_beside_the_plain_multiplier()
    {
        // The plain multiplier does not count: SideExit is one mechanic beside it, and ChainLock
        // makes two.
        Assert.False(Mechanics.Combines([Mechanics.Multiplier, Mechanics.SideExit]));
        Assert.True(Mechanics.Combines([Mechanics.Multiplier, Mechanics.SideExit, Mechanics.ChainLock]));
    }

    // A maze drawn on a plain ground: moved, it is another picture; a relabelled gate or other numbers in the bar at
    // the top leave it the same start.
    [Theory]
    [InlineData(300, 0, 0, false)]
    [InlineData(300, 20, 0, false)]
    [InlineData(300, 0, 40, false)]
    [InlineData(520, 0, 0, true)]
    public void Start_pictures_look_alike_unless_the_layout_moves(int mazeTop, int barInk, int labelInk, bool distinct)
    {
        var a = Picture(300, 0, 0);
        var distance = StartPicture.Distance(a, Picture(mazeTop, barInk, labelInk));
        Assert.Equal(distinct, distance >= StartPicture.LookAlike);
        Assert.Equal(0, StartPicture.Distance(a, a));
    }

    private static StartPicture Picture(int mazeTop, int barInk, int labelInk)
    {
        const int width = 540, height = 960;
        var grey = new byte[width * height];
        Array.Fill(grey, (byte)200);
        void Fill(int x0, int y0, int w, int h, int ink)
        {
            // Ink is subtracted from what is already there, so shapes add up: ground 200 becomes
            // 60 under the maze's 140, and 20 under a label of 40. The clamp keeps a darker sum
            // from wrapping in the byte cast. The rectangle must lie inside the image.
            for (var y = y0; y < y0 + h; y++)
                for (var x = x0; x < x0 + w; x++) grey[y * width + x] = (byte)Math.Clamp(grey[y * width + x] - ink, 0, 255);
        }
        Fill(170, mazeTop, 200, 200, 140);
        Fill(200, 40, 140, 60, barInk);
        Fill(240, mazeTop + 80, 60, 30, labelInk);
        return StartPicture.Of(grey, width, height);
    }

    private static List<FingerFrame> Idle(float seconds) => Sweeps.Frames([], default, 1f, seconds);

    // A wide way out over the funnel to the bucket, or over a funnel whose neck a floor closes.
    private const string Pouring = "";
    /// <summary>
    /// Starts with a comma because it is spliced in after the last wall of the list. Reaching from
    /// -1 to 1, it overlaps both sides of the neck at -0.75 and 0.75.
    /// </summary>
    private const string Closed = """, { "From": [-1, -3.3], "To": [1, -3.3] }""";

    /// <summary>
    /// A negative right means one centred gate and no routes; from 0 up there are two gates, and
    /// right is the Value of the second. The idea goes into the JSON as it stands, so it must not
    /// hold quotes or backslashes.
    /// </summary>
    private static LevelFile Fixture(string floor, string idea, int right = -1, float angle = 0)
    {
        var gates = right < 0 ? """{ "At": [0, -1], "Width": 3, "Value": 1 }"""
            : $$"""{ "At": [-1.2, -1], "Width": 2, "Value": 1 }, { "At": [1.2, -1], "Width": 2, "Value": {{right}} }""";
        // Routes name their gates by index, so the left gate must stay first in the list above.
        var routes = right < 0 ? "" : """, "Routes": [{ "Name": "left", "Gates": ["Mazes[0].Multipliers[0]"] }, { "Name": "right", "Gates": ["Mazes[0].Multipliers[1]"] }]""";
        var text = $$"""
            {
              "Idea": "{{idea}}", "StartBallsAmount": 10, "CompleteAmount": 5, "PerfectAmount": 12, "CamPosition": [0, -0.6, -16.5],
              "Mazes": [{ "At": [0, 1.2], "Width": 5, "Height": 5, "Angle": {{angle}}, "Openings": [{ "Side": "Bottom", "Width": 4 }],
                          "Multipliers": [{{gates}}] }],
              "Fixed": { "Walls": [{ "From": [-3.3, -1.7], "To": [-0.75, -3.3] }, { "From": [3.3, -1.7], "To": [0.75, -3.3] },
                                   { "From": [-0.75, -3.3], "To": [-0.75, -4.9] }, { "From": [0.75, -3.3], "To": [0.75, -4.9] }{{floor}}] },
              "Bucket": [0, -6.5]{{routes}}
            }
            """;
        // A level the reader turns down stops the test here with the reader's own problem, not
        // later on a null.
        return LevelFileReader.Read(text, out var problem) ?? throw new InvalidOperationException(problem.ToString());
    }
}
