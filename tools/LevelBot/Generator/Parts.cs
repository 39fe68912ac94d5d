using System.Numerics;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze.Templates;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// The pieces levels are built from, in the play layout's own places: the main maze around the start balls at
/// the maze pivot, walls, gates, the funnel and the run to the bucket. Numbers are worked in doubles and rounded
/// where a designer would write them, so a level file reads as it was meant.
/// </summary>
internal static class Parts
{
    public static readonly Vector2 Pivot = new(PlayLayout.MazeCentre.X, PlayLayout.MazeCentre.Y);
    /// <summary>The main maze's side; its inside runs 0.1 short of each half.</summary>
    public const double MazeSide = 2 * PlayLayout.MazeHalfSize;
    /// <summary>The funnel's narrow end; below it a long shelf carries the balls across before they drop into the bucket.</summary>
    public const double NeckY = -3.3;
    public static readonly Vector2 Bucket = new(0, -6.5f);
    /// <summary>How far under the first shelf a doubled-back run's second shelf sits.</summary>
    public const double DoubleBack = 1.2;

    public static double R3(double v) => Math.Round(v, 3);

    public static Vector2 V(double x, double y) => new((float)x, (float)y);

    public static WallData Wall(double ax, double ay, double bx, double by, double? thickness = null) => thickness is { } t
        ? new WallData { From = V(R3(ax), R3(ay)), To = V(R3(bx), R3(by)), Thickness = (float)t }
        : new WallData { From = V(R3(ax), R3(ay)), To = V(R3(bx), R3(by)) };

    /// <summary>A multiplier adding <paramref name="value"/> copies per ball; with <paramref name="move"/> it slides (fixed ones only).</summary>
    public static MultiplierData Mult(double x, double y, int value, double width = 1.2, double? move = null) => move is { } m
        ? new MultiplierData { At = V(x, y), Width = (float)width, Value = value, isMoveX = true, MoveTime = (float)m }
        : new MultiplierData { At = V(x, y), Width = (float)width, Value = value };

    public static DivideGateData Divide(double x, double y, double width = 1.2) => new() { At = V(x, y), Width = (float)width };

    public static SubGateData Sub(double x, double y, double width, int value) => new() { At = V(x, y), Width = (float)width, Value = value };

    public static ChainData Chain(double x, double y, double width, int unlock) => new() { At = V(x, y), Width = (float)width, UnlockNumber = unlock };

    public static OpeningData Opening(string side, double width, double at = 0) => new() { Side = side, At = (float)at, Width = (float)width };

    /// <summary>Where the bucket stands under a funnel whose neck is at <paramref name="neck"/>.</summary>
    public static Vector2 BucketUnder(double neck = NeckY, bool doubleBack = false) => V(Bucket.X, BucketUnderY(neck, doubleBack));

    public static double BucketUnderY(double neck = NeckY, bool doubleBack = false) => R3(Bucket.Y + neck - NeckY - (doubleBack ? DoubleBack : 0));

    /// <summary>
    /// Two slanted walls from under the maze's sides to a neck over a gently sloping shelf, which rolls the stream
    /// across the screen and into guides to the bucket's rim: the pour is seen on its way and lands a little later.
    /// A lower <paramref name="neck"/> moves the whole run down (the bucket goes with it: <see cref="BucketUnder"/>);
    /// with <paramref name="doubleBack"/> a second shelf under the first rolls the stream back across before it
    /// drops into the bucket from the left. <paramref name="shelfDip"/> lowers the shelf's left end, so a ball that
    /// bounces back under the neck's left lip rolls out again instead of wedging between the lip and the shelf;
    /// <paramref name="plug"/> closes that wedge with a short post instead.
    /// </summary>
    public static List<WallData> Funnel(double top = -1.7, double spread = 3.3, double neck = NeckY, bool doubleBack = false, double shelfDip = 0, bool plug = false)
    {
        var rim = BucketUnderY(neck, doubleBack) + 1.6;
        var walls = new List<WallData> { Wall(-spread, top, -0.75, neck), Wall(spread, top, 0.75, neck), Wall(-2.0, neck - 0.25 - shelfDip, 1.9, neck - 0.5) };
        if (plug) walls.Add(Wall(-0.83, neck + 0.05, -0.83, neck - 0.32));
        if (doubleBack)
        {
            var low = neck - DoubleBack;
            // The guides mirrored: the stream now comes off the second shelf's left end.
            walls.AddRange([Wall(2.6, neck + 0.1, 2.6, low), Wall(2.6, low, -1.9, low - 0.25),
                            Wall(-2.6, neck - 0.9, -2.6, rim + 0.25), Wall(-2.6, rim + 0.25, -0.85, rim), Wall(1.9, rim + 0.7, 0.85, rim)]);
            return walls;
        }
        // The guides run well under the shelf's low end, so the balls dropping off it never wedge there, and end
        // inside the rim, so none lands on its edge.
        walls.AddRange([Wall(2.6, neck + 0.1, 2.6, rim + 0.25), Wall(2.6, rim + 0.25, 0.85, rim), Wall(-1.9, rim + 0.7, -0.85, rim)]);
        return walls;
    }

    public static MazeData Maze(double w = MazeSide, double h = MazeSide, List<OpeningData>? openings = null, IEnumerable<WallData>? walls = null,
        IEnumerable<MultiplierData>? mults = null, IEnumerable<DivideGateData>? divides = null, IEnumerable<SubGateData>? subs = null,
        IEnumerable<ChainData>? chains = null, Vector2? at = null, string turn = "With", double angle = 0)
    {
        var maze = new MazeData
        {
            At = at ?? Pivot, Width = (float)w, Height = (float)h, Openings = openings ?? [Opening("Bottom", 1.0)], Turn = turn, Angle = (float)angle,
        };
        Fill(maze, walls, mults, divides, subs, chains);
        return maze;
    }

    public static PieceSet Pieces(IEnumerable<WallData>? walls = null, IEnumerable<MultiplierData>? mults = null, IEnumerable<DivideGateData>? divides = null,
        IEnumerable<SubGateData>? subs = null, IEnumerable<ChainData>? chains = null)
    {
        var set = new PieceSet();
        Fill(set, walls, mults, divides, subs, chains);
        return set;
    }

    private static void Fill(PieceSet set, IEnumerable<WallData>? walls, IEnumerable<MultiplierData>? mults, IEnumerable<DivideGateData>? divides,
        IEnumerable<SubGateData>? subs, IEnumerable<ChainData>? chains)
    {
        if (walls != null) set.Walls.AddRange(walls);
        if (mults != null) set.Multipliers.AddRange(mults);
        if (divides != null) set.DivideGates.AddRange(divides);
        if (subs != null) set.SubGates.AddRange(subs);
        if (chains != null) set.Chains.AddRange(chains);
    }

    /// <summary>
    /// A level with first-guess amounts (the generator keeps those a file already has; `LevelBot tune` sets them).
    /// </summary>
    public static LevelFile Level(string idea, int start, List<MazeData> mazes, PieceSet? fixedPieces = null, Vector2? bucket = null, Vector3? camera = null,
        int complete = 10, int perfect = 30) => new()
        {
            Idea = idea, StartBallsAmount = start, CompleteAmount = complete, PerfectAmount = perfect,
            CamPosition = camera ?? PlayLayout.CameraPosition, Mazes = mazes, Fixed = fixedPieces ?? new PieceSet(), Bucket = bucket ?? Bucket,
        };
}
