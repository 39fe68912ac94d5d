using System.Globalization;
using Marblefall.Engine;
using Marblefall.Game.levels.data;

namespace Marblefall.Game.Tests.content;

/// <summary>Planned plays, as the bots and the difficulty figures run them.</summary>
public class RandomPlayTests
{
    [Fact]
    public void A_planned_play_stops_when_its_level_ends_not_at_its_last_sweep()
    {
        // The first level's winning plan with one more sweep long after the level's end: that sweep must not
        // stretch the play, or a bot that likes longer plays could pad a recording with idle time past the end.
        var library = LevelLibrary.Load(new ResourceLibrary());
        var name = library.Lists.StartLevelPrafabs[0];
        var file = library.Levels[name];
        var plan = SavedPlan(library.RecordingOf(name)!);
        plan.Add(new Sweep(100f, 30f, 0.2f));
        using var log = Log.Capture();

        var result = RandomPlays.PlayPlan(name, file, false, FingerCircle.Of(name, file, false), plan, out _);

        Assert.True(result.Ended, $"the saved plan ends the level ({result.Filled} filled in {result.GameSeconds:0.0} s)");
        Assert.True(result.GameSeconds < 60f, $"the play ran {result.GameSeconds:0.0} s, to the late sweep");
    }

    // The recorder writes the plan behind a recording as "# sweeps start:degrees:seconds ...".
    private static List<Sweep> SavedPlan(string path)
    {
        var line = File.ReadLines(path).First(l => l.StartsWith("# sweeps ", StringComparison.Ordinal));
        return line["# sweeps ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(s =>
        {
            var p = s.Split(':').Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
            return new Sweep(p[0], p[1], p[2]);
        }).ToList();
    }
}
