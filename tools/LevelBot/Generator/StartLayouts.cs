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

    /// <summary>Where the cradle's arms end and how its floor lies; a lower <see cref="LeftRim"/> or <see cref="RightRim"/> spills that way untouched.</summary>
    public sealed record Hold(double Left = -1.9, double Right = 1.9, double Low = 0.75, double LeftRim = 0.45, double RightRim = 0.45, double At = 0);

    /// <summary>
    /// A shallow V under the start balls holds them; a tilt either way rolls them off its rim, down the wall past
    /// that side's gate and along a floor to the way out. A way out at the top, between trays under it, drains the
    /// maze when it is upside down. A lower <paramref name="neck"/> or a doubled-back run lengthens the way to the
    /// bucket (the bucket and camera follow).
    /// </summary>
    public static Built Cradle(string idea, int start, MultiplierData[] gates, Hold? hold = null, MultiplierData[]? fixedMults = null,
        DivideGateData[]? divides = null, SubGateData[]? subs = null, double exit = 0.9, bool top = true, WallData[]? walls = null,
        double? neck = null, bool doubleBack = false, DivideGateData[]? fixedDivides = null, SubGateData[]? fixedSubs = null)
    {
        var h = hold ?? new Hold();
        var inner = new List<WallData> { Wall(h.Left, h.Low + h.LeftRim, h.At, h.Low), Wall(h.At, h.Low, h.Right, h.Low + h.RightRim) };
        inner.AddRange(Archetypes.LowerFloors());
        inner.AddRange(walls ?? []);
        var openings = new List<OpeningData> { Opening("Bottom", exit) };
        if (top)
        {
            openings.Add(Opening("Top", exit));
            inner.AddRange([Wall(-2.4, 2.2, -exit / 2 - 0.1, 2.32), Wall(2.4, 2.2, exit / 2 + 0.1, 2.32)]);
        }
        var at = neck ?? NeckY;
        Vector2? bucket = null;
        Vector3? camera = null;
        if (neck != null || doubleBack)
        {
            bucket = BucketUnder(at, doubleBack);
            var drop = BucketUnderY(at, doubleBack) - BucketUnderY();
            camera = new Vector3(0, (float)R3(-0.6 + 0.6 * drop), PlayLayout.CameraPosition.Z);
        }
        return new(Level(idea, start, [Maze(openings: openings, walls: inner, mults: gates, divides: divides, subs: subs)],
            Pieces(Funnel(neck: at, doubleBack: doubleBack, shelfDip: Archetypes.Dip), fixedMults, fixedDivides, fixedSubs), bucket, camera), Kind);
    }
}
