/*
 * Builds a hidden dialog whose text pages lie side by side in a strip that a paging view moves.
 * Build creates the view, its content and the pages, then PageButtons adds arrows and dots tied to
 * the same view. The PageScreen gets the view and the close button before it is first shown, as
 * its OnCreate and OnShow use them.
 */
using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>
/// A text page of the game's own: a tall dialog with the page's heading, its text in pages that the arrows, a
/// drag or the mouse wheel turn, the page dots and a button that closes it. Heading and pages are text keys.
/// </summary>
public static class PageScreenBuilder
{
    public const string PrivacyName = "PrivacyPageScreen";
    public const string AgreementName = "AgreementPageScreen";

    public static readonly Vector2 PanelSize = new(940f, 1400f);
    public static readonly Vector2 ViewSize = new(860f, 760f);
    public static readonly Vector2 ViewAt = new(0f, 110f);
    /// <summary>
    /// Only y matters here: the arrows and dots add their own x offsets to it.
    /// </summary>
    public static readonly Vector2 PageButtonsY = new(0f, -330f);
    public static readonly Vector2 OkAt = new(0f, -455f);
    public const float BodyFontSize = 44f;
    private static readonly Vector2 PageButtonSize = new(180f, 100f);

    public static PageScreen Build(UIElement canvas, string name, string heading, string[] texts)
    {
        var root = PopupParts.Root(name, canvas);
        var screen = root.Owner.AddComponent<PageScreen>();
        var panel = PopupParts.Panel(root, PanelSize, Vector2.Zero, heading);

        // A clear image without a sprite: it draws nothing and marks out the area that carries the
        // paging view.
        var view = PopupParts.Image("Pages", panel, null, ViewAt, ViewSize);
        view.Color = Color.Clear;
        var content = UIElement.Create("Content", view.Element, ViewSize);
        var paging = view.Owner.AddComponent<UIPagingView>();
        paging.Content = content;
        screen.pages = paging;
        for (var i = 0; i < texts.Length; i++)
        {
            // Pages are one view width apart: with a width of 860 they lie at x 0, 860 and 1720.
            // Names count from 1, the index from 0.
            var page = PopupParts.Image("Page" + (i + 1), content, null, new Vector2(i * ViewSize.X, 0f), ViewSize);
            page.Color = Color.Clear;
            PopupParts.Text("Text", page.Element, texts[i], UiPalette.Body, Vector2.Zero, ViewSize - new Vector2(40f, 40f), BodyFontSize);
        }
        PageButtons(panel, paging, texts.Length);
        screen.OkBtn = PopupParts.Pill("OkBtn", panel, SpriteNames.PillGreen, UiPalette.Primary, "notice.ok", OkAt, ScreenParts.PillSize, UiPalette.ButtonLabel.Size);
        return screen;
    }

    private static void PageButtons(UIElement panel, UIPagingView view, int count)
    {
        var previous = PopupParts.Pill("PreviousPageBtn", panel, SpriteNames.PillOrange, UiPalette.Secondary, "←", PageButtonsY + new Vector2(-320f, 0f), PageButtonSize, 56f);
        var next = PopupParts.Pill("NextPageBtn", panel, SpriteNames.PillOrange, UiPalette.Secondary, "→", PageButtonsY + new Vector2(320f, 0f), PageButtonSize, 56f);
        var dots = new UIImage[count];
        // Centres the dots at 60 units apart: three pages give x -60, 0 and 60, two give -30 and
        // 30. There is one dot for each page, in page order.
        for (var i = 0; i < count; i++)
            dots[i] = PopupParts.Image("PageDot" + (i + 1), panel, SpriteNames.ParticleDot, PageButtonsY + new Vector2((i - (count - 1) / 2f) * 60f, 0f), new Vector2(36f, 36f));
        var indicator = panel.Owner.AddComponent<ShopPageButtons>();
        indicator.View = view;
        indicator.Previous = previous;
        indicator.Next = next;
        indicator.Dots = dots;
    }
}
