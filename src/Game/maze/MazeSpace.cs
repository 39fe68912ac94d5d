using Marblefall.Engine.Scene;

namespace Marblefall.Game.Maze;

/// <summary>Marks the maze's inner volume (tagged "MazeSpace"); balls inside it become its children and turn with it.</summary>
public class MazeSpace : Component
{
    /// <summary>Kept because level content names it; balls are parented to the volume's own node.</summary>
    public Node BallsIn = null!;
}
