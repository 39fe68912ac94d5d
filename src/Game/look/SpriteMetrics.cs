namespace Marblefall.Game.look;

/// <summary>
/// Pixel sizes the game's layout depends on. Sprites on 3D counters use 100 pixels per world unit, and the
/// stretchable pieces must share one height so the caps sit flush against the body.
/// </summary>
public static class SpriteMetrics
{
    public const float PixelsPerWorldUnit = 100f;

    public const int CounterHeight = 64;
    public const int CounterCapWidth = 32;
    public const int CounterBodyWidth = 64;

    public const int ProgressHeight = 48;
    public const int ProgressCapWidth = 24;
    public const int ProgressBodyWidth = 64;

    public const int RoundButtonSize = 192;
    public const int SkinIconSize = 160;
}
