namespace Marblefall.Game.look;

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
    public const int SkinIconSize = 160;
}
