using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>
/// The pieces of the pop-up screens beyond <see cref="ScreenParts"/>: the dimmed root, the dialog panel, pills of
/// any size and the label of a pill. Positions are offsets from the parent's centre, in canvas units.
/// </summary>
public static class PopupParts
{
    /// <summary>
    /// The root of a pop-up screen: it covers the whole window with the dim colour, which also keeps taps from
    /// reaching the screens and the maze beneath. Created hidden; showing it is activating it.
    /// </summary>
    public static UIElement Root(string name, UIElement canvas)
    {
        var root = ScreenParts.Stretch(name, canvas, active: false);
        ScreenParts.Backdrop(root);
        return root;
    }

    /// <summary>
    /// Where the panel sprite's white face lies, as fractions of the panel's height from its top: above it is clear
    /// space, below it the pale rim and the shadow. A dialog's contents belong on the face; a button on the rim
    /// looks as if it slipped off the dialog.
    /// </summary>
    public const float PanelFaceTop = 0.05f;
    public const float PanelFaceBottom = 0.88f;

    /// <summary>From the face's top edge down to the heading's centre: the outlined heading needs air above it.</summary>
    public const float HeadingBelowFaceTop = 80f;

    /// <summary>The top of the face of a panel of <paramref name="size"/>, from the panel's centre.</summary>
    public static float FaceTop(Vector2 size) => size.Y * (0.5f - PanelFaceTop);

    /// <summary>The white dialog panel, with its heading near the top of its face.</summary>
    public static UIElement Panel(UIElement root, Vector2 size, Vector2 at, string heading)
    {
        var panel = Image("Panel", root, SpriteNames.Panel, at, size).Element;
        Text("Heading", panel, heading, UiPalette.Heading, new Vector2(0f, FaceTop(size) - HeadingBelowFaceTop), new Vector2(size.X - 80f, 120f));
        return panel;
    }

    public static UIImage Image(string name, UIElement parent, string? sprite, Vector2 at, Vector2 size) =>
        ScreenParts.Image(name, parent, sprite, ScreenParts.Centre, at, size);

    public static UIText Text(string name, UIElement parent, string text, TextStyle style, Vector2 at, Vector2 size, float? fontSize = null)
    {
        var label = ScreenParts.Label(name, parent, text, style, ScreenParts.Centre, at, size);
        if (fontSize is float value) label.FontSize = value;
        return label;
    }

    public static UIButton Round(string name, UIElement parent, string sprite, Vector2 at, float size = ScreenParts.RoundButtonSize) =>
        ScreenParts.RoundButton(name, parent, sprite, ScreenParts.Centre, at, size);

    /// <summary>A pill button of the given size with its label over it, outlined in the button's rim colour.</summary>
    public static UIButton Pill(string name, UIElement parent, string sprite, ButtonStyle style, string text, Vector2 at, Vector2 size, float fontSize)
    {
        var image = Image(name, parent, sprite, at, size);
        var button = image.Owner.AddComponent<UIButton>();
        var label = Text("Label", image.Element, text, UiPalette.ButtonLabel, new Vector2(0f, 6f), size - new Vector2(40f, 30f), fontSize);
        label.OutlineColor = style.Rim;
        return button;
    }

    /// <summary>A purple pill with the video mark before its label: tapping it plays a video.</summary>
    public static UIButton VideoPill(string name, UIElement parent, string text, Vector2 at, Vector2 size, float fontSize)
    {
        var button = Pill(name, parent, SpriteNames.PillPurple, UiPalette.Video, text, at, size, fontSize);
        var iconSize = size.Y * 0.55f;
        Image("VideoIcon", ElementOf(button), SpriteNames.VideoIcon, new Vector2(-size.X * 0.5f + iconSize * 0.85f, 4f), new Vector2(iconSize));
        LabelOf(button).Element.AnchoredPosition = new Vector2(iconSize * 0.5f, 6f);
        return button;
    }

    /// <summary>The label a pill was made with (its first text).</summary>
    public static UIText LabelOf(UIButton button) => button.Owner.GetComponentInChildren<UIText>(includeInactive: true)!;

    public static UIElement ElementOf(Component component) => component.Owner.GetComponent<UIElement>()!;
}
