using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>
/// The look's library of one world, built on first use. Level templates and the main scene take their materials
/// from it, so the maze pieces of every level share the materials the theme recolours.
/// </summary>
public sealed class GameLook
{
    private LookLibrary? library;

    public static LookLibrary Of(GameWorld world)
    {
        var slot = PerWorld<GameLook>.Of(world);
        return slot.library ??= new LookLibrary();
    }
}
