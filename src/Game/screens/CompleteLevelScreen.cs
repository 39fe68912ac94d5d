using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>The level complete screen with the coin reward.</summary>
public class CompleteLevelScreen : Component
{
    public virtual void SetGems(int gems) { }
}
