using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Ads;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>
/// A pop-up that offers something or asks to confirm: an icon, an accept and a decline button. While it is shown
/// the host's message advertisement takes the banner's place; the screens that stop play pause the game meanwhile.
/// </summary>
public abstract class OfferScreen : Component
{
    public UIImage icon = null!;
    public UIButton getBtn = null!;
    public UIButton noBtn = null!;

    /// <summary>Whether the game is paused while the screen is shown.</summary>
    protected virtual bool PausesGame => false;

    // Bound as the screen is first shown, so even a tap in its first frame reaches the handlers.
    protected override void OnCreate()
    {
        ChangeFrontManger.Instance.FrontChange(Node);
        getBtn.onClick.AddListener(GetBtnClick);
        noBtn.onClick.AddListener(NoBtnClick);
    }

    protected override void OnShow()
    {
        if (PausesGame) GameManager.instance.GamePause = true;
        AdControl.Instance.ShowMessageAd("msg", -1, -1, null, null, null);
        AdControl.Instance.HideBanner();
    }

    protected override void OnHide()
    {
        if (PausesGame) GameManager.instance.GamePause = false;
        AdControl.Instance.HideMessageAd();
        AdControl.Instance.ShowBanner();
    }

    public abstract void GetBtnClick();

    public abstract void NoBtnClick();

    /// <summary>The skin collecting progress, which the skin offers are about.</summary>
    protected static string ProgressSkin => SkinFillManger.Instance.skinFillData.skinName;

    protected void ShowProgressSkinIcon()
    {
        if (ProgressSkin.Length > 0) icon.Sprite = SpriteNames.SkinIcon(ProgressSkin);
    }

    protected void Hide() => Owner.SetActive(false);

    protected static void Click() => AudioManager.instance.PlayButtonClick();
}
