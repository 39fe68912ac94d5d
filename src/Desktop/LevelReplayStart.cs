using Marblefall.Automation.Replay;
using Marblefall.Engine.Core;
using Marblefall.Engine.Input;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Desktop;

/// <summary>
/// A level played in the window with a recorded input, from the level's start, the way the level checks replay it
/// headless: the same seed, no stored progress or skin, the main scene at the recordings' window size, the level
/// built and play started at once, then one frame per recorded frame at its recorded frame time, the finger going to
/// the maze alone as it did when the input was made. So the window shows the play the checks measure.
/// --replay-level NAME plays a shipped level with the input beside it (the bench times its frames);
/// --level N --input FILE plays level N, as the level builder picks it, with any recording.
/// </summary>
public static class LevelReplayStart
{
    /// <summary>The world a replay runs in: seeded as the headless replays are, its stores in memory.</summary>
    public static WorldOptions WorldOptions() => new() { RandomSeed = LevelReplay.Seed };

    /// <summary>The window size the recordings are made at.</summary>
    public static (int Width, int Height) WindowSize => ((int)LevelReplay.Screen.X, (int)LevelReplay.Screen.Y);

    /// <summary>What a recorded position is multiplied by in a window of this size.</summary>
    public static System.Numerics.Vector2 ScaleTo(int width, int height) => new(width / LevelReplay.Screen.X, height / LevelReplay.Screen.Y);

    /// <summary>The level built and in play, and its recorded frames; null (with a message) when it cannot be played.</summary>
    public static IReadOnlyList<FingerFrame>? Start(GameWorld world, string name, TextWriter error)
    {
        var library = LevelLibrary.Load(world.Resources);
        if (!library.Levels.TryGetValue(name, out var file))
        {
            error.WriteLine($"--replay-level {name}: no such level in {library.FolderPath}.");
            return null;
        }
        var frames = library.LoadRecording(name, out var problem);
        if (frames == null)
        {
            error.WriteLine($"--replay-level {name}: {problem}");
            return null;
        }
        LevelReplay.Start(world, name, file, library.IsBoss(name));
        return frames;
    }

    /// <summary>Level <paramref name="number"/> built and in play; false (with a message) when no level file makes it.</summary>
    public static bool StartNumber(GameWorld world, int number, TextWriter error)
    {
        LevelReplay.BuildScene(world);
        if (LevelManager.IfPresent?.Choose(number, LevelFlags.FromScene(), out var boss) is not LevelTemplate template)
        {
            error.WriteLine($"--level {number}: no level file makes that level, so there is nothing to replay.");
            return false;
        }
        LevelReplay.Play(world, template.Name, template.File, boss);
        // Only the names on the screens: the level was built as the checks build it.
        GameManager.instance.CurrentLevel = number;
        return true;
    }
}
