using System.Numerics;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze.Templates;

namespace Marblefall.Game.Editor;

/// <summary>
/// Where each piece of a level is in the world and what it covers: the points the editor draws, grabs and snaps
/// to. Maze pieces are kept in their maze's turned space; these answers are all in the world's.
/// </summary>
public static class PieceGeometry
{
    /// <summary>How tall a chain lock's band is drawn and grabbed.</summary>
    public const float ChainHeight = 0.2f;
    /// <summary>The bucket's outline about the middle of its base.</summary>
    public static readonly Vector2 BucketHalf = new(1.3f, LevelTemplate.BucketTop / 2);

    public static Vector2 ToWorld(LevelFile level, int maze, Vector2 local)
    {
        if (maze < 0 || maze >= level.Mazes.Count) return local;
        var m = level.Mazes[maze];
        return m.At + Turn(local, m.Angle);
    }

    public static Vector2 ToLocal(LevelFile level, int maze, Vector2 world)
    {
        if (maze < 0 || maze >= level.Mazes.Count) return world;
        var m = level.Mazes[maze];
        return Turn(world - m.At, -m.Angle);
    }

    /// <summary>A direction or offset turned anticlockwise by <paramref name="degrees"/>.</summary>
    public static Vector2 Turn(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>Every piece of the level, mazes first (drawn under their pieces), then what is in or below them.</summary>
    public static List<PieceRef> All(LevelFile level)
    {
        var all = new List<PieceRef>();
        for (var m = 0; m < level.Mazes.Count; m++) all.Add(new PieceRef(PieceKind.Maze, m));
        for (var m = 0; m < level.Mazes.Count; m++)
        {
            for (var i = 0; i < level.Mazes[m].Openings.Count; i++) all.Add(new PieceRef(PieceKind.Opening, m, i));
            AddSet(all, level.Mazes[m], m);
        }
        AddSet(all, level.Fixed, -1);
        all.Add(new PieceRef(PieceKind.Shelf));
        all.Add(new PieceRef(PieceKind.Bucket));
        all.Add(new PieceRef(PieceKind.Camera));
        return all;
    }

    private static void AddSet(List<PieceRef> all, PieceSet set, int maze)
    {
        for (var i = 0; i < set.Walls.Count; i++) all.Add(new PieceRef(PieceKind.Wall, maze, i));
        for (var i = 0; i < set.Multipliers.Count; i++) all.Add(new PieceRef(PieceKind.Multiplier, maze, i));
        for (var i = 0; i < set.DivideGates.Count; i++) all.Add(new PieceRef(PieceKind.DivideGate, maze, i));
        for (var i = 0; i < set.SubGates.Count; i++) all.Add(new PieceRef(PieceKind.SubGate, maze, i));
        for (var i = 0; i < set.Chains.Count; i++) all.Add(new PieceRef(PieceKind.Chain, maze, i));
    }

    public static PieceSet SetOf(LevelFile level, int maze) => maze >= 0 ? level.Mazes[maze] : level.Fixed;

    /// <summary>False for a reference the level no longer holds (after an undo took the piece away).</summary>
    public static bool Exists(LevelFile level, PieceRef piece)
    {
        if (piece.Kind is PieceKind.Shelf or PieceKind.Bucket or PieceKind.Camera) return true;
        if (piece.Maze >= level.Mazes.Count) return false;
        if (piece.Kind == PieceKind.Maze) return piece.Maze >= 0;
        var set = SetOf(level, piece.Maze);
        var count = piece.Kind switch
        {
            PieceKind.Opening => piece.Maze >= 0 ? level.Mazes[piece.Maze].Openings.Count : 0,
            PieceKind.Wall => set.Walls.Count,
            PieceKind.Multiplier => set.Multipliers.Count,
            PieceKind.DivideGate => set.DivideGates.Count,
            PieceKind.SubGate => set.SubGates.Count,
            _ => set.Chains.Count,
        };
        return piece.Index >= 0 && piece.Index < count;
    }

    /// <summary>The piece's point in its own space: what a move carries and what snaps (a wall's middle, a gate's centre).</summary>
    public static Vector2 LocalAnchor(LevelFile level, PieceRef piece)
    {
        switch (piece.Kind)
        {
            case PieceKind.Maze: return level.Mazes[piece.Maze].At;
            case PieceKind.Shelf: return ShelfCentre(level);
            case PieceKind.Bucket: return level.Bucket;
            case PieceKind.Camera: return new Vector2(level.CamPosition.X, level.CamPosition.Y);
            case PieceKind.Opening: return OpeningCentre(level.Mazes[piece.Maze], level.Mazes[piece.Maze].Openings[piece.Index]);
        }
        var set = SetOf(level, piece.Maze);
        return piece.Kind switch
        {
            PieceKind.Wall => (set.Walls[piece.Index].From + set.Walls[piece.Index].To) / 2,
            PieceKind.Multiplier => set.Multipliers[piece.Index].At,
            PieceKind.DivideGate => set.DivideGates[piece.Index].At,
            PieceKind.SubGate => set.SubGates[piece.Index].At,
            _ => set.Chains[piece.Index].At,
        };
    }

    public static Vector2 Anchor(LevelFile level, PieceRef piece) =>
        piece.Kind == PieceKind.Maze ? level.Mazes[piece.Maze].At : ToWorld(level, piece.Maze, LocalAnchor(level, piece));

    /// <summary>The middle of an opening's gap, in its maze's space.</summary>
    public static Vector2 OpeningCentre(MazeData maze, OpeningData o) => o.Side switch
    {
        "Top" => new Vector2(o.At, maze.Height / 2),
        "Bottom" => new Vector2(o.At, -maze.Height / 2),
        "Left" => new Vector2(-maze.Width / 2, o.At),
        _ => new Vector2(maze.Width / 2, o.At),
    };

    /// <summary>The direction along an opening's side in which its offset grows.</summary>
    public static Vector2 SideDirection(string side) => side is "Top" or "Bottom" ? Vector2.UnitX : Vector2.UnitY;

    /// <summary>The middle of the start balls the level spawns (their places are the game's, not the file's).</summary>
    public static Vector2 ShelfCentre(LevelFile level)
    {
        var (min, max) = ShelfBox(level);
        return (min + max) / 2;
    }

    public static (Vector2 Min, Vector2 Max) ShelfBox(LevelFile level)
    {
        var places = PlayLayout.StartPositions;
        var count = Math.Clamp(level.StartBallsAmount, 1, places.Length);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < count; i++)
        {
            var p = new Vector2(places[i].X, places[i].Y);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min - new Vector2(0.14f), max + new Vector2(0.14f));
    }

    /// <summary>
    /// The piece's outline as four corners in the world, anticlockwise: a maze's outer frame, a bar's sides, a gate's
    /// panel, a chain's band, an opening's gap across its bar, the start balls' box, the bucket, the camera's mark.
    /// </summary>
    public static void Outline(LevelFile level, PieceRef piece, Span<Vector2> corners)
    {
        Vector2 centre, half;
        var degrees = 0f;
        switch (piece.Kind)
        {
            case PieceKind.Maze:
            {
                var m = level.Mazes[piece.Maze];
                Box(corners, m.At, new Vector2(m.Width + m.Thickness, m.Height + m.Thickness) / 2, m.Angle);
                return;
            }
            case PieceKind.Opening:
            {
                var m = level.Mazes[piece.Maze];
                var o = m.Openings[piece.Index];
                var across = o.Side is "Top" or "Bottom" ? new Vector2(o.Width / 2, m.Thickness) : new Vector2(m.Thickness, o.Width / 2);
                Box(corners, ToWorld(level, piece.Maze, OpeningCentre(m, o)), across, m.Angle);
                return;
            }
            case PieceKind.Wall:
            {
                var w = SetOf(level, piece.Maze).Walls[piece.Index];
                var d = w.To - w.From;
                centre = (w.From + w.To) / 2;
                half = new Vector2(d.Length() / 2 + w.Thickness / 2, w.Thickness / 2);
                degrees = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
                break;
            }
            case PieceKind.Multiplier or PieceKind.DivideGate or PieceKind.SubGate:
            {
                var g = Gate(level, piece);
                (centre, half) = (g.At, new Vector2(g.Width, GateData.Height) / 2);
                break;
            }
            case PieceKind.Chain:
            {
                var c = SetOf(level, piece.Maze).Chains[piece.Index];
                (centre, half) = (c.At, new Vector2(c.Width, ChainHeight) / 2);
                break;
            }
            case PieceKind.Shelf:
            {
                var (min, max) = ShelfBox(level);
                Box(corners, (min + max) / 2, (max - min) / 2, 0);
                return;
            }
            case PieceKind.Bucket:
                Box(corners, level.Bucket + new Vector2(0, BucketHalf.Y), BucketHalf, 0);
                return;
            default:
                Box(corners, new Vector2(level.CamPosition.X, level.CamPosition.Y), new Vector2(0.3f, 0.2f), 0);
                return;
        }
        var mazeAngle = piece.Maze >= 0 ? level.Mazes[piece.Maze].Angle : 0f;
        Box(corners, ToWorld(level, piece.Maze, centre), half, degrees + mazeAngle);
    }

    public static GateData Gate(LevelFile level, PieceRef piece)
    {
        var set = SetOf(level, piece.Maze);
        return piece.Kind switch
        {
            PieceKind.Multiplier => set.Multipliers[piece.Index],
            PieceKind.DivideGate => set.DivideGates[piece.Index],
            _ => set.SubGates[piece.Index],
        };
    }

    private static void Box(Span<Vector2> corners, Vector2 centre, Vector2 half, float degrees)
    {
        corners[0] = centre + Turn(new Vector2(-half.X, -half.Y), degrees);
        corners[1] = centre + Turn(new Vector2(half.X, -half.Y), degrees);
        corners[2] = centre + Turn(new Vector2(half.X, half.Y), degrees);
        corners[3] = centre + Turn(new Vector2(-half.X, half.Y), degrees);
    }

    /// <summary>
    /// The piece under <paramref name="world"/> (within <paramref name="slack"/>): the smallest one there, so a gate
    /// in a maze is picked before the maze; a maze is picked by its frame or anywhere inside it.
    /// </summary>
    public static PieceRef? Hit(LevelFile level, Vector2 world, float slack)
    {
        PieceRef? best = null;
        var bestArea = float.MaxValue;
        Span<Vector2> corners = stackalloc Vector2[4];
        foreach (var piece in All(level))
        {
            Outline(level, piece, corners);
            if (!Inside(corners, world, slack)) continue;
            var area = Vector2.Distance(corners[0], corners[1]) * Vector2.Distance(corners[1], corners[2]);
            if (area < bestArea)
            {
                best = piece;
                bestArea = area;
            }
        }
        return best;
    }

    /// <summary>The maze whose frame holds <paramref name="world"/>, or -1.</summary>
    public static int MazeAt(LevelFile level, Vector2 world)
    {
        for (var m = level.Mazes.Count - 1; m >= 0; m--)
        {
            var local = ToLocal(level, m, world);
            if (MathF.Abs(local.X) <= level.Mazes[m].Width / 2 && MathF.Abs(local.Y) <= level.Mazes[m].Height / 2) return m;
        }
        return -1;
    }

    private static bool Inside(ReadOnlySpan<Vector2> corners, Vector2 p, float slack)
    {
        // The box's own axes: project onto two edges.
        var origin = corners[0];
        var ex = corners[1] - origin;
        var ey = corners[3] - origin;
        var lx = ex.Length();
        var ly = ey.Length();
        if (lx < 1e-6f || ly < 1e-6f) return false;
        var x = Vector2.Dot(p - origin, ex / lx);
        var y = Vector2.Dot(p - origin, ey / ly);
        return x >= -slack && x <= lx + slack && y >= -slack && y <= ly + slack;
    }
}
