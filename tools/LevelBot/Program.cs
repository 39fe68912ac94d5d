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
/// NAME.finger (no names: every level); `check [--random N] [names]` measures every level against the quality rules, one row a level and a summary;
/// `replays` only replays every saved input and prints what each reached; `random NAME` prints what 40 random plans fill; `leaks [--seed N] [names]` prints every ball 40 random plans leak; `play NAME [t:deg:sec ...]` plays one level with the saved input or the given sweeps.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        GameInfo.TellEngine();
        var folder = Path.Combine(SourceCheckout.ContentFolder(SourceCheckout.Find()), LevelLibrary.Folder);
        // The generator writes the files the rest reads, broken or missing ones included.
        if (args.Length > 0 && args[0] == "generate") return Generate.Run(folder, args.Skip(1).ToList());
        var library = LevelLibrary.Load(folder);
        if (library.Broken.Count > 0) return 1;
        var command = args.Length > 0 ? args[0] : "check";
        var names = args.Skip(1).ToList();
        switch (command)
        {
            case "record" or "tune":
                return Recorder.RecordAll(library, names.Count > 0 ? names : library.NamesInLists().ToList(), tune: command == "tune");
            case "amounts":
                return Recorder.RetuneAll(library, names.Count > 0 ? names : library.NamesInLists().ToList());
            case "random" when names.Count > 0:
                // What random players fill, sorted: for seeing why a level is hard for them.
                var plays = RandomPlays.Play(names[0], library.Levels[names[0]], library.IsBoss(names[0]), 40, 1);
                Console.WriteLine(string.Join(' ', plays.Select(p => p.Result.Filled).Order()));
                return 0;
            case "leaks":
                // Every ball the random players leak; `leaks [--seed N] [names]`.
                var seed = 1;
                if (names.Count > 1 && names[0] == "--seed")
                {
                    seed = int.Parse(names[1], CultureInfo.InvariantCulture);
                    names = names.Skip(2).ToList();
                }
                return LeakScan.ScanAll(library, names.Count > 0 ? names : library.NamesInLists().ToList(), 40, seed);
            case "check":
                // The quality measures with N random players each (40 unless told): `check [--random N] [names]`.
                var randomPlayers = 40;
                if (names.Count > 1 && names[0] == "--random")
                {
                    randomPlayers = int.Parse(names[1], CultureInfo.InvariantCulture);
                    names = names.Skip(2).ToList();
                }
                return QualityCheck.CheckAll(library, names.Count > 0 ? names : library.NamesInLists().ToList(), randomPlayers);
            case "replays":
                return Checker.CheckAll(library, names.Count > 0 ? names : library.NamesInLists().ToList());
            case "play" or "trace" when names.Count > 0:
                var name = names[0];
                var file = library.Levels[name];
                var boss = library.IsBoss(name);
                List<FingerFrame> frames;
                if (names.Count > 1)
                {
                    var circle = FingerCircle.Of(name, file, boss);
                    frames = Sweeps.Frames(names.Skip(1).Select(ParseSweep).ToList(), circle.Centre, circle.Radius, 60f);
                }
                else frames = FingerRecording.Load(library.RecordingOf(name)!);
                if (command == "trace")
                {
                    Tracer.Trace(name, file, boss, frames);
                    return 0;
                }
                var result = LevelReplay.Run(name, file, boss, frames, stopWhenQuiet: names.Count > 1, quietAfter: 3f);
                Console.WriteLine(Checker.Row(result));
                return 0;
            default:
                Console.Error.WriteLine("usage: LevelBot generate [names] | tune [names] | amounts [names] | record [names] | check [--random N] [names] | replays [names] | play NAME [t:deg:sec ...]");
                return 2;
        }
    }

    internal static Sweep ParseSweep(string text)
    {
        var p = text.Split(':');
        return new Sweep(float.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture), float.Parse(p[2], CultureInfo.InvariantCulture));
    }
}
