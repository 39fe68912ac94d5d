using System.Numerics;
using Marblefall.Game.Levels;

namespace Marblefall.Game.Maze.Templates;

/// <summary>
/// Where play happens in the main scene, in world units: the camera looks along +z at a maze about the origin with
/// the bucket below it. Level templates built with <see cref="LevelKit"/> default to these places.
/// </summary>
public static class PlayLayout
{
    public static readonly Vector3 CameraPosition = new(0, -0.6f, -16.5f);
    public const float CameraFieldOfView = 50f;

    /// <summary>The maze's pivot; it turns about (0, 0, 1) through this point.</summary>
    public static readonly Vector3 MazeCentre = new(0, 1.2f, 0);
    public const float MazeHalfSize = 2.5f;
    public const float WallThickness = 0.2f;
    public const float MazeDepth = 0.8f;

    public static readonly Vector3 BucketPosition = new(0, -4.9f, 0);

    /// <summary>Start balls: rows of ten near the top of the maze, ball i at entry i; 30 places.</summary>
    public static readonly Vector3[] StartPositions = BuildStartPositions();

    private static Vector3[] BuildStartPositions()
    {
        var list = new Vector3[30];
        for (var i = 0; i < list.Length; i++)
        {
            var row = i / 10;
            var column = i % 10;
            list[i] = new Vector3((column - 4.5f) * 0.27f + (row % 2) * 0.1f, MazeCentre.Y + 1.85f - row * 0.27f, 0);
        }
        return list;
    }
}
