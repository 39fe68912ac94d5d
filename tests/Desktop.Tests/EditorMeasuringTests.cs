/*
 * Runs a level through the editor's background measuring and through a direct
 * `LevelMeasurer.Measure` call, then requires the same figures from both. The direct call gives
 * the expected values, so no figures are written into the test. Control goes from `Start`, through
 * a wait on `Running`, to one `Poll`, and only then are the result, broken rules and text lines
 * read. A second test feeds made-up route figures straight to `Lines`, with no level or background
 * work.
 */
using Marblefall.Desktop.Editor;
using Marblefall.Engine.Content;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;
using Marblefall.LevelQuality;

namespace Marblefall.Desktop.Tests;

/// <summary>The editor's measuring panel gives the figures `LevelBot check` gives, worked out in the background.</summary>
[Trait("Category", "Long")]
public sealed class EditorMeasuringTests
{
    [Fact]
    public void The_panel_measures_a_level_as_the_check_does_without_holding_up_the_caller()
    {
        var library = LevelLibrary.Load(new ResourceLibrary());
        const string name = "start-02";
        var file = library.Levels[name];
        var recording = FingerRecording.Load(library.RecordingOf(name)!);
        var place = LevelPlace.Of(library.Lists, name);
        const int players = 3;

        using var measuring = new EditorMeasuring();
        measuring.Start(name, file, recording, revision: 7, place, players);
        Assert.True(measuring.Running);
        var seen = new List<float>();
        while (measuring.Running)
        {
            // Sampled about every 50 ms while the work runs, so a quick run may leave few samples
            // or none.
            seen.Add(measuring.Progress);
            Thread.Sleep(50);
        }
        measuring.Poll();
        Assert.Equal(1f, measuring.Progress);
        // Sorting must change nothing, so progress may stand still between two samples but not
        // fall.
        Assert.Equal(seen.Order(), seen);

        // The same file, place, recording and player count go in as went to `Start`; a difference
        // in any of them would make the comparison meaningless.
        var check = LevelMeasurer.Measure(new LevelToMeasure(name, file, place, recording), players);
        Assert.Equal(check, measuring.Result);
        Assert.Equal(QualityRules.Broken(check), measuring.Broken);
        Assert.Equal(7, measuring.Revision);
        // Each figure in the check's words and rounding.
        var lines = string.Join("\n", EditorMeasuring.Lines(measuring.Result!));
        foreach (var figure in new[]
                 {
                     $"untouched {check.UntouchedFill}", $"peak {check.PeakBalls}", $"best {check.BestFill}",
                     FormattableString.Invariant($"one star {check.OneStarShare * 100:0} %"), FormattableString.Invariant($"three {check.ThreeStarShare * 100:0} %"),
                 })
            Assert.Contains(figure, lines);
        Assert.EndsWith("no routes", lines);
    }

    // The routes' figures, in the check's words: each route's best fill alone, the ratio, where the untouched pour goes.
    [Theory]
    [InlineData(40, 12, 30, 5, "routes left 40 / right 12 = 3.33x, untouched takes left")]
    [InlineData(10, 25, 4, 4, "routes left 10 / right 25 = 2.50x, untouched takes both alike")]
    [InlineData(10, 10, 0, 0, "routes left 10 / right 10 = 1.00x, untouched takes neither")]
    public void The_routes_line_reads_as_the_checks(int leftBest, int rightBest, int leftUntouched, int rightUntouched, string line)
    {
        // Only the two routes matter here. The ratio is the larger best over the smaller,
        // whichever side it is on: 40 / 12 = 3.33 and 25 / 10 = 2.50. The untouched fills pick the
        // last words: 30 against 5 names left, 4 against 4 is alike, two zeros are neither.
        var m = new LevelMeasures("routed", default, 10, 40, 5, 5, 5, 30, 1, 30, true, 20, 100, 0, 0, null,
            Routes: [new RouteMeasure("left", leftBest, leftUntouched), new RouteMeasure("right", rightBest, rightUntouched)]);
        Assert.Equal(line, EditorMeasuring.Lines(m)[^1]);
    }
}
