using Marblefall.Game.Util;

namespace Marblefall.Game.Analytics;

/// <summary>The publisher's rewarded videos: in this build none is ever ready, and no reward path behind it runs.</summary>
public static class PublisherRewardedAds
{
    private sealed class State
    {
        public Action<bool>? readyHandlers;
    }

    /// <summary>Readiness notifications; screens subscribe while visible, nothing raises it.</summary>
    public static event Action<bool>? ReadyEvent
    {
        add => PerWorld<State>.Current.readyHandlers += value;
        remove => PerWorld<State>.Current.readyHandlers -= value;
    }

    public static bool IsReady() => false;

    public static bool Show(string location, Action<bool>? onResult)
    {
        _ = location;
        _ = onResult;
        return false;
    }
}
