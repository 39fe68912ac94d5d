using System.Numerics;
using Marblefall.Game.Levels;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze.Templates;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// The kinds of regular level, by name: the mixed list deals them in the names' order, one of each in turn. A new
/// layout family names its kind beside its builder.
/// </summary>
internal static class Kind
{
    public const string Chain = "Chain", Shelf = "Shelf", SideExit = "SideExit", Slider = "Slider", Split = "Split", Subtract = "Subtract",
        TwoPart = "TwoPart", Zigzag = "Zigzag", Boss = "Boss";
}

/// <summary>A built level and the kind that built it.</summary>
internal sealed record Built(LevelFile File, string Kind);

/// <summary>
/// The regular levels' layouts, each a 5 x 5 main maze (inside from -2.4 to 2.4, the start balls near its top at
/// y 1.3 to 1.85) and the run below it. Every way out is a narrow gap of a few balls' width, so a pour streams out
/// over seconds instead of dropping all at once: the player watches the stream through the gates and can still
/// steer it.
/// </summary>
internal static class Archetypes
{
    public const double Exit = 0.62;
    /// <summary>How far a level's funnel shelf dips at its left end (see <see cref="Parts.Funnel"/>).</summary>
    public const double Dip = 0.15;
    private const double LowerPartY = -2.35;

    private static WallData FlatShelf(double y = 1.0, double half = 1.9) => Wall(-half, y, half, y);

    private static List<OpeningData> ExitBottom(double width = Exit, double at = 0) => [Opening("Bottom", width, at)];

    /// <summary>
    /// The funnel under a single maze, and with a lower <paramref name="neck"/> or a doubled-back run the bucket and
    /// camera that go with it: a longer way down, for levels whose pour would otherwise land too soon.
    /// </summary>
    private static (List<WallData> Walls, Vector2? Bucket, Vector3? Camera) RunBelow(double? neck, bool doubleBack, double shelfDip, bool plug)
    {
        if (neck == null && !doubleBack) return (Funnel(shelfDip: shelfDip, plug: plug), null, null);
        var at = neck ?? NeckY;
        var bucket = BucketUnder(at, doubleBack);
        var drop = BucketUnderY(at, doubleBack) - BucketUnderY();
        var camera = new Vector3(0, (float)R3(-0.6 + 0.6 * drop), PlayLayout.CameraPosition.Z);
        return (Funnel(neck: at, doubleBack: doubleBack, shelfDip: shelfDip, plug: plug), bucket, camera);
    }

    /// <summary>Short floors from the chamber floors' low ends (±0.75, -2.1) on down to the way out's edges.</summary>
    private static WallData[] LeadOuts() => [Wall(-0.75, -2.1, -0.36, -2.4), Wall(0.75, -2.1, 0.36, -2.4)];

    /// <summary>Two trays under the top, closed against it beside a way out there: turned over, they roll the balls to it.</summary>
    private static WallData[] TopTrays(double drop = 0, double end = 0.45) => [Wall(-2.4, 2.2 - drop, -end, 2.32), Wall(2.4, 2.2 - drop, end, 2.32)];

    /// <summary>
    /// Floors from the bottom corners down to the way out: a maze left level sends its last balls out instead of
    /// keeping them in a corner of a flat floor. Their low ends lie on the frame, so nothing gets in beneath.
    /// </summary>
    public static WallData[] LowerFloors(double half = 2.4, double bottom = -2.4, double high = 0.5, double gap = Exit)
    {
        var low = bottom + 0.08;
        return [Wall(-half, low + high, -gap / 2 - 0.1, low), Wall(half, low + high, gap / 2 + 0.1, low)];
    }

    public static Built Shelf(string idea, int start, MultiplierData[] gates, double slope = 0.4, List<OpeningData>? exits = null, WallData[]? extraWalls = null,
        MultiplierData[]? fixedMults = null, DivideGateData[]? divides = null, SubGateData[]? subs = null, double? neck = null, bool doubleBack = false,
        double shelfDip = 0, bool plug = false)
    {
        var walls = new List<WallData> { Wall(-2.4, 0.6 + slope / 2, 1.4, 0.6 - slope / 2) };
        walls.AddRange(extraWalls ?? []);
        var (run, bucket, camera) = RunBelow(neck, doubleBack, shelfDip, plug);
        return new(Level(idea, start, [Maze(openings: exits ?? ExitBottom(), walls: walls, mults: gates, divides: divides, subs: subs)],
            Pieces(run, fixedMults), bucket, camera), Kind.Shelf);
    }

    /// <summary>
    /// Gentle shelves: the balls take their time down the zigzag, through each gate in turn. With <paramref name="held"/>
    /// the top shelf leans back to the left wall and keeps the balls until the player tips them down.
    /// </summary>
    public static Built Zigzag(string idea, int start, MultiplierData[] gates, string exitSide = "Top", DivideGateData[]? divides = null, SubGateData[]? subs = null,
        MultiplierData[]? fixedMults = null, bool held = false, bool trays = true, double? neck = null, bool doubleBack = false, double exitWidth = Exit,
        double cornerGap = 0, double trayDrop = 0, double trayEnd = 0.45, double shelfDip = 0, double midGap = 0, bool plug = false)
    {
        var top = held ? Wall(-2.4, 0.68, 1.0, 0.8) : Wall(-2.4, 0.85, 1.0, 0.6);
        // With `cornerGap` the lowest shelf stops short of the left wall: turned over, its underside would otherwise
        // hold a ball in the corner it makes with the wall, and the level would never end by itself. `midGap` does
        // the same for the middle shelf and the right wall.
        var walls = new List<WallData> { top, Wall(2.4 - midGap, -0.25, -1.0, -0.5), Wall(-2.4 + cornerGap, -1.35, 1.0, -1.6) };
        // Turned over at the end, two trays under the top (closed against it beside the way out) catch the balls and
        // trickle them to the exit (left out where the balls already take their time). With `trayDrop` they start
        // lower at the walls: steeper, they still drain the last balls when the maze is not quite upside down. A
        // `trayEnd` at the exit's edge leaves no notch beside it for a ball to sit in.
        if (trays) walls.AddRange(TopTrays(trayDrop, trayEnd));
        var (run, bucket, camera) = RunBelow(neck, doubleBack, shelfDip, plug);
        return new(Level(idea, start, [Maze(openings: [Opening(exitSide, exitWidth)], walls: walls, mults: gates, divides: divides, subs: subs)],
            Pieces(run, fixedMults), bucket, camera), Kind.Zigzag);
    }

    /// <summary>A gate of the given kind ("x" multiplies by value + 1, "/" halves, "-" swallows value).</summary>
    public readonly record struct Side(char Kind, int Value = 0);

    /// <summary>A shelf holds the balls until the player tilts them left or right, into one of two chambers.</summary>
    public static Built Split(string idea, int start, Side left, Side right, double exitWidth = Exit, MultiplierData[]? fixedMults = null,
        MultiplierData[]? lower = null, bool ledges = false, bool leadOut = false, double? neck = null, bool doubleBack = false, double shelfDip = 0, bool plug = false)
    {
        start += 4; // a fuller shelf, so the stream through the chosen chamber lasts
        var walls = new List<WallData> { FlatShelf(), Wall(0, 0.9, 0, -1.5), Wall(-2.4, -1.3, -0.75, -2.1), Wall(2.4, -1.3, 0.75, -2.1) };
        // Under each chamber's gate a ledge from the outer wall catches what the tilt poured in: the player tips the
        // maze back to send it on, in a second wave, trickling off the ledge's inner end and out.
        if (ledges) walls.AddRange([Wall(-2.4, -0.85, -0.55, -0.95), Wall(2.4, -0.85, 0.55, -0.95)]);
        // The trickle's last balls come slowly: the floors lead on to the way out, so none rests beside it.
        if (leadOut) walls.AddRange(LeadOuts());
        var m = new List<MultiplierData>();
        var d = new List<DivideGateData>();
        var s = new List<SubGateData>();
        foreach (var (x, side) in new[] { (-1.25, left), (1.25, right) })
        {
            switch (side.Kind)
            {
                case 'x': m.Add(Mult(x, -0.3, side.Value, 1.9)); break;
                case '/': d.Add(Divide(x, -0.3, 1.9)); break;
                case '-': s.Add(Sub(x, -0.3, 1.9, side.Value)); break;
            }
        }
        m.AddRange(lower ?? []);
        var (run, bucket, camera) = RunBelow(neck, doubleBack, shelfDip, plug);
        return new(Level(idea, start, [Maze(openings: ExitBottom(exitWidth), walls: walls, mults: m, divides: d, subs: s)],
            Pieces(run, fixedMults), bucket, camera), Kind.Split);
    }

    /// <summary>Balls gather on a chain lock; with <paramref name="around"/>, a gap at the right lets them skip it (and its reward).</summary>
    public static Built Chain(string idea, int start, int unlock, int above, int below, bool around = false, bool belowDivide = false, bool leadOut = false, double shelfDip = 0)
    {
        var walls = new List<WallData> { FlatShelf() };
        var width = around ? 3.0 : 4.7;
        var cx = around ? -0.9 : 0.0;
        if (around) walls.Add(Wall(0.6, 0.15, 0.6, -1.4));
        walls.AddRange([Wall(-2.4, -1.5, -0.75, -2.1), Wall(2.4, -1.5, 0.75, -2.1)]);
        // The floors run on to the way out: no ball rests on the strip beside it or gets in under them.
        if (leadOut) walls.AddRange(LeadOuts());
        // The gates over the chain sit where the balls drop off the shelf's ends, clear of the chain's counter.
        var m = above > 0 ? new List<MultiplierData> { Mult(-1.75, 0.55, above, 1.2), Mult(1.75, 0.55, above, 1.2) } : [];
        var d = new List<DivideGateData>();
        if (belowDivide) d.Add(Divide(cx, -0.9, 2.2));
        else m.Add(Mult(cx, -0.9, below, 2.2));
        return new(Level(idea, start, [Maze(openings: ExitBottom(), walls: walls, mults: m, divides: d, chains: [Parts.Chain(cx, 0.1, width, unlock)])],
            Pieces(Funnel(shelfDip: shelfDip))), Kind.Chain);
    }

    /// <summary>
    /// A gate slides under the maze's exit until the first ball touches it: pour when it is under. With
    /// <paramref name="wallGap"/> the shelf stops short of the left wall: turned over, the corner under it would keep a ball.
    /// </summary>
    public static Built Slider(string idea, int start, MultiplierData[] inner, int value, double x = 1.6, double move = 1.4, (double X, int Value, double Move)? second = null,
        bool leads = false, double shelfDip = 0, double wallGap = 0, bool plug = false)
    {
        // Below the circle the maze's corners sweep, above the funnel's narrow end.
        var fixedMults = new List<MultiplierData> { Mult(Math.Min(x, 1.4), -2.5, value, 1.0, move) };
        // A short swing: the funnel narrows here, and the gate stays clear of its walls at both ends.
        if (second is { } s) fixedMults.Add(Mult(-Math.Min(s.X, 0.6), -3.0, s.Value, 0.9, s.Move));
        var walls = new List<WallData> { Wall(-2.4 + wallGap, 0.8, 1.4, 0.4) };
        // Steep floors from both walls to the way out: whenever the maze is near upright the last balls roll out,
        // instead of resting in a bottom corner.
        if (leads) walls.AddRange([Wall(-2.4, -1.35, -0.36, -2.4), Wall(2.4, -1.35, 0.36, -2.4)]);
        return new(Level(idea, start, [Maze(openings: ExitBottom(), walls: walls, mults: inner)], Pieces(Funnel(shelfDip: shelfDip, plug: plug), fixedMults)), Kind.Slider);
    }

    /// <summary>A subtract gate over the exit eats its count first: multiply enough balls before it.</summary>
    public static Built Subtract(string idea, int start, int sub, MultiplierData[] gates, double exitWidth = Exit, int? detour = null, double? neck = null, bool doubleBack = false,
        double shelfDip = 0, bool leadOut = false, bool plug = false, double midGap = 0)
    {
        // A floor that leads to the exit: left alone the balls pour out through the subtract gate by themselves. With
        // `midGap` the middle floor stops short of the right wall: no ball is held in the corner they make.
        var walls = new List<WallData> { Wall(-2.4, 0.6, 1.4, 0.25), Wall(2.4 - midGap, -0.6 - midGap * 0.4 / 3.4, -1.0, -1.0),
            Wall(-2.4, -1.45, -0.65, -2.05), Wall(2.4, -1.45, 0.65, -2.05) };
        // The left floor runs on to the way out, through the subtract gate's edge, so nothing rests beside the exit or
        // in under the floor; the right one stays open underneath, the way to the side door.
        if (leadOut) walls.Add(Wall(-0.65, -2.05, -0.36, -2.4));
        var openings = ExitBottom(exitWidth);
        if (detour != null) openings.Add(Opening("Bottom", 0.8, 1.85));
        var (run, bucket, camera) = RunBelow(neck, doubleBack, shelfDip, plug);
        return new(Level(idea, start, [Maze(openings: openings, walls: walls, mults: gates, subs: [Sub(0, -2.05, exitWidth + 0.2, sub)])],
            Pieces(run, detour is { } v ? [Mult(1.8, -2.5, v, 1.0)] : null), bucket, camera), Kind.Subtract);
    }

    /// <summary>A small maze around the start balls and a second part below that turns with the finger or against it.</summary>
    public static Built TwoPart(string idea, int start, int upperGate, int lowerGate, string turn, bool lowerDivide = false, double neck = -4.2, bool lowerLeads = false,
        double shelfDip = 0, bool floors = false, bool plug = false, int hold = 0)
    {
        // With `hold` the upper shelf leans down into the left (-1) or right (1) wall and keeps the balls there until
        // a turn tips them off its far end, over the gate under that end and down floors to the way out.
        var upperWalls = new List<WallData> { hold == 0 ? Wall(-1.6, -0.1, 0.7, -0.45) : Wall(hold * 1.6, -0.45, -hold * 0.9, -0.1) };
        if (floors || hold != 0) upperWalls.AddRange(LowerFloors(half: 1.6, bottom: -1.0, high: 0.25));
        var upperMult = hold == 0 ? Mult(0, -0.75, upperGate, 1.6) : Mult(-hold * 1.1, -0.55, upperGate, 0.9);
        // The parts' pivots lie far enough apart that their frames, turned any way, stay a ball's width and more
        // apart: nearer, a corner of one swept into the other and pushed its balls out through its bar.
        var upper = Maze(w: 3.4, h: 2.2, at: V(0, 2.35), openings: ExitBottom(), walls: upperWalls, mults: [upperMult]);
        var lowerWalls = new List<WallData> { Wall(-1.6, 0.5, -0.7, 0.5), Wall(1.6, -0.5, 0.7, -0.5) };
        // Floors sloping to the lower way out, so no ball rests in a bottom corner of the lower part.
        if (lowerLeads) lowerWalls.AddRange([Wall(-1.6, -0.95, -0.42, -1.22), Wall(1.6, -0.95, 0.42, -1.22)]);
        var lower = Maze(w: 3.4, h: 2.6, at: V(0, LowerPartY), openings: [Opening("Top", 0.8), Opening("Bottom", 0.8)],
            mults: lowerDivide ? null : [Mult(0, 0, lowerGate, 1.8)], divides: lowerDivide ? [Divide(0, 0, 1.8)] : null, walls: lowerWalls, turn: turn);
        // Under the lower part the same run as under a single maze, lower down, clear of the part's turning corners.
        neck = R3(neck + LowerPartY + 1.6);
        return new(Level(idea, start, [upper, lower], Pieces(Funnel(top: R3(LowerPartY - 1.0), neck: neck, shelfDip: shelfDip, plug: plug)),
            BucketUnder(neck), new Vector3(0, -1.65f, PlayLayout.CameraPosition.Z)), Kind.TwoPart);
    }

    public static Built SideExit(string idea, int start, string side, MultiplierData[] gates, WallData[]? walls = null, DivideGateData[]? divides = null,
        SubGateData[]? subs = null, double exitWidth = Exit, double? neck = null, bool doubleBack = false, bool trays = false, bool plug = false)
    {
        start += 4; // a longer stream out through the side
        var inner = new List<WallData>(walls ?? []);
        // A way out at the top: the flat top would keep a ball in its corner once turned over.
        if (trays) inner.AddRange(TopTrays());
        var (run, bucket, camera) = RunBelow(neck, doubleBack, 0, plug);
        var at = side is "Left" or "Right" ? -0.8 : 0;
        return new(Level(idea, start, [Maze(openings: [Opening(side, exitWidth, at)], walls: inner, mults: gates, divides: divides, subs: subs)],
            Pieces(run), bucket, camera), Kind.SideExit);
    }
}
