using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>The small first scene: the title and the loader.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(GameWorld world)
    {
        world.CreateObject("Title").AddComponent<TitleCard>();
        world.CreateObject("LoadingScene").AddComponent<LoadingScene>();
    }
}
