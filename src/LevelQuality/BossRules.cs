using Marblefall.Engine.Core;
using Marblefall.Engine.Scene;
using Marblefall.Game.Core;
using Marblefall.Game.Levels;
using Marblefall.Game.Levels.Data;

namespace Marblefall.LevelQuality;

/// <summary>A boss level's neighbours in play order: the regular levels just before and after its first turn.</summary>
public readonly record struct BossNeighbours(int Number, string Before, string After);

/// <summary>
/// The rules of a climax, on top of every level's: a boss level bursts into a crowd, is harder than the regular
/// levels around it, and its camera leaves no ball behind that could still score. The neighbour rule needs the
/// neighbours' measures too, so it is judged only where every level it compares was measured.
/// </summary>
public static class BossRules
{
    public const int LeastBurst = 200;

    /// <summary>The boss rules a level's own measures decide; none for a regular level.</summary>
    public static List<BrokenRule> Broken(LevelMeasures m)
    {
        var broken = new List<BrokenRule>();
        if (!m.Place.Boss) return broken;
        if (m.PeakBalls < LeastBurst || m.PeakBalls > QualityRules.MostPeak)
            broken.Add(new BrokenRule(QualityRule.BossBurst, $"the recording peaks at {m.PeakBalls} balls, not {LeastBurst} to {QualityRules.MostPeak}"));
        if (m.LeftBehindFrames > 0)
            broken.Add(new BrokenRule(QualityRule.CameraKeepsScoringBalls, $"in {m.LeftBehindFrames} frames the camera has moved on past a ball that can still score, first {m.FirstLeftBehind}"));
        return broken;
    }

    /// <summary>
    /// Whether boss level <paramref name="boss"/> gives one star to fewer random players than both its neighbours:
    /// the broken rule, or null when it keeps it. <paramref name="notJudged"/> says why it could not be judged (a
    /// neighbour not measured, or the boss never dealt), and then no rule is broken.
    /// </summary>
    public static BrokenRule? HarderThanNeighbours(LevelMeasures boss, IReadOnlyDictionary<string, LevelMeasures> measured,
        IReadOnlyDictionary<string, BossNeighbours> neighbours, out string? notJudged)
    {
        notJudged = null;
        if (!boss.Place.Boss) return null;
        if (!neighbours.TryGetValue(boss.Name, out var n))
        {
            notJudged = "it is never dealt in the first levels";
            return null;
        }
        var missing = new[] { n.Before, n.After }.Where(name => !measured.ContainsKey(name)).ToList();
        if (missing.Count > 0)
        {
            notJudged = $"its neighbours {string.Join(" and ", missing)} were not measured";
            return null;
        }
        var (before, after) = (measured[n.Before], measured[n.After]);
        if (boss.OneStarShare < before.OneStarShare && boss.OneStarShare < after.OneStarShare) return null;
        return new BrokenRule(QualityRule.BossHarderThanNeighbours,
            $"level {n.Number}: one star for {boss.OneStarShare:P0} of random players against {before.OneStarShare:P0} ({n.Before}) and {after.OneStarShare:P0} ({n.After})");
    }

    /// <summary>
    /// Each boss level's first turn in the game with the shipped flags, and the regular levels dealt just before and
    /// after it, as <see cref="LevelManager"/> deals them from these lists.
    /// </summary>
    public static Dictionary<string, BossNeighbours> Neighbours(LevelLists lists)
    {
        var found = new Dictionary<string, BossNeighbours>(StringComparer.Ordinal);
        var world = new GameWorld(new WorldOptions());
        world.MakeCurrent();
        world.CreateObject("ABTestVariables").AddComponent<ABTestVariables>();
        var flags = LevelFlags.FromScene();
        var levels = world.CreateObject("LevelManager").AddComponent<LevelManager>();
        Fill(levels.StartLevelPrafabs, lists.StartLevelPrafabs);
        Fill(levels.StartLevelPrafabsWithoutObstacles, lists.StartLevelPrafabsWithoutObstacles);
        Fill(levels.LevelPrefabs, lists.LevelPrefabs);
        Fill(levels.LevelMixedPrefabs, lists.LevelMixedPrefabs);
        Fill(levels.LevelPrefabsWithoutObstacles, lists.LevelPrefabsWithoutObstacles);
        Fill(levels.BossLevelPrefabs, lists.BossLevelPrefabs);
        var bosses = lists.BossLevelPrefabs.Distinct().Count();
        // Every boss is dealt once a period of the boss list, one every 11 (or 6) levels after the start list.
        var last = lists.StartLevelPrafabs.Count + 12 * (bosses + 2);
        for (var number = 2; number < last && found.Count < bosses; number++)
        {
            var template = levels.Choose(number, flags, out var boss);
            if (template == null || !boss || number <= levels.StartLevelPrafabs.Count || found.ContainsKey(template.Name)) continue;
            var before = levels.Choose(number - 1, flags, out var beforeBoss);
            var after = levels.Choose(number + 1, flags, out var afterBoss);
            if (before == null || after == null || beforeBoss || afterBoss) continue;
            found[template.Name] = new BossNeighbours(number, before.Name, after.Name);
        }
        return found;
    }

    private static void Fill(List<Template> templates, List<string> names)
    {
        templates.Clear();
        foreach (var name in names) templates.Add(Template.FromBuilder(name, _ => { }));
    }
}
