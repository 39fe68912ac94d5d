/*
 * Registers the introductory levels, built by StartLayouts as cradles, bowls or stacked parts and
 * passed to Add together with the lists they belong on. The first five calls use multiply gates
 * alone and go on both lists; the later ones contain a divide or subtract gate and go on the main
 * start list only. WithRoutes names the ways through a level by paths such as
 * Mazes[0].Multipliers[1], whose index is the gate's place in the array of its kind. Reordering a
 * gate array therefore changes what a route means, without any compile error.
 */
using static Marblefall.LevelBot.Generator.Archetypes;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>The start levels, one idea each, in the order a new player meets them, and their obstacle-free list.</summary>
internal sealed partial class Catalogue
{
    /// <summary>
    /// L and R are the x positions of the left and right lanes, and G is the usual gate height.
    /// Rows of two gates use heights of their own, because G leaves no order between them.
    /// </summary>
    private const double L = -1.75, R = 1.75, G = -0.6;

    /// <summary>
    /// The order of these calls is the teaching order, not the order of the ids: start-15 comes
    /// before start-05. Put a new level where its idea belongs.
    /// </summary>
    private void AddStartLevels()
    {
        // Passing sf as well puts a level on the obstacle-free list, so leave it out as soon as a
        // level gains a divide or subtract gate.
        var (s, sf) = (Lists.StartLevelPrafabs, Lists.StartLevelPrafabsWithoutObstacles);
        // A shallow cradle holds the balls: left alone nothing pours; a tilt either way rolls them out past a gate,
        // and under the maze one more gate doubles the stream.
        Add("start-01", StartLayouts.Cradle("Turning: tilt the maze to roll the balls out of the cradle, through the gates and out.", 24,
            [Mult(L, G, 1, 1.2), Mult(R, G, 1, 1.2)], fixedMults: [Mult(0, -2.6, 1, 1.4)], exit: 0.9, topExit: 0.9, topDrop: 0, sides: 0), s, sf);
        // Mult takes the amount before the width, and the amount is one less than the factor, so 2
        // here is the x3 gate.
        Add("start-02", StartLayouts.Cradle("A multiplier: tilt the balls into the lane of the x3 gate.", 28, [Mult(R, G, 2, 1.2)], exit: 0.45, topExit: 0.9), s, sf);
        // The left gates stand at 0.1 and -1.0, so balls pass them in turn: 24 become 48, then 96.
        // The right lane stops at 48.
        Add("start-03", StartLayouts.Cradle("Gates in a row multiply again: two x2 gates make x4.", 24, [Mult(L, 0.1, 1, 1.2), Mult(L, -1.0, 1, 1.2), Mult(R, G, 1, 1.2)],
            neck: -3.8), s, sf);
        // The gates are at the top way out: a tilt pours the balls down the bare lanes, turning the maze over pours them through.
        Add("start-04", StartLayouts.Cradle("Turning over: the gates wait at the top way out, so turn the maze upside down.", 24,
            [Mult(0, 2.1, 2, 0.9)], exit: 0.5, topExit: 0.9, run: ChainRooms.Straight(), drains: true), s, sf);
        // From here on each names its two ways; left alone the bowl or cradle keeps its balls, so the way is the player's.
        Add("start-06", StartLayouts.Bowl("A door in each side: tilt the maze until the balls pour out of one, the x4 side or the x2.", 28,
            [Mult(-1.95, -1.25, 1, 0.8), Mult(1.95, -1.25, 3, 0.8)], ShelfLayouts.Chute(spread: 4.0, top: -1.9).WithCatchers(foot: -1.9), doors: 2)
            .WithRoutes(("x4", "Mazes[0].Multipliers[1]"), ("x2", "Mazes[0].Multipliers[0]")), s, sf);
        // Divide takes a width but no amount. Each route names the one gate that tells its lane
        // from the other.
        Add("start-15", StartLayouts.Cradle("A divide gate halves the balls that pass it: tilt the other way, to the x3.", 26, [Mult(R, G, 2, 1.2)],
            divides: [Divide(L, G, 1.2)], exit: 0.5, run: ShelfLayouts.Ramp(1), drains: true)
            .WithRoutes(("x3", "Mazes[0].Multipliers[0]"), ("divide", "Mazes[0].DivideGates[0]")), s);
        // Sub takes the width before the amount, the reverse of Mult. Both lanes meet it, so the
        // routes leave it out: 30 balls end as 90 - 8 = 82, or 15 - 8 = 7.
        Add("start-05", StartLayouts.Cradle("A subtract gate eats eight balls at the way out: multiply first, and keep away from the divide gate.", 30,
            [Mult(L, G, 2, 1.2)], divides: [Divide(R, G, 1.2)], subs: [Sub(0, -2.1, 1.2, 8)], hold: new(At: 0.3), doubleBack: true, exit: 0.45)
            .WithRoutes(("x3", "Mazes[0].Multipliers[0]"), ("divide", "Mazes[0].DivideGates[0]")), s);
        // The sliding gate is fixed under the maze and open to both lanes, so neither route lists
        // it. Caught whole, 28 balls by the left make 28 x 2 x 3 = 168.
        Add("start-13", StartLayouts.Cradle("A sliding gate under the way out stops where the first ball meets it: pour when it is beneath.", 28,
            [Mult(L, G, 1, 1.2)], divides: [Divide(R, G, 1.2)], fixedMults: [Mult(1.2, -2.6, 2, 1.0, move: 1.4)], run: ChainRooms.Ramp(-1), drains: true)
            .WithRoutes(("x2", "Mazes[0].Multipliers[0]"), ("divide", "Mazes[0].DivideGates[0]")), s);
        // A route may list several parts in the order met: here the chain at -0.3, then the gate
        // at -1.2 that it guards.
        Add("start-07", StartLayouts.Cradle("A chain lock: it opens once six balls rest on it, onto a x4 gate.", 30, [Mult(L, -1.2, 3, 1.2)],
            divides: [Divide(R, G, 1.2)], chains: [Chain(-2.12, -0.3, 0.62, 6)], hold: new(At: -0.4), exit: 0.42, run: ChainRooms.Zigzag(1), drains: true)
            .WithRoutes(("chain", ["Mazes[0].Chains[0]", "Mazes[0].Multipliers[0]"]), ("divide", ["Mazes[0].DivideGates[0]"])), s);
        // Index 1 is the x6 because it comes second in the array. From 28 balls it gives (28 - 4)
        // x 6 = 144, against the sure 56.
        Add("start-10", StartLayouts.Cradle("A choice: a sure x2 on one side, a x6 behind a subtract gate on the other.", 28, [Mult(L, G, 1, 1.2), Mult(R, -1.2, 5, 1.2)],
            subs: [Sub(R, 0.0, 1.2, 4)], hold: new(Low: 0.85, LeftRim: 0.3, RightRim: 0.3), neck: -3.8, exit: 0.5)
            .WithRoutes(("x2", ["Mazes[0].Multipliers[0]"]), ("x6", ["Mazes[0].SubGates[0]", "Mazes[0].Multipliers[1]"])), s);
        // Mazes[1] is the lower part. The routes name only its gates, since the choice is made
        // there, whatever the upper part did.
        Add("start-09", StartLayouts.Stacked("Parts that turn with the maze: both parts follow the finger.", 30, [Mult(-1.5, -0.4, 1, 0.3), Mult(1.5, -0.4, 2, 0.3)],
            "With", lowerGates: [Mult(-0.75, -0.2, 2, 0.8)], lowerDivides: [Divide(0.75, -0.2, 0.8)], lowerWalls: [Wall(-0.3, 0.6, 0, -0.7)], upperRight: 0.2)
            .WithRoutes(("x3", "Mazes[1].Multipliers[0]"), ("divide", "Mazes[1].DivideGates[0]")), s);
        // Gates and wall are mirrored from the level before, and both upper gates double, so only
        // the lower part decides.
        Add("start-08", StartLayouts.Stacked("Parts that turn against the maze: the lower part turns the other way, to its x4 or its divide gate.", 28,
            [Mult(-1.5, -0.4, 1, 0.3), Mult(1.5, -0.4, 1, 0.3)], "Against", lowerGates: [Mult(0.75, -0.2, 3, 0.8)], lowerDivides: [Divide(-0.75, -0.2, 0.8)],
            lowerWalls: [Wall(0.3, 0.6, 0, -0.7)], run: ShelfLayouts.Chute(neck: -5.3, top: StartLayouts.LowerFunnelTop))
            .WithRoutes(("x4", "Mazes[1].Multipliers[0]"), ("divide", "Mazes[1].DivideGates[0]")), s);
        // Two ways out: a door low on the left, quick and poor, and the top, by turning the maze over the other way.
        Add("start-14", StartLayouts.Bowl("Two ways out: tilt left out of the door through a divide gate, or turn the maze over to the right past a x4.", 28,
            [Mult(1.95, 0.4, 3, 0.8)], ShelfLayouts.DoubleRamp(-1, spread: 4.0, top: -1.9).WithCatchers(foot: -1.9), doors: -1, divides: [Divide(-1.95, -1.25, 0.8)])
            .WithRoutes(("over", "Mazes[0].Multipliers[0]"), ("door", "Mazes[0].DivideGates[0]")), s);
        // The same two gates stand in opposite order: 30 balls give 90 - 14 = 76 on the left, but
        // (30 - 14) x 3 = 48 on the right.
        Add("start-12", StartLayouts.Cradle("Order matters: multiply before the subtract gate, not after it.", 30, [Mult(L, 0.0, 2, 1.2), Mult(R, -1.2, 2, 1.2)],
            subs: [Sub(L, -1.2, 1.2, 14), Sub(R, 0.0, 1.2, 14)], hold: new(At: -0.5, Low: 0.65), neck: -4.0, exit: 0.45)
            .WithRoutes(("multiply first", ["Mazes[0].Multipliers[0]", "Mazes[0].SubGates[0]"]), ("subtract first", ["Mazes[0].SubGates[1]", "Mazes[0].Multipliers[1]"])), s);
        // The divide gate is above the x8 one: 24 balls become 12, then 96, against 48 on the
        // left.
        Add("start-11", StartLayouts.Cradle("A divide gate in front of a x8 gate: half of eight times beats a plain x2.", 24, [Mult(L, G, 1, 1.2), Mult(R, -1.2, 7, 1.2)],
            divides: [Divide(R, 0.0, 1.2)], hold: new(At: 0.5), doubleBack: true, neck: -3.6)
            .WithRoutes(("x2", ["Mazes[0].Multipliers[0]"]), ("x8", ["Mazes[0].DivideGates[0]", "Mazes[0].Multipliers[1]"])), s);
    }
}
