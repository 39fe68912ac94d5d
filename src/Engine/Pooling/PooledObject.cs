using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Pooling;

/// <summary>Marks a pool's copy: which pool owns it, whether it is out, and its handlers found once at creation.</summary>
public sealed class PooledObject : Component
{
    internal ObjectPool Pool = null!;
    internal Template Template = null!;
    internal IPoolable[] Handlers = [];
    internal int OutIndex = -1;

    public bool IsOut => OutIndex >= 0;
    /// <summary>How many times the pool has spawned this copy: a watcher that sees the number change sees a new life.</summary>
    public int Lives { get; internal set; }
    public ObjectPool OwnerPool => Pool;
}
