using Marblefall.Engine.Core;
using Marblefall.Game.Util;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Screens;

/// <summary>
/// The player's own level chosen on the main screen, waiting for the host to play it in a world of its own (so a
/// made level never moves the player's progress on or earns anything). The host takes it once.
/// </summary>
public sealed class MyLevelChoice
{
    private (string Name, LevelFile Level)? chosen;

    public static MyLevelChoice Of(GameWorld world) => PerWorld<MyLevelChoice>.Of(world);

    public void Choose(string name, LevelFile level) => chosen = (name, level);

    /// <summary>The level chosen since the last take, if any; taking it clears it.</summary>
    public (string Name, LevelFile Level)? Take()
    {
        var taken = chosen;
        chosen = null;
        return taken;
    }
}
