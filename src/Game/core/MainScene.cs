using Marblefall.Engine;

namespace Marblefall.Game;

/// <summary>
/// Builds the main scene. The services come first, so they are registered when the rest of the scene's creation
/// code runs; each further part of the scene gets its own step here.
/// </summary>
public static class MainScene
{
    public static void Build(GameWorld world)
    {
        AddServices(world);
    }

    /// <summary>The singleton services, the host's message receiver and the game manager.</summary>
    public static void AddServices(GameWorld world)
    {
        world.CreateObject(AndroidHelper.ReceiverObjectName).AddComponent<AndroidHelper>();
        world.CreateObject("ABTestVariables").AddComponent<ABTestVariables>();

        var audioObject = world.CreateObject("AudioManager");
        var source = audioObject.AddComponent<AudioSource>();
        var audio = audioObject.AddComponent<AudioManager>();
        audio.MainSource = source;
        audio.UseClipsOf(world.Audio);

        world.CreateObject("HapticManager").AddComponent<HapticManager>();
        world.CreateObject("GameManager").AddComponent<GameManager>();
    }
}
