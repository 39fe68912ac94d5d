using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Rendering;

/// <summary>A sprite drawn as a quad in the node's xy plane, facing the camera, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Component
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public bool FlipX;
    public bool FlipY;
    /// <summary>Among sprites and text, higher orders draw later (on top).</summary>
    public int SortingOrder;
}
