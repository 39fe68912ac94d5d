namespace Marblefall.Game.Util;

/// <summary>Base of the plain services that are created on first access and live for the run.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static readonly object _objLock = new();

    protected static T? _instance
    {
        get => WorldSingleton<T>.Current;
        set => WorldSingleton<T>.Current = value;
    }

    public static T Instance
    {
        get
        {
            // The slot WorldSingleton keeps; only the first creation takes the lock.
            var slot = PerWorld<StaticSlot<T>>.Current;
            if (Volatile.Read(ref slot.Value) == null)
            {
                lock (_objLock)
                {
                    // A failing constructor leaves the slot empty; the lock is released by the lock statement.
                    if (slot.Value == null) Volatile.Write(ref slot.Value, new T());
                }
            }
            return slot.Value!;
        }
    }

    protected Singleton()
    {
#pragma warning disable CA2214 // the hook is the subclass's own initialisation, and no subclass overrides it
        Init();
#pragma warning restore CA2214
    }

    protected virtual void Init() { }

    /// <summary>Forgets the instance; the next read of <see cref="Instance"/> creates a new one.</summary>
    public static void Depose() => _instance = null;
}
