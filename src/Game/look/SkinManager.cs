using System.Numerics;
using Marblefall.Engine;
using Marblefall.Game.look;

namespace Marblefall.Game;

/// <summary>The list of ball skins.</summary>
public class SkinManager : SingletonBehaviour<SkinManager>
{
    public List<SkinBallItem> Balls = new();

    public SkinBallItem? GetBall(string name)
    {
        foreach (var b in Balls)
            if (b.Name == name) return b;
        return null;
    }
}
