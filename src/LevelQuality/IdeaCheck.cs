using Marblefall.Game.Levels.Data;

namespace Marblefall.LevelQuality;

/// <summary>
/// Whether a level's idea line is true of it, as far as words can be checked: every mechanic the line names is in
/// the level (a "chain" line needs a chain lock, "slides" a sliding gate, "against" a part turning against the
/// finger...). A line no one wrote is a problem too.
/// </summary>
public static class IdeaCheck
{
    private static readonly (string[] Words, string Mechanic, Func<LevelFile, bool> Holds)[] Claims =
    [
        (["chain"], Mechanics.ChainLock, f => Mechanics.Has(f, Mechanics.ChainLock)),
        (["divide", "halve", "halves"], Mechanics.DivideGate, f => Mechanics.Has(f, Mechanics.DivideGate)),
        (["subtract"], Mechanics.SubtractGate, f => Mechanics.Has(f, Mechanics.SubtractGate)),
        (["slider", "sliding", "slides"], Mechanics.SlidingGate, f => Mechanics.Has(f, Mechanics.SlidingGate)),
        // A sliding gate multiplies too.
        (["multipl", "doubles", "triples", "quadruple"], Mechanics.Multiplier, f => Mechanics.Pieces(f).Any(p => p.Multipliers.Count > 0)),
        (["turn against", "turns against", "against you", "against the turn", "against each other"], "part turning against the finger",
            f => Mechanics.Has(f, Mechanics.PartTurningAgainst)),
        (["part", "tray"], "second turning part", f => f.Mazes.Count > 1),
    ];

    /// <summary>What the idea line claims that the level does not hold, or null when it is true as far as its words go.</summary>
    public static string? Problem(LevelFile file)
    {
        if (string.IsNullOrWhiteSpace(file.Idea)) return "no idea line";
        var idea = file.Idea.ToLowerInvariant();
        foreach (var (words, mechanic, holds) in Claims)
        {
            var word = words.FirstOrDefault(w => idea.Contains(w, StringComparison.Ordinal));
            if (word != null && !holds(file)) return $"the idea says \"{word}\" but the level has no {mechanic}";
        }
        return null;
    }
}
