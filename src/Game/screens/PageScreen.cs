using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Feedback;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>One of the game's own text pages (privacy policy, user agreement): its text in pages that turn.</summary>
public class PageScreen : Component
{
    public UIPagingView pages = null!;
    public UIButton OkBtn = null!;

    protected override void OnCreate()
    {
        ChangeFrontManger.Instance.FrontChange(Node);
        OkBtn.onClick.AddListener(Close);
    }

    // Each opening starts at the first page.
    protected override void OnShow() => pages.SetPage(0);

    public void Close()
    {
        AudioManager.instance.PlayButtonClick();
        Owner.SetActive(false);
    }
}
