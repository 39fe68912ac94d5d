namespace Marblefall.Engine;

/// <summary>The first finger (the mouse on the desktop).</summary>
public sealed class FingerInput
{
    private readonly GameWorld world;

    internal FingerInput(GameWorld world) => this.world = world;

    internal void BeginFrame() { _ = world; }
}
