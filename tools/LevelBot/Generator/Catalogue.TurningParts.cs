
/*
 * Registers main levels built from parts that turn with the finger or against it, using three
 * TurningParts layouts. Chambers puts one part above a two-chambered one, SideBySide places two
 * parts next to each other, and ThreeWays gives the lower part three chambers. In Chambers the
 * gates come in the order upper, left, right, and mirror swaps the last two. In the 'x' gates the
 * amount is one less than the factor, while '-' takes the count it eats.
 */
namespace Marblefall.LevelBot.Generator;

/// <summary>Main levels of parts that turn with or against the finger.</summary>
internal sealed partial class Catalogue
{
    /// <summary>
    /// Nothing is shared between the calls, but their order is the registration order, and the ids
    /// do not follow it near the end.
    /// </summary>
    private void AddTurningPartsLevels()
    {
        // "Against" turns the lower part opposite to the finger. From 30 balls the upper gate
        // makes 60, then the left gives 240, while the right halves them back to 30.
        Main("main-120", TurningParts.Chambers("The lower part turns against you: tip it left to quadruple, or the right chamber halves.", 30, new('x', 1), new('x', 3), new('/'), "Against", upperExit: 0.5, lowerExit: 0.45), false);
        // Mirrored, so the second gate is on the right. tilt leans the part toward the poor
        // chamber: untouched, 24 balls end as 72 - 30 = 42, and tipped back as 288.
        Main("main-121", TurningParts.Chambers("Both parts turn with you and the lower one stands leaning left: tip it back right to quadruple, or a subtract gate eats the pour.", 24,
            new('x', 2), new('x', 3), new('-', 30), "With", mirror: true, tilt: 14, upperX: -0.7, lowerX: 0.5, ramp: 1, doubleBack: false), false);
        // The upper double comes before either chamber, so the subtract gate faces 52 of 26 balls
        // and leaves 38; the left makes 208.
        Main("main-122", TurningParts.Chambers("A wide lower part turns against you: quadruple on the left, or a subtract gate on the right.", 26,
            new('x', 1), new('x', 3), new('-', 14), "Against", lowerW: 4.2, lowerH: 2.2, doubleBack: false), false);
        Main("main-123", TurningParts.Chambers("A wide part above, a small one below that turns with you: quadruple or halve.", 30,
            new('x', 1), new('x', 3), new('/'), "With", upperW: 4.2, lowerW: 3.0, lowerH: 2.4, mirror: true, doubleBack: false), false);
        // SideBySide takes the left gate, the right gate, then the turning of each in the same
        // order. There is no upper gate: 30 balls make 180 or 15.
        Main("main-125", TurningParts.SideBySide("Two parts side by side, the left one turning with you, the right one against: tip the pour left to multiply by six, or it halves on the right.", 30,
            new('x', 5), new('/'), "With", "Against"), false);
        // mirror moves the multiplier to the right and turns the lean to the left, so the hint's
        // directions depend on it.
        Main("main-126", TurningParts.Chambers("The lower part turns against you and leans left: tip it right to multiply by five, or it halves.", 26,
            new('x', 1), new('x', 4), new('/'), "Against", mirror: true, drop: true, tilt: 8, lowerW: 3.0, lowerH: 2.8, topOpening: 1.0), false);
        // chain guards the left chamber, the better one, and its number is the balls needed to
        // break it: eight, easily met by the 56 that 28 become above.
        Main("main-127", TurningParts.Chambers("The lower part turns against you: break the chain on the left for a quadruple, or halve on the right.", 28,
            new('x', 1), new('x', 3), new('/'), "Against", chain: 8, doubleBack: false), false);
        // The subtract amount is set against the tripled pour: 30 balls arrive as 90, so 60 eaten
        // leaves 30, while the left makes 540. A smaller upper gate would need a smaller amount
        // here.
        Main("main-128", TurningParts.Chambers("A wide lower part off to the right turns against you, leaning right: triple above, tip it back to multiply by six on the left, or a subtract gate eats the pour.", 30,
            new('x', 2), new('x', 5), new('-', 60), "Against", lowerW: 4.2, lowerH: 2.2, tilt: 6, upperX: -0.5, lowerX: 0.3, topOpening: 1.0, doubleBack: false, lowerExit: 0.45), false);
        Main("main-129", TurningParts.SideBySide("Two small parts side by side turn with you: multiply by six on the left, or halve on the right.", 30,
            new('x', 5), new('/'), "With", "With", partW: 2.4, partH: 2.0, partExit: 0.45), false);
        Main("main-130", TurningParts.Chambers("The lower part turns against you, leaning left: triple above, then triple again on the right, or a subtract gate takes the pour.", 26,
            new('x', 2), new('x', 2), new('-', 40), "Against", mirror: true, doubleBack: false, tilt: 12, ramp: -1), false);
        // Leaning left puts the untouched pour on the subtract gate: 26 balls, tripled to 78,
        // leave 38 there and make 234 on the right.
        Main("main-131", TurningParts.Chambers("A small part under a wide one turns with you: break the chain on the left to quadruple, or halve on the right.", 28,
            new('x', 1), new('x', 3), new('/'), "With", upperW: 4.2, lowerW: 3.0, lowerH: 2.4, chain: 6), false);
        Main("main-132", TurningParts.Chambers("A wide lower part off to the left turns against you: multiply by six on its left, or only double on the right.", 26,
            new(' '), new('x', 5), new('x', 1), "Against", lowerW: 4.0, lowerH: 2.2, doubleBack: false, upperX: 0.5, lowerX: -0.4, ramp: -1, topOpening: 1.0), true);
        // The ' ' kind leaves the upper part without a gate, so the amounts act on the plain pour:
        // 26 balls give 156 or 52.
        Main("main-133", TurningParts.SideBySide("Two tall narrow parts, the left turning with you, the right against: multiply by six on the left, or a subtract gate on the right.", 30,
            new('x', 5), new('-', 18), "With", "Against", partW: 2.2, partH: 2.5), false);
        // The slider doubles only what it catches, from either chamber: 28 balls make 140 on the
        // left or 14 on the right before it.
        Main("main-134", TurningParts.Chambers("The lower part turns with you: multiply by five on the left or halve on the right, and a sliding gate under it doubles what it catches.", 28,
            new(' '), new('x', 4), new('/'), "With", doubleBack: false, slider: new('x', 1)), false);
        // With mirror the subtract gate is on the left: 56 balls from 28 leave 26 there, and make
        // 224 on the right.
        Main("main-135", TurningParts.Chambers("A wider lower part turns against you: quadruple on the right, or a subtract gate on the left.", 28,
            new('x', 1), new('x', 3), new('-', 30), "Against", mirror: true, lowerW: 3.8, lowerH: 2.4, upperExit: 0.5, lowerExit: 0.45), false);
        Main("main-137", TurningParts.Chambers("A tall lower part turns against you, right over the bucket: multiply by five on the left, or a subtract gate on the right.", 28,
            new('x', 1), new('x', 4), new('-', 30), "Against", lowerW: 3.0, lowerH: 2.8, drop: true, upperExit: 0.5, lowerExit: 0.45), false);
        // Both parts move together here, so the same tilt steers the upper exit and the lower
        // chambers.
        Main("main-138", TurningParts.Chambers("Wide parts turning with you: triple above, then break the chain on the left to triple again, or halve on the right.", 22,
            new('x', 2), new('x', 2), new('/'), "With", upperW: 3.8, lowerW: 3.6, lowerH: 2.4, chain: 8), false);
        // Parts off the middle, leaning from the start, side by side at two heights, over ramps to a bucket at the side.
        Main("main-139", TurningParts.Chambers("The lower part stands leaning right and turns against you: tip it back for a quadruple, or a subtract gate takes the pour; a sliding gate under it doubles.", 28,
            new('x', 1), new('x', 3), new('-', 40), "Against", tilt: 14, doubleBack: false, slider: new('x', 1), upperExit: 0.45), false);
        // stagger sets the right part lower than the left. From 30 balls the left gives 240, the
        // right 15.
        Main("main-140", TurningParts.SideBySide("Two parts side by side, the left turning with you and the right against, lower: multiply by eight on the left, or halve on the right.", 30,
            new('x', 7), new('/'), "With", "Against", partW: 2.4, partH: 2.4, stagger: 0.7, partExit: 0.75), false);
        Main("main-141", TurningParts.Chambers("A tall lower part off to the right turns against you: quadruple on its left, or halve on the right, then down two ramps.", 28,
            new('x', 1), new('x', 3), new('/'), "Against", lowerW: 3.0, lowerH: 2.8, upperX: -0.6, lowerX: 0.6, ramp: 1, doubleBack: true, upperExit: 0.5, lowerExit: 0.45), false);
        // Three things stand between the pour and the x4 gate: the lean to the right, the chain of
        // eight, and the timing. Left alone, 30 balls end as 90 - 24 = 66 instead of 360.
        Main("main-142", TurningParts.Chambers("Both parts turn with you, the lower one leaning right: triple above, tip it back, break the chain on the left and quadruple, or a subtract gate eats the pour.", 30,
            new('x', 2), new('x', 3), new('-', 24), "With", chain: 8, tilt: 10, upperX: -0.5, lowerX: 0.3, doubleBack: false, chainGap: 0.26, topOpening: 1.0), false);
        // The subtract gate eats 30, so a pour of 30 sent wholly right leaves nothing, while the
        // left makes 150.
        Main("main-143", TurningParts.SideBySide("Two small parts side by side turn with you, the right one lower: multiply by five on the left, or a subtract gate on the right.", 30,
            new('x', 4), new('-', 30), "With", "With", partW: 2.2, partH: 2.6, stagger: 1.0), false);
        // Three chambers under a swinging stream: a breather, any tip at all pays.
        Main("main-144", TurningParts.ThreeWays("Both parts turn with you: double above, then tip either way to triple in a side chamber, or a subtract gate in the middle eats the pour.", 30,
            new('x', 1), new('x', 2), new('-', 60), new('x', 2)), false);
        // ThreeWays takes the upper gate, then a side, the middle and the other side. Thirty balls
        // double to 60, just what the middle gate eats, so an untouched pour is lost and either
        // side makes 180.
        Main("main-145", TurningParts.ThreeWays("Both parts turn with you: tip either way to quadruple or triple at the sides, or the middle halves the pour; then down a ramp.", 30,
            new('x', 1), new('x', 3), new('/'), new('x', 2), ramp: 1), false);
        // The sides differ, so the tilt still matters: 60 balls become 240 or 180 there, and 30 in
        // the middle.
        Main("main-136", TurningParts.Chambers("The parts stand apart, the lower one turning against you: triple above, then break the chain on the left for a triple again, or halve on the right.", 30,
            new('x', 2), new('x', 2), new('/'), "Against", chain: 4, upperX: 0.4, lowerX: -0.4, doubleBack: true, topOpening: 1.0, chainGap: 0.26, lowerExit: 0.45), false);
        // A chain of only four breaks early, so the shifted parts, not the lock, are the harder
        // step. From 30 balls the left gives 270, the right 45.
        Main("main-146", TurningParts.ThreeWays("Both parts turn with you: tip either way to triple at the sides, or the middle halves the pour; then down two ramps.", 30,
            new('x', 1), new('x', 2), new('/'), new('x', 2), lowerW: 3.2, lowerH: 2.8, ramp: -1, doubleBack: true), false);
        // Equal sides make either tilt worth the same: 60 balls become 180, against 30 for the
        // middle.
        Main("main-124", TurningParts.Chambers("A tall lower part turns against you: triple before either, then triple again on the left or halve on the right.", 26,
            new('x', 2), new('x', 2), new('/'), "Against", lowerW: 2.8, lowerH: 3.0, doubleBack: false, drop: true), false);
    }
}
