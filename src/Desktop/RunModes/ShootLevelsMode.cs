namespace Marblefall.Desktop.RunModes;

/// <summary>--shoot-levels DIR [--starts-only]: a picture of every level file, made before any frame; then the run ends.</summary>
internal sealed class ShootLevelsMode(string dir, bool startsOnly) : IRunMode
{
    public int? SetUp(WindowRun run) => LevelShots.Shoot(dir, run.World, run.Scene, run.Ui, run.Smoothing, startsOnly);
}
