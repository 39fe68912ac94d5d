using Marblefall.Engine.UI;

namespace Marblefall.Game.Screens;

/// <summary>The try-use offer: the skin collecting progress, a video button to try it and a button to decline.</summary>
public static class TryUseScreenBuilder
{
    public static TryUseScreen Build(UIElement canvas) =>
        OfferScreenParts.SkinOffer<TryUseScreen>(canvas, "TryUseScreen", "tryuse.title", "tryuse.ask", "tryuse.accept", "common.no_thanks");
}
