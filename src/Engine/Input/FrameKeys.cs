namespace Marblefall.Engine.Input;

/// <summary>
/// The keys (or pad buttons) a desktop frame acted on, kept beside the finger in a recording so a session played
/// with keys replays through the same key handling. Presses count in their first frame, turns while held.
/// </summary>
[Flags]
public enum FrameKeys : ushort
{
    None = 0,
    /// <summary>Escape or the pad's B: the back key.</summary>
    Back = 1,
    /// <summary>Space, Enter or the pad's A: the screen's main button.</summary>
    MainButton = 2,
    TurnLeft = 4,
    TurnRight = 8,
    /// <summary>The wheel towards the player or the right shoulder.</summary>
    NextPage = 16,
    PreviousPage = 32,
    /// <summary>F3: the frame rate shown or hidden.</summary>
    FrameRate = 64,
    /// <summary>F11: the whole screen on or off.</summary>
    FullScreen = 128,
}
