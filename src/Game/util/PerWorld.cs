using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Marblefall.Engine.Core;
using Marblefall.Engine.Diagnostics;

namespace Marblefall.Game.Util;

/// <summary>
/// Home of the game's static state. Each <see cref="GameWorld"/> is one run of the game, so the statics of the
/// services live per world: a new world (a test, or a restart on the same data directory) starts from fresh statics
/// without any reset, and worlds on different threads never see each other's instances.
/// </summary>
public static class PerWorld<T> where T : class, new()
{
    // Most reads come from the world that read last on this thread; skip the table lookup for them.
    [ThreadStatic] private static GameWorld? cachedWorld;
    [ThreadStatic] private static T? cachedValue;

    /// <summary>The state of the world whose frame runs on this thread.</summary>
    public static T Current => Of(GameWorld.Current);

    public static T Of(GameWorld world)
    {
        if (ReferenceEquals(world, cachedWorld)) return cachedValue!;
        var value = PerWorldTable.GetOrCreate<T>(world);
        cachedWorld = world;
        cachedValue = value;
        return value;
    }
}

/// <summary>One mutable slot of per-world state.</summary>
public sealed class StaticSlot<T> where T : class
{
    public T? Value;
}

internal static class PerWorldTable
{
    private static readonly ConditionalWeakTable<GameWorld, ConcurrentDictionary<Type, object>> Table = new();

    public static T GetOrCreate<T>(GameWorld world) where T : class, new()
    {
        var states = Table.GetValue(world, static _ => new ConcurrentDictionary<Type, object>());
        return (T)states.GetOrAdd(typeof(T), static _ => new T());
    }
}

/// <summary>
/// The one form of a game singleton: one instance per world, behind the static name the game's contract gives it
/// (<c>instance</c> or <c>Instance</c>). The component bases, the plain lazily made services and the few classes
/// with an instance of their own all keep it here.
/// </summary>
public static class WorldSingleton<T> where T : class
{
    /// <summary>The instance of the world whose frame runs on this thread, or null.</summary>
    public static T? Current
    {
        get => Volatile.Read(ref PerWorld<StaticSlot<T>>.Current.Value);
        set => Volatile.Write(ref PerWorld<StaticSlot<T>>.Current.Value, value);
    }

    /// <summary>
    /// The current world's instance of a service the scene registers. Reading it where the scene has none is a fault
    /// of the caller's timing, so it is answered here once: logged as an error once per world, and the read gives
    /// null. Callers therefore do not each decide whether it can be missing.
    /// </summary>
    public static T Registered
    {
        get
        {
            var value = Current;
            if (value == null) ReportMissing();
            return value!;
        }
    }

    private static void ReportMissing()
    {
        var reported = PerWorld<MissingReported>.Current;
        if (reported.Done) return;
        reported.Done = true;
        Log.Error($"{typeof(T).Name}: read where the scene has none.");
    }

    private sealed class MissingReported
    {
        public bool Done;
    }

    public static T? Of(GameWorld world) => Volatile.Read(ref PerWorld<StaticSlot<T>>.Of(world).Value);

    public static void Set(GameWorld world, T? value) => Volatile.Write(ref PerWorld<StaticSlot<T>>.Of(world).Value, value);

    /// <summary>The current world's instance, made by <paramref name="create"/> on first use (main thread only).</summary>
    public static T GetOrCreate(Func<T> create)
    {
        var slot = PerWorld<StaticSlot<T>>.Current;
        return slot.Value ??= create();
    }
}
