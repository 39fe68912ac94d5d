using Marblefall.Game.Ads;
using Marblefall.Game.Core;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>The skin collecting progress is complete: a video makes it the player's own and puts it on the balls.</summary>
public class GetSkinScreen : OfferScreen
{
    protected override void OnShow()
    {
        ShowProgressSkinIcon();
        base.OnShow();
    }

    public override void GetBtnClick()
    {
        Click();
        AdControl.Instance.ShowRwAd("video_jspf", Reward, null, null);
    }

    /// <summary>Declining leaves the skin locked and moves progress on to another skin.</summary>
    public override void NoBtnClick()
    {
        Click();
        Hide();
        SkinFillManger.Instance.UnlockSkins();
    }

    private void Reward()
    {
        var skin = ProgressSkin;
        // Owned and selected in the same frame, so both reach the store in one save.
        World.Prefs.SetInt(skin, 1);
        World.Prefs.SetString(ProgressKeys.CurrentBall, skin);
        BallSkinChange.Apply(skin);
        Hide();
        SkinFillManger.Instance.UnlockSkins();
    }
}
