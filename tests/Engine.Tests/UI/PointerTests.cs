/*
 * Exercises UISystem's pointer handling: which element a point hits, and what presses, releases,
 * taps and swipes do to buttons and paging views. A hit search considers sort order, sibling order
 * and nesting, and passes over inactive elements and images with RaycastTarget off. A press marks
 * the pointer as taken, and the release decides whether a button clicks. Tests give points in
 * canvas units, which are converted to pixels for the 540 by 960 window at scale 0.5. The
 * immediate label pass is checked here too, as it also runs through UISystem.
 */
using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Tests.UI;

public sealed class PointerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no elements or pointer state
    /// carry over between tests.
    /// </summary>
    private readonly GameWorld world = new();
    private readonly Canvas canvas;
    private readonly UISystem ui;

    public PointerTests()
    {
        ui = UISystem.Of(world);
        ui.SetScreenSize(new Vector2(540, 960));
        canvas = Canvas.Create(world, "canvas");
    }

    /// <summary>
    /// The UIImage is what makes the element hittable; a bare UIElement, like the parent in the
    /// first test, is not found by a hit test.
    /// </summary>
    private UIElement Box(string name, UIElement parent, Vector2 at, float size = 100)
    {
        var e = UIElement.Create(name, parent, new Vector2(size, size), at);
        e.Owner.AddComponent<UIImage>();
        return e;
    }

    private UIElement? HitCanvas(float x, float y) => ui.HitTest(canvas.CanvasToScreen(new Vector2(x, y)));

    /// <summary>
    /// The parent's scale of 2 doubles both the child's offset (50 to 100) and its size (40 to 80),
    /// so the child covers x from 360 to 440: 435 hits and 445 misses.
    /// </summary>
    [Fact]
    public void Hit_testing_follows_scale_rotation_and_nesting()
    {
        var parent = UIElement.Create("parent", canvas.Element, new Vector2(10, 10), new Vector2(-240, -660));  // canvas (300, 300)
        parent.Node.LocalScale = new Vector3(2, 2, 1);
        var child = Box("child", parent, new Vector2(50, 0), size: 40);  // canvas (400, 300), 80 wide on screen

        Assert.Same(child, HitCanvas(435, 300));
        Assert.Null(HitCanvas(445, 300));

        // A quarter turn of the parent swings the child above it.
        parent.Node.LocalEulerAngles = new Vector3(0, 0, 90);
        // After the turn the child is centred at (300, 400) and covers y from 360 to 440, so its
        // old centre is empty.
        Assert.Null(HitCanvas(400, 300));
        Assert.Same(child, HitCanvas(300, 435));
    }

    /// <summary>
    /// Front spans x 440 to 640 and back spans 340 to 740, so x = 690 reaches back alone. The child
    /// belongs to back and is therefore covered by front, the later sibling, until front is
    /// inactive.
    /// </summary>
    [Fact]
    public void Topmost_is_the_later_sibling_and_the_child_and_inactive_or_transparent_ones_are_skipped()
    {
        var back = Box("back", canvas.Element, Vector2.Zero, 400);
        var front = Box("front", canvas.Element, Vector2.Zero, 200);
        var child = Box("child", back, Vector2.Zero, 50);

        Assert.Same(front, HitCanvas(540, 960));
        Assert.Same(back, HitCanvas(540 + 150, 960));

        front.Owner.SetActive(false);
        Assert.Same(child, HitCanvas(540, 960));

        // A hit falls through the child to its own parent, since the child no longer takes the
        // pointer.
        child.Owner.GetComponent<UIImage>()!.RaycastTarget = false;
        Assert.Same(back, HitCanvas(540, 960));

        back.Owner.SetActive(false);
        Assert.Null(HitCanvas(540, 960));
    }

    [Fact]
    public void A_higher_canvas_takes_the_pointer_first()
    {
        var low = Box("low", canvas.Element, Vector2.Zero);
        var top = Canvas.Create(world, "popup", sortOrder: 5);
        var high = Box("high", top.Element, Vector2.Zero);

        // Both canvases are fitted to the same window, so a point converted through the first
        // canvas is the same place on the popup.
        Assert.Same(high, HitCanvas(540, 960));
        top.Owner.SetActive(false);
        Assert.Same(low, HitCanvas(540, 960));
    }

    [Fact]
    public void A_tap_clicks_the_topmost_button_through_its_label_and_reports_the_pointer_taken()
    {
        var button = Box("play", canvas.Element, Vector2.Zero, 200);
        var clicks = 0;
        button.Owner.AddComponent<UIButton>().onClick.AddListener(() => clicks++);
        // The label lies over the button's centre and is hit first, so the press has to travel up
        // to the ancestor that holds the UIButton.
        var label = UIElement.Create("label", button, new Vector2(150, 60));
        label.Owner.AddComponent<UIText>().Text = "play";

        var pixel = canvas.CanvasToScreen(new Vector2(540, 960));
        Assert.True(ui.PointerDown(pixel));
        Assert.True(ui.PointerTaken);
        Assert.True(button.Owner.GetComponent<UIButton>()!.IsPressed);
        Assert.True(ui.PointerUp(pixel));
        Assert.Equal(1, clicks);
        Assert.False(ui.PointerTaken);

        // The button covers 440 to 640 across, so this tap meets nothing and reports the pointer
        // as not taken.
        Assert.False(ui.Tap(canvas, new Vector2(100, 100)));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Releasing_off_the_button_or_on_a_disabled_one_does_not_click()
    {
        var e = Box("btn", canvas.Element, Vector2.Zero, 200);
        var button = e.Owner.AddComponent<UIButton>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        ui.PointerDownCanvas(canvas, new Vector2(540, 960));
        // The button reaches from y 860 to 1060, so the release at 1500 is outside it and cancels
        // the click.
        ui.PointerUpCanvas(canvas, new Vector2(540, 1500));
        Assert.Equal(0, clicks);

        button.Interactable = false;
        // A disabled button still takes the pointer, hence true, but does not run its listeners.
        Assert.True(ui.Tap(canvas, new Vector2(540, 960)));
        Assert.Equal(0, clicks);

        // Enabled again first, so that the UIGroup alone is what blocks the next click.
        button.Interactable = true;
        e.Owner.AddComponent<UIGroup>().Interactable = false;
        Assert.True(ui.Tap(canvas, new Vector2(540, 960)));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Listeners_bound_by_name_run_on_click()
    {
        var e = Box("next", canvas.Element, Vector2.Zero);
        var screen = e.Owner.AddComponent<Screen>();
        e.Owner.AddComponent<UIButton>().onClick.AddListener(screen, nameof(Screen.OnClickNext));

        ui.Tap(canvas, new Vector2(540, 960));

        Assert.Equal(1, screen.Clicks);
        // A wrong handler name fails when it is bound, not later at the click.
        Assert.Throws<ArgumentException>(() => new UIEvent().AddListener(screen, "NoSuchHandler"));
    }

    [Fact]
    public void A_swipe_across_the_paging_view_turns_the_page_instead_of_clicking()
    {
        var view = UIElement.Create("view", canvas.Element, new Vector2(1000, 1000));
        var paging = view.Owner.AddComponent<UIPagingView>();
        var content = UIElement.Create("content", view, new Vector2(1000, 1000));
        var page0 = Box("page0", content, Vector2.Zero, 1000);
        Box("page1", content, new Vector2(1000, 0), 1000);
        paging.Content = content;
        var clicks = 0;
        page0.Owner.AddComponent<UIButton>().onClick.AddListener(() => clicks++);
        var pages = new List<int>();
        paging.onPageChanged.AddListener(pages.Add);

        // Both points lie on page0, which covers x 40 to 1040, so without the paging view this
        // would count as a click. The 300 units moved left turn to page 1 instead, and the content
        // is read at -1000 without running a frame.
        ui.PointerDownCanvas(canvas, new Vector2(700, 960));
        ui.PointerUpCanvas(canvas, new Vector2(400, 960));

        Assert.Equal(0, clicks);
        Assert.Equal(1, paging.CurrentPage);
        Assert.Equal(-1000f, content.AnchoredPosition.X, 3);

        // Clamped to the last page, 1, which is already current, so listeners hear nothing; the
        // move to 0 is reported.
        paging.SetPage(5);
        paging.SetPage(0);
        Assert.Equal([1, 0], pages);
    }

    [Fact]
    public void Immediate_labels_stack_down_from_the_top_left()
    {
        world.CreateObject("a").AddComponent<Overlay>();
        // The inactive object's overlay must add no labels, which keeps the count at two.
        world.CreateObject("b", active: false).AddComponent<Overlay>();

        var labels = ui.RunImmediatePass();
        Assert.Equal(2, labels.Count);
        Assert.Equal(new Vector2(0, 0), labels[0].TopLeft);
        Assert.Equal(new Vector2(0, 48), labels[1].TopLeft);

        // A second pass starts afresh instead of adding to the labels of the first.
        Assert.Equal(2, ui.RunImmediatePass().Count);
    }

    private sealed class Screen : Component
    {
        public int Clicks;
        public void OnClickNext() => Clicks++;
    }

    private sealed class Overlay : Component, IImmediateGui
    {
        public void OnImmediateGui(ImmediateGui gui)
        {
            gui.Label("one", new LabelStyle(Color.Red, 40));
            gui.Label("two", new LabelStyle(Color.Red, 40));
        }
    }
}
