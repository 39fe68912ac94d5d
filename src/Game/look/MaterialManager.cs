using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>Applies the level's theme to the shared materials and picks ball and gate materials.</summary>
public class MaterialManager : SingletonBehaviour<MaterialManager>
{
    public GameTheme? CurrentGameTheme;
    public Material BallDivideMaterial = null!;

    public void UpdateTheme() { }
    public Material GetBallMaterial() => BallDivideMaterial;
    public Material GetMultiplicatorMaterial(int value) => BallDivideMaterial;
}
