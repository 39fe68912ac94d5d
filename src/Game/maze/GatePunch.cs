using Marblefall.Engine.Scene;
using Marblefall.Engine.Tweening;

namespace Marblefall.Game.Maze;

/// <summary>The label punch of a gate: up to 1.25 and back to 1 in 0.15 s, restarting any punch still running.</summary>
public static class GatePunch
{
    public static Sequence Restart(Node label, Sequence running, bool fromOne)
    {
        if (fromOne) label.LocalScale = System.Numerics.Vector3.One;
        running.Kill();
        return label.Owner.World.Tweens.Sequence()
            .Append(label.ScaleTo(1.25f, 0.075f))
            .Append(label.ScaleTo(1f, 0.075f));
    }
}
