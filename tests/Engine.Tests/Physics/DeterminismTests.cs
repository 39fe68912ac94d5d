using Marblefall.Checks;
using Marblefall.Engine.Input;

namespace Marblefall.Engine.Tests.Physics;

public class DeterminismTests
{
    [Fact]
    public void The_same_scripted_run_twice_and_its_replayed_recording_give_bit_identical_positions()
    {
        var first = ScriptedRun.Poses(ScriptedRun.Drag().Frames, out var recorded);
        var second = ScriptedRun.Poses(ScriptedRun.Drag().Frames, out _);
        Assert.Equal(first, second);

        var fromFile = FingerRecording.Read(FingerRecording.Write(recorded));
        Assert.Equal(recorded, fromFile);
        Assert.Equal(first, ScriptedRun.Poses(fromFile, out _));
    }

    [Fact]
    public void Worker_threads_give_the_same_bits_as_one_thread()
    {
        // Play switches to worker threads as the ball count grows, so the two must not diverge.
        Assert.Equal(ScriptedRun.Poses(ScriptedRun.Drag().Frames, out _), ScriptedRun.Poses(ScriptedRun.Drag().Frames, out _, multiThreaded: true));
    }

    [Fact]
    public void Separate_processes_give_the_same_poses_as_this_one()
    {
        // Each process seeds its string and pair hashing anew; a solver that leans on them repeats within one
        // process only, which is why recorded inputs are replayed in a process of their own here.
        var runs = new[] { HashInOwnProcess(), HashInOwnProcess() };
        var here = ScriptedRun.DragHash();
        Assert.All(runs, hash => Assert.Equal(here, hash));
    }

    private static string HashInOwnProcess()
    {
        var (code, output, errors, timedOut) = ChildProcess.Run(typeof(DeterminismTests).Assembly.Location, ["physics-hash"], TimeSpan.FromSeconds(120));
        Assert.False(timedOut, "the scripted run in its own process did not finish");
        Assert.True(code == 0, $"the scripted run in its own process failed: {errors}");
        return output.Trim();
    }
}
