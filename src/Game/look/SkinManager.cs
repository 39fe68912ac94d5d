using Marblefall.Game.Look.Materials;
using Marblefall.Game.Util;

namespace Marblefall.Game.Look;

/// <summary>The ball skins the scene offers, in shop order; entry 0 is the skin of a fresh install.</summary>
public class SkinManager : SingletonBehaviour<SkinManager>
{
    public List<SkinBallItem> Balls = new();

    public SkinBallItem? GetBall(string name)
    {
        foreach (var b in Balls)
            if (b.Name == name) return b;
        return null;
    }

    /// <summary>The first skin not yet owned, or null when every one is. Kept as part of the skin list's contract; the game does not call it.</summary>
    public SkinBallItem? GetLockedItem()
    {
        var prefs = World.Prefs;
        foreach (var b in Balls)
            if (prefs.GetInt(b.Name) == 0) return b;
        return null;
    }

    // A second skin list takes its whole object with it, so no stray copy of the skins stays in the scene.
    protected override bool DuplicateTakesItsObject => true;

    /// <summary>One item per skin of the look, in its order.</summary>
    public void UseLook(LookLibrary look)
    {
        Balls.Clear();
        foreach (var skin in look.Skins) Balls.Add(SkinBallItem.From(skin));
    }
}
