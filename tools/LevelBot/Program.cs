using System.CommandLine;
using System.Globalization;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Input;
using Marblefall.Game;
using Marblefall.Game.Levels.Data;
using Marblefall.LevelBot.Generator;

namespace Marblefall.LevelBot;

/// <summary>
/// Writes and plays the shipped levels headless. `generate [names]` writes the level files from the catalogue; `tune [names]` sets each level's amounts from random plays and records a winning input;
/// `amounts [names]` sets the amounts again for the saved inputs; `record [names]` only searches for a winning finger input for each level and saves it beside the level as
/// NAME.finger (no names: every level); `check [--random N] [--pictures DIR] [names]` measures every level against the quality rules, one row a level and a summary;
/// `replays` only replays every saved input and prints what each reached; `random NAME` prints what 40 random plans fill; `leaks [--seed N] [names]` prints every ball 40 random plans leak; `pockets NAME` prints where the balls rest in the random plays that do not end; `order [--random N]` writes the main list's authored order from the levels' one-star shares; `play NAME [t:deg:sec ...]` plays one level with the saved input or the given sweeps.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        GameInfo.TellEngine();
        var folder = Path.Combine(SourceCheckout.ContentFolder(SourceCheckout.Find()), LevelLibrary.Folder);
        return Commands(folder).Parse(args).Invoke();
    }

    private static RootCommand Commands(string folder)
    {
        var root = new RootCommand("Writes and plays the shipped levels headless; with no command, `check`.");
        // The generator writes the files the rest reads, broken or missing ones included.
        var generateNames = Names();
        var generate = new Command("generate", "Write the level files from the catalogue") { generateNames };
        generate.SetAction(r => Generate.Run(folder, [.. r.GetValue(generateNames) ?? []]));
        root.Subcommands.Add(generate);

        root.Subcommands.Add(OnLevels(folder, "tune", "Set each level's amounts from random plays and record a winning input", (library, names) => Recorder.RecordAll(library, names, tune: true)));
        root.Subcommands.Add(OnLevels(folder, "record", "Only search for a winning finger input for each level and save it beside the level as NAME.finger", (library, names) => Recorder.RecordAll(library, names, tune: false)));
        root.Subcommands.Add(OnLevels(folder, "amounts", "Set the amounts again for the saved inputs", Recorder.RetuneAll));
        root.Subcommands.Add(OnLevels(folder, "replays", "Only replay every saved input and print what each reached", Checker.CheckAll));

        var seed = new Option<int>("--seed") { Description = "The random players' seed", DefaultValueFactory = _ => 1, HelpName = "N" };
        var leaks = OnLevels(folder, "leaks", "Print every ball 40 random plans leak", (library, names, r) => LeakScan.ScanAll(library, names, 40, r.GetValue(seed)));
        leaks.Options.Add(seed);
        root.Subcommands.Add(leaks);

        var pocketSeed = new Option<int>("--seed") { Description = "The random players' seed (the check's by default)", DefaultValueFactory = _ => LevelQuality.LevelMeasurer.RandomSeed, HelpName = "N" };
        var pocketName = LevelName();
        var pockets = new Command("pockets", "Print where the balls rest in the random plays that do not end by themselves") { pocketName, pocketSeed };
        pockets.SetAction(r => Loaded(folder, library =>
        {
            var name = r.GetValue(pocketName)!;
            return Known(library, name) ? PocketScan.Scan(library, name, 20, r.GetValue(pocketSeed)) : 2;
        }));
        root.Subcommands.Add(pockets);

        var randomPlayers = new Option<int>("--random") { Description = "Random players for each level", DefaultValueFactory = _ => 40, HelpName = "N" };
        var pictures = new Option<string?>("--pictures") { Description = "A folder of start pictures from the game's --shoot-levels: the summary gives the closest pair", HelpName = "DIR" };
        var check = OnLevels(folder, "check", "Measure every level against the quality rules, one row a level and a summary",
            (library, names, r) => QualityCheck.CheckAll(library, names, r.GetValue(randomPlayers), r.GetValue(pictures)));
        check.Options.Add(randomPlayers);
        check.Options.Add(pictures);
        root.Subcommands.Add(check);
        root.SetAction(_ => Loaded(folder, library => QualityCheck.CheckAll(library, [.. library.NamesInLists()], 40)));

        var orderPlayers = new Option<int>("--random") { Description = "Random players for each level", DefaultValueFactory = _ => 40, HelpName = "N" };
        var order = new Command("order", "Measure every main level's one-star share and write the main list's authored order") { orderPlayers };
        order.SetAction(r => Loaded(folder, library => Ordering.Run(folder, library, r.GetValue(orderPlayers))));
        root.Subcommands.Add(order);

        var randomName = LevelName();
        var random = new Command("random", "Print what 40 random plans fill, sorted: for seeing why a level is hard for them") { randomName };
        random.SetAction(r => Loaded(folder, library =>
        {
            var name = r.GetValue(randomName)!;
            if (!Known(library, name)) return 2;
            var plays = RandomPlays.Play(name, library.Levels[name], library.IsBoss(name), 40, 1);
            Console.WriteLine(string.Join(' ', plays.Select(p => p.Result.Filled).Order()));
            return 0;
        }));
        root.Subcommands.Add(random);

        root.Subcommands.Add(Play(folder, "play", "Play one level with its saved input or the given sweeps and print what it reached", trace: false));
        root.Subcommands.Add(Play(folder, "trace", "Play one level like `play` and trace its balls", trace: true));
        return root;
    }

    private static Command Play(string folder, string commandName, string description, bool trace)
    {
        var levelName = LevelName();
        var sweeps = new Argument<string[]>("SWEEPS") { Description = "Sweeps as t:deg:sec (start, degrees, seconds) instead of the saved input", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command(commandName, description) { levelName, sweeps };
        command.SetAction(r => Loaded(folder, library =>
        {
            var name = r.GetValue(levelName)!;
            if (!Known(library, name)) return 2;
            var given = r.GetValue(sweeps) ?? [];
            var file = library.Levels[name];
            var boss = library.IsBoss(name);
            List<FingerFrame> frames;
            if (given.Length > 0)
            {
                var circle = FingerCircle.Of(name, file, boss);
                frames = Sweeps.Frames(given.Select(ParseSweep).ToList(), circle.Centre, circle.Radius, 60f);
            }
            else frames = FingerRecording.Load(library.RecordingOf(name)!);
            if (trace)
            {
                Tracer.Trace(name, file, boss, frames);
                return 0;
            }
            var result = LevelReplay.Run(name, file, boss, frames, stopWhenQuiet: given.Length > 0, quietAfter: 3f);
            Console.WriteLine(Checker.Row(result));
            return 0;
        }));
        return command;
    }

    // A command on the named levels of the library, or on every level in the lists when none is named.
    private static Command OnLevels(string folder, string name, string description, Func<LevelLibrary, List<string>, int> run) =>
        OnLevels(folder, name, description, (library, names, _) => run(library, names));

    private static Command OnLevels(string folder, string name, string description, Func<LevelLibrary, List<string>, ParseResult, int> run)
    {
        var names = Names();
        var command = new Command(name, description) { names };
        command.SetAction(r => Loaded(folder, library =>
        {
            var given = r.GetValue(names) ?? [];
            return run(library, given.Length > 0 ? [.. given] : [.. library.NamesInLists()], r);
        }));
        return command;
    }

    // Runs on the loaded library; a library with broken files has already said which, and nothing runs.
    private static int Loaded(string folder, Func<LevelLibrary, int> run)
    {
        var library = LevelLibrary.Load(folder);
        return library.Broken.Count > 0 ? 1 : run(library);
    }

    private static bool Known(LevelLibrary library, string name)
    {
        if (library.Levels.ContainsKey(name)) return true;
        Console.Error.WriteLine($"No level {name} in {library.FolderPath}.");
        return false;
    }

    private static Argument<string[]> Names() =>
        new("NAMES") { Description = "Level names (default: every level in the lists)", Arity = ArgumentArity.ZeroOrMore };

    private static Argument<string> LevelName() => new("NAME") { Description = "A level's name, such as main-07" };

    internal static Sweep ParseSweep(string text)
    {
        var p = text.Split(':');
        return new Sweep(float.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture), float.Parse(p[2], CultureInfo.InvariantCulture));
    }
}
