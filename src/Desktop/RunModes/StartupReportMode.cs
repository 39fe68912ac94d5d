namespace Marblefall.Desktop.RunModes;

/// <summary>--report-startup: the run ends on the first frame shown with the main screen, after printing when that was.</summary>
internal sealed class StartupReportMode : IRunMode
{
    public bool IsLastFrame(WindowRun run)
    {
        // Timed to the frame on screen, not to the one handed over.
        run.Presenter.ShowPending();
        return StartupReport.Check(run.World, Console.Out);
    }
}
