using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>
/// Small builders for interface built in code: images, styled texts, icon and pill buttons, and the dimmed
/// full-screen root of a pop-up. Positions are anchored positions from the parent's centre, in canvas units.
/// </summary>
public static class UiParts
{
    public static readonly Vector2 PillSize = new(420f, 150f);
    public static readonly Vector2 RoundButtonSize = new(SpriteMetrics.RoundButtonSize, SpriteMetrics.RoundButtonSize);

    public static UIImage Image(string name, UIElement parent, Vector2 size, Vector2 at, string? sprite, Color? color = null, bool takesPointer = false)
    {
        var image = UIElement.Create(name, parent, size, at).Owner.AddComponent<UIImage>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        image.RaycastTarget = takesPointer;
        return image;
    }

    /// <summary>A text in one of the look's styles; texts never take the pointer, so a label does not block its button.</summary>
    public static UIText Text(string name, UIElement parent, Vector2 size, Vector2 at, string text, TextStyle style,
        TextAlignment alignment = TextAlignment.Center, float? fontSize = null)
    {
        var label = UIElement.Create(name, parent, size, at).Owner.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize ?? style.Size;
        label.Color = style.Fill;
        label.OutlineColor = style.Outline;
        label.OutlineWidth = style.OutlineWidth;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A button drawn by one sprite (round icon buttons carry their symbol in the art).</summary>
    public static UIButton IconButton(string name, UIElement parent, Vector2 at, string sprite, Vector2? size = null)
    {
        var image = Image(name, parent, size ?? RoundButtonSize, at, sprite, takesPointer: true);
        return image.Owner.AddComponent<UIButton>();
    }

    /// <summary>A pill button with its label drawn over it, outlined in the button's rim colour.</summary>
    public static UIButton PillButton(string name, UIElement parent, Vector2 at, string sprite, ButtonStyle style, string label,
        Vector2? size = null, float? fontSize = null)
    {
        var pillSize = size ?? PillSize;
        var button = IconButton(name, parent, at, sprite, pillSize);
        var text = Text("Label", button.Owner.GetComponent<UIElement>()!, pillSize - new Vector2(40f, 30f), new Vector2(0f, 6f), label,
            UiPalette.ButtonLabel, fontSize: fontSize);
        text.OutlineColor = style.Rim;
        return button;
    }

    /// <summary>The label of a pill button made by <see cref="PillButton"/>.</summary>
    public static UIText LabelOf(UIButton button) => button.Owner.GetComponentInChildren<UIText>(includeInactive: true)!;

    /// <summary>
    /// The root of a pop-up screen: it covers the whole canvas with the dim colour, which also keeps taps from
    /// reaching the screens and the maze beneath. Created hidden; showing it is activating it.
    /// </summary>
    public static UIElement PopupRoot(string name, UIElement canvas)
    {
        var root = UIElement.Create(name, canvas, Vector2.Zero, active: false);
        root.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var dim = root.Owner.AddComponent<UIImage>();
        dim.Color = UiPalette.ScreenDim;
        return root;
    }

    /// <summary>The white dialog panel of a pop-up, with its heading near the top.</summary>
    public static UIElement Panel(UIElement root, Vector2 size, Vector2 at, string heading)
    {
        var panel = Image("Panel", root, size, at, SpriteNames.Panel, takesPointer: true).Element;
        Text("Heading", panel, new Vector2(size.X - 80f, 120f), new Vector2(0f, size.Y * 0.5f - 110f), heading, UiPalette.Heading);
        return panel;
    }
}
