using Marblefall.Desktop.Sample;

namespace Marblefall.Desktop.RunModes;

/// <summary>--ui-demo: the interface test bed, elements animated by the UI kit.</summary>
internal sealed class UiDemoMode : IRunMode
{
    public int? SetUp(WindowRun run)
    {
        InterfaceSample.Build(run.World);
        return null;
    }
}
