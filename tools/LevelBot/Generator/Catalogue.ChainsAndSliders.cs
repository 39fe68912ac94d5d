using static Marblefall.LevelBot.Generator.ChainRooms;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>Main levels with chain locks, and those with sliding gates.</summary>
internal sealed partial class Catalogue
{
    private void AddChainsAndSlidersLevels()
    {
        Main("main-60", ChainAndLane("Left alone the balls take the lane and its small gate: tip them back onto the chain for the big one.", 16, -1, 20,
            new('x', 1), 1, 3, Straight()), false);
        Main("main-61", ChainAndLane("The lane halves them: tip the balls right, through the multiplier and onto the chain.", 22, 1, 28,
            new('/'), 1, 3, Ramp(-1), exit: 0.42, slope: 0.5), false);
        Main("main-62", SliderAndDoor("Left alone the balls leave by the side door: tip them right, through the multiplier and out over the sliding gate.", 24, 1,
            new('x', 1), 1, Ramp(1), inside: Mult(1.6, -0.5, 2, 1.5), exit: 0.42), true);
        Main("main-63", ChainAndLane("Two chains, one under the other: the small one opens first and its gate doubles the balls for the big one; left alone they take the lane.", 18, -1, 30,
            new('x', 1), 1, 2, Ramp(1), exit: 0.42, slope: 0.5, upper: (8, 1)), false);
        Main("main-64", SliderAndDoor("The door on the left halves them: tip them the other way, through the multiplier and over the sliding gate.", 24, -1,
            new('/'), 2, Straight(), inside: Mult(-1.6, -0.5, 2, 1.5), exit: 0.42, slope: 0.5), false);
        Main("main-66", ChainAndLane("The chain opens over a sliding gate below the maze: fill it when the gate passes under the way out.", 24, 1, 26,
            new('x', 1), 1, 0, Straight(), exit: 0.42, slope: 0.5, slider: (3, 1.2)), false);
        Main("main-67", SliderAndDoor("A fast sliding gate: the first ball out stops it, so let the balls go when it is under the way out.", 22, 1,
            new('-', 8), 3, Ramp(1), move: 0.8, inside: Mult(1.6, -0.5, 2, 1.5), exit: 0.42, slope: 0.5), false);
        Main("main-69", ChainBypass("Past the chain's end a divide gate halves them: tip them onto the chain through the triple.", 18, -1, 30,
            new('/'), 2, 1, Straight(), exit: 0.42), false);
        Main("main-70", SliderAndDoor("The door doubles them, the sliding gate below quadruples them: tip them left, under the way out, at the right moment.", 22, -1,
            new('x', 1), 3, Zigzag(-1), inside: Mult(-1.6, -0.5, 1, 1.5), exit: 0.42, slope: 0.5), true);
        Main("main-73", ChainAndLane("A narrow lane with a triple, a chain room with a quintuple below: tip them onto the chain and wait.", 16, -1, 22,
            new('x', 2), 1, 4, Zigzag(1), laneX: 1.6, exit: 0.42, slope: 0.5), false);
        Main("main-74", SliderAndDoor("A slow, wide sliding gate that quintuples: the door on the right halves them.", 20, 1,
            new('/'), 4, Ramp(-1), move: 2.0, swing: 1.6, inside: Mult(1.6, -0.5, 1, 1.5), exit: 0.42, slope: 0.5), false);
        Main("main-75", ChainAndLane("Two chains over a sliding gate: fill the small one, then the big one, as the gate passes under the way out.", 18, -1, 26,
            new('x', 1), 1, 0, Ramp(1), exit: 0.42, slope: 0.5, upper: (8, 1), slider: (2, 1.3)), false);
    }
}
