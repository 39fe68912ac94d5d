using Marblefall.Game.Maze;

namespace Marblefall.Game.Editor;

/// <summary>The kinds of piece a level file holds, as the editor places and selects them.</summary>
public enum PieceKind { Maze, Opening, Wall, Multiplier, DivideGate, SubGate, Chain, Shelf, Bucket, Camera }

/// <summary>
/// One piece of a level: its kind, the maze it lies in (-1 for pieces fixed in the world, and for the shelf,
/// bucket and camera) and its place in that maze's list. For a maze, <see cref="Maze"/> is the maze's own index.
/// </summary>
public readonly record struct PieceRef(PieceKind Kind, int Maze = -1, int Index = 0)
{
    public bool InMaze => Maze >= 0 && Kind != PieceKind.Maze;

    /// <summary>The piece's field in the level file, as the validator names it: "Mazes[0].Walls[2]", "Fixed.Chains[0]", "Bucket".</summary>
    public string Path => Kind switch
    {
        PieceKind.Maze => $"Mazes[{Maze}]",
        PieceKind.Shelf => "StartBallsAmount",
        PieceKind.Bucket => "Bucket",
        PieceKind.Camera => "CamPosition",
        _ => $"{Container}.{ListName(Kind)}[{Index}]",
    };

    /// <summary>The path of the maze or of the fixed set that holds the piece.</summary>
    public string Container => Maze >= 0 ? $"Mazes[{Maze}]" : "Fixed";

    /// <summary>The list of the level file that holds pieces of this kind.</summary>
    public static string ListName(PieceKind kind) => kind switch
    {
        PieceKind.Opening => "Openings",
        PieceKind.Wall => "Walls",
        PieceKind.Multiplier => "Multipliers",
        PieceKind.DivideGate => "DivideGates",
        PieceKind.SubGate => "SubGates",
        PieceKind.Chain => "Chains",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a piece kept in a list"),
    };

    /// <summary>Kinds kept in a maze's or the fixed set's lists (each can be copied, pasted and deleted).</summary>
    public static bool IsListed(PieceKind kind) => kind is PieceKind.Opening or PieceKind.Wall or PieceKind.Multiplier
        or PieceKind.DivideGate or PieceKind.SubGate or PieceKind.Chain;
}
