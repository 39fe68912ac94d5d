using Marblefall.Engine.Scene;

namespace Marblefall.Game.Util;

/// <summary>
/// Base of the services that are components placed once in a scene. The component registers itself when it is
/// created; a later duplicate loses only its component (or its whole object, where the service says so). The game
/// reads <see cref="instance"/> and never asks whether it is there: a read where the scene has none is logged as an
/// error once, in <see cref="WorldSingleton{T}.Registered"/>. Only code that runs where the service is absent by
/// design (before the scene is up, or a piece tested alone) reads <see cref="IfPresent"/>.
/// </summary>
public abstract class SingletonBehaviour<T> : Component where T : SingletonBehaviour<T>
{
    public static T instance
    {
        get => WorldSingleton<T>.Registered;
        protected set => WorldSingleton<T>.Current = value;
    }

    /// <summary>
    /// The registered component, or null while the scene has none: for code that waits for the scene to come up (the
    /// player bot, the window's reports, tests). The game's own code reads <see cref="instance"/>.
    /// </summary>
    public static T? IfPresent => WorldSingleton<T>.Current;

    /// <summary>True where a duplicate takes its whole scene object with it, so no stray copy stays in the scene.</summary>
    protected virtual bool DuplicateTakesItsObject => false;

    /// <summary>
    /// Registration comes first. A duplicate removes its own component and its own creation code never runs, so it
    /// cannot start timers or prepare devices on behalf of a component that no longer exists.
    /// </summary>
    protected sealed override void OnCreate()
    {
        var existing = WorldSingleton<T>.Of(World);
        // A destroyed predecessor (for instance from a scene loaded earlier) counts as absent.
        if (IsAlive(existing) && !ReferenceEquals(existing, this))
        {
            if (DuplicateTakesItsObject) Owner.Destroy();
            else DestroySelf();
            return;
        }
        WorldSingleton<T>.Set(World, (T)this);
        OnRegistered();
    }

    /// <summary>The subclass's own creation code; runs right after a successful registration.</summary>
    protected virtual void OnRegistered() { }
}
