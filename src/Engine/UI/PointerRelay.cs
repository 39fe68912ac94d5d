using System.Numerics;
using Marblefall.Engine.Core;

namespace Marblefall.Engine.UI;

/// <summary>
/// Hands one frame's first finger to the world: its position and state to the finger input, and its press and
/// release to the interface, which marks a press it takes so the maze ignores it. The window's mouse, a replay and
/// the player bot all go through here, so they reach the game by one road.
/// </summary>
public sealed class PointerRelay
{
    private bool wasPressed;

    public bool Pressed => wasPressed;

    public void Feed(GameWorld world, Vector2 pixels, bool pressed)
    {
        world.Input.SetPointer(pixels, pressed);
        var ui = UISystem.Of(world);
        if (pressed && !wasPressed) ui.PointerDown(pixels);
        else if (!pressed && wasPressed) ui.PointerUp(pixels);
        wasPressed = pressed;
    }
}
