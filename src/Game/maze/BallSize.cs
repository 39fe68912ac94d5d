namespace Marblefall.Game.Maze;

/// <summary>The size class a ball draws when it is spawned.</summary>
public enum BallSize
{
    Small = 0,
    Medium = 1,
    Big = 2,
}
