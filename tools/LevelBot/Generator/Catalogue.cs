using Marblefall.Game.Levels.Data;
using static Marblefall.LevelBot.Generator.Archetypes;
using static Marblefall.LevelBot.Generator.Parts;
using Step = Marblefall.LevelBot.Generator.Bosses.Step;
using Stage = Marblefall.LevelBot.Generator.Bosses.Stage;
using Tray = Marblefall.LevelBot.Generator.Bosses.Tray;

namespace Marblefall.LevelBot.Generator;

/// <summary>Every shipped level by name, and the six lists that name them in play order.</summary>
internal sealed class Catalogue
{
    public readonly Dictionary<string, LevelFile> Levels = new(StringComparer.Ordinal);
    public readonly LevelLists Lists = new();

    private void Add(string name, Built built, params List<string>[] lists)
    {
        Levels.Add(name, built.File);
        foreach (var list in lists) list.Add(name);
    }

    public static Catalogue Build()
    {
        var c = new Catalogue();
        c.AddStartLevels();
        c.AddMainLevels();
        c.AddBosses();
        return c;
    }

    private void AddStartLevels()
    {
        var (s, sf) = (Lists.StartLevelPrafabs, Lists.StartLevelPrafabsWithoutObstacles);
        Add("start-01", Shelf("Turning: tip the balls off the shelf and out through the bottom.", 20, [Mult(0, -1.2, 1, 2.0)]), s, sf);
        Add("start-02", Zigzag("A multiplier: few balls roll down through two gates, then turn the maze over.", 10,
            [Mult(1.7, 0.1, 1, 1.3), Mult(-1.7, -1.0, 2, 1.3)], held: true, exitWidth: 0.55, cornerGap: 0.4, trayDrop: 0.45, trayEnd: 0.355, shelfDip: Dip), s, sf);
        Add("start-03", SideExit("Turning a quarter: the way out is on the side.", 18, "Right", [Mult(0.6, -0.4, 1, 1.8)], walls: [Wall(-2.4, 0.2, 0.6, 0.9)],
            exitWidth: 0.52, neck: -4.0), s, sf);
        Add("start-04", Split("A divide gate: tilt the balls away from the one that halves them.", 16, new('/'), new('x', 2), ledges: true), s);
        Add("start-05", Subtract("A subtract gate: it eats five balls, so multiply first.", 16, 5, [Mult(0.2, 0.0, 2, 2.0)]), s);
        Add("start-06", Slider("A sliding multiplier: let the balls out when it passes under the exit.", 15, [Mult(0, -1.0, 1, 2.0)], 2, leads: true, shelfDip: Dip), s, sf);
        Add("start-07", Chain("A chain lock: it opens once enough balls rest on it.", 14, 6, 1, 2, leadOut: true, shelfDip: Dip), s);
        Add("start-08", TwoPart("Parts that turn against the maze: the lower part turns the other way.", 14, 1, 2, "Against", lowerLeads: true, shelfDip: Dip, hold: -1), s, sf);
        Add("start-09", TwoPart("Parts that turn with the maze: both parts follow the finger.", 14, 2, 1, "With", lowerLeads: true, shelfDip: Dip, hold: -1), s, sf);
        Add("start-10", Split("A choice: a small sure gain on one side, a big one behind a subtract gate on the other.", 18, new('x', 1), new('-', 6),
            lower: [Mult(1.25, -1.0, 3, 1.2)], leadOut: true), s);
    }

    private void AddMainLevels()
    {
        (string Name, Built Level, bool Free)[] main =
        [
            ("main-01", Split("Left doubles, right triples: pick the better side.", 16, new('x', 1), new('x', 2), ledges: true, leadOut: true, shelfDip: Dip), true),
            ("main-02", Chain("Fill the chain, or slip around it and miss the big gate below.", 14, 20, 1, 3, around: true, leadOut: true, shelfDip: Dip), false),
            ("main-03", Slider("Catch the slider, then a second one below.", 12, [Mult(0, -1.0, 1, 2.0)], 2, second: (1.4, 1, 1.1), leads: true, shelfDip: Dip), true),
            ("main-04", Zigzag("Down the zigzag through three gates, then over and out.", 8, [Mult(1.7, 0.1, 1, 1.3), Mult(-1.7, -1.0, 1, 1.3), Mult(0, -2.0, 2, 2.0)],
                neck: -3.8, trayDrop: 0.45, exitWidth: 0.72, trayEnd: 0.44, shelfDip: Dip), true),
            ("main-05", Subtract("A big subtract gate over the exit, or the side door with its own gate.", 12, 10, [Mult(0.2, 0.0, 2, 2.0)], detour: 1, shelfDip: Dip,
                leadOut: true, midGap: 0.35), false),
            ("main-06", TwoPart("The lower part turns against you: line up both openings.", 12, 2, 2, "Against"), true),
            ("main-07", Split("Halve them or triple them.", 22, new('x', 2), new('/'), ledges: true, leadOut: true, exitWidth: 0.52), false),
            ("main-08", SideExit("Out through the left, past the gate on the way.", 20, "Left", [Mult(-0.8, -0.3, 2, 1.6)],
                walls: [Wall(2.4, 0.3, -0.6, 0.9), Wall(-0.4, -0.4, 2.4, -1.4)]), true),
            ("main-09", Chain("A heavy chain: multiply before it, then let it break.", 14, 30, 2, 1, leadOut: true, shelfDip: Dip), false),
            ("main-10", Shelf("Two gates in a row under the shelf.", 12, [Mult(-0.6, -0.4, 1, 1.6), Mult(0.6, -1.4, 2, 1.6)]), true),
            ("main-11", Slider("A fast slider: the moment matters.", 16, [Mult(0, -1.0, 2, 2.0)], 1, move: 0.9), true),
            ("main-12", Split("Subtract on one side, divide on the other, a gate below the exit.", 20, new('-', 8), new('/'), fixedMults: [Mult(0, -2.6, 2, 1.4)]), false),
            ("main-13", Zigzag("Through the gates, but a divide gate waits at the bottom.", 10, [Mult(1.7, 0.1, 2, 1.3), Mult(-1.7, -1.0, 1, 1.3)],
                divides: [Divide(1.2, -2.05, 1.6)]), false),
            ("main-14", TwoPart("Both parts turn with you; the lower one doubles.", 16, 1, 1, "With", neck: -4.8, plug: true), true),
            ("main-15", SideExit("Out through the top: turn it all the way over.", 16, "Top", [Mult(0, 0.6, 1, 2.0), Mult(0, -1.2, 1, 2.0)],
                walls: [Wall(-2.4, -0.3, -0.9, -0.3), Wall(2.4, -0.3, 0.9, -0.3)], trays: true, plug: true), true),
            ("main-16", Chain("The chain is the only way down: feed it.", 16, 24, 1, 2), false),
            ("main-17", Split("Quadruple on the left, but only if the subtract gate is fed.", 18, new('-', 10), new('x', 1), lower: [Mult(-1.25, -1.0, 4, 1.2)],
                leadOut: true, plug: true), false),
            ("main-18", Slider("A wide slow slider and a multiplier inside.", 10, [Mult(-0.8, -0.2, 2, 1.4), Mult(0.6, -1.3, 1, 1.4)], 1, move: 2.0, wallGap: 0.35, plug: true), true),
            ("main-19", Shelf("A steep shelf and a divide gate you can steer around.", 20, [Mult(1.0, -1.0, 2, 1.6)], slope: 0.9, divides: [Divide(-1.0, -1.0, 1.6)]), false),
            ("main-20", TwoPart("The lower part turns against you and halves what it catches.", 18, 3, 0, "Against", lowerDivide: true, floors: true, plug: true), false),
            ("main-21", Zigzag("Eight balls, three gates: a flood at the end.", 8, [Mult(1.7, 0.1, 2, 1.3), Mult(-1.7, -1.0, 2, 1.3)], fixedMults: [Mult(0, -2.6, 1, 1.4)],
                plug: true), true),
            // Few balls that pour out fast: a narrower way out keeps the stream going a little longer.
            ("main-22", Subtract("Two gates before a hungry subtract gate.", 14, 8, [Mult(0.2, 0.0, 1, 2.0), Mult(-0.5, -1.5, 1, 2.0)], exitWidth: 0.5, doubleBack: true,
                plug: true), false),
            ("main-23", SideExit("Out to the right, then the slider.", 14, "Right", [Mult(0.6, -0.4, 1, 1.8)], walls: [Wall(-2.4, 0.2, 0.6, 0.9)], plug: true), true),
            ("main-24", Chain("Skip the chain for a quick trickle, or wait for the divide-free flood.", 16, 16, 2, 0, around: true, belowDivide: true), false),
            ("main-25", Split("Both sides multiply; one more below the exit.", 14, new('x', 1), new('x', 1), fixedMults: [Mult(0, -2.6, 2, 1.4)]), true),
            ("main-26", Slider("Two sliders and a divide gate inside.", 18, [Mult(0, -1.0, 2, 2.0)], 1, second: (1.2, 1, 0.8)), true),
            ("main-27", TwoPart("Triple above, double below, against the turn.", 10, 2, 1, "Against"), true),
            ("main-28", Zigzag("A subtract gate on the way down the zigzag.", 12, [Mult(1.7, 0.1, 2, 1.3), Mult(0, -2.0, 2, 2.0)], subs: [Sub(-1.7, -1.0, 1.3, 8)], held: true,
                cornerGap: 0.4, midGap: 0.4, plug: true), false),
            ("main-29", Shelf("A gate that slides under the exit, and one inside.", 14, [Mult(0, -1.2, 2, 2.0)], fixedMults: [Mult(1.4, -2.5, 1, 1.0, 1.2)]), true),
            ("main-30", Chain("A long wait on the chain, a big gate below.", 10, 22, 2, 3), false),
            ("main-31", Split("Tilt left for a sure double; right for a gamble on subtract and a big gate.", 20, new('x', 1), new('-', 12), lower: [Mult(1.25, -1.0, 4, 1.2)],
                leadOut: true, plug: true), false),
            ("main-32", SideExit("Out through the left, with a divide gate to dodge.", 18, "Left", [Mult(-0.8, -0.3, 2, 1.6)], walls: [Wall(2.4, 0.3, -0.6, 0.9)],
                divides: [Divide(0.9, -1.3, 1.6)]), false),
        ];
        foreach (var (name, built, free) in main)
        {
            if (free) Add(name, built, Lists.LevelPrefabs, Lists.LevelPrefabsWithoutObstacles);
            else Add(name, built, Lists.LevelPrefabs);
        }
        // The mixed list takes the same levels dealt by kind, one of each kind in turn, so no stretch of ten levels
        // repeats one idea and each idea comes back in a new setting.
        var piles = main.GroupBy(m => m.Level.Kind).OrderBy(g => g.Key).Select(g => new Queue<string>(g.Select(m => m.Name))).ToList();
        while (piles.Any(p => p.Count > 0))
            foreach (var pile in piles)
                if (pile.TryDequeue(out var name)) Lists.LevelMixedPrefabs.Add(name);
        // The obstacle-free start list runs on with obstacle-free main levels, so it is as long as the start list.
        foreach (var name in Lists.LevelPrefabsWithoutObstacles)
        {
            if (Lists.StartLevelPrafabsWithoutObstacles.Count >= Lists.StartLevelPrafabs.Count) break;
            Lists.StartLevelPrafabsWithoutObstacles.Add(name);
        }
    }

    private void AddBosses()
    {
        var b = Lists.BossLevelPrefabs;
        Add("boss-01", Bosses.Fork("A fork: tip the balls left for two sure doubles, or right past a subtract gate to a five-fold gate.", 16,
            [new('x', -4.6, 1), new('s', -7.0), new('x', -9.8, 1), new('i', -12.0)],
            [new('-', -4.6, 6), new('s', -7.0), new('x', -9.8, 4), new('i', -12.0)]), b);
        Add("boss-02", Bosses.Chambers("Chambers closed by chain locks: each opens when enough balls gather, or skip the first one on the right.", 16, 1,
            [new Stage(-5.5, 24, 2, null), new Stage(-11.0, 50, null, 1), new Stage(-17.0, 70, null, null)], bypass: ('x', 1)), b);
        Add("boss-03", Bosses.Tipping("Trays down the shaft: tip each in turn to pour it onto the next; the third one can go either way.", 12, 1,
            [new Tray(-0.9, -4.8, "Right"), new Tray(0.9, -8.4, "Left"), new Tray(-0.9, -12.0, "Left", "Right"), new Tray(0.9, -15.6, "Left")],
            gates: [Mult(0.3, -6.5, 1, 1.2), Mult(-0.3, -10.1, 1, 1.2), Mult(0.3, -13.7, 1, 1.2), Mult(-2.1, -15.4, 2, 1.2)],
            subs: [Sub(-2.1, -14.0, 1.2, 12)]), b);
        Add("boss-04", Bosses.SliderShaft("Sliding gates all the way down: pour when they pass under you.", 12, 1, 26, [(-5.6, 1)],
            [(1.4, -10.8, 1, 1.0), (-1.2, -18.6, 1, 0.8)]), b);
        Add("boss-05", Bosses.Tipping("Trays that turn against each other: one way holds them all, the other pours them all at once.", 24, 1,
            [new Tray(-0.9, -4.8, "Right"), new Tray(0.9, -8.4, "Left"), new Tray(-0.9, -12.0, "Left", "Right")],
            gates: [Mult(0.3, -6.5, 1, 1.2), Mult(-0.3, -10.1, 1, 1.2), Mult(0.3, -13.7, 1, 1.2), Mult(-2.1, -15.4, 3, 1.2)],
            subs: [Sub(-2.1, -14.0, 1.2, 10)], turns: ["With", "Against", "With"], depth: -17.0, exitWidth: 0.5), b);
        Add("boss-06", Bosses.Chambers("Three chain locks, one under the other: feed each to open the next, or slip past the first through a divide gate.", 16, 1,
            [new Stage(-5.5, 20, 1, null), new Stage(-11.0, 40, null, 1), new Stage(-17.0, 60, null, 1)], bypass: ('/', 0)), b);
    }
}
