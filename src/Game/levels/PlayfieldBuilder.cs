using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>
/// The main scene's play pieces: the level builder and its lists, the material and skin managers, the pools, the
/// ball-removal volume and the rotation pivot. The main scene calls this once the game manager and camera exist.
/// </summary>
public static class PlayfieldBuilder
{
    public static void Build(GameWorld world, GameManager manager)
    {
    }
}
