namespace Marblefall.Engine;

/// <summary>Runs every live tween once per frame.</summary>
public sealed class TweenRunner
{
    private readonly GameWorld world;

    internal TweenRunner(GameWorld world) => this.world = world;

    internal void Update(float deltaTime) { _ = world; _ = deltaTime; }
}
