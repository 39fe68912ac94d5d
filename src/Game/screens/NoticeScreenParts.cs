using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>The shared layout of the two notices: a dialog with an icon, a heading, the notice's text and one button.</summary>
internal static class NoticeScreenParts
{
    public static readonly Vector2 PanelSize = new(900f, 1240f);
    public static readonly Vector2 ButtonAt = new(0f, -470f);

    /// <summary>Builds the dialog under <paramref name="root"/> and returns its button.</summary>
    public static UIButton Build(UIElement root, string iconSprite, string heading, string body)
    {
        var panel = UiParts.Panel(root, PanelSize, Vector2.Zero, heading);
        UiParts.Image("Icon", panel, new Vector2(170f, 170f), new Vector2(0f, 360f), iconSprite);
        UiParts.Text("Body", panel, new Vector2(780f, 620f), new Vector2(0f, -20f), body, UiPalette.Body, fontSize: 44f);
        return UiParts.PillButton("OkBtn", panel, ButtonAt, SpriteNames.PillGreen, UiPalette.Primary, "我知道了");
    }
}
