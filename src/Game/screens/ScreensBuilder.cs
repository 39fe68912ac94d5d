using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>Builds every screen on the main canvas and hands each to the game manager's reference fields.</summary>
public static class ScreensBuilder
{
    public static void Build(GameWorld world, GameManager manager, Canvas canvas)
    {
    }
}
