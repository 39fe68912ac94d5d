using System.Numerics;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;

namespace Marblefall.Game.Maze;

/// <summary>
/// Releases a gate's owed rising effects a share per frame (frame time x 4 of the backlog, rounded up), so a burst
/// of removals shows as a stream rather than a clump.
/// </summary>
public static class EffectRelease
{
    public static void Step(ref int current, int target, float dt, ObjectPool? pool, Node gate)
    {
        if (current >= target || pool == null) return;
        var t = (int)MathF.Ceiling(current + (target - current) * Math.Clamp(dt * 4f, 0f, 1f));
        var n = t - current;
        for (var i = 0; i < n; i++)
        {
            var effect = pool.Spawn(gate.Position, gate.Rotation, gate);
            effect.Node.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        }
        current = t;
    }
}
