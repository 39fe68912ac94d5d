/*
 * Checks the tweened entrances and exits of UI elements in a headless world. A typical test builds
 * an element under the canvas, starts an effect and asserts the state it sets at once, before a
 * frame has run. It then drives the world past the effect's duration and asserts where the element
 * came to rest. xUnit makes a new instance for each test, so the world, the canvas and the running
 * tweens are not shared between tests.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;
using Marblefall.Engine.UI;
using Marblefall.Game.UI;

namespace Marblefall.Game.Tests.UI;

public sealed class UIEffectorTests
{
    private readonly GameWorld world = new();
    private readonly HeadlessDriver driver;
    private readonly Canvas canvas;

    public UIEffectorTests()
    {
        driver = new HeadlessDriver(world);
        canvas = Canvas.Create(world, "canvas");
    }

    /// <summary>
    /// Without a parent the element hangs directly under the canvas; its position defaults to zero,
    /// so slides that care about position pass their own.
    /// </summary>
    private UIElement Element(string name, Vector2 at = default, UIElement? parent = null) =>
        UIElement.Create(name, parent ?? canvas.Element, new Vector2(100, 100), at);

    [Fact]
    public void ZoomIn_starts_from_nothing_and_grows_to_full_size_whatever_the_scale_was()
    {
        var e = Element("panel");
        // A scale other than 1 shows that the zoom ends at full size and not at the scale it
        // found.
        e.Node.LocalScale = new Vector3(0.5f);

        UIEffector.ZoomInElement(e.Owner, 0.3f, Ease.OutBack);
        Assert.Equal(Vector3.Zero, e.Node.LocalScale);

        driver.Seconds(0.4);
        Assert.Equal(Vector3.One, e.Node.LocalScale);
    }

    [Fact]
    public void SlideInRight_jumps_back_by_the_offset_and_overshoots_its_resting_place_on_the_way_back()
    {
        var e = Element("button", new Vector2(100, 40));

        // The jump happens inside the call: 100 - 250 = -150, with y untouched.
        UIEffector.SlideInRightElement(e.Owner, 250, 0.5f, Ease.OutBack);
        Assert.Equal(new Vector2(-150, 40), e.AnchoredPosition);

        var furthest = float.MinValue;
        // The 36 frames outlast the half second of the slide, so the loop sees both the overshoot
        // and the settling. OutBack passes its target by about a tenth of the way, here some 25 of
        // 250, which puts the peak near 125.
        for (var i = 0; i < 36; i++)
        {
            driver.Frames(1);
            furthest = Math.Max(furthest, e.AnchoredPosition.X);
            Assert.Equal(40f, e.AnchoredPosition.Y, 3);
        }
        Assert.InRange(furthest, 101f, 130f);
        Assert.Equal(100f, e.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Two_slide_outs_in_a_row_travel_twice_the_offset()
    {
        var e = Element("title", new Vector2(0, 500));

        UIEffector.SlideOutLeftElement(e.Owner, 300, 0.2f, Ease.Linear);
        // Waiting longer than the 0.2 s lets the first slide finish, so the second starts from
        // -300 and ends at -600.
        driver.Seconds(0.25);
        UIEffector.SlideOutLeftElement(e.Owner, 300, 0.2f, Ease.Linear);
        driver.Seconds(0.25);

        Assert.Equal(new Vector2(-600, 500), e.AnchoredPosition);
    }

    /// <summary>
    /// The offsets tell where the element is away from (10, 20): at the start for a slide in, at
    /// the end for a slide out. SlideInUp runs from (10, -180) to (10, 20), SlideOutUp from (10,
    /// 20) to (10, 220).
    /// </summary>
    [Theory]
    [InlineData(nameof(UIEffector.SlideInUpElement), 0f, -200f)]
    [InlineData(nameof(UIEffector.SlideInDownElement), 0f, 200f)]
    [InlineData(nameof(UIEffector.SlideInLeftElement), 200f, 0f)]
    [InlineData(nameof(UIEffector.SlideOutUpElement), 0f, 200f)]
    [InlineData(nameof(UIEffector.SlideOutDownElement), 0f, -200f)]
    [InlineData(nameof(UIEffector.SlideOutRightElement), 200f, 0f)]
    public void Each_slide_goes_its_own_way(string operation, float dx, float dy)
    {
        var e = Element("e", new Vector2(10, 20));
        // Looked up by name, so the listed methods must stay public, static and without overloads,
        // and must take the same four arguments; GetMethod throws on an ambiguous name.
        var slide = typeof(UIEffector).GetMethod(operation)!;
        // The match is case-sensitive, and no slide-out name in the list contains a capital "In".
        var isIn = operation.Contains("In", StringComparison.Ordinal);

        slide.Invoke(null, [e.Owner, 200f, 0.2f, Ease.Linear]);
        var start = isIn ? new Vector2(10 + dx, 20 + dy) : new Vector2(10, 20);
        Assert.Equal(start, e.AnchoredPosition);

        driver.Seconds(0.25);
        Assert.Equal(isIn ? new Vector2(10, 20) : new Vector2(10 + dx, 20 + dy), e.AnchoredPosition);
    }

    [Fact]
    public void FadeInText_fades_from_zero_to_the_alpha_it_had_and_keeps_its_hue()
    {
        var label = Element("label").Owner.AddComponent<UIText>();
        label.Color = new Color(0.2f, 0.4f, 0.6f, 0.5f);

        // The alpha to return to, 0.5, is read from the label before the call sets it to zero.
        UIEffector.FadeInText(label, 0.5f, Ease.OutQuad);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), label.Color);

        driver.Seconds(0.6);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), label.Color);
    }

    [Fact]
    public void FadeInElement_brings_each_active_graphic_back_to_its_own_alpha()
    {
        var panel = Element("panel");
        var back = panel.Owner.AddComponent<UIImage>();
        back.Color = Color.White.WithAlpha(0.8f);
        var title = Element("title", parent: panel).Owner.AddComponent<UIText>();
        var hiddenElement = Element("hidden", parent: panel);
        var hidden = hiddenElement.Owner.AddComponent<UIImage>();
        hiddenElement.Owner.SetActive(false);

        var sequence = UIEffector.FadeInElement(panel.Owner, 0.5f, Ease.Linear);
        Assert.Equal(0f, back.Color.A);
        Assert.Equal(0f, title.Color.A);
        // The inactive child is skipped: its alpha is not zeroed with the others.
        Assert.Equal(1f, hidden.Color.A);

        driver.Seconds(0.25);
        // Halfway through a linear fade each graphic has half of its own alpha: 0.8 gives 0.4 and
        // 1 gives 0.5.
        Assert.Equal(0.4f, back.Color.A, 2);
        Assert.Equal(0.5f, title.Color.A, 2);
        driver.Seconds(0.3);
        Assert.Equal(0.8f, back.Color.A, 3);
        Assert.Equal(1f, title.Color.A, 3);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void FadeOutElement_without_graphics_of_its_own_fades_only_its_active_descendants()
    {
        var group = Element("group");
        var icon = Element("icon", parent: group).Owner.AddComponent<UIImage>();
        icon.Color = new Color(1f, 0.5f, 0f, 1f);
        var text = Element("text", parent: group).Owner.AddComponent<UIText>();
        var asleep = Element("asleep", parent: group);
        var asleepImage = asleep.Owner.AddComponent<UIImage>();
        asleep.Owner.SetActive(false);

        var sequence = UIEffector.FadeOutElement(group.Owner, 0.3f, Ease.OutQuad);
        driver.Seconds(0.15);
        // OutQuad is three quarters done at half time, so the alpha is near 0.25; the wide range
        // leaves room for frame steps.
        Assert.InRange(icon.Color.A, 0.1f, 0.9f);
        driver.Seconds(0.35);

        Assert.Equal(new Color(1f, 0.5f, 0f, 0f), icon.Color);
        Assert.Equal(0f, text.Color.A);
        Assert.Equal(1f, asleepImage.Color.A);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void FadeOutElement_fades_a_hidden_elements_own_graphics()
    {
        var e = Element("badge");
        var image = e.Owner.AddComponent<UIImage>();
        var child = Element("child", parent: e).Owner.AddComponent<UIImage>();
        // Only the parent is switched off. The child stays active in itself but is hidden through
        // its parent, and that is enough for the fade to pass it by.
        e.Owner.SetActive(false);

        UIEffector.FadeOutElement(e.Owner, 0.2f, Ease.Linear);
        driver.Seconds(0.25);

        Assert.Equal(0f, image.Color.A);
        Assert.Equal(1f, child.Color.A);
    }

    [Fact]
    public void A_killed_handle_leaves_the_element_where_it_was_and_keeps_the_start_state()
    {
        var e = Element("e", new Vector2(0, 100));
        var slide = UIEffector.SlideInUpElement(e.Owner, 400, 1f, Ease.Linear);
        var zoom = UIEffector.ZoomInElement(e.Owner, 1f, Ease.Linear);
        // Killed before a frame has run, the zoom neither restores the old scale nor jumps to its
        // end.
        zoom.Kill();
        Assert.Equal(Vector3.Zero, e.Node.LocalScale);

        driver.Seconds(0.5);
        slide.Kill();
        var stopped = e.AnchoredPosition.Y;
        driver.Seconds(1);

        // The slide starts at 100 - 400 = -300 and covers half of its 400 in 0.5 s, which puts it
        // at about -100.
        Assert.InRange(stopped, -100f, 0f);
        Assert.Equal(stopped, e.AnchoredPosition.Y);
        Assert.Equal(Vector3.Zero, e.Node.LocalScale);
    }

    [Fact]
    public void Zooms_on_one_axis_keep_the_others()
    {
        var e = Element("bar");
        e.Node.LocalScale = new Vector3(0.5f, 0.7f, 1f);

        UIEffector.ZoomInYElement(e.Owner, 0.2f, Ease.Linear);
        // Only y drops to zero; it then grows to 1, not back to 0.7. The later zoom out takes x
        // from 0.5 to 0.
        Assert.Equal(new Vector3(0.5f, 0f, 1f), e.Node.LocalScale);
        driver.Seconds(0.25);
        UIEffector.ZoomOutXElement(e.Owner, 0.2f, Ease.Linear);
        driver.Seconds(0.25);

        Assert.Equal(new Vector3(0f, 1f, 1f), e.Node.LocalScale);
    }

    [Fact]
    public void RotateInLeft_turns_the_long_way_from_half_a_turn_to_a_full_one()
    {
        var e = Element("wheel");

        UIEffector.RotateInLeftElement(e.Owner, 1f, Ease.Linear);
        Assert.Equal(180f, e.Node.EulerAngles.Z, 2);
        driver.Seconds(0.5);
        // The halfway angle proves the direction: turning from 180 to 0 the other way would pass
        // 90.
        Assert.Equal(270f, e.Node.EulerAngles.Z, 1);
        driver.Seconds(0.6);
        // A full turn may read as 0 or as just under 360, so the difference between angles is
        // compared, not the angle.
        Assert.Equal(0f, EulerMath.DeltaAngle(0f, e.Node.EulerAngles.Z), 1);
    }

    [Fact]
    public void RotateOut_turns_half_a_turn_from_where_it_is()
    {
        var e = Element("wheel");
        e.Node.EulerAngles = new Vector3(0, 0, 30);

        UIEffector.RotateOutLeftElement(e.Owner, 0.2f, Ease.Linear);
        driver.Seconds(0.25);

        // The turn is added to the angle at the call: 30 + 180 = 210.
        Assert.Equal(210f, e.Node.EulerAngles.Z, 1);
    }

    [Fact]
    public void BtnScale_pulses_from_full_size_after_a_short_delay_and_every_showing_adds_a_pulse()
    {
        var e = Element("play");
        e.Node.LocalScale = new Vector3(0.3f);
        e.Owner.AddComponent<BtnScale>();
        Assert.Equal(Vector3.One, e.Node.LocalScale);

        // The checks fall at 0.3, 1.1 and 1.9 s: still at full size, at the low point of 0.9, and
        // back at full size.
        driver.Seconds(0.3);
        Assert.Equal(1f, e.Node.LocalScale.X, 2);
        driver.Seconds(0.8);
        Assert.Equal(0.9f, e.Node.LocalScale.X, 2);
        driver.Seconds(0.8);
        Assert.Equal(1f, e.Node.LocalScale.X, 2);

        var before = world.Tweens.ActiveCount;
        e.Owner.SetActive(false);
        e.Owner.SetActive(true);
        // Hiding does not end the pulse already running, and showing starts another, so the count
        // grows by one.
        Assert.Equal(before + 1, world.Tweens.ActiveCount);
    }
}
