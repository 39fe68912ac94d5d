using Marblefall.Engine.Rendering;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Look.Materials;

/// <summary>
/// Ball materials from their looks. Every ball is lit (soft light from both lights and a sharp highlight from the
/// main one); patterns and the metal's reflected sky are painted into the texture, glass is see-through.
/// </summary>
public static class BallMaterials
{
    public static Material Create(BallMaterialLook look, BallPattern pattern = BallPattern.Solid)
    {
        var texture = BallTextures.For(pattern, look);
        var material = new Material(look.Name, ShaderKind.Lit, texture != null && look.Finish != BallFinish.Metal ? Color.White : look.Color)
        {
            MainTexture = texture,
        };
        if (look.Finish == BallFinish.Glass)
        {
            material.Transparent = true;
            material.RenderQueue = 10;
        }
        return material;
    }

    public static IReadOnlyList<Material> CreateAll(IReadOnlyList<BallMaterialLook> looks, BallPattern pattern = BallPattern.Solid)
    {
        var list = new Material[looks.Count];
        for (var i = 0; i < list.Length; i++) list[i] = Create(looks[i], pattern);
        return list;
    }
}
