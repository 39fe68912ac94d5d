using static Marblefall.LevelBot.Generator.Archetypes;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>The start levels, one idea each, in the order a new player meets them, and their obstacle-free list.</summary>
internal sealed partial class Catalogue
{
    private void AddStartLevels()
    {
        var (s, sf) = (Lists.StartLevelPrafabs, Lists.StartLevelPrafabsWithoutObstacles);
        // A shallow cradle holds the balls: left alone nothing pours; a tilt either way rolls them off its rim, past
        // a gate and out, and under the maze one more gate doubles the stream.
        Add("start-01", StartLayouts.Cradle("Turning: tilt the maze to roll the balls out of the cradle, through the gates and out.", 24,
            [Mult(-1.75, -0.6, 1, 1.2), Mult(1.75, -0.6, 1, 1.2)], fixedMults: [Mult(0, -2.6, 1, 1.4)]), s, sf);
        Add("start-02", Zigzag("A multiplier: few balls roll down through two gates, then turn the maze over.", 10,
            [Mult(1.7, 0.1, 1, 1.3), Mult(-1.7, -1.0, 2, 1.3)], held: true, exitWidth: 0.55, cornerGap: 0.4, trayDrop: 0.45, trayEnd: 0.355, shelfDip: Dip), s, sf);
        Add("start-03", SideExit("Turning a quarter: the way out is on the side.", 18, "Right", [Mult(0.6, -0.4, 1, 1.8)], walls: [Wall(-2.4, 0.2, 0.6, 0.9)],
            exitWidth: 0.52, neck: -4.0), s, sf);
        Add("start-04", Split("A divide gate: tilt the balls away from the one that halves them.", 16, new('/'), new('x', 2), ledges: true), s);
        Add("start-05", Subtract("A subtract gate: it eats five balls, so multiply first.", 16, 5, [Mult(0.2, 0.0, 2, 2.0)]), s);
        Add("start-06", Slider("A sliding multiplier: let the balls out when it passes under the exit.", 15, [Mult(0, -1.0, 1, 2.0)], 2, leads: true, shelfDip: Dip), s, sf);
        Add("start-07", Chain("A chain lock: it opens once enough balls rest on it.", 14, 6, 1, 2, leadOut: true, shelfDip: Dip), s);
        Add("start-08", TwoPart("Parts that turn against the maze: the lower part turns the other way.", 14, 1, 2, "Against", lowerLeads: true, shelfDip: Dip, hold: -1), s, sf);
        Add("start-09", TwoPart("Parts that turn with the maze: both parts follow the finger.", 14, 2, 1, "With", lowerLeads: true, shelfDip: Dip, hold: -1), s, sf);
        Add("start-10", Split("A choice: a small sure gain on one side, a big one behind a subtract gate on the other.", 18, new('x', 1), new('-', 6),
            lower: [Mult(1.25, -1.0, 3, 1.2)], leadOut: true), s);
    }
}
