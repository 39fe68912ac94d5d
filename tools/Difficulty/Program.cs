using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Core;
using Marblefall.Game;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Levels.Data;
using Marblefall.LevelQuality;
using static Marblefall.Tools.Shared.ToolOptions;

namespace Marblefall.Difficulty;

/// <summary>
/// Measures how hard the levels are: each of the first level numbers in play order (the shipped lists and A/B
/// flags, boss levels included) is played headless with many random sweep plans, and the shares that reach one
/// star and three stars, and what the level fills left untouched (against its required amount), are printed as a
/// table, drawn as a plot and written as a table of names beside it (the same path, ".md").
/// `dotnet run --project tools/Difficulty -c Release -- [--levels 150] [--plays 40] [--out docs/levels/difficulty.png]`
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        GameInfo.TellEngine();
        var levels = Count("--levels", 150, "Level numbers to measure, from 1");
        var plays = Count("--plays", 40, "Random plays of each level");
        var output = new Option<string?>("--out") { Description = "The plot's path; the table of names goes beside it as .md (default: docs/levels/difficulty.png)", HelpName = "PNG" };
        var root = new RootCommand("Measures how hard the first levels are for random players, as a table and a plot.") { levels, plays, output };
        root.SetAction(r => Run(r.GetValue(levels), r.GetValue(plays), r.GetValue(output)));
        return root.Parse(args).Invoke();
    }

    private static int Run(int count, int plays, string? outPath)
    {
        var root = SourceCheckout.Find();
        var output = Path.GetFullPath(outPath ?? Path.Combine(root, "docs", "levels", "difficulty.png"));
        var library = LevelLibrary.Load(Path.Combine(SourceCheckout.ContentFolder(root), LevelLibrary.Folder));
        var order = PlayOrder(count);
        var clock = Stopwatch.StartNew();
        var rows = new List<Row>();
        // Each template is measured once, however often it comes up in the first numbers, and all of them at once:
        // a random player keeps going until the level is done, so plays differ much in length and one level's
        // plays alone leave cores idle.
        var first = new Dictionary<string, (int Number, bool Boss)>();
        foreach (var (number, name, boss) in order) first.TryAdd(name, (number, boss));
        var measured = new System.Collections.Concurrent.ConcurrentDictionary<string, (double One, double Three, double Seconds, double Untouched)>();
        Parallel.ForEach(first, level =>
        {
            var file = library.Levels[level.Key];
            var results = RandomPlays.Play(level.Key, file, level.Value.Boss, plays, 1000 + level.Value.Number);
            var untouched = LevelMeasurer.Untouched(level.Key, file, level.Value.Boss).Filled / (double)file.CompleteAmount;
            measured[level.Key] = (results.Count(r => r.Result.Stars >= 1) / (double)plays, results.Count(r => r.Result.Stars >= 3) / (double)plays,
                Median(results.Select(r => (double)r.Result.GameSeconds)), untouched);
        });
        foreach (var (number, name, boss) in order)
        {
            var m = measured[name];
            rows.Add(new Row(number, name, boss, m.One, m.Three, m.Seconds, m.Untouched));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{number,3} {name,-10} {(boss ? "boss" : "    ")} one star {m.One,5:P0}  three stars {m.Three,5:P0}  untouched {m.Untouched,5:P0} of one star  median play {m.Seconds,5:0.0} s"));
        }
        Console.WriteLine($"{measured.Count} levels, {plays} plays each, {clock.Elapsed.TotalSeconds:0} s");
        Plot.Draw(rows, plays, output);
        File.WriteAllText(Path.ChangeExtension(output, ".md"), Plot.Table(rows, plays));
        Console.WriteLine("plot: " + output);
        return 0;
    }

    /// <summary>One level number's figures; <see cref="Untouched"/> is the untouched fill over the required amount (1 and over: a star untouched).</summary>
    public sealed record Row(int Number, string Name, bool Boss, double OneStar, double ThreeStars, double MedianSeconds, double Untouched);

    /// <summary>The template of each level number 1..count, as the level builder chooses it with the shipped flags.</summary>
    private static List<(int Number, string Name, bool Boss)> PlayOrder(int count)
    {
        var world = new GameWorld(new WorldOptions { RandomSeed = LevelReplay.Seed });
        world.MakeCurrent();
        GameScenes.Register(world);
        world.Scenes.Load(GameScenes.Main);
        world.Tick(1f / 60f);
        var levels = LevelManager.instance;
        var flags = LevelFlags.FromScene();
        var list = new List<(int, string, bool)>();
        for (var n = 1; n <= count; n++)
        {
            var template = levels.Choose(n, flags, out var boss);
            list.Add((n, template!.Name, boss && n > levels.StartLevelPrafabs.Count));
        }
        return list;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? 0 : sorted[sorted.Count / 2];
    }
}
