using Marblefall.Desktop.Editor;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Desktop.RunModes;

/// <summary>--play FILE: a made level played as the game plays a level, in a world of its own that keeps no progress.</summary>
internal sealed class MadeLevelMode(string name, LevelFile level) : IRunMode
{
    public int? SetUp(WindowRun run)
    {
        LevelFileStart.Start(run.World, name, level);
        run.SetSize(run.Width, run.Height);
        return null;
    }
}
