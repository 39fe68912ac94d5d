using System.Numerics;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze.Templates;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// Layouts of shelves that hold or tip the pour, trays that roll it to a way out, and ways out on a side or the
/// top, each over a run of its own: the main maze is the usual 5 x 5 (inside from -2.4 to 2.4), what sits in it and
/// under it is the level's. Every run below is free of pockets: its walls meet where they bend, so no ball wedges
/// under a lip, and every floor falls toward the bucket.
/// </summary>
internal static partial class ShelfLayouts
{
    /// <summary>Kinds of this family beside the older ones (<see cref="Kind"/>): the mixed list deals by kind.</summary>
    public const string TwoExits = "TwoExits", TopExit = "TopExit", Ledges = "Ledges";

    /// <summary>The walls under the maze, where the bucket stands and the camera when the run reaches lower.</summary>
    public sealed record Run(List<WallData> Walls, Vector2 Bucket, Vector3? Camera = null);

    /// <summary>
    /// Two slanted walls from under the maze's sides to a neck over the bucket at <paramref name="bucketX"/>, and a
    /// throat from the neck down to the bucket's rim: the shortest way down. A ball out of the maze keeps its speed
    /// across (it only sinks at a fixed speed), so the throat's walls stop it flying past the bucket.
    /// </summary>
    public static Run Chute(double bucketX = 0, double neck = NeckY, double spread = 3.3, double top = -1.7, double half = 0.6)
    {
        var rim = BucketUnderY(neck) + 1.6;
        var walls = new List<WallData>
        {
            Wall(-spread, top, bucketX - half, neck), Wall(spread, top, bucketX + half, neck),
            Wall(bucketX - half, neck, bucketX - half, rim), Wall(bucketX + half, neck, bucketX + half, rim),
        };
        return new(walls, BucketUnder(neck) with { X = (float)bucketX }, CameraFor(neck));
    }

    /// <summary>
    /// The ramp of <see cref="Ramp"/> and a second one under its end that rolls the stream back across, to a bucket
    /// standing on the side it came from: a longer way down, seen all along.
    /// </summary>
    public static Run DoubleRamp(int toward, double neck = NeckY, double spread = 3.3, double top = -1.7)
    {
        var s = toward;
        var high = Wall(-s * spread, top, -s * 0.75, neck);
        var first = Wall(-s * 0.75, neck, s * 2.0, neck - 0.4);
        var near = Wall(s * spread, top, s * 1.0, neck + 0.3);
        var turn = Wall(s * 2.75, neck + 0.2, s * 2.75, neck - 0.8);
        var second = Wall(s * 2.75, neck - 0.8, -s * 1.3, neck - 1.2);
        var low = neck - 1.2;
        var rim = BucketUnderY(low) + 1.6;
        var stop = Wall(-s * 2.75, low + 0.6, -s * 2.75, rim + 0.3);
        var guide = Wall(-s * 2.75, rim + 0.3, -s * 2.2, rim);
        return new([high, first, near, turn, second, stop, guide], V(-s * 1.75, BucketUnderY(low)), SideBucketCamera(low));
    }

    /// <summary>
    /// Walls beside the maze, clear of its turning corners, from above a side way out down to the funnel's top: a
    /// ball that leaves through a side flies on across until a wall stops it.
    /// </summary>
    public static Run WithCatchers(this Run run, double top = 1.6, double x = 4.0, double foot = -1.7)
    {
        var walls = new List<WallData>(run.Walls) { Wall(-x, top, -x, foot), Wall(x, top, x, foot) };
        return run with { Walls = walls };
    }

    /// <summary>
    /// The funnel's neck over a ramp that goes on from one of its walls (no lip over the ramp to wedge a ball under)
    /// and rolls the stream across to the bucket standing at the ramp's low end, on the side <paramref name="toward"/>
    /// (-1 left, 1 right): the pour is seen on its way.
    /// </summary>
    public static Run Ramp(int toward, double neck = NeckY, double drop = 0.55, double spread = 3.3, double top = -1.7)
    {
        var s = toward;
        // The wall on the far side from the bucket bends into the ramp; the near one ends well above it.
        var high = Wall(-s * spread, top, -s * 0.75, neck);
        var ramp = Wall(-s * 0.75, neck, s * 1.5, neck - drop);
        var near = Wall(s * spread, top, s * 1.0, neck + 0.3);
        // A wall past the ramp's end turns the stream down into the bucket, its foot inside the rim.
        var rim = BucketUnderY(neck - drop) + 1.6;
        var stop = Wall(s * 2.75, neck + 0.2, s * 2.75, rim + 0.3);
        var guide = Wall(s * 2.75, rim + 0.3, s * 2.2, rim);
        return new([high, ramp, near, stop, guide], V(s * 1.75, BucketUnderY(neck - drop)), SideBucketCamera(neck - drop));
    }

    /// <summary>
    /// Floors from both corners of a side down to a way out on it at <paramref name="at"/> along that side: with the
    /// side turned down, the balls roll out instead of resting in a corner. Their low ends lie on the frame, so no
    /// ball gets in beneath them; <paramref name="high"/> is how far up the walls they start (<paramref name="farHigh"/>
    /// for the one from the far end, when it differs: a long floor wants a steeper start to stay steep).
    /// </summary>
    public static WallData[] Floors(string side, double at = 0, double high = 1.4, double gap = Archetypes.Exit, double? farHigh = null)
    {
        // Worked as for the bottom (u along the side, v up from it), then turned onto the side.
        const double low = -2.32;
        (double U, double V) a = (-2.4, low + high), b = (at - gap / 2 - 0.1, low), c = (2.4, low + (farHigh ?? high)), d = (at + gap / 2 + 0.1, low);
        return [OnSide(side, a, b), OnSide(side, c, d)];
    }

    private static WallData OnSide(string side, (double U, double V) from, (double U, double V) to)
    {
        (double X, double Y) Map((double U, double V) p) => side switch
        {
            "Bottom" => (p.U, p.V),
            "Top" => (p.U, -p.V),
            "Left" => (p.V, p.U),
            "Right" => (-p.V, p.U),
            _ => throw new ArgumentException($"no side {side}", nameof(side)),
        };
        var (ax, ay) = Map(from);
        var (bx, by) = Map(to);
        return Wall(ax, ay, bx, by);
    }

    /// <summary>
    /// A bucket off to one side stands where the finished level's buttons go, in a bottom corner: the camera stands
    /// back a little and looks a little lower, so the bucket sits higher on the screen, clear of them, and the top of
    /// the maze stays clear of the bar over it.
    /// </summary>
    private static Vector3 SideBucketCamera(double lowest) => new(0, (float)R3(-0.6 + 0.6 * (lowest - NeckY)), -18.5f);

    private static Vector3? CameraFor(double lowest) =>
        lowest >= NeckY ? null : new Vector3(0, (float)R3(-0.6 + 0.6 * (lowest - NeckY)), PlayLayout.CameraPosition.Z);

    /// <summary>A level of this family: one main maze over a run, with gates fixed under the maze if any.</summary>
    public static Built Level(string kind, string idea, int start, MazeData maze, Run run, MultiplierData[]? fixedMults = null, DivideGateData[]? fixedDivides = null,
        SubGateData[]? fixedSubs = null) =>
        new(Parts.Level(idea, start, [maze], Pieces(run.Walls, fixedMults, fixedDivides, fixedSubs), run.Bucket, run.Camera), kind);
}
