using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>One theme as the game applies it.</summary>
public class GameTheme
{
    public Material[] StandMaterials = [];
}
