/*
 * Holds the game's title as a constant, compiled into whatever code reads it.
 */
namespace Marblefall.Game;

public static class GameInfo
{
    public const string Title = "Marblefall";
}
