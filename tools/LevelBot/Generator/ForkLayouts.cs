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

    /// <summary>
    /// <paramref name="lean"/> -1 rolls the untouched pour left, 1 right. <paramref name="dividerTop"/> is where the
    /// wall between the chambers starts, under the shelf: a gap there lets a ball under the shelf cross over instead of
    /// sitting in the corner they would make.
    /// </summary>
    public static Built Fork(string idea, int start, int lean, Gate[] gates, double tilt = 0.3, double dividerTop = 0.55, double dividerBottom = -1.5,
        double exitWidth = 0.5, double floorHigh = -1.2, Gate[]? below = null, WallData[]? extraWalls = null, List<OpeningData>? moreOpenings = null,
        List<WallData>? run = null, Vector2? bucket = null, Vector3? camera = null, bool cornerExits = true, bool ledges = false, double? neck = null, bool doubleBack = false, bool mirrorRun = false, Gate[]? belowSubs = null)
    {
        var shelfY = 1.0;
        var walls = new List<WallData>
        {
            Wall(-1.9, shelfY + lean * tilt / 2, 1.9, shelfY - lean * tilt / 2),
            Wall(0, dividerTop, 0, dividerBottom),
        };
        // Floors from both walls straight down to the way out's edges: no corner, no flat strip beside the exit.
        walls.AddRange([Wall(-2.4, floorHigh, -exitWidth / 2 - 0.05, -2.32), Wall(2.4, floorHigh, exitWidth / 2 + 0.05, -2.32)]);
        // Under each chamber's gate a ledge from the outer wall holds what the tilt poured in, until the maze is tipped
        // back the other way and it trickles off the ledge's inner end.
        if (ledges) walls.AddRange([Wall(-2.4, -0.8, -0.6, -1.0), Wall(2.4, -0.8, 0.6, -1.0)]);
        walls.AddRange(extraWalls ?? []);
        var openings = new List<OpeningData> { Opening("Bottom", exitWidth) };
        // Ways out in both top corners, where a maze turned over sends every ball: the last balls in a maze turned
        // this way and that find a way out soon, and a player who turns it over early loses the gates' balls.
        if (cornerExits) openings.AddRange([Opening("Top", CornerExit, -CornerAt), Opening("Top", CornerExit, CornerAt)]);
        openings.AddRange(moreOpenings ?? []);
        var maze = Maze(openings: openings, walls: walls);
        AddGates(maze, gates);
        if (run == null)
        {
            var at = neck ?? NeckY;
            run = Funnel(neck: at, doubleBack: doubleBack, shelfDip: Archetypes.Dip);
            if (mirrorRun) run = Mirrored(run);
            bucket ??= BucketUnder(at, doubleBack);
            camera ??= CameraOver(at, doubleBack);
        }
        var fixedPieces = Pieces(run);
        AddGates(fixedPieces, below ?? []);
        AddGates(fixedPieces, belowSubs ?? []);
        return BySide(new(Level(idea, start, [maze], fixedPieces, bucket, camera), Kind));
    }

    /// <summary>The level's two routes: the first maze's gates left of <paramref name="split"/>, and those right of it.</summary>
    public static Built BySide(Built built, double split = 0)
    {
        var maze = built.File.Mazes[0];
        var left = new List<string>();
        var right = new List<string>();
        void Sort<T>(string kind, List<T> pieces, Func<T, Vector2> at)
        {
            for (var i = 0; i < pieces.Count; i++) (at(pieces[i]).X < split ? left : right).Add($"Mazes[0].{kind}[{i}]");
        }
        Sort("Multipliers", maze.Multipliers, m => m.At);
        Sort("DivideGates", maze.DivideGates, d => d.At);
        Sort("SubGates", maze.SubGates, g => g.At);
        Sort("Chains", maze.Chains, c => c.At);
        return built.WithRoutes(("left", left.ToArray()), ("right", right.ToArray()));
    }

    /// <summary>Walls mirrored left for right: the run under the maze rolls the other way.</summary>
    public static List<WallData> Mirrored(IEnumerable<WallData> walls) =>
        walls.Select(w => Wall(-w.From.X, w.From.Y, -w.To.X, w.To.Y)).ToList();

    /// <summary>The camera lowered with a lower run, so the bucket stays in view.</summary>
    public static Vector3 CameraOver(double neck, bool doubleBack) =>
        new(0, (float)R3(-0.6 + 0.6 * (BucketUnderY(neck, doubleBack) - BucketUnderY())), PlayLayout.CameraPosition.Z);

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
