/*
 * Checks the interstitial whose levels are chosen by a host answer of the form start#period. Each
 * test asks through game.Ads.Parameter, lets the scripted host reply with a message, and steps
 * frames so the queued reply is delivered. The outcome is then read from the recorded host calls,
 * the log and the two callbacks. Scripted answers must be registered before the request, because
 * the host looks them up at the moment of the call, while Send can post a reply later by hand.
 */
using Marblefall.Engine.Core;
using Marblefall.Game.Core;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Ads;

public sealed class ServerGatedInterstitialTests
{
    private const string Failure = "获取异常播放通关图片插屏";

    /// <summary>
    /// The level is set after the game is built because it goes through the static
    /// GameManager.instance. It must be in place before the reply is delivered, since the reply is
    /// judged against it.
    /// </summary>
    private static TestGame AndroidGameOnLevel(int level)
    {
        var game = new TestGame(RuntimePlatform.Android).WithServices();
        GameManager.instance.CurrentLevel = level;
        return game;
    }

    /// <summary>
    /// A level is selected when it has reached the start and lies a whole number of periods beyond
    /// it: 3#2 gives 3 and 5, but not 4. A third part is ignored. A missing period, a non-numeric
    /// start or a zero period shows nothing and logs the failure line.
    /// </summary>
    [Theory]
    [InlineData("3#2", 1, false, false)]
    [InlineData("3#2", 2, false, false)]
    [InlineData("3#2", 3, true, false)]
    [InlineData("3#2", 4, false, false)]
    [InlineData("3#2", 5, true, false)]
    [InlineData("0#1", 1, true, false)]
    [InlineData("0#1", 4, true, false)]
    [InlineData("5", 5, false, true)]
    [InlineData("a#2", 3, false, true)]
    [InlineData("3#0", 5, false, true)]
    [InlineData("3#2#9", 5, true, false)]
    [InlineData("3#2#9", 4, false, false)]
    public void The_hosts_start_and_period_select_the_levels_that_show_the_interstitial(string answer, int level, bool shown, bool malformed)
    {
        using var game = AndroidGameOnLevel(level);
        game.Host.Answer("GetExtraParams", "IntAdExtraParamsCallback", answer);
        var failures = 0;
        game.Ads.Parameter("game_sltp", null, () => failures++);
        game.Frame();

        Assert.Equal(1, game.Host.CountOf("GetExtraParams", "game_sltp"));
        Assert.Equal(shown ? 1 : 0, game.Host.CountOf("showIntAd", "game_sltp"));
        Assert.Equal(malformed, game.Log.Contains(Failure));
        // A malformed answer is still an answer, so the failure callback stays silent even in
        // those rows.
        Assert.Equal(0, failures);
        Assert.Equal(answer, game.Android.serverMessage);
    }

    [Fact]
    public void The_selected_levels_interstitial_completion_reaches_the_caller()
    {
        using var game = AndroidGameOnLevel(3);
        game.Host.Answer("GetExtraParams", "CallBackAdMessage", "3#2").Answer("showIntAd", "AdIntCompleteCallback");
        var completed = 0;
        game.Ads.Parameter("game_slsp", () => completed++, null);
        // The first frame delivers 3#2, whose handling calls showIntAd and so queues the
        // completion; the second frame gives that message its turn.
        game.Frame();
        game.Frame();
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_message_answer_logs_its_own_line_after_the_reply_has_run()
    {
        using var game = AndroidGameOnLevel(3);
        game.Host.Answer("GetExtraParams", "CallBackAdMessage", "3#2");
        game.Ads.Parameter("game_sltp", null, null);
        game.Frame();

        var lines = game.Log.Messages.ToList();
        var reply = lines.IndexOf("configStrArr3#2");
        var shown = lines.IndexOf("播放通关视频插屏");
        var done = lines.IndexOf("执行回调3#2");
        // IndexOf gives -1 for an absent line, so a found first line and two strict comparisons
        // prove that the three lines exist and are in order.
        Assert.True(reply >= 0 && shown > reply && done > shown, string.Join(" | ", lines));
    }

    [Fact]
    public void An_empty_answer_reaches_only_the_failure_which_is_then_forgotten_while_the_reply_keeps_waiting()
    {
        using var game = AndroidGameOnLevel(3);
        var failures = 0;
        game.Ads.Parameter("game_sltp", null, () => failures++);
        // Two empty answers give one failure, as the callback is dropped after its first use. The
        // reply is kept, so the later 1#1 still shows the interstitial on level 3.
        game.Host.Send("IntAdExtraParamsCallback", "");
        game.Host.Send("IntAdExtraParamsCallback", "");
        game.Frame();
        Assert.Equal(1, failures);
        Assert.Equal(0, game.Host.CountOf("showIntAd", "game_sltp"));

        game.Host.Send("IntAdExtraParamsCallback", "1#1");
        game.Frame();
        Assert.Equal(1, game.Host.CountOf("showIntAd", "game_sltp"));
    }

    [Fact]
    public void An_empty_answer_with_nothing_waiting_only_logs()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithServices();
        game.Android.serverMessage = "before";
        game.Android.GerExcString("");
        Assert.True(game.Log.Contains("没有取到数据 执行弹广告") && game.Log.Contains("没有取到数据 执行结束"));
        Assert.Equal("before", game.Android.serverMessage);
    }

    [Fact]
    public void Only_the_newest_request_is_answered()
    {
        using var game = AndroidGameOnLevel(2);
        game.Ads.Parameter("game_sltp", null, null);
        game.Ads.Parameter("game_slsp", null, null);
        game.Host.Send("IntAdExtraParamsCallback", "1#1");
        // The second answer finds no request waiting; otherwise the older placement would be shown
        // or the newer one counted twice.
        game.Host.Send("IntAdExtraParamsCallback", "1#1");
        game.Frame();
        Assert.Equal(0, game.Host.CountOf("showIntAd", "game_sltp"));
        Assert.Equal(1, game.Host.CountOf("showIntAd", "game_slsp"));
    }

    [Fact]
    public void Without_advertising_nothing_is_asked_and_nothing_completes()
    {
        using var game = AndroidGameOnLevel(3);
        game.Ads.isShowAd = false;
        var completed = 0;
        // Both callbacks raise the same counter, so zero proves that neither ran.
        game.Ads.Parameter("game_sltp", () => completed++, () => completed++);
        game.Frame();
        Assert.DoesNotContain(game.Host.Calls, c => c.Method == "GetExtraParams");
        Assert.Equal(0, completed);
    }
}
