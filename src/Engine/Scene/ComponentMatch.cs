using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Marblefall.Engine.Scene;

/// <summary>
/// The type test behind component lookups. A generic <c>is T</c> goes through the runtime's cast cache, whose table
/// grows now and then as a managed array on the calling thread, in whichever frame happens to miss it. For a class
/// the same answer comes from comparing types: exactly for a sealed one, along the base chain (a few links for a
/// component) otherwise. Only interfaces still take the cache.
/// </summary>
internal static class ComponentMatch<T> where T : class
{
    private static readonly bool Sealed = typeof(T).IsSealed;
    private static readonly bool Interface = typeof(T).IsInterface;

    public static bool Test(Component component, [NotNullWhen(true)] out T? result)
    {
        result = Matches(component) ? Unsafe.As<T>(component) : null;
        return result != null;
    }

    private static bool Matches(Component component)
    {
        if (Interface) return component is T;
        var type = component.GetType();
        if (Sealed) return type == typeof(T);
        for (var t = type; t != null; t = t.BaseType)
            if (t == typeof(T)) return true;
        return false;
    }
}
