using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Ads;
using Marblefall.Game.Core;

namespace Marblefall.Game.Screens;

/// <summary>
/// The offer to play the next level with the skin collecting progress, for a video. The skin is lent, not owned:
/// the selection stays the player's own, and the first save afterwards puts the own skin back on the ball pool.
/// </summary>
public class TryUseScreen : OfferScreen
{
    /// <summary>The player's own skin while a lent one is on the balls; empty otherwise.</summary>
    public string moldName = "";

    protected override bool PausesGame => true;

    protected override void OnShow()
    {
        ShowProgressSkinIcon();
        base.OnShow();
    }

    public override void GetBtnClick()
    {
        Click();
        AdControl.Instance.ShowRwAd("video_sy", Reward, null, null);
    }

    public override void NoBtnClick()
    {
        Click();
        Hide();
    }

    /// <summary>Ends a loan: the next balls take the player's own skin again; balls in play keep theirs.</summary>
    public void InitDataBall()
    {
        if (moldName.Length == 0) return;
        BallSkinChange.UseForNextBalls(moldName);
        moldName = "";
    }

    private void Reward()
    {
        moldName = World.Prefs.GetString(ProgressKeys.CurrentBall);
        Log.Info("当前球的名字" + moldName);
        BallSkinChange.Apply(ProgressSkin);
        GameManager.instance.Reset();
        Hide();
    }
}
