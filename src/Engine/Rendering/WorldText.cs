using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Engine.Rendering;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A text label placed in the scene (counters, gate labels), in the node's xy plane facing the camera.</summary>
public sealed class WorldText : Component
{
    public string Text = "";
    public Color Color = Color.White;
    /// <summary>Height of one line in world units, before the node's scale.</summary>
    public float CharacterSize = 0.5f;
    public TextAnchor Anchor = TextAnchor.MiddleCenter;
    /// <summary>A font resource path; null is the game's default font.</summary>
    public string? Font;
    public int SortingOrder;
    /// <summary>
    /// Multiplies the colour's alpha when drawn (0 draws nothing), apart from <see cref="Color"/>, so the screen can
    /// fade a label under its header while the label's own code keeps setting its colour.
    /// </summary>
    public float Opacity = 1f;
}
