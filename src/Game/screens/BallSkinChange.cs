using Marblefall.Engine.Diagnostics;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Look;

namespace Marblefall.Game.Screens;

/// <summary>Puts a skin on the balls: the pool's template and, when asked, the level's balls at once.</summary>
public static class BallSkinChange
{
    /// <summary>
    /// The balls in play go back to the pool, the pool takes the skin's ball (its idle copies of the old one are
    /// dropped) and the level spawns its start balls again, so the level behind the screen shows the skin.
    /// </summary>
    public static void Apply(string skinName)
    {
        var skin = Find(skinName);
        if (skin == null) return;
        var manager = GameManager.instance;
        manager.BallsPool.ReturnAll();
        manager.CurrentBallSkin = skin;
        manager.BallsPool.SetTemplate(skin.ItemPrefab);
        // The shop tested alone has no level builder to drop new balls.
        LevelManager.IfPresent?.CreateStartBalls();
    }

    /// <summary>Only the pool's template changes; balls already in play keep their look.</summary>
    public static void UseForNextBalls(string skinName)
    {
        var skin = Find(skinName);
        if (skin == null) return;
        var manager = GameManager.instance;
        manager.CurrentBallSkin = skin;
        manager.BallsPool.SetTemplate(skin.ItemPrefab);
    }

    private static SkinBallItem? Find(string skinName)
    {
        var skin = SkinManager.IfPresent?.GetBall(skinName);
        if (skin == null) Log.Warn($"No ball skin named \"{skinName}\"; the balls keep their skin.");
        return skin;
    }
}
