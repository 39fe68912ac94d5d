namespace Marblefall.Desktop.RunModes;

/// <summary>--level N --input FILE: level N, as the level builder picks it, replayed from its start with that input.</summary>
internal sealed class LevelNumberReplayMode(int level) : IRunMode
{
    public int? SetUp(WindowRun run) => LevelReplayStart.StartNumber(run.World, level, Console.Error) ? null : 2;
}
