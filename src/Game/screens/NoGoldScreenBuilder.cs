/*
 * Builds the hidden no-coins pop-up from the offer layout and fills the two buttons of its
 * NoGoldScreen. Both must be set before the root is activated, because the screen's OnCreate adds
 * listeners to them.
 */
using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>The no-coins offer: a coin picture, the offer and a video button, closed by its corner button.</summary>
public static class NoGoldScreenBuilder
{
    public static NoGoldScreen Build(UIElement canvas)
    {
        var root = PopupParts.Root("NoGoldScreen", canvas);
        var screen = root.Owner.AddComponent<NoGoldScreen>();
        var panel = OfferScreenParts.Panel(root, "nogold.title", "nogold.ask");
        OfferScreenParts.Icon(panel, SpriteNames.Coin);
        screen.adGetBtn = OfferScreenParts.VideoButton(panel, "adGetBtn", OfferScreenParts.AcceptAt, "nogold.get");
        // Sits 70 units in from the panel's right and top edges: 880 / 2 - 70 = 370 and 1060 / 2 -
        // 70 = 460.
        screen.adCloseBtn = PopupParts.Round("adCloseBtn", panel, SpriteNames.ButtonClose,
            new Vector2(OfferScreenParts.PanelSize.X * 0.5f - 70f, OfferScreenParts.PanelSize.Y * 0.5f - 70f));
        return screen;
    }
}
