using System.Numerics;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.UI;

/// <summary>
/// A rectangle of the interface, laid out inside its parent element's rectangle. The anchors mark a point (or,
/// when min and max differ, a stretch) of the parent rectangle as fractions of its size; the anchored position is
/// the offset of this element's pivot from that anchor point; the size is the stretch plus <see cref="SizeDelta"/>.
/// The node is the single source of truth for placement: the anchored position is read from and written to the
/// node's local position, so moving the node (a world-position tween, re-parenting) and setting the anchored
/// position stay consistent. Local scale and rotation are the node's own and scale and turn about the pivot.
/// </summary>
public sealed class UIElement : Component
{
    [ThreadStatic] private static List<Vector2>? relayoutScratch;

    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 sizeDelta = new(100f, 100f);

    /// <summary>The element of the parent node, or null at the top of an interface.</summary>
    public UIElement? ParentElement => Node.Parent?.Owner.GetComponent<UIElement>();

    public Canvas? Canvas
    {
        get
        {
            for (var o = Owner; o != null; o = o.Parent)
            {
                var c = o.GetComponent<Canvas>();
                if (c != null) return c;
            }
            return null;
        }
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { if (anchorMin != value) ChangeLayout(value, anchorMax, pivot, sizeDelta); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { if (anchorMax != value) ChangeLayout(anchorMin, value, pivot, sizeDelta); }
    }

    /// <summary>The point that position, scale and rotation refer to, as a fraction of the own size (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { if (pivot != value) ChangeLayout(anchorMin, anchorMax, value, sizeDelta); }
    }

    /// <summary>Size beyond the anchors' stretch; with both anchors at one point it is the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { if (sizeDelta != value) ChangeLayout(anchorMin, anchorMax, pivot, value); }
    }

    /// <summary>Own size in canvas units (before the node's scale).</summary>
    public Vector2 Size
    {
        get => ParentSize() * (anchorMax - anchorMin) + sizeDelta;
        set => SizeDelta = value - ParentSize() * (anchorMax - anchorMin);
    }

    /// <summary>Offset of the pivot from the anchor point, in the parent's canvas units; y up.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            var local = Node.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorReference();
        }
        set
        {
            var p = value + AnchorReference();
            Node.LocalPosition = new Vector3(p, Node.LocalPosition.Z);
        }
    }

    /// <summary>The own rectangle in local units, relative to the pivot: (x, y) is its bottom-left corner.</summary>
    public RectF LocalRect
    {
        get
        {
            var size = Size;
            return new RectF(-pivot * size, size);
        }
    }

    /// <summary>The pivot's world position: screen pixels, y up, for an element under a canvas.</summary>
    public Vector3 WorldPosition
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    /// <summary>The pivot in canvas units of the canvas above this element.</summary>
    public Vector2 CanvasPosition
    {
        get
        {
            var p = Node.Position;
            var canvas = Canvas;
            return canvas == null ? new Vector2(p.X, p.Y) : canvas.ScreenToCanvas(new Vector2(p.X, p.Y));
        }
    }

    /// <summary>A new element object under <paramref name="parent"/> at an anchored position, anchors and pivot centred.</summary>
    public static UIElement Create(string name, UIElement parent, Vector2 size, Vector2 anchoredPosition = default, bool active = true)
    {
        var obj = parent.World.CreateObject(name, parent.Node, active: false);
        var element = obj.AddComponent<UIElement>();
        element.sizeDelta = size;
        element.AnchoredPosition = anchoredPosition;
        if (active) obj.SetActive(true);
        return element;
    }

    /// <summary>Sets anchors, pivot and size together, keeping the anchored position.</summary>
    public void SetLayout(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPivot, Vector2 newSizeDelta) =>
        ChangeLayout(newAnchorMin, newAnchorMax, newPivot, newSizeDelta);

    /// <summary>
    /// Moves the element under another; with <paramref name="keepPlaceOnScreen"/> it stays where it is on screen,
    /// otherwise it keeps its anchored position, size, local scale and rotation inside the new parent.
    /// </summary>
    public void SetParent(Node? parent, bool keepPlaceOnScreen)
    {
        if (keepPlaceOnScreen)
        {
            Node.SetParent(parent, keepWorldPose: true);
            return;
        }
        var anchored = AnchoredPosition;
        Node.SetParent(parent, keepWorldPose: false);
        AnchoredPosition = anchored;
    }

    /// <summary>The four corners in world units (screen pixels under a canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = LocalRect;
        var m = Node.LocalToWorld;
        corners[0] = ToWorld(new Vector2(r.X, r.Y), m);
        corners[1] = ToWorld(new Vector2(r.X, r.Top), m);
        corners[2] = ToWorld(new Vector2(r.Right, r.Top), m);
        corners[3] = ToWorld(new Vector2(r.Right, r.Y), m);
    }

    /// <summary>Whether a world point (screen pixels under a canvas) lies on this element's rectangle, scale and rotation included.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix4x4.Invert(Node.LocalToWorld, out var inverse)) return false;
        // The interface is flat: project along z onto the element's plane.
        var local = Vector3.Transform(new Vector3(world, Node.Position.Z), inverse);
        return LocalRect.Contains(new Vector2(local.X, local.Y));
    }

    private static Vector2 ToWorld(Vector2 local, Matrix4x4 m)
    {
        var w = Vector3.Transform(new Vector3(local, 0f), m);
        return new Vector2(w.X, w.Y);
    }

    private Vector2 ParentSize() => ParentElement?.Size ?? Vector2.Zero;

    /// <summary>The anchor point in the parent's local units (the parent's pivot is the origin there).</summary>
    private Vector2 AnchorReference()
    {
        var parent = ParentElement;
        if (parent == null) return Vector2.Zero;
        var parentSize = parent.Size;
        var parentMin = -parent.pivot * parentSize;
        var anchorPoint = Vector2.Lerp(anchorMin, anchorMax, pivot);
        return parentMin + anchorPoint * parentSize;
    }

    // Layout changes keep the anchored positions of this element and of everything beneath it, the way a layout
    // tool keeps the numbers it shows; placements are then rewritten for the new rectangles.
    private void ChangeLayout(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newPivot, Vector2 newSizeDelta)
    {
        var scratch = relayoutScratch ??= new List<Vector2>();
        var start = scratch.Count;
        scratch.Add(AnchoredPosition);
        CaptureChildren(this, scratch);
        anchorMin = newAnchorMin;
        anchorMax = newAnchorMax;
        pivot = newPivot;
        sizeDelta = newSizeDelta;
        var index = start;
        AnchoredPosition = scratch[index++];
        RestoreChildren(this, scratch, ref index);
        scratch.RemoveRange(start, scratch.Count - start);
    }

    private static void CaptureChildren(UIElement element, List<Vector2> scratch)
    {
        var node = element.Node;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i).Owner.GetComponent<UIElement>();
            if (child == null) continue;
            scratch.Add(child.AnchoredPosition);
            CaptureChildren(child, scratch);
        }
    }

    private static void RestoreChildren(UIElement element, List<Vector2> scratch, ref int index)
    {
        var node = element.Node;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i).Owner.GetComponent<UIElement>();
            if (child == null) continue;
            child.AnchoredPosition = scratch[index++];
            RestoreChildren(child, scratch, ref index);
        }
    }
}
