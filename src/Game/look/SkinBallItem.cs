using System.Numerics;
using Marblefall.Engine.Rendering;
using Marblefall.Engine.Scene;
using Marblefall.Game.Look.Materials;
using Marblefall.Game.Maze.Templates;

namespace Marblefall.Game.Look;

/// <summary>The kind of a shop item.</summary>
public enum ItemType
{
    Ball = 0,
}

/// <summary>A ball skin: its name (also its owned-state key), ball template, materials and scale.</summary>
public class SkinBallItem
{
    public string Name = "";
    public Template ItemPrefab = null!;
    public List<Material> materials = new();
    public Vector3 Scale = Vector3.One;
    public bool isDefaultBallMaterials;

    /// <summary>The skin as the look built it, with the ball template that wears its mesh.</summary>
    public static SkinBallItem From(SkinBall skin) => new()
    {
        Name = skin.Name,
        ItemPrefab = new BallTemplate(skin.Name + "Ball", skin.Mesh),
        materials = [.. skin.Materials],
        Scale = skin.Scale,
        isDefaultBallMaterials = skin.IsDefaultBallMaterials,
    };
}
