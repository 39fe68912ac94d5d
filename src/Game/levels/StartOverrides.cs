using Marblefall.Engine.Core;
using Marblefall.Game.Util;

namespace Marblefall.Game.Levels;

/// <summary>
/// What a designer asked for at start: a level to open with instead of the stored one. While it is set the game
/// saves no progress, so trying a level leaves the player's own progress as it was.
/// </summary>
public sealed class StartOverrides
{
    public int? Level;

    /// <summary>
    /// Where the designer edits the level files; with a chosen level, the shown level is rebuilt whenever its file
    /// there changes.
    /// </summary>
    public string? LevelFolder;

    public static StartOverrides Of(GameWorld world) => PerWorld<StartOverrides>.Of(world);
}
