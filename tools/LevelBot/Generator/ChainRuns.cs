using Marblefall.Game.Levels.Data;
using static Marblefall.LevelBot.Generator.ChainRooms;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>More runs under a chain or slider room (beside those of <see cref="ChainRooms"/>).</summary>
internal static class ChainRuns
{
    /// <summary>
    /// A short funnel to a narrow throat under the maze and a shaft from it down to a low bucket, standing at
    /// <paramref name="x"/>, with <paramref name="gate"/> or <paramref name="divide"/> fixed across the shaft: the
    /// stream is seen falling all the way, through the gate. A ball out of the maze keeps its speed across, so the
    /// shaft's walls also keep it over the bucket.
    /// </summary>
    public static Run Shaft(double throat = -3.4, double half = 0.5, double rim = -5.1, double x = 0, MultiplierData? gate = null, DivideGateData? divide = null)
    {
        var walls = new List<WallData>
        {
            Wall(-3.4, -1.9, x - half, throat), Wall(3.4, -1.9, x + half, throat),
            Wall(x - half, throat, x - half, rim + 0.1), Wall(x + half, throat, x + half, rim + 0.1),
        };
        return new(walls, V(x, R3(rim - 1.6)), Mults: gate is { } g ? [g] : null, Divides: divide is { } d ? [d] : null);
    }
}
