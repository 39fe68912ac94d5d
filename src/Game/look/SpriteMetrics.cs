using System.Numerics;

namespace Marblefall.Game.Look;

/// <summary>
/// Pixel sizes the game's layout depends on. Sprites on 3D counters use 100 pixels per world unit, and the
/// stretchable pieces must share one height so the caps sit flush against the body. Each cap is a little wider than
/// its half circle, so its last columns are straight and meet the body without a notch.
/// </summary>
public static class SpriteMetrics
{
    public const float PixelsPerWorldUnit = 100f;

    public const int CounterHeight = 64;
    public const int CounterCapWidth = 36;
    public const int CounterBodyWidth = 64;

    public const int ProgressHeight = 48;
    public const int ProgressCapWidth = 28;
    public const int ProgressBodyWidth = 64;

    public const int RoundButtonSize = 192;

    /// <summary>
    /// The dialog panel (256 x 256) is nine-sliced: its border (left, bottom, right, top) is the face's inset plus its
    /// corner radius as ArtGen draws it (face 6 % in from the sides, 5 % from the top, rim and shadow below 88 %,
    /// radius 16 %), widened to take in the soft shadow round the corners. Three canvas units a pixel give the
    /// corners of a panel about 880 units wide the size they had when it was stretched.
    /// </summary>
    public static readonly Vector4 PanelBorder = new(64, 78, 64, 70);
    public const float PanelBorderScale = 3f;

    /// <summary>
    /// The pills (420 x 150): the half-round ends with their sheen's rounded ends; the ends span the whole height, so
    /// a pill drawn shorter shrinks them evenly and one drawn longer keeps them round.
    /// </summary>
    public static readonly Vector4 PillBorder = new(76, 84, 76, 66);
    public const int SkinIconSize = 160;
}
