using Raylib_cs;

namespace Marblefall.Desktop;

/// <summary>The gamepad buttons the game answers to, named by place on a standard pad (A is the lower face button).</summary>
public enum PadButton
{
    DpadLeft,
    DpadRight,
    A,
    B,
    LeftShoulder,
    RightShoulder,
}

/// <summary>The first gamepad, as the input layer reads it; the window's is Raylib's, a test's is a fake.</summary>
public interface IGamepad
{
    bool Available { get; }

    /// <summary>The left stick's sideways travel, -1 (left) to 1 (right).</summary>
    float LeftStickX { get; }

    bool IsDown(PadButton button);

    /// <summary>True in the frame the button went down.</summary>
    bool WasPressed(PadButton button);
}

/// <summary>Raylib's first gamepad, with a standard (Xbox-like) layout.</summary>
public sealed class RaylibGamepad : IGamepad
{
    private const int Pad = 0;

    public bool Available => Raylib.IsGamepadAvailable(Pad);

    public float LeftStickX => Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);

    public bool IsDown(PadButton button) => Raylib.IsGamepadButtonDown(Pad, ToRaylib(button));

    public bool WasPressed(PadButton button) => Raylib.IsGamepadButtonPressed(Pad, ToRaylib(button));

    private static GamepadButton ToRaylib(PadButton button) => button switch
    {
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DpadRight => GamepadButton.LeftFaceRight,
        PadButton.A => GamepadButton.RightFaceDown,
        PadButton.B => GamepadButton.RightFaceRight,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        _ => GamepadButton.Unknown,
    };
}
