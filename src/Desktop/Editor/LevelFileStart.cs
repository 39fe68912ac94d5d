using Marblefall.Automation.Replay;
using Marblefall.Engine.Core;
using Marblefall.Game.Editor;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Desktop.Editor;

/// <summary>
/// --play FILE: a level made in the editor played as the game plays a level, in a world of its own whose stores
/// are in memory (a made level moves no level counter on and earns nothing). FILE is a path, or the name of one
/// of the player's levels in the data folder. A file that is not a playable level is refused with the checker's
/// line and the game starts as usual.
/// </summary>
internal static class LevelFileStart
{
    /// <summary>The level to play, or null (with the line printed) when there is none.</summary>
    public static (string Name, LevelFile Level)? Find(string what, string? dataDirectory, TextWriter error)
    {
        var path = what.EndsWith(".json", StringComparison.OrdinalIgnoreCase)
            ? Path.GetFullPath(what)
            : EditorFiles.IsPlainName(what) && dataDirectory != null ? Path.Combine(EditorFiles.MyLevels(dataDirectory), what + ".json") : null;
        if (path == null)
        {
            error.WriteLine($"--play {what}: neither a level file (NAME.json) nor the name of one of your levels.");
            return null;
        }
        if (EditorFiles.ReadText(path, out var unreadable) is not { } text)
        {
            error.WriteLine($"--play {what}: {unreadable}");
            return null;
        }
        if (LevelFileReader.Read(text, out var problem) is not { } level)
        {
            error.WriteLine(problem!.Value.Describe(path));
            return null;
        }
        return (Path.GetFileNameWithoutExtension(path), level);
    }

    public static void Start(GameWorld world, string name, LevelFile level) => LevelReplay.Start(world, name, level, boss: false);
}
