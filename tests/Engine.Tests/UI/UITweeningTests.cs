/*
 * Runs tweens on UI elements in a headless world and checks where they finish. A tween is started
 * by an extension call on a node or image and advances when HeadlessDriver steps the world, so the
 * results are read after driving it.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Tweening;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Tests.UI;

public sealed class UITweeningTests
{
    [Fact]
    public void A_coin_flown_to_an_elements_world_position_lands_on_it_across_differently_scaled_parents()
    {
        var world = new GameWorld();
        UISystem.Of(world).SetScreenSize(new Vector2(720, 1280));
        var canvas = Canvas.Create(world, "canvas");
        var screen = UIElement.Create("screen", canvas.Element, new Vector2(800, 800), new Vector2(0, -300));
        screen.Node.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        var counter = UIElement.Create("gems", canvas.Element, new Vector2(80, 80));
        counter.SetLayout(Vector2.One, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(80, 80));
        counter.AnchoredPosition = new Vector2(-120, -90);
        // The screen element is centred at canvas (540, 660) with scale 1.5, so the coin starts at
        // (765, 480).
        var coin = UIElement.Create("coin", screen, new Vector2(40, 40), new Vector2(150, -120));

        // The target is in window pixels, while the coin's own offset is in units scaled by its
        // parent. Landing on (1080 - 120, 1920 - 90) = (960, 1830) takes an offset of (420 / 1.5,
        // 1170 / 1.5) = (280, 780).
        coin.Node.MoveTo(counter.WorldPosition, 0.6f).SetEase(Ease.OutCubic);
        // Runs past the tween's 0.6 seconds, so the final position is read.
        new HeadlessDriver(world).Seconds(0.7);

        var landed = coin.CanvasPosition;
        Assert.True(Vector2.Distance(new Vector2(960, 1830), landed) < 0.01f, $"landed at {landed}");
    }

    [Fact]
    public void Fill_and_alpha_tweens_move_only_their_own_value()
    {
        var world = new GameWorld();
        var canvas = Canvas.Create(world, "canvas");
        var image = UIElement.Create("star", canvas.Element, new Vector2(50, 50)).Owner.AddComponent<UIImage>();
        image.Color = new Color(0.3f, 0.6f, 0.9f, 1f);
        image.FillAmount = 0.2f;

        // OutBack overshoots its end value before settling, so the raw fill would pass 1; the
        // check after each frame shows that it stays within range.
        image.FillAmountTo(1f, 0.3f).SetEase(Ease.OutBack);
        image.FadeTo(0f, 0.3f);
        var driver = new HeadlessDriver(world);
        for (var i = 0; i < 24; i++)
        {
            driver.Frames(1);
            Assert.InRange(image.FillAmount, 0f, 1f);
        }

        Assert.Equal(1f, image.FillAmount);
        // The fade changes alpha alone: red, green and blue must come through untouched while the
        // fill tween runs on the same image.
        Assert.Equal(new Color(0.3f, 0.6f, 0.9f, 0f), image.Color);
    }
}
