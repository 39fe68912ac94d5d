using Marblefall.Engine.Scene;

namespace Marblefall.Engine.UI;

/// <summary>Something the interface draws on an element's rectangle: an image or a text label.</summary>
public abstract class UIGraphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can land on this graphic; false lets it pass to what lies beneath.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element this graphic covers (added on demand).</summary>
    public UIElement Element => Owner.GetComponent<UIElement>() ?? Owner.AddComponent<UIElement>();

    /// <summary>Alpha after the alphas of the groups above it.</summary>
    public float EffectiveAlpha => Color.A * UIGroup.AlphaAbove(Owner);
}
