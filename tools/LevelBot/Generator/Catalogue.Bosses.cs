using static Marblefall.LevelBot.Generator.Parts;
using Stage = Marblefall.LevelBot.Generator.Bosses.Stage;
using Tray = Marblefall.LevelBot.Generator.Bosses.Tray;

namespace Marblefall.LevelBot.Generator;

/// <summary>The boss levels: tall descents the camera follows.</summary>
internal sealed partial class Catalogue
{
    private void AddBosses()
    {
        var b = Lists.BossLevelPrefabs;
        Add("boss-01", Bosses.Fork("A fork: tip the balls left for two sure doubles, or right past a subtract gate to a five-fold gate.", 16,
            [new('x', -4.6, 1), new('s', -7.0), new('x', -9.8, 1), new('i', -12.0)],
            [new('-', -4.6, 6), new('s', -7.0), new('x', -9.8, 4), new('i', -12.0)]), b);
        Add("boss-02", Bosses.Chambers("Chambers closed by chain locks: each opens when enough balls gather, or skip the first one on the right.", 16, 1,
            [new Stage(-5.5, 24, 2, null), new Stage(-11.0, 50, null, 1), new Stage(-17.0, 70, null, null)], bypass: ('x', 1)), b);
        Add("boss-03", Bosses.Tipping("Trays down the shaft: tip each in turn to pour it onto the next; the third one can go either way.", 12, 1,
            [new Tray(-0.9, -4.8, "Right"), new Tray(0.9, -8.4, "Left"), new Tray(-0.9, -12.0, "Left", "Right"), new Tray(0.9, -15.6, "Left")],
            gates: [Mult(0.3, -6.5, 1, 1.2), Mult(-0.3, -10.1, 1, 1.2), Mult(0.3, -13.7, 1, 1.2), Mult(-2.1, -15.4, 2, 1.2)],
            subs: [Sub(-2.1, -14.0, 1.2, 12)]), b);
        Add("boss-04", Bosses.SliderShaft("Sliding gates all the way down: pour when they pass under you.", 12, 1, 26, [(-5.6, 1)],
            [(1.4, -10.8, 1, 1.0), (-1.2, -18.6, 1, 0.8)]), b);
        Add("boss-05", Bosses.Tipping("Trays that turn against each other: one way holds them all, the other pours them all at once.", 24, 1,
            [new Tray(-0.9, -4.8, "Right"), new Tray(0.9, -8.4, "Left"), new Tray(-0.9, -12.0, "Left", "Right")],
            gates: [Mult(0.3, -6.5, 1, 1.2), Mult(-0.3, -10.1, 1, 1.2), Mult(0.3, -13.7, 1, 1.2), Mult(-2.1, -15.4, 3, 1.2)],
            subs: [Sub(-2.1, -14.0, 1.2, 10)], turns: ["With", "Against", "With"], depth: -17.0, exitWidth: 0.5), b);
        Add("boss-06", Bosses.Chambers("Three chain locks, one under the other: feed each to open the next, or slip past the first through a divide gate.", 16, 1,
            [new Stage(-5.5, 20, 1, null), new Stage(-11.0, 40, null, 1), new Stage(-17.0, 60, null, 1)], bypass: ('/', 0)), b);
        Add("boss-07", BossLanes.TwoLanes("A doubling gate waits in the right chamber: tip the shelf right for it and a triple below, or let the balls trickle left past a subtract gate.", 24,
            [new('-', -4.4, 8), new('x', -7.0, 1)],
            [new('s', -4.4), new('x', -6.2, 2), new('i', -7.6), new('s', -9.0), new('i', -10.4)], inner: (1, 1), lean: 0.5, exitAt: 1.2,
            mazeGates: [Mult(1.25, -0.5, 1, 2.2)]), b);
    }
}
