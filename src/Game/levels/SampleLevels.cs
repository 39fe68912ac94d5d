/*
 * Builds three level templates from chained kit calls and shares the same three objects among the
 * level manager's six lists. Fill runs in one pass: it checks the start list, makes the templates,
 * then appends them, so each list entry is a reference to a shared template, not a copy of its
 * own.
 */
using System.Numerics;
using Marblefall.Engine.Scene;

namespace Marblefall.Game.Levels;

/// <summary>
/// A few levels built in code so the game has something to play with every list filled; the shipped levels from
/// the content data take their place in the level builder's lists.
/// </summary>
public static class SampleLevels
{
    public static void Fill(LevelManager levels)
    {
        // Only the start list is tested: one entry there, from shipped levels or an earlier call,
        // leaves all six lists as they are.
        if (levels.StartLevelPrafabs.Count > 0) return;
        Template first = Template.FromBuilder("Sample 1", root => LevelKit.Begin(root).Numbers(10, 20, 40)
            .Frame(openingBottom: 1.4f)
            .Wall(new Vector3(-1.1f, 1.0f, 0), new Vector3(2.2f, 0.2f, 0.8f), -18)
            .Multiplier(new Vector3(0.9f, 0.2f, 0), 2)
            .Wall(new Vector3(1.0f, -0.8f, 0), new Vector3(2.4f, 0.2f, 0.8f), 16)
            .Multiplier(new Vector3(-1.0f, -1.6f, 0), 3)
            .Finish(new Vector3(0, -2.6f, 0), new Vector3(6f, 0.6f, 2f))
            .Bucket());
        Template second = Template.FromBuilder("Sample 2", root => LevelKit.Begin(root).Numbers(10, 25, 50)
            .Frame(openingBottom: 1.4f)
            .Multiplier(new Vector3(-0.9f, 1.2f, 0), 2)
            .Wall(new Vector3(0.3f, 0.4f, 0), new Vector3(3.0f, 0.2f, 0.8f), 12)
            .Divide(new Vector3(0.9f, -0.5f, 0))
            .Multiplier(new Vector3(-0.9f, -1.4f, 0), 4)
            .Finish(new Vector3(0, -2.6f, 0), new Vector3(6f, 0.6f, 2f))
            .Bucket());
        // The subtract gate and the multiplier share the height y = -1, one on each side of the
        // middle, below the chain at y = 0.2.
        Template third = Template.FromBuilder("Sample 3", root => LevelKit.Begin(root).Numbers(10, 30, 60)
            .Frame(openingBottom: 1.4f)
            .Multiplier(new Vector3(0, 1.4f, 0), 3)
            .Chain(new Vector3(0, 0.2f, 0), 4.6f, 12)
            .Subtract(new Vector3(-1.0f, -1.0f, 0), 5)
            .Multiplier(new Vector3(1.0f, -1.0f, 0), 2)
            .Finish(new Vector3(0, -2.6f, 0), new Vector3(6f, 0.6f, 2f))
            .Bucket());
        levels.StartLevelPrafabs.AddRange([first, second, third]);
        levels.StartLevelPrafabsWithoutObstacles.AddRange([first, second]);
        levels.LevelPrefabs.AddRange([first, second, third]);
        // The same three templates in another order, so this list opens with the second.
        levels.LevelMixedPrefabs.AddRange([second, third, first]);
        levels.LevelPrefabsWithoutObstacles.AddRange([first, second]);
        levels.BossLevelPrefabs.Add(third);
    }
}
