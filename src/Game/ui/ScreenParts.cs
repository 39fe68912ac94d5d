using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;
using Marblefall.Game.Lang;
using Marblefall.Game.Look;

namespace Marblefall.Game.UI;

/// <summary>
/// The pieces the screen builders lay out with: elements anchored to a side or corner of their parent, sprites,
/// outlined labels in the look's text styles, and round and pill buttons. Positions are canvas units, y up.
/// </summary>
public static class ScreenParts
{
    public const float RoundButtonSize = 150f;
    public static readonly Vector2 PillSize = new(420f, 150f);

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>An element that covers its parent whole; a screen's root.</summary>
    public static UIElement Stretch(string name, UIElement parent, bool active = true)
    {
        var element = UIElement.Create(name, parent, Vector2.Zero, active: false);
        element.SetLayout(Vector2.Zero, Vector2.One, Centre, Vector2.Zero);
        element.AnchoredPosition = Vector2.Zero;
        if (active) element.Owner.SetActive(true);
        return element;
    }

    /// <summary>
    /// How far a backdrop reaches past the canvas on each side, in canvas units. The canvas is fitted whole into the
    /// window, so a window of another shape (a tall phone) has strips above and below it, or beside it, which the
    /// dim must cover too, or the level shows there undimmed and takes taps meant for nothing.
    /// </summary>
    public static readonly Vector2 BackdropBeyondCanvas = new(1080f, 1920f);

    /// <summary>The dimmed backdrop of a dialog: it darkens the level behind and keeps taps off the maze.</summary>
    public static UIImage Backdrop(UIElement screen)
    {
        var element = Stretch("Backdrop", screen, active: false);
        element.SizeDelta = BackdropBeyondCanvas * 2f;
        var image = element.Owner.AddComponent<UIImage>();
        image.Color = UiPalette.ScreenDim;
        element.Owner.SetActive(true);
        return image;
    }

    /// <summary>An element of a fixed size whose pivot sits <paramref name="offset"/> away from the parent's anchor point.</summary>
    public static UIElement Box(string name, UIElement parent, Vector2 anchor, Vector2 offset, Vector2 size, bool active = true)
    {
        var element = UIElement.Create(name, parent, size, active: false);
        element.SetLayout(anchor, anchor, Centre, size);
        element.AnchoredPosition = offset;
        if (active) element.Owner.SetActive(true);
        return element;
    }

    public static UIImage Image(string name, UIElement parent, string? sprite, Vector2 anchor, Vector2 offset, Vector2 size, bool active = true)
    {
        var element = Box(name, parent, anchor, offset, size, active: false);
        var image = element.Owner.AddComponent<UIImage>();
        image.Sprite = sprite;
        SpriteSlices.Apply(image);
        if (active) element.Owner.SetActive(true);
        return image;
    }

    /// <summary>
    /// The dark rounded counter plate, stretched to <paramref name="size"/> from its body and two caps; it takes no
    /// taps. The returned image is the body, which carries the caps.
    /// </summary>
    public static UIImage CounterPill(string name, UIElement parent, Vector2 anchor, Vector2 offset, Vector2 size, bool active = true)
    {
        var cap = SpriteMetrics.CounterCapWidth * size.Y / SpriteMetrics.CounterHeight;
        var body = Image(name, parent, SpriteNames.CounterBody, anchor, offset, size - new Vector2(2f * cap, 0f), active: false);
        body.RaycastTarget = false;
        var capSize = new Vector2(cap, size.Y);
        Image("Left", body.Element, SpriteNames.CounterLeft, Left, new Vector2(-cap / 2f, 0f), capSize).RaycastTarget = false;
        Image("Right", body.Element, SpriteNames.CounterRight, Right, new Vector2(cap / 2f, 0f), capSize).RaycastTarget = false;
        if (active) body.Owner.SetActive(true);
        return body;
    }

    /// <summary>
    /// A bold outlined label in one of the look's text styles. <paramref name="text"/> is a key of the text tables
    /// (the label follows the player's language) or a text shown as it stands (a number, a name).
    /// </summary>
    public static UIText Label(string name, UIElement parent, string text, TextStyle style, Vector2 anchor, Vector2 offset, Vector2 size, bool active = true)
    {
        var element = Box(name, parent, anchor, offset, size, active: false);
        var label = element.Owner.AddComponent<UIText>();
        Style(label, style);
        LocalText.ShowTextOrKey(label, text);
        // Labels never take the pointer from the button or the play field beneath them.
        label.RaycastTarget = false;
        if (active) element.Owner.SetActive(true);
        return label;
    }

    public static void Style(UIText label, TextStyle style)
    {
        label.FontSize = style.Size;
        label.Color = style.Fill;
        label.OutlineColor = style.Outline;
        label.OutlineWidth = style.OutlineWidth;
    }

    /// <summary>A round icon button drawn by its sprite.</summary>
    public static UIButton RoundButton(string name, UIElement parent, string sprite, Vector2 anchor, Vector2 offset, float size = RoundButtonSize, bool active = true)
    {
        var image = Image(name, parent, sprite, anchor, offset, new Vector2(size), active: false);
        var button = image.Owner.AddComponent<UIButton>();
        if (active) image.Owner.SetActive(true);
        return button;
    }

    /// <summary>A wide pill button with its label drawn over it, outlined in the button's rim colour.</summary>
    public static UIButton PillButton(string name, UIElement parent, string sprite, ButtonStyle style, string text, Vector2 anchor, Vector2 offset, bool active = true, Vector2? size = null)
    {
        var box = size ?? PillSize;
        var image = Image(name, parent, sprite, anchor, offset, box, active: false);
        var button = image.Owner.AddComponent<UIButton>();
        var label = Label("Label", image.Element, text, UiPalette.ButtonLabel, Centre, new Vector2(0f, 6f), box);
        label.OutlineColor = style.Rim;
        if (active) image.Owner.SetActive(true);
        return button;
    }

    /// <summary>A pill that plays a video: the video icon on its left and the label moved over to make room.</summary>
    public static UIButton VideoPillButton(string name, UIElement parent, string sprite, ButtonStyle style, string text, Vector2 anchor, Vector2 offset, bool active = true)
    {
        var button = PillButton(name, parent, sprite, style, text, anchor, offset, active: false);
        var element = button.Owner.GetComponent<UIElement>()!;
        VideoIconOn(element);
        button.Owner.GetComponentInChildren<UIText>(includeInactive: true)!.Element.AnchoredPosition = new Vector2(35f, 6f);
        if (active) button.Owner.SetActive(true);
        return button;
    }

    /// <summary>
    /// The grey twin of a video pill, shown while no video is ready: its usual content (icon and label) and, hidden,
    /// the message a tap shows in its place for a second.
    /// </summary>
    public static (UIButton Button, SceneObject Content, UIText Message) NotAvailableTwin(string name, UIElement parent, string text, string message, Vector2 anchor, Vector2 offset)
    {
        var twin = Image(name, parent, SpriteNames.PillGrey, anchor, offset, PillSize, active: false);
        var button = twin.Owner.AddComponent<UIButton>();
        var content = Box("Content", twin.Element, Centre, Vector2.Zero, PillSize);
        VideoIconOn(content);
        Label("Label", content, text, UiPalette.ButtonLabel, Centre, new Vector2(35f, 6f), PillSize).OutlineColor = UiPalette.Disabled.Rim;
        var note = Label("Message", twin.Element, message, UiPalette.ButtonLabel, Centre, new Vector2(0f, 6f), PillSize, active: false);
        note.OutlineColor = UiPalette.Disabled.Rim;
        return (button, content.Owner, note);
    }

    private static void VideoIconOn(UIElement pill) =>
        Image("Video", pill, SpriteNames.VideoIcon, Left, new Vector2(70f, 4f), new Vector2(80f)).RaycastTarget = false;
}
