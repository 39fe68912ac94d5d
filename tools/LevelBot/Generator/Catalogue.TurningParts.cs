using static Marblefall.LevelBot.Generator.Archetypes;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>Main levels of parts that turn with or against the finger.</summary>
internal sealed partial class Catalogue
{
    private void AddTurningPartsLevels()
    {
        Main("main-06", TwoPart("The lower part turns against you: line up both openings.", 12, 2, 2, "Against"), true);
        Main("main-14", TwoPart("Both parts turn with you; the lower one doubles.", 16, 1, 1, "With", neck: -4.8, plug: true), true);
        Main("main-20", TwoPart("The lower part turns against you and halves what it catches.", 18, 3, 0, "Against", lowerDivide: true, floors: true, plug: true), false);
        Main("main-27", TwoPart("Triple above, double below, against the turn.", 10, 2, 1, "Against"), true);
    }
}
