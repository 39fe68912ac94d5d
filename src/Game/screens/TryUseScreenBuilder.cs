using Marblefall.Engine.UI;

namespace Marblefall.Game.Screens;

/// <summary>The try-use offer: the skin collecting progress, a video button to try it and a button to decline.</summary>
public static class TryUseScreenBuilder
{
    public static TryUseScreen Build(UIElement canvas) =>
        OfferScreenParts.SkinOffer<TryUseScreen>(canvas, "TryUseScreen", "试用皮肤", "下一关就用这个皮肤吧！", "免费试用", "不用了");
}
