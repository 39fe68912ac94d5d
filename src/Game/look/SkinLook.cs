using System.Numerics;

namespace Marblefall.Game.Look;

/// <summary>
/// One ball skin's look: its name (also its preference key and its icon's sprite name), its shop page, whether it
/// takes the theme family's balls or its own materials, and the scale of its ball's mesh.
/// </summary>
public sealed record SkinLook
{
    public required string Name { get; init; }

    /// <summary>0 for the shop's first page (progress targets), 1 for the second.</summary>
    public required int Page { get; init; }

    public bool IsDefaultBallMaterials { get; init; }

    /// <summary>The skin's own materials, one picked per ball; empty when it takes the theme family's.</summary>
    public IReadOnlyList<BallMaterialLook> Materials { get; init; } = [];

    public Vector3 Scale { get; init; } = Vector3.One;
    public BallPattern Pattern { get; init; } = BallPattern.Solid;
    public BallShape Shape { get; init; } = BallShape.Sphere;

    public string IconSprite => SpriteNames.SkinIcon(Name);
}
