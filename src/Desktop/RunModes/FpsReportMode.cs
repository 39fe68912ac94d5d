using System.Diagnostics;
using Marblefall.Desktop.Rendering;

namespace Marblefall.Desktop.RunModes;

/// <summary>
/// --report-fps: the frames per second, the allocations and the time of each phase of a frame, printed at the end.
/// Alone it ends the run after --frames frames; beside a screenshot or a level replay those end it.
/// </summary>
internal sealed class FpsReportMode(bool endsRun) : IRunMode
{
    // Timed after a warm-up, past shader compiling, first uploads and the first compiles of the tick's code: 30
    // frames, or a third of the frames asked for when that is more.
    private int WarmUpFrames(WindowRun run) => Math.Max(30, run.Options.Frames / 3);

    private readonly Stopwatch clock = new();
    private FrameAllocations? allocations;

    public int? SetUp(WindowRun run)
    {
        allocations = new FrameAllocations(run.World);
        return null;
    }

    public bool IsLastFrame(WindowRun run)
    {
        if (run.Frame == WarmUpFrames(run))
        {
            clock.Start();
            allocations!.Start();
            run.Profile.Start();
        }
        else if (run.Frame > WarmUpFrames(run))
        {
            allocations!.FrameDone();
        }
        return endsRun && run.Frame >= run.Options.Frames;
    }

    public int Finish(WindowRun run, int code)
    {
        var frames = run.Frame;
        Console.WriteLine(FormattableString.Invariant($"fps: {Math.Max(0, frames - WarmUpFrames(run)) / Math.Max(clock.Elapsed.TotalSeconds, 1e-6):0.0} ({frames} frames, {run.Scene.DrawCalls} draws a frame)"));
        Console.WriteLine(allocations!.Report());
        Console.WriteLine(run.Profile.Report());
        Console.WriteLine($"renderer: {GlDriver.RendererName()}, overlap {(run.Presenter.Overlap ? "on" : "off")}, edge smoothing {(run.Smoothing != null ? "fast" : "msaa or off")}, {GlDriver.Samples()} samples a pixel");
        return code;
    }
}
