using Marblefall.Engine.UI;

namespace Marblefall.Game.Screens;

/// <summary>The completed skin's offer: its icon, a video button to take it and a button to let it go.</summary>
public static class GetSkinScreenBuilder
{
    public static GetSkinScreen Build(UIElement canvas) =>
        OfferScreenParts.SkinOffer<GetSkinScreen>(canvas, "GetSkinScreen", "getskin.title", "getskin.ask", "getskin.accept", "getskin.decline");
}
