using Marblefall.Engine.Core;

namespace Marblefall.Game.Analytics;

/// <summary>The publisher's game-progression analytics: nothing leaves the device; only the mission flag is kept.</summary>
public static class PublisherAnalytics
{
    public const string IS_MISSION_ACTIVE = "IS_MISSION_ACTIVE";

    /// <summary>Kept in the preference store, so it survives a game closed in the middle of a mission.</summary>
    public static bool isMissionActive
    {
        get => GameWorld.Current.Prefs.GetInt(IS_MISSION_ACTIVE, 0) != 0;
        set => GameWorld.Current.Prefs.SetInt(IS_MISSION_ACTIVE, value ? 1 : 0);
    }

    public static void MissionStarted(int missionId, IDictionary<string, object>? additionalParams)
    {
        _ = missionId;
        _ = additionalParams;
        isMissionActive = true;
    }

    public static void MissionCompleted(int missionId, IDictionary<string, object>? additionalParams)
    {
        _ = missionId;
        _ = additionalParams;
        isMissionActive = false;
    }

    public static void MissionFailed(int missionId, IDictionary<string, object>? additionalParams)
    {
        _ = missionId;
        _ = additionalParams;
        isMissionActive = false;
    }

    /// <summary>During a mission the "missionID" key is removed from the caller's own map.</summary>
    public static void LogCustomEvent(string eventName, IDictionary<string, object>? eventParams)
    {
        _ = eventName;
        if (eventParams != null && eventParams.ContainsKey("missionID") && isMissionActive) eventParams.Remove("missionID");
    }
}
