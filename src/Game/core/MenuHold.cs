using System.Numerics;
using Marblefall.Engine.Physics;
using Marblefall.Engine.Scene;

namespace Marblefall.Game.Core;

/// <summary>
/// The level waits behind the menu: until play starts, every ball out of the ball pool is held where it was placed
/// (a kinematic body stays on its node), so a level does not pour itself into the bucket before the player taps
/// play. Balls are taken in the physics steps and let go at the first step of play, so a level whose play starts at
/// once, before any step (the recorded replays), never has a ball held.
/// </summary>
public class MenuHold : Component
{
    private readonly List<PhysicsBody> held = new();

    /// <summary>How many balls are held now.</summary>
    public int HeldCount => held.Count;

    protected override void OnPhysicsStep()
    {
        var manager = GameManager.instance;
        if (manager.GameStarted)
        {
            if (held.Count > 0) Release();
            return;
        }
        var pool = manager.BallsPool;
        if (pool == null) return;
        var balls = pool.Out;
        for (var i = 0; i < balls.Count; i++)
        {
            var body = balls[i].Owner.GetComponent<PhysicsBody>();
            if (body == null || body.IsKinematic) continue;
            body.IsKinematic = true;
            held.Add(body);
        }
    }

    // Balls returned to the pool while held are let go too, so none starts a later life stuck in the air.
    private void Release()
    {
        for (var i = 0; i < held.Count; i++)
        {
            var body = held[i];
            if (!IsAlive(body)) continue;
            body.IsKinematic = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        held.Clear();
    }
}
