using Marblefall.Desktop.Sample;

namespace Marblefall.Desktop.RunModes;

/// <summary>--sample: only the engine's sample scene, a maze the mouse turns and falling balls.</summary>
internal sealed class SampleMode(int balls, bool physics) : IRunMode
{
    public int? SetUp(WindowRun run)
    {
        MazeSample.Build(run.World, balls, physics: physics);
        return null;
    }
}
