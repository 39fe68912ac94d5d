using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;

namespace Marblefall.Game.Maze;

/// <summary>
/// The plate behind a 3D counter, in three pieces: a middle stretched to the text and two end caps kept flush
/// against it, at 100 pixels per world unit.
/// </summary>
public class CounterBG : Component
{
    private const float PixelsPerUnit = 100f;

    public Node Body = null!;
    public Node Left = null!;
    public Node Right = null!;
    public float bodyWidth;
    public float leftWidth;
    public float rightWidth;

    /// <summary>The stretch callers pass for a counter text: 0.2 plus 0.25 per character.</summary>
    public static float WidthFor(string text) => 0.2f + 0.25f * text.Length;

    protected override void OnCreate()
    {
        bodyWidth = WidthOf(Body);
        leftWidth = WidthOf(Left);
        rightWidth = WidthOf(Right);
    }

    private static float WidthOf(Node? node) => node?.Owner.GetComponent<SpriteRenderer>()?.Sprite?.PixelRect.Width ?? 0f;

    public void SetScaleX(float value)
    {
        var s = Body.LocalScale;
        Body.LocalScale = s with { X = value };
        var l = Left.LocalPosition;
        Left.LocalPosition = l with { X = -(leftWidth * 0.5f + bodyWidth * value * 0.5f) / PixelsPerUnit };
        var r = Right.LocalPosition;
        Right.LocalPosition = r with { X = (rightWidth * 0.5f + bodyWidth * value * 0.5f) / PixelsPerUnit };
    }
}
