using System.Numerics;

namespace Marblefall.Game.Levels.Data;

/// <summary>
/// One level as its file holds it. Names match the fields of the built components where they exist
/// (<c>StartBallsAmount</c>, <c>CompleteAmount</c>, <c>UnlockNumber</c>...), so a designer reading the file and a
/// programmer reading <see cref="Level"/> see the same words. Positions are [x, y] in the level's own frame: maze
/// pieces relative to their maze's pivot, everything else in the world.
/// </summary>
public sealed class LevelFile
{
    /// <summary>What the level is about, for designers; shown nowhere in the game.</summary>
    public string? Idea { get; init; }
    public required int StartBallsAmount { get; init; }
    public required int CompleteAmount { get; set; }
    public required int PerfectAmount { get; set; }
    public required Vector3 CamPosition { get; init; }
    /// <summary>Euler angles in degrees (about z, then x, then y, as nodes apply them).</summary>
    public Vector3 CamRotation { get; init; }
    public ControllerData Controller { get; init; } = new();
    public required List<MazeData> Mazes { get; init; }
    /// <summary>Pieces that stay still in the world: funnels, gates and chains below or between the mazes.</summary>
    public PieceSet Fixed { get; init; } = new();
    /// <summary>World position of the middle of the bucket's base; the stand sits under it.</summary>
    public required Vector2 Bucket { get; init; }
    /// <summary>
    /// The level's choice, for the quality check: none, or two ways down, each named by the gates only it passes.
    /// </summary>
    public List<RouteData> Routes { get; init; } = new();
}

/// <summary>
/// One way down a level: its name and the gates (and chain locks) it passes, each by its path as the validator
/// names fields ("Mazes[0].Multipliers[1]", "Fixed.SubGates[0]").
/// </summary>
public sealed class RouteData
{
    public required string Name { get; init; }
    public required List<string> Gates { get; init; }
}

/// <summary>The level's rotation control.</summary>
public sealed class ControllerData
{
    public Vector3 Axis { get; init; } = new(0, 0, 1);
    /// <summary>"World" or "Self": the space the axis is read in.</summary>
    public string Space { get; init; } = "World";
}

/// <summary>
/// A part the finger turns: a rectangular frame with openings, around a volume that carries the balls inside
/// it, and the pieces within it. With one maze the maze is the controller's target; with several each turns
/// with the finger or against it.
/// </summary>
public sealed class MazeData : PieceSet
{
    /// <summary>World position of the pivot, the middle of the frame.</summary>
    public required Vector2 At { get; init; }
    public required float Width { get; init; }
    public required float Height { get; init; }
    /// <summary>The frame's bar thickness.</summary>
    public float Thickness { get; init; } = 0.2f;
    /// <summary>Gaps in the frame; balls enter and leave only through them.</summary>
    public List<OpeningData> Openings { get; init; } = new();
    /// <summary>"With" the finger or "Against" it; only read when the level has several mazes.</summary>
    public string Turn { get; init; } = "With";
    /// <summary>Starting turn in degrees, anticlockwise as the camera sees it.</summary>
    public float Angle { get; init; }
}

/// <summary>A gap in one side of a maze frame, centred at <see cref="At"/> along that side.</summary>
public sealed class OpeningData
{
    /// <summary>"Top", "Bottom", "Left" or "Right".</summary>
    public required string Side { get; init; }
    /// <summary>Offset of the gap's middle from the middle of the side (x for top and bottom, y for left and right).</summary>
    public float At { get; init; }
    public required float Width { get; init; }
}

/// <summary>Walls, gates and chains, placed in a maze or fixed in the world.</summary>
public class PieceSet
{
    public List<WallData> Walls { get; init; } = new();
    public List<MultiplierData> Multipliers { get; init; } = new();
    public List<DivideGateData> DivideGates { get; init; } = new();
    public List<SubGateData> SubGates { get; init; } = new();
    public List<ChainData> Chains { get; init; } = new();

    public bool HasObstacles => DivideGates.Count > 0 || SubGates.Count > 0 || Chains.Count > 0;
}

/// <summary>A straight bar from one point to another.</summary>
public sealed class WallData
{
    public required Vector2 From { get; init; }
    public required Vector2 To { get; init; }
    public float Thickness { get; init; } = 0.16f;
}

/// <summary>A gate: a level band the balls fall through, centred at <see cref="At"/>.</summary>
public abstract class GateData
{
    /// <summary>Height of every gate's panel; its trigger is the middle half of it.</summary>
    public const float Height = 0.56f;

    public required Vector2 At { get; init; }
    public float Width { get; init; } = 1.2f;
}

public sealed class MultiplierData : GateData
{
    /// <summary>Copies added for every ball that passes: 1 doubles the stream (labelled x2), 2 triples it.</summary>
    public required int Value { get; init; }
    /// <summary>Slides from side to side until the first ball touches it; only for gates fixed in the world.</summary>
    public bool isMoveX { get; init; }
    public float MoveTime { get; init; } = 1.5f;
}

public sealed class DivideGateData : GateData
{
}

public sealed class SubGateData : GateData
{
    /// <summary>Balls it swallows before it vanishes.</summary>
    public required int Value { get; init; }
}

/// <summary>A chain lock lying level across <see cref="Width"/>; it opens once <see cref="UnlockNumber"/> balls rest on it.</summary>
public sealed class ChainData
{
    public required Vector2 At { get; init; }
    public required float Width { get; init; }
    public required int UnlockNumber { get; init; }
}
