namespace Marblefall.Desktop.RunModes;

/// <summary>--shoot-screens DIR: every screen drawn in turn with a contact sheet and the texts' fit checked, before any frame; then the run ends.</summary>
internal sealed class ShootScreensMode(string dir) : IRunMode
{
    public int? SetUp(WindowRun run) => ScreenShots.Shoot(dir, run.Options, run.Scene, run.Ui, run.World);
}
