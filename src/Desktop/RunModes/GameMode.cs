using Marblefall.Game.Core;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;

namespace Marblefall.Desktop.RunModes;

/// <summary>
/// The game as a player sees it: the loading scene, then the main scene (the game composes its own scenes), with
/// --reset-progress, --level and --theme applied before it boots.
/// </summary>
internal sealed class GameMode(DesktopOptions options) : IRunMode
{
    public int? SetUp(WindowRun run)
    {
        var world = run.World;
        if (options.ResetProgress) ProgressReset.Clear(world, Console.Out);
        if (options.Level is int level)
        {
            var start = StartOverrides.Of(world);
            start.Level = level;
            // In a checkout the designer edits the source files; elsewhere the shipped ones are watched.
            start.LevelFolder = LevelSource.CheckoutFolder() ?? Path.Combine(world.Resources.Root, LevelLibrary.Folder);
        }
        if (options.Theme != null) ThemeOverride.Of(world).Name = options.Theme;
        using var built = StartupPhases.Time(StartupPhases.Phase.SceneBuild);
        GameScenes.Boot(world);
        return null;
    }
}
