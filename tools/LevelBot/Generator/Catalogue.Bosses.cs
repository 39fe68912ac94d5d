/*
 * Fills the boss list of the catalogue with twelve two-lane descents, each built by
 * BossLanes.TwoLanes and stored through Add. A call gives the hint, the ball count, the left
 * lane's pieces, the right lane's pieces and the gates inside the maze above them. One lane is
 * poor and takes the untouched pour, while the other pays more and has to be reached by tilting.
 * Passing poorSide: 1 makes the right lane the poor one; without it the poor lane is the left.
 */
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>The boss levels: tall descents the camera follows, each a climax of its own layout.</summary>
internal sealed partial class Catalogue
{
    /// <summary>
    /// A lane piece has a kind, a height and, for some gates, an amount. For 'x' the amount is the
    /// balls added per ball, so 1 doubles and 2 triples; for '-' it is the balls taken. Heights
    /// fall through each list, from the top of the lane down. To mirror a level, swap the two lists
    /// and change poorSide and the x signs of mazeGates and mazeSubs together, or the maze's
    /// doubling gate ends up over the poor lane.
    /// </summary>
    private void AddBosses()
    {
        var b = Lists.BossLevelPrefabs;
        // The two lane doublers sit about one unit apart, at -4.3 and -5.3, so a ball through both
        // becomes 2 × 2 = 4 before the zigzag starts. The maze gate at x 1.25 is on the same side
        // and comes ahead of them.
        Add("boss-01", BossLanes.TwoLanes("A steep low shelf: left alone the balls roll left past a subtract gate; tip them right for four doubling gates, two in a row, and a long zigzag.", 18,
            [new('-', -5.0, 6)],
            [new('x', -4.3, 1), new('x', -5.3, 1), new('s', -6.4), new('i', -7.6), new('s', -8.8), new('i', -10.0), new('s', -11.2), new('i', -12.4)], inner: (1, 1), lean: 0.6, shelfY: 0.7, exitAt: 1.0, poorAt: 1.85, exit: 0.8,
            mazeGates: [Mult(1.25, -0.9, 1, 2.2)], richExit: 1.4), b);
        Add("boss-02", BossLanes.TwoLanes("Left alone the shelf tips the balls right into a divide gate; tip them left through a doubling gate in the maze and a triple below.", 24,
            [new('i', -4.4), new('x', -6.2, 2), new('s', -7.6), new('i', -9.0), new('s', -10.4)],
            [new('/', -4.6), new('s', -7.0)], inner: (1, 1), poorSide: 1, lean: 0.5, exitAt: 1.2, mazeGates: [Mult(-1.25, -0.5, 1, 2.2)]), b);
        // On the poor side the order of the gates counts: a pour of 24 loses 8 and then doubles to
        // 32, while doubling first would leave 40.
        Add("boss-03", BossLanes.TwoLanes("A doubling gate waits in the right chamber: tip the shelf right for it and a triple below, or let the balls trickle left past a subtract gate.", 24,
            [new('-', -4.4, 8), new('x', -7.0, 1)],
            [new('s', -4.4), new('x', -6.2, 2), new('i', -7.6), new('s', -9.0), new('i', -10.4)], inner: (1, 1), lean: 0.5, exitAt: 1.2,
            mazeGates: [Mult(1.25, -0.5, 1, 2.2)]), b);
        // The subtract gate sits in the maze through mazeSubs, on the poor side at x 1.25, so it
        // acts before the lane's doubler: 24 less 5 is 19, then 38.
        Add("boss-04", BossLanes.TwoLanes("A subtract gate in the right chamber eats the trickle; tip left for a doubling gate in the maze and a triple under it.", 24,
            [new('x', -4.6, 2), new('s', -6.0), new('i', -7.4), new('s', -8.8), new('i', -10.2), new('s', -11.6)],
            [new('x', -6.0, 1)], inner: (1, 1), poorSide: 1, lean: 0.5, exitAt: 1.2,
            mazeGates: [Mult(-1.25, -0.5, 1, 2.2)], mazeSubs: [Sub(1.25, -0.6, 2.2, 5)], richExit: 1.4), b);
        Add("boss-05", BossLanes.TwoLanes("A subtract gate in the left chamber eats the trickle; tip right for a doubling gate in the maze and a triple under it.", 24,
            [new('x', -6.0, 1)],
            [new('x', -4.6, 2), new('i', -6.0), new('s', -7.4), new('i', -8.8)], inner: (1, 1), lean: 0.5, exitAt: 1.2,
            mazeGates: [Mult(1.25, -0.5, 1, 2.2)], mazeSubs: [Sub(-1.25, -0.6, 2.2, 5)], richExit: 1.4), b);
        Add("boss-06", BossLanes.TwoLanes("A low shelf tips the balls right past a subtract gate and a doubling gate; tip them left through a doubling gate in the maze and a triple.", 24,
            [new('i', -4.4), new('x', -5.8, 2), new('s', -7.2), new('i', -8.6), new('s', -10.0), new('i', -11.4)],
            [new('-', -4.6, 10), new('x', -7.6, 1)], inner: (1, 1), poorSide: 1, shelfY: 0.75, lean: 0.6, exitAt: 1.2, mazeGates: [Mult(-1.25, -0.6, 1, 2.2)]), b);
        Add("boss-07", BossLanes.TwoLanes("A steep shelf: tip left for a doubling gate in the maze and a triple; the trickle meets a subtract gate.", 24,
            [new('x', -4.5, 2), new('i', -5.8), new('s', -7.1), new('i', -8.4), new('s', -9.7), new('i', -11.0)],
            [new('-', -5.0, 8)], inner: (1, 1), poorSide: 1, lean: 0.7, shelfY: 1.0, exitAt: 1.3, depth: -15.0,
            mazeGates: [Mult(-1.25, -0.5, 1, 2.2)], richExit: 1.4), b);
        // The poor lane halves and then doubles, so it roughly gives back what was poured, against
        // 2 × 3 = 6 per ball through the maze gate and the triple on the left.
        Add("boss-08", BossLanes.TwoLanes("Left alone the shelf tips the balls right through a divide gate; tip them left for a doubling gate in the maze and a triple.", 24,
            [new('s', -4.4), new('x', -6.2, 2), new('i', -7.6), new('s', -9.0), new('i', -10.4)],
            [new('/', -4.4), new('x', -7.0, 1)], inner: (1, 1), poorSide: 1, lean: 0.5, exitAt: 1.3,
            mazeGates: [Mult(-1.25, -0.5, 1, 2.2)]), b);
        Add("boss-09", BossLanes.TwoLanes("A steeper shelf pours left onto a subtract gate; tip the balls right through a doubling gate in the maze and a triple.", 24,
            [new('-', -4.6, 10), new('s', -7.0)],
            [new('i', -4.4), new('x', -6.2, 2), new('s', -7.6), new('i', -9.0), new('s', -10.4)], inner: (1, 1), lean: 0.6, exitAt: 1.2, poorAt: 1.9,
            mazeGates: [Mult(1.25, -0.5, 1, 2.2)]), b);
        Add("boss-10", BossLanes.TwoLanes("A doubling gate low in the right chamber: tip the shelf right for it and a triple below, or let the balls trickle left through a divide gate.", 24,
            [new('/', -4.4), new('s', -7.0)],
            [new('s', -4.4), new('x', -6.2, 2), new('i', -7.6), new('s', -9.0), new('i', -10.4)], inner: (1, 1), lean: 0.5, exitAt: 1.3,
            mazeGates: [Mult(1.25, -0.9, 1, 2.2)]), b);
        Add("boss-11", BossLanes.TwoLanes("A subtract gate waits in the right chamber under the trickle; tip left for a doubling gate there instead and a triple below.", 24,
            [new('x', -4.4, 2), new('i', -5.6), new('s', -6.8), new('i', -8.0), new('s', -9.2), new('i', -10.4), new('s', -11.6)],
            [new('x', -6.0, 1)], inner: (1, 1), poorSide: 1, lean: 0.5, exitAt: 1.2, mazeGates: [Mult(-1.25, -0.5, 1, 2.2)], mazeSubs: [Sub(1.25, -0.6, 2.2, 4)], richExit: 1.4), b);
        // Mirrors boss-07: the lists change places, the maze gate moves to x 1.25, poorSide is
        // dropped, and the 's' and 'i' pieces trade places at the same heights.
        Add("boss-12", BossLanes.TwoLanes("A steep shelf: tip right for a doubling gate in the maze and a triple; the trickle meets a subtract gate.", 24,
            [new('-', -5.0, 8)],
            [new('x', -4.5, 2), new('s', -5.8), new('i', -7.1), new('s', -8.4), new('i', -9.7), new('s', -11.0)], inner: (1, 1), lean: 0.7, shelfY: 1.0, exitAt: 1.3, depth: -15.0,
            mazeGates: [Mult(1.25, -0.5, 1, 2.2)], richExit: 1.4), b);
    }
}
