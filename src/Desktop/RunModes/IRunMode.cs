namespace Marblefall.Desktop.RunModes;

/// <summary>
/// One way the window runs, chosen once from the options (<see cref="RunPlan"/>): what it sets up before the first
/// frame, whether the frame just shown is its last, and what it does once the frames have ended, whatever ended them.
/// </summary>
internal interface IRunMode
{
    /// <summary>Prepares the run; an exit code ends it before the first frame (done at once, or unable to start).</summary>
    int? SetUp(WindowRun run) => null;

    /// <summary>Asked after every frame shown; true makes it the last.</summary>
    bool IsLastFrame(WindowRun run) => false;

    /// <summary>Runs once the frames have ended, given the exit code so far; answers the exit code.</summary>
    int Finish(WindowRun run, int code) => code;
}
