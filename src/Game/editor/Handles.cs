using System.Numerics;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Editor;

/// <summary>What dragging a handle does to its piece.</summary>
public enum HandleKind { Move, Resize, WallFrom, WallTo, Turn }

/// <summary>A point of the selected piece the mouse can take hold of, in the world.</summary>
public readonly record struct Handle(HandleKind Kind, PieceRef Piece, Vector2 At);

public static class Handles
{
    /// <summary>How far above a maze's top its turning handle sits.</summary>
    public const float TurnHandleLift = 0.7f;

    /// <summary>The handles of <paramref name="piece"/>: the move handle first, then its ends or corners.</summary>
    public static List<Handle> Of(LevelFile level, PieceRef piece)
    {
        var list = new List<Handle>();
        if (!PieceGeometry.Exists(level, piece)) return list;
        if (piece.Kind != PieceKind.Shelf) list.Add(new Handle(HandleKind.Move, piece, PieceGeometry.Anchor(level, piece)));
        switch (piece.Kind)
        {
            case PieceKind.Maze:
            {
                var m = level.Mazes[piece.Maze];
                list.Add(new Handle(HandleKind.Resize, piece, PieceGeometry.ToWorld(level, piece.Maze, new Vector2(m.Width / 2, m.Height / 2))));
                list.Add(new Handle(HandleKind.Turn, piece, PieceGeometry.ToWorld(level, piece.Maze, new Vector2(0, m.Height / 2 + TurnHandleLift))));
                break;
            }
            case PieceKind.Wall:
            {
                var w = PieceGeometry.SetOf(level, piece.Maze).Walls[piece.Index];
                list.Add(new Handle(HandleKind.WallFrom, piece, PieceGeometry.ToWorld(level, piece.Maze, w.From)));
                list.Add(new Handle(HandleKind.WallTo, piece, PieceGeometry.ToWorld(level, piece.Maze, w.To)));
                break;
            }
            case PieceKind.Multiplier or PieceKind.DivideGate or PieceKind.SubGate:
            {
                var g = PieceGeometry.Gate(level, piece);
                list.Add(new Handle(HandleKind.Resize, piece, PieceGeometry.ToWorld(level, piece.Maze, g.At + new Vector2(g.Width / 2, 0))));
                break;
            }
            case PieceKind.Chain:
            {
                var c = PieceGeometry.SetOf(level, piece.Maze).Chains[piece.Index];
                list.Add(new Handle(HandleKind.Resize, piece, PieceGeometry.ToWorld(level, piece.Maze, c.At + new Vector2(c.Width / 2, 0))));
                break;
            }
            case PieceKind.Opening:
            {
                var m = level.Mazes[piece.Maze];
                var o = m.Openings[piece.Index];
                var end = PieceGeometry.OpeningCentre(m, o) + PieceGeometry.SideDirection(o.Side) * (o.Width / 2);
                list.Add(new Handle(HandleKind.Resize, piece, PieceGeometry.ToWorld(level, piece.Maze, end)));
                break;
            }
        }
        return list;
    }

    /// <summary>The handle of <paramref name="piece"/> within <paramref name="reach"/> of the point, ends and corners before the middle.</summary>
    public static Handle? At(LevelFile level, PieceRef piece, Vector2 world, float reach)
    {
        Handle? found = null;
        foreach (var h in Of(level, piece))
            if (Vector2.Distance(h.At, world) <= reach && (found == null || h.Kind != HandleKind.Move)) found = h;
        return found;
    }
}
