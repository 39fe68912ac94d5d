using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Editor;

/// <summary>A rule the level breaks: the checker's field and words, and the piece they are about (null for the whole level).</summary>
public readonly record struct EditorProblem(PieceRef? Piece, string Field, string Text)
{
    public string Describe() => Field.Length == 0 ? Text : $"{Field}: {Text}";
}

/// <summary>
/// What the level checker and the clearance check find wrong with a level, each problem tied to the piece its field
/// path names, so the editor can mark it where it is.
/// </summary>
public static class EditorProblems
{
    public static List<EditorProblem> Of(LevelFile level)
    {
        var problems = new List<EditorProblem>();
        if (LevelValidator.Check(level) is { } rule) problems.Add(Locate(level, rule));
        foreach (var tight in LevelClearance.Problems(level))
            problems.Add(Locate(level, tight with { Problem = $"too tight: {tight.Problem}; a ball needs {LevelClearance.BallWidth}" }));
        return problems;
    }

    /// <summary>The piece whose path is the longest start of the problem's field: "Mazes[0].Chains[1].At" is chain 1 of maze 0.</summary>
    public static EditorProblem Locate(LevelFile level, LevelProblem problem)
    {
        PieceRef? best = null;
        var bestLength = 0;
        foreach (var piece in PieceGeometry.All(level))
        {
            var path = piece.Path;
            if (path.Length <= bestLength || !Names(problem.Field, path)) continue;
            best = piece;
            bestLength = path.Length;
        }
        // The amounts are the bucket's numbers; a route's gate is where its problem is.
        if (best == null && problem.Field is "CompleteAmount" or "PerfectAmount") best = new PieceRef(PieceKind.Bucket);
        if (best == null && PieceRoutes.GateOfField(level, problem.Field) is { } gate)
            foreach (var piece in PieceGeometry.All(level))
                if (piece.Path == gate) best = piece;
        return new EditorProblem(best, problem.Field, problem.Problem);
    }

    private static bool Names(string field, string path) =>
        field.StartsWith(path, StringComparison.Ordinal) && (field.Length == path.Length || field[path.Length] is '.' or '[');
}
