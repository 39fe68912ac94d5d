using Marblefall.Automation.Replay;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Tests.Content;

/// <summary>Planned plays, as the bots and the difficulty figures run them.</summary>
public class RandomPlayTests
{
    [Fact]
    public void A_planned_play_stops_when_its_level_ends_not_at_its_last_sweep()
    {
        // A plan that ends the level, with one more sweep long after the end: that sweep must not stretch the play,
        // or a bot that likes longer plays could pad a recording with idle time past the end.
        var file = LevelFileReader.Read(Shelf, out _)!;
        using var log = Log.Capture();
        var circle = FingerCircle.Of("shelf", file, false);
        var turning = new List<Sweep> { new(0.5f, 5f, 0.2f) };
        turning.AddRange(RandomSweeps.KeepGoing(new SharedRandom(3), 0.7f, LevelReplay.MaxSeconds, 5f));
        var (plan, ended) = RandomPlays.KeepPlaying("shelf", file, false, circle, turning);
        Assert.True(ended.Ended, "the fixture's plan ends the level");
        plan.Add(new Sweep(100f, 30f, 0.2f));

        var result = RandomPlays.PlayPlan("shelf", file, false, circle, plan, out _);

        Assert.True(result.Ended, $"the plan ends the level ({result.Filled} filled in {result.GameSeconds:0.0} s)");
        Assert.True(result.GameSeconds < 60f, $"the play ran {result.GameSeconds:0.0} s, to the late sweep");
    }

    // Six balls on a flat shelf in the maze: a nudge leaves them there; only more turns tip them off its right end
    // and out through the bottom, where a funnel leads them all into the bucket, which ends the level.
    private const string Shelf = """
        {
          "StartBallsAmount": 6,
          "CompleteAmount": 3,
          "PerfectAmount": 6,
          "CamPosition": [0, -0.6, -16.5],
          "Mazes": [{
            "At": [0, 1.2], "Width": 5, "Height": 5,
            "Openings": [{ "Side": "Bottom", "Width": 0.62 }],
            "Walls": [{ "From": [-2.4, 0.6], "To": [1.4, 0.6] }],
          }],
          "Fixed": { "Walls": [
            { "From": [-3.3, -1.7], "To": [-0.75, -3.3] }, { "From": [3.3, -1.7], "To": [0.75, -3.3] },
            { "From": [-2.0, -3.55], "To": [1.9, -3.8] }, { "From": [2.6, -3.2], "To": [2.6, -4.65] },
            { "From": [2.6, -4.65], "To": [0.85, -4.9] }, { "From": [-1.9, -4.2], "To": [-0.85, -4.9] },
          ] },
          "Bucket": [0, -6.5],
        }
        """;

    [Fact]
    public void A_random_player_keeps_turning_while_balls_are_in_the_maze_and_stops_when_the_level_ends()
    {
        var file = LevelFileReader.Read(Shelf, out _)!;
        using var log = Log.Capture();
        var circle = FingerCircle.Of("shelf", file, false);
        var nudge = new List<Sweep> { new(0.5f, 5f, 0.2f) };

        var alone = RandomPlays.PlayPlan("shelf", file, false, circle, nudge, out _);
        Assert.False(alone.Ended, $"the nudge alone leaves the balls on the shelf, yet {alone.Filled} filled");

        var plan = nudge.Concat(RandomSweeps.KeepGoing(new SharedRandom(3), 0.7f, LevelReplay.MaxSeconds, 5f)).ToList();
        var (played, result) = RandomPlays.KeepPlaying("shelf", file, false, circle, plan);

        Assert.True(result.Ended, $"{result.Filled} filled in {result.GameSeconds:0.0} s, the level not ended");
        Assert.True(played.Count > 1, "no sweep after the nudge");
        Assert.True(played.Count < plan.Count, $"played all {plan.Count} sweeps to {result.GameSeconds:0.0} s, past the level's end");
    }

    [Trait("Category", "Long")]
    [Fact]
    public void Random_players_from_one_seed_play_the_same()
    {
        var file = LevelFileReader.Read(Shelf, out _)!;
        using var log = Log.Capture();

        var first = RandomPlays.Play("shelf", file, false, 3, 11);
        var again = RandomPlays.Play("shelf", file, false, 3, 11);

        for (var i = 0; i < first.Count; i++)
        {
            Assert.Equal(first[i].Plan, again[i].Plan);
            Assert.Equal((first[i].Result.Filled, first[i].Result.GameSeconds), (again[i].Result.Filled, again[i].Result.GameSeconds));
        }
        Assert.NotEqual(first[0].Plan, first[1].Plan);
    }
}
