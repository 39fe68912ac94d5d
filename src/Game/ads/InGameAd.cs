using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Util;

namespace Marblefall.Game.Ads;

/// <summary>
/// Shows the interstitial "game_jc" 30 s after play starts or after the last interstitial closed. Each restart
/// discards the running countdown; nothing else stops it, menus and result screens included.
/// </summary>
public sealed class InGameAd
{
    private const int TicksUntilAd = 30;

    private readonly GameWorld world = GameWorld.Current;
    private IDisposable? disposable;

    private static InGameAd? instance => WorldSingleton<InGameAd>.Current;

    public static InGameAd Instance => instance ?? WorldSingleton<InGameAd>.GetOrCreate(static () => new InGameAd());

    public void ShowGameAd()
    {
        disposable?.Dispose();
        var ticks = 0;
        IDisposable? run = null;
        run = world.Timers.Repeat(1, () =>
        {
            ticks++;
            if (ticks < TicksUntilAd) return;
            Log.Info("播放游戏内插屏");
            AdControl.Instance.ShowIntAd("game_jc", null, null);
            // Stop this run only: a close reported during the request may already have started the next one.
            run!.Dispose();
            if (ReferenceEquals(disposable, run)) disposable = null;
        });
        disposable = run;
    }
}
