namespace Marblefall.Desktop.RunModes;

/// <summary>--replay-level NAME: a shipped level played with the input recorded beside it; the run ends with the input.</summary>
internal sealed class ShippedLevelReplayMode(string name) : IRunMode
{
    public int? SetUp(WindowRun run)
    {
        run.Replay = LevelReplayStart.Start(run.World, name, Console.Error);
        return run.Replay == null ? 2 : null;
    }

    public bool IsLastFrame(WindowRun run) => !run.Finger.Replaying;
}
