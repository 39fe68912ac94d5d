using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Game.Analytics;

namespace Marblefall.Game.Core;

/// <summary>A loader that moves on once the remote configuration reports ready, whether or not it arrived.</summary>
public sealed class WaitForRemoteConfigReady : Component
{
    /// <summary>The scene to load.</summary>
    public string sceneName = GameScenes.Main;

    private bool isRemoteReadyEventTriggered;

    protected override void OnCreate() => RemoteConfigHelper.OnRemoteReady += LoadMainGameScene;

    public void LoadMainGameScene(bool isRemoteConfigReady)
    {
        _ = isRemoteConfigReady;
        if (isRemoteReadyEventTriggered) return;
        isRemoteReadyEventTriggered = true;
        Log.Info("WaitForRemoteConfigReady: loading " + sceneName);
        World.Scenes.LoadAsync(sceneName);
    }
}
