using Marblefall.Engine.Core;
using Marblefall.Engine.Pooling;
using Marblefall.Engine.Scene;
using Marblefall.Game.Levels;

namespace Marblefall.Checks;

/// <summary>
/// Counts the live scene objects of a world: all of them, and those that should stay the same from level to level
/// (everything but the current level's copy and the pools' idle copies, which are sized by the busiest level so far).
/// </summary>
public static class SceneCensus
{
    public static (int All, int Steady) Count(GameWorld world)
    {
        var level = LevelManager.IfPresent?.DynamicObjects;
        int all = 0, steady = 0;
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++) Walk(roots[i].Node, level, true, ref all, ref steady);
        return (all, steady);
    }

    private static void Walk(Node node, Node? level, bool counted, ref int all, ref int steady)
    {
        var obj = node.Owner;
        if (obj.IsDestroyed) return;
        all++;
        if (counted && (node == level || obj.GetComponent<PooledObject>() is { IsOut: false })) counted = false;
        if (counted) steady++;
        for (var i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i), level, counted, ref all, ref steady);
    }
}
