using System.Numerics;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Editor;

/// <summary>
/// Where a dragged point lands: on another piece's edge when one is within reach (a gate's side in line with a
/// wall's end, a wall's end on the frame's inner face), else on the grid. Snapping works in the piece's own space,
/// so pieces in a turned maze line up with the maze's other pieces.
/// </summary>
public sealed class Snapping
{
    public const float DefaultGrid = 0.05f;
    public const float DefaultReach = 0.08f;

    public bool Enabled { get; set; } = true;
    public float Grid { get; set; } = DefaultGrid;
    /// <summary>How near an edge a point must come to land on it.</summary>
    public float Reach { get; set; } = DefaultReach;

    private readonly List<float> xs = new();
    private readonly List<float> ys = new();

    /// <summary>
    /// The snapped place for a piece whose anchor would be at <paramref name="local"/>; <paramref name="half"/> is
    /// how far its sides lie from the anchor (zero for a point), so a side can land on an edge as well as the middle.
    /// </summary>
    public Vector2 Snap(LevelFile level, PieceRef moving, Vector2 local, Vector2 half)
    {
        if (!Enabled) return LevelDraft.Round(local);
        CollectEdges(level, moving);
        var x = Axis(local.X, half.X, xs);
        var y = Axis(local.Y, half.Y, ys);
        return LevelDraft.Round(new Vector2(x, y));
    }

    /// <summary>A single number (a width, an offset along a side) on the grid.</summary>
    public float OnGrid(float value) => LevelDraft.Round(Enabled ? MathF.Round(value / Grid) * Grid : value);

    private float Axis(float at, float half, List<float> edges)
    {
        var best = float.MaxValue;
        var snapped = at;
        for (var i = 0; i < edges.Count; i++)
        {
            for (var side = -1; side <= 1; side++)
            {
                if (side != 0 && half <= 0) continue;
                var d = edges[i] - (at + side * half);
                if (MathF.Abs(d) <= Reach && MathF.Abs(d) < MathF.Abs(best))
                {
                    best = d;
                    snapped = at + d;
                }
            }
        }
        return best == float.MaxValue ? MathF.Round(at / Grid) * Grid : snapped;
    }

    // The edges of the pieces that share the moving piece's space, the moving piece left out.
    private void CollectEdges(LevelFile level, PieceRef moving)
    {
        xs.Clear();
        ys.Clear();
        var maze = moving.InMaze ? moving.Maze : -1;
        if (maze >= 0)
        {
            var m = level.Mazes[maze];
            // The frame's inner faces.
            xs.Add(-m.Width / 2 + m.Thickness / 2);
            xs.Add(m.Width / 2 - m.Thickness / 2);
            ys.Add(-m.Height / 2 + m.Thickness / 2);
            ys.Add(m.Height / 2 - m.Thickness / 2);
            xs.Add(0);
            ys.Add(0);
        }
        else if (moving.Kind != PieceKind.Maze)
        {
            foreach (var m in level.Mazes)
            {
                xs.Add(m.At.X);
                xs.Add(m.At.X - m.Width / 2 - m.Thickness / 2);
                xs.Add(m.At.X + m.Width / 2 + m.Thickness / 2);
                ys.Add(m.At.Y - m.Height / 2 - m.Thickness / 2);
            }
        }
        if (moving.Kind == PieceKind.Maze) return;
        var set = PieceGeometry.SetOf(level, maze);
        for (var i = 0; i < set.Walls.Count; i++)
        {
            if (moving.Kind == PieceKind.Wall && moving.Index == i && moving.Maze == maze) continue;
            var w = set.Walls[i];
            xs.Add(w.From.X);
            xs.Add(w.To.X);
            ys.Add(w.From.Y);
            ys.Add(w.To.Y);
        }
        AddGates(set.Multipliers, PieceKind.Multiplier, moving, maze);
        AddGates(set.DivideGates, PieceKind.DivideGate, moving, maze);
        AddGates(set.SubGates, PieceKind.SubGate, moving, maze);
        for (var i = 0; i < set.Chains.Count; i++)
        {
            if (moving.Kind == PieceKind.Chain && moving.Index == i && moving.Maze == maze) continue;
            var c = set.Chains[i];
            xs.Add(c.At.X - c.Width / 2);
            xs.Add(c.At.X + c.Width / 2);
            ys.Add(c.At.Y);
        }
    }

    private void AddGates<T>(List<T> gates, PieceKind kind, PieceRef moving, int maze) where T : GateData
    {
        for (var i = 0; i < gates.Count; i++)
        {
            if (moving.Kind == kind && moving.Index == i && moving.Maze == maze) continue;
            var g = gates[i];
            xs.Add(g.At.X - g.Width / 2);
            xs.Add(g.At.X + g.Width / 2);
            ys.Add(g.At.Y - GateData.Height / 2);
            ys.Add(g.At.Y + GateData.Height / 2);
        }
    }
}
