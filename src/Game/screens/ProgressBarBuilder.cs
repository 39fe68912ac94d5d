/*
 * Builds the level progress bar while it is inactive, then switches it on. The background is two
 * end caps with a stretched body between them; the fill is a body sized by the slider, with caps
 * attached to it so that they move with its ends. Every piece goes into the ProgressBar's fields,
 * and the colours set here are the ones its OnHide restores.
 */
using System.Numerics;
using Marblefall.Engine.UI;
using Marblefall.Game.Look;
using Marblefall.Game.UI;

namespace Marblefall.Game.Screens;

/// <summary>
/// Builds the three-piece progress bar: caps and body of the background over the whole width, and a fill whose
/// body stretches with the slider's value between the caps, with its own caps riding on its two ends.
/// </summary>
public static class ProgressBarBuilder
{
    public static ProgressBar Build(UIElement parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var bar = ScreenParts.Box("ProgressBar", parent, anchor, offset, size, active: false);
        // Scales the cap's width with the bar's height to keep the sprite's proportions: at half
        // the sprite's height the cap is half as wide.
        var cap = SpriteMetrics.ProgressCapWidth * size.Y / SpriteMetrics.ProgressHeight;
        var capSize = new Vector2(cap, size.Y);
        var progress = bar.Owner.AddComponent<ProgressBar>();
        progress.FillColor = UiPalette.ProgressFillColor;
        progress.BackgroundColor = UiPalette.ProgressBackgroundColor;

        progress.BackgroundLeft = ScreenParts.Image("BackgroundLeft", bar, SpriteNames.ProgressBackgroundLeft, ScreenParts.Left, new Vector2(cap / 2f, 0f), capSize);
        progress.Background = Between(bar, "Background", SpriteNames.ProgressBackgroundBody, cap);
        progress.BackgroundRight = ScreenParts.Image("BackgroundRight", bar, SpriteNames.ProgressBackgroundRight, ScreenParts.Right, new Vector2(-cap / 2f, 0f), capSize);

        var area = ScreenParts.Stretch("FillArea", bar);
        // A stretched element's SizeDelta is added to its parent's width: a bar 400 wide with caps
        // of 20 leaves 360 for the fill.
        area.SizeDelta = new Vector2(-2f * cap, 0f);
        var fillBody = ScreenParts.Stretch("Fill", area);
        progress.Fill = fillBody.Owner.AddComponent<UIImage>();
        progress.Fill.Sprite = SpriteNames.ProgressFillBody;
        // The signs are opposite to the background's: these caps lie just outside the fill body,
        // so they still meet when it has no width.
        progress.FillLeft = ScreenParts.Image("FillLeft", fillBody, SpriteNames.ProgressFillLeft, ScreenParts.Left, new Vector2(-cap / 2f, 0f), capSize);
        progress.FillRight = ScreenParts.Image("FillRight", fillBody, SpriteNames.ProgressFillRight, ScreenParts.Right, new Vector2(cap / 2f, 0f), capSize);

        progress.ProgressSlider = bar.Owner.AddComponent<UISlider>();
        progress.ProgressSlider.FillElement = fillBody;
        progress.ProgressSlider.SetValueWithoutNotify(0f);

        // The bar is still inactive, so the search has to include inactive objects. Colour goes by
        // sprite name: one containing lower-case "fill" gets the fill colour, any other, or none,
        // the background colour.
        foreach (var image in bar.Owner.GetComponentsInChildren<UIImage>(includeInactive: true))
        {
            image.RaycastTarget = false;
            image.Color = image.Sprite != null && image.Sprite.Contains("fill", StringComparison.Ordinal) ? progress.FillColor : progress.BackgroundColor;
        }
        bar.Owner.SetActive(true);
        return progress;
    }

    // The body between the two caps, stretched over the rest of the width.
    private static UIImage Between(UIElement bar, string name, string sprite, float cap)
    {
        var body = ScreenParts.Stretch(name, bar);
        body.SizeDelta = new Vector2(-2f * cap, 0f);
        var image = body.Owner.AddComponent<UIImage>();
        image.Sprite = sprite;
        return image;
    }
}
