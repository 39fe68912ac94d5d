using Marblefall.Engine.Scene;
using Marblefall.Engine.UI;

namespace Marblefall.Desktop.ArtSheet;

/// <summary>What a cell of the contact sheet shows.</summary>
internal enum CellKind { Sprite, Theme, Skin, Gate, Ball, Mesh }

/// <summary>
/// One entry of the contact sheet: its name, what it is, where it sits in sheet units (1080 wide, y down), and, for
/// toon-shaded entries, a colour that must show somewhere inside it when it was drawn.
/// </summary>
internal sealed record SheetCell(string Name, CellKind Kind, float X, float Y, float Width, float Height)
{
    /// <summary>The part of the cell that 3D content or the sprite is drawn in, above the caption.</summary>
    public (float X, float Y, float Width, float Height) Picture => (X + 4, Y + 4, Width - 8, Height - 8 - SheetLayout.CaptionHeight);

    public Color? MustShow { get; init; }

    /// <summary>Builds the 3D content of the cell under its root object, or null for a flat sprite.</summary>
    public Action<SceneObject>? Build { get; init; }

    /// <summary>A second 2D image drawn under the 3D content (a skin's shop icon).</summary>
    public string? Icon { get; init; }

    public string Caption { get; init; } = "";
}
