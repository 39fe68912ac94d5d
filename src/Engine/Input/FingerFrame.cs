using System.Numerics;

namespace Marblefall.Engine.Input;

/// <summary>One frame of finger input: the frame's wall-clock seconds, the position in pixels (y up) and whether it touches.</summary>
public readonly record struct FingerFrame(float Seconds, Vector2 Position, bool Pressed);
