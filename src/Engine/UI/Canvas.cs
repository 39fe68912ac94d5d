using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.UI;

/// <summary>
/// The root of an interface: a portrait surface of 1080 x 1920 reference units, y up, origin at its bottom-left,
/// scaled to fit the window whole (scale = min(width / 1080, height / 1920)) and centred, so the spare strip of a
/// wider or taller window is left empty (a press there reaches the canvas's nearest edge, see UISystem.HitTest). The canvas node maps canvas units onto screen pixels, which makes the world
/// position of every element under it a screen pixel position (y up, origin at the window's bottom-left).
/// Make one with <see cref="Create"/>, which gives the root object its element before anything is built under it.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public static Vector2 ReferenceSize => new(ReferenceWidth, ReferenceHeight);

    /// <summary>Canvases with a higher order draw, and take the pointer, above lower ones.</summary>
    public int SortOrder { get; set; }

    public UIElement Element { get; private set; } = null!;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Screen pixel position of the canvas's bottom-left corner.</summary>
    public Vector2 ScreenOffset { get; private set; }

    public Vector2 ScreenSize { get; private set; } = ReferenceSize;

    /// <summary>A new root object carrying a canvas fitted to the world's current window size.</summary>
    public static Canvas Create(GameWorld world, string name, int sortOrder = 0, bool active = true)
    {
        var obj = world.CreateObject(name, null, active: false);
        var element = obj.AddComponent<UIElement>();
        element.Pivot = new Vector2(0.5f, 0.5f);
        element.SizeDelta = ReferenceSize;
        var canvas = obj.AddComponent<Canvas>();
        canvas.Element = element;
        canvas.SortOrder = sortOrder;
        canvas.Fit(UISystem.Of(world).ScreenSize);
        UISystem.Of(world).Register(canvas);
        if (active) obj.SetActive(true);
        return canvas;
    }

    protected override void OnCreate()
    {
        if (Element != null) return;
        Element = Owner.GetComponent<UIElement>() ?? Owner.AddComponent<UIElement>();
        Element.Pivot = new Vector2(0.5f, 0.5f);
        Element.SizeDelta = ReferenceSize;
        Fit(UISystem.Of(World).ScreenSize);
        UISystem.Of(World).Register(this);
    }

    protected override void OnDestroyed() => UISystem.Of(World).Unregister(this);

    /// <summary>Refits the canvas to a window of the given size in pixels.</summary>
    public void Fit(Vector2 screenPixels)
    {
        ScreenSize = screenPixels;
        ScaleFactor = Math.Min(screenPixels.X / ReferenceWidth, screenPixels.Y / ReferenceHeight);
        ScreenOffset = (screenPixels - ReferenceSize * ScaleFactor) * 0.5f;
        Node.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        var centre = ScreenOffset + ReferenceSize * (0.5f * ScaleFactor);
        Node.LocalPosition = new Vector3(centre, 0f);
        Node.LocalRotation = Quaternion.Identity;
    }

    public Vector2 ScreenToCanvas(Vector2 pixels) => (pixels - ScreenOffset) / ScaleFactor;

    public Vector2 CanvasToScreen(Vector2 canvasUnits) => ScreenOffset + canvasUnits * ScaleFactor;

    /// <summary>True when the pixel lies on the canvas rather than in the empty strips beside it.</summary>
    public bool ContainsScreenPoint(Vector2 pixels)
    {
        var p = ScreenToCanvas(pixels);
        return p.X >= 0 && p.Y >= 0 && p.X <= ReferenceWidth && p.Y <= ReferenceHeight;
    }

    /// <summary>The screen pixel on the canvas nearest to <paramref name="pixels"/> (the pixel itself when it lies on the canvas).</summary>
    public Vector2 NearestScreenPoint(Vector2 pixels)
    {
        var p = Vector2.Clamp(ScreenToCanvas(pixels), Vector2.Zero, ReferenceSize);
        return CanvasToScreen(p);
    }
}
