using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>The stretchable three-piece plate behind a 3D counter.</summary>
public class CounterBG : Component
{
    public void SetScaleX(float value) { }
}
