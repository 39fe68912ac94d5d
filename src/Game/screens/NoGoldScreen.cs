using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Ads;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>Too few coins in the shop: a video gives 500 more.</summary>
public class NoGoldScreen : Component
{
    public UIButton adGetBtn = null!;
    public UIButton adCloseBtn = null!;

    // Bound as the screen is first shown, so even a tap in its first frame reaches the handlers.
    protected override void OnCreate()
    {
        ChangeFrontManger.Instance.FrontChange(Node);
        adGetBtn.onClick.AddListener(AdGet);
        adCloseBtn.onClick.AddListener(() =>
        {
            AudioManager.instance.PlayButtonClick();
            Close();
        });
    }

    public void AdGet()
    {
        AudioManager.instance.PlayButtonClick();
        AdControl.Instance.ShowRwAd("video", () =>
        {
            var manager = GameManager.instance;
            manager.GemCollect(ShopScreen.RewardCoins);
            // Saved at once: a reward the player watched a video for survives the app being closed.
            manager.SaveData(manager.CurrentLevel);
            manager.shopScreen.SetGems(manager.GemCounter);
            manager.shopScreen.UpdateButtons(false);
            Owner.SetActive(false);
        }, null, null);
    }

    public void Close() => Owner.SetActive(false);
}
