using Marblefall.Engine.Core;

namespace Marblefall.Game.Core;

/// <summary>The game's scenes by name, and how a host starts the game.</summary>
public static class GameScenes
{
    public const string Loading = "Loading";
    public const string Main = "Main";

    public static void Register(GameWorld world)
    {
        world.Scenes.Register(Loading, LoadingSceneBuilder.Build);
        world.Scenes.Register(Main, MainScene.Build);
    }

    /// <summary>Registers the scenes and enters the loading scene, which moves on to "Main" by itself.</summary>
    public static void Boot(GameWorld world)
    {
        Register(world);
        world.Scenes.Load(Loading);
    }
}
