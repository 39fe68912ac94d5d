
namespace Marblefall.LevelBot.Generator;

/// <summary>Main levels of parts that turn with or against the finger.</summary>
internal sealed partial class Catalogue
{
    private void AddTurningPartsLevels()
    {
        Main("main-120", TurningParts.Chambers("The lower part turns against you: tip it left to quadruple, or the right chamber halves.", 30, new('x', 1), new('x', 3), new('/'), "Against", upperExit: 0.5, lowerExit: 0.45), false);
        Main("main-121", TurningParts.Chambers("Both parts turn with you: lean the lower one right to quadruple, or a subtract gate eats the pour on the left.", 24,
            new('x', 2), new('x', 3), new('-', 30), "With", mirror: true), false);
        Main("main-122", TurningParts.Chambers("A wide lower part turns against you: quadruple on the left, or a subtract gate on the right.", 26,
            new('x', 1), new('x', 3), new('-', 14), "Against", lowerW: 4.2, lowerH: 2.2, doubleBack: false), false);
        Main("main-123", TurningParts.Chambers("A wide part above, a small one below that turns with you: quadruple or halve.", 30,
            new('x', 1), new('x', 3), new('/'), "With", upperW: 4.2, lowerW: 3.0, lowerH: 2.4, mirror: true, doubleBack: false), false);
        Main("main-125", TurningParts.SideBySide("Two parts side by side, the left one turning with you, the right one against: tip the pour left to multiply by six, or it halves on the right.", 30,
            new('x', 5), new('/'), "With", "Against"), false);
    }
}
