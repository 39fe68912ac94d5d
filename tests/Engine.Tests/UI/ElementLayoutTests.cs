/*
 * Checks where UI elements land when a canvas of 1080 by 1920 units is fitted into a window, and
 * how their layout reacts to resizing and reparenting. The tests build a fresh GameWorld, a canvas
 * and elements, then compare AnchoredPosition (offset from the anchors), CanvasPosition (canvas
 * units) and WorldPosition (window pixels). An element created without SetLayout hangs from its
 * parent's centre with y pointing up, so under the canvas its place is (540, 960) plus its offset.
 * The last test covers a slider, whose value drives the size of a fill element.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Tests.UI;

public sealed class ElementLayoutTests
{
    /// <summary>
    /// Compares by distance, since scaling and dividing floats leaves small rounding errors that
    /// exact equality would reject.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the space left over is
    /// halved. For 1080 by 1080 that is 0.5625, so the canvas is 607.5 pixels wide and starts at
    /// (1080 - 607.5) / 2 = 236.25.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 0f, 0f)]
    [InlineData(540, 960, 0.5f, 0f, 0f)]
    [InlineData(1080, 1080, 0.5625f, 236.25f, 0f)]   // wide window: strips left and right
    [InlineData(1080, 2400, 1f, 0f, 240f)]           // tall phone: strips above and below
    public void Canvas_fits_the_window_whole_and_centres_it(int width, int height, float scale, float offsetX, float offsetY)
    {
        var world = new GameWorld();
        UISystem.Of(world).SetScreenSize(new Vector2(width, height));
        var canvas = Canvas.Create(world, "canvas");

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Near(new Vector2(offsetX, offsetY), canvas.ScreenOffset);

        // An element's world position is its pivot in screen pixels.
        var e = UIElement.Create("e", canvas.Element, new Vector2(10, 10), new Vector2(100, -200));
        var expected = new Vector2(width, height) * 0.5f + new Vector2(100, -200) * scale;
        Near(expected, new Vector2(e.WorldPosition.X, e.WorldPosition.Y));
        // Canvas units ignore the window: (540 + 100, 960 - 200) in each row.
        Near(new Vector2(640, 760), e.CanvasPosition);
        Near(new Vector2(640, 760), canvas.ScreenToCanvas(canvas.CanvasToScreen(new Vector2(640, 760))));
    }

    [Fact]
    public void Resizing_the_window_refits_existing_canvases()
    {
        var world = new GameWorld();
        var canvas = Canvas.Create(world, "canvas");
        var e = UIElement.Create("e", canvas.Element, new Vector2(10, 10), new Vector2(540, 0));

        // The canvas and element already exist here, so the new size has to reach them. At scale
        // 0.5 the element's canvas point (1080, 960) becomes pixel (540, 480), while its anchored
        // offset stays as set.
        UISystem.Of(world).SetScreenSize(new Vector2(540, 960));

        Near(new Vector2(540, 480), new Vector2(e.WorldPosition.X, e.WorldPosition.Y));
        Near(new Vector2(540, 0), e.AnchoredPosition);
    }

    [Fact]
    public void Anchors_and_pivot_place_the_rectangle_inside_the_parent()
    {
        var world = new GameWorld();
        var canvas = Canvas.Create(world, "canvas");
        var corner = UIElement.Create("corner", canvas.Element, new Vector2(100, 50));
        // Arguments run minimum anchor, maximum anchor, pivot, size delta.
        corner.SetLayout(Vector2.One, Vector2.One, Vector2.One, new Vector2(100, 50));
        corner.AnchoredPosition = new Vector2(-10, -20);

        // Top-right anchored: its pivot (top-right corner) is 10 left of and 20 below the canvas corner.
        Near(new Vector2(1070, 1900), corner.CanvasPosition);

        var stretched = UIElement.Create("panel", canvas.Element, Vector2.Zero);
        // With the anchors spread over the whole parent, the size delta is added to the parent's
        // size: 1080 - 40 by 1920 - 40.
        stretched.SetLayout(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-40, -40));
        Near(new Vector2(1040, 1880), stretched.Size);
        Near(new Vector2(540, 960), stretched.CanvasPosition);
    }

    [Fact]
    public void Resizing_a_parent_keeps_the_childrens_anchored_offsets()
    {
        var world = new GameWorld();
        var canvas = Canvas.Create(world, "canvas");
        var panel = UIElement.Create("panel", canvas.Element, new Vector2(400, 400));
        var title = UIElement.Create("title", panel, new Vector2(100, 40));
        title.SetLayout(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(100, 40));
        title.AnchoredPosition = new Vector2(0, -10);

        // The panel grows about its centre, so its top edge rises from 960 + 200 to 960 + 400. The
        // title is anchored to that edge and must follow it, staying 10 below.
        panel.SizeDelta = new Vector2(400, 800);

        Near(new Vector2(0, -10), title.AnchoredPosition);
        Near(new Vector2(540, 960 + 400 - 10), title.CanvasPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_place_on_screen_or_the_anchored_position_as_asked()
    {
        var world = new GameWorld();
        var canvas = Canvas.Create(world, "canvas");
        var left = UIElement.Create("left", canvas.Element, new Vector2(200, 200), new Vector2(-300, 0));
        var right = UIElement.Create("right", canvas.Element, new Vector2(200, 200), new Vector2(300, 0));
        right.Node.LocalScale = new Vector3(2, 2, 1);
        var item = UIElement.Create("item", left, new Vector2(20, 20), new Vector2(10, 10));

        // The item stands at canvas (540 - 300 + 10, 960 + 10) = (250, 970). Under the right
        // element, centred at (840, 960) with scale 2, the same place is (250 - 840) / 2 = -295
        // across and (970 - 960) / 2 = 5 up.
        item.SetParent(right.Node, keepPlaceOnScreen: true);
        Near(new Vector2(250, 970), item.CanvasPosition);
        Near(new Vector2(-295, 5), item.AnchoredPosition);

        // Now the offset is kept and the place moves: the left element has scale 1, so the offset
        // counts in full from its centre (240, 960).
        item.SetParent(left.Node, keepPlaceOnScreen: false);
        Near(new Vector2(-295, 5), item.AnchoredPosition);
        Near(new Vector2(540 - 300 - 295, 965), item.CanvasPosition);
    }

    [Fact]
    public void Slider_keeps_its_value_in_range_and_reports_changes()
    {
        var world = new GameWorld();
        var canvas = Canvas.Create(world, "canvas");
        var bar = UIElement.Create("bar", canvas.Element, new Vector2(600, 40));
        var fill = UIElement.Create("fill", bar, Vector2.Zero);
        var slider = bar.Owner.AddComponent<UISlider>();
        slider.FillElement = fill;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        slider.Value = 0.25f;
        // Clamped to 1 and reported as 1, which makes the next assignment no change and therefore
        // silent.
        slider.Value = 3f;
        slider.Value = 1f;
        // Skips the listeners but still resizes the fill, to half of the bar's 600 units.
        slider.SetValueWithoutNotify(0.5f);

        Assert.Equal([0.25f, 1f], seen);
        Assert.Equal(0.5f, slider.Value);
        Assert.Equal(300f, fill.Size.X, 3);
    }
}
