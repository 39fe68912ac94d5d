using Marblefall.Game.Levels.Data;

namespace Marblefall.LevelQuality;

/// <summary>
/// The mechanics a level holds, read from its file alone: the kinds of gate, the chain lock, the parts that turn
/// with or against the finger, where its balls get out and what waits below the maze. For counting how many ideas
/// the shipped levels use and how often they meet.
/// </summary>
public static class Mechanics
{
    public const string Multiplier = "multiplier", DivideGate = "divide gate", SubtractGate = "subtract gate", SlidingGate = "sliding gate",
        ChainLock = "chain lock", PartTurningWith = "part turning with", PartTurningAgainst = "part turning against", SideExit = "side exit",
        TopExit = "top exit", GatesBelow = "gates fixed below the maze", WaysOut = "more than one way out", TiltedStart = "maze starting tilted",
        BigMultiplier = "multiplier x4 or more", PartsSideBySide = "parts side by side",
        PartOverPart = "part pouring into a part below";

    /// <summary>Every mechanic, in the order the check prints them.</summary>
    public static readonly (string Name, Func<LevelFile, bool> Holds)[] All =
    [
        (Multiplier, f => Pieces(f).Any(p => p.Multipliers.Any(m => !m.isMoveX))),
        (BigMultiplier, f => Pieces(f).Any(p => p.Multipliers.Any(m => m.Value >= 3))),
        (DivideGate, f => Pieces(f).Any(p => p.DivideGates.Count > 0)),
        (SubtractGate, f => Pieces(f).Any(p => p.SubGates.Count > 0)),
        (SlidingGate, f => f.Fixed.Multipliers.Any(m => m.isMoveX)),
        (ChainLock, f => Pieces(f).Any(p => p.Chains.Count > 0)),
        (PartTurningWith, f => f.Mazes.Count > 1 && f.Mazes.Skip(1).Any(m => m.Turn == "With")),
        (PartTurningAgainst, f => f.Mazes.Count > 1 && f.Mazes.Any(m => m.Turn == "Against")),
        (SideExit, f => f.Mazes.Any(m => m.Openings.Any(o => o.Side is "Left" or "Right"))),
        // The balls start in the first maze: a gap in its top is a way out once it is turned over (in a lower part the
        // top lets the balls in).
        (TopExit, f => f.Mazes[0].Openings.Any(o => o.Side == "Top")),
        (WaysOut, f => f.Mazes[0].Openings.Count > 1),
        (GatesBelow, f => f.Fixed.Multipliers.Any(m => !m.isMoveX) || f.Fixed.DivideGates.Count > 0 || f.Fixed.SubGates.Count > 0 || f.Fixed.Chains.Count > 0),
        (TiltedStart, f => f.Mazes.Any(m => m.Angle != 0)),
        // Two parts beside each other at about one height, each a way the pour can take: the choice is which part it
        // falls into, not only which gate.
        (PartsSideBySide, f => f.Mazes.Any(a => f.Mazes.Any(b => a != b && SideBySide(a, b)))),
        // A part standing over another, its pour falling in: how the upper one is turned sets when and where the
        // lower one gets the stream.
        (PartOverPart, f => f.Mazes.Any(a => f.Mazes.Any(b => a != b && Over(a, b)))),
    ];

    /// <summary>The mechanics <paramref name="file"/> holds, in <see cref="All"/>'s order.</summary>
    public static List<string> Of(LevelFile file) => All.Where(m => m.Holds(file)).Select(m => m.Name).ToList();

    /// <summary>
    /// Whether the level combines two ideas or more: the plain multiplier, in nearly every level, is the ground the
    /// others stand on and does not count.
    /// </summary>
    public static bool Combines(IReadOnlyCollection<string> mechanics) => mechanics.Count(m => m != Multiplier) >= 2;

    public static bool Has(LevelFile file, string mechanic) => All.First(m => m.Name == mechanic).Holds(file);

    private static bool SideBySide(MazeData a, MazeData b) =>
        Math.Abs(a.At.Y - b.At.Y) < Math.Min(a.Height, b.Height) / 2 && Math.Abs(a.At.X - b.At.X) >= (a.Width + b.Width) / 2;

    private static bool Over(MazeData upper, MazeData lower) =>
        Math.Abs(upper.At.X - lower.At.X) < Math.Max(upper.Width, lower.Width) / 2 && upper.At.Y - lower.At.Y >= (upper.Height + lower.Height) / 2;

    internal static IEnumerable<PieceSet> Pieces(LevelFile file) => file.Mazes.Cast<PieceSet>().Append(file.Fixed);
}
