using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>The shop of ball skins.</summary>
public class ShopScreen : Component
{
    /// <summary>First start: the first item unlocked, every other locked, and the selection written.</summary>
    public virtual void InitData() { }
}
