using System.Numerics;
using Marblefall.Game.Levels.Data;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// Rooms around a chain lock or over a sliding gate, each with a way around it, and the runs under them to a bucket
/// that stands where the level wants it. A room drains whichever way it is turned: trays under the top lead to a way
/// out there, floors to the one at the bottom, and each side has a door high up, so the last balls of a level left to
/// random turning still find a way out instead of resting on a flat side.
/// </summary>
internal static class ChainRooms
{
    public const string ChainKind = "ChainRoom", SliderKind = "SliderRun";
    /// <summary>Rooms whose cup holds the start balls until a tilt spills them: easy, since either way pays.</summary>
    public const string HeldKind = "ChainHeld";

    /// <summary>What a room holds, in the maze's space, besides the trays, floors and doors every room has.</summary>
    public sealed record Room(List<WallData> Walls, List<MultiplierData>? Mults = null, List<DivideGateData>? Divides = null,
        List<SubGateData>? Subs = null, List<ChainData>? Chains = null, double FloorRise = 0.5, double LeftDoor = -1.3, double RightDoor = -1.3, double Exit = Archetypes.Exit);

    /// <summary>What stands under the maze: walls, fixed gates, the bucket and the camera that shows them.</summary>
    public sealed record Run(List<WallData> Walls, Vector2 Bucket, Vector3? Camera = null, List<MultiplierData>? Mults = null,
        List<DivideGateData>? Divides = null);

    public static Built Level(string idea, int start, Room room, Run run, string kind)
    {
        // Trays from the top corners to the top's way out: turned over, the balls roll to it, not into a corner.
        var walls = new List<WallData>(room.Walls) { Wall(-2.4, 1.75, -0.41, 2.32), Wall(2.4, 1.75, 0.41, 2.32) };
        walls.AddRange(Archetypes.LowerFloors(high: room.FloorRise, gap: room.Exit));
        var exits = new List<OpeningData>
        {
            Opening("Bottom", room.Exit), Opening("Top", Archetypes.Exit),
            Opening("Left", Archetypes.Exit, room.LeftDoor), Opening("Right", Archetypes.Exit, room.RightDoor),
        };
        return new(Parts.Level(idea, start,
            [Maze(openings: exits, walls: walls, mults: room.Mults, divides: room.Divides, subs: room.Subs, chains: room.Chains)],
            Pieces(run.Walls, run.Mults, run.Divides), run.Bucket, run.Camera), kind);
    }

    /// <summary>
    /// A chain lock across one side of the room (<paramref name="side"/> -1 left, 1 right) over a big gate, and a lane
    /// down the other side: the top shelf leans to the lane, so left alone the balls take it and its gate; tipped the
    /// other way they roll off the shelf's far end, through a small gate, onto the chain.
    /// </summary>
    public static Built ChainAndLane(string idea, int start, int side, int unlock, Archetypes.Side lane, int feed, int under, Run run,
        double laneX = 1.2, double slope = 0.3, double exit = Archetypes.Exit, (int Unlock, int Value)? upper = null, (int Value, double Move)? slider = null,
        double? cup = null)
    {
        var s = (double)side;
        var wall = -s * laneX;
        // The chain stops a ball's width short of the lane's wall: a last ball left on a chain that never opens rolls
        // off through the gap instead of waiting on it for ever.
        var chainWidth = 4.8 - laneX - 0.4;
        var chainX = s * (2.4 - chainWidth / 2);
        // With a second, smaller chain under the feed the big one sits lower.
        var chainY = upper == null ? -0.1 : -0.55;
        var mults = new List<MultiplierData> { Mult(s * 1.95, 0.5, feed, 0.8) };
        var chains = new List<ChainData> { Chain(chainX, chainY, chainWidth, unlock) };
        var route = new List<string> { "Mazes[0].Multipliers[0]" };
        if (under > 0 || slider == null)
        {
            mults.Add(Mult(chainX, chainY - 0.8, under, chainWidth - 0.1));
            route.Add("Mazes[0].Multipliers[1]");
        }
        if (upper is { } u)
        {
            chains.Add(Chain(s * 1.75, 0.15, 1.3, u.Unlock));
            route.Add($"Mazes[0].Multipliers[{mults.Count}]");
            mults.Add(Mult(s * 1.75, -0.2, u.Value, 1.2));
        }
        // The lane's wall stops a ball's width and more under the shelf: turned over, a ball in the chain's room rolls
        // through into the lane instead of resting in the corner the wall and shelf would make.
        var walls = new List<WallData>(Top(s, slope, cup)) { Wall(wall, TopY(wall, s, slope, cup) - 0.5, wall, slider == null ? -1.0 : -0.95) };
        // Over a slider the lane leaves by its side door, so only the chain's balls pass the gate under the way out.
        if (slider != null) walls.Add(Wall(wall, -0.95, -s * 2.4, -1.6));
        var room = new Room(walls, Mults: mults, Chains: chains, Exit: exit);
        (room, var lanePath) = WithLaneGate(room, -s * (2.4 - (2.4 - laneX) / 2), lane);
        // The slider is no gate of the chain's route alone: a lane's ball flying out of its door can meet it too.
        if (slider is { } sl) run = run with { Mults = [.. run.Mults ?? [], Mult(1.4, -2.5, sl.Value, 1.0, sl.Move)] };
        return Level(idea, start, room, run, cup == null ? ChainKind : HeldKind).WithRoutes(("chain", [.. route]), ("lane", [lanePath]));
    }

    /// <summary>The lane's gate of the given kind at <paramref name="x"/>, and its path for the level's routes.</summary>
    private static (Room Room, string Path) WithLaneGate(Room room, double x, Archetypes.Side lane)
    {
        switch (lane.Kind)
        {
            case '/': return (room with { Divides = [Divide(x, -0.3, 0.9)] }, "Mazes[0].DivideGates[0]");
            case '-': return (room with { Subs = [Sub(x, -0.3, 0.9, lane.Value)] }, "Mazes[0].SubGates[0]");
            default:
                var mults = room.Mults ?? [];
                mults.Add(Mult(x, -0.3, lane.Value, 0.9));
                return (room with { Mults = mults }, $"Mazes[0].Multipliers[{mults.Count - 1}]");
        }
    }

    /// <summary>
    /// A lane down one side (<paramref name="side"/> names the other, -1 left, 1 right) with its own gate, whose floor
    /// leads out of the side door, and under the room's bottom way out a gate fixed in the funnel that slides until the
    /// first ball touches it: the shelf leans to the lane, so left alone the balls leave by the door; tipped the other
    /// way they drop out over the slider, which stops where the first of them meets it.
    /// </summary>
    public static Built SliderAndDoor(string idea, int start, int side, Archetypes.Side lane, int slider, Run run, double move = 1.4,
        double swing = 1.4, MultiplierData? inside = null, double laneX = 1.2, double slope = 0.3, double exit = Archetypes.Exit,
        (int Value, double Swing, double Move)? second = null, double? cup = null)
    {
        var s = (double)side;
        var wall = -s * laneX;
        // The lane's floor ends at the door's foot, so the stream rolls out instead of resting beside it.
        var laneFloor = Wall(wall, -0.95, -s * 2.4, -1.6);
        var room = new Room([.. Top(s, slope, cup), Wall(wall, TopY(wall, s, slope, cup), wall, -0.95), laneFloor], Mults: inside is { } m ? [m] : []);
        (room, var lanePath) = WithLaneGate(room, -s * (2.4 - (2.4 - laneX) / 2), lane);
        room = room with { Exit = exit };
        run = run with { Mults = [.. run.Mults ?? [], Mult(swing, -2.5, slider, 1.0, move)] };
        // With a gate inside on the slider's side the route is that gate: a ball flying out of the door can meet the
        // slider too, so the slider is the route's own only where nothing else names it.
        var route = new List<string> { inside != null ? "Mazes[0].Multipliers[0]" : $"Fixed.Multipliers[{run.Mults.Count - 1}]" };
        // A second slider lower down, where the funnel is narrower: a short swing of its own under the first.
        if (second is { } two)
        {
            run = run with { Mults = [.. run.Mults, Mult(-two.Swing, -3.1, two.Value, 0.9, two.Move)] };
            if (inside == null) route.Add($"Fixed.Multipliers[{run.Mults.Count - 1}]");
        }
        return Level(idea, start, room, run, cup == null ? SliderKind : HeldKind).WithRoutes(("slider", [.. route]), ("door", [lanePath]));
    }

    /// <summary>
    /// A chain across most of the room with a post at its open end and a way past that end down the wall: the shelf
    /// leans to that side (<paramref name="side"/> names the chain's closed end), so left alone the balls fall past the
    /// chain through the bypass's gate; tipped the other way they drop onto the chain by its closed end.
    /// </summary>
    public static Built ChainBypass(string idea, int start, int side, int unlock, Archetypes.Side bypass, int feed, int under, Run run,
        double gap = 0.85, double slope = 0.5, double exit = Archetypes.Exit)
    {
        var s = (double)side;
        var chainWidth = 4.8 - gap;
        var chainX = s * (2.4 - chainWidth / 2);
        var end = -s * (2.4 - gap);
        var shelf = Wall(s * 1.7, 0.7 + slope, -s * 1.7, 0.7);
        // The post keeps a settled pile on the chain; it stops short of the shelf, so nothing wedges over it.
        var room = new Room([shelf, Wall(end, 0.25, end, -0.15)],
            Mults: [Mult(s * 1.95, 0.5, feed, 0.8), Mult(chainX, -0.9, under, chainWidth - 0.1)],
            Chains: [Chain(chainX, -0.1, chainWidth, unlock)], Exit: exit);
        (room, var bypassPath) = WithLaneGate(room, -s * (2.4 - gap / 2), bypass);
        return Level(idea, start, room, run, ChainKind).WithRoutes(("chain", ["Mazes[0].Multipliers[0]", "Mazes[0].Multipliers[1]"]), ("bypass", [bypassPath]));
    }

    /// <summary>
    /// What the start balls land on: a shelf leaning down to the lane's side (<paramref name="s"/> names the other), or
    /// with <paramref name="cup"/> (the x of its low point) a cup whose arms rise to both ends, holding the balls while
    /// the maze stands upright; a tilt either way spills them past the arm's end, into the lane or onto the chain's side.
    /// </summary>
    private static WallData[] Top(double s, double slope, double? cup) => cup is { } c
        ? [Wall(-1.7, 0.7 + slope, c, 0.7), Wall(c, 0.7, 1.7, 0.7 + slope)]
        : [Wall(s * 1.7, 0.7 + slope, -s * 1.55, 0.7)];

    // Where the top passes over x (the lane's wall meets it there, or stops short of it, as the layout wants).
    private static double TopY(double x, double s, double slope, double? cup) => R3(cup is { } c
        ? 0.7 + slope * (x < c ? (c - x) / (c + 1.7) : (x - c) / (1.7 - c))
        : 0.7 + slope * (s * x + 1.55) / (1.7 + 1.55));

    /// <summary>
    /// A funnel straight into the bucket: steep walls from under the maze's sides to a neck just over the rim, so the
    /// pour lands at once and nothing under the maze can keep a ball.
    /// </summary>
    public static Run Straight(double neck = -3.7, double half = 0.55)
    {
        var rim = neck - 0.35;
        return new([Wall(-3.4, -1.9, -half, neck), Wall(3.4, -1.9, half, neck)], V(0, R3(rim - 1.6)));
    }

    /// <summary>
    /// A short funnel over two ramps, the first rolling the stream across under the neck (<paramref name="side"/> the
    /// way it rolls), the second back under it to a bucket low on the other side: the longest way down, seen all along.
    /// </summary>
    public static Run Zigzag(int side, double neck = -2.9)
    {
        var s = (double)side;
        var top = neck - 0.25;
        var rim = -5.0;
        // The bucket stands in the middle, under the first ramp's start: low down anywhere else the end screen's
        // buttons would cover it.
        return new([Wall(-s * 3.4, -1.9, -s * 0.45, top), Wall(-s * 0.45, top, s * 2.3, top - 0.6), Wall(s * 3.4, -1.9, s * 0.45, neck),
                    // A guide past the first ramp's end turns what flies off it down onto the second.
                    Wall(s * 3.0, top - 0.2, s * 3.0, top - 0.9), Wall(s * 3.0, top - 0.95, -s * 0.5, rim + 0.25),
                    Wall(-s * 1.6, rim + 1.0, -s * 1.05, rim + 0.05)], V(0, R3(rim - 1.6)));
    }

    /// <summary>
    /// The funnel's neck over a ramp that rolls the stream to a bucket off to one side (<paramref name="side"/> -1
    /// left, 1 right): the far funnel wall runs on into the ramp, the near one ends well over it, and a guide past
    /// the bucket catches what flies off the ramp's end.
    /// </summary>
    public static Run Ramp(int side, double neck = -3.4)
    {
        var s = (double)side;
        var top = neck - 0.25;
        var end = top - 0.5;
        var rim = end - 0.25;
        return new([Wall(-s * 3.4, -1.9, -s * 0.45, top), Wall(-s * 0.45, top, s * 1.3, end), Wall(s * 3.4, -1.9, s * 0.45, neck),
                    Wall(s * 3.4, rim + 0.9, s * 2.95, rim + 0.05)], V(s * 2.0, R3(rim - 1.6)));
    }
}
