using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Pooling;

/// <summary>A general pool keyed by template, for effects that come and go.</summary>
public sealed class PoolRegistry
{
    private readonly GameWorld world;
    private readonly Dictionary<Template, ObjectPool> pools = new();

    internal PoolRegistry(GameWorld world) => this.world = world;

    public ObjectPool For(Template template)
    {
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = new ObjectPool(world, template);
            pools.Add(template, pool);
        }
        return pool;
    }

    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, Node? parent) =>
        For(template).Spawn(position, rotation, parent);

    /// <summary>Returns a copy to whichever pool made it; anything else is ignored.</summary>
    public bool Return(SceneObject obj)
    {
        var item = obj.GetComponent<PooledObject>();
        return item != null && item.OwnerPool.Return(obj);
    }

    public void ReturnAll()
    {
        foreach (var pool in pools.Values) pool.ReturnAll();
    }
}
