/*
 * Builds tweens for fading, zooming, sliding and rotating interface elements. The public slide
 * methods only choose an axis and a sign, then hand over to four private helpers; the image and
 * text fades share two more. Fading a whole element gathers its graphics into per-thread scratch
 * lists and joins one fade per graphic into a sequence. In-operations change the element during
 * the call itself, before their tween runs, so the moment of calling matters as well as the moment
 * of playing.
 */
using System.Numerics;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Engine.UI;

namespace Marblefall.Game.UI;

/// <summary>
/// The standard show and hide animations of screen elements. An In-operation remembers the resting value, jumps
/// to its start value at once and tweens back; an Out-operation tweens from wherever the element is. Each returns
/// its handle, so a screen can put many into one sequence, wait for them or kill them.
/// </summary>
public static class UIEffector
{
    /// <summary>
    /// One pair of lists per thread, reused by each whole-element fade to spare allocations. They
    /// are created on first use in CollectActive, because an initializer on a ThreadStatic field
    /// runs for one thread only.
    /// </summary>
    [ThreadStatic] private static List<UIImage>? imageScratch;
    [ThreadStatic] private static List<UIText>? textScratch;

    public static Sequence FadeInElement(SceneObject element, float duration, Ease ease)
    {
        var sequence = element.World.Tweens.Sequence();
        CollectActive(element, out var images, out var texts);
        // Each fade goes in at time 0, so they run side by side and the sequence lasts one
        // duration, not one per graphic.
        foreach (var image in images) sequence.Insert(0f, FadeInImage(image, duration, ease));
        foreach (var text in texts) sequence.Insert(0f, FadeInText(text, duration, ease));
        // The lists are static: left filled, they would keep these graphics referenced until the
        // next fade on this thread.
        images.Clear();
        texts.Clear();
        return sequence;
    }

    public static Tween FadeInImage(UIImage image, float duration, Ease ease) => FadeIn(image, duration, ease);

    public static Tween FadeInText(UIText text, float duration, Ease ease) => FadeIn(text, duration, ease);

    public static Sequence FadeOutElement(SceneObject element, float duration, Ease ease)
    {
        var sequence = element.World.Tweens.Sequence();
        CollectActive(element, out var images, out var texts);
        // Only the tweens are made here; unlike the fade-in, no colour is changed by the call
        // itself.
        foreach (var image in images) sequence.Insert(0f, FadeOutImage(image, duration, ease));
        foreach (var text in texts) sequence.Insert(0f, FadeOutText(text, duration, ease));
        images.Clear();
        texts.Clear();
        // Its own graphics fade even while the element itself is hidden.
        var ownImage = element.GetComponent<UIImage>();
        if (ownImage != null) sequence.Insert(0f, FadeOutImage(ownImage, duration, ease));
        var ownText = element.GetComponent<UIText>();
        if (ownText != null) sequence.Insert(0f, FadeOutText(ownText, duration, ease));
        return sequence;
    }

    public static Tween FadeOutImage(UIImage image, float duration, Ease ease) => FadeOut(image, duration, ease);

    public static Tween FadeOutText(UIText text, float duration, Ease ease) => FadeOut(text, duration, ease);

    public static Tween ZoomInElement(SceneObject element, float duration, Ease ease)
    {
        // The end scale is fixed at one, so an element that rested at another scale does not
        // return to it.
        element.Node.LocalScale = Vector3.Zero;
        return element.Node.ScaleTo(Vector3.One, duration).SetEase(ease);
    }

    public static Tween ZoomOutElement(SceneObject element, float duration, Ease ease)
    {
        // Zooming out first snaps to full scale, whereas the single-axis versions below shrink
        // from the current scale.
        element.Node.LocalScale = Vector3.One;
        return element.Node.ScaleTo(Vector3.Zero, duration).SetEase(ease);
    }

    public static Tween ZoomInYElement(SceneObject element, float duration, Ease ease)
    {
        // Only Y is flattened; X and Z keep their values, so an element left at zero in X stays
        // invisible.
        element.Node.LocalScale = SetUtils.Vector3SetY(element.Node.LocalScale, 0f);
        return element.Node.ScaleYTo(1f, duration).SetEase(ease);
    }

    public static Tween ZoomOutYElement(SceneObject element, float duration, Ease ease) =>
        element.Node.ScaleYTo(0f, duration).SetEase(ease);

    public static Tween ZoomInXElement(SceneObject element, float duration, Ease ease)
    {
        element.Node.LocalScale = SetUtils.Vector3SetX(element.Node.LocalScale, 0f);
        return element.Node.ScaleXTo(1f, duration).SetEase(ease);
    }

    public static Tween ZoomOutXElement(SceneObject element, float duration, Ease ease) =>
        element.Node.ScaleXTo(0f, duration).SetEase(ease);

    /// <summary>
    /// The name gives the direction of travel, so the start lies on the opposite side. With y up,
    /// resting Y 50 and offset 200, it starts at -150 and rises to 50.
    /// </summary>
    public static Tween SlideInUpElement(SceneObject element, float offset, float duration, Ease ease) => SlideInY(element, -offset, duration, ease);
    public static Tween SlideInDownElement(SceneObject element, float offset, float duration, Ease ease) => SlideInY(element, offset, duration, ease);
    public static Tween SlideInRightElement(SceneObject element, float offset, float duration, Ease ease) => SlideInX(element, -offset, duration, ease);
    public static Tween SlideInLeftElement(SceneObject element, float offset, float duration, Ease ease) => SlideInX(element, offset, duration, ease);

    /// <summary>
    /// Leaving reverses the signs: the shift now points along the travel. From Y 50 with offset
    /// 200, sliding up ends at 250 and down at -150.
    /// </summary>
    public static Tween SlideOutUpElement(SceneObject element, float offset, float duration, Ease ease) => SlideOutY(element, offset, duration, ease);
    public static Tween SlideOutDownElement(SceneObject element, float offset, float duration, Ease ease) => SlideOutY(element, -offset, duration, ease);
    public static Tween SlideOutRightElement(SceneObject element, float offset, float duration, Ease ease) => SlideOutX(element, offset, duration, ease);
    public static Tween SlideOutLeftElement(SceneObject element, float offset, float duration, Ease ease) => SlideOutX(element, -offset, duration, ease);

    public static Tween RotateInRightElement(SceneObject element, float duration, Ease ease)
    {
        var node = element.Node;
        node.EulerAngles = SetUtils.Vector3SetZ(node.EulerAngles, 180f);
        // The target is zero on all three axes, so any earlier X or Y tilt is turned away too.
        return node.RotateTo(Vector3.Zero, duration, RotateMode.Shortest).SetEase(ease);
    }

    public static Tween RotateInLeftElement(SceneObject element, float duration, Ease ease)
    {
        var node = element.Node;
        node.EulerAngles = SetUtils.Vector3SetZ(node.EulerAngles, 180f);
        // 360 is the same orientation as 0, but as a full angle it makes Z climb from 180 to 360
        // instead of falling back to 0.
        return node.RotateTo(new Vector3(0f, 0f, 360f), duration, RotateMode.FullAngle).SetEase(ease);
    }

    public static Tween RotateOutRightElement(SceneObject element, float duration, Ease ease)
    {
        var angles = element.Node.EulerAngles;
        // The target is half a turn from the angle read at the call: Z 30 gives -150 here and 210
        // in the left version, with X and Y kept.
        return element.Node.RotateTo(SetUtils.Vector3SetZ(angles, angles.Z - 180f), duration, RotateMode.Shortest).SetEase(ease);
    }

    public static Tween RotateOutLeftElement(SceneObject element, float duration, Ease ease)
    {
        var angles = element.Node.EulerAngles;
        return element.Node.RotateTo(SetUtils.Vector3SetZ(angles, angles.Z + 180f), duration, RotateMode.Shortest).SetEase(ease);
    }

    private static Tween FadeIn(UIGraphic graphic, float duration, Ease ease)
    {
        // The alpha must be read before it is zeroed, as it is the fade's target: 0.8 drops to 0
        // and returns to 0.8. After a fade-out the alpha is 0, so restore it before fading in
        // again, or the target is 0 as well.
        var resting = graphic.Color;
        graphic.Color = SetUtils.ColorSetA(resting, 0f);
        return graphic.FadeTo(resting.A, duration).SetEase(ease);
    }

    private static Tween FadeOut(UIGraphic graphic, float duration, Ease ease) => graphic.FadeTo(0f, duration).SetEase(ease);

    private static Tween SlideInX(SceneObject element, float startShift, float duration, Ease ease)
    {
        var rect = Rect(element);
        // The present position is taken as the resting one, so call this with the element in
        // place, not midway through another slide.
        var resting = rect.AnchoredPosition;
        rect.AnchoredPosition = SetUtils.Vector2SetX(resting, resting.X + startShift);
        return rect.AnchorPosXTo(resting.X, duration).SetEase(ease);
    }

    private static Tween SlideInY(SceneObject element, float startShift, float duration, Ease ease)
    {
        var rect = Rect(element);
        var resting = rect.AnchoredPosition;
        rect.AnchoredPosition = SetUtils.Vector2SetY(resting, resting.Y + startShift);
        return rect.AnchorPosYTo(resting.Y, duration).SetEase(ease);
    }

    private static Tween SlideOutX(SceneObject element, float shift, float duration, Ease ease)
    {
        var rect = Rect(element);
        // The target is computed now, not when the tween starts: in a sequence, moves made in
        // between do not shift it.
        return rect.AnchorPosXTo(rect.AnchoredPosition.X + shift, duration).SetEase(ease);
    }

    private static Tween SlideOutY(SceneObject element, float shift, float duration, Ease ease)
    {
        var rect = Rect(element);
        return rect.AnchorPosYTo(rect.AnchoredPosition.Y + shift, duration).SetEase(ease);
    }

    /// <summary>
    /// An object without a UIElement is given one, so the slides can rely on an anchored position.
    /// </summary>
    private static UIElement Rect(SceneObject element) => element.GetComponent<UIElement>() ?? element.AddComponent<UIElement>();

    private static void CollectActive(SceneObject element, out List<UIImage> images, out List<UIText> texts)
    {
        // Both out lists are the shared scratch ones: use them up before the next call on this
        // thread, which empties and refills them.
        images = imageScratch ??= new List<UIImage>();
        texts = textScratch ??= new List<UIText>();
        images.Clear();
        texts.Clear();
        element.GetComponentsInChildren(images);
        element.GetComponentsInChildren(texts);
    }
}
