using Marblefall.Engine;
using Marblefall.Game.levels.data;

namespace Marblefall.Desktop;

/// <summary>
/// --replay-level NAME: the shipped level NAME played in the window with the input recorded beside it, frame by
/// frame at its recorded frame times, the way the level checks replay it headless. The bench times its frames.
/// </summary>
public static class LevelReplayStart
{
    /// <summary>The level built and in play, and its recorded frames; null (with a message) when it cannot be played.</summary>
    public static IReadOnlyList<FingerFrame>? Start(GameWorld world, string name, TextWriter error)
    {
        var library = LevelLibrary.Load(world.Resources);
        if (!library.Levels.TryGetValue(name, out var file))
        {
            error.WriteLine($"--replay-level {name}: no such level in {library.FolderPath}.");
            return null;
        }
        var recording = library.RecordingOf(name);
        if (recording == null || !File.Exists(recording))
        {
            error.WriteLine($"--replay-level {name}: the level has no recorded input.");
            return null;
        }
        var frames = FingerRecording.Load(recording);
        LevelReplay.Start(world, name, file, library.IsBoss(name));
        return frames;
    }
}
