using Marblefall.Engine.Core;
using Marblefall.Game.Ads;

namespace Marblefall.Game.Core;

/// <summary>
/// The object the host addresses its messages to. It is made by the first scene and kept across scenes, so a message
/// sent while the loading scene shows arrives, and rebuilding "Main" never makes a second one.
/// </summary>
public static class HostReceiver
{
    public static AndroidHelper Ensure(GameWorld world)
    {
        var existing = world.FindComponent<AndroidHelper>();
        if (existing != null) return existing;
        return world.CreateObject(AndroidHelper.ReceiverObjectName).AddComponent<AndroidHelper>();
    }
}
