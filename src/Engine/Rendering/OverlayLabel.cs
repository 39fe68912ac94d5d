using System.Numerics;

namespace Marblefall.Engine;

/// <summary>
/// A line of text drawn over everything else at a point of the interface canvas (1080 x 1920 units, y up), for
/// the frame-rate overlay and quick diagnostics; set <see cref="Text"/> every frame or once.
/// </summary>
public sealed class OverlayLabel : Component
{
    public string Text = "";
    /// <summary>Where the label's anchor point sits, in canvas units from the bottom-left corner.</summary>
    public Vector2 Position;
    /// <summary>Line height in canvas units.</summary>
    public float Size = 48f;
    public Color Color = Color.White;
    public TextAnchor Anchor = TextAnchor.UpperLeft;
    /// <summary>A font resource path; null is the game's default font.</summary>
    public string? Font;
}
