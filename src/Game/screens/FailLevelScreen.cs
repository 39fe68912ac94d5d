using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Engine.UI;
using Marblefall.Game.Ads;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Lang;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>
/// Shown when a level is failed: restart the level, or skip it for a rewarded video. The video button's
/// not-available twin only says so for a second.
/// </summary>
public class FailLevelScreen : Component
{
    public const string NotActiveText = "fail.not_active";

    public UIButton RestartBtnWithoutRV = null!;
    public UIButton RestartLevelBtn = null!;
    public UIButton SkipRVBtn = null!;
    public UIButton NotAvailableSkipRVBtn = null!;
    public UIText NotAvailableSkipText = null!;

    private bool resetButtonLock;
    private bool skipRVBtnLock;
    private Sequence notAvaliableSequence;
    private bool fontApplied;
    private string restoredSkipText = "";
    private Action restoreSkipText = null!;
    private AndroidControl.Callback skipCompleted = null!;

    protected override void OnCreate()
    {
        restoreSkipText = () => NotAvailableSkipText.Text = restoredSkipText;
        skipCompleted = OnSkipVideoCompleted;
    }

    protected override void OnShow()
    {
        resetButtonLock = false;
        skipRVBtnLock = false;
        RestartLevelBtn.Node.LocalScale = System.Numerics.Vector3.Zero;
        SkipRVBtn.Owner.SetActive(true);
        RestartBtnWithoutRV.Owner.SetActive(true);
        var ads = AdControl.Instance;
        ads.ShowMessageAd("msg", -1, -1, null, null, null);
        ads.HideBanner();
        if (!fontApplied)
        {
            fontApplied = true;
            ChangeFrontManger.Instance.FrontChange(Node);
        }
    }

    protected override void OnHide()
    {
        var ads = AdControl.Instance;
        ads.HideMessageAd();
        ads.ShowBanner();
    }

    public void OnClickRestartLevel()
    {
        if (resetButtonLock) return;
        resetButtonLock = true;
        skipRVBtnLock = true;
        GameManager.instance.RestartGame();
        AudioManager.instance.PlayButtonClick();
    }

    public void SkipRVBtnClick()
    {
        if (skipRVBtnLock) return;
        AudioManager.instance.PlayButtonClick();
        // No lock while the video plays: a video that is closed early leaves both ways open.
        AdControl.Instance.ShowRwAd("video_tg", skipCompleted, null, null);
    }

    private void OnSkipVideoCompleted()
    {
        // The ad layer keeps only its latest callback, but a host that answers twice must not skip two levels.
        if (skipRVBtnLock) return;
        resetButtonLock = true;
        skipRVBtnLock = true;
        GameManager.instance.NextLevel();
    }

    public void NotAbailableSkipRVBtnClick()
    {
        notAvaliableSequence.Kill(complete: true);
        restoredSkipText = NotAvailableSkipText.Text;
        NotAvailableSkipText.Text = Texts.Of(World)[NotActiveText];
        notAvaliableSequence = World.Tweens.Sequence().AppendInterval(1f).OnComplete(restoreSkipText);
    }
}
