/*
 * Adds the easy main levels, in which two lanes inside one maze carry gates of different worth.
 * Each entry goes through the same steps: Level joins a holding shape, a bottom from ShelfLayouts
 * or FunnelRun and the gates, WithRoutes names the gates met on each way, and Main records the
 * result. The route strings point into the gate lists by position, so the lists and the routes
 * have to be edited together. Gates passed as fixedMults stand outside the maze and do not turn
 * with it.
 */
using static Marblefall.LevelBot.Generator.BreatherLayouts;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// Breathers: easy main levels to rest on between the harder ones. Left alone a hold keeps the balls; any tilt pours
/// them past a multiplier, and the lane with the bigger gate pays more again.
/// </summary>
internal sealed partial class Catalogue
{
    /// <summary>
    /// The third number of Mult is the balls added per ball, so 1 doubles and 3 quadruples, and a
    /// fifth number makes the gate slide. Mazes[0].Multipliers[1] means the second entry of the
    /// level's gate list: put a gate in front of it and the route silently names another one. The
    /// closing flag is true where the routes hold only multipliers and false for the two levels
    /// with a divide gate.
    /// </summary>
    private void AddBreathersLevels()
    {
        // The fixed gate under the maze doubles both lanes again, so the left way pays 2 × 2 = 4
        // per ball and the right way 4 × 2 = 8.
        Main("main-150", Level("Tilt the cup either way: the right lane's gate multiplies by four, the left lane's only doubles.", 28,
            Cup(low: 0.8), ShelfLayouts.Chute(0, neck: -3.7), [Mult(-1.75, -0.3, 1, 1.0), Mult(1.75, -0.3, 3, 1.0)], fixedMults: [Mult(0, -2.7, 1, 1.2)], exit: 0.45)
            .WithRoutes(("left", "Mazes[0].Multipliers[0]"), ("right", "Mazes[0].Multipliers[1]")), true);
        // The two walls meet at the low point (-1.2, 0.75), where the balls rest. The long wall
        // rises 0.5 over 3.05, so a tilt right of about 9 degrees frees them; the hook rises 0.45
        // over 0.7, which needs about 33 degrees left. The right gate is listed first here, so the
        // route "right" takes index 0.
        Main("main-151", Level("The balls lean on a hook: a small tilt right rolls them to a double gate, a steep tilt left over the hook to a quadruple one.", 28,
            [Wall(1.85, 1.25, -1.2, 0.75), Wall(-1.2, 0.75, -1.9, 1.2)], ShelfLayouts.DoubleRamp(-1, neck: -3.5), [Mult(1.95, -0.2, 1, 0.9), Mult(-1.85, -1.0, 3, 1.0)], exitAt: 0.9)
            .WithRoutes(("right", "Mazes[0].Multipliers[0]"), ("left", "Mazes[0].Multipliers[1]")), true);
        // The two extra walls start at the sides under the gates, which are at height 0.1, and
        // slope down to x -1.0 and 1.0, so balls from either lane are led back to the middle after
        // they have been multiplied.
        Main("main-153", Level("Tip the flat cup: each lane's gate, then a slope to the middle; the right gate multiplies by four.", 28,
            Cup(low: 0.8, at: -0.3, flat: 1.4, leftRim: 0.4, rightRim: 0.4), ShelfLayouts.DoubleRamp(1), [Mult(-1.95, 0.1, 1, 0.8), Mult(1.95, 0.1, 3, 0.8)],
            walls: [Wall(-2.4, -0.3, -1.0, -0.8), Wall(2.4, -0.3, 1.0, -0.8)])
            .WithRoutes(("left", "Mazes[0].Multipliers[0]"), ("right", "Mazes[0].Multipliers[1]")), true);
        // The right rim is 0.35 against 0.6 on the left, which is why the cup spills right first.
        // The upright wall at x 0 keeps the two lanes apart down to -1.3, past both gates at -0.9.
        Main("main-154", Level("The cup spills right at a touch, past a double gate; tilt it further left for the quadruple one.", 28,
            Cup(low: 0.6, leftRim: 0.6, rightRim: 0.35), ShelfLayouts.Chute(-0.4, neck: -4.0, top: -2.0), [Mult(-1.75, -0.9, 3, 1.0), Mult(1.75, -0.9, 1, 1.0)],
            walls: [Wall(0, 0.2, 0, -1.3)], exitAt: -0.4)
            .WithRoutes(("left", "Mazes[0].Multipliers[0]"), ("right", "Mazes[0].Multipliers[1]")), true);
        // The default floors are switched off because four walls of its own form the floor. The
        // outer pair ends at 1.85 from the middle and the inner pair at 1.15, which leaves a gap
        // centred on each door at 1.5. Move a door and its two walls have to move with it.
        Main("main-155", Level("Two ways out in the bottom corners: left past a double gate, right past a quadruple one.", 30,
            Cup(low: 0.9, flat: 1.0, leftRim: 0.35, rightRim: 0.35), ShelfLayouts.DoubleRamp(1, spread: 4.0, top: -1.9).WithCatchers(foot: -1.9), [Mult(-1.75, -0.3, 1, 1.2), Mult(1.75, -0.3, 3, 1.2)],
            walls: [Wall(-2.4, -1.5, -1.85, -2.32), Wall(2.4, -1.5, 1.85, -2.32), Wall(0, -1.3, -1.15, -2.32), Wall(0, -1.3, 1.15, -2.32)],
            floors: false, doors: [Opening("Bottom", 0.5, -1.5), Opening("Bottom", 0.5, 1.5)], sidesAt: -1.0)
            .WithRoutes(("left", "Mazes[0].Multipliers[0]"), ("right", "Mazes[0].Multipliers[1]")), true);
        // The hook is on the other side from main-151: the low point is (1.1, 0.8), the long wall
        // gives way at about 10 degrees left and the hook at about 29 degrees right. The 1.6 at
        // the end of the fixed gate makes it slide.
        Main("main-157", Level("A hook holds the balls on the right: a small tilt left rolls them to a double gate, a steep tilt right to a quadruple one. A gate slides below.", 28,
            [Wall(-1.85, 1.3, 1.1, 0.8), Wall(1.1, 0.8, 1.9, 1.25)], ShelfLayouts.Ramp(-1, neck: -3.8, drop: 0.4), [Mult(-1.75, -0.4, 1, 0.9), Mult(1.75, -0.8, 3, 0.9)],
            walls: [Wall(-1.1, 0.2, -1.1, -1.2), Wall(1.1, 0.2, 1.1, -1.2)], fixedMults: [Mult(0.2, -2.5, 1, 1.0, 1.6)], exitAt: -0.5)
            .WithRoutes(("left", "Mazes[0].Multipliers[0]"), ("right", "Mazes[0].Multipliers[1]")), true);
        Main("main-160", Level("Two cups over a ridge left of the middle: tip them right for the quadruple gate, left for the double.", 28,
            TwinCups(ridgeX: -0.6, low: 0.8, rim: 1.2), ShelfLayouts.Chute(-0.6, neck: -3.9, top: -2.0), [Mult(-1.75, -1.1, 1, 1.0), Mult(1.75, -0.2, 3, 1.0)], exitAt: -0.6)
            .WithRoutes(("left", "Mazes[0].Multipliers[0]"), ("right", "Mazes[0].Multipliers[1]")), true);
        Main("main-156", Level("Left, down the wall through a quadruple gate; right, a double gate and a slope back to the middle. The ramp below hangs low.", 28,
            Cup(at: -0.8, low: 0.85), ShelfLayouts.Ramp(1, neck: -3.8, drop: 0.7), [Mult(-1.75, -0.8, 3, 1.0), Mult(1.75, 0.0, 1, 1.0)], walls: [Wall(2.4, -0.4, 0.9, -0.8)])
            .WithRoutes(("left", "Mazes[0].Multipliers[0]"), ("right", "Mazes[0].Multipliers[1]")), true);
        Main("main-159", Level("Two cups over a ridge off the middle: tip them left for the quadruple gate, right for the double.", 28,
            TwinCups(ridgeX: 0.5), ShelfLayouts.Ramp(-1), [Mult(-1.75, -0.7, 3, 1.0), Mult(1.75, -0.7, 1, 1.0)], exitAt: -0.8)
            .WithRoutes(("left", "Mazes[0].Multipliers[0]"), ("right", "Mazes[0].Multipliers[1]")), true);
        // The divide gate is higher than the double gate on the right, so that way only breaks
        // even, while the left way triples. The route lists both gates, in the order the balls
        // meet them.
        Main("main-161", Level("Right, a divide gate halves the pour before a double gate; left, a triple gate and nothing in its way.", 28,
            Cup(at: 0.3, low: 0.8), ShelfLayouts.DoubleRamp(-1), [Mult(-1.75, -0.6, 2, 1.0), Mult(1.75, -1.0, 1, 1.0)], divides: [Divide(1.75, 0.0, 1.0)],
            fixedMults: [Mult(-1.2, -2.45, 1, 0.9, 1.4)])
            .WithRoutes(("left", ["Mazes[0].Multipliers[0]"]), ("right", ["Mazes[0].DivideGates[0]", "Mazes[0].Multipliers[1]"])), false);
        // Halving and then tripling makes the right way worth about 1.5 per ball against 4 on the
        // left.
        Main("main-162", Level("Left, a quadruple gate; right, a divide gate halves the balls before a triple one.", 28,
            Cup(low: 0.7, at: -0.4, leftRim: 0.5, rightRim: 0.55), ShelfLayouts.Ramp(1, neck: -3.6, drop: 0.3),
            [Mult(-1.75, 0.1, 3, 1.0), Mult(1.75, -1.0, 2, 1.0)], divides: [Divide(1.75, 0.1, 1.0)], exitAt: 0.3)
            .WithRoutes(("left", ["Mazes[0].Multipliers[0]"]), ("right", ["Mazes[0].DivideGates[0]", "Mazes[0].Multipliers[1]"])), false);
        Main("main-164", Level("The right lane's quadruple gate sits high, the left lane's double gate low; the funnel's neck hangs lower.", 28,
            Cup(low: 0.65, at: 0.2, flat: 0.6), FunnelRun(neck: -3.55), [Mult(-1.75, -1.3, 1, 1.0), Mult(1.75, 0.3, 3, 1.0)], exitAt: -0.5, exit: 0.45)
            .WithRoutes(("left", "Mazes[0].Multipliers[0]"), ("right", "Mazes[0].Multipliers[1]")), true);
    }
}
