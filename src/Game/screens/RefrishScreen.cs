using Marblefall.Game.Ads;
using Marblefall.Game.Core;

namespace Marblefall.Game.Screens;

/// <summary>Asks before the current level is restarted; play is paused while it asks.</summary>
public class RefrishScreen : OfferScreen
{
    protected override bool PausesGame => true;

    public override void GetBtnClick()
    {
        Click();
        var manager = GameManager.instance;
        manager.SendMissionFailed();
        manager.RestartGame();
        AdControl.Instance.ShowBanner();
        Hide();
    }

    public override void NoBtnClick()
    {
        Click();
        Hide();
        GameManager.instance.gameScreen?.RestartDeclined();
    }
}
