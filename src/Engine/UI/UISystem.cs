using System.Numerics;
using System.Runtime.CompilerServices;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.UI;

/// <summary>
/// The interface of one world: its canvases, the window size they fit, hit testing, the pointer and the
/// immediate-mode labels. Reach it with <see cref="Of"/>; the host feeds it the window size and the pointer.
/// </summary>
public sealed class UISystem
{
    private static readonly ConditionalWeakTable<GameWorld, UISystem> systems = new();

    private readonly GameWorld world;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new();
    private readonly List<Component> immediateScratch = new();
    private UIButton? pressedButton;
    private UIPagingView? pressedView;
    private Vector2 pressPixels;
    private bool sortDirty;

    private UISystem(GameWorld world) => this.world = world;

    public static UISystem Of(GameWorld world) => systems.GetValue(world, static w => new UISystem(w));

    /// <summary>The window size in pixels; every canvas fits it.</summary>
    public Vector2 ScreenSize { get; private set; } = Canvas.ReferenceSize;

    /// <summary>True from a pointer press that landed on the interface until its release: the maze ignores that finger.</summary>
    public bool PointerTaken { get; private set; }

    public ImmediateGui Immediate { get; } = new();

    /// <summary>Live canvases from the bottom of the drawing order to the top.</summary>
    public IReadOnlyList<Canvas> CanvasesInDrawOrder
    {
        get
        {
            RefreshOrder();
            return sorted;
        }
    }

    public void SetScreenSize(Vector2 pixels)
    {
        ScreenSize = pixels;
        foreach (var c in canvases)
            if (!c.IsDestroyed) c.Fit(pixels);
    }

    /// <summary>
    /// The topmost element under a screen pixel that takes the pointer, or null. A pixel in the strips beside a
    /// fitted canvas hits what reaches out there (a dialog's dim covers the whole window), else what lies at the
    /// canvas's nearest edge: on a tall phone the strips then act as the canvas's rim does, so a drag there starts
    /// play or turns the maze exactly as it would just inside.
    /// </summary>
    public UIElement? HitTest(Vector2 pixels)
    {
        RefreshOrder();
        for (var i = sorted.Count - 1; i >= 0; i--)
        {
            var canvas = sorted[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var hit = HitTestNode(canvas.Node, pixels);
            if (hit == null && !canvas.ContainsScreenPoint(pixels)) hit = HitTestNode(canvas.Node, canvas.NearestScreenPoint(pixels));
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>A press at a screen pixel; true when the interface took it.</summary>
    public bool PointerDown(Vector2 pixels)
    {
        ReleasePress();
        var hit = HitTest(pixels);
        PointerTaken = hit != null;
        if (hit == null) return false;
        pressPixels = pixels;
        pressedView = hit.Owner.GetComponentInParent<UIPagingView>();
        var button = hit.Owner.GetComponentInParent<UIButton>();
        if (button != null && button.Interactable && button.IsActiveAndEnabled && Interactable(button.Owner))
        {
            pressedButton = button;
            button.IsPressed = true;
        }
        return true;
    }

    /// <summary>The release of the press; clicks the pressed button if released over it. True when the press was the interface's.</summary>
    public bool PointerUp(Vector2 pixels)
    {
        var taken = PointerTaken;
        PointerTaken = false;
        var button = pressedButton;
        var view = pressedView;
        ReleasePress();
        if (!taken) return false;

        if (view != null && view.IsActiveAndEnabled)
        {
            var canvas = view.Owner.GetComponent<UIElement>()?.Canvas;
            var scale = canvas?.ScaleFactor ?? 1f;
            if (view.Swipe((pixels.X - pressPixels.X) / scale)) return true;
        }
        if (button != null && button.IsActiveAndEnabled && HitTest(pixels)?.Owner.GetComponentInParent<UIButton>() == button)
            button.Click();
        return true;
    }

    public bool PointerDownCanvas(Canvas canvas, Vector2 canvasUnits) => PointerDown(canvas.CanvasToScreen(canvasUnits));

    public bool PointerUpCanvas(Canvas canvas, Vector2 canvasUnits) => PointerUp(canvas.CanvasToScreen(canvasUnits));

    /// <summary>A tap: press and release at one canvas point.</summary>
    public bool Tap(Canvas canvas, Vector2 canvasUnits)
    {
        var taken = PointerDownCanvas(canvas, canvasUnits);
        PointerUpCanvas(canvas, canvasUnits);
        return taken;
    }

    /// <summary>Rebuilds the immediate-mode labels from every active <see cref="IImmediateGui"/> component.</summary>
    public IReadOnlyList<ImmediateLabel> RunImmediatePass()
    {
        Immediate.Begin();
        immediateScratch.Clear();
        // A plain interface test here, not a generic lookup: see ComponentMatch.
        world.FindActiveComponents(immediateScratch);
        foreach (var c in immediateScratch)
            if (c is IImmediateGui drawer) drawer.OnImmediateGui(Immediate);
        immediateScratch.Clear();
        return Immediate.Labels;
    }

    /// <summary>Every graphic that would be drawn, bottom first: canvases by order, then parents before children, siblings in order.</summary>
    public void CollectDrawList(List<UIGraphic> results)
    {
        RefreshOrder();
        foreach (var canvas in sorted)
            if (canvas.IsActiveAndEnabled) CollectNode(canvas.Node, results);
    }

    internal void Register(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        sortDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        sortDirty = true;
    }

    private void RefreshOrder()
    {
        // A canvas destroyed before it was ever shown never runs its destroyed hook: drop it here.
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (canvases[i].IsDestroyed) { canvases.RemoveAt(i); sortDirty = true; }
        // Sort orders may change at any time; a stable insertion sort keeps creation order among equals.
        var stale = sortDirty || sorted.Count != canvases.Count;
        for (var i = 1; !stale && i < sorted.Count; i++)
            if (sorted[i - 1].SortOrder > sorted[i].SortOrder) stale = true;
        if (!stale) return;
        sortDirty = false;
        sorted.Clear();
        foreach (var c in canvases)
        {
            var at = sorted.Count;
            while (at > 0 && sorted[at - 1].SortOrder > c.SortOrder) at--;
            sorted.Insert(at, c);
        }
    }

    private void ReleasePress()
    {
        if (pressedButton != null) pressedButton.IsPressed = false;
        pressedButton = null;
        pressedView = null;
    }

    private static bool Interactable(SceneObject obj)
    {
        UIGroup.AllowsPointer(obj, out var interactable);
        return interactable;
    }

    private static UIElement? HitTestNode(Node node, Vector2 pixels)
    {
        var obj = node.Owner;
        if (!obj.ActiveInHierarchy) return null;
        var group = obj.GetComponent<UIGroup>();
        if (group != null && group.IsActiveAndEnabled && !group.BlocksPointer) return null;
        // Later siblings and children draw over earlier ones, so they are asked first.
        for (var i = node.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitTestNode(node.GetChild(i), pixels);
            if (hit != null) return hit;
        }
        var element = obj.GetComponent<UIElement>();
        if (element == null || !TakesPointer(obj)) return null;
        return element.ContainsWorldPoint(pixels) ? element : null;
    }

    private static bool TakesPointer(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UIGraphic g && g.RaycastTarget && g.IsActiveAndEnabled) return true;
        return false;
    }

    private static void CollectNode(Node node, List<UIGraphic> results)
    {
        var obj = node.Owner;
        if (!obj.ActiveInHierarchy) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is UIGraphic g && g.IsActiveAndEnabled) results.Add(g);
        for (var i = 0; i < node.ChildCount; i++) CollectNode(node.GetChild(i), results);
    }
}
