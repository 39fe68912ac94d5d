/*
 * Builds the shop pop-up under a canvas element and returns its ShopScreen with its parts filled
 * in. Build makes the root and its component first, then the helpers add the pages, the page
 * buttons and the coin buttons, storing what they make on that ShopScreen. BuildPages must run
 * before BuildPageButtons, which reads the paging view from shop.HSS. Slot, close and unlock
 * clicks and page changes call ShopScreen's methods, so what they do is decided there.
 */
using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>
/// The shop: a two-page view of the skins (twelve, then six, in the look's order), the coin counter, the page
/// buttons, the random-unlock button and the coin offers.
/// </summary>
public static class ShopScreenBuilder
{
    // Taller than the slots need: the heading sits on the face, clear of the coins beneath it, and the page arrows
    // and the dark page dots sit on the white face too, where the dots can be seen.
    public static readonly Vector2 PanelSize = new(1020f, 1700f);
    /// <summary>
    /// The panel runs from 90 + 850 = 940 down to 90 - 850 = -760, so the unlock and reward pills,
    /// centred at -780, straddle its lower edge.
    /// </summary>
    public static readonly Vector2 PanelAt = new(0f, 90f);
    public static readonly Vector2 CloseAt = new(430f, 840f);
    public static readonly Vector2 CoinsAt = new(0f, 640f);
    public static readonly Vector2 ViewSize = new(960f, 1000f);
    public static readonly Vector2 ViewAt = new(0f, 90f);
    public const float SlotSize = 220f;
    /// <summary>
    /// Measured centre to centre: slots of 220 leave 90 between columns and 30 between rows, and
    /// three columns by four rows span 840 by 970, inside the 960 by 1000 view.
    /// </summary>
    public static readonly Vector2 SlotSpacing = new(310f, 250f);
    public const int Columns = 3;
    public static readonly Vector2 PreviousPageAt = new(-330f, -485f);
    public static readonly Vector2 NextPageAt = new(330f, -485f);
    public static readonly Vector2 UnlockAt = new(-250f, -780f);
    public static readonly Vector2 RewardAt = new(250f, -780f);
    public static readonly Vector2 PublisherCoinsAt = new(0f, -905f);
    private static readonly Vector2 BigPill = new(460f, 170f);
    private static readonly Vector2 PageButtonSize = new(220f, 110f);

    public static ShopScreen Build(UIElement canvas)
    {
        var root = PopupParts.Root("ShopScreen", canvas);
        var shop = root.Owner.AddComponent<ShopScreen>();
        PopupParts.Panel(root, PanelSize, PanelAt, "shop.title");

        var close = PopupParts.Round("CloseBtn", root, SpriteNames.ButtonClose, CloseAt);
        close.onClick.AddListener(shop, nameof(ShopScreen.Close));

        shop.GemImage = PopupParts.Image("GemImage", root, SpriteNames.Coin, CoinsAt + new Vector2(-110f, 0f), new Vector2(90f, 90f));
        shop.GemsCounter = PopupParts.Text("GemsCounter", root, "0", UiPalette.Counter, CoinsAt + new Vector2(130f, 0f), new Vector2(360f, 100f));
        // The counter's box starts at 130 - 180 = -50, just right of the coin's edge at -65, so
        // the number stays beside the coin however many digits it has.
        shop.GemsCounter.Alignment = TextAlignment.Left;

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
        var view = ClearArea("HSS", root, ViewAt);
        var content = UIElement.Create("Content", view, ViewSize);
        var paging = view.Owner.AddComponent<UIPagingView>();
        paging.Content = content;
        shop.HSS = paging;

        var pages = new[] { SkinCatalog.Page1, SkinCatalog.Page2 };
        for (var p = 0; p < pages.Length; p++)
        {
            // Page1 sits at x 0 and Page2 at 960, a full view width to the right, so neither
            // reaches into the other's view.
            var page = ClearArea("Page" + (p + 1), content, new Vector2(p * ViewSize.X, 0f));
            // ShopScreen must already hold both lists, as they are only added to here; place i in
            // a list matches skin i of the catalogue page and slot i on screen.
            var list = p == 0 ? shop.Page1 : shop.Page2;
            var looks = pages[p];
            for (var i = 0; i < looks.Count; i++) list.Add(Item(page, shop, looks[i], SlotAt(i)));
        }

        // The frame copies the first slot's parent and position, so this has to follow the loop,
        // and an empty first page would throw here. At 242 units against the slot's 220, the frame
        // reaches 11 past each side.
        var first = PopupParts.ElementOf(shop.Page1[0]);
        shop.Selector = PopupParts.Image("Selector", first.ParentElement!, SpriteNames.SelectionFrame, first.AnchoredPosition, new Vector2(SlotSize * 1.1f)).Owner;
        paging.onPageChanged.AddListener(_ => shop.ChangePage());
    }

    // A clear rectangle that takes the pointer, so a drag that starts between the skins still turns the page.
    private static UIElement ClearArea(string name, UIElement parent, Vector2 at)
    {
        var area = PopupParts.Image(name, parent, null, at, ViewSize);
        area.Color = Color.Clear;
        return area.Element;
    }

    /// <summary>Slots fill rows of three from the top of the page.</summary>
    public static Vector2 SlotAt(int index)
    {
        // Index 7 gives column 1 and row 2, so x = 0 and y = 375 - 500 = -125. The factor 1.5
        // centres four rows on the page, at 375, 125, -125 and -375; a page with fewer skins
        // leaves its lower rows empty.
        var column = index % Columns;
        var row = index / Columns;
        return new Vector2((column - 1) * SlotSpacing.X, 1.5f * SlotSpacing.Y - row * SlotSpacing.Y);
    }

    /// <summary>
    /// The icon and then the lock are children of the slot, so they move with it and the lock
    /// covers the icon. The click handler captures this call's item, so each slot passes its own to
    /// OnSelect.
    /// </summary>
    private static ShopItem Item(UIElement page, ShopScreen shop, SkinLook look, Vector2 at)
    {
        var slot = PopupParts.Image(look.Name, page, SpriteNames.ShopSlot, at, new Vector2(SlotSize));
        var item = slot.Owner.AddComponent<ShopItem>();
        item.itemType = ItemType.Ball;
        item.ItemName = look.Name;
        PopupParts.Image("Icon", slot.Element, look.IconSprite, Vector2.Zero, new Vector2(SlotSize * 0.78f));
        item.LockImg = PopupParts.Image("LockImg", slot.Element, SpriteNames.LockOverlay, Vector2.Zero, new Vector2(SlotSize)).Owner;
        slot.Owner.AddComponent<UIButton>().onClick.AddListener(() => shop.OnSelect(item));
        return item;
    }

    private static void BuildPageButtons(UIElement root, ShopScreen shop)
    {
        var previous = PopupParts.Pill("PreviousPageBtn", root, SpriteNames.PillOrange, UiPalette.Secondary, "←", PreviousPageAt, PageButtonSize, 60f);
        var next = PopupParts.Pill("NextPageBtn", root, SpriteNames.PillOrange, UiPalette.Secondary, "→", NextPageAt, PageButtonSize, 60f);
        // One dot for each of the two pages BuildPages makes, so a further page needs another
        // here. They stand at x -30 and 30, between the arrows.
        var dots = new UIImage[2];
        for (var i = 0; i < dots.Length; i++)
            dots[i] = PopupParts.Image("PageDot" + (i + 1), root, SpriteNames.ParticleDot, new Vector2(-30f + 60f * i, PreviousPageAt.Y), new Vector2(36f, 36f));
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
        // The position constants are in the root's space, but these pills are children of a panel
        // placed 820 below it. Adding 820 cancels that: UnlockAt's y of -780 becomes 40 inside the
        // panel, and 40 - 820 is -780 again.
        var offset = new Vector2(0f, 820f);

        var unlock = PopupParts.Pill("UnlockBtn", panel, SpriteNames.PillGreen, UiPalette.Primary, "shop.unlock", UnlockAt + offset, BigPill, 52f);
        unlock.onClick.AddListener(shop, nameof(ShopScreen.UnlockRandom));
        shop.UnlockBtn = unlock.Owner;
        shop.priceCoin = PriceLabel(unlock, UiPalette.Primary);
        RaiseLabel(unlock);

        // Lies exactly over UnlockBtn with the same size and title, so the two must not be active
        // together; the screen is given both owners and both price labels.
        var unavailable = PopupParts.Pill("NotAvaliableUnlockBtn", panel, SpriteNames.PillGrey, UiPalette.Disabled, "shop.unlock", UnlockAt + offset, BigPill, 52f);
        unavailable.onClick.AddListener(shop, nameof(ShopScreen.NotAbaliableUnlockBtnClick));
        shop.NotAvaliableUnlockBtn = unavailable.Owner;
        shop.NotAvaliableUnlockBtnText = PopupParts.LabelOf(unavailable);
        shop.priceCoin1 = PriceLabel(unavailable, UiPalette.Disabled);
        RaiseLabel(unavailable);

        shop.RewardBtn = PopupParts.VideoPill("RewardBtn", panel, "<sprite=0> +" + ShopScreen.RewardCoins, RewardAt + offset, BigPill, 52f);

        var rv = PopupParts.VideoPill("ShopRVButton", panel, "<sprite=0> +" + ShopScreen.PublisherRewardCoins, PublisherCoinsAt + offset, new Vector2(300f, 100f), 40f);
        rv.onClick.AddListener(shop, nameof(ShopScreen.ShopRVBtnClick));
        shop.ShopRVButton = rv.Owner;
        var rvUnavailable = PopupParts.Pill("NotAvaliableShopRVButton", panel, SpriteNames.PillGrey, UiPalette.Disabled,
            "<sprite=0> +" + ShopScreen.PublisherRewardCoins, PublisherCoinsAt + offset, new Vector2(300f, 100f), 40f);
        rvUnavailable.onClick.AddListener(shop, nameof(ShopScreen.NotAbaliableRVBtnClick));
        shop.NotAvaliableShopRVButton = rvUnavailable.Owner;
        shop.NotAvaliableShopRVText = PopupParts.LabelOf(rvUnavailable);
    }

    private static UIText PriceLabel(UIButton button, ButtonStyle style)
    {
        // The box is 420 wide, 20 short of the pill at each end. The outline takes the rim colour
        // of the style passed in, which has to be the one the pill was built with to match it.
        var label = PopupParts.Text("Price", PopupParts.ElementOf(button), "<sprite=0> 500", UiPalette.ButtonLabel, new Vector2(0f, -38f),
            new Vector2(BigPill.X - 40f, 60f), 44f);
        label.OutlineColor = style.Rim;
        return label;
    }

    // The title moves up to leave the lower half of the pill to the price.
    private static void RaiseLabel(UIButton button) => PopupParts.LabelOf(button).Element.AnchoredPosition = new Vector2(0f, 30f);
}
