using System.Diagnostics;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Content;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Bench;

/// <summary>
/// Every shipped level replayed from its recorded input, one after the other on one thread, in the deterministic
/// physics of the replay check: game seconds simulated per wall-clock second over all of them.
/// </summary>
public sealed class LevelReplayFigure : IQuickFigure
{
    public IEnumerable<Figure> Measure()
    {
        var library = LevelLibrary.Load(new ResourceLibrary());
        var names = library.NamesInLists().Where(n => File.Exists(library.RecordingOf(n))).ToList();
        if (names.Count == 0) yield break;
        var recordings = names.ToDictionary(n => n, n => FingerRecording.Load(library.RecordingOf(n)!));
        // One level first, so the JIT has reached its optimised code before the clock runs.
        LevelReplay.Run(names[0], library.Levels[names[0]], library.IsBoss(names[0]), recordings[names[0]]);
        double game = 0;
        var clock = Stopwatch.StartNew();
        foreach (var name in names)
            game += LevelReplay.Run(name, library.Levels[name], library.IsBoss(name), recordings[name]).GameSeconds;
        yield return new Figure("level-replay-realtime-ratio", game / clock.Elapsed.TotalSeconds, "x");
        yield return new Figure("level-replay-game-seconds", game, "s");
    }
}
