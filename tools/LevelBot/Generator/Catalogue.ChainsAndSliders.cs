using static Marblefall.LevelBot.Generator.Archetypes;
using static Marblefall.LevelBot.Generator.ChainRooms;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>Main levels with chain locks, and those with sliding gates.</summary>
internal sealed partial class Catalogue
{
    private void AddChainsAndSlidersLevels()
    {
        Main("main-02", Chain("Fill the chain, or slip around it and miss the big gate below.", 14, 20, 1, 3, around: true, leadOut: true, shelfDip: Dip), false);
        Main("main-03", Slider("Catch the slider, then a second one below.", 12, [Mult(0, -1.0, 1, 2.0)], 2, second: (1.4, 1, 1.1), leads: true, shelfDip: Dip), true);
        Main("main-09", Chain("A heavy chain: multiply before it, then let it break.", 14, 30, 2, 1, leadOut: true, shelfDip: Dip), false);
        Main("main-11", Slider("A fast slider: the moment matters.", 16, [Mult(0, -1.0, 2, 2.0)], 1, move: 0.9), true);
        Main("main-16", Chain("The chain is the only way down: feed it.", 16, 24, 1, 2), false);
        Main("main-18", Slider("A wide slow slider and a multiplier inside.", 10, [Mult(-0.8, -0.2, 2, 1.4), Mult(0.6, -1.3, 1, 1.4)], 1, move: 2.0, wallGap: 0.35, plug: true), true);
        Main("main-24", Chain("Skip the chain for a quick trickle, or wait for the divide-free flood.", 16, 16, 2, 0, around: true, belowDivide: true), false);
        Main("main-26", Slider("Two sliders and a divide gate inside.", 18, [Mult(0, -1.0, 2, 2.0)], 1, second: (1.2, 1, 0.8)), true);
        Main("main-30", Chain("A long wait on the chain, a big gate below.", 10, 22, 2, 3), false);

        Main("main-60", ChainAndLane("Left alone the balls take the lane and its small gate: tip them back onto the chain for the big one.", 16, -1, 20,
            new('x', 1), 1, 3, Straight()), false);
        Main("main-62", SliderAndDoor("Left alone the balls leave by the side door: tip them right, through the multiplier and out over the sliding gate.", 24, 1,
            new('x', 1), 1, Ramp(1), inside: Mult(1.6, -0.5, 2, 1.5), exit: 0.42), true);
        Main("main-61", ChainAndLane("The lane halves them: tip the balls right, through the multiplier and onto the chain.", 22, 1, 28,
            new('/'), 1, 3, Ramp(-1), exit: 0.42, slope: 0.5), false);
    }
}
