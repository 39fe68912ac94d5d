using Marblefall.Game.Maze.Templates;
using static Marblefall.LevelBot.Generator.Archetypes;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>Main levels that split the pour between two sides, and those with subtract gates.</summary>
internal sealed partial class Catalogue
{
    private void AddSplitAndSubtractLevels()
    {
        Main("main-01", Split("Left doubles, right triples: pick the better side.", 16, new('x', 1), new('x', 2), ledges: true, leadOut: true, shelfDip: Dip), true);
        Main("main-05", Subtract("A big subtract gate over the exit, or the side door with its own gate.", 12, 10, [Mult(0.2, 0.0, 2, 2.0)], detour: 1, shelfDip: Dip,
            leadOut: true, midGap: 0.35), false);
        Main("main-07", Split("Halve them or triple them.", 22, new('x', 2), new('/'), ledges: true, leadOut: true, exitWidth: 0.52), false);
        Main("main-12", Split("Subtract on one side, divide on the other, a gate below the exit.", 20, new('-', 8), new('/'), fixedMults: [Mult(0, -2.6, 2, 1.4)]), false);
        Main("main-17", Split("Quadruple on the left, but only if the subtract gate is fed.", 18, new('-', 10), new('x', 1), lower: [Mult(-1.25, -1.0, 4, 1.2)],
            leadOut: true, plug: true), false);
            // Few balls that pour out fast: a narrower way out keeps the stream going a little longer.
        Main("main-22", Subtract("Two gates before a hungry subtract gate.", 14, 8, [Mult(0.2, 0.0, 1, 2.0), Mult(-0.5, -1.5, 1, 2.0)], exitWidth: 0.5, doubleBack: true,
            plug: true), false);
        Main("main-25", Split("Both sides multiply; one more below the exit.", 14, new('x', 1), new('x', 1), fixedMults: [Mult(0, -2.6, 2, 1.4)]), true);
        Main("main-31", Split("Tilt left for a sure double; right for a gamble on subtract and a big gate.", 20, new('x', 1), new('-', 12), lower: [Mult(1.25, -1.0, 4, 1.2)],
            leadOut: true, plug: true), false);
        Main("main-33", ForkLayouts.Fork("Left doubles, right triples and doubles again.", 26, -1, [new('x', -1.25, -0.3, 1.9, 1), new('x', 1.25, -0.3, 1.9, 2), new('x', 1.2, -1.05, 1.2, 1)], doubleBack: true), false);
        Main("main-34", ForkLayouts.Fork("Halve them or quadruple them, and double below.", 26, 1, [new('x', -1.25, -0.3, 1.9, 3), new('/', 1.25, -0.3, 1.9)],
            below: [new('x', 0, -2.6, 1.4, 1)], ledges: true), false);
        Main("main-35", ForkLayouts.Fork("Subtract then quadruple, or halve them.", 28, -1, [new('/', -1.25, -0.3, 1.9), new('-', 1.25, -0.3, 1.9, 8), new('x', 1.2, -1.05, 1.2, 3)],
            below: [new('x', 0, -2.6, 1.4, 1)], ledges: true, exitWidth: 0.5), false);
        Main("main-36", ForkLayouts.Fork("A sure double on the left; right, a subtract gate before a big multiplier.", 26, -1,
            [new('x', -1.25, -0.3, 1.9, 1), new('-', 1.25, -0.3, 1.9, 10), new('x', 1.2, -1.05, 1.2, 5)], exitWidth: 0.5, neck: -4.0), false);
        Main("main-37", ForkLayouts.Fork("Triple them and time the pour to the sliding gate below.", 26, 1, [new('x', -1.25, -0.3, 1.9, 2), new('x', 1.25, -0.3, 1.9, 1)],
            below: [new('x', 1.4, -2.5, 1.0, 2, Move: 1.4)], run: Funnel(neck: -3.8, shelfDip: Archetypes.Dip), bucket: BucketUnder(-3.8), camera: new(0, -0.9f, PlayLayout.CameraPosition.Z)), false);
    }
}
