using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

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
}
