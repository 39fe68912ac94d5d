using System.Numerics;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze.Templates;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// Levels of small parts turned by one finger, each with or against it: the start balls in an upper part, and
/// under it a part whose deflector sends the stream into one of two chambers with gates of their own. Which way
/// the deflector tips depends on how the lower part stands, and that depends on the upper part's turn: with the
/// finger both lean the same way, against it they lean apart (and their openings move together).
/// </summary>
internal static partial class TurningParts
{
    public const string ChambersKind = "PartsChambers", SideBySideKind = "PartsSideBySide";

    /// <summary>The upper part's size and place: around the start balls, clear of the lower part's sweep.</summary>
    private const double UpperW = 3.4, UpperH = 2.2, UpperY = 2.35;
    private const double LowerW = 3.4, LowerH = 2.6, LowerY = -2.35;

    /// <summary>A gate in a chamber: 'x' multiplies by value + 1, '/' halves, '-' swallows value, ' ' none.</summary>
    public readonly record struct Gate(char Kind, int Value = 0);

    /// <summary>
    /// The upper part pours by itself through its gate; the lower part's deflector leans to the right chamber (the
    /// left one when <paramref name="mirror"/>ed) while it stands upright, so the untouched pour takes the
    /// <paramref name="untouched"/> gate, and to the other chamber's <paramref name="tipped"/> gate once tipped.
    /// </summary>
    public static Built Chambers(string idea, int start, Gate upper, Gate tipped, Gate untouched, string turn, double deflect = 0.35, double upperExit = Archetypes.Exit,
        bool doubleBack = true, bool mirror = false, double upperW = UpperW, double lowerW = LowerW, double lowerH = LowerH, double lowerExit = Archetypes.Exit,
        int chain = 0, bool drop = false, Gate? slider = null, double tilt = 0, double upperX = 0, double lowerX = 0, int ramp = 0,
        double chainGap = 0, double topOpening = 0.8)
    {
        var m = mirror ? -1 : 1;
        // Parts off the middle: the upper part's way out stands over the lower part's top opening.
        var exitAt = R3(lowerX - upperX);
        var upperHalf = upperW / 2 - 0.1;
        var upperWalls = exitAt == 0
            ? Archetypes.LowerFloors(half: upperHalf, bottom: -(UpperH / 2 - 0.1), high: R3(Math.Max(0.3, 0.25 * upperHalf)), gap: upperExit)
            : OffFloors(upperHalf, -(UpperH / 2 - 0.1), exitAt, upperExit);
        var upperMaze = Maze(w: upperW, h: UpperH, at: V(upperX, UpperY), openings: [Opening("Bottom", upperExit, exitAt)], walls: upperWalls);
        AddGate(upperMaze, 0, upper, exitAt, -0.75, exitAt == 0 ? 1.2 : 0.9);
        // The parts stand a ball's width and a little more apart, however they are turned.
        var lowerY = R3(UpperY - Reach(upperW, UpperH) - Reach(lowerW, lowerH) - 0.3);
        var (halfW, halfH) = (lowerW / 2 - 0.1, lowerH / 2 - 0.1);
        var lowerWalls = new List<WallData>
        {
            // The deflector under the top opening, and a divider under it keeping the two chambers apart.
            Wall(-m * 0.75, halfH - 0.6 + deflect / 2, m * 0.75, halfH - 0.6 - deflect / 2),
            Wall(0, halfH - 0.65, 0, -halfH + 0.65),
        };
        lowerWalls.AddRange(Archetypes.LowerFloors(half: halfW, bottom: -halfH, high: 0.8 * halfW / 1.6, gap: lowerExit));
        // A tilt leans the part further toward the untouched chamber: the player tips it back past upright to change it.
        var lowerMaze = Maze(w: lowerW, h: lowerH, at: V(lowerX, lowerY), openings: [Opening("Top", topOpening), Opening("Bottom", lowerExit)], walls: lowerWalls, turn: turn,
            angle: -m * tilt);
        // The chambers' gates sit high, where the stream falls through them: lower down a crowd piling up in a tipped
        // chamber would reach a gate, and copies born inside the crowd are thrown out through the frame.
        var gateX = (halfW + 0.45) / 2;
        var gateW = Math.Min(0.9, halfW - 0.55);
        var tippedGate = AddGate(lowerMaze, 1, tipped, -m * gateX, halfH - 1.1, gateW);
        var untouchedGate = AddGate(lowerMaze, 1, untouched, m * gateX, halfH - 1.1, gateW);
        // A chain lock across the tipped chamber under its gate, low enough that the few balls it takes lie in one
        // row, clear of the gate. With a gap beside the divider a ball left on it rolls off whichever way the part
        // leans, instead of resting in the corner.
        if (chain > 0) lowerMaze.Chains.Add(Parts.Chain(-m * R3((halfW + chainGap) / 2), R3(halfH - 1.5), R3(halfW - 0.12 - chainGap), chain));
        var circleBottom = lowerY - Reach(lowerW, lowerH);
        // A sliding gate just under the circle the lower part's corners sweep, over a funnel whose neck sits lower to
        // make room: it swings under the way out until the first ball touches it, and stays there.
        var fixedMults = new List<MultiplierData>();
        if (slider is { } g) fixedMults.Add(Mult(0.8, R3(circleBottom - 0.35), g.Value, 0.8, 1.3));
        var (run, bucket) = drop ? DropRun(circleBottom) : FunnelRun(lowerY, lowerW, lowerH, circleBottom - (slider != null ? 0.9 : 0), doubleBack, Math.Abs(lowerX));
        var camera = new Vector3(0, (float)R3(-1.65 + 0.5 * (bucket.Y + 8.15)), PlayLayout.CameraPosition.Z);
        if (ramp != 0)
        {
            var side = SideRun(lowerY, lowerW, lowerH, circleBottom, ramp, doubleBack, lowerX);
            (run, bucket, camera) = (side.Walls, side.Bucket, SideCamera(side.Bucket));
        }
        return new Built(Level(idea, start, [upperMaze, lowerMaze], Pieces(run, fixedMults), bucket, camera), ChambersKind).WithRoutes((mirror ? "right" : "left", tippedGate), (mirror ? "left" : "right", untouchedGate));
    }

    /// <summary>
    /// Three parts: the upper one, wider, holds the start balls over a floor leaning down to a door in the right end
    /// of its bottom; tipped the other way past the floor's slope, they roll off its high end and out of a door at the
    /// left. Under each door a small part of its own, side by side, <paramref name="leftTurn"/> and
    /// <paramref name="rightTurn"/> the finger, each with its gate. The untouched pour takes the right part's gate.
    /// </summary>
    public static Built SideBySide(string idea, int start, Gate left, Gate right, string leftTurn, string rightTurn, double partW = 2.6, double partH = 2.2,
        double partExit = Archetypes.Exit, double stagger = 0, Gate? underLeft = null, double door = 0.55)
    {
        // No gate up here: every copy a gate makes is born at its middle, and the start balls falling through a wide
        // one at once would be born into a crowd that throws them far out over the parts below.
        const double upperW = 4.0;
        var inner = upperW / 2 - 0.1;
        // The floor's ends come down to the bottom bar beside the doors: a ball coming back in through a door would
        // otherwise slip into the wedge under the floor and stay there.
        var upperWalls = new List<WallData> { Wall(-inner + door, -0.5, inner - door, -0.92), Wall(-inner + door, -0.5, -inner + door, -1.0), Wall(inner - door, -0.92, inner - door, -1.0) };
        var upperMaze = Maze(w: upperW, h: UpperH, at: V(0, UpperY), walls: upperWalls,
            openings: [Opening("Bottom", door, -inner + door / 2), Opening("Bottom", door, inner - door / 2)]);
        var reach = Reach(partW, partH);
        // Side by side a ball's width and more apart, and as far under the upper part.
        var x = R3(reach + 0.15);
        var dy = Math.Sqrt(Math.Pow(Reach(upperW, UpperH) + reach + 0.3, 2) - x * x);
        var y = R3(UpperY - dy);
        var (halfW, halfH) = (partW / 2 - 0.1, partH / 2 - 0.1);
        MazeData Part(double at, Gate gate, string turn, out string path)
        {
            // The top opening a little inwards, under the door the stream comes down from; with a stagger the right
            // part stands lower, its stream falling longer.
            var part = Maze(w: partW, h: partH, at: V(at, at > 0 ? R3(y - stagger) : y), openings: [Opening("Top", 1.0, -Math.Sign(at) * (Math.Abs(at) - inner + door / 2)), Opening("Bottom", partExit)],
                walls: Archetypes.LowerFloors(half: halfW, bottom: -halfH, high: 0.45, gap: partExit), turn: turn);
            path = AddGate(part, 0, gate, 0, halfH - 0.55, Math.Min(1.2, partW - 1.0));
            return part;
        }
        var leftPart = Part(-x, left, leftTurn, out var leftGate);
        var rightPart = Part(x, right, rightTurn, out var rightGate);
        // The gates' paths name the maze they are in.
        leftGate = leftGate.Replace("Mazes[0]", "Mazes[1]", StringComparison.Ordinal);
        rightGate = rightGate.Replace("Mazes[0]", "Mazes[2]", StringComparison.Ordinal);
        // Under the parts two gentle shelves lean in from the sides and drop both streams into the bucket between
        // them: a long run down a steep funnel wall would shoot a stream through the neck and out over the far side.
        var low = R3(y - stagger - reach - 0.55);
        var shelfY = R3(low - 0.05);
        var rim = R3(shelfY - 0.75);
        // Side walls up from the shelves' outer ends keep a ball thrown out of a part on the screen.
        var walls = new List<WallData> { Wall(-4.1, R3(low + stagger), -0.9, shelfY - 0.35), Wall(4.1, low, 0.9, shelfY - 0.35), Wall(-4.2, low + 0.1, -4.2, y), Wall(4.2, low + 0.1, 4.2, y) };
        var bucket = V(0, R3(rim - 1.6));
        var camera = new Vector3(0, (float)R3(-1.65 + 0.5 * (bucket.Y + 8.15)), PlayLayout.CameraPosition.Z);
        var fixedPieces = Pieces(walls);
        // A gate fixed under the left part's way out, clear of the circle its corners sweep: the left stream alone
        // goes through it on its way to the shelf.
        string[] leftGates = underLeft is { } under ? [leftGate, AddGate(fixedPieces, -1, under, -x, R3(y - reach - 0.35), 0.9)] : [leftGate];
        return new Built(Level(idea, start, [upperMaze, leftPart, rightPart], fixedPieces, bucket, camera), SideBySideKind)
            .WithRoutes(("left", leftGates), ("right", [rightGate]));
    }

    /// <summary>
    /// Floors from the bottom corners down to a way out at <paramref name="at"/> off the middle: the long one from the
    /// far corner starts higher, so it stays as steep.
    /// </summary>
    private static WallData[] OffFloors(double half, double bottom, double at, double gap)
    {
        var low = bottom + 0.08;
        var (left, right) = (at - gap / 2 - 0.1, at + gap / 2 + 0.1);
        // A way out near a wall leaves less than a ball's width of bar beside it, and no floor is wanted there.
        var floors = new List<WallData>();
        if (left + half > 0.25) floors.Add(Wall(-half, low + R3(0.28 * (left + half)), left, low));
        if (half - right > 0.25) floors.Add(Wall(half, low + R3(Math.Max(0.15, 0.28 * (half - right))), right, low));
        return [.. floors];
    }

    /// <summary>
    /// The camera over a bucket at the side, as high above it as over a shelf level's side bucket and a little further
    /// back, so the complete screen's corner buttons leave it in sight and the upper part stays under the top bar.
    /// </summary>
    private static Vector3 SideCamera(Vector2 bucket) => new(0, (float)R3(bucket.Y + 5.9), -19.5f);

    /// <summary>A ramp (or two, doubled back) to a bucket at the <paramref name="ramp"/> side under a lower part.</summary>
    private static ShelfLayouts.Run SideRun(double lowerY, double lowerW, double lowerH, double circleBottom, int ramp, bool doubleBack, double lowerX)
    {
        // The ramp's near wall ends over the neck: it too stays clear of the circle.
        var neck = R3(circleBottom - 0.7);
        // The near wall (on the bucket's side) ends higher and further out than a funnel's.
        var top = Math.Min(FunnelTop(lowerY, Reach(lowerW, lowerH), neck, lowerY - lowerH / 2 + 0.3, Math.Abs(lowerX)),
            FunnelTop(lowerY, Reach(lowerW, lowerH), neck + 0.3, lowerY - lowerH / 2 + 0.3, ramp * lowerX, endX: 1.0));
        return doubleBack ? ShelfLayouts.DoubleRamp(ramp, neck, top: top) : ShelfLayouts.Ramp(ramp, neck, top: top);
    }

    /// <summary>The funnel and shelf run under a lower part, doubled back if asked, and where its bucket stands.</summary>
    private static (List<WallData> Walls, Vector2 Bucket) FunnelRun(double lowerY, double lowerW, double lowerH, double circleBottom, bool doubleBack, double pivotX = 0)
    {
        // Under a part off the middle the neck's near lip stands closer to its circle.
        var neck = R3(circleBottom - (pivotX > 0 ? 0.4 : 0.32));
        var top = FunnelTop(lowerY, Reach(lowerW, lowerH), neck, lowerY - lowerH / 2 + 0.3, pivotX);
        return (Funnel(top: top, neck: neck, doubleBack: doubleBack, shelfDip: Archetypes.Dip), BucketUnder(neck, doubleBack));
    }

    /// <summary>
    /// The bucket right under a part's way out, its rim clear of the circle the part's corners sweep, and two gentle
    /// shelves from the sides that lead whatever misses it in.
    /// </summary>
    private static (List<WallData> Walls, Vector2 Bucket) DropRun(double circleBottom)
    {
        var shelfY = R3(circleBottom - 0.45);
        var rim = R3(shelfY - 0.6);
        return ([Wall(-4.1, shelfY + 0.2, -0.9, shelfY - 0.3), Wall(4.1, shelfY + 0.2, 0.9, shelfY - 0.3)], V(0, R3(rim - 1.6)));
    }

    /// <summary>
    /// The highest top for the funnel's walls, at most <paramref name="highest"/>, that keeps them clear of the circle
    /// a part's corners sweep (a ball's width and the wall's half thickness, and a little more).
    /// </summary>
    private static double FunnelTop(double pivotY, double reach, double neck, double highest, double pivotX = 0, double spread = 3.3, double endX = 0.75)
    {
        var top = R3(highest);
        while (Distance(pivotX, pivotY, spread, top, endX, neck) < reach + 0.24 + 0.08 + 0.03)
        {
            if (top < neck) throw new InvalidOperationException($"no funnel top clears the part over the neck at {neck}");
            top = R3(top - 0.05);
        }
        return top;
    }

    private static double Distance(double px, double py, double ax, double ay, double bx, double by)
    {
        var (dx, dy) = (bx - ax, by - ay);
        var t = Math.Clamp(((px - ax) * dx + (py - ay) * dy) / (dx * dx + dy * dy), 0, 1);
        return Math.Sqrt(Math.Pow(px - ax - t * dx, 2) + Math.Pow(py - ay - t * dy, 2));
    }

    /// <summary>How far a frame's outer corners reach from its pivot.</summary>
    private static double Reach(double w, double h) => Math.Sqrt(Math.Pow(w / 2 + 0.1, 2) + Math.Pow(h / 2 + 0.1, 2));

    /// <summary>Adds the gate to maze <paramref name="maze"/> of the level (the fixed pieces for -1) and returns its path, as a route names it.</summary>
    private static string AddGate(PieceSet set, int maze, Gate gate, double x, double y, double width)
    {
        var at = maze < 0 ? "Fixed." : $"Mazes[{maze}].";
        switch (gate.Kind)
        {
            case 'x':
                set.Multipliers.Add(Mult(x, y, gate.Value, width));
                return at + $"Multipliers[{set.Multipliers.Count - 1}]";
            case '/':
                set.DivideGates.Add(Divide(x, y, width));
                return at + $"DivideGates[{set.DivideGates.Count - 1}]";
            case '-':
                set.SubGates.Add(Sub(x, y, width, gate.Value));
                return at + $"SubGates[{set.SubGates.Count - 1}]";
            default:
                return "";
        }
    }
}
