using Marblefall.Checks;
using Marblefall.Game.Tests.Support;

namespace Marblefall.Game.Tests.Core;

/// <summary>
/// A child of the checks held "until killed" ends by itself once its parent is gone: the parent's death closes the
/// child's input, which closing it here does the same way.
/// </summary>
public sealed class ChildEndsWithParentTests
{
    [Trait("Category", "Long")]
    [Fact]
    public void A_child_held_at_a_moment_ends_when_its_input_closes()
    {
        using var data = new TempDirectory();
        using var child = ChildProcess.Start(ChecksProgram.Dll, [CrashChild.Command, data.Path, "play"], watchdog: TimeSpan.FromMinutes(3));
        Assert.True(child.WaitForLine(line => line.StartsWith("playing", StringComparison.Ordinal), TimeSpan.FromSeconds(90)) != null,
            $"the child never reached play: {child.Describe()}");
        Thread.Sleep(500);
        Assert.False(child.HasExited, "the child held at a moment ended before its input closed");

        child.CloseInput();

        Assert.True(child.WaitForExit(TimeSpan.FromSeconds(30)), "the child ran on after its input closed");
        Assert.False(child.TimedOut);
        Assert.Equal(ParentWatch.ParentGoneExitCode, child.ExitCode);
    }
}
