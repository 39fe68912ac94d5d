using Marblefall.Engine.Scene;

namespace Marblefall.Game.Maze;

/// <summary>A node turned together with the maze: against it when <see cref="Dir"/> is 1, with it otherwise.</summary>
public class RotateTarget
{
    public Node Target = null!;
    public int Dir = 1;
}
