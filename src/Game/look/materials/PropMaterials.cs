using Marblefall.Engine.Rendering;
using Marblefall.Game.Look.Shapes;

namespace Marblefall.Game.Look.Materials;

/// <summary>The props' materials, the same in every theme: a golden bucket with a white lip, steel chain links.</summary>
public static class PropMaterials
{
    /// <summary>In <see cref="PropMeshes"/> bucket slot order: outside, inside, lip.</summary>
    public static Material[] CreateBucket() =>
    [
        ThemeLook.Toon("BucketBody", ColorHex.Hex(0xFFC23D), 0.35f, 0.22f),
        ThemeLook.Toon("BucketInside", ColorHex.Hex(0xE08A12), 0.25f, 0.3f),
        ThemeLook.Toon("BucketLip", ColorHex.Hex(0xFFFFFF), 0f, 0.14f),
    ];

    public static Material CreateChain()
    {
        var m = new Material("ChainLink", ShaderKind.Toon, ColorHex.Hex(0x9AA4BD));
        m.SetColor(Material.HighlightColorProperty, ColorHex.Hex(0xE6EBF5));
        m.SetColor(Material.ShadowColorProperty, ColorHex.Hex(0x5A637C));
        return m;
    }
}
