using Marblefall.Game.Maze.Templates;
using static Marblefall.LevelBot.Generator.Archetypes;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>Main levels that split the pour between two sides, and those with subtract gates.</summary>
internal sealed partial class Catalogue
{
    private void AddSplitAndSubtractLevels()
    {
        Main("main-01", ForkLayouts.Fork("Left doubles, right triples and doubles again: tip it right before the shelf pours left.", 26, -1,
            [new('x', -1.25, -0.3, 1.9, 1), new('x', 1.25, -0.3, 1.9, 2), new('x', 1.2, -1.05, 1.2, 1)]), true);
        Main("main-05", ForkLayouts.Fork("A subtract gate under the maze eats 16: multiply by five on the left first, or lose most to it.", 28, 1,
            [new('x', -1.25, -0.3, 1.9, 4), new('x', 1.25, -0.3, 1.9, 1)], below: [new('-', 0, -2.6, 1.4, 16)], bottom: new(Mirror: true)), false);
        Main("main-07", ForkLayouts.Fork("Halve them or quadruple them; a ledge holds the pour until you tip it back.", 26, 1,
            [new('x', -1.25, -0.3, 1.9, 3), new('/', 1.25, -0.3, 1.9)], below: [new('x', 0, -2.6, 1.4, 1)], ledges: true, bottom: new(-3.8)), false);
        Main("main-12", ForkLayouts.Fork("Halve them, or subtract 6 and multiply the rest by five.", 28, -1, [new('/', -1.25, -0.3, 1.9), new('-', 1.25, -0.3, 1.9, 6), new('x', 1.2, -1.05, 1.2, 4)],
            below: [new('x', 0, -2.6, 1.4, 1)], exitWidth: 0.45, bottom: new(DoubleBack: true, Mirror: true)), false);
        Main("main-17", ForkLayouts.Fork("A sure double on the left; right, a subtract gate before a big multiplier.", 26, -1,
            [new('x', -1.25, -0.3, 1.9, 1), new('-', 1.25, -0.3, 1.9, 10), new('x', 1.2, -1.05, 1.2, 5)], bottom: new(-4.0)), false);
        Main("main-22", ForkLayouts.Fork("Triple and double on the left before the subtract gate below eats 30, or only double.", 26, 1,
            [new('x', -1.25, -0.3, 1.9, 2), new('x', -1.2, -1.05, 1.2, 1), new('x', 1.25, -0.3, 1.9, 1)], below: [new('-', 0, -2.6, 1.4, 30)], exitWidth: 0.42, bottom: new(DoubleBack: true)), false);
        Main("main-25", ForkLayouts.Fork("Triple them and time the pour to the sliding gate below.", 26, 1, [new('x', -1.25, -0.3, 1.9, 2), new('x', 1.25, -0.3, 1.9, 1)],
            below: [new('x', 1.4, -2.5, 1.0, 2, Move: 1.4)], bottom: new(-3.8, Mirror: true)), true);
        Main("main-31", ForkLayouts.Fork("Tilt left for a sure double; right, a gamble on a subtract gate and a big one after it.", 26, -1,
            [new('x', -1.25, -0.3, 1.9, 1), new('-', 1.25, -0.3, 1.9, 6), new('x', 1.2, -1.05, 1.2, 5)], bottom: new(-4.2, Mirror: true)), false);
    }
}
