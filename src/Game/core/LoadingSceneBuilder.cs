using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>The small first scene: the title, the loader and the publisher's remote configuration.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(GameWorld world)
    {
        world.CreateObject("Title").AddComponent<TitleCard>();
        world.CreateObject("LoadingScene").AddComponent<LoadingScene>();
        // Kept across scenes; it announces readiness as it is created, and this build has no listener for it.
        world.CreateObject("RemoteConfigHelper").AddComponent<RemoteConfigHelper>();
    }
}
