using System.Numerics;

namespace Marblefall.Engine.Input;

/// <summary>
/// One frame of finger input: the frame's wall-clock seconds, the position in pixels (y up) and whether it touches;
/// on the desktop also the keys of the frame and how fast they turn (a stick leant part way turns slower).
/// </summary>
public readonly record struct FingerFrame(float Seconds, Vector2 Position, bool Pressed, FrameKeys Keys = FrameKeys.None, float TurnSpeed = 1f);
