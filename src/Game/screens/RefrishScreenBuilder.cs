/*
 * Assembles the restart question under the given canvas and fills the icon and button fields of
 * the RefrishScreen component. No click handler is attached here; what the two answers do is in
 * GetBtnClick and NoBtnClick.
 */
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>The restart confirmation: the restart icon, a button to restart and one to play on.</summary>
public static class RefrishScreenBuilder
{
    public static RefrishScreen Build(UIElement canvas)
    {
        var root = PopupParts.Root("RefrishScreen", canvas);
        var screen = root.Owner.AddComponent<RefrishScreen>();
        var panel = OfferScreenParts.Panel(root, "restart.title", "restart.ask");
        screen.icon = OfferScreenParts.Icon(panel, SpriteNames.ButtonRestart);
        // Unlike in the quit question, the accepting answer is the green primary pill.
        screen.getBtn = PopupParts.Pill("getBtn", panel, SpriteNames.PillGreen, UiPalette.Primary, "common.restart", OfferScreenParts.AcceptAt,
            ScreenParts.PillSize, UiPalette.ButtonLabel.Size);
        screen.noBtn = OfferScreenParts.DeclineButton(panel, "restart.continue");
        return screen;
    }
}
