/*
 * Every edit runs the same way: the level is read into a LevelDraft, fields are set there by their
 * file names, and Build gives the next level. Positions and sizes are read from the level that
 * came in, while writes go to the draft, so a PieceRef has to name the same piece in both. World
 * points are first turned into the piece's own space (its maze's axes, or the world for maze -1),
 * then snapped, then written. Drag and Paste share MoveTo, and Drag also uses Resize. A null
 * result means the edit does not apply and the caller keeps the level it has.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Editor;

/// <summary>
/// The changes the editor makes to a level, each from one level to the next (the levels themselves are never
/// changed, so any earlier one can come back by undo). Pieces go into the maze they are placed in, or are fixed in
/// the world when placed outside every maze.
/// </summary>
public static class PieceEdits
{
    /// <summary>
    /// Resize applies this after the grid, so a corner dragged onto the maze's middle gives 1, not
    /// 0. It also leaves room for the 0.62 opening that Place puts on a side.
    /// </summary>
    public const float MinMazeSide = 1f;
    public const float MinWidth = 0.3f;
    public const float MinOpening = 0.2f;
    /// <summary>
    /// In degrees. With snapping on, a turn handle dragged to 52 gives 45, since 52 / 15 rounds to
    /// 3 steps.
    /// </summary>
    public const float TurnStep = 15f;

    /// <summary>A new piece of the tool's kind at <paramref name="world"/>; null when it cannot go there (an opening away from every maze).</summary>
    public static LevelFile? Place(LevelFile level, EditorTool tool, Vector2 world, Snapping snap, out PieceRef placed)
    {
        var draft = new LevelDraft(level);
        var maze = PieceGeometry.MazeAt(level, world);
        var local = PieceGeometry.ToLocal(level, maze, world);
        // Set before any early return, so it names a real piece only when the result is not null.
        placed = default;
        switch (tool)
        {
            case EditorTool.Maze:
                placed = draft.AddMaze(new MazeData
                {
                    At = snap.Snap(level, new PieceRef(PieceKind.Maze, -1), world, Vector2.Zero),
                    Width = 5,
                    Height = 5,
                    Openings = [new OpeningData { Side = "Bottom", Width = 0.62f }],
                });
                break;
            case EditorTool.Opening:
            {
                // Replaces the maze found above: an opening sits on the frame, so a click slightly
                // outside the maze must still find it. The local point is then worked out again
                // for that maze.
                maze = NearestMaze(level, world);
                if (maze < 0) return null;
                var m = level.Mazes[maze];
                local = PieceGeometry.ToLocal(level, maze, world);
                var side = NearestSide(m, local);
                var along = Vector2.Dot(local, PieceGeometry.SideDirection(side));
                var length = side is "Top" or "Bottom" ? m.Width : m.Height;
                const float width = 0.62f;
                // Clamped after the grid, so the whole opening stays on its side even if that
                // takes it off the grid. On a side 5 long the middle may lie from -2.19 to 2.19,
                // so a click at 2.4 gives 2.19.
                var at = Math.Clamp(snap.OnGrid(along), -length / 2 + width / 2, length / 2 - width / 2);
                placed = draft.Add(maze, PieceKind.Opening, new OpeningData { Side = side, At = LevelDraft.Round(at), Width = width });
                break;
            }
            case EditorTool.Wall:
            {
                var c = snap.Snap(level, new PieceRef(PieceKind.Wall, maze, -1), local, Vector2.Zero);
                // The snapped point is the wall's middle: (1, 2) gives a wall from (0.4, 2) to
                // (1.6, 2), level in its maze's own axes.
                placed = draft.Add(maze, PieceKind.Wall, new WallData { From = c - new Vector2(0.6f, 0), To = c + new Vector2(0.6f, 0) });
                break;
            }
            case EditorTool.Multiplier or EditorTool.SlidingGate:
            {
                // Only gates fixed in the world slide.
                if (tool == EditorTool.SlidingGate) (maze, local) = (-1, world);
                var at = snap.Snap(level, new PieceRef(PieceKind.Multiplier, maze, -1), local, new Vector2(0.6f, GateData.Height / 2));
                // Both tools make the same kind of piece; isMoveX alone tells a sliding gate from
                // a still one.
                placed = draft.Add(maze, PieceKind.Multiplier, new MultiplierData { At = at, Value = 1, isMoveX = tool == EditorTool.SlidingGate });
                break;
            }
            case EditorTool.DivideGate:
                placed = draft.Add(maze, PieceKind.DivideGate, new DivideGateData { At = snap.Snap(level, new PieceRef(PieceKind.DivideGate, maze, -1), local, new Vector2(0.6f, GateData.Height / 2)) });
                break;
            case EditorTool.SubGate:
                placed = draft.Add(maze, PieceKind.SubGate, new SubGateData { At = snap.Snap(level, new PieceRef(PieceKind.SubGate, maze, -1), local, new Vector2(0.6f, GateData.Height / 2)), Value = 5 });
                break;
            case EditorTool.Chain:
                // The half width given to the snap is half of the Width set here, so the two
                // numbers must change together.
                placed = draft.Add(maze, PieceKind.Chain, new ChainData { At = snap.Snap(level, new PieceRef(PieceKind.Chain, maze, -1), local, new Vector2(0.8f, 0)), Width = 1.6f, UnlockNumber = 5 });
                break;
            default:
                // Select, or any tool without a case above, places nothing.
                return null;
        }
        return draft.Build();
    }

    /// <summary>The level without the piece; null for the shelf, the bucket and the camera, which every level has.</summary>
    public static LevelFile? Delete(LevelFile level, PieceRef piece)
    {
        if (piece.Kind is PieceKind.Shelf or PieceKind.Bucket or PieceKind.Camera || !PieceGeometry.Exists(level, piece)) return null;
        var draft = new LevelDraft(level);
        draft.Remove(piece);
        // Routes name their gates by path, and a path holds the piece's place in its list, which a
        // removal shifts for the later pieces. This runs once the piece is out of the draft.
        PieceRoutes.Deleted(draft, piece);
        return draft.Build();
    }

    /// <summary>
    /// <paramref name="start"/> with the handle dragged from <paramref name="grab"/> to <paramref name="to"/>
    /// (world points). Worked out from the level as it was when the drag began, so a long drag does not drift.
    /// </summary>
    public static LevelFile Drag(LevelFile start, Handle handle, Vector2 grab, Vector2 to, Snapping snap)
    {
        var piece = handle.Piece;
        var draft = new LevelDraft(start);
        switch (handle.Kind)
        {
            case HandleKind.Move:
                // The anchor moves by as much as the mouse did, so a piece grabbed off its middle
                // does not jump. Anchor (2, 1), grabbed at (2.1, 1) and dragged to (3.1, 1), goes
                // to (3, 1).
                MoveTo(start, draft, piece, handle.At + (to - grab), snap);
                break;
            case HandleKind.WallFrom or HandleKind.WallTo:
            {
                // The end goes to the mouse point itself, without the grab offset; the other end
                // is not written.
                var local = snap.Snap(start, piece, PieceGeometry.ToLocal(start, piece.Maze, to), Vector2.Zero);
                draft.Set(piece, handle.Kind == HandleKind.WallFrom ? "From" : "To", local);
                break;
            }
            case HandleKind.Turn:
            {
                var m = start.Mazes[piece.Maze];
                var d = to - m.At;
                // The handle sits above the maze's top, so straight up must read as 0: Atan2 gives
                // 90 there, less 90. A point straight to the left gives 180 - 90 = 90, a quarter
                // turn anticlockwise.
                var degrees = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f;
                if (snap.Enabled) degrees = MathF.Round(degrees / TurnStep) * TurnStep;
                draft.Set(piece, "Angle", Normalize(degrees));
                break;
            }
            case HandleKind.Resize:
                Resize(start, draft, piece, to, snap);
                break;
        }
        return draft.Build();
    }

    /// <summary>The level with the piece turned by <paramref name="degrees"/>; null for pieces that do not turn (gates and chains lie level).</summary>
    public static LevelFile? Turn(LevelFile level, PieceRef piece, float degrees)
    {
        if (!PieceGeometry.Exists(level, piece)) return null;
        var draft = new LevelDraft(level);
        switch (piece.Kind)
        {
            case PieceKind.Maze:
                draft.Set(piece, "Angle", Normalize(level.Mazes[piece.Maze].Angle + degrees));
                break;
            case PieceKind.Wall:
            {
                var w = PieceGeometry.SetOf(level, piece.Maze).Walls[piece.Index];
                // Both ends turn about the middle, so the wall keeps its place and, but for
                // rounding to the thousandth, its length.
                var mid = (w.From + w.To) / 2;
                draft.Set(piece, "From", mid + PieceGeometry.Turn(w.From - mid, degrees));
                draft.Set(piece, "To", mid + PieceGeometry.Turn(w.To - mid, degrees));
                break;
            }
            case PieceKind.Opening:
            {
                // An opening turns to the next side round, anticlockwise for a positive turn.
                var m = level.Mazes[piece.Maze];
                var o = m.Openings[piece.Index];
                string[] order = ["Top", "Left", "Bottom", "Right"];
                // The order runs anticlockwise, and adding 3 modulo 4 is one step back without a
                // negative index: Top goes to Left for a positive turn, to Right otherwise. Only
                // the sign of the degrees counts, not their size.
                var next = order[(Array.IndexOf(order, o.Side) + (degrees > 0 ? 1 : 3)) % 4];
                var length = next is "Top" or "Bottom" ? m.Width : m.Height;
                draft.Set(piece, "Side", next);
                // The new side may be shorter. An opening at 2 and 0.62 wide reaches 2.31, which
                // fits a side 5 long (2.5 each way) but not one 4 long, where it goes back to the
                // middle.
                if (MathF.Abs(o.At) + o.Width / 2 > length / 2) draft.Set(piece, "At", 0f);
                break;
            }
            default:
                return null;
        }
        return draft.Build();
    }

    /// <summary>The piece copied into <paramref name="level"/> at <paramref name="world"/>: into the maze there, else fixed in the world.</summary>
    public static LevelFile? Paste(LevelFile level, PieceKind kind, JsonNode copy, Vector2 world, Snapping snap, out PieceRef pasted)
    {
        pasted = default;
        var draft = new LevelDraft(level);
        if (kind == PieceKind.Maze)
        {
            // A JSON node can have only one parent, so a clone goes into the tree and the
            // clipboard's copy can be pasted again.
            draft.Mazes.Add(copy.DeepClone());
            pasted = new PieceRef(PieceKind.Maze, draft.Mazes.Count - 1);
        }
        else if (PieceRef.IsListed(kind))
        {
            var maze = kind == PieceKind.Opening ? NearestMaze(level, world) : PieceGeometry.MazeAt(level, world);
            if (kind == PieceKind.Opening && maze < 0) return null;
            pasted = draft.Add(maze, kind, copy.DeepClone());
        }
        else return null;
        // MoveTo reads the piece's size and side from a built level, so the pasted piece must be
        // in one before it can be moved. It still has the copied position here; the second draft
        // puts it at the point.
        var withPiece = draft.Build();
        var placedDraft = new LevelDraft(withPiece);
        MoveTo(withPiece, placedDraft, pasted, world, snap);
        return placedDraft.Build();
    }

    // The piece's anchor put at a world point, snapped in the piece's own space.
    private static void MoveTo(LevelFile level, LevelDraft draft, PieceRef piece, Vector2 world, Snapping snap)
    {
        var local = PieceGeometry.ToLocal(level, piece.InMaze ? piece.Maze : -1, world);
        switch (piece.Kind)
        {
            case PieceKind.Maze:
                draft.Set(piece, "At", snap.Snap(level, piece, world, Vector2.Zero));
                break;
            case PieceKind.Bucket:
                draft.Set(piece, "Bucket", snap.Snap(level, piece, world, new Vector2(PieceGeometry.BucketHalf.X, 0)));
                break;
            case PieceKind.Camera:
            {
                var at = snap.Snap(level, piece, world, Vector2.Zero);
                // A drag has no depth, so the camera keeps its Z.
                draft.Set(piece, "CamPosition", new Vector3(at, level.CamPosition.Z));
                break;
            }
            case PieceKind.Opening:
            {
                var m = level.Mazes[piece.Maze];
                var o = m.Openings[piece.Index];
                var length = o.Side is "Top" or "Bottom" ? m.Width : m.Height;
                var along = Vector2.Dot(local, PieceGeometry.SideDirection(o.Side));
                // The opening slides along the side it is on; movement across that side is
                // ignored, and the clamp keeps both its ends on the side.
                draft.Set(piece, "At", Math.Clamp(snap.OnGrid(along), -length / 2 + o.Width / 2, length / 2 - o.Width / 2));
                break;
            }
            case PieceKind.Wall:
            {
                var w = PieceGeometry.SetOf(level, piece.Maze).Walls[piece.Index];
                var mid = (w.From + w.To) / 2;
                var half = Vector2.Abs(w.To - w.From) / 2;
                // One shift for both ends keeps the wall's length and slant. A wall from (0, 0) to
                // (1.2, 0) whose middle snaps to (3, 1) shifts by (2.4, 1) and runs from (2.4, 1)
                // to (3.6, 1).
                var shift = snap.Snap(level, piece, local, half) - mid;
                draft.Set(piece, "From", w.From + shift);
                draft.Set(piece, "To", w.To + shift);
                break;
            }
            case PieceKind.Multiplier or PieceKind.DivideGate or PieceKind.SubGate:
            {
                var g = PieceGeometry.Gate(level, piece);
                draft.Set(piece, "At", snap.Snap(level, piece, local, new Vector2(g.Width / 2, GateData.Height / 2)));
                break;
            }
            case PieceKind.Chain:
            {
                var c = PieceGeometry.SetOf(level, piece.Maze).Chains[piece.Index];
                draft.Set(piece, "At", snap.Snap(level, piece, local, new Vector2(c.Width / 2, 0)));
                break;
            }
        }
    }

    /// <summary>
    /// Sizes are twice the distance from the piece's middle to the mouse, so a piece grows on both
    /// sides and its At is not written. Dragging past the middle widens it again, because the
    /// distance has no sign. The minimum comes after the grid, which can round a small size to 0.
    /// </summary>
    private static void Resize(LevelFile level, LevelDraft draft, PieceRef piece, Vector2 world, Snapping snap)
    {
        var local = PieceGeometry.ToLocal(level, piece.Maze, world);
        switch (piece.Kind)
        {
            case PieceKind.Maze:
                draft.Set(piece, "Width", MathF.Max(MinMazeSide, snap.OnGrid(2 * MathF.Abs(local.X))));
                draft.Set(piece, "Height", MathF.Max(MinMazeSide, snap.OnGrid(2 * MathF.Abs(local.Y))));
                break;
            case PieceKind.Opening:
            {
                var m = level.Mazes[piece.Maze];
                var o = m.Openings[piece.Index];
                var along = Vector2.Dot(local, PieceGeometry.SideDirection(o.Side));
                // Measured from the opening's own middle: At 1 with the mouse at 1.4 along the
                // side gives a width of 0.8 before the grid.
                draft.Set(piece, "Width", MathF.Max(MinOpening, snap.OnGrid(2 * MathF.Abs(along - o.At))));
                break;
            }
            case PieceKind.Multiplier or PieceKind.DivideGate or PieceKind.SubGate:
                draft.Set(piece, "Width", MathF.Max(MinWidth, snap.OnGrid(2 * MathF.Abs(local.X - PieceGeometry.Gate(level, piece).At.X))));
                break;
            case PieceKind.Chain:
                draft.Set(piece, "Width", MathF.Max(MinWidth, snap.OnGrid(2 * MathF.Abs(local.X - PieceGeometry.SetOf(level, piece.Maze).Chains[piece.Index].At.X))));
                break;
        }
    }

    /// <summary>
    /// Brings an angle into the range above -180 up to and including 180. The remainder keeps its
    /// sign and stays within 360 of zero, so one correction is enough: 185 becomes -175, -225
    /// becomes 135 and -180 becomes 180.
    /// </summary>
    private static float Normalize(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees <= -180f) degrees += 360f;
        return degrees;
    }

    // The maze whose frame is nearest the point (inside it or within a bar's reach outside), or -1.
    private static int NearestMaze(LevelFile level, Vector2 world)
    {
        var best = -1;
        // The reach: a point 1 or more outside a frame does not count.
        var bestGap = 1f;
        for (var m = 0; m < level.Mazes.Count; m++)
        {
            var local = PieceGeometry.ToLocal(level, m, world);
            var maze = level.Mazes[m];
            // Negative inside the maze, positive outside. For a 5 by 5 maze, (3, 0) gives 0.5 and
            // the middle gives -2.5, so of two mazes that hold the point, the one it lies deeper
            // in wins. Equal gaps keep the earlier maze.
            var gap = MathF.Max(MathF.Abs(local.X) - maze.Width / 2, MathF.Abs(local.Y) - maze.Height / 2);
            if (gap < bestGap)
            {
                best = m;
                bestGap = gap;
            }
        }
        return best;
    }

    private static string NearestSide(MazeData m, Vector2 local)
    {
        var top = MathF.Abs(local.Y - m.Height / 2);
        var bottom = MathF.Abs(local.Y + m.Height / 2);
        var left = MathF.Abs(local.X + m.Width / 2);
        var right = MathF.Abs(local.X - m.Width / 2);
        var min = MathF.Min(MathF.Min(top, bottom), MathF.Min(left, right));
        // Comparing floats exactly works because min is one of these four values unchanged. Ties
        // go in the order Top, Bottom, Left, Right, so the middle of a square maze gives Top.
        return min == top ? "Top" : min == bottom ? "Bottom" : min == left ? "Left" : "Right";
    }
}
