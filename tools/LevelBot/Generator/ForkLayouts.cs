using System.Numerics;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze.Templates;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>A gate of a fork level: "x" multiplies by value + 1, "/" halves, "-" swallows value; a fixed multiplier with <c>Move</c> slides.</summary>
internal readonly record struct Gate(char Kind, double X, double Y, double Width, int Value = 0, double? Move = null);

/// <summary>
/// Forks: a shelf that leans one way holds the start balls over two chambers, each with its own gates. Left alone the
/// shelf rolls them off its low end into the worse chamber; tipped the other way soon enough it pours them into the
/// better one. Every floor slopes down to the way out, so with the maze near upright no ball rests anywhere: a last
/// ball always finds its way out.
/// </summary>
internal static class ForkLayouts
{
    public const string Kind = "Fork";
    public const double CornerExit = 0.45;
    /// <summary>The corner ways out reach past the side walls' inner faces: no corner is left beside them to hold a ball.</summary>
    public const double CornerAt = 2.1;
    public const double ShiftedCameraDrop = 0.25;

    /// <summary>The run under the maze: the funnel's neck height, a doubled-back second shelf, mirrored left for right, and
    /// how far the neck, the shelf under it and the bucket stand off the middle.</summary>
    internal sealed record Bottom(double Neck = NeckY, bool DoubleBack = false, bool Mirror = false, double Shift = 0);

    /// <summary>
    /// <paramref name="lean"/> -1 rolls the untouched pour left, 1 right. The wall between the chambers stands at
    /// <paramref name="split"/> from <paramref name="dividerTop"/> down, under the shelf: the gap over it lets a ball
    /// under the shelf cross over instead of sitting in the corner they would make. <paramref name="below"/> are gates
    /// fixed under the maze (or beside a side door), <paramref name="chains"/> chain locks in the maze; a <paramref name="divider"/>
    /// given stands instead of the upright one.
    /// </summary>
    public static Built Fork(string idea, int start, int lean, Gate[] gates, Bottom? bottom = null, Gate[]? below = null, double split = 0,
        double shelfY = 1.0, double tilt = 0.3, double shelfHalf = 1.9, double dividerTop = 0.55, double dividerBottom = -1.5, double exitWidth = 0.5,
        double floorHigh = -1.2, bool ledges = false, ChainData[]? chains = null, OpeningData[]? doors = null, WallData[]? extraWalls = null, WallData? divider = null,
        double[]? exits = null, ShelfLayouts.Run? run = null, double cradle = 0)
    {
        // A cradle (a shelf dipping <paramref name="cradle"/> to its middle) holds the start balls until a tilt either
        // way rolls them off that end: left alone nothing pours, into either chamber.
        var walls = cradle > 0
            ? new List<WallData> { Wall(-shelfHalf, shelfY, 0, shelfY - cradle), Wall(0, shelfY - cradle, shelfHalf, shelfY) }
            : [Wall(-shelfHalf, shelfY + lean * tilt / 2, shelfHalf, shelfY - lean * tilt / 2)];
        walls.Add(divider ?? Wall(split, dividerTop, split, dividerBottom));
        walls.AddRange(Floors(exits ?? [0], exitWidth, floorHigh, split, dividerBottom));
        // Under each chamber's gate a ledge from the outer wall holds what the tilt poured in, until the maze is tipped
        // back the other way and it trickles off the ledge's inner end.
        if (ledges) walls.AddRange([Wall(-2.4, -0.8, split - 0.6, -1.0), Wall(2.4, -0.8, split + 0.6, -1.0)]);
        walls.AddRange(extraWalls ?? []);
        var openings = (exits ?? [0]).Select(x => Opening("Bottom", exitWidth, x)).ToList();
        // Ways out in both top corners, where a maze turned over sends every ball: the last balls in a maze turned
        // this way and that find a way out soon, and a player who turns it over early loses the gates' balls.
        openings.AddRange([Opening("Top", CornerExit, -CornerAt), Opening("Top", CornerExit, CornerAt)]);
        openings.AddRange(doors ?? []);
        var maze = Maze(openings: openings, walls: walls, chains: chains);
        AddGates(maze, gates);
        var (runWalls, bucket, camera) = run is { } r ? (r.Walls, r.Bucket, r.Camera) : Run(bottom ?? new Bottom());
        var fixedPieces = Pieces(runWalls);
        AddGates(fixedPieces, below ?? []);
        return BySide(new(Level(idea, start, [maze], fixedPieces, bucket, camera), Kind), split);
    }

    /// <summary>
    /// A cradle with a gap at its middle, over a gate in the middle and one under each end: left alone the start balls
    /// trickle one by one through the gap and <paramref name="middle"/>; tipped either way they roll off that end
    /// through its chamber's gate. The routes are the middle's gate and the two ends' gates together.
    /// </summary>
    public static Built Trickle(string idea, int start, Gate middle, Gate[] sides, Bottom? bottom = null, ShelfLayouts.Run? run = null, Gate[]? below = null,
        double gap = 0.42, double dip = 0.3, double shelfY = 1.0, double exitWidth = 0.45)
    {
        var walls = new List<WallData> { Wall(-1.9, shelfY, -gap / 2, shelfY - dip), Wall(gap / 2, shelfY - dip, 1.9, shelfY) };
        walls.AddRange(Floors([0], exitWidth, -1.2, 0, 0));
        var openings = new List<OpeningData> { Opening("Bottom", exitWidth), Opening("Top", CornerExit, -CornerAt), Opening("Top", CornerExit, CornerAt) };
        var maze = Maze(openings: openings, walls: walls);
        AddGates(maze, [middle, .. sides]);
        var (runWalls, bucket, camera) = run is { } r ? (r.Walls, r.Bucket, r.Camera) : Run(bottom ?? new Bottom());
        var fixedPieces = Pieces(runWalls);
        AddGates(fixedPieces, below ?? []);
        var paths = Paths("Mazes[0]", [middle, .. sides]);
        return new Built(Level(idea, start, [maze], fixedPieces, bucket, camera), Kind).WithRoutes(("middle", [paths[0]]), ("ends", paths[1..]));
    }

    /// <summary>Each gate's path as <see cref="AddGates"/> adds them to the piece set at <paramref name="set"/>.</summary>
    private static string[] Paths(string set, Gate[] gates)
    {
        var counts = new Dictionary<char, int>();
        return gates.Select(g =>
        {
            var i = counts.GetValueOrDefault(g.Kind);
            counts[g.Kind] = i + 1;
            var list = g.Kind switch { 'x' => "Multipliers", '/' => "DivideGates", '-' => "SubGates", _ => throw new ArgumentException($"no gate of kind '{g.Kind}'") };
            return $"{set}.{list}[{i}]";
        }).ToArray();
    }

    /// <summary>
    /// Floors from both walls straight down to the way out's edges: no corner, no flat strip beside the exit. With a
    /// way out under each chamber a ridge runs from the foot of the wall between them down to both, so a ball on
    /// either side rolls to its own chamber's way out.
    /// </summary>
    private static IEnumerable<WallData> Floors(double[] exits, double width, double high, double split, double dividerBottom)
    {
        var edge = width / 2 + 0.05;
        if (exits.Length == 1) return [Wall(-2.4, high, exits[0] - edge, -2.32), Wall(2.4, high, exits[0] + edge, -2.32)];
        if (exits.Length != 2 || exits[0] >= split || exits[1] <= split) throw new ArgumentException("two ways out, one each side of the split", nameof(exits));
        return [Wall(-2.4, high, exits[0] - edge, -2.32), Wall(split, dividerBottom, exits[0] + edge, -2.32),
                Wall(split, dividerBottom, exits[1] - edge, -2.32), Wall(2.4, high, exits[1] + edge, -2.32)];
    }

    /// <summary>
    /// The funnel and run of <see cref="Funnel"/>, mirrored if asked, with its neck, shelf, guides and bucket moved
    /// <see cref="Bottom.Shift"/> across (the funnel's sides keep their tops), and the camera lowered with a lower run.
    /// </summary>
    public static (List<WallData> Walls, Vector2 Bucket, Vector3 Camera) Run(Bottom b)
    {
        var walls = Funnel(neck: b.Neck, doubleBack: b.DoubleBack, shelfDip: Archetypes.Dip);
        if (b.Mirror) walls = Mirrored(walls);
        for (var i = 0; i < walls.Count; i++)
        {
            var w = walls[i];
            // The first two are the funnel's sides: only their lower ends, at the neck, move.
            walls[i] = i < 2 ? Wall(w.From.X, w.From.Y, w.To.X + b.Shift, w.To.Y) : Wall(w.From.X + b.Shift, w.From.Y, w.To.X + b.Shift, w.To.Y);
        }
        var y = BucketUnderY(b.Neck, b.DoubleBack);
        // A bucket off the middle stands under a corner button of the complete screen: there the camera follows the
        // bucket all the way down and a little more, so the bucket shows above the buttons.
        var follow = b.Shift != 0 ? 1.0 : 0.6;
        var camera = new Vector3(0, (float)R3(-0.6 + follow * (y - BucketUnderY()) - (b.Shift != 0 ? ShiftedCameraDrop : 0)), PlayLayout.CameraPosition.Z);
        return (walls, V(Bucket.X + b.Shift, y), camera);
    }

    /// <summary>Walls mirrored left for right.</summary>
    public static List<WallData> Mirrored(IEnumerable<WallData> walls) =>
        walls.Select(w => Wall(-w.From.X, w.From.Y, -w.To.X, w.To.Y)).ToList();

    /// <summary>The level's two routes: the first maze's gates and chains left of <paramref name="split"/>, and those right of it.</summary>
    public static Built BySide(Built built, double split = 0)
    {
        var maze = built.File.Mazes[0];
        var left = new List<string>();
        var right = new List<string>();
        void Sort<T>(string kind, List<T> pieces, Func<T, Vector2> at)
        {
            // A gate over the wall itself (over the way out, say) is on both routes: it names neither.
            for (var i = 0; i < pieces.Count; i++)
            {
                var x = at(pieces[i]).X;
                if (Math.Abs(x - split) > 0.01) (x < split ? left : right).Add($"Mazes[0].{kind}[{i}]");
            }
        }
        Sort("Multipliers", maze.Multipliers, m => m.At);
        Sort("DivideGates", maze.DivideGates, d => d.At);
        Sort("SubGates", maze.SubGates, g => g.At);
        Sort("Chains", maze.Chains, c => c.At);
        return built.WithRoutes(("left", left.ToArray()), ("right", right.ToArray()));
    }

    /// <summary>Gates outside the maze (beside a side door, say) that only one route passes, added to it.</summary>
    public static Built AlsoOn(this Built built, string route, params string[] gates)
    {
        built.File.Routes.First(r => r.Name == route).Gates.AddRange(gates);
        return built;
    }

    public static void AddGates(PieceSet set, IEnumerable<Gate> gates)
    {
        foreach (var g in gates)
        {
            switch (g.Kind)
            {
                case 'x': set.Multipliers.Add(Mult(g.X, g.Y, g.Value, g.Width, g.Move)); break;
                case '/': set.DivideGates.Add(Divide(g.X, g.Y, g.Width)); break;
                case '-': set.SubGates.Add(Sub(g.X, g.Y, g.Width, g.Value)); break;
                default: throw new ArgumentException($"no gate of kind '{g.Kind}'");
            }
        }
    }
}
