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
            seen.Add(measuring.Progress);
            Thread.Sleep(50);
        }
        measuring.Poll();
        Assert.Equal(1f, measuring.Progress);
        Assert.Equal(seen.Order(), seen);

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
    }
}
