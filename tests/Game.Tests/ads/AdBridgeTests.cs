/*
 * Drives AdControl against a recording host and checks which host methods are called and when the
 * caller's callbacks run. On Android a request stores its callbacks and calls the host; answers
 * come back as named messages that wait until game.Frame() delivers them, so callback counts are
 * read after a frame. On the desktop, and with isShowAd off, rewarded and interstitial requests
 * complete inside the call instead. The HostCalls table serves two tests: one expects a single
 * host call per row, the other expects none.
 */
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Ads;
using Marblefall.Game.Analytics;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Ads;

/// <summary>Requests through the facade, the host's answers as messages, and the callbacks they reach.</summary>
public sealed class AdBridgeTests
{
    /// <summary>
    /// The completion is forgotten once it has run, so a repeated report cannot grant a second
    /// reward. The close callback is kept and runs for both reports.
    /// </summary>
    [Fact]
    public void A_rewarded_completion_runs_once_however_often_the_host_reports_it_while_close_runs_every_time()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithServices();
        // Scripts the host to answer the one showRwAd call with four messages.
        game.Host.Answer("showRwAd", "AdCompleteCallback").Answer("showRwAd", "AdCompleteCallback")
            .Answer("showRwAd", "AdCloseCallback").Answer("showRwAd", "AdCloseCallback");
        int rewards = 0, closes = 0;
        game.Ads.ShowRwAd("video_jsjb", () => rewards++, () => closes++, null);
        Assert.Equal(0, rewards); // granted only when the host says so
        // Delivers the queued answers; until then the request has had no effect on the counters.
        game.Frame();
        Assert.Equal(1, rewards);
        Assert.Equal(2, closes);
        Assert.True(game.Log.Contains("广告:视频:video_jsjb"));
    }

    /// <summary>
    /// There is one slot for the interstitial failure, so the third request replaces the second's
    /// callback, and the slot is emptied on use: two messages give one call. The rewarded video's
    /// failure callback is not reached by this message.
    /// </summary>
    [Fact]
    public void An_interstitial_failure_reaches_only_the_last_interstitials_failure_callback_once()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithServices();
        int videoFailed = 0, firstFailed = 0, lastFailed = 0;
        game.Ads.ShowRwAd("video", null, null, () => videoFailed++);
        game.Ads.ShowIntAd("game_sd", null, () => firstFailed++);
        game.Ads.ShowIntAd("game_sz", null, () => lastFailed++);
        game.Host.Send("AdErrorCallback");
        game.Host.Send("AdErrorCallback");
        game.Frame();
        Assert.Equal((0, 0, 1), (videoFailed, firstFailed, lastFailed));
    }

    /// <summary>
    /// The two kinds of request are answered by different messages, AdIntCompleteCallback and
    /// AdCompleteCallback. Sharing a slot would let the later interstitial overwrite the reward, or
    /// let its answer grant it.
    /// </summary>
    [Fact]
    public void Pending_rewarded_and_interstitial_requests_keep_separate_completions()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithServices();
        int reward = 0, interstitial = 0;
        game.Ads.ShowRwAd("video", () => reward++, null, null);
        game.Ads.ShowIntAd("game_sb", () => interstitial++, null);
        game.Host.Send("AdIntCompleteCallback");
        game.Frame();
        Assert.Equal((0, 1), (reward, interstitial));
        game.Host.Send("AdCompleteCallback");
        game.Frame();
        Assert.Equal((1, 1), (reward, interstitial));
    }

    /// <summary>
    /// The first completion stores a new one while it is still running. If the slot were cleared
    /// after the callback returned, the new completion would be lost and the second count would
    /// stay 0.
    /// </summary>
    [Fact]
    public void A_completion_that_asks_for_another_video_keeps_the_new_requests_completion()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithServices();
        var second = 0;
        game.Ads.ShowRwAd("video", () => game.Ads.ShowRwAd("video_sy", () => second++, null, null), null, null);
        game.Host.Send("AdCompleteCallback");
        game.Frame();
        game.Host.Send("AdCompleteCallback");
        game.Frame();
        Assert.Equal(1, second);
    }

    [Fact]
    public void On_the_desktop_rewarded_and_interstitial_requests_complete_at_once_without_a_host()
    {
        // Without a platform argument the game runs as the desktop.
        using var game = new TestGame().WithServices();
        int reward = 0, interstitial = 0;
        string? dynamicInfo = null;
        var noConfig = 0;
        game.Ads.ShowRwAd("video", () => reward++, null, null);
        game.Ads.ShowIntAd("game_sb", () => interstitial++, null);
        game.Ads.GetAdIntDynamicParams(info => dynamicInfo = info);
        game.Ads.GetConfigUrlParams(null, () => noConfig++);
        // No frame has run, so these callbacks ran inside the requests. The config request takes
        // its second callback, the one for having no configuration.
        Assert.Equal((1, 1, "10:10:10", 1), (reward, interstitial, dynamicInfo, noConfig));
        Assert.True(game.Log.Contains("AndroidControl call succ"));

        // A late host message finds nothing to complete.
        game.World.Messages.Post(AndroidHelper.ReceiverObjectName, "AdCompleteCallback", "");
        game.Frame();
        Assert.Equal(1, reward);
    }

    /// <summary>
    /// Rewarded and interstitial requests neither complete nor fail here; their callbacks stay in
    /// the fields checked below. The config request is the exception and still runs its second
    /// callback at once.
    /// </summary>
    [Fact]
    public void On_iPhone_nothing_answers_and_the_callbacks_stay_remembered()
    {
        using var game = new TestGame(RuntimePlatform.IPhonePlayer).WithServices();
        int reward = 0, interstitial = 0, noConfig = 0;
        game.Ads.ShowRwAd("video", () => reward++, null, null);
        game.Ads.ShowIntAd("game_sb", () => interstitial++, null);
        // Adds 100 so that an unexpected answer would show up in the reward count.
        game.Ads.GetAdIntDynamicParams(_ => reward += 100);
        game.Ads.GetConfigUrlParams(null, () => noConfig++);
        Assert.Equal((0, 0, 1), (reward, interstitial, noConfig));
        Assert.NotNull(game.Android.AdCompleteCallback);
        Assert.NotNull(game.Android.AdIntCompleteCallback);
    }

    [Fact]
    public void Without_advertising_rewards_and_requests_succeed_at_once_and_the_host_hears_nothing_but_events_are_tallied()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithServices();
        // Drops the calls recorded during set-up, so the empty list below speaks for the requests
        // alone.
        game.Host.Calls.Clear();
        game.Ads.isShowAd = false;
        int reward = 0, interstitial = 0, message = 0;
        game.Ads.ShowRwAd("video", () => reward++, null, null);
        // A request without callbacks must pass as well, and it is logged like the first, which
        // gives the log count of two.
        game.Ads.ShowRwAd("video", null, null, null);
        game.Ads.ShowIntAd("game_sb", () => interstitial++, null);
        game.Ads.ShowMessageAd("msg", -1, -1, () => message++, null, null);
        game.Ads.ShowBanner();
        game.Ads.SendEvent("all02", "3");
        Assert.Equal((1, 1, 1), (reward, interstitial, message));
        Assert.Empty(game.Host.Calls);
        Assert.Equal(2, game.Log.Count("广告:视频:video"));
        // The event is still counted by name and label even though the host is not told.
        Assert.Equal(1, UMCheck.umengSave!.umengKeyLabel["all02"]["3"]);
    }

    /// <summary>
    /// The failure ends up in the log instead of reaching the caller as an exception. Since the
    /// callback was stored and is not dropped, a completion message that arrives later still grants
    /// the reward.
    /// </summary>
    [Fact]
    public void A_failing_host_call_is_logged_and_its_callbacks_stay_remembered()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithServices();
        game.Host.MissingMethod = "showRwAd";
        var reward = 0;
        game.Ads.ShowRwAd("video", () => reward++, null, null);
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("showRwAd", StringComparison.Ordinal));
        game.Host.Send("AdCompleteCallback");
        game.Frame();
        Assert.Equal(1, reward);
    }

    [Fact]
    public void Configuration_answers_reach_their_kept_callbacks_and_unasked_answers_change_nothing()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithServices();
        // An answer before any request has no callback to run; it must neither throw nor be saved
        // up, so the first entry seen later is A1.
        game.Host.Send("GetAndroidId", "early");
        game.Frame();

        var seen = new List<string>();
        game.Ads.GetAndroidID(id => seen.Add("id:" + id), null, null);
        game.Ads.GetEdition(e => seen.Add("edition:" + e), null, null);
        game.Ads.GetConfigParams(c => seen.Add("config:" + c));
        game.Ads.GetAdIntExtraParams("game_sy", p => seen.Add("extra:" + p));
        game.Host.Send("GetAndroidId", "A1");
        game.Host.Send("GetEdition", "2.0");
        game.Host.Send("ConfigInfoCallback", "c");
        // Sent twice because the config callback is kept after use, unlike an ad completion: both
        // answers appear in the list.
        game.Host.Send("ConfigInfoCallback", "c");
        game.Host.Send("IntAdExtraParamsCallback", "x");
        // Differs from the message above by its final S: the text goes into Isinit and does not
        // reach the extra params callback.
        game.Host.Send("IntAdExtraParamsCallbackS", "Suc");
        game.Host.Send("AdCompleteGameAwake");
        game.Frame();
        Assert.Equal(["id:A1", "edition:2.0", "config:c", "config:c", "extra:x"], seen);
        Assert.Equal("Suc", game.Android.Isinit);
    }

    /// <summary>
    /// Messages find the receiver by its object name. If loading a scene destroyed that object, the
    /// completion would have no target and the reward would stay 0.
    /// </summary>
    [Fact]
    public void The_receiver_survives_a_scene_change()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithServices();
        game.World.Scenes.Register("Other", _ => { });
        game.World.Scenes.Load("Other");
        var reward = 0;
        game.Ads.ShowRwAd("video", () => reward++, null, null);
        game.Host.Send("AdCompleteCallback");
        game.Frame();
        Assert.Equal(1, reward);
    }

    /// <summary>
    /// Each row holds a label for failure messages, the request, the host method expected and its
    /// arguments in order. An empty placement or statistics value is left out of the arguments,
    /// while GetServerMessage and the end-mission call pass an empty string through. The game time
    /// exceeds the int range, so it must travel as a long. The last two rows ignore their AdControl
    /// and go through AndroidControl.Instance.
    /// </summary>
    public static TheoryData<string, Action<AdControl>, string, object[]> HostCalls => new()
    {
        { "rewarded", a => a.ShowRwAd("video", null, null, null), "showRwAd", ["video"] },
        { "rewarded, no placement", a => a.ShowRwAd("", null, null, null), "showRwAd", [] },
        { "interstitial", a => a.ShowIntAd("game_sb", null, null), "showIntAd", ["game_sb"] },
        { "message ad", a => a.ShowMessageAd("msg", -1, -1, null, null, null), "showMessageAd", ["msg", -1, -1] },
        { "hide message ad", a => a.HideMessageAd(), "hideMessageAd", [] },
        { "message ad size", a => a.SetMessageAdWithDP(320, 50), "setMessageAdSizeDP", [320, 50] },
        { "banner", a => a.ShowBanner(), "showBanner", [] },
        { "hide banner", a => a.HideBanner(), "hideBanner", [] },
        { "splash", a => a.ShowSplash(), "showSplash", [] },
        { "install dialog", a => a.ShowOpenOrInstallAppDialog(), "showOpenOrInstallAppDialog", [] },
        { "privacy", a => a.ShowProtocol(), "showProtocol", [] },
        { "terms", a => a.ShowUser(), "showUser", [] },
        { "leisure zone", a => a.JumpXiuXian(), "JumpXiuXians", [] },
        { "event", a => a.SendEvent("new01"), "umengOnEvent", ["new01"] },
        { "labelled event", a => a.SendEvent("all02", "3"), "umengOnEvent", ["all02", "3"] },
        { "statistics", a => a.UMStatistics("k", ""), "UMOnEvent", ["k"] },
        { "statistics with number", a => a.UMStatistics("k", "7"), "UMOnEvent", ["k", "7"] },
        { "level event", a => a.MySendEvent("L3", 1, 42), "myOnEvent", ["L3", 1, 42] },
        { "game time", a => a.RYGameTime(9_000_000_000L), "ryGameTime", [9_000_000_000L] },
        { "login", a => a.MyOnLogin(), "myLogin", [] },
        { "shake", a => a.CallShake(), "vibrate", [] },
        { "quit", a => a.Quit(), "quit", [] },
        { "server message", a => a.GetServerMessage("", null, null), "GetExtraParams", [""] },
        { "extra params", a => a.GetAdIntExtraParams("game_sy", null), "GetExtraParams", ["game_sy"] },
        { "config", a => a.GetConfigParams(null), "GetDynamicConfig", [] },
        { "dynamic", a => a.GetAdIntDynamicParams(null), "GetDynamicInfo", [] },
        { "dynamic 2", a => a.GetAdIntDynamicParams2(null), "GetDynamicInfo2", [] },
        { "config url", a => a.GetConfigUrlParams(null, null), "GetDynamicUrl", [] },
        { "device id", a => a.GetAndroidID(null, null, null), "GetAndroidId", [] },
        { "edition", a => a.GetEdition(null, null, null), "GetEdition", [] },
        { "shock", _ => AndroidControl.Instance.PlayShock(40), "StartShock", [new long[] { 0, 40 }, -1] },
        { "end mission", _ => AndroidControl.Instance.CallAndroidEndMissionFunc("endMission", "L2", true, ""), "endMission", ["L2", true, ""] },
    };

    [Theory]
    [MemberData(nameof(HostCalls))]
    public void Each_request_calls_its_host_method_with_its_arguments_in_order(string request, Action<AdControl> call, string method, object[] arguments)
    {
        // Built without WithServices, whose set-up could add host calls and break the check for
        // exactly one.
        using var game = new TestGame(RuntimePlatform.Android);
        // Called even for rows that use AndroidControl.Instance, so the game has to be created
        // first.
        call(game.Ads);
        var made = Assert.Single(game.Host.Calls);
        Assert.True(made.Method == method && made.Matches(arguments), request + ": got " + made);
    }

    /// <summary>
    /// The platform decides, not the presence of a host: one is assigned here and must still hear
    /// nothing from any row of the table.
    /// </summary>
    [Fact]
    public void Off_android_no_host_call_is_made()
    {
        using var game = new TestGame();
        game.World.Host = game.Host; // present, but the desktop must not use it
        // Rows come back as untyped values, so the request in the second place needs a cast.
        foreach (var row in HostCalls) ((Action<AdControl>)row[1])(game.Ads);
        Assert.Empty(game.Host.Calls);
    }
}
