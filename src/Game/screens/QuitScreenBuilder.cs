/*
 * Assembles the quit question under the given canvas and hands its two pills to the QuitScreen
 * component. No click handler is attached here: QuitScreen.OnCreate does that through getBtn and
 * noBtn, so both must be set before it runs.
 */
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>The quit question: the close mark, a button to quit and one to play on.</summary>
public static class QuitScreenBuilder
{
    public static QuitScreen Build(UIElement canvas)
    {
        var root = PopupParts.Root("QuitScreen", canvas);
        var screen = root.Owner.AddComponent<QuitScreen>();
        var panel = OfferScreenParts.Panel(root, "quit.title", "quit.ask");
        OfferScreenParts.Icon(panel, SpriteNames.ButtonClose);
        screen.getBtn = PopupParts.Pill("getBtn", panel, SpriteNames.PillOrange, UiPalette.Secondary, "quit.quit", OfferScreenParts.AcceptAt,
            ScreenParts.PillSize, UiPalette.ButtonLabel.Size);
        // Staying gets the green primary look although it sits in the decline place.
        screen.noBtn = PopupParts.Pill("noBtn", panel, SpriteNames.PillGreen, UiPalette.Primary, "quit.stay", OfferScreenParts.DeclineAt,
            new(340f, 120f), 46f);
        return screen;
    }
}
