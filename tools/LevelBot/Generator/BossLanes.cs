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
    /// <para>A <paramref name="shelf"/> of walls of its own replaces the straight one (it must still lean to the poor
    /// side); <paramref name="exitAt"/> moves the ways out in from the corners, with a floor from the wall down to
    /// each; <paramref name="mazeGates"/> and <paramref name="mazeSubs"/> sit in the chambers; <paramref name="richGate"/> is the
    /// width of the gate under the rich side's way out, <paramref name="richExit"/> of that way out itself; a narrow
    /// <paramref name="neck"/> over the bucket gathers the burst; a wider <paramref name="topExit"/> pours more of a maze
    /// turned over onto the divide gate; <paramref name="poorAt"/> moves the poor side's way out alone (a ball rolling
    /// to a way out along the outer floor leaves it with that speed, and a fast one flies over the divider into the
    /// other lane).</para>
    public static Built TwoLanes(string idea, int start, Step[] left, Step[] right, (int Left, int Right) inner, int poorSide = -1, double lean = 0.35,
        double exit = 0.9, double depth = -17.0, double shelfY = 0.95, double floorTop = -1.3, WallData[]? shelf = null, double? exitAt = null,
        MultiplierData[]? mazeGates = null, SubGateData[]? mazeSubs = null, double richGate = 2.0, double neck = 1.1, double? richExit = null, double topExit = 0.7, double? poorAt = null)
    {
        var low = shelfY - lean / 2;
        var high = shelfY + lean / 2;
        var (leftY, rightY) = poorSide < 0 ? (low, high) : (high, low);
        var at = exitAt ?? 2.4 - exit / 2 - 0.05;
        var walls = new List<WallData>(shelf ?? [Wall(-1.9, leftY, 1.9, rightY)]) { Wall(0, (shelf == null ? Math.Min(leftY, rightY) : shelfY) - 0.1, 0, floorTop) };
        var exits = new List<OpeningData>();
        var outer = new List<WallData>();
        foreach (var side in new[] { -1, 1 })
        {
            // A wider way out on the rich side lets a tipped pour out at once: the burst comes down together.
            var width = side == poorSide ? exit : richExit ?? exit;
            var place = side == poorSide ? poorAt ?? at : at;
            var (inside, outside) = (place - width / 2 - 0.05, place + width / 2 + 0.05);
            walls.Add(Wall(0, floorTop, side * inside, -2.34));
            // Ways out in from the corners: the outer floors lead down to them too.
            if (outside < 2.3) outer.Add(Wall(side * 2.4, -2.34 + (2.4 - outside) * 0.7, side * outside, -2.34));
            exits.Add(Opening("Bottom", width, side * place));
        }
        walls.AddRange(outer);
        // A way out in the top: a maze turned upside down, as a constant spin does, pours through it onto a divide
        // gate over the shaft's divider; a player who tips the shelf and holds it never does.
        exits.Add(Opening("Top", topExit));
        var top = Bosses.TopMaze(exits, [.. walls]);
        top.Multipliers.AddRange(mazeGates ?? []);
        top.SubGates.AddRange(mazeSubs ?? []);
        var fixedWalls = new List<WallData>(Bosses.Shaft(-2.6, depth)) { Wall(0, -3.0, 0, depth + 2.0, 0.3) };
        // A narrower gate under the rich way out, against the outer wall: a pour held over it gets it all, a maze
        // turning on past the way out throws part of the stream beside it.
        var rich = -poorSide;
        var richX = rich * (2.35 - richGate / 2);
        var m = new List<MultiplierData>
        {
            Bosses.UnderExit(inner.Left, rich < 0 ? richX : -1.35, rich < 0 ? richGate : 2.0), Bosses.UnderExit(inner.Right, rich > 0 ? richX : 1.35, rich > 0 ? richGate : 2.0),
        };
        var d = new List<DivideGateData> { Divide(0, -3.15, Math.Min(0.7, topExit)) };
        var s = new List<SubGateData>();
        // Each route by the gates only it passes: its side's gates in the maze, under the way out and down its lane.
        var gates = new Dictionary<int, List<string>> { [-1] = ["Fixed.Multipliers[0]"], [1] = ["Fixed.Multipliers[1]"] };
        for (var i = 0; i < top.Multipliers.Count; i++) gates[Math.Sign(top.Multipliers[i].At.X)].Add($"Mazes[0].Multipliers[{i}]");
        for (var i = 0; i < top.SubGates.Count; i++) gates[Math.Sign(top.SubGates[i].At.X)].Add($"Mazes[0].SubGates[{i}]");
        foreach (var (side, steps) in new[] { (-1, left), (1, right) })
        {
            var x = side * 1.35;
            foreach (var step in steps)
            {
                switch (step.Kind)
                {
                    case 'x': gates[side].Add($"Fixed.Multipliers[{m.Count}]"); m.Add(Mult(x, step.Y, step.Value, 2.2)); break;
                    case '/': gates[side].Add($"Fixed.DivideGates[{d.Count}]"); d.Add(Divide(x, step.Y, 2.2)); break;
                    case '-': gates[side].Add($"Fixed.SubGates[{s.Count}]"); s.Add(Sub(x, step.Y, 2.2, step.Value)); break;
                    // Shelves leave a wide way past their low ends: a burst piled on a narrower one jammed there for good.
                    case 's': fixedWalls.Add(Wall(side * 2.7, step.Y, side * 1.2, step.Y - 0.5, 0.25)); break;
                    case 'i': fixedWalls.Add(Wall(0, step.Y, side * 1.5, step.Y - 0.5, 0.25)); break;
                }
            }
        }
        var (f, bucket) = Bosses.BottomFunnel(depth, neck: neck);
        var built = Bosses.Boss(idea, start, [top], [.. fixedWalls, .. f], bucket, m, d, s);
        return (built with { Kind = Kind }).WithRoutes((poorSide < 0 ? "left" : "right", [.. gates[poorSide]]), (poorSide < 0 ? "right" : "left", [.. gates[-poorSide]]));
    }
}
