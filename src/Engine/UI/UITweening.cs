using System.Numerics;
using Marblefall.Engine.Tweening;

namespace Marblefall.Engine.UI;

/// <summary>Blends colours channel by channel; an overshooting ease may leave [0, 1] on the way.</summary>
public readonly struct ColorLerp : ITweenLerp<Color>
{
    public Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);
    public Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
}

/// <summary>
/// Tweens of interface elements: anchored position, colour and alpha, fill amount, group alpha. Scale and
/// rotation are the node's own (<see cref="NodeTweening"/>). Each targets the element's object, so destroying it
/// stops the tween silently.
/// </summary>
public static class UITweening
{
    // Static accessors given the element: starting an interface animation allocates nothing once the pools are warm.
    public static Tween AnchorPosTo(this UIElement element, Vector2 position, float duration) =>
        element.World.Tweens.To<UIElement, Vector2, Vector2Lerp>(element, static e => e.AnchoredPosition, static (e, v) => e.AnchoredPosition = v, position, duration)
            .SetTarget(element.Owner);

    /// <summary>Only x moves; y is read fresh every frame, so a tween of y may run beside it.</summary>
    public static Tween AnchorPosXTo(this UIElement element, float x, float duration) =>
        element.World.Tweens.To<UIElement, float, FloatLerp>(element, static e => e.AnchoredPosition.X, static (e, v) => e.AnchoredPosition = new Vector2(v, e.AnchoredPosition.Y), x, duration)
            .SetTarget(element.Owner);

    public static Tween AnchorPosYTo(this UIElement element, float y, float duration) =>
        element.World.Tweens.To<UIElement, float, FloatLerp>(element, static e => e.AnchoredPosition.Y, static (e, v) => e.AnchoredPosition = new Vector2(e.AnchoredPosition.X, v), y, duration)
            .SetTarget(element.Owner);

    public static Tween ColorTo(this UIGraphic graphic, Color color, float duration) =>
        graphic.World.Tweens.To<UIGraphic, Color, ColorLerp>(graphic, static g => g.Color, static (g, v) => g.Color = v, color, duration).SetTarget(graphic);

    /// <summary>Only the alpha channel moves; red, green and blue stay whatever they are meanwhile.</summary>
    public static Tween FadeTo(this UIGraphic graphic, float alpha, float duration) =>
        graphic.World.Tweens.To<UIGraphic, float, FloatLerp>(graphic, static g => g.Color.A, static (g, v) => g.Color = g.Color with { A = v }, alpha, duration).SetTarget(graphic);

    public static Tween FillAmountTo(this UIImage image, float amount, float duration) =>
        image.World.Tweens.To<UIImage, float, FloatLerp>(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, amount, duration).SetTarget(image);

    public static Tween FadeTo(this UIGroup group, float alpha, float duration) =>
        group.World.Tweens.To<UIGroup, float, FloatLerp>(group, static g => g.Alpha, static (g, v) => g.Alpha = v, alpha, duration).SetTarget(group);

    public static Tween ValueTo(this UISlider slider, float value, float duration) =>
        slider.World.Tweens.To<UISlider, float, FloatLerp>(slider, static s => s.Value, static (s, v) => s.Value = v, value, duration).SetTarget(slider);
}
