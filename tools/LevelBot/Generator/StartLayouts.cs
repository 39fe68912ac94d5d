using Marblefall.Game.Levels.Data;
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

    /// <summary>
    /// A shallow V under the start balls holds them; a tilt either way rolls them off its rim, down the wall past
    /// that side's gate and along a floor to the way out. A way out at the top, between trays under it, drains the
    /// maze when it is upside down.
    /// </summary>
    public static Built Cradle(string idea, int start, MultiplierData[] gates, double rim = 2.0, double depth = 0.3, double bottom = 0.75,
        MultiplierData[]? fixedMults = null, DivideGateData[]? divides = null, SubGateData[]? subs = null, double exit = Archetypes.Exit, bool top = true)
    {
        var walls = new List<WallData> { Wall(-rim, bottom + depth, 0, bottom), Wall(0, bottom, rim, bottom + depth) };
        walls.AddRange(Archetypes.LowerFloors());
        var openings = new List<OpeningData> { Opening("Bottom", exit) };
        if (top)
        {
            openings.Add(Opening("Top", exit));
            walls.AddRange([Wall(-2.4, 2.2, -exit / 2 - 0.1, 2.32), Wall(2.4, 2.2, exit / 2 + 0.1, 2.32)]);
        }
        return new(Level(idea, start, [Maze(openings: openings, walls: walls, mults: gates, divides: divides, subs: subs)],
            Pieces(Funnel(shelfDip: Archetypes.Dip), fixedMults)), Kind);
    }
}
