/*
 * Turns game requests into named host calls and routes the answers back through callback slots. A
 * request that expects an answer stores its callbacks first and then goes out through CallHost,
 * which absorbs failures. Answers arrive later by way of AndroidHelper, which reaches the slots
 * through the inbound methods or directly. Each slot holds one callback, so a newer request
 * replaces the one still waiting from an earlier request. On desktop the rewarded and interstitial
 * requests run their completion before returning, while on an iPhone their callbacks are only
 * stored.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Util;

namespace Marblefall.Game.Ads;

/// <summary>
/// The only code that calls the host application: each request becomes a call of a named method on the host activity,
/// and the callbacks its later answers must reach are remembered here. Off Android no call is made; the desktop
/// answers rewarded and interstitial requests at once so the game runs without a host.
/// </summary>
public sealed class AndroidControl : Singleton<AndroidControl>
{
    public delegate void Callback();
    public delegate void Callback2(string info);

    private static readonly object[] NoArguments = [];

    /// <summary>
    /// Taken once at construction, so the platform checks and host calls here stay with that world.
    /// </summary>
    private readonly GameWorld world = GameWorld.Current;

    /// <summary>
    /// Storing null also counts as replacing: a request made without callbacks, such as the in-game
    /// interstitial, drops those still waiting in its slots.
    /// </summary>
    public Callback? AdCompleteCallback;
    public Callback? AdIntCompleteCallback;
    public Callback? AdSkipCallback;
    public Callback? AdCloseCallback;
    public Callback? AdErrorCallback;
    public Callback? AdInitErrorCallback;
    public Callback? AdReadyCallback;
    public Callback2? AdIntExtraParamsCallback;
    public Callback2? AdAndroidId;
    public Callback2? DynamicInfoCallback;
    /// <summary>
    /// Shared by CallAndroidConfigParams and CallConfigUrlParams, so whichever asked last gets the
    /// answer.
    /// </summary>
    public Callback2? ConifgInfoCallback;
    public Callback? NoConfigCallback;
    public Callback2? EditionCallBack;
    /// <summary>
    /// Holds the last non-empty answer that a waiting callback took; it is not cleared after use.
    /// </summary>
    public string serverMessage = "";
    public string Isinit = "";
    public Callback? AdSetServerMessageback;
    public Callback? AdSetServerMessagebackError;

    private RuntimePlatform Platform => world.App.Platform;
    private bool OnAndroid => Platform == RuntimePlatform.Android;
    /// <summary>
    /// Not simply the opposite of OnAndroid: on an iPhone both are false, so the immediate desktop
    /// answers do not run there.
    /// </summary>
    private bool OnOther => Platform != RuntimePlatform.Android && Platform != RuntimePlatform.IPhonePlayer;

    // ---- Outgoing ----

    public void CallUmengOnEvent(string id)
    {
        if (OnAndroid) CallHost("umengOnEvent", id);
    }

    public void CallUmengOnEvent(string id, string value)
    {
        if (OnAndroid) CallHost("umengOnEvent", id, value);
    }

    public void CallAndroidFunc(string funcName, int x, int y)
    {
        if (OnAndroid) CallHost(funcName, x, y);
    }

    /// <summary>Interstitial request.</summary>
    public void CallAndroidFunc(string funcName, string para, Callback? complete, Callback? error)
    {
        // Both slots must be filled before the branch below, because on desktop the completion
        // runs at once and would otherwise find the previous request's callback or none.
        AdInitErrorCallback = error;
        AdIntCompleteCallback = complete;
        if (OnAndroid) CallHostWithOptional(funcName, para);
        else if (OnOther) IntCompleteCallback();
    }

    /// <summary>Rewarded-video request.</summary>
    public void CallAndroidFunc(string funcName, string para, Callback? complete, Callback? close, Callback? error)
    {
        AdCompleteCallback = complete;
        AdCloseCallback = close;
        AdErrorCallback = error;
        // On desktop the reward runs inside this call, so a caller must have its own state ready
        // beforehand. The close and error callbacks then stay in their slots.
        if (OnAndroid) CallHostWithOptional(funcName, para);
        else if (OnOther) CompleteCallback();
    }

    /// <summary>Message-advertisement request.</summary>
    public void CallAndroidFunc(string funcName, string para, int x, int y)
    {
        if (!OnAndroid) return;
        // Without a para the coordinates are dropped too, and the host method is called with no
        // arguments.
        if (string.IsNullOrEmpty(para)) CallHost(funcName);
        else CallHost(funcName, para, x, y);
    }

    public void ShowBanner()
    {
        if (OnAndroid) CallHost("showBanner");
    }

    public void HideBanner(string funcName)
    {
        if (OnAndroid) CallHost(funcName);
    }

    public void HideMessageAd(string funcName)
    {
        if (OnAndroid) CallHost(funcName);
    }

    public void CallAndroidFunc(string funcName)
    {
        if (OnAndroid) CallHost(funcName);
    }

    public void CallAndroidOnEvent(string funcName, string para, string? parb)
    {
        if (!OnAndroid) return;
        // An empty second value selects the one-argument form instead of sending an empty string.
        if (string.IsNullOrEmpty(parb)) CallHost(funcName, para);
        else CallHost(funcName, para, parb);
    }

    public void CallAndroidExtraParams(string funcName, string para, Callback2? succ)
    {
        AdIntExtraParamsCallback = succ;
        if (OnAndroid) CallHostWithOptional(funcName, para);
    }

    public void CallAndroidConfigParams(string funcName, Callback2? succ)
    {
        ConifgInfoCallback = succ;
        if (OnAndroid) CallHost(funcName);
    }

    public void CallAndroidDynamicParams(string funcName, Callback2? succ)
    {
        DynamicInfoCallback = succ;
        // The fixed desktop reply goes straight to succ, not through the slot, which stays set.
        if (OnAndroid) CallHost(funcName);
        else if (OnOther) succ?.Invoke("10:10:10");
    }

    public void CallConfigUrlParams(string funcName, Callback2? succ, Callback? fail)
    {
        ConifgInfoCallback = succ;
        NoConfigCallback = fail;
        // Unlike the ad requests, this one fails at once on every platform but Android, iPhone
        // included, so the caller hears back before the method returns.
        if (OnAndroid) CallHost(funcName);
        else fail?.Invoke();
    }

    public void CallMyOnEvent(string levelID, int type, int completeTime)
    {
        if (OnAndroid) CallHost("myOnEvent", levelID, type, completeTime);
    }

    public void CallRYTime(long time)
    {
        if (OnAndroid) CallHost("ryGameTime", time);
    }

    public void CallOnLogin()
    {
        if (OnAndroid) CallHost("myLogin");
    }

    /// <summary>Device-id request.</summary>
    public void CallAndroidFunc(string funcName, string para, Callback2? ready)
    {
        // The value is discarded and the host method gets no arguments. Only the delegate type
        // separates this overload from the ready request, so a bare null as third argument would
        // be ambiguous and not compile.
        _ = para;
        AdAndroidId = ready;
        AdErrorCallback = null;
        if (OnAndroid) CallHost(funcName);
    }

    public void CallAndroidEditionFunc(string funcName, string para, Callback2? ready)
    {
        _ = para;
        // AndroidHelper invokes this slot, like AdAndroidId, directly and without clearing it, so
        // a later answer runs the same callback again.
        EditionCallBack = ready;
        AdErrorCallback = null;
        if (OnAndroid) CallHost(funcName);
    }

    /// <summary>Ready request.</summary>
    public void CallAndroidFunc(string funcName, string para, Callback? ready)
    {
        AdReadyCallback = ready;
        AdErrorCallback = null;
        if (OnAndroid) CallHostWithOptional(funcName, para);
    }

    /// <summary>Server-message request; the parameter is always sent, even when empty.</summary>
    public void CallGetMessage(string funcName, string para, Callback? complete, Callback? error)
    {
        // GerExcString runs one of these two, depending on whether the answer is empty. Off
        // Android neither runs, so a caller must not depend on being called back.
        AdSetServerMessageback = complete;
        AdSetServerMessagebackError = error;
        if (OnAndroid) CallHost(funcName, para);
    }

    public void CallAndroidStartMissionFunc(string funcName, string para)
    {
        if (OnAndroid) CallHost(funcName, para);
    }

    public void CallAndroidEndMissionFunc(string funcName, string para, bool isWin, string failPara)
    {
        if (OnAndroid) CallHost(funcName, para, isWin, failPara);
    }

    public void CallAndroidUseToolsFunc(string funcName, string para)
    {
        if (OnAndroid) CallHost(funcName, para);
    }

    public void PlayShock(int val)
    {
        // A long[] is not an object[], so the params call keeps it as a single argument:
        // PlayShock(50) sends the array { 0, 50 } followed by -1.
        if (OnAndroid) CallHost("StartShock", new long[] { 0, val }, -1);
    }

    // ---- Inbound (from the receiver of host messages) ----
    // Callbacks answered once are cleared before they run, so a callback that makes a new request of its own kind
    // keeps that request's callback instead of having it wiped on return.

    public void CompleteCallback()
    {
        // With no new request in between, a second completion message finds the slot empty and
        // grants nothing.
        var callback = AdCompleteCallback;
        AdCompleteCallback = null;
        callback?.Invoke();
    }

    public void IntCompleteCallback()
    {
        Log.Info("AndroidControl call succ");
        var callback = AdIntCompleteCallback;
        AdIntCompleteCallback = null;
        callback?.Invoke();
    }

    public void SkipCallback()
    {
        Log.Info("AndroidControl call Fail");
        AdSkipCallback?.Invoke();
    }

    public void ErrorCallback()
    {
        Log.Info("插屏+AndroidControl call Fail");
        var callback = AdInitErrorCallback;
        AdInitErrorCallback = null;
        callback?.Invoke();
        Log.Info("视频插屏播放失败--图片插屏");
    }

    /// <summary>
    /// Not cleared after running: each further close message runs it again until the next rewarded
    /// request replaces it.
    /// </summary>
    public void CloseCallback() => AdCloseCallback?.Invoke();

    public void ReadyCallback() => AdReadyCallback?.Invoke();

    public void NoUrlConfigCallback() => NoConfigCallback?.Invoke();

    public void IntExtraParamsCompleteCallback(string info)
    {
        Log.Info("AndroidControl call succ");
        AdIntExtraParamsCallback?.Invoke(info);
    }

    public void DynamicParamsCompleteCallback(string info) => DynamicInfoCallback?.Invoke(info);

    public void ConfigParamsCompleteCallback(string info) => ConifgInfoCallback?.Invoke(info);

    /// <summary>The host's answer to "GetExtraParams": a non-empty answer reaches the waiting success callback.</summary>
    public void GerExcString(string message)
    {
        // A null answer is handled like an empty one and goes to the error callback.
        message ??= "";
        Log.Info(message + "??????" + AdSetServerMessageback);
        if (message.Length > 0)
        {
            var success = AdSetServerMessageback;
            // AndroidHelper passes the same host message to the extra-parameter callback as well,
            // so an answer can arrive with nobody waiting here; serverMessage then keeps its
            // earlier value.
            if (success == null) return;
            // Must be set before success() runs: the callback takes no argument, and AdControl's
            // level check reads the answer from this field.
            serverMessage = message;
            AdSetServerMessageback = null;
            success();
            Log.Info("回调执行完毕" + serverMessage);
            return;
        }
        Log.Info("没有取到数据 执行弹广告");
        // serverMessage is not touched on this path, so after an empty answer it can still hold an
        // older one.
        var error = AdSetServerMessagebackError;
        AdSetServerMessagebackError = null;
        error?.Invoke();
        Log.Info("没有取到数据 执行结束");
    }

    public void CloseIntAdCall() => InGameAd.Instance.ShowGameAd();

    // ---- The host call ----

    private void CallHostWithOptional(string funcName, string? para)
    {
        // Null and empty both mean no argument at all, which the host sees as a different call
        // from one with an empty string.
        if (string.IsNullOrEmpty(para)) CallHost(funcName);
        else CallHost(funcName, para);
    }

    /// <summary>A failing host call is logged and the game goes on; callbacks stored before it stay remembered.</summary>
    private void CallHost(string method, params object[] arguments)
    {
        try
        {
            // A missing host takes the same path as a failing call: it throws here, is caught
            // below and logged. The requester gets no sign of it, and no error callback runs.
            var host = world.Host ?? throw new InvalidOperationException("no host activity");
            host.Call(method, arguments.Length == 0 ? NoArguments : arguments);
        }
        catch (Exception e)
        {
            Log.Error("AndroidControl: host call " + method + " failed: " + e.Message);
        }
    }
}
