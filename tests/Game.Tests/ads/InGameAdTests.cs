using Marblefall.Engine.Core;
using Marblefall.Game.Ads;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Ads;

public sealed class InGameAdTests
{
    /// <summary>
    /// Runs 0.1 s frames up to <paramref name="until"/>, doing each scripted action at its time, and returns the game
    /// times at which "game_jc" was requested from the host.
    /// </summary>
    private static List<double> Run(TestGame game, double until, params (double At, Action Do)[] script)
    {
        var requests = new List<double>();
        var next = 0;
        while (game.World.Time.TimeSinceStart < until - 1e-6)
        {
            while (next < script.Length && script[next].At <= game.World.Time.TimeSinceStart + 1e-6) script[next++].Do();
            var before = game.Host.CountOf("showIntAd", "game_jc");
            game.Frame(0.1f);
            if (game.Host.CountOf("showIntAd", "game_jc") > before) requests.Add(Math.Round(game.World.Time.TimeSinceStart, 1));
        }
        return requests;
    }

    private static void StartPlay() => InGameAd.Instance.ShowGameAd();

    [Fact]
    public void The_interstitial_comes_30_s_after_play_starts_and_not_again_until_a_restart()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithServices();
        Assert.Equal([30.0], Run(game, 95, (0, StartPlay)));
        Assert.Equal(1, game.Log.Count("播放游戏内插屏"));
    }

    [Fact]
    public void Starting_play_again_restarts_the_countdown()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithServices();
        Assert.Equal([50.0], Run(game, 79, (0, StartPlay), (20, StartPlay)));
    }

    [Fact]
    public void A_closed_interstitial_reported_by_the_host_restarts_the_countdown_and_the_in_game_one_chains()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithServices();
        var times = Run(game, 40.5, (0, StartPlay), (10, () => game.Host.Send("AdIntCloseCallback")));
        // The message is delivered in the frame after it was sent, at 10.1 s; the countdown counts from there.
        Assert.Equal([40.1], times);
        Assert.True(game.Log.Contains("关闭插屏回调"));

        // During continuous play on the device the host reports every close, so the next one follows 30 s later.
        game.Host.Answer("showIntAd", "AdIntCloseCallback");
        Assert.Equal([70.6, 100.6], Run(game, 101, (40.5, () => game.Host.Send("AdIntCloseCallback"))));
    }

    [Fact]
    public void Returning_from_the_in_game_interstitial_shows_no_awaken_interstitial()
    {
        using var game = new TestGame(RuntimePlatform.Android).WithServices();
        game.Ads.canAwake = true;
        Run(game, 31, (0, StartPlay));
        Assert.False(game.Ads.canAwake);
    }
}
