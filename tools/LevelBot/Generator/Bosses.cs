using Marblefall.Game.Levels.Data;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// The boss levels: tall descents the camera follows down, each of a kind of its own. World positions: the main
/// maze's pivot is at (0, 1.2) and its corners sweep a circle of radius 3.74 around it, down to y -2.54; fixed
/// pieces stay clear of that circle and of the circles every turning part sweeps (half its diagonal plus its
/// frame). The camera waits for the highest ball that can still score, so a ball left in a corner of the maze or on
/// a tray holds it up there: no pocket may keep one.
/// </summary>
internal static class Bosses
{
    /// <summary>Boss buckets sit far below the start; the camera stops this high above the bucket.</summary>
    private const double BottomDrop = 3.5;

    // Its walls start where the case's leaning walls meet them: higher up, their ends came within a ball's width of
    // the circle the main maze's corners sweep, and a ball caught between was squeezed past.
    internal static WallData[] Shaft(double top, double bottom, double half = 2.7, double t = 0.3) => [Wall(-half, top, -half, bottom, t), Wall(half, top, half, bottom, t)];

    /// <summary>
    /// Closes the shaft over the bucket; returns its walls and the bucket's place. Guides from the neck end inside
    /// the rim: a ball that comes down the slope fast keeps its sideways speed once over the rim, and would fly over
    /// the bucket's far side. A narrower <paramref name="neck"/> gathers a burst over it, in sight, before it drains.
    /// </summary>
    internal static (WallData[] Walls, System.Numerics.Vector2 Bucket) BottomFunnel(double y, double half = 2.7, double neck = 1.1)
    {
        var rim = y - BottomDrop + 1.3;
        return ([Wall(-half, y, -neck, y - 1.2, 0.3), Wall(half, y, neck, y - 1.2, 0.3), Wall(-neck, y - 1.2, -neck + 0.1, rim - 0.3, 0.2), Wall(neck, y - 1.2, neck - 0.1, rim - 0.3, 0.2)],
            V(0, y - BottomDrop));
    }

    /// <summary>The main maze: a shelf under the start balls; left alone they roll off its low end and along a floor to the exit.</summary>
    internal static MazeData TopMaze(List<OpeningData>? exits = null, WallData[]? walls = null) =>
        Maze(openings: exits ?? [Opening("Bottom", 0.62)], walls: walls ?? [Wall(-2.5, 0.6, 1.2, 0.2), Wall(2.4, -1.3, 0.5, -2.0), Wall(-2.4, -1.3, -0.5, -2.0)]);

    /// <summary>The gate just under the main maze's exit, below the circle its corners sweep.</summary>
    internal static MultiplierData UnderExit(int value, double x = 0, double width = 1.6) => Mult(x, -2.95, value, width);

    /// <summary>
    /// Walls beside the main maze, clear of the circle its corners sweep, leaning in to the shaft's top: a ball flung
    /// out of a fast-turning maze comes back down the shaft instead of flying off (nothing removes it in a boss
    /// level). A corner turning a turn and a half a second throws a ball far higher than the walls, so a roof closes
    /// the case over the maze.
    /// </summary>
    internal static WallData[] Case(double half)
    {
        const double top = 7.0, side = 4.1;
        var join = half < 3.0 ? -2.6 : -2.2;
        return [Wall(-side, top, side, top, 0.3), Wall(-side, top, -side, -0.5, 0.3), Wall(side, top, side, -0.5, 0.3),
                Wall(-side, -0.5, -half, join, 0.3), Wall(side, -0.5, half, join, 0.3)];
    }

    internal static Built Boss(string idea, int start, List<MazeData> mazes, IEnumerable<WallData> walls, System.Numerics.Vector2 bucket, IEnumerable<MultiplierData>? mults = null,
        IEnumerable<DivideGateData>? divides = null, IEnumerable<SubGateData>? subs = null, IEnumerable<ChainData>? chains = null, double half = 2.7) =>
        new(Level(idea, start, mazes, Pieces([.. Case(half), .. walls], mults, divides, subs, chains), bucket, complete: 20, perfect: 60), Kind.Boss);

    /// <summary>A step of a lane: a gate ('x', '/', '-' with its value) or a shelf ('s' from the outer wall, 'i' from the middle).</summary>
    public readonly record struct Step(char Kind, double Y, int Value = 0);
}
