using System.Numerics;

namespace Marblefall.Engine;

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
    public static Tween AnchorPosTo(this UIElement element, Vector2 position, float duration) =>
        element.World.Tweens.To(() => element.AnchoredPosition, v => element.AnchoredPosition = v, position, duration).SetTarget(element.Owner);

    /// <summary>Only x moves; y is read fresh every frame, so a tween of y may run beside it.</summary>
    public static Tween AnchorPosXTo(this UIElement element, float x, float duration) =>
        element.World.Tweens.To(() => element.AnchoredPosition.X, v => element.AnchoredPosition = new Vector2(v, element.AnchoredPosition.Y), x, duration)
            .SetTarget(element.Owner);

    public static Tween AnchorPosYTo(this UIElement element, float y, float duration) =>
        element.World.Tweens.To(() => element.AnchoredPosition.Y, v => element.AnchoredPosition = new Vector2(element.AnchoredPosition.X, v), y, duration)
            .SetTarget(element.Owner);

    public static Tween ColorTo(this UIGraphic graphic, Color color, float duration) =>
        graphic.World.Tweens.To<Color, ColorLerp>(() => graphic.Color, v => graphic.Color = v, color, duration).SetTarget(graphic);

    /// <summary>Only the alpha channel moves; red, green and blue stay whatever they are meanwhile.</summary>
    public static Tween FadeTo(this UIGraphic graphic, float alpha, float duration) =>
        graphic.World.Tweens.To(() => graphic.Color.A, v => graphic.Color = graphic.Color with { A = v }, alpha, duration).SetTarget(graphic);

    public static Tween FillAmountTo(this UIImage image, float amount, float duration) =>
        image.World.Tweens.To(() => image.FillAmount, v => image.FillAmount = v, amount, duration).SetTarget(image);

    public static Tween FadeTo(this UIGroup group, float alpha, float duration) =>
        group.World.Tweens.To(() => group.Alpha, v => group.Alpha = v, alpha, duration).SetTarget(group);

    public static Tween ValueTo(this UISlider slider, float value, float duration) =>
        slider.World.Tweens.To(() => slider.Value, v => slider.Value = v, value, duration).SetTarget(slider);
}
