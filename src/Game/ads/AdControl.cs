using System.Globalization;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Analytics;
using Marblefall.Game.Core;
using Marblefall.Game.Util;
using Callback = Marblefall.Game.Ads.AndroidControl.Callback;
using Callback2 = Marblefall.Game.Ads.AndroidControl.Callback2;

namespace Marblefall.Game.Ads;

/// <summary>
/// The one entry point for advertisements and the host's other services. It decides whether a request goes out at
/// all (<see cref="isShowAd"/>), tracks whether the next return to the foreground may show an interstitial
/// (<see cref="canAwake"/>), and hands everything else to <see cref="AndroidControl"/>.
/// </summary>
public sealed class AdControl : Singleton<AdControl>
{
    private readonly GameWorld world = GameWorld.Current;

    /// <summary>True when the next regain of focus may show "game_awaken"; anything that hands the screen to the host clears it.</summary>
    public bool canAwake;

    /// <summary>Master switch for advertisements and event forwarding.</summary>
    public bool isShowAd = true;

    private static AndroidControl Android => AndroidControl.Instance;
    private bool OnAndroid => world.App.Platform == RuntimePlatform.Android;

    // ---- Advertisements ----

    /// <summary>The reward belongs in <paramref name="complete"/>: it runs once the video was watched to the end.</summary>
    public void ShowRwAd(string id, Callback? complete, Callback? close, Callback? fail)
    {
        Log.Info("广告:视频:" + id);
        if (!isShowAd)
        {
            complete?.Invoke();
            return;
        }
        canAwake = false;
        Android.CallAndroidFunc("showRwAd", id, complete, close, fail);
    }

    public void ShowIntAd(string id, Callback? succ, Callback? fail)
    {
        if (!isShowAd)
        {
            succ?.Invoke();
            return;
        }
        canAwake = false;
        Android.CallAndroidFunc("showIntAd", id, succ, fail);
        Log.Info("播放插屏：" + id);
    }

    /// <summary>The callbacks are not passed on: the host never answers a message advertisement.</summary>
    public void ShowMessageAd(string id, int x, int y, Callback? succ, Callback? close, Callback? fail)
    {
        _ = close;
        _ = fail;
        if (!isShowAd)
        {
            succ?.Invoke();
            return;
        }
        Android.CallAndroidFunc("showMessageAd", id, x, y);
    }

    public void HideMessageAd()
    {
        if (isShowAd) Android.HideMessageAd("hideMessageAd");
    }

    public void SetMessageAdWithDP(int x, int y)
    {
        if (isShowAd) Android.CallAndroidFunc("setMessageAdSizeDP", x, y);
    }

    public void ShowBanner()
    {
        if (isShowAd) Android.ShowBanner();
    }

    public void HideBanner()
    {
        if (isShowAd) Android.HideBanner("hideBanner");
    }

    public void ShowSplash()
    {
        if (isShowAd && OnAndroid) Android.CallAndroidFunc("showSplash");
    }

    public void ShowOpenOrInstallAppDialog()
    {
        if (isShowAd && OnAndroid) Android.CallAndroidFunc("showOpenOrInstallAppDialog");
    }

    /// <summary>
    /// Server-gated interstitial: the host supplies "start#period" for the placement, and the interstitial shows on
    /// levels start, start + period, start + 2 × period and so on.
    /// </summary>
    public void Parameter(string str, Callback? succ, Callback? fail)
    {
        if (!isShowAd) return;
        void Completed() => succ?.Invoke();
        void Reply() => ShowIfLevelSelected(str, Completed);
        GetServerMessage(str, Reply, fail);
    }

    private void ShowIfLevelSelected(string placement, Callback completed)
    {
        var message = Android.serverMessage;
        if (string.IsNullOrEmpty(message))
        {
            Log.Info("获取参数为空,播放通关图片插屏");
            return;
        }
        try
        {
            var pieces = message.Split('#');
            var start = int.Parse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
            var period = int.Parse(pieces[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
            Log.Info("configStrArr" + start.ToString(CultureInfo.InvariantCulture) + "#" + period.ToString(CultureInfo.InvariantCulture));
            var d = GameManager.instance.CurrentLevel - start;
            if (d < 0) return;
            if (d % period != 0) return;
            ShowIntAd(placement, completed, static () => { });
            Log.Info("播放通关视频插屏");
        }
        catch (Exception)
        {
            // Too few pieces, a piece that is not a number, a period of 0, or a failing request.
            Log.Info("获取异常播放通关图片插屏");
        }
    }

    public void GetServerMessage(string poisitonName, Callback? succ, Callback? fail)
    {
        if (isShowAd) Android.CallGetMessage("GetExtraParams", poisitonName, succ, fail);
    }

    // ---- Host pages: each hands the screen to the host, so its return must not show an interstitial ----

    public void ShowProtocol() => ShowHostPage("showProtocol");

    public void ShowUser() => ShowHostPage("showUser");

    public void JumpXiuXian() => ShowHostPage("JumpXiuXians");

    private void ShowHostPage(string method)
    {
        if (!isShowAd) return;
        canAwake = false;
        if (OnAndroid) Android.CallAndroidFunc(method);
    }

    // ---- Events and device services ----

    public void SendEvent(string id)
    {
        if (isShowAd) Android.CallUmengOnEvent(id);
        UMCheck.SaveUmeng(id);
    }

    public void SendEvent(string id, string value)
    {
        if (isShowAd) Android.CallUmengOnEvent(id, value);
        UMCheck.SaveUmeng(id, value);
    }

    public void UMStatistics(string id, string num)
    {
        if (isShowAd) Android.CallAndroidOnEvent("UMOnEvent", id, num);
    }

    public void MySendEvent(string levelID, int type, int completeTime) => Android.CallMyOnEvent(levelID, type, completeTime);

    public void RYGameTime(long time) => Android.CallRYTime(time);

    public void MyOnLogin() => Android.CallOnLogin();

    public void CallShake() => Android.CallAndroidFunc("vibrate");

    public void Quit()
    {
        if (OnAndroid) Android.CallAndroidFunc("quit");
    }

    public void JoinMainScene() => world.Scenes.LoadAsync("Main");

    // ---- Configuration and identity queries; answers arrive as host messages ----

    public void GetAdIntExtraParams(string id, Callback2? succ) => Android.CallAndroidExtraParams("GetExtraParams", id, succ);

    public void GetConfigParams(Callback2? succ) => Android.CallAndroidConfigParams("GetDynamicConfig", succ);

    public void GetAdIntDynamicParams(Callback2? succ) => Android.CallAndroidDynamicParams("GetDynamicInfo", succ);

    public void GetAdIntDynamicParams2(Callback2? succ) => Android.CallAndroidDynamicParams("GetDynamicInfo2", succ);

    public void GetConfigUrlParams(Callback2? succ, Callback? fail) => Android.CallConfigUrlParams("GetDynamicUrl", succ, fail);

    public void GetAndroidID(Callback2? complete, Callback? close, Callback? fail)
    {
        _ = close;
        _ = fail;
        Android.CallAndroidFunc("GetAndroidId", "", complete);
    }

    public void GetEdition(Callback2? complete, Callback? close, Callback? fail)
    {
        _ = close;
        _ = fail;
        Android.CallAndroidEditionFunc("GetEdition", "", complete);
    }
}
