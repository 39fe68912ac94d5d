using System.Numerics;
using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Pooling;

/// <summary>
/// Reuses copies of one template. Spawning places a copy at a pose under a parent, activates it and then runs its
/// spawn handlers; returning runs the despawn handlers and deactivates it. Steady-state use allocates nothing.
/// </summary>
public sealed class ObjectPool
{
    private readonly GameWorld world;
    /// <summary>Idle copies, the next to spawn last: copies that were out before are reused before new ones.</summary>
    private readonly List<PooledObject> idle = new();
    private readonly List<PooledObject> outList = new();
    private readonly List<IPoolable> handlerScratch = new();
    private readonly SceneObject storage;

    public ObjectPool(GameWorld world, Template template, string? name = null)
    {
        this.world = world;
        Template = template;
        storage = world.CreateObject((name ?? template.Name) + " pool", active: false);
        storage.MarkKeepAcrossScenes();
    }

    public Template Template { get; private set; }
    public int CountOut => outList.Count;
    public int CountIdle => idle.Count;

    /// <summary>The copies currently out, in no particular order.</summary>
    public IReadOnlyList<PooledObject> Out => outList;

    public SceneObject Spawn(Vector3 position, Quaternion rotation, Node? parent)
    {
        var item = idle.Count > 0 ? PopIdle() : Create();
        var obj = item.Owner;
        obj.Node.SetParent(parent, keepWorldPose: false);
        obj.Node.SetPose(position, rotation);
        item.OutIndex = outList.Count;
        item.Lives++;
        outList.Add(item);
        obj.SetActive(true);
        foreach (var h in item.Handlers) h.OnSpawned();
        return obj;
    }

    public SceneObject Spawn(Vector3 position, Node? parent) => Spawn(position, Quaternion.Identity, parent);

    /// <summary>Puts <paramref name="obj"/> back; an object that is not out of this pool is ignored.</summary>
    public bool Return(SceneObject obj)
    {
        var item = obj.GetComponent<PooledObject>();
        return item != null && item.Pool == this && ReturnItem(item);
    }

    private bool ReturnItem(PooledObject item)
    {
        if (!item.IsOut) return false;
        RemoveFromOut(item);
        // A copy destroyed with its scene is simply forgotten.
        if (item.IsDestroyed) return false;
        var obj = item.Owner;
        foreach (var h in item.Handlers) h.OnDespawned();
        obj.SetActive(false);
        if (item.Template != Template && !Restyle(item))
        {
            obj.Destroy();
            return true;
        }
        obj.Node.SetParent(storage.Node, keepWorldPose: false);
        idle.Add(item);
        return true;
    }

    public void ReturnAll()
    {
        for (var i = outList.Count - 1; i >= 0; i--)
        {
            if (i >= outList.Count) continue;
            ReturnItem(outList[i]);
        }
    }

    /// <summary>
    /// Switches the template. Copies the new template can restyle (<see cref="Template.Restyle"/>) are kept, idle
    /// ones at once and copies still out when returned, so they keep what their first spawn made; the others are
    /// destroyed.
    /// </summary>
    public void SetTemplate(Template template)
    {
        if (template == Template) return;
        Template = template;
        for (var i = idle.Count - 1; i >= 0; i--)
        {
            var item = idle[i];
            if (Restyle(item)) continue;
            idle.RemoveAt(i);
            item.Owner.Destroy();
        }
    }

    private bool Restyle(PooledObject item)
    {
        if (!Template.Restyle(item.Owner, item.Template)) return false;
        item.Template = Template;
        item.Owner.Name = Template.Name;
        return true;
    }

    /// <summary>Builds idle copies ahead of time so the first spawns allocate nothing.</summary>
    public void Prewarm(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var item = Create();
            idle.Add(item);
        }
    }

    /// <summary>
    /// Builds idle copies until at least <paramref name="count"/> wait, so a burst of spawns up to that many
    /// allocates nothing; answers how many were built.
    /// </summary>
    public int EnsureIdle(int count)
    {
        var built = count - idle.Count;
        if (built <= 0) return 0;
        // Below the idle ones: a copy that was out already holds what its first spawn made (its physics body).
        idle.InsertRange(0, new PooledObject[built]);
        for (var i = 0; i < built; i++) idle[i] = Create();
        return built;
    }

    private PooledObject PopIdle()
    {
        var last = idle.Count - 1;
        var item = idle[last];
        idle.RemoveAt(last);
        return item;
    }

    private PooledObject Create()
    {
        var obj = Template.Instantiate(world, storage.Node, null, null, activate: false);
        var item = obj.AddComponent<PooledObject>();
        item.Pool = this;
        item.Template = Template;
        handlerScratch.Clear();
        obj.GetComponentsInChildren(handlerScratch, includeInactive: true);
        item.Handlers = handlerScratch.ToArray();
        return item;
    }

    private void RemoveFromOut(PooledObject item)
    {
        var last = outList.Count - 1;
        var index = item.OutIndex;
        if (index != last)
        {
            var moved = outList[last];
            outList[index] = moved;
            moved.OutIndex = index;
        }
        outList.RemoveAt(last);
        item.OutIndex = -1;
    }
}
