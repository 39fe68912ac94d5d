using Marblefall.Game.Levels.Data;
using static Marblefall.LevelBot.Generator.Parts;
using Step = Marblefall.LevelBot.Generator.Bosses.Step;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// Boss descents of two lanes: the main maze's shelf leans a little to one side, so left alone the start balls
/// trickle off its low end into that side's chamber and down its lane (the poorer one); tipped the other way they
/// roll off the high end into the other chamber. Each chamber drains through a way out in its outer corner, over
/// its own gate, into its half of a divided shaft. The chambers' floors run from the divider down to those corners,
/// and the shelf stops short of both walls, so turned any way round no corner keeps a ball for long.
/// </summary>
internal static class BossLanes
{
    public const string Kind = "BossLanes";

    /// <summary>
    /// <paramref name="lean"/> is how much lower the shelf's poor end is (its side by the sign: -1 left);
    /// <paramref name="exit"/> the width of each chamber's way out; <paramref name="depth"/> where the shaft closes over the bucket.
    /// </summary>
    public static Built TwoLanes(string idea, int start, Step[] left, Step[] right, (int Left, int Right) inner, int poorSide = -1, double lean = 0.35,
        double exit = 0.9, double depth = -17.0, double shelfY = 0.95, double floorTop = -1.3)
    {
        var low = shelfY - lean / 2;
        var high = shelfY + lean / 2;
        var (leftY, rightY) = poorSide < 0 ? (low, high) : (high, low);
        var corner = 2.4 - exit / 2 - 0.05;
        WallData[] walls =
        [
            Wall(-1.9, leftY, 1.9, rightY),
            Wall(0, Math.Min(leftY, rightY) - 0.1, 0, floorTop),
            Wall(0, floorTop, -(2.4 - exit - 0.05), -2.34), Wall(0, floorTop, 2.4 - exit - 0.05, -2.34),
        ];
        var top = Bosses.TopMaze([Opening("Bottom", exit, -corner), Opening("Bottom", exit, corner)], walls);
        var fixedWalls = new List<WallData>(Bosses.Shaft(-2.6, depth)) { Wall(0, -3.0, 0, depth + 2.0, 0.3) };
        var m = new List<MultiplierData> { Bosses.UnderExit(inner.Left, -1.35, 2.0), Bosses.UnderExit(inner.Right, 1.35, 2.0) };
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
                    case 's': fixedWalls.Add(Wall(side * 2.7, step.Y, side * 1.0, step.Y - 0.45, 0.25)); break;
                    case 'i': fixedWalls.Add(Wall(0, step.Y, side * 1.7, step.Y - 0.45, 0.25)); break;
                }
            }
        }
        var (f, bucket) = Bosses.BottomFunnel(depth);
        var built = Bosses.Boss(idea, start, [top], [.. fixedWalls, .. f], bucket, m, d, s);
        return built with { Kind = Kind };
    }
}
