using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>
/// The shop: a two-page view of the skins (twelve, then six, in the look's order), the coin counter, the page
/// buttons, the random-unlock button and the coin offers.
/// </summary>
public static class ShopScreenBuilder
{
    public static readonly Vector2 PanelSize = new(1020f, 1500f);
    public static readonly Vector2 PanelAt = new(0f, 120f);
    public static readonly Vector2 CloseAt = new(430f, 840f);
    public static readonly Vector2 CoinsAt = new(0f, 640f);
    public static readonly Vector2 ViewSize = new(960f, 1000f);
    public static readonly Vector2 ViewAt = new(0f, 90f);
    public const float SlotSize = 220f;
    public static readonly Vector2 SlotSpacing = new(310f, 250f);
    public const int Columns = 3;
    public static readonly Vector2 PreviousPageAt = new(-330f, -500f);
    public static readonly Vector2 NextPageAt = new(330f, -500f);
    public static readonly Vector2 UnlockAt = new(-250f, -780f);
    public static readonly Vector2 RewardAt = new(250f, -780f);
    public static readonly Vector2 PublisherCoinsAt = new(0f, -905f);
    private static readonly Vector2 BigPill = new(460f, 170f);

    public static ShopScreen Build(UIElement canvas)
    {
        var root = UiParts.PopupRoot("ShopScreen", canvas);
        var shop = root.Owner.AddComponent<ShopScreen>();
        UiParts.Panel(root, PanelSize, PanelAt, "皮肤商店");

        var close = UiParts.IconButton("CloseBtn", root, CloseAt, SpriteNames.ButtonClose, new Vector2(150f, 150f));
        close.onClick.AddListener(shop, nameof(ShopScreen.Close));

        shop.GemImage = UiParts.Image("GemImage", root, new Vector2(90f, 90f), CoinsAt + new Vector2(-110f, 0f), SpriteNames.Coin);
        shop.GemsCounter = UiParts.Text("GemsCounter", root, new Vector2(360f, 100f), CoinsAt + new Vector2(130f, 0f), "0",
            UiPalette.Counter, TextAlignment.Left);

        BuildPages(root, shop);
        BuildPageButtons(root, shop);
        BuildButtons(root, shop);
        shop.GemPrefab = Template.FromBuilder("ShopCoin", static coin =>
        {
            var element = coin.AddComponent<UIElement>();
            element.SizeDelta = new Vector2(64f, 64f);
            var image = coin.AddComponent<UIImage>();
            image.Sprite = SpriteNames.CoinFlying;
            image.RaycastTarget = false;
        });
        return shop;
    }

    private static void BuildPages(UIElement root, ShopScreen shop)
    {
        var view = UiParts.Image("HSS", root, ViewSize, ViewAt, null, Color.Clear, takesPointer: true).Element;
        var content = UIElement.Create("Content", view, ViewSize);
        var paging = view.Owner.AddComponent<UIPagingView>();
        paging.Content = content;
        shop.HSS = paging;

        var pages = new[] { SkinCatalog.Page1, SkinCatalog.Page2 };
        for (var p = 0; p < pages.Length; p++)
        {
            // A clear backdrop over the whole page, so a drag that starts between the skins still turns it.
            var page = UiParts.Image("Page" + (p + 1), content, ViewSize, new Vector2(p * ViewSize.X, 0f), null, Color.Clear, takesPointer: true).Element;
            var list = p == 0 ? shop.Page1 : shop.Page2;
            var looks = pages[p];
            for (var i = 0; i < looks.Count; i++) list.Add(Item(page, shop, looks[i], SlotAt(i)));
        }

        shop.Selector = UiParts.Image("Selector", shop.Page1[0].Node.Parent!.Owner.GetComponent<UIElement>()!,
            new Vector2(SlotSize * 1.1f), shop.Page1[0].Owner.GetComponent<UIElement>()!.AnchoredPosition, SpriteNames.SelectionFrame).Owner;
        paging.onPageChanged.AddListener(_ => shop.ChangePage());
    }

    /// <summary>Slots fill rows of three from the top of the page.</summary>
    public static Vector2 SlotAt(int index)
    {
        var column = index % Columns;
        var row = index / Columns;
        return new Vector2((column - 1) * SlotSpacing.X, 1.5f * SlotSpacing.Y - row * SlotSpacing.Y);
    }

    private static ShopItem Item(UIElement page, ShopScreen shop, SkinLook look, Vector2 at)
    {
        var slot = UiParts.Image(look.Name, page, new Vector2(SlotSize), at, SpriteNames.ShopSlot, takesPointer: true);
        var item = slot.Owner.AddComponent<ShopItem>();
        item.itemType = ItemType.Ball;
        item.ItemName = look.Name;
        UiParts.Image("Icon", slot.Element, new Vector2(SlotSize * 0.78f), Vector2.Zero, look.IconSprite);
        item.LockImg = UiParts.Image("LockImg", slot.Element, new Vector2(SlotSize), Vector2.Zero, SpriteNames.LockOverlay).Owner;
        slot.Owner.AddComponent<UIButton>().onClick.AddListener(() => shop.OnSelect(item));
        return item;
    }

    private static void BuildPageButtons(UIElement root, ShopScreen shop)
    {
        var previous = UiParts.PillButton("PreviousPageBtn", root, PreviousPageAt, SpriteNames.PillOrange, UiPalette.Secondary, "←", new Vector2(220f, 110f), 60f);
        var next = UiParts.PillButton("NextPageBtn", root, NextPageAt, SpriteNames.PillOrange, UiPalette.Secondary, "→", new Vector2(220f, 110f), 60f);
        var dots = new UIImage[2];
        for (var i = 0; i < dots.Length; i++)
            dots[i] = UiParts.Image("PageDot" + (i + 1), root, new Vector2(36f, 36f), new Vector2(-30f + 60f * i, PreviousPageAt.Y), SpriteNames.ParticleDot);
        var indicator = root.Owner.AddComponent<ShopPageButtons>();
        indicator.View = shop.HSS;
        indicator.Previous = previous;
        indicator.Next = next;
        indicator.Dots = dots;
    }

    private static void BuildButtons(UIElement root, ShopScreen shop)
    {
        var panel = UIElement.Create("ButtonsPanel", root, new Vector2(1000f, 400f), new Vector2(0f, -820f));
        shop.ButtonsPanel = panel.Owner;
        var offset = new Vector2(0f, 820f);

        var unlock = UiParts.PillButton("UnlockBtn", panel, UnlockAt + offset, SpriteNames.PillGreen, UiPalette.Primary, "随机解锁", BigPill, 52f);
        unlock.onClick.AddListener(shop, nameof(ShopScreen.UnlockRandom));
        shop.UnlockBtn = unlock.Owner;
        shop.priceCoin = PriceLabel(unlock, UiPalette.Primary);
        RaiseLabel(unlock);

        var unavailable = UiParts.PillButton("NotAvaliableUnlockBtn", panel, UnlockAt + offset, SpriteNames.PillGrey, UiPalette.Disabled, "随机解锁", BigPill, 52f);
        unavailable.onClick.AddListener(shop, nameof(ShopScreen.NotAbaliableUnlockBtnClick));
        shop.NotAvaliableUnlockBtn = unavailable.Owner;
        shop.NotAvaliableUnlockBtnText = UiParts.LabelOf(unavailable);
        shop.priceCoin1 = PriceLabel(unavailable, UiPalette.Disabled);
        RaiseLabel(unavailable);

        shop.RewardBtn = VideoPill(panel, "RewardBtn", RewardAt + offset, BigPill, "<sprite=0> +" + ShopScreen.RewardCoins, 52f);

        var rv = VideoPill(panel, "ShopRVButton", PublisherCoinsAt + offset, new Vector2(300f, 100f), "<sprite=0> +" + ShopScreen.PublisherRewardCoins, 40f);
        rv.onClick.AddListener(shop, nameof(ShopScreen.ShopRVBtnClick));
        shop.ShopRVButton = rv.Owner;
        var rvUnavailable = UiParts.PillButton("NotAvaliableShopRVButton", panel, PublisherCoinsAt + offset, SpriteNames.PillGrey, UiPalette.Disabled,
            "<sprite=0> +" + ShopScreen.PublisherRewardCoins, new Vector2(300f, 100f), 40f);
        rvUnavailable.onClick.AddListener(shop, nameof(ShopScreen.NotAbaliableRVBtnClick));
        shop.NotAvaliableShopRVButton = rvUnavailable.Owner;
        shop.NotAvaliableShopRVText = UiParts.LabelOf(rvUnavailable);
    }

    private static UIText PriceLabel(UIButton button, ButtonStyle style)
    {
        var label = UiParts.Text("Price", button.Owner.GetComponent<UIElement>()!, new Vector2(BigPill.X - 40f, 60f), new Vector2(0f, -38f),
            "<sprite=0> 500", UiPalette.ButtonLabel, fontSize: 44f);
        label.OutlineColor = style.Rim;
        return label;
    }

    // The title moves up to leave the lower half of the pill to the price.
    private static void RaiseLabel(UIButton button) => UiParts.LabelOf(button).Element.AnchoredPosition = new Vector2(0f, 30f);

    private static UIButton VideoPill(UIElement parent, string name, Vector2 at, Vector2 size, string label, float fontSize)
    {
        var button = UiParts.PillButton(name, parent, at, SpriteNames.PillPurple, UiPalette.Video, label, size, fontSize);
        var iconSize = size.Y * 0.55f;
        UiParts.Image("VideoIcon", button.Owner.GetComponent<UIElement>()!, new Vector2(iconSize), new Vector2(-size.X * 0.5f + iconSize * 0.75f, 4f), SpriteNames.VideoIcon);
        return button;
    }
}
