using System.Reflection;

namespace Marblefall.Engine.UI;

/// <summary>A list of actions an interface control runs, in the order they were added.</summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    /// <summary>
    /// Binds a public method without parameters of <paramref name="target"/> by its name, the way a screen's
    /// composition names its handlers; the method is looked up once, here.
    /// </summary>
    public void AddListener(object target, string methodName)
    {
        var method = target.GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
            ?? throw new ArgumentException($"{target.GetType().Name} has no public method {methodName}().", nameof(methodName));
        listeners.Add(method.CreateDelegate<Action>(target));
    }

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // A listener may add or remove listeners; those take effect from the next invocation.
        var count = listeners.Count;
        if (count == 0) return;
        if (count == 1) { listeners[0](); return; }
        var snapshot = listeners.ToArray();
        foreach (var l in snapshot) l();
    }
}

/// <summary>A list of actions that receive one value, in the order they were added.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);

    /// <summary>Binds a public method of <paramref name="target"/> that takes no argument by its name.</summary>
    public void AddListener(object target, string methodName)
    {
        var method = target.GetType().GetMethod(methodName, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)
            ?? throw new ArgumentException($"{target.GetType().Name} has no public method {methodName}().", nameof(methodName));
        var action = method.CreateDelegate<Action>(target);
        listeners.Add(_ => action());
    }

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        var count = listeners.Count;
        if (count == 0) return;
        if (count == 1) { listeners[0](value); return; }
        var snapshot = listeners.ToArray();
        foreach (var l in snapshot) l(value);
    }
}
