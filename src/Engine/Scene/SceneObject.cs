using Marblefall.Engine.Core;
using Marblefall.Engine.Physics;

namespace Marblefall.Engine.Scene;

/// <summary>An object in a scene: a name, a tag, an active flag, a node and the components attached to it.</summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeSelf;
    private bool activeInHierarchy;

    internal SceneObject(GameWorld world, string name, Node? parent, bool active)
    {
        World = world;
        Name = name;
        Node = new Node(this);
        activeSelf = active;
        if (parent != null) Node.SetParent(parent, keepWorldPose: false);
        else world.AddRoot(this);
        activeInHierarchy = active && (parent == null || parent.Owner.activeInHierarchy);
    }

    public GameWorld World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Node Node { get; }

    /// <summary>Kept when another scene replaces the current one.</summary>
    public bool KeepAcrossScenes { get; private set; }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>True from the moment <see cref="Destroy"/> is called; a destroyed object counts as absent.</summary>
    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => components;

    public SceneObject? Parent => Node.Parent?.Owner;

    public bool CompareTag(string tag) => Tag == tag;

    public void MarkKeepAcrossScenes()
    {
        if (Node.Parent != null) Node.SetParent(null);
        KeepAcrossScenes = true;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        if (component.Owner != null) throw new InvalidOperationException("A component belongs to one object only.");
        component.Attach(this);
        components.Add(component);
        World.Register(component);
        if (component is ICollisionEnterHandler or ICollisionExitHandler) World.Physics.CollisionHandlerAdded(this);
        if (activeInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (ComponentMatch<T>.Test(c, out var t) && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in components)
            if (ComponentMatch<T>.Test(c, out var t) && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>The first component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        // By index: a foreach over the read-only list would box its enumerator at every level of the walk.
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var found = Node.GetChild(i).Owner.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        for (var i = 0; i < Node.ChildCount; i++) Node.GetChild(i).Owner.GetComponentsInChildren(results, includeInactive);
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Destroys this object and its descendants now: hidden and destroyed hooks run, then it is absent.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        DestroyTree();
        if (Node.Parent != null) Node.SetParent(null, keepWorldPose: false);
        World.RemoveRoot(this);
    }

    /// <summary>Null-safe check that treats a destroyed object as missing.</summary>
    public static bool IsAlive(SceneObject? obj) => obj != null && !obj.IsDestroyed;

    internal void RemoveComponent(Component component) => components.Remove(component);

    internal void OnParentChanged()
    {
        if (IsDestroyed) return;
        if (Node.Parent == null) World.AddRoot(this);
        else
        {
            World.RemoveRoot(this);
            KeepAcrossScenes = false;
        }
        RefreshActive();
    }

    private void DestroyTree()
    {
        IsDestroyed = true;
        for (var i = 0; i < Node.ChildCount; i++) Node.GetChild(i).Owner.DestroyTree();
        activeInHierarchy = false;
        // Copy: a destroyed hook may remove sibling components.
        var snapshot = components.ToArray();
        foreach (var c in snapshot) c.DestroyFromOwner();
        components.Clear();
    }

    private void RefreshActive()
    {
        var now = activeSelf && (Node.Parent == null || Node.Parent.Owner.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now)
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                c.Activate();
                // A component that removed itself (a duplicate singleton) must not make the loop skip its neighbour.
                if (i < components.Count && !ReferenceEquals(components[i], c)) i--;
            }
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                c.Deactivate();
                if (i < components.Count && !ReferenceEquals(components[i], c)) i--;
            }
        }
        for (var i = 0; i < Node.ChildCount; i++) Node.GetChild(i).Owner.RefreshActive();
    }

    public override string ToString() => Name;
}
