using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>The offer to try a skin for one level.</summary>
public class TryUseScreen : Component
{
    /// <summary>Puts the player's own skin back while a skin is being tried.</summary>
    public virtual void InitDataBall() { }
}
