using System.Numerics;
using Marblefall.Engine.Rendering;
using Marblefall.Game.Look.Shapes;

namespace Marblefall.Game.Look.Materials;

/// <summary>
/// What a skin's balls are drawn with: the mesh, the skin's own materials (empty when it takes the theme family's)
/// and the scale of the ball's mesh node; the physics ball keeps its size whatever the scale.
/// </summary>
public sealed record SkinBall(SkinLook Look, Mesh Mesh, IReadOnlyList<Material> Materials, Vector3 Scale)
{
    public string Name => Look.Name;
    public bool IsDefaultBallMaterials => Look.IsDefaultBallMaterials;

    public static SkinBall Build(SkinLook look) =>
        new(look, BallMeshes.For(look.Shape, look.Pattern), BallMaterials.CreateAll(look.Materials, look.Pattern), look.Scale);
}
