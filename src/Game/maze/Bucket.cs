using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>The bucket at the bottom of a level: counts the balls inside, overflows, shakes.</summary>
public class Bucket : Component
{
    public int CurrentFillCount;
}
