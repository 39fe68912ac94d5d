using System.Diagnostics;
using Marblefall.Engine.Content;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;
using Marblefall.LevelQuality;
using Xunit.Abstractions;

namespace Marblefall.Game.Tests.Content;

/// <summary>
/// Every shipped level measured against the quality rules (as `LevelBot check` does, with fewer random players).
/// Levels made before the rules may still break some: <see cref="StillBroken"/> names each such level and exactly
/// the rules it breaks, so a level that now meets a listed rule fails the test too, and the table only shrinks.
/// </summary>
[Trait("Category", "Long")]
public class ShippedLevelQualityTests(ITestOutputHelper output)
{
    private const int RandomPlayers = 20;
    /// <summary>Plays at once: the rest of the suite runs beside this test.</summary>
    private static int Threads => Math.Max(2, Environment.ProcessorCount / 2);

    /// <summary>The rules each level made before them still breaks; remade levels leave this table.</summary>
    private static readonly Dictionary<string, QualityRule[]> StillBroken = new()
    {
    };

    [Fact]
    public void Every_shipped_level_meets_the_quality_rules_but_for_those_it_is_listed_as_breaking()
    {
        var library = LevelLibrary.Load(new ResourceLibrary());
        var names = library.NamesInLists().ToList();
        var clock = Stopwatch.StartNew();
        LevelMeasures[] measures;
        using (Log.Capture())
            measures = LevelMeasurer.MeasureAll(names.Select(n => new LevelToMeasure(n, library.Levels[n], LevelPlace.Of(library.Lists, n),
                FingerRecording.Load(library.RecordingOf(n)!))).ToList(), RandomPlayers, Threads);
        output.WriteLine($"{names.Count} levels measured in {clock.Elapsed.TotalSeconds:0} s");
        var wrong = new List<string>();
        var measured = measures.ToDictionary(m => m.Name);
        var neighbours = BossRules.Neighbours(library.Lists);
        foreach (var m in measures)
        {
            var broken = QualityRules.Broken(m);
            if (BossRules.HarderThanNeighbours(m, measured, neighbours, out var notJudged) is { } harder) broken.Add(harder);
            if (notJudged != null) wrong.Add($"{m.Name}: {QualityRule.BossHarderThanNeighbours} not judged: {notJudged}");
            var listed = StillBroken.GetValueOrDefault(m.Name, []);
            // In the table's own form, to copy in when a level is remade.
            if (broken.Count > 0) output.WriteLine($"[\"{m.Name}\"] = [{string.Join(", ", broken.Select(b => "QualityRule." + b.Rule))}],");
            foreach (var b in broken.Where(b => !listed.Contains(b.Rule))) wrong.Add($"{m.Name} breaks {b.Rule}: {b.Why}");
            foreach (var rule in listed.Where(r => broken.All(b => b.Rule != r))) wrong.Add($"{m.Name} now meets {rule}: take it out of the table");
        }
        foreach (var name in StillBroken.Keys.Where(n => !names.Contains(n))) wrong.Add($"{name} is listed but not shipped");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
