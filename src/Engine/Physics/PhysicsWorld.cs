namespace Marblefall.Engine;

/// <summary>The rigid-body world stepped at the fixed physics step.</summary>
public sealed class PhysicsWorld
{
    private readonly GameWorld world;

    internal PhysicsWorld(GameWorld world) => this.world = world;

    internal void Step(float dt) { _ = world; _ = dt; }
}
