using Marblefall.Engine.Scene;

namespace Marblefall.Engine.UI;

/// <summary>Multiplies the alpha of every graphic under it and can shut the pointer out of the whole subtree.</summary>
public sealed class UIGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>False makes the subtree transparent to the pointer.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>False keeps the subtree's buttons from clicking while still taking the pointer.</summary>
    public bool Interactable { get; set; } = true;

    internal static float AlphaAbove(SceneObject obj)
    {
        var alpha = 1f;
        for (var o = obj; o != null; o = o.Parent)
        {
            var g = o.GetComponent<UIGroup>();
            if (g != null && g.IsActiveAndEnabled) alpha *= g.Alpha;
        }
        return alpha;
    }

    internal static bool AllowsPointer(SceneObject obj, out bool interactable)
    {
        interactable = true;
        for (var o = obj; o != null; o = o.Parent)
        {
            var g = o.GetComponent<UIGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            if (!g.BlocksPointer) return false;
            if (!g.Interactable) interactable = false;
        }
        return true;
    }
}
