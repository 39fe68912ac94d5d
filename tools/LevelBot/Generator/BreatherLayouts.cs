using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze.Templates;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// Breathers: easy main levels between the harder ones. A hold under the start balls keeps them while the maze stands
/// upright, so the untouched pour is nothing; any tilt spills them down a lane past a multiplier, so nearly every
/// player fills well, and the lane with the bigger gate pays more again to the one who picks it. The holds differ
/// (a cup, a hook leaning to one wall, two cups side by side), and so do the lanes and the runs below. Every hold
/// spills whichever way it is tipped, a way out in the top drains the maze turned over and, with <c>sides</c>, a
/// narrow one low in each side wall drains it lying on a side, so no pocket keeps a last ball from a turning thumb.
/// </summary>
internal static class BreatherLayouts
{
    public const string Kind = "Breather";

    /// <summary>
    /// A cup under the start balls: arms from <paramref name="left"/> and <paramref name="right"/> (their ends
    /// <paramref name="leftRim"/> and <paramref name="rightRim"/> over its floor at <paramref name="low"/>) down to a
    /// floor <paramref name="flat"/> wide about <paramref name="at"/> (a point when 0). A rim's end stands clear of the
    /// side wall, so a spilled stream falls down that lane.
    /// </summary>
    public static WallData[] Cup(double left = -1.9, double right = 1.9, double low = 0.75, double leftRim = 0.45, double rightRim = 0.45, double at = 0,
        double flat = 0)
    {
        var (a, b) = (at - flat / 2, at + flat / 2);
        return flat > 0
            ? [Wall(left, low + leftRim, a, low), Wall(a, low, b, low), Wall(b, low, right, low + rightRim)]
            : [Wall(left, low + leftRim, at, low), Wall(at, low, right, low + rightRim)];
    }

    /// <summary>
    /// Two cups side by side, meeting over a ridge at <paramref name="ridgeX"/>: tipped, one spills over the ridge into
    /// the other and that one over its rim, so both empty down the same lane.
    /// </summary>
    public static WallData[] TwinCups(double ridgeX = 0, double ridgeY = 1.05, double low = 0.7, double rim = 1.15, double half = 1.9)
    {
        var (l, r) = ((-half + ridgeX) / 2, (half + ridgeX) / 2);
        return [Wall(-half, rim, l, low), Wall(l, low, ridgeX, ridgeY), Wall(ridgeX, ridgeY, r, low), Wall(r, low, half, rim)];
    }

    /// <summary>A run under the maze from the usual funnel, lower or doubled back, with the bucket and camera it needs.</summary>
    public static ShelfLayouts.Run FunnelRun(double neck = NeckY, bool doubleBack = false)
    {
        var drop = BucketUnderY(neck, doubleBack) - BucketUnderY();
        var camera = drop == 0 ? (System.Numerics.Vector3?)null : new(0, (float)R3(-0.6 + 0.6 * drop), PlayLayout.CameraPosition.Z);
        return new(Parts.Funnel(neck: neck, doubleBack: doubleBack, shelfDip: Archetypes.Dip), BucketUnder(neck, doubleBack), camera);
    }

    /// <summary>
    /// A breather: the <paramref name="hold"/> and other <paramref name="walls"/> in the main maze, floors down to the way
    /// out in its bottom (<paramref name="exit"/> wide at <paramref name="exitAt"/>), a way out in its top between two
    /// floors under it, with <paramref name="sides"/> a narrow way out low in each side wall, and the run below. Without
    /// <paramref name="floors"/> the level's own <paramref name="walls"/> and <paramref name="doors"/> lead the balls out.
    /// </summary>
    public static Built Level(string idea, int start, WallData[] hold, ShelfLayouts.Run run, MultiplierData[] gates, WallData[]? walls = null,
        DivideGateData[]? divides = null, MultiplierData[]? fixedMults = null, double exit = 0.5, double exitAt = 0, double floorRise = 0.5,
        double topExit = 0.8, double topAt = 0, double topDrop = 0.5, double sides = 0.45, double sidesAt = -1.6, List<OpeningData>? doors = null,
        bool floors = true)
    {
        var inner = new List<WallData>(hold);
        inner.AddRange(walls ?? []);
        var openings = new List<OpeningData> { Opening("Top", topExit, topAt) };
        if (floors)
        {
            inner.AddRange(ShelfLayouts.Floors("Bottom", exitAt, high: floorRise, gap: exit));
            openings.Insert(0, Opening("Bottom", exit, exitAt));
        }
        inner.AddRange([Wall(-2.4, 2.2 - topDrop, topAt - topExit / 2 - 0.1, 2.32), Wall(2.4, 2.2 - topDrop, topAt + topExit / 2 + 0.1, 2.32)]);
        if (sides > 0) openings.AddRange([Opening("Left", sides, sidesAt), Opening("Right", sides, sidesAt)]);
        openings.AddRange(doors ?? []);
        var maze = Maze(openings: openings, walls: inner, mults: gates, divides: divides);
        return new(Parts.Level(idea, start, [maze], Pieces(run.Walls, fixedMults), run.Bucket, run.Camera), Kind);
    }
}
