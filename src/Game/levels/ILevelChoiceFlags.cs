namespace Marblefall.Game.Levels;

/// <summary>
/// Where the flags that choose a level's template list come from: the scene's A/B flags, which register as it as
/// they are created, so levels read them without reaching up into the game's core.
/// </summary>
public interface ILevelChoiceFlags
{
    LevelFlags LevelFlags { get; }
}
