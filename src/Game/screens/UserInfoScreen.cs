using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Ads;
using Marblefall.Game.Feedback;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>The notice about the player's information; its text is the screen's content.</summary>
public class UserInfoScreen : Component
{
    public UIButton exitBtn = null!;
    /// <summary>Opens the privacy policy the notice points to (the host's page on Android, the game's own elsewhere).</summary>
    public UIButton? policyBtn;
    private bool bound;

    protected override void OnCreate() => ChangeFrontManger.Instance.FrontChange(Node);

    protected override void OnShow()
    {
        if (bound) return;
        bound = true;
        exitBtn.onClick.AddListener(() =>
        {
            AudioManager.instance.PlayButtonClick();
            Owner.SetActive(false);
        });
    }

    public void PolicyBtnClick()
    {
        AudioManager.instance.PlayButtonClick();
        AdControl.Instance.ShowProtocol();
        GamePages.ShowPrivacy(World);
    }
}
