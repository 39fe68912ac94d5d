using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>The shared layout of the offer pop-ups: a dialog with a heading, a picture, a line of text and two buttons.</summary>
internal static class OfferScreenParts
{
    public static readonly Vector2 PanelSize = new(880f, 1060f);
    public static readonly Vector2 IconAt = new(0f, 180f);
    public static readonly Vector2 BodyAt = new(0f, -40f);
    public static readonly Vector2 AcceptAt = new(0f, -185f);
    public static readonly Vector2 DeclineAt = new(0f, -330f);

    public static UIElement Panel(UIElement root, string heading, string body)
    {
        var panel = PopupParts.Panel(root, PanelSize, Vector2.Zero, heading);
        PopupParts.Text("Body", panel, body, UiPalette.Body, BodyAt, new Vector2(780f, 110f), 46f);
        return panel;
    }

    public static UIImage Icon(UIElement panel, string sprite) =>
        PopupParts.Image("icon", panel, sprite, IconAt, new Vector2(300f, 300f));

    public static UIButton VideoButton(UIElement panel, string name, Vector2 at, string label) =>
        PopupParts.VideoPill(name, panel, label, at, new Vector2(460f, 150f), UiPalette.ButtonLabel.Size);

    public static UIButton DeclineButton(UIElement panel, string label) =>
        PopupParts.Pill("noBtn", panel, SpriteNames.PillGrey, UiPalette.Disabled, label, DeclineAt, new Vector2(340f, 120f), 46f);

    /// <summary>An offer of the skin collecting progress: its icon (set when shown), a video button and a decline button.</summary>
    public static T SkinOffer<T>(UIElement canvas, string name, string heading, string body, string accept, string decline) where T : OfferScreen, new()
    {
        var root = PopupParts.Root(name, canvas);
        var screen = root.Owner.AddComponent<T>();
        var panel = Panel(root, heading, body);
        screen.icon = Icon(panel, SpriteNames.SkinIcon(SkinCatalog.Page1[1].Name));
        screen.getBtn = VideoButton(panel, "getBtn", AcceptAt, accept);
        screen.noBtn = DeclineButton(panel, decline);
        return screen;
    }
}
