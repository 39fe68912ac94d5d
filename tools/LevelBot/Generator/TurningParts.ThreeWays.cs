using System.Numerics;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze.Templates;
using static Marblefall.LevelBot.Generator.Parts;

namespace Marblefall.LevelBot.Generator;

/// <summary>
/// A lower part of three chambers side by side, under an upper part that pours straight down: turned with the
/// finger, both parts swing the stream across the lower one's top, so upright it falls into the narrow middle
/// chamber and a small tip either way sends it into a side chamber. Any turning at all beats none.
/// </summary>
internal static partial class TurningParts
{
    public const string ThreeWaysKind = "PartsThreeWays";

    /// <summary>
    /// The middle chamber holds <paramref name="middle"/> (what the untouched pour meets), the side chambers
    /// <paramref name="left"/> and <paramref name="right"/>; the routes are the sides against the middle.
    /// </summary>
    public static Built ThreeWays(string idea, int start, Gate upper, Gate left, Gate middle, Gate right, double lowerW = 3.6, double lowerH = 2.6,
        double upperExit = Archetypes.Exit, double lowerExit = Archetypes.Exit, double between = 0.35, int ramp = 0, bool doubleBack = false)
    {
        var upperWalls = Archetypes.LowerFloors(half: UpperW / 2 - 0.1, bottom: -(UpperH / 2 - 0.1), high: 0.4, gap: upperExit);
        var upperMaze = Maze(w: UpperW, h: UpperH, at: V(0, UpperY), openings: [Opening("Bottom", upperExit)], walls: upperWalls);
        AddGate(upperMaze, 0, upper, 0, -0.75, 1.2);
        var lowerY = R3(UpperY - Reach(UpperW, UpperH) - Reach(lowerW, lowerH) - 0.3);
        var (halfW, halfH) = (lowerW / 2 - 0.1, lowerH / 2 - 0.1);
        // The dividers' tops lean outwards, so a ball landing on one rolls into a side chamber rather than resting.
        var top = halfH - 0.35;
        var lowerWalls = new List<WallData>
        {
            Wall(-between, top - 0.15, -between, -halfH + 0.7), Wall(between, top - 0.15, between, -halfH + 0.7),
            Wall(-between, top - 0.15, -between - 0.2, top - 0.35), Wall(between, top - 0.15, between + 0.2, top - 0.35),
        };
        lowerWalls.AddRange(Archetypes.LowerFloors(half: halfW, bottom: -halfH, high: 0.5 * halfW, gap: lowerExit));
        var lowerMaze = Maze(w: lowerW, h: lowerH, at: V(0, lowerY), openings: [Opening("Top", 1.4), Opening("Bottom", lowerExit)], walls: lowerWalls, turn: "With");
        var sideX = R3((halfW + between) / 2);
        var sideW = Math.Min(0.9, halfW - between - 0.3);
        var gateY = R3(top - 0.75);
        var leftGate = AddGate(lowerMaze, 1, left, -sideX, gateY, sideW);
        var middleGate = AddGate(lowerMaze, 1, middle, 0, gateY, R3(2 * between - 0.2));
        var rightGate = AddGate(lowerMaze, 1, right, sideX, gateY, sideW);
        var circleBottom = lowerY - Reach(lowerW, lowerH);
        var (run, bucket) = FunnelRun(lowerY, lowerW, lowerH, circleBottom, doubleBack: ramp == 0);
        var camera = new Vector3(0, (float)R3(-1.65 + 0.5 * (bucket.Y + 8.15)), PlayLayout.CameraPosition.Z);
        if (ramp != 0)
        {
            var side = SideRun(lowerY, lowerW, lowerH, circleBottom, ramp, doubleBack, lowerX: 0);
            (run, bucket, camera) = (side.Walls, side.Bucket, SideCamera(side.Bucket));
        }
        return new Built(Level(idea, start, [upperMaze, lowerMaze], Pieces(run), bucket, camera), ThreeWaysKind)
            .WithRoutes(("sides", [leftGate, rightGate]), ("middle", [middleGate]));
    }
}
