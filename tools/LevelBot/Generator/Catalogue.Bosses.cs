using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>The boss levels: tall descents the camera follows, each a climax of its own layout.</summary>
internal sealed partial class Catalogue
{
    private void AddBosses()
    {
        var b = Lists.BossLevelPrefabs;
        Add("boss-01", BossLanes.TwoLanes("A fork: left alone the balls trickle left past a subtract gate; tip them right and hold them over a narrow triple, then a quadruple down the zigzag.", 24,
            [new('-', -5.0, 10), new('s', -9.0)],
            [new('s', -4.6), new('i', -5.8), new('s', -7.0), new('x', -8.2, 3), new('i', -9.4), new('s', -10.6), new('i', -11.8)], inner: (1, 2), richGate: 1.2), b);
        Add("boss-02", BossLanes.TwoLanes("A bent shelf pours right, where a divide gate halves the balls; tip them left for a triple and a double down the zigzag.", 24,
            [new('i', -4.4), new('x', -5.8, 2), new('s', -7.2), new('i', -8.6), new('s', -10.0), new('x', -11.4, 1)],
            [new('/', -4.6), new('s', -7.0)], inner: (1, 1), poorSide: 1, exit: 1.0,
            shelf: [Wall(-1.9, 1.25, 0.2, 0.95), Wall(0.2, 0.95, 1.9, 0.75)]), b);
        Add("boss-03", BossLanes.TwoLanes("A doubling gate waits in the right chamber: tip the shelf right for it and a triple below, or let the balls trickle left past a subtract gate.", 24,
            [new('-', -4.4, 8), new('x', -7.0, 1)],
            [new('s', -4.4), new('x', -6.2, 2), new('i', -7.6), new('s', -9.0), new('i', -10.4)], inner: (1, 1), lean: 0.5, exitAt: 1.2,
            mazeGates: [Mult(1.25, -0.5, 1, 2.2)]), b);
        Add("boss-04", BossLanes.TwoLanes("A low shelf leans right to a subtract gate; tip it left for a triple, then a quadruple halfway down the zigzag.", 24,
            [new('s', -4.2), new('i', -5.3), new('x', -6.5, 3), new('s', -7.8), new('i', -9.1)],
            [new('-', -5.0, 12), new('s', -7.0)], inner: (2, 1), poorSide: 1, shelfY: 0.6, lean: 0.5, exit: 0.7), b);
        Add("boss-05", BossLanes.TwoLanes("A subtract gate in the left chamber eats the trickle; tip right for a double in the maze, another under it and a triple on the way down.", 24,
            [new('x', -6.0, 1)],
            [new('i', -4.6), new('s', -5.8), new('x', -7.1, 2), new('i', -8.4)], inner: (1, 1), exit: 1.0,
            mazeGates: [Mult(1.25, -0.5, 1, 2.2)], mazeSubs: [Sub(-1.2, -0.6, 1.4, 6)]), b);
        Add("boss-06", BossLanes.TwoLanes("A short drop: the shelf trickles right to a divide gate; tip it left for a double in the maze, a triple and another double.", 19,
            [new('s', -4.4), new('i', -5.6), new('x', -7.0, 1), new('s', -8.4), new('i', -9.8), new('s', -11.2)],
            [new('/', -6.0)], inner: (2, 2), poorSide: 1, lean: 0.25, exit: 1.0, depth: -15.0, mazeGates: [Mult(-1.25, -0.4, 1, 2.2)]), b);
    }
}
