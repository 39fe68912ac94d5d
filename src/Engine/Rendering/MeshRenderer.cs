using Marblefall.Engine.Scene;

namespace Marblefall.Engine.Rendering;

/// <summary>
/// Draws a mesh at its node's pose, submesh i with material slot i (the last slot serves any submesh beyond).
/// <see cref="SharedMaterial"/> is drawn as it is; reading <see cref="Material"/> gives the renderer its own copy
/// first, so changing it leaves every other renderer alone.
/// </summary>
public sealed class MeshRenderer : Component
{
    private Material?[] sharedMaterials = { null };
    private bool[] ownsSlot = { false };

    public Mesh? Mesh;

    public Material? SharedMaterial
    {
        get => sharedMaterials[0];
        set => SetSharedMaterial(0, value);
    }

    /// <summary>This renderer's own copy of the first slot's material, made on first use.</summary>
    public Material? Material
    {
        get => GetMaterial(0);
        set => SetSharedMaterial(0, value);
    }

    public int MaterialCount => sharedMaterials.Length;

    /// <summary>The slots as they are drawn; assigning replaces all of them (no copies are made).</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])sharedMaterials.Clone();
        set
        {
            sharedMaterials = value.Length == 0 ? new Material?[] { null } : (Material?[])value.Clone();
            ownsSlot = new bool[sharedMaterials.Length];
        }
    }

    public Material? GetSharedMaterial(int slot) => sharedMaterials.Length == 0 ? null : sharedMaterials[Math.Min(slot, sharedMaterials.Length - 1)];

    public void SetSharedMaterial(int slot, Material? material)
    {
        if (slot >= sharedMaterials.Length)
        {
            Array.Resize(ref sharedMaterials, slot + 1);
            Array.Resize(ref ownsSlot, slot + 1);
        }
        sharedMaterials[slot] = material;
        ownsSlot[slot] = false;
    }

    /// <summary>The renderer's own copy of slot <paramref name="slot"/>, made from the shared one the first time.</summary>
    public Material? GetMaterial(int slot)
    {
        if (slot >= sharedMaterials.Length) return null;
        if (!ownsSlot[slot] && sharedMaterials[slot] is { } shared)
        {
            sharedMaterials[slot] = new Material(shared);
            ownsSlot[slot] = true;
        }
        return sharedMaterials[slot];
    }

    /// <summary>Drawn after renderers of a lower order within the same pass.</summary>
    public int SortingOrder;
}
