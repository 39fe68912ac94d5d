namespace Marblefall.Game.Maze;

/// <summary>The space a rotation axis is read in.</summary>
public enum Space
{
    World = 0,
    Self = 1,
}
