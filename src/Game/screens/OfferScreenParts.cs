using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>The shared layout of the offer pop-ups: a dialog with a heading, a picture, a line of text and two buttons.</summary>
internal static class OfferScreenParts
{
    public static readonly Vector2 PanelSize = new(880f, 1000f);
    public static readonly Vector2 IconAt = new(0f, 150f);
    public static readonly Vector2 AcceptAt = new(0f, -250f);
    public static readonly Vector2 DeclineAt = new(0f, -400f);

    public static UIElement Panel(UIElement root, string heading, string body)
    {
        var panel = UiParts.Panel(root, PanelSize, Vector2.Zero, heading);
        UiParts.Text("Body", panel, new Vector2(780f, 110f), new Vector2(0f, -70f), body, UiPalette.Body, fontSize: 46f);
        return panel;
    }

    public static UIImage Icon(UIElement panel, string sprite) =>
        UiParts.Image("icon", panel, new Vector2(300f, 300f), IconAt, sprite);

    /// <summary>A purple pill with the video mark: accepting plays a video.</summary>
    public static UIButton VideoButton(UIElement panel, string name, Vector2 at, string label)
    {
        var button = UiParts.PillButton(name, panel, at, SpriteNames.PillPurple, UiPalette.Video, label, new Vector2(460f, 150f));
        UiParts.Image("VideoIcon", button.Owner.GetComponent<UIElement>()!, new Vector2(80f, 80f), new Vector2(-160f, 4f), SpriteNames.VideoIcon);
        UiParts.LabelOf(button).Element.AnchoredPosition = new Vector2(40f, 6f);
        return button;
    }

    public static UIButton DeclineButton(UIElement panel, string label) =>
        UiParts.PillButton("noBtn", panel, DeclineAt, SpriteNames.PillGrey, UiPalette.Disabled, label, new Vector2(340f, 120f), 46f);
}
