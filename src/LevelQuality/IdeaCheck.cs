using Marblefall.Game.Levels.Data;

namespace Marblefall.LevelQuality;

/// <summary>
/// Whether a level's idea line is true of it, as far as words can be checked: every mechanic the line names is in
/// the level (a "chain" line needs a chain lock, "slides" a sliding gate, "against" a part turning against the
/// finger...). A line no one wrote is a problem too.
/// </summary>
public static class IdeaCheck
{
    private static readonly (string[] Words, string Mechanic, Func<LevelFile, bool> Holds)[] Mechanics =
    [
        (["chain"], "chain lock", f => Pieces(f).Any(p => p.Chains.Count > 0)),
        (["divide", "halve", "halves"], "divide gate", f => Pieces(f).Any(p => p.DivideGates.Count > 0)),
        (["subtract"], "subtract gate", f => Pieces(f).Any(p => p.SubGates.Count > 0)),
        (["slider", "sliding", "slides"], "sliding gate", f => f.Fixed.Multipliers.Any(m => m.isMoveX)),
        (["multipl", "doubles", "triples", "quadruple"], "multiplier", f => Pieces(f).Any(p => p.Multipliers.Count > 0)),
        (["turn against", "turns against", "against you", "against the turn", "against each other"], "part turning against the finger",
            f => f.Mazes.Count > 1 && f.Mazes.Any(m => m.Turn == "Against")),
        (["part", "tray"], "second turning part", f => f.Mazes.Count > 1),
    ];

    /// <summary>What the idea line claims that the level does not hold, or null when it is true as far as its words go.</summary>
    public static string? Problem(LevelFile file)
    {
        if (string.IsNullOrWhiteSpace(file.Idea)) return "no idea line";
        var idea = file.Idea.ToLowerInvariant();
        foreach (var (words, mechanic, holds) in Mechanics)
        {
            var word = words.FirstOrDefault(w => idea.Contains(w, StringComparison.Ordinal));
            if (word != null && !holds(file)) return $"the idea says \"{word}\" but the level has no {mechanic}";
        }
        return null;
    }

    private static IEnumerable<PieceSet> Pieces(LevelFile file) => file.Mazes.Cast<PieceSet>().Append(file.Fixed);
}
