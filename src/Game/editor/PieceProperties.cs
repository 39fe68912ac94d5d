using System.Globalization;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Editor;

/// <summary>
/// One number or choice of the selected piece as the property panel shows it: the level file's field, its value
/// as text, and how far one step of the panel's minus and plus buttons moves it (0 for a choice, which the buttons
/// turn to the other or next one).
/// </summary>
public readonly record struct PieceProperty(string Field, string Value, float Step);

/// <summary>The property panel's rows for each kind of piece, and the change one step of a row makes.</summary>
public static class PieceProperties
{
    public static List<PieceProperty> Of(LevelFile level, PieceRef piece)
    {
        var rows = new List<PieceProperty>();
        if (!PieceGeometry.Exists(level, piece)) return rows;
        if (piece.Kind is PieceKind.Maze or PieceKind.Opening) AddMazeRows(rows, level, piece);
        else if (piece.Kind is PieceKind.Shelf or PieceKind.Bucket or PieceKind.Camera) AddLevelRows(rows, level, piece.Kind);
        else AddPieceRows(rows, piece.Maze >= 0 && piece.Maze < level.Mazes.Count ? PieceGeometry.SetOf(level, piece.Maze) : level.Fixed, piece);
        if (PieceRoutes.CanRoute(piece.Kind))
        {
            var route = PieceRoutes.RouteOf(level, piece);
            rows.Add(new PieceProperty("Route", route < 0 ? "NoRoute" : level.Routes[route].Name, 0));
        }
        return rows;
    }

    // A maze's frame or one of its openings.
    private static void AddMazeRows(List<PieceProperty> rows, LevelFile level, PieceRef piece)
    {
        var m = level.Mazes[piece.Maze];
        if (piece.Kind == PieceKind.Opening)
        {
            var o = m.Openings[piece.Index];
            rows.Add(new PieceProperty("Side", o.Side, 0));
            rows.Add(Number("At", o.At, 0.05f));
            rows.Add(Number("Width", o.Width, 0.02f));
            return;
        }
        rows.Add(Number("Width", m.Width, 0.1f));
        rows.Add(Number("Height", m.Height, 0.1f));
        rows.Add(Number("Thickness", m.Thickness, 0.05f));
        rows.Add(Number("Angle", m.Angle, PieceEdits.TurnStep));
        rows.Add(new PieceProperty("Turn", m.Turn, 0));
    }

    // The pieces whose numbers are the level's own: the start shelf, the bucket and the camera.
    private static void AddLevelRows(List<PieceProperty> rows, LevelFile level, PieceKind kind)
    {
        switch (kind)
        {
            case PieceKind.Shelf:
                rows.Add(Number("StartBallsAmount", level.StartBallsAmount, 1));
                break;
            case PieceKind.Bucket:
                rows.Add(Number("CompleteAmount", level.CompleteAmount, 1));
                rows.Add(Number("PerfectAmount", level.PerfectAmount, 1));
                break;
            case PieceKind.Camera:
                rows.Add(Number("Distance", -level.CamPosition.Z, 0.5f));
                break;
        }
    }

    // Walls, gates and chains, in a maze or fixed below it.
    private static void AddPieceRows(List<PieceProperty> rows, PieceSet set, PieceRef piece)
    {
        switch (piece.Kind)
        {
            case PieceKind.Wall:
                rows.Add(Number("Thickness", set.Walls[piece.Index].Thickness, 0.02f));
                break;
            case PieceKind.Multiplier:
            {
                var g = set.Multipliers[piece.Index];
                rows.Add(Number("Value", g.Value, 1));
                rows.Add(Number("Width", g.Width, 0.1f));
                if (!piece.InMaze)
                {
                    rows.Add(new PieceProperty("isMoveX", g.isMoveX ? "Yes" : "No", 0));
                    if (g.isMoveX) rows.Add(Number("MoveTime", g.MoveTime, 0.1f));
                }
                break;
            }
            case PieceKind.DivideGate:
                rows.Add(Number("Width", set.DivideGates[piece.Index].Width, 0.1f));
                break;
            case PieceKind.SubGate:
                rows.Add(Number("Value", set.SubGates[piece.Index].Value, 1));
                rows.Add(Number("Width", set.SubGates[piece.Index].Width, 0.1f));
                break;
            case PieceKind.Chain:
                rows.Add(Number("UnlockNumber", set.Chains[piece.Index].UnlockNumber, 1));
                rows.Add(Number("Width", set.Chains[piece.Index].Width, 0.1f));
                break;
        }
    }

    /// <summary>
    /// The level with the row moved <paramref name="steps"/> steps (or a choice turned); null when the piece has no
    /// such row. Numbers may leave the level's allowed range: the problem list then says so in the checker's words.
    /// </summary>
    public static LevelFile? Step(LevelFile level, PieceRef piece, string field, int steps)
    {
        PieceProperty? row = null;
        foreach (var r in Of(level, piece))
            if (r.Field == field) row = r;
        if (row is not { } found) return null;
        var draft = new LevelDraft(level);
        switch (field)
        {
            case "Turn":
                draft.Set(piece, field, found.Value == "With" ? "Against" : "With");
                break;
            case "isMoveX":
                draft.Set(piece, field, found.Value != "Yes");
                break;
            case "Side":
                return PieceEdits.Turn(level, piece, steps >= 0 ? 90 : -90);
            case "Route":
            {
                // None, the first route, the second, and round again; minus goes the other way.
                var next = (PieceRoutes.RouteOf(level, piece) + 1 + (steps >= 0 ? 1 : 2)) % 3 - 1;
                return PieceRoutes.Put(level, piece, next);
            }
            case "Distance":
            {
                var cam = level.CamPosition;
                draft.Set(piece, "CamPosition", cam with { Z = MathF.Min(-1f, cam.Z - steps * found.Step) });
                break;
            }
            case "Value" or "UnlockNumber" or "StartBallsAmount" or "CompleteAmount" or "PerfectAmount":
                draft.Set(piece, field, Math.Max(0, (int)Parse(found.Value) + steps * (int)found.Step));
                break;
            default:
                // Sizes stay above nothing; the checker says when they are too small to play.
                draft.Set(piece, field, MathF.Max(field == "Angle" ? float.MinValue : 0.01f, Parse(found.Value) + steps * found.Step));
                break;
        }
        return draft.Build();
    }

    private static PieceProperty Number(string field, float value, float step) => new(field, LevelDraft.Round(value).ToString(CultureInfo.InvariantCulture), step);

    private static float Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
