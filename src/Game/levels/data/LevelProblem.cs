namespace Marblefall.Game.Levels.Data;

/// <summary>Why a level file cannot be played: the field at fault ("" for the whole file) and what is wrong with it.</summary>
public readonly record struct LevelProblem(string Field, string Problem)
{
    public string Describe(string file) => Field.Length == 0
        ? $"Level file '{file}' skipped: {Problem}."
        : $"Level file '{file}' skipped: {Field}: {Problem}.";
}
