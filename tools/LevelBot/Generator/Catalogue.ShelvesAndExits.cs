using static Marblefall.LevelBot.Generator.Archetypes;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>Main levels of shelves, zigzags and side exits.</summary>
internal sealed partial class Catalogue
{
    private void AddShelvesAndExitsLevels()
    {
        Main("main-91", ShelfLayouts.Level(ShelfLayouts.TwoExits, "Two ways out at the sides: tip it right, through the triple gate. Left, a subtract gate takes ten. Both double on the way down.", 28,
            Maze(openings: [Opening("Left", Exit, -1.75), Opening("Right", Exit, -1.75)],
                walls: [Wall(-1.7, 0.6, 1.7, 0.85), Wall(0, -1.2, -2.4, -2.15), Wall(0, -1.2, 2.4, -2.15)],
                mults: [Mult(1.95, -0.7, 2, 0.8)], subs: [Sub(-1.95, -0.7, 0.8, 10)]),
            ShelfLayouts.Ramp(-1, spread: 4.0, top: -1.9).WithCatchers(foot: -1.9), fixedMults: [Mult(-0.1, -3.15, 1, 1.5)]).WithRoutes(("right", "Mazes[0].Multipliers[0]"), ("left", "Mazes[0].SubGates[0]")), false);
        Main("main-94", ShelfLayouts.Level(ShelfLayouts.TwoExits, "A way out high on the left: turn it a quarter, and the stream falls through a quintuple gate under the maze. Straight down, a divide gate halves it.", 28,
            Maze(openings: [Opening("Bottom", Exit), Opening("Left", Exit, 1.4)],
                walls: [Wall(-1.9, 0.9, 1.2, 0.6), .. ShelfLayouts.Floors("Bottom"), .. ShelfLayouts.Floors("Left", 1.4, high: 0.6)],
                divides: [Divide(0, -2.05, 1.0)]),
            ShelfLayouts.DoubleRamp(1), fixedMults: [Mult(-1.35, -2.55, 4, 0.7)]).WithRoutes(("left", "Fixed.Multipliers[0]"), ("bottom", "Mazes[0].DivideGates[0]")), false);
        Main("main-96", ShelfLayouts.Level(ShelfLayouts.TwoExits, "Two ways out at the sides, and the gates wait outside the maze: tip it right for the quintuple one, left is a subtract gate.", 28,
            Maze(openings: [Opening("Left", Exit, -1.75), Opening("Right", Exit, -1.75)],
                walls: [Wall(1.9, 0.9, -1.0, 0.65), Wall(1.2, -0.1, -1.8, -0.4), Wall(0, -1.2, -2.4, -2.15), Wall(0, -1.2, 2.4, -2.15)]),
            ShelfLayouts.DoubleRamp(1, spread: 4.0, top: -1.9).WithCatchers(foot: -1.9),
            fixedMults: [Mult(3.4, -1.6, 4, 1.1)], fixedSubs: [Sub(-3.4, -1.6, 1.1, 12)]).WithRoutes(("right", "Fixed.Multipliers[0]"), ("left", "Fixed.SubGates[0]")), false);
        Main("main-93", ShelfLayouts.Level(ShelfLayouts.TopExit, "Over the top past the double gate, onto a gate that slides under the maze; left alone, the bottom way out halves them.", 29,
            Maze(openings: [Opening("Bottom", Exit, 1.2), Opening("Top", Exit, -1.0)],
                walls: [Wall(-1.4, 0.75, 1.3, 1.05), .. ShelfLayouts.Floors("Bottom", 1.2, high: 1.0), .. ShelfLayouts.Floors("Top", -1.0, high: 0.3)],
                mults: [Mult(-1.0, 2.2, 1, 0.7)], divides: [Divide(1.2, -2.05, 1.0)]),
            ShelfLayouts.DoubleRamp(1), fixedMults: [Mult(1.4, -2.5, 2, 1.0, 1.4)]).WithRoutes(("top", "Mazes[0].Multipliers[0]"), ("bottom", "Mazes[0].DivideGates[0]")), false);
        Main("main-92", ShelfLayouts.Level(ShelfLayouts.TwoExits, "Two ways out in the bottom corners: tip it right for the triple gate; left alone, a divide gate halves the pour. Under the maze a gate slides.", 28,
            Maze(openings: [Opening("Bottom", Exit, -1.5), Opening("Bottom", Exit, 1.5)],
                walls: [Wall(1.4, 0.85, -1.4, 0.6), Wall(-2.4, -1.5, -1.91, -2.32), Wall(2.4, -1.5, 1.91, -2.32), Wall(0, -1.3, -1.09, -2.32), Wall(0, -1.3, 1.09, -2.32)],
                mults: [Mult(1.9, -0.5, 2, 0.9)], divides: [Divide(-1.9, -0.5, 0.9)]),
            ShelfLayouts.DoubleRamp(-1), fixedMults: [Mult(1.2, -2.45, 1, 0.9, 1.4)]).WithRoutes(("right", "Mazes[0].Multipliers[0]"), ("left", "Mazes[0].DivideGates[0]")), false);
        Main("main-97", ShelfLayouts.Level(ShelfLayouts.TwoExits, "Down the zigzag's double gate, then a way out high on the right: turn it a quarter over the quadruple gate under the maze. Straight down, a subtract gate takes ten.", 26,
            Maze(openings: [Opening("Bottom", Exit, -0.4), Opening("Right", Exit, 1.4)],
                walls: [Wall(-1.9, 1.0, 1.4, 0.7), Wall(2.4, -0.1, -0.9, -0.4), .. ShelfLayouts.Floors("Bottom", -0.4, farHigh: 1.6), .. ShelfLayouts.Floors("Right", 1.4, high: 0.6)],
                mults: [Mult(1.75, 0.25, 1, 1.0)], subs: [Sub(-0.4, -2.3, 1.0, 10)]),
            ShelfLayouts.Ramp(-1), fixedMults: [Mult(1.35, -2.55, 3, 0.7)]).WithRoutes(("right", "Fixed.Multipliers[0]"), ("bottom", "Mazes[0].SubGates[0]")), false);
        Main("main-99", ShelfLayouts.Level(ShelfLayouts.TopExit, "Through the funnel's double gate, then turn it over in time: the top's triple gate, or the bottom's divide gate.", 26,
            Maze(openings: [Opening("Bottom", Exit), Opening("Top", Exit)],
                walls: [Wall(-1.9, 0.95, -0.45, 0.45), Wall(1.9, 0.95, 0.45, 0.45), .. ShelfLayouts.Floors("Bottom", high: 1.2), .. ShelfLayouts.Floors("Top", high: 0.37)],
                mults: [Mult(0, 2.2, 2, 0.7), Mult(0, 0.05, 1, 0.9)], divides: [Divide(0, -2.1, 1.0)]),
            ShelfLayouts.DoubleRamp(-1)).WithRoutes(("top", "Mazes[0].Multipliers[0]"), ("bottom", "Mazes[0].DivideGates[0]")), false);
        Main("main-04", Zigzag("Down the zigzag through three gates, then over and out.", 8, [Mult(1.7, 0.1, 1, 1.3), Mult(-1.7, -1.0, 1, 1.3), Mult(0, -2.0, 2, 2.0)],
            neck: -3.8, trayDrop: 0.45, exitWidth: 0.72, trayEnd: 0.44, shelfDip: Dip), true);
        Main("main-08", SideExit("Out through the left, past the gate on the way.", 20, "Left", [Mult(-0.8, -0.3, 2, 1.6)],
            walls: [Wall(2.4, 0.3, -0.6, 0.9), Wall(-0.4, -0.4, 2.4, -1.4)]), true);
        Main("main-10", Shelf("Two gates in a row under the shelf.", 12, [Mult(-0.6, -0.4, 1, 1.6), Mult(0.6, -1.4, 2, 1.6)]), true);
        Main("main-13", Zigzag("Through the gates, but a divide gate waits at the bottom.", 10, [Mult(1.7, 0.1, 2, 1.3), Mult(-1.7, -1.0, 1, 1.3)],
            divides: [Divide(1.2, -2.05, 1.6)]), false);
        Main("main-15", SideExit("Out through the top: turn it all the way over.", 16, "Top", [Mult(0, 0.6, 1, 2.0), Mult(0, -1.2, 1, 2.0)],
            walls: [Wall(-2.4, -0.3, -0.9, -0.3), Wall(2.4, -0.3, 0.9, -0.3)], trays: true, plug: true), true);
        Main("main-19", Shelf("A steep shelf and a divide gate you can steer around.", 20, [Mult(1.0, -1.0, 2, 1.6)], slope: 0.9, divides: [Divide(-1.0, -1.0, 1.6)]), false);
        Main("main-21", Zigzag("Eight balls, three gates: a flood at the end.", 8, [Mult(1.7, 0.1, 2, 1.3), Mult(-1.7, -1.0, 2, 1.3)], fixedMults: [Mult(0, -2.6, 1, 1.4)],
            plug: true), true);
        Main("main-23", SideExit("Out to the right, then the slider.", 14, "Right", [Mult(0.6, -0.4, 1, 1.8)], walls: [Wall(-2.4, 0.2, 0.6, 0.9)], plug: true), true);
        Main("main-28", Zigzag("A subtract gate on the way down the zigzag.", 12, [Mult(1.7, 0.1, 2, 1.3), Mult(0, -2.0, 2, 2.0)], subs: [Sub(-1.7, -1.0, 1.3, 8)], held: true,
            cornerGap: 0.4, midGap: 0.4, plug: true), false);
        Main("main-29", Shelf("A gate that slides under the exit, and one inside.", 14, [Mult(0, -1.2, 2, 2.0)], fixedMults: [Mult(1.4, -2.5, 1, 1.0, 1.2)]), true);
        Main("main-32", SideExit("Out through the left, with a divide gate to dodge.", 18, "Left", [Mult(-0.8, -0.3, 2, 1.6)], walls: [Wall(2.4, 0.3, -0.6, 0.9)],
            divides: [Divide(0.9, -1.3, 1.6)]), false);
    }
}
