using System.Numerics;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze.Templates;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// Layouts of the start levels that the regular families do not have: each holds its balls until the player does
/// the one thing the level teaches, and drains its last balls from any turn (no pocket keeps a ball once a random
/// thumb has turned the maze a while).
/// </summary>
internal static class StartLayouts
{
    public const string Kind = "Start";

    /// <summary>Where the stacked levels' lower part stands, and how high a way down under it may start (clear of its turning corners).</summary>
    public const double StackedLowerY = -2.35, LowerFunnelTop = StackedLowerY - 1.0;

    /// <summary>Another way down from under the maze than the funnel and its shelf: its walls, the bucket and the camera that shows them.</summary>
    public sealed record Run(List<WallData> Walls, Vector2 Bucket, Vector3? Camera = null)
    {
        public static implicit operator Run(ShelfLayouts.Run r) => new(r.Walls, r.Bucket, r.Camera);
        public static implicit operator Run(ChainRooms.Run r) => new(r.Walls, r.Bucket, r.Camera);
    }

    /// <summary>Where the cradle's arms end and how its floor lies; a lower <see cref="LeftRim"/> or <see cref="RightRim"/> spills that way untouched.</summary>
    public sealed record Hold(double Left = -1.9, double Right = 1.9, double Low = 0.75, double LeftRim = 0.45, double RightRim = 0.45, double At = 0);

    /// <summary>
    /// A shallow V under the start balls holds them; a tilt either way rolls them off its rim, down the wall past
    /// that side's gate and along a floor to the way out. A way out at the top, between trays under it (steep with
    /// <paramref name="topDrop"/>), drains the maze when it is upside down, and with <paramref name="sides"/> a narrow one
    /// low in each side wall (under the lanes' gates) when it lies on a side, so a thumb turning at random never keeps a last ball for long. A
    /// lower <paramref name="neck"/> or a doubled-back run lengthens the way to the bucket (the bucket and camera follow);
    /// a <paramref name="run"/> of its own replaces the funnel.
    /// </summary>
    public static Built Cradle(string idea, int start, MultiplierData[] gates, Hold? hold = null, MultiplierData[]? fixedMults = null,
        DivideGateData[]? divides = null, SubGateData[]? subs = null, double exit = Archetypes.Exit, bool top = true, WallData[]? walls = null,
        double? neck = null, bool doubleBack = false, DivideGateData[]? fixedDivides = null, SubGateData[]? fixedSubs = null, double topDrop = 0.5,
        double sides = 0.45, double sidesAt = -1.35, ChainData[]? chains = null, double topExit = 0.8, double floorRise = 0.5, Run? run = null, bool drains = false)
    {
        var h = hold ?? new Hold();
        var inner = new List<WallData> { Wall(h.Left, h.Low + h.LeftRim, h.At, h.Low), Wall(h.At, h.Low, h.Right, h.Low + h.RightRim) };
        inner.AddRange(Archetypes.LowerFloors(high: floorRise));
        inner.AddRange(walls ?? []);
        var openings = new List<OpeningData> { Opening("Bottom", exit) };
        if (top)
        {
            openings.Add(Opening("Top", topExit));
            inner.AddRange([Wall(-2.4, 2.2 - topDrop, -topExit / 2 - 0.1, 2.32), Wall(2.4, 2.2 - topDrop, topExit / 2 + 0.1, 2.32)]);
        }
        if (sides > 0) openings.AddRange([Opening("Left", sides, sidesAt), Opening("Right", sides, sidesAt)]);
        // With `drains`, a ball a fast turn pushes through a tray or a floor finds a way out behind it, in the corners.
        if (drains) openings.AddRange([Opening("Top", 0.45, -2.05), Opening("Top", 0.45, 2.05), Opening("Bottom", 0.45, -2.05), Opening("Bottom", 0.45, 2.05)]);
        var at = neck ?? NeckY;
        Vector2? bucket = null;
        Vector3? camera = null;
        if (neck != null || doubleBack)
        {
            bucket = BucketUnder(at, doubleBack);
            var drop = BucketUnderY(at, doubleBack) - BucketUnderY();
            camera = new Vector3(0, (float)R3(-0.6 + 0.6 * drop), PlayLayout.CameraPosition.Z);
        }
        var below = run?.Walls ?? Funnel(neck: at, doubleBack: doubleBack, shelfDip: Archetypes.Dip);
        if (run != null) (bucket, camera) = (run.Bucket, run.Camera);
        return new(Level(idea, start, [Maze(openings: openings, walls: inner, mults: gates, divides: divides, subs: subs, chains: chains)],
            Pieces(below, fixedMults, fixedDivides, fixedSubs), bucket, camera), Kind);
    }

    /// <summary>
    /// Two parts one over the other: a small cradle holds the balls in the upper part, and the lower part (turning
    /// with the finger or against it) catches what the upper one pours through its way in at the top. Both parts have
    /// floors to their way out and a way out at the top, so neither keeps a last ball whichever way it lies. A
    /// <paramref name="run"/> of its own (starting under the lower part) replaces the funnel, with the run's camera when it has one.
    /// </summary>
    public static Built Stacked(string idea, int start, MultiplierData[] upperGates, string turn, MultiplierData[]? lowerGates = null,
        DivideGateData[]? lowerDivides = null, WallData[]? lowerWalls = null, double upperRight = 0, double lowerWidth = 3.4, Run? run = null,
        DivideGateData[]? upperDivides = null)
    {
        // The parts stand apart by more than their frames' reach turned any way, and a ball's width; the upper part is
        // narrow enough that the ball counter finds room beside it.
        const double upperY = 2.45, lowerY = StackedLowerY;
        // The start balls lie from -1.3 to 1.3 across, down to 0 in the part: the cradle's arms reach past them.
        // Rims up to the start balls' lowest row, so none bounces over them as the balls land.
        var upperWalls = new List<WallData> { Wall(-1.35, 0, 0, -0.5), Wall(0, -0.5, 1.35, upperRight) };
        upperWalls.AddRange(Archetypes.LowerFloors(half: 1.65, bottom: -1.0, high: 0.25, gap: 0.8));
        upperWalls.AddRange([Wall(-1.65, 0.75, -0.5, 1.02), Wall(1.65, 0.75, 0.5, 1.02)]);
        var upper = Maze(w: 3.5, h: 2.2, at: V(0, upperY), walls: upperWalls, mults: upperGates, divides: upperDivides,
            openings: [Opening("Bottom", Archetypes.Exit), Opening("Top", 0.8), Opening("Left", Archetypes.Exit, -0.45), Opening("Right", Archetypes.Exit, -0.45)]);
        var half = lowerWidth / 2 - 0.1;
        var walls = new List<WallData>(lowerWalls ?? []);
        walls.AddRange(Archetypes.LowerFloors(half: half, bottom: -1.2, high: 0.3, gap: 0.8));
        walls.AddRange([Wall(-half, 1.0, -0.5, 1.22), Wall(half, 1.0, 0.5, 1.22)]);
        var lower = Maze(w: lowerWidth, h: 2.6, at: V(0, lowerY), openings: [Opening("Top", 0.8), Opening("Bottom", Archetypes.Exit)], walls: walls,
            mults: lowerGates, divides: lowerDivides, turn: turn);
        var neck = R3(-4.2 + lowerY + 1.6);
        var below = run?.Walls ?? Funnel(top: LowerFunnelTop, neck: neck, shelfDip: Archetypes.Dip);
        return new(Level(idea, start, [upper, lower], Pieces(below), run?.Bucket ?? BucketUnder(neck), run?.Camera ?? new Vector3(0, -1.6f, PlayLayout.CameraPosition.Z)), Kind);
    }

    /// <summary>
    /// A bowl over the whole bottom of the maze keeps the balls that fall into it: there is no way out below, so they
    /// leave only by the ways the level gives: the top (turned over, trays under it lead there) and, with
    /// <paramref name="doors"/> (-1 left, 1 right, 2 both), a door in a side just over the bowl's rim, which a tilt that
    /// way pours out of. The bowl's arms rise <paramref name="rise"/> from its low point to the walls, so a slight tilt
    /// keeps the balls and a steeper one rolls them out; gates on the arms near the doors, or high on the sides where
    /// a maze turning over carries them, stay clear of the start balls' fall into the bowl.
    /// </summary>
    public static Built Bowl(string idea, int start, MultiplierData[] gates, Run run, int doors = 0, double rise = 1.2, double door = 0.6,
        double topExit = 0.7, DivideGateData[]? divides = null, SubGateData[]? subs = null, MultiplierData[]? fixedMults = null, DivideGateData[]? fixedDivides = null)
    {
        const double bottom = -2.32, side = 2.4;
        // The arms cross at the low point and run into the side walls: a small ball turned hard against a joint that
        // merely met slipped under an arm and stayed there.
        var walls = new List<WallData>
        {
            Wall(-side - 0.1, bottom + rise + 0.05, 0.1, bottom - 0.05), Wall(-0.1, bottom - 0.05, side + 0.1, bottom + rise + 0.05),
            Wall(-side, 1.7, -topExit / 2 - 0.1, 2.32), Wall(side, 1.7, topExit / 2 + 0.1, 2.32),
        };
        // A ball a fast turn pushes through an arm finds a way out under it, in the bottom's corners.
        var openings = new List<OpeningData> { Opening("Top", topExit), Opening("Bottom", 0.45, -2.05), Opening("Bottom", 0.45, 2.05) };
        // A door's sill is the arm's end, so a tilted pour runs straight out of it and no ball waits under it.
        var doorAt = R3(bottom + rise + door / 2);
        if (doors is -1 or 2) openings.Add(Opening("Left", door, doorAt));
        if (doors is 1 or 2) openings.Add(Opening("Right", door, doorAt));
        return new(Level(idea, start, [Maze(openings: openings, walls: walls, mults: gates, divides: divides, subs: subs)],
            Pieces(run.Walls, fixedMults, fixedDivides), run.Bucket, run.Camera), Kind);
    }
}
