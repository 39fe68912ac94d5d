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

    /// <summary>A step of a fork's lane: a gate ('x', '/', '-' with its value) or a shelf ('s' from the outer wall, 'i' from the middle).</summary>
    public readonly record struct Step(char Kind, double Y, int Value = 0);

    /// <summary>
    /// The start balls sit on a shelf over two chambers; tipping them off one end sends them down that side of a
    /// divided shaft, past that side's gates, to one bucket.
    /// </summary>
    public static Built Fork(string idea, int start, Step[] left, Step[] right, (int Left, int Right)? inner = null, WallData? shelf = null)
    {
        var (innerLeft, innerRight) = inner ?? (1, 1);
        WallData[] walls = [shelf ?? Wall(-1.9, 1.0, 1.9, 1.0), Wall(0, 0.9, 0, -2.4), Wall(-2.4, -1.2, -1.6, -1.9), Wall(2.4, -1.2, 1.6, -1.9)];
        var top = TopMaze([Opening("Bottom", 0.55, -1.1), Opening("Bottom", 0.55, 1.1)], walls);
        const double depth = -17.0;
        // The divide starts a ball's width and more below the circle the main maze's corners sweep.
        var fixedWalls = new List<WallData>(Shaft(-2.6, depth)) { Wall(0, -3.0, 0, depth + 2.0, 0.3) };
        var m = new List<MultiplierData> { UnderExit(innerLeft, -1.35, 2.0), UnderExit(innerRight, 1.35, 2.0) };
        var d = new List<DivideGateData>();
        var s = new List<SubGateData>();
        foreach (var (side, steps) in new[] { (-1, left), (1, right) })
        {
            var x = side * 1.35;
            foreach (var step in steps)
            {
                switch (step.Kind)
                {
                    case 'x': m.Add(Mult(x, step.Y, step.Value, 2.2)); break;
                    case '/': d.Add(Divide(x, step.Y, 2.2)); break;
                    case '-': s.Add(Sub(x, step.Y, 2.2, step.Value)); break;
                    // A short shelf from the outer wall, so the stream slows and walks across its lane.
                    case 's': fixedWalls.Add(Wall(side * 2.7, step.Y, side * 1.0, step.Y - 0.45, 0.25)); break;
                    case 'i': fixedWalls.Add(Wall(0, step.Y, side * 1.7, step.Y - 0.45, 0.25)); break;
                }
            }
        }
        var (f, bucket) = BottomFunnel(depth);
        return Boss(idea, start, [top], [.. fixedWalls, .. f], bucket, m, d, s);
    }

    /// <summary>A chain stage: the chain's height, what opens it, the gate value over it and under it.</summary>
    public readonly record struct Stage(double Y, int Unlock, int? Over, int? Under);

    /// <summary>
    /// Chain locks across the shaft, one under the other; each opens once enough balls rest on it and drops them
    /// through a neck and a gate onto the next. With a <paramref name="bypass"/> ('x' and a value, or '/'), a lane at
    /// the right of the first chamber skips its chain and the gate over it: a pour from the maze tipped right goes
    /// down at once, past a smaller multiplier or through a divide gate.
    /// </summary>
    public static Built Chambers(string idea, int start, int inner, Stage[] stages, (char Kind, int Value)? bypass = null)
    {
        var chains = new List<ChainData>();
        var m = new List<MultiplierData>();
        var d = new List<DivideGateData>();
        var fixedWalls = new List<WallData>();
        var top = -3.0;
        for (var i = 0; i < stages.Length; i++)
        {
            var (y, unlock, over, under) = stages[i];
            var lane = bypass != null && i == 0;
            var cx = lane ? -0.85 : 0.0;
            chains.Add(Parts.Chain(cx, y, lane ? 3.3 : 5.0, unlock));
            if (over is { } o) m.Add(Mult(cx, y + 1.3, o, lane ? 2.2 : 2.6));
            // The neck under each chain gathers the falling balls over the chamber's gate: narrow, so an opened
            // chamber empties as a stream over seconds rather than all at once.
            fixedWalls.AddRange([Wall(-2.7, y - 1.0, -0.47, y - 2.2, 0.3), Wall(2.7, y - 1.0, 0.47, y - 2.2, 0.3)]);
            if (under is { } u) m.Add(Mult(0, y - 2.8, u, 1.9));
            if (lane)
            {
                fixedWalls.Add(Wall(0.9, -2.9, 0.9, y - 0.35, 0.25));
                if (bypass!.Value.Kind == 'x') m.Add(Mult(1.75, y + 0.4, bypass.Value.Value, 1.3));
                else d.Add(Divide(1.75, y + 0.4, 1.3));
            }
            top = y - 3.4;
        }
        var depth = top - 1.0;
        var (f, bucket) = BottomFunnel(depth);
        if (inner != 0) m.Add(UnderExit(inner));
        // A narrower exit than elsewhere: the first chamber fills over seconds.
        return Boss(idea, start, [TopMaze([Opening("Bottom", 0.5)])], [.. Shaft(-2.6, depth), .. fixedWalls, .. f], bucket, m, d, chains: chains);
    }

    /// <summary>A tray: its middle and the ends that open.</summary>
    public readonly record struct Tray(double X, double Y, params string[] Ends);

    /// <summary>
    /// Trays down the shaft, alternately left and right of the middle, each turning with the finger (or against it, by
    /// <paramref name="turns"/>): a tray holds what falls into it until it is tipped towards its open end, which pours
    /// onto the next tray. A narrower <paramref name="exitWidth"/> lets the start balls out of the main maze more
    /// slowly, so the trays fill over a longer while.
    /// </summary>
    public static Built Tipping(string idea, int start, int inner, Tray[] trays, MultiplierData[]? gates = null, SubGateData[]? subs = null, string[]? turns = null,
        double? depth = null, double? exitWidth = null)
    {
        const double half = 3.1;
        var mazes = new List<MazeData> { TopMaze(exitWidth is { } w ? [Opening("Bottom", w)] : null) };
        for (var i = 0; i < trays.Length; i++)
        {
            var tray = trays[i];
            var openings = new List<OpeningData> { Opening("Top", 2.0) };
            // The open end sits above a lip, so a level tray keeps its balls.
            openings.AddRange(tray.Ends.Select(e => Opening(e, 0.5, 0.15)));
            mazes.Add(Maze(w: 2.4, h: 1.0, at: V(tray.X, tray.Y), openings: openings, turn: turns?[i] ?? "With"));
        }
        var bottom = depth ?? trays[^1].Y - 3.0;
        var (f, bucket) = BottomFunnel(bottom, half);
        return Boss(idea, start, mazes, [.. Shaft(-2.2, bottom, half), .. f], bucket, [UnderExit(inner, 0.0, 1.0), .. gates ?? []], subs: subs, half: half);
    }

    /// <summary>
    /// A long shaft with shelves from alternate sides; gates across it and gates sliding to and fro until the first
    /// ball touches them: the moment the pour leaves the maze decides where they stop.
    /// </summary>
    public static Built SliderShaft(string idea, int start, int inner, double depth, (double Y, int Value)[] gates, (double X, double Y, int Value, double Move)[] sliders,
        double[]? divides = null)
    {
        var walls = new List<WallData>(Shaft(-2.6, -depth - 2.2));
        var (y, side) = (-3.0, -1);
        while (y > -depth + 3)
        {
            walls.Add(Wall(side * 2.7, y, side * 0.6, y - 1.0, 0.3));
            side = -side;
            y -= 2.6;
        }
        var (f, bucket) = BottomFunnel(-depth);
        var mults = new List<MultiplierData> { UnderExit(inner) };
        mults.AddRange(gates.Select(g => Mult(0, g.Y, g.Value, 2.4)));
        mults.AddRange(sliders.Select(s => Mult(s.X, s.Y, s.Value, 1.4, s.Move)));
        return Boss(idea, start, [TopMaze()], [.. walls, .. f], bucket, mults, (divides ?? []).Select(gy => Divide(0, gy, 2.4)));
    }
}
