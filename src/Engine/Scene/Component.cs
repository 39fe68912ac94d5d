using Marblefall.Engine.Core;

namespace Marblefall.Engine.Scene;

/// <summary>
/// Behaviour attached to a scene object. Hooks run in this order: <see cref="OnCreate"/> once when the object is
/// first active, <see cref="OnShow"/> on every activation or enabling, <see cref="OnStart"/> once before the first
/// frame, then <see cref="OnFrame"/> and <see cref="OnPhysicsStep"/>, <see cref="OnHide"/> on every deactivation or
/// disabling, and <see cref="OnDestroyed"/> last.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private Dictionary<string, Action<string>>? messageHandlers;

    public SceneObject Owner { get; private set; } = null!;
    public Node Node => Owner.Node;
    public GameWorld World => Owner.World;
    public GameTime Time => Owner.World.Time;

    internal bool Created { get; private set; }
    internal bool Started { get; private set; }
    internal bool Visible { get; private set; }
    internal bool StartQueued { get; set; }
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed) return;
            enabled = value;
            if (Owner == null || !Owner.ActiveInHierarchy || !Created) return;
            if (value) Show();
            else Hide();
        }
    }

    public bool IsActiveAndEnabled => Visible;

    /// <summary>True when the component and its object exist; destroyed ones count as absent.</summary>
    public static bool IsAlive(Component? c) => c != null && !c.IsDestroyed && c.Owner != null && !c.Owner.IsDestroyed;

    protected virtual void OnCreate() { }
    protected virtual void OnShow() { }
    protected virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected virtual void OnHide() { }
    protected virtual void OnDestroyed() { }

    /// <summary>Lets the host address <paramref name="method"/> on this object by name.</summary>
    protected void HandleMessage(string method, Action<string> handler)
    {
        messageHandlers ??= new Dictionary<string, Action<string>>(StringComparer.Ordinal);
        messageHandlers[method] = handler;
    }

    internal bool TryDeliver(string method, string argument)
    {
        if (messageHandlers == null || !messageHandlers.TryGetValue(method, out var handler)) return false;
        handler(argument);
        return true;
    }

    /// <summary>Destroys only this component; the object stays.</summary>
    public void DestroySelf()
    {
        if (IsDestroyed) return;
        DestroyFromOwner();
        Owner.RemoveComponent(this);
    }

    internal void Attach(SceneObject owner) => Owner = owner;

    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!Created)
        {
            Created = true;
            OnCreate();
            if (IsDestroyed || !Owner.ActiveInHierarchy) return;
        }
        if (enabled && !Visible) Show();
    }

    internal void Deactivate()
    {
        if (Visible) Hide();
    }

    internal void DestroyFromOwner()
    {
        if (IsDestroyed) return;
        if (Visible) Hide();
        IsDestroyed = true;
        if (Created) OnDestroyed();
        World.Unregister(this);
    }

    internal void RunStart()
    {
        StartQueued = false;
        if (Started || !Visible) return;
        Started = true;
        OnStart();
    }

    private void Show()
    {
        Visible = true;
        OnShow();
        if (!Started && Visible && !StartQueued) World.QueueStart(this);
    }

    private void Hide()
    {
        Visible = false;
        OnHide();
    }
}
