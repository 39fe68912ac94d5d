using System.Globalization;
using Marblefall.Game.Util;

namespace Marblefall.Game.Analytics;

/// <summary>
/// The publisher's remote configuration. It has no remote source in this build: it announces readiness while it is
/// created and answers every query with the caller's default.
/// </summary>
public sealed class RemoteConfigHelper : SingletonBehaviour<RemoteConfigHelper>
{
    /// <summary>Time budget of the readiness routine; the routine does not wait on it.</summary>
    public float RemoteTimeOut = 3f;

    private sealed class State
    {
        public bool isRemoteReady;
        public bool isRemoteEventTriggered;
        public Action<bool>? onRemoteReady;
    }

    private static State Shared => PerWorld<State>.Current;

    public static bool isRemoteReady
    {
        get => Shared.isRemoteReady;
        set => Shared.isRemoteReady = value;
    }

    public static bool isRemoteEventTriggered
    {
        get => Shared.isRemoteEventTriggered;
        set => Shared.isRemoteEventTriggered = value;
    }

    /// <summary>The surviving helper.</summary>
    public static RemoteConfigHelper Instance => instance;

    /// <summary>Readiness announcement; a listener that subscribes after the helper was created hears nothing.</summary>
    public static event Action<bool>? OnRemoteReady
    {
        add => Shared.onRemoteReady += value;
        remove => Shared.onRemoteReady -= value;
    }

    protected override void OnRegistered()
    {
        Owner.MarkKeepAcrossScenes();
        WaitForReady(PerWorld<State>.Of(World), RemoteTimeOut);
    }

    // Announces at once: there is nothing to wait for.
    private static void WaitForReady(State state, float timeOut)
    {
        _ = timeOut;
        state.isRemoteReady = true;
        state.onRemoteReady?.Invoke(true);
    }

    public static bool IsRemoteReady() => isRemoteReady;

    public static void OnRemoteConfigReady(bool isReady)
    {
        _ = isReady;
        var state = Shared;
        if (state.isRemoteEventTriggered) return;
        state.isRemoteEventTriggered = true;
        state.isRemoteReady = true;
        state.onRemoteReady?.Invoke(state.isRemoteReady);
    }

    public static int GetInt(string key, int defaultValue)
    {
        var text = RemoteValue(key);
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
    }

    public static float GetFloat(string key, float defaultValue)
    {
        var text = RemoteValue(key);
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;
    }

    public static bool GetBool(string key, bool defaultValue)
    {
        var text = RemoteValue(key);
        if (text == "1") return true;
        if (text == "0") return false;
        return bool.TryParse(text, out var value) ? value : defaultValue;
    }

    public static string GetString(string key, string defaultValue)
    {
        var text = RemoteValue(key);
        return text.Length > 0 ? text : defaultValue;
    }

    // The remote source of this build knows no key.
    private static string RemoteValue(string key)
    {
        _ = key;
        return "";
    }
}
