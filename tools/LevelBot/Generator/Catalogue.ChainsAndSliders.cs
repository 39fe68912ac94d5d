/*
 * Adds main levels built on two ideas: a chain that has to be filled before it opens, and a gate
 * that slides under the maze's way out. ChainAndLane and ChainBypass make the first kind and
 * SliderAndDoor the second, and each is given one of the bottoms such as Straight, Ramp, Zigzag or
 * Shaft. In each level an easier way out, a lane, a door or the chain's open end, competes with
 * the better one. Main stores the finished level under its name.
 */
using static Marblefall.LevelBot.Generator.ChainRooms;
using static Marblefall.LevelBot.Generator.ChainRuns;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>Main levels with chain locks, and those with sliding gates.</summary>
internal sealed partial class Catalogue
{
    /// <summary>
    /// The chain calls take the ball count, the side of the chain, the chain's load, the gate of
    /// the easy way, then the balls added per ball ahead of the chain and past it. The slider calls
    /// take the ball count, the side, the door's gate and the balls added per ball by the sliding
    /// gate. There the x of the inside gate has the sign of the side; flip both together.
    /// </summary>
    private void AddChainsAndSlidersLevels()
    {
        // The load of 20 is more than the 16 balls poured, so the doubling ahead of the chain is
        // needed: 16 × 2 = 32 is enough. Keep that relation when changing either number.
        Main("main-60", ChainAndLane("Left alone the balls take the lane and its small gate: tip them back onto the chain for the big one.", 16, -1, 20,
            new('x', 1), 1, 3, Straight()), false);
        Main("main-61", ChainAndLane("The lane halves them: tip the balls right, through the multiplier and onto the chain.", 22, 1, 28,
            new('/'), 1, 3, Ramp(-1), exit: 0.42, slope: 0.5), false);
        // The inside gate triples and the sliding gate doubles, so the better way is worth 3 × 2 =
        // 6 per ball against 2 at the door.
        Main("main-62", SliderAndDoor("Left alone the balls leave by the side door: tip them right, through the multiplier and out over the sliding gate.", 24, 1,
            new('x', 1), 1, Ramp(1), inside: Mult(1.6, -0.5, 2, 1.5), exit: 0.42), true);
        // The upper chain takes 8 and its gate doubles. With 18 balls against a load of 30 below,
        // the big chain cannot open on the bare pour.
        Main("main-63", ChainAndLane("Two chains, one under the other: the small one opens first and its gate doubles the balls for the big one; left alone they take the lane.", 18, -1, 30,
            new('x', 1), 1, 2, Ramp(1), exit: 0.42, slope: 0.5, upper: (8, 1)), false);
        Main("main-64", SliderAndDoor("The door on the left halves them: tip them the other way, through the multiplier and over the sliding gate.", 24, -1,
            new('/'), 2, Straight(), inside: Mult(-1.6, -0.5, 2, 1.5), exit: 0.42, slope: 0.5), false);
        Main("main-66", ChainAndLane("The chain opens over a sliding gate below the maze: fill it when the gate passes under the way out.", 24, 1, 26,
            new('/'), 1, 2, Straight(), exit: 0.39, slope: 0.5, slider: (3, 1.2)), false);
        // A smaller move makes a faster gate: 0.8 here, against 2.0 for the slow one in main-74.
        Main("main-67", SliderAndDoor("A fast sliding gate: the first ball out stops it, so let the balls go when it is under the way out.", 30, 1,
            new('-', 8), 3, Shaft(rim: -5.4), move: 0.8, inside: Mult(1.6, -0.5, 2, 1.5), exit: 0.36, slope: 0.5), false);
        Main("main-69", ChainBypass("Past the chain's end a divide gate halves them: tip them onto the chain through the triple.", 18, -1, 30,
            new('/'), 2, 2, Shaft(half: 0.7, rim: -4.8), exit: 0.34), false);
        Main("main-70", SliderAndDoor("The door's gate takes six, the sliding gate below quadruples them: tip them left, under the way out, at the right moment.", 22, -1,
            new('-', 6), 3, Zigzag(-1), inside: Mult(-1.6, -0.5, 1, 1.5), exit: 0.42, slope: 0.5), false);
        Main("main-73", ChainAndLane("A narrow lane with a triple, a chain room with a quintuple below: tip them onto the chain and wait.", 16, -1, 22,
            new('x', 2), 1, 4, Zigzag(1), laneX: 1.6, exit: 0.42, slope: 0.5), false);
        Main("main-74", SliderAndDoor("A slow, wide sliding gate that quintuples: the door on the right halves them.", 20, 1,
            new('/'), 4, Ramp(-1), move: 2.0, swing: 1.6, inside: Mult(1.6, -0.5, 1, 1.5), exit: 0.42, slope: 0.5), false);
        // The 0 means the chain's own gate adds nothing; what this way gains after the big chain
        // comes from the sliding gate.
        Main("main-75", ChainAndLane("Two chains over a sliding gate: fill the small one, then the big one, as the gate passes under the way out.", 18, -1, 26,
            new('x', 1), 1, 0, Shaft(), exit: 0.42, slope: 0.5, upper: (8, 1), slider: (2, 1.3)), false);
        // The shaft's gate stands below the chain, so a ball that went through the chain's triple
        // is doubled again, 3 × 2 = 6. The lane's gate takes 10 of the 24 balls.
        Main("main-65", ChainAndLane("Left alone the balls take the lane and its subtract gate; tip them onto the chain, whose flood falls through a doubler fixed in the shaft.", 24, 1, 30,
            new('-', 10), 1, 2, Shaft(gate: Mult(0, -4.3, 1, 0.9)), exit: 0.42, slope: 0.5), false);
        Main("main-68", ChainBypass("The balls slip past the chain's end and its small gate: tip them the other way and let the chain fill.", 22, 1, 26,
            new('x', 1), 1, 3, Zigzag(1), exit: 0.42), false);
        // Three gates work in a row on the better way, 3 inside, 3 on the first slider and 2 on
        // the second, so a ball that meets them all becomes 18.
        Main("main-71", SliderAndDoor("Two sliding gates, one over the other: the first ball out stops each where it meets it; left alone the balls leave by the side door.", 24, 1,
            new('x', 1), 2, Straight(neck: -4.3), inside: Mult(1.6, -0.5, 2, 1.5), exit: 0.33, slope: 0.5, second: (1, 0.8, 1.0)), true);
        Main("main-76", ChainAndLane("A narrow lane halves them; the chain's triple pours over a sliding gate above the shaft.", 20, -1, 24,
            new('/'), 1, 2, Shaft(rim: -4.9), laneX: 1.6, exit: 0.42, slope: 0.5, slider: (1, 1.6)), false);
        // The door takes 18 of the 24 balls and leaves 6, while the other way is worth 3 × 4 = 12
        // per ball.
        Main("main-77", SliderAndDoor("The door's subtract gate takes nearly all: tip the balls the other way, through the triple and down over the sliding gate.", 24, -1,
            new('-', 18), 3, Shaft(x: -0.5, rim: -4.9), swing: 1.0, inside: Mult(-1.6, -0.5, 2, 1.5), exit: 0.42, slope: 0.5), false);
        Main("main-79", ChainAndLane("Two chains, a small one high and a big one low, and a lane that halves them: fill both, then the shaft doubles the flood.", 18, 1, 24,
            new('/'), 1, 1, Shaft(half: 0.6, rim: -5.5, gate: Mult(0, -4.5, 1, 1.1)), exit: 0.42, slope: 0.5, upper: (6, 1)), false);
        // This load, 12, is below the 20 balls poured, unlike the other chain levels here, so the
        // chain can fill even without a gain ahead of it. With cup: 0 the balls are held until the
        // player tilts.
        Main("main-80", ChainAndLane("Nothing pours till you tip the cup: the lane doubles the balls, the chain's side pays more, through its quadruple.", 20, 1, 12,
            new('x', 1), 1, 3, Zigzag(-1), exit: 0.42, slope: 0.7, cup: 0), false);
    }
}
