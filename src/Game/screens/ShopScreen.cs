using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Engine.UI;
using Marblefall.Game.Ads;
using Marblefall.Game.Analytics;
using Marblefall.Game.Core;
using Marblefall.Game.Feedback;
using Marblefall.Game.Lang;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>
/// The shop of ball skins. One button buys a random locked skin of the page shown, for 500 coins per skin already
/// owned; a selection frame hops over the other locked skins before it lands on the one bought. Owned skins are
/// selected by tapping them. While it is open the maze does not turn.
/// </summary>
public class ShopScreen : Component
{
    public const int PricePerOwnedSkin = 500;
    public const int HopCount = 6;
    public const float HopSeconds = 0.1f;
    public const float LandingSeconds = 0.075f;
    public const int RewardCoins = 500;
    public const int PublisherRewardCoins = 100;
    public const int BurstCoins = 75;

    public SceneObject Selector = null!;
    public List<ShopItem> Page1 = new();
    public List<ShopItem> Page2 = new();
    public UIPagingView HSS = null!;
    public SceneObject UnlockBtn = null!;
    public SceneObject NotAvaliableUnlockBtn = null!;
    public UIText NotAvaliableUnlockBtnText = null!;
    public UIText GemsCounter = null!;
    public SceneObject ShopRVButton = null!;
    public SceneObject NotAvaliableShopRVButton = null!;
    public UIText NotAvaliableShopRVText = null!;
    // Holds the buttons; nothing in the shop reads it.
    public SceneObject ButtonsPanel = null!;
    public Template GemPrefab = null!;
    public UIImage GemImage = null!;
    public UIText priceCoin = null!;
    public UIText priceCoin1 = null!;
    public UIButton RewardBtn = null!;

    private ShopItem? currentBall;
    private readonly List<int> lockedPage1 = new();
    private readonly List<int> lockedPage2 = new();
    private readonly List<int> hopOrder = new();
    private readonly List<SceneObject> burst = new();
    private bool started;
    private bool page1Lock;
    private bool page2Lock;
    private bool shopRVBtnLock;
    private Sequence notAvaliableRVSequence;
    private Sequence unlockSequence;
    private Tween ShopRVButtonTweener;
    private Tween NotAvaliableShopRVButtonTweener;
    // A bought skin whose landing animation has not run yet.
    private ShopItem? landing;
    private int landingPage;
    private Action<bool>? rvCheck;

    /// <summary>500 coins for every owned skin of the shop the game manager holds.</summary>
    public int price
    {
        get
        {
            var shop = GameManager.instance.shopScreen;
            var value = PricePerOwnedSkin * (OwnedCount(shop.Page1) + OwnedCount(shop.Page2));
            Log.Info("当前价格" + value);
            return value;
        }
    }

    public ShopItem? CurrentBall => currentBall;
    public bool UnlockRunning => landing != null;

    protected override void OnCreate()
    {
        if (!World.Prefs.HasKey(ProgressKeys.CurrentBall)) InitData();
        ChangeFrontManger.Instance.FrontChange(Node);
        RewardBtn.onClick.AddListener(RewardCoin);
    }

    protected override void OnStart() => OpenShop();

    protected override void OnShow()
    {
        if (started) OpenShop();
        page1Lock = false;
        page2Lock = false;
        rvCheck ??= RVCheck;
        PublisherRewardedAds.ReadyEvent += rvCheck;
        UpdateButtons(false);
        ShopRVButtonTweener = Pulse(ShopRVButton);
        NotAvaliableShopRVButtonTweener = Pulse(NotAvaliableShopRVButton);
    }

    protected override void OnHide()
    {
        // A purchase is already paid and owned; closing during its animation still lands the selection on it.
        if (landing != null) Land();
        GameManager.instance.mainScreen?.UpdateCounter();
        ShopRVButtonTweener.Kill();
        NotAvaliableShopRVButtonTweener.Kill();
        MazeTurning.Enable(true);
        if (rvCheck != null) PublisherRewardedAds.ReadyEvent -= rvCheck;
    }

    /// <summary>First start: the first skin owned and selected, every other locked.</summary>
    public void InitData()
    {
        var prefs = World.Prefs;
        foreach (var item in Page1) prefs.SetInt(item.ItemName, 0);
        foreach (var item in Page2) prefs.SetInt(item.ItemName, 0);
        prefs.SetInt(Page1[0].ItemName, 1);
        prefs.SetString(ProgressKeys.CurrentBall, Page1[0].ItemName);
    }

    public void OpenShop()
    {
        var selected = World.Prefs.GetString(ProgressKeys.CurrentBall);
        lockedPage1.Clear();
        lockedPage2.Clear();
        UnlockItems(Page1, lockedPage1, selected, ItemType.Ball);
        // The second page's skins are for sale too, so they are locked and unlocked like the first page's.
        UnlockItems(Page2, lockedPage2, selected, ItemType.Ball);
        GemsCounter.Text = UIUtils.ToSI(GameManager.instance.GemCounter);
        started = true;
        UpdateButtons(false);
        ShowPrice();
    }

    public void UnlockItems(List<ShopItem> Items, List<int> LockedItems, string SelectKey, ItemType type)
    {
        var prefs = World.Prefs;
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            if (item.ItemName == SelectKey)
            {
                ChangeSelector(item);
                if (type == ItemType.Ball) currentBall = item;
            }
            if (prefs.GetInt(item.ItemName) == 1) item.Unlock();
            else
            {
                LockedItems.Add(i);
                item.Lock();
            }
        }
    }

    public void UpdateButtons(bool isRvReady)
    {
        UnlockBtn.SetActive(false);
        NotAvaliableUnlockBtn.SetActive(false);
        ShopRVButton.SetActive(false);
        NotAvaliableShopRVButton.SetActive(false);
        if (GameManager.instance.GemCounter < price) NotAvaliableUnlockBtn.SetActive(true);
        else UnlockBtn.SetActive(true);

        var noRV = ABTestVariables.instance.HasNoRV();
        if (!noRV) (isRvReady ? ShopRVButton : NotAvaliableShopRVButton).SetActive(true);
    }

    /// <summary>Lays the frame exactly over the item, as the item's page's child drawn above every item.</summary>
    public void ChangeSelector(ShopItem item)
    {
        var frame = Selector.GetComponent<UIElement>()!;
        frame.SetParent(item.Node, keepPlaceOnScreen: false);
        frame.AnchoredPosition = Vector2.Zero;
        frame.SetParent(item.Node.Parent, keepPlaceOnScreen: true);
    }

    public void OnSelect(ShopItem shopItem)
    {
        if (shopItem.IsLock || shopItem.itemType != ItemType.Ball) return;
        World.Prefs.SetString(ProgressKeys.CurrentBall, shopItem.ItemName);
        currentBall = shopItem;
        ChangeSelector(shopItem);
        BallSkinChange.Apply(shopItem.ItemName);
    }

    public void ChangePage() => UpdateButtons(false);

    /// <summary>
    /// Buys a random locked skin of the page shown. Coins and the owned mark change together at the tap, so they
    /// reach the store in one save; the hops and the landing that follow only show it.
    /// </summary>
    public void UnlockRandom()
    {
        var page = HSS.CurrentPage == 1 ? 1 : 0;
        var items = page == 1 ? Page2 : Page1;
        var locked = page == 1 ? lockedPage2 : lockedPage1;
        // One purchase animates at a time, whichever page it started on.
        if (page1Lock || page2Lock) return;
        SetPageLock(page, true);

        var manager = GameManager.instance;
        var cost = price;
        if (locked.Count == 0 || manager.GemCounter < cost)
        {
            page1Lock = false;
            page2Lock = false;
            return;
        }

        var r = SharedRandom.Shared.Range(0, locked.Count);
        var item = items[locked[r]];
        locked.RemoveAt(r);
        hopOrder.Clear();
        hopOrder.AddRange(locked);
        ShuffleEx.Shuffle(hopOrder);

        Pay(item, cost);
        landing = item;
        landingPage = page;

        var sequence = World.Tweens.Sequence();
        if (hopOrder.Count > 1)
        {
            var previous = 0;
            for (var hop = 0; hop < HopCount; hop++)
            {
                var h = NextHop(previous, hopOrder.Count);
                previous = h;
                var target = items[hopOrder[h]];
                sequence.AppendInterval(HopSeconds).AppendCallback(() => ChangeSelector(target));
            }
        }
        unlockSequence = sequence.AppendInterval(LandingSeconds).AppendCallback(Land);
    }

    public void RewardCoin()
    {
        AudioManager.instance.PlayButtonClick();
        AdControl.Instance.ShowRwAd("video", () =>
        {
            var manager = GameManager.instance;
            manager.GemCollect(RewardCoins);
            // Saved at once: a reward the player watched a video for survives the app being closed.
            manager.SaveData(manager.CurrentLevel);
            GemsCounter.Text = UIUtils.ToSI(manager.GemCounter);
            UpdateButtons(false);
        }, null, null);
    }

    public void ShopRVBtnClick()
    {
        if (shopRVBtnLock) return;
        shopRVBtnLock = true;
        AudioManager.instance.PlayButtonClick();
        GameManager.instance.SendRVClicked("ShopCoinsReward");
        PublisherRewardedAds.Show("ShopCoinsReward", OnPublisherVideoResult);
    }

    /// <summary>The publisher's answer to the coin video: 100 coins counted up after a coin burst.</summary>
    public void OnPublisherVideoResult(bool shouldReward)
    {
        var manager = GameManager.instance;
        if (shouldReward)
        {
            manager.SendRVWatched("ShopCoinsReward");
            manager.SaveData(manager.CurrentLevel);
            var from = manager.GemCounter;
            World.Tweens.Sequence()
                .AppendInterval(1.1f)
                .Append(World.Tweens.To(() => from, SetGems, from + PublisherRewardCoins, 0.5f))
                .OnComplete(() =>
                {
                    manager.GemCollect(PublisherRewardCoins);
                    manager.SaveData(manager.CurrentLevel);
                    UpdateButtons(false);
                });
            CoinBurst();
        }
        shopRVBtnLock = false;
        GemsCounter.Text = UIUtils.ToSI(manager.GemCounter);
    }

    public void NotAbaliableUnlockBtnClick() => ScreenLinks.Show(GameManager.instance.noGoldScreen, "no-coins");

    public void NotAbaliableRVBtnClick()
    {
        // Completing a running flash first puts its label back, so the label remembered is the real one.
        notAvaliableRVSequence.Kill(complete: true);
        var text = NotAvaliableShopRVText.Text;
        NotAvaliableShopRVText.Text = Texts.Of(World)["shop.not_unlocked"];
        notAvaliableRVSequence = World.Tweens.Sequence().AppendInterval(1f).AppendCallback(() => NotAvaliableShopRVText.Text = text);
    }

    public void SetGems(int value) => GemsCounter.Text = UIUtils.ToSI(value);

    public void RVCheck(bool isRvReady) => UpdateButtons(isRvReady);

    public void Close()
    {
        HSS.SetPage(0);
        AudioManager.instance.PlayButtonClick();
        var manager = GameManager.instance;
        manager.Reset();
        manager.mainScreen?.Owner.SetActive(true);
        Owner.SetActive(false);
    }

    private void Pay(ShopItem item, int cost)
    {
        var manager = GameManager.instance;
        manager.GemCounter = ProgressBounds.Add(manager.GemCounter, -cost);
        // A level chosen at start saves no progress, so the owned mark must wait too: coins and skin go together.
        if (StartOverrides.Of(World).Level == null) World.Prefs.SetInt(item.ItemName, 1);
        manager.SaveData(manager.CurrentLevel);
        GemsCounter.Text = UIUtils.ToSI(manager.GemCounter);
        UpdateButtons(false);

        var progress = SkinFillManger.Instance;
        if (item.ItemName == progress.skinFillData.skinName && !progress.UnLockAllSkine())
        {
            progress.UnlockSkins();
            Log.Info("当前解锁皮肤是正在累计进度皮肤");
        }
        Log.Info("当前是否解锁所有皮肤" + (progress.UnLockAllSkine() ? "True" : "False"));
    }

    /// <summary>The end of a purchase's animation: the skin shows as owned and becomes the selection.</summary>
    private void Land()
    {
        var item = landing;
        if (item == null) return;
        landing = null;
        unlockSequence.Kill();
        item.Unlock();
        SetPageLock(landingPage, false);
        OnSelect(item);
        ShowPrice();
    }

    // Draws a hop that differs from the previous one, giving up after twelve draws in all.
    private static int NextHop(int previous, int count)
    {
        var random = SharedRandom.Shared;
        var h = random.Range(0, count);
        for (var retry = 0; retry < 11 && h == previous; retry++) h = random.Range(0, count);
        return h;
    }

    private void SetPageLock(int page, bool value)
    {
        if (page == 1) page2Lock = value;
        else page1Lock = value;
    }

    private void ShowPrice()
    {
        var text = "<sprite=0> " + price;
        priceCoin.Text = text;
        priceCoin1.Text = text;
    }

    private int OwnedCount(List<ShopItem> items)
    {
        var count = 0;
        foreach (var item in items)
            if (World.Prefs.GetInt(item.ItemName) == 1) count++;
        return count;
    }

    private static Tween Pulse(SceneObject button)
    {
        button.Node.LocalScale = Vector3.One;
        return button.Node.ScaleTo(new Vector3(1.1f, 1.1f, 1f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    private void CoinBurst()
    {
        var pools = World.Pools;
        var random = SharedRandom.Shared;
        burst.Clear();
        var target = GemImage.Element.WorldPosition;
        var sequence = World.Tweens.Sequence().AppendInterval(0.5f);
        for (var i = 0; i < BurstCoins; i++)
        {
            var coin = pools.Spawn(GemPrefab, Node.Position, Quaternion.Identity, Node);
            var element = coin.GetComponent<UIElement>()!;
            element.AnchoredPosition = new Vector2(random.Range(-200f, 200f), random.Range(-200f, 200f));
            burst.Add(coin);
            sequence.Insert(0.5f, coin.Node.MoveTo(target, 0.6f).SetEase(Ease.OutCubic));
        }
        sequence.InsertCallback(1.2f, () =>
        {
            foreach (var coin in burst) pools.Return(coin);
            burst.Clear();
        });
    }
}
