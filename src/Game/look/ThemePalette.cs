using System.Numerics;
using Marblefall.Engine.UI;

namespace Marblefall.Game.Look;

/// <summary>Every colour and light of one theme: the maze's three faces, fog, sky, stand and the two lights.</summary>
public sealed record ThemePalette
{
    public required string Name { get; init; }
    public required MazeMaterialColors MazeCapColors { get; init; }
    public required MazeMaterialColors MazePartFrontColors { get; init; }
    public required MazeMaterialColors MazePartSideColors { get; init; }
    public required Color SideFog { get; init; }
    public required Color BottomFog { get; init; }
    public required Color SkyTop { get; init; }
    public required Color SkyBottom { get; init; }

    /// <summary>One colour per material slot of the stand: top plate, column, trim.</summary>
    public required IReadOnlyList<Color> StandColors { get; init; }

    public required Color MainLightColor { get; init; }
    public required Color AmbientColor { get; init; }
    public required Quaternion MainDirLightRotation { get; init; }
    public required Quaternion BallsDirLightRotation { get; init; }
}
