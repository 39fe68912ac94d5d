/*
 * Adds main levels whose maze has its ways out in the sides, the floor corners or the top, so the
 * player picks a way by leaning, quarter-turning or overturning it. Each entry builds a Maze of
 * openings, walls and gates, sets it over a bottom with ShelfLayouts.Level, names its ways with
 * WithRoutes and hands the result to Main. Gates given to Maze turn with it, while fixedMults and
 * fixedSubs stay where they are and are named in routes as Fixed. The first method ends by calling
 * the second, which adds the levels on the newer bottoms and a few on the old ones.
 */
using static Marblefall.LevelBot.Generator.Archetypes;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// Main levels of shelves, zigzags and ways out on the sides or the top, most with two ways out, each way with its own
/// gates: the untouched pour takes the worse.
/// </summary>
internal sealed partial class Catalogue
{
    /// <summary>
    /// Places are given for the unturned maze, centred on 0 with its sides near 2.4. The last
    /// number of an Opening is a height on the left and right sides and an x on the bottom and top.
    /// Floors repeats the place of its opening, and its gap where the size is not Exit, so change
    /// them together. Mind the order of the last two numbers: Sub takes width and then amount, Mult
    /// takes the amount first.
    /// </summary>
    private void AddShelvesAndExitsLevels()
    {
        // The shelf drops 0.25 over 3.4 to the left, about 4 degrees, so a slight tilt right turns
        // the pour. The two walls from (0, -1.2) form a roof that leads each half to its side
        // opening. The fixed gate doubles both ways: 28 balls give (28 - 10) × 2 = 36 on the left
        // and 28 × 3 × 2 = 168 on the right.
        Main("main-91", ShelfLayouts.Level(ShelfLayouts.TwoExits, "Two ways out at the sides: tip it right, through the triple gate. Left, a subtract gate takes ten. Both double on the way down.", 28,
            Maze(openings: [Opening("Left", Exit, -1.75), Opening("Right", Exit, -1.75)],
                walls: [Wall(-1.7, 0.6, 1.7, 0.85), Wall(0, -1.2, -2.4, -2.15), Wall(0, -1.2, 2.4, -2.15)],
                mults: [Mult(1.95, -0.7, 2, 0.8)], subs: [Sub(-1.95, -0.7, 0.8, 10)]),
            ShelfLayouts.Ramp(-1, spread: 4.0, top: -1.9).WithCatchers(foot: -1.9), fixedMults: [Mult(-0.1, -3.15, 1, 1.5)]).WithRoutes(("right", "Mazes[0].Multipliers[0]"), ("left", "Mazes[0].SubGates[0]")), false);
        // The fixed gate is placed for the turned maze. With the left side brought to the bottom,
        // a point (x, y) moves to (-y, x), so the opening at (-2.4, 1.4) comes to (-1.4, -2.4),
        // just over the gate at (-1.35, -2.55). Move the opening and the gate has to follow.
        Main("main-94", ShelfLayouts.Level(ShelfLayouts.TwoExits, "A way out high on the left: turn it a quarter, and the stream falls through a quintuple gate under the maze. Straight down, a divide gate halves it.", 28,
            Maze(openings: [Opening("Bottom", Exit), Opening("Left", Exit, 1.4)],
                walls: [Wall(-1.9, 0.9, 1.2, 0.6), .. ShelfLayouts.Floors("Bottom"), .. ShelfLayouts.Floors("Left", 1.4, high: 0.6)],
                divides: [Divide(0, -2.05, 1.0)]),
            ShelfLayouts.DoubleRamp(1), fixedMults: [Mult(-1.35, -2.55, 4, 0.7)]).WithRoutes(("left", "Fixed.Multipliers[0]"), ("bottom", "Mazes[0].DivideGates[0]")), false);
        // The gates stand at x 3.4 and -3.4, beyond the maze's sides, so balls meet them after
        // leaving. That is why both routes use Fixed paths. The two shelves lean left, towards the
        // subtract gate, and the roof below keeps the halves apart.
        Main("main-96", ShelfLayouts.Level(ShelfLayouts.TwoExits, "Two ways out at the sides, and the gates wait outside the maze: tip it right for the quintuple one, left is a subtract gate.", 28,
            Maze(openings: [Opening("Left", Exit, -1.75), Opening("Right", Exit, -1.75)],
                walls: [Wall(1.9, 0.9, -1.0, 0.65), Wall(1.2, -0.1, -1.8, -0.4), Wall(0, -1.2, -2.4, -2.15), Wall(0, -1.2, 2.4, -2.15)]),
            ShelfLayouts.DoubleRamp(1, spread: 4.0, top: -1.9).WithCatchers(foot: -1.9),
            fixedMults: [Mult(3.4, -1.6, 4, 1.1)], fixedSubs: [Sub(-3.4, -1.6, 1.1, 12)]).WithRoutes(("right", "Fixed.Multipliers[0]"), ("left", "Fixed.SubGates[0]")), false);
        // The top gate turns with the maze and stays in the mouth of its opening. Upside down, the
        // opening at x -1.0 comes to x 1.0 underneath, near the sliding gate centred on 1.4. A
        // ball that meets both becomes 2 × 3 = 6.
        Main("main-93", ShelfLayouts.Level(ShelfLayouts.TopExit, "Over the top past the double gate, onto a gate that slides under the maze; left alone, the bottom way out halves them.", 29,
            Maze(openings: [Opening("Bottom", Exit, 1.2), Opening("Top", Exit, -1.0)],
                walls: [Wall(-1.4, 0.75, 1.3, 1.05), .. ShelfLayouts.Floors("Bottom", 1.2, high: 1.0), .. ShelfLayouts.Floors("Top", -1.0, high: 0.3)],
                mults: [Mult(-1.0, 2.2, 1, 0.7)], divides: [Divide(1.2, -2.05, 1.0)]),
            ShelfLayouts.DoubleRamp(1), fixedMults: [Mult(1.4, -2.5, 2, 1.0, 1.4)]).WithRoutes(("top", "Mazes[0].Multipliers[0]"), ("bottom", "Mazes[0].DivideGates[0]")), false);
        // Each corner way out is framed by two walls ending at 1.09 and 1.91 from the middle, a
        // gap centred on the opening at 1.5. The ridge at (0, -1.3) stops balls from crossing to
        // the other corner once they are low.
        Main("main-92", ShelfLayouts.Level(ShelfLayouts.TwoExits, "Two ways out in the bottom corners: tip it right for the triple gate; left alone, a divide gate halves the pour. Under the maze a gate slides.", 28,
            Maze(openings: [Opening("Bottom", Exit, -1.5), Opening("Bottom", Exit, 1.5)],
                walls: [Wall(1.4, 0.85, -1.4, 0.6), Wall(-2.4, -1.5, -1.91, -2.32), Wall(2.4, -1.5, 1.91, -2.32), Wall(0, -1.3, -1.09, -2.32), Wall(0, -1.3, 1.09, -2.32)],
                mults: [Mult(1.9, -0.5, 2, 0.9)], divides: [Divide(-1.9, -0.5, 0.9)]),
            ShelfLayouts.DoubleRamp(-1), fixedMults: [Mult(1.2, -2.45, 1, 0.9, 1.4)]).WithRoutes(("right", "Mazes[0].Multipliers[0]"), ("left", "Mazes[0].DivideGates[0]")), false);
        // For a turn to the right a point (x, y) moves to (y, -x), so the opening at (2.4, 1.4)
        // comes to (1.4, -2.4), over the fixed gate at x 1.35. The zigzag's double gate comes
        // before the choice and belongs to neither route; with it the right way is worth 2 × 4 = 8
        // per ball.
        Main("main-97", ShelfLayouts.Level(ShelfLayouts.TwoExits, "Down the zigzag's double gate, then a way out high on the right: turn it a quarter over the quadruple gate under the maze. Straight down, a subtract gate takes ten.", 26,
            Maze(openings: [Opening("Bottom", Exit, -0.4), Opening("Right", Exit, 1.4)],
                walls: [Wall(-1.9, 1.0, 1.4, 0.7), Wall(2.4, -0.1, -0.9, -0.4), .. ShelfLayouts.Floors("Bottom", -0.4, farHigh: 1.6), .. ShelfLayouts.Floors("Right", 1.4, high: 0.6)],
                mults: [Mult(1.75, 0.25, 1, 1.0)], subs: [Sub(-0.4, -2.3, 1.0, 10)]),
            ShelfLayouts.Ramp(-1), fixedMults: [Mult(1.35, -2.55, 3, 0.7)]).WithRoutes(("right", "Fixed.Multipliers[0]"), ("bottom", "Mazes[0].SubGates[0]")), false);
        // The gate lists follow no path order: index 0 is the top's triple gate, although the
        // funnel's double gate at index 1 is met first. The funnel's walls end at x -0.45 and
        // 0.45, and that gate is 0.9 wide, so it fills the neck. Over the top a ball becomes 2 × 3
        // = 6; through the bottom the halving cancels the doubling.
        Main("main-99", ShelfLayouts.Level(ShelfLayouts.TopExit, "Through the funnel's double gate, then turn it over in time: the top's triple gate, or the bottom's divide gate.", 26,
            Maze(openings: [Opening("Bottom", Exit), Opening("Top", Exit)],
                walls: [Wall(-1.9, 0.95, -0.45, 0.45), Wall(1.9, 0.95, 0.45, 0.45), .. ShelfLayouts.Floors("Bottom", high: 1.2), .. ShelfLayouts.Floors("Top", high: 0.37)],
                mults: [Mult(0, 2.2, 2, 0.7), Mult(0, 0.05, 1, 0.9)], divides: [Divide(0, -2.1, 1.0)]),
            ShelfLayouts.DoubleRamp(-1)).WithRoutes(("top", "Mazes[0].Multipliers[0]"), ("bottom", "Mazes[0].DivideGates[0]")), false);
        // Both openings are 0.75 wide instead of Exit, so both Floors calls pass the same gap. The
        // fixed gate in the middle under the maze doubles either pour: 4 × 2 = 8 per ball over the
        // top, and about 1 through the bottom.
        Main("main-90", ShelfLayouts.Level(ShelfLayouts.TopExit, "Turn it over: out at the top through the quadruple gate. Left alone, the divide gate at the bottom halves the pour.", 28,
            Maze(openings: [Opening("Bottom", 0.75), Opening("Top", 0.75)], walls: [Wall(1.6, 0.9, -1.4, 0.75), .. ShelfLayouts.Floors("Bottom", gap: 0.75),
                .. ShelfLayouts.Floors("Top", high: 0.37, gap: 0.75)],
                mults: [Mult(0, 2.15, 3, 0.9)], divides: [Divide(0, -2.1, 1.0)]),
            ShelfLayouts.Ramp(-1), fixedMults: [Mult(0, -3.0, 1, 1.4)]).WithRoutes(("top", "Mazes[0].Multipliers[0]"), ("bottom", "Mazes[0].DivideGates[0]")), false);
        // The long floor drops 0.32 over 3.39 to the right, so left alone the balls roll to the
        // bottom opening, between the wall ends at 0.99 and 1.81. A tilt left of more than about 5
        // degrees reverses that floor and sends them to the opening in the left side instead.
        Main("main-100", ShelfLayouts.Level(ShelfLayouts.TwoExits, "Tip it left and out low on the left side, past the quadruple gate outside; left alone, the pour halves through the bottom.", 29,
            Maze(openings: [Opening("Left", 0.5, -1.7), Opening("Bottom", Exit, 1.4)],
                walls: [Wall(-1.8, 0.9, 1.5, 0.6), Wall(2.4, -1.6, 1.81, -2.32), Wall(-2.4, -2.0, 0.99, -2.32)],
                divides: [Divide(1.4, -2.25, 0.8)]),
            ShelfLayouts.DoubleRamp(1, spread: 4.0, top: -1.9).WithCatchers(foot: -1.9), fixedMults: [Mult(-2.0, -2.5, 3, 1.0)])
            .WithRoutes(("left", "Fixed.Multipliers[0]"), ("bottom", "Mazes[0].DivideGates[0]")), false);
        // Here the way out is at height 1.5 on the right, and a quarter turn brings it to x 1.5
        // under the maze; the gate at 1.35 is 0.7 wide and so reaches to 1.7, still under the
        // stream.
        Main("main-101", ShelfLayouts.Level(ShelfLayouts.TwoExits, "A way out high on the right: turn it a quarter, over the quintuple gate under the maze. Straight down, a subtract gate takes eight.", 28,
            Maze(openings: [Opening("Bottom", Exit, -0.8), Opening("Right", Exit, 1.5)],
                walls: [Wall(-1.5, 0.5, 1.2, 1.0), .. ShelfLayouts.Floors("Bottom", -0.8, farHigh: 1.7), .. ShelfLayouts.Floors("Right", 1.5, high: 0.6)],
                subs: [Sub(-0.8, -2.25, 0.9, 8)]),
            ShelfLayouts.DoubleRamp(1), fixedMults: [Mult(1.35, -2.55, 4, 0.7)]).WithRoutes(("right", "Fixed.Multipliers[0]"), ("bottom", "Mazes[0].SubGates[0]")), false);
        // The funnel's neck lies between x -1.3 and -0.4, while the roof below it has its ridge at
        // 0.6. An untouched pour therefore lands left of the ridge and goes through the divide
        // gate. The fixed gate at x 0.7 is in the right funnel only, so the good way is worth 4 ×
        // 2 = 8 per ball.
        Main("main-104", ShelfLayouts.Level(ShelfLayouts.TwoExits, "A funnel in the middle pours left, through a divide gate and out low on the left; tip it right for the quadruple gate, the right side and a double gate in the right funnel below.", 28,
            Maze(openings: [Opening("Left", Exit, -1.75), Opening("Right", Exit, -1.75)],
                walls: [Wall(-2.0, 1.0, -1.3, 0.4), Wall(1.9, 1.0, -0.4, 0.4), Wall(0.6, -1.2, -2.4, -2.15), Wall(0.6, -1.2, 2.4, -2.15)],
                mults: [Mult(1.6, -0.6, 3, 1.2)], divides: [Divide(-1.6, -0.6, 1.2)]),
            ShelfLayouts.Basin(spread: 4.0, top: -1.9).WithCatchers(foot: -1.9), fixedMults: [Mult(0.7, -4.2, 1, 0.6)])
            .WithRoutes(("right", "Mazes[0].Multipliers[0]"), ("left", "Mazes[0].DivideGates[0]")), false);
        // Each route lists two gates in the order they are met. On the left 30 balls become 30 × 2
        // × 3 = 180; on the right they drop to 20 and then double to 40 in the funnel. The walls
        // of each floor opening end at 0.89 and 1.71, centred on 1.3.
        Main("main-105", ShelfLayouts.Level(ShelfLayouts.TwoExits, "Two ways out in the floor over two funnels: the shelf leans right, to a subtract gate and a double gate in the right funnel. Tip it left, down past a double and a triple gate.", 30,
            Maze(openings: [Opening("Bottom", Exit, -1.3), Opening("Bottom", Exit, 1.3)],
                walls: [Wall(-1.5, 1.0, 1.5, 0.6), Wall(-2.4, -1.5, -1.71, -2.32), Wall(2.4, -1.5, 1.71, -2.32), Wall(0, -1.1, -0.89, -2.32), Wall(0, -1.1, 0.89, -2.32)],
                mults: [Mult(-1.95, 0.2, 1, 0.8), Mult(-1.95, -0.7, 2, 0.8)], subs: [Sub(1.95, -0.3, 0.8, 10)]),
            ShelfLayouts.Basin(neck: -4.5), fixedMults: [Mult(0.7, -5.2, 1, 0.6)]).WithRoutes(("left", ["Mazes[0].Multipliers[0]", "Mazes[0].Multipliers[1]"]), ("right", ["Mazes[0].SubGates[0]", "Fixed.Multipliers[0]"])), false);
        // Index 0 is the top's gate and index 1 the zigzag's double gate, which both ways share,
        // so the routes name only the gates that tell them apart. With 26 balls the top pays 26 ×
        // 2 × 4 = 208 and the bottom 52 - 12 = 40.
        Main("main-95", ShelfLayouts.Level(ShelfLayouts.TopExit, "Down the zigzag through the double gate; turn it over before the subtract gate at the bottom, and out through the top's quadruple gate.", 26,
            Maze(openings: [Opening("Bottom", 0.75), Opening("Top", 0.75)],
                walls: [Wall(1.5, 1.0, -0.8, 0.7), Wall(-1.5, -0.3, 1.4, -0.6), .. ShelfLayouts.Floors("Bottom", high: 1.2, gap: 0.75), .. ShelfLayouts.Floors("Top", high: 0.37, gap: 0.75)],
                mults: [Mult(0, 2.2, 3, 0.7), Mult(-1.3, 0.2, 1, 0.9)], subs: [Sub(0, -2.1, 1.0, 12)]),
            ShelfLayouts.Chute(-0.7)).WithRoutes(("top", "Mazes[0].Multipliers[0]"), ("bottom", "Mazes[0].SubGates[0]")), false);
        Main("main-103", ShelfLayouts.Level(ShelfLayouts.TopExit, "Two steps down to a subtract gate at the bottom; turn it over for the way out at the top and its triple gate, then a gate that slides under the maze.", 28,
            Maze(openings: [Opening("Bottom", 0.75, -1.2), Opening("Top", 0.75, 1.0)],
                walls: [Wall(1.5, 1.0, -0.2, 0.7), Wall(-1.5, -0.1, 0.6, -0.4), .. ShelfLayouts.Floors("Bottom", -1.2, high: 1.0, farHigh: 1.6, gap: 0.75), .. ShelfLayouts.Floors("Top", 1.0, high: 0.3, gap: 0.75)],
                mults: [Mult(1.0, 2.2, 2, 0.7)], subs: [Sub(-1.2, -2.25, 0.9, 10)]),
            ShelfLayouts.DoubleRamp(-1), fixedMults: [Mult(1.2, -2.45, 1, 0.9, 1.4)]).WithRoutes(("top", "Mazes[0].Multipliers[0]"), ("bottom", "Mazes[0].SubGates[0]")), false);
        // Each step starts left of the low end of the one above, -1.0 under -0.4 and -0.1 under
        // 0.6, so balls rolling off land on the next step. The 5 makes a sextuple gate, placed
        // near x -1.6, where the left opening comes to after its quarter turn.
        Main("main-108", ShelfLayouts.Level(ShelfLayouts.TwoExits, "Three steps down to a divide gate; or a quarter turn, out high on the left over a sextuple gate.", 29,
            Maze(openings: [Opening("Bottom", Exit, 0.8), Opening("Left", Exit, 1.6)],
                walls: [Wall(-1.9, 1.0, -0.4, 0.75), Wall(-1.0, 0.0, 0.6, -0.25), Wall(-0.1, -1.0, 1.5, -1.25), .. ShelfLayouts.Floors("Bottom", 0.8, high: 1.6, farHigh: 0.9),
                    .. ShelfLayouts.Floors("Left", 1.6, high: 0.5)],
                divides: [Divide(0.8, -2.25, 0.9)]),
            ShelfLayouts.Ramp(1), fixedMults: [Mult(-1.45, -2.5, 5, 0.6)]).WithRoutes(("left", "Fixed.Multipliers[0]"), ("bottom", "Mazes[0].DivideGates[0]")), false);
        // The sliding gate stands out at x -2.75 over the side shaft, away from the maze, so it
        // can pay on both ways. Over the top a ball that meets it becomes 3 × 2 = 6.
        Main("main-109", ShelfLayouts.Level(ShelfLayouts.TopExit, "A long slope down to the divide gate at the bottom; turn it over for the top's triple gate. Everything rolls down one long floor, over a gate sliding across the bucket's mouth.", 26,
            Maze(openings: [Opening("Bottom", Exit, 0.9), Opening("Top", Exit, -0.9)],
                walls: [Wall(-1.6, 1.1, 1.4, -0.5), .. ShelfLayouts.Floors("Bottom", 0.9, high: 1.5, farHigh: 0.9), .. ShelfLayouts.Floors("Top", -0.9, high: 0.3)],
                mults: [Mult(-0.9, 2.2, 2, 0.7)], divides: [Divide(0.9, -2.25, 0.9)]),
            ShelfLayouts.SideShaft(-1), fixedMults: [Mult(-2.75, -3.75, 1, 0.8, 1.4)]).WithRoutes(("top", "Mazes[0].Multipliers[0]"), ("bottom", "Mazes[0].DivideGates[0]")), false);
        // The levels on the newer bottoms are added from here, after main-109.
        AddShelfLevelsOnNewBottoms();
    }

    // Levels made on the family's own bottoms (basin, side shaft, terraces), each with a picture of its own.
    private void AddShelfLevelsOnNewBottoms()
    {
        // The two walls form a cup with its low point at (0, 0.4) and rims 0.8 higher over 1.5, so
        // about 28 degrees of tilt empties it on either side. The maze has four openings but only
        // the two tilts are routes; the top's divide gate is left out of them. The route "right"
        // takes index 1, because the left gate is listed first.
        Main("main-110", ShelfLayouts.Level(ShelfLayouts.Ledges, "A deep cup holds the balls: tip it left for a double gate, right for a quadruple one, both to the way out in the floor. Upside down, they leave through the top's divide gate.", 30,
            Maze(openings: [Opening("Bottom", 0.75), Opening("Top", Exit), Opening("Left", 0.45, -1.35), Opening("Right", 0.45, -1.35)],
                walls: [Wall(-1.5, 1.2, 0, 0.4), Wall(0, 0.4, 1.5, 1.2), .. ShelfLayouts.Floors("Bottom", high: 0.6, gap: 0.75), .. ShelfLayouts.Floors("Top", high: 0.37)],
                mults: [Mult(-1.95, -0.3, 1, 0.8), Mult(1.95, -0.3, 3, 0.8)], divides: [Divide(0, 2.15, 0.9)]),
            ShelfLayouts.Chute(0, neck: -3.6, spread: 4.0, top: -1.9).WithCatchers(foot: -1.9)).WithRoutes(("right", "Mazes[0].Multipliers[1]"), ("left", "Mazes[0].Multipliers[0]")), false);
        // The shelf starts at the left wall and rises 0.35 to the right, so it forms a pocket that
        // a tilt right of about 6 degrees empties. Both openings are at x 1.4, but overturning
        // brings the top one to -1.4, over the left funnel with the fixed double gate. That way is
        // worth 3 × 2 = 6 per ball, while the bottom opening pours into the right funnel.
        Main("main-112", ShelfLayouts.Level(ShelfLayouts.TopExit, "The shelf holds the balls in its corner. Tip it right and they roll off through a divide gate, down the right funnel. Turn it over for the top's triple gate: the pour goes down the left funnel, past a double gate.", 28,
            Maze(openings: [Opening("Bottom", Exit, 1.4), Opening("Top", 0.45, 1.4)],
                walls: [Wall(-2.4, 0.6, 1.2, 0.95), .. ShelfLayouts.Floors("Bottom", 1.4, high: 1.6, farHigh: 0.8), .. ShelfLayouts.Floors("Top", 1.4, high: 0.3, gap: 0.45)],
                mults: [Mult(1.4, 2.15, 2, 0.7)], divides: [Divide(1.4, -2.2, 0.8)]),
            ShelfLayouts.Basin(neck: -4.0), fixedMults: [Mult(-0.7, -4.7, 1, 0.6)]).WithRoutes(("top", "Mazes[0].Multipliers[0]"), ("bottom", "Mazes[0].DivideGates[0]")), false);
        // The shelf rises 0.5 over 3.7, so the balls stay in the corner until the tilt right
        // passes about 8 degrees. The second wall runs the whole width and falls to the right,
        // which leads what rolls off the shelf to the side opening.
        Main("main-116", ShelfLayouts.Level(ShelfLayouts.TopExit, "The balls wait in the shelf's left corner. Tip it right: a subtract gate, and out low on the right side. Turn it over for the top's quadruple gate and the chute.", 30,
            Maze(openings: [Opening("Right", Exit, -1.75), Opening("Top", Exit, -1.0)],
                walls: [Wall(-2.4, 0.2, 1.3, 0.7), Wall(-2.4, -1.2, 2.4, -2.15), .. ShelfLayouts.Floors("Top", -1.0, high: 0.3)],
                mults: [Mult(-1.0, 2.15, 3, 0.7)], subs: [Sub(1.95, -0.6, 0.8, 10)]),
            ShelfLayouts.Chute(-0.4, neck: -3.6, spread: 4.0, top: -1.9).WithCatchers(foot: -1.9)).WithRoutes(("top", "Mazes[0].Multipliers[0]"), ("right", "Mazes[0].SubGates[0]")), false);
        // The cup's low point is at (1.0, 0.6), and the top opening at x 1.2 lies nearly over it,
        // so overturning the maze drops the held balls close to the quadruple gate. The balls that
        // miss the cup are the only ones an untouched maze pays out, less up to 8.
        Main("main-117", ShelfLayouts.Level(ShelfLayouts.TopExit, "A cup on the right holds most of the balls; the rest fall to a subtract gate at the bottom. Turn it over to pour the cup out through the top's quadruple gate, then down two long floors.", 28,
            Maze(openings: [Opening("Bottom", Exit, -1.2), Opening("Top", Exit, 1.2)],
                walls: [Wall(0.0, 1.3, 1.0, 0.6), Wall(1.0, 0.6, 1.5, 1.0), .. ShelfLayouts.Floors("Bottom", -1.2, high: 1.0, farHigh: 1.6), .. ShelfLayouts.Floors("Top", 1.2, high: 0.3)],
                mults: [Mult(1.2, 2.15, 3, 0.7)], subs: [Sub(-1.2, -2.2, 0.9, 8)]),
            ShelfLayouts.Terraces(-1)).WithRoutes(("top", "Mazes[0].Multipliers[0]"), ("bottom", "Mazes[0].SubGates[0]")), false);
        // The shelf rises 1.0 over 3.9, so it takes a tilt right of about 14 degrees to empty it.
        // Turned a quarter the other way, the left opening at height -1.0 comes to x 1.0, right
        // over the fixed subtract gate. The third way, through the top's divide gate, has no
        // route.
        Main("main-111", ShelfLayouts.Level(ShelfLayouts.Ledges, "A shelf holds the balls against the left wall: tip it right and they roll off past a quadruple gate, down the long floor to the bucket. A quarter turn the other way pours them out on the left, onto a subtract gate under the maze; upside down, a divide gate halves them.", 30,
            Maze(openings: [Opening("Bottom", Exit, -0.8), Opening("Left", Exit, -1.0), Opening("Top", Exit)],
                walls: [Wall(-2.4, 0.0, 1.5, 1.0), .. ShelfLayouts.Floors("Bottom", -0.8, high: 1.0), .. ShelfLayouts.Floors("Top", high: 0.5)],
                mults: [Mult(1.95, -0.3, 3, 0.8)], divides: [Divide(0, 2.15, 0.9)]),
            ShelfLayouts.SideShaft(1, bucketY: -6.0, floorHigh: -2.9, floorLow: -3.9), fixedSubs: [Sub(1.0, -2.75, 0.7, 10)]).WithRoutes(("right", "Mazes[0].Multipliers[0]"), ("left", "Fixed.SubGates[0]")), false);
        // The shelf falls 0.8 over 3.0, so only a tilt right of more than about 15 degrees turns
        // the pour. The ridge below is at x -0.2, between the two gates, and keeps each side's
        // balls on their way to their own opening.
        Main("main-113", ShelfLayouts.Level(ShelfLayouts.TwoExits, "A long shelf leans left: the pour falls past a divide gate and out low on the left. Tip it right for the quadruple gate and the right side; both ways run down two long floors.", 28,
            Maze(openings: [Opening("Left", Exit, -1.75), Opening("Right", Exit, -1.75)],
                walls: [Wall(1.5, 1.1, -1.5, 0.3), Wall(-0.2, -1.2, -2.4, -2.15), Wall(-0.2, -1.2, 2.4, -2.15)],
                mults: [Mult(1.95, -0.5, 3, 0.8)], divides: [Divide(-1.95, -0.5, 0.8)]),
            ShelfLayouts.Terraces(-1)).WithRoutes(("right", "Mazes[0].Multipliers[0]"), ("left", "Mazes[0].DivideGates[0]")), false);
        // The route "bottom" lists both subtract gates, yet a ball meets only one of them: the
        // list names the gates of a way, which need not stand in a row. The roof splits the pour
        // between them, so together they take up to 12 of the 30 balls, while the top is worth 4
        // per ball.
        Main("main-115", ShelfLayouts.Level(ShelfLayouts.TopExit, "A roof over the middle splits the pour to two subtract gates in the floor's corners. Turn it over and out through the top's quadruple gate, then back down the long floor.", 30,
            Maze(openings: [Opening("Bottom", Exit, -1.5), Opening("Bottom", Exit, 1.5), Opening("Top", Exit)],
                walls: [Wall(-1.3, 0.3, 0, 0.8), Wall(0, 0.8, 1.3, 0.3), Wall(-2.4, -1.5, -1.91, -2.32), Wall(2.4, -1.5, 1.91, -2.32), Wall(0, -1.3, -1.09, -2.32), Wall(0, -1.3, 1.09, -2.32),
                    .. ShelfLayouts.Floors("Top", high: 0.37)],
                mults: [Mult(0, 2.15, 3, 0.8)], subs: [Sub(-1.5, -2.1, 0.8, 6), Sub(1.5, -2.1, 0.8, 6)]),
            ShelfLayouts.SideShaft(-1, bucketY: -6.0, floorHigh: -2.4, floorLow: -3.8)).WithRoutes(("top", ["Mazes[0].Multipliers[0]"]), ("bottom", ["Mazes[0].SubGates[0]", "Mazes[0].SubGates[1]"])), false);
    }
}
