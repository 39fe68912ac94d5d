using Marblefall.Engine.Scene;

namespace Marblefall.Game.Maze;

/// <summary>A link of a chain lock; it never rolls about its own z axis.</summary>
public class ChainSegment : Component
{
    protected override void OnPhysicsStep()
    {
        var e = Node.LocalEulerAngles;
        if (e.Z != 0) Node.LocalEulerAngles = e with { Z = 0 };
    }
}
