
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
        Main("main-126", TurningParts.Chambers("Both parts turn with you: lean the lower one left to multiply by five, or it only doubles on the right.", 26,
            new(' '), new('x', 4), new('x', 1), "With", mirror: true, drop: true), true);
        Main("main-127", TurningParts.Chambers("The lower part turns against you: break the chain on the left for a quadruple, or halve on the right.", 28,
            new('x', 1), new('x', 3), new('/'), "Against", chain: 8, doubleBack: false), false);
        Main("main-128", TurningParts.SideBySide("Both small parts turn against you: tip the pour left to multiply by five, or a subtract gate on the right eats it.", 30,
            new('x', 4), new('-', 24), "Against", "Against"), false);
        Main("main-129", TurningParts.SideBySide("Two small parts side by side turn with you: multiply by six on the left, or halve on the right.", 30,
            new('x', 5), new('/'), "With", "With", partW: 2.4, partH: 2.0, partExit: 0.45), false);
        Main("main-130", TurningParts.Chambers("The lower part turns against you: triple above, then break the chain on the right for a triple again, or a subtract gate takes the pour.", 26,
            new('x', 2), new('x', 2), new('-', 40), "Against", mirror: true, chain: 10, doubleBack: false), false);
        Main("main-131", TurningParts.Chambers("A small part under a wide one turns with you: break the chain on the left to quadruple, or halve on the right.", 28,
            new('x', 1), new('x', 3), new('/'), "With", upperW: 4.2, lowerW: 3.0, lowerH: 2.4, chain: 6), false);
        Main("main-132", TurningParts.Chambers("A wide lower part turns against you: multiply by six on the left, or only double on the right.", 26,
            new(' '), new('x', 5), new('x', 1), "Against", lowerW: 4.2, lowerH: 2.2, doubleBack: false), true);
        Main("main-133", TurningParts.SideBySide("Two tall narrow parts, the left turning with you, the right against: multiply by six on the left, or a subtract gate on the right.", 30,
            new('x', 5), new('-', 18), "With", "Against", partW: 2.2, partH: 2.5), false);
        Main("main-134", TurningParts.Chambers("The lower part turns with you: multiply by five on the left or halve on the right, and a sliding gate under it doubles what it catches.", 28,
            new(' '), new('x', 4), new('/'), "With", doubleBack: false, slider: new('x', 1)), false);
        Main("main-135", TurningParts.Chambers("A wider lower part turns against you: quadruple on the right, or a subtract gate on the left.", 28,
            new('x', 1), new('x', 3), new('-', 30), "Against", mirror: true, lowerW: 3.8, lowerH: 2.4, upperExit: 0.5, lowerExit: 0.45), false);
        Main("main-137", TurningParts.Chambers("A tall lower part turns against you, right over the bucket: multiply by five on the left, or a subtract gate on the right.", 28,
            new('x', 1), new('x', 4), new('-', 30), "Against", lowerW: 3.0, lowerH: 2.8, drop: true, upperExit: 0.5, lowerExit: 0.45), false);
        Main("main-138", TurningParts.Chambers("Wide parts turning with you: triple above, then break the chain on the left to triple again, or halve on the right.", 22,
            new('x', 2), new('x', 2), new('/'), "With", upperW: 3.8, lowerW: 3.6, lowerH: 2.4, chain: 8), false);
        Main("main-124", TurningParts.Chambers("A tall lower part turns against you: triple before either, then triple again on the left or halve on the right.", 26,
            new('x', 2), new('x', 2), new('/'), "Against", lowerW: 2.8, lowerH: 3.0, doubleBack: false, drop: true), false);
    }
}
