using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Tests.UI;

/// <summary>
/// Presses in the strips a fitted canvas leaves on a window of another shape: what reaches out there takes them,
/// else they act as the canvas's nearest edge would.
/// </summary>
public sealed class StripPointerTests
{
    // A dim twice the canvas's size, an area along the canvas's bottom edge (as a start-play area is), and a button
    // 30 units in from the top-left corner.
    private static (UISystem Ui, Canvas Canvas) Screen(int width, int height, bool dim)
    {
        var world = new GameWorld();
        var ui = UISystem.Of(world);
        ui.SetScreenSize(new Vector2(width, height));
        var canvas = Canvas.Create(world, "canvas");
        Image("area", canvas.Element, new Vector2(1080, 400), new Vector2(0, -760));
        Image("corner", canvas.Element, new Vector2(150, 150), new Vector2(-435, 855)).Owner.AddComponent<UIButton>();
        if (dim) Image("dim", canvas.Element, Canvas.ReferenceSize * 2f, Vector2.Zero);
        return (ui, canvas);
    }

    private static UIElement Image(string name, UIElement parent, Vector2 size, Vector2 at)
    {
        var e = UIElement.Create(name, parent, size, at);
        e.Owner.AddComponent<UIImage>();
        return e;
    }

    [Theory]
    // Tall phone (strips above and below), then a wide window (strips beside).
    [InlineData(540, 1170, 270, 5, false, "area")]       // below the area: it reaches on into the strip
    [InlineData(540, 1170, 10, 100, false, "area")]
    [InlineData(540, 1170, 270, 1165, false, null)]      // above the canvas, where its top edge holds nothing
    [InlineData(540, 1170, 40, 1160, false, null)]       // above the corner button, which stands in from the edge
    [InlineData(720, 960, 5, 100, false, "area")]
    [InlineData(720, 960, 5, 900, false, null)]
    [InlineData(540, 1170, 270, 1165, true, "dim")]      // a dim over the whole window takes every strip
    [InlineData(540, 1170, 270, 5, true, "dim")]
    [InlineData(720, 960, 715, 500, true, "dim")]
    public void A_press_in_the_strips_hits_what_reaches_there_else_the_canvas_edge(int width, int height, float x, float y, bool dim, string? expected)
    {
        var (ui, canvas) = Screen(width, height, dim);
        Assert.False(canvas.ContainsScreenPoint(new Vector2(x, y)));
        Assert.Equal(expected, ui.HitTest(new Vector2(x, y))?.Owner.Name);
        Assert.Equal(expected != null, ui.PointerDown(new Vector2(x, y)));
        Assert.Equal(expected != null, ui.PointerTaken);
        ui.PointerUp(new Vector2(x, y));
    }

    [Fact]
    public void A_tap_in_the_strip_beside_a_button_on_the_edge_clicks_it()
    {
        var (ui, canvas) = Screen(540, 1170, dim: false);
        var clicks = 0;
        canvas.Node.Find("area")!.Owner.AddComponent<UIButton>().onClick.AddListener(() => clicks++);
        ui.PointerDown(new Vector2(200, 3));
        ui.PointerUp(new Vector2(210, 8));
        Assert.Equal(1, clicks);
    }
}
