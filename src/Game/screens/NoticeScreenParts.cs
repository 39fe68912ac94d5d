using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>The shared layout of the two notices: a dialog with an icon, a heading, the notice's text and one button.</summary>
internal static class NoticeScreenParts
{
    public static readonly Vector2 PanelSize = new(900f, 1240f);
    public static readonly Vector2 IconAt = new(0f, 345f);
    public static readonly Vector2 ButtonAt = new(0f, -390f);

    /// <summary>Builds the dialog under <paramref name="root"/> and returns its button; heading and body are text keys.</summary>
    public static UIButton Build(UIElement root, string iconSprite, string heading, string body)
    {
        var panel = PopupParts.Panel(root, PanelSize, Vector2.Zero, heading);
        PopupParts.Image("Icon", panel, iconSprite, IconAt, new Vector2(170f, 170f));
        PopupParts.Text("Body", panel, body, UiPalette.Body, new Vector2(0f, -20f), new Vector2(780f, 620f), 44f);
        return PopupParts.Pill("OkBtn", panel, SpriteNames.PillGreen, UiPalette.Primary, "notice.ok", ButtonAt, ScreenParts.PillSize, UiPalette.ButtonLabel.Size);
    }
}
