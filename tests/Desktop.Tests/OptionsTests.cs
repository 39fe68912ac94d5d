/*
 * Feeds command lines to DesktopOptions.Parse in this process, with no window, and checks the
 * options, exit code and text that come out. Parse hands the finished options to a callback that
 * stands where the program would start. The helper's callback only keeps them, so null options
 * mean that parsing ended before any run.
 */
namespace Marblefall.Desktop.Tests;

public sealed class OptionsTests
{
    /// <summary>
    /// Both writers given to the parser are the same one, so a message is found whichever stream it
    /// goes to. The callback returns 0, which makes a good command line end with code 0.
    /// </summary>
    private static (int Code, DesktopOptions? Options, string Output) Parse(params string[] args)
    {
        DesktopOptions? seen = null;
        var output = new StringWriter();
        var code = DesktopOptions.Parse(args, o =>
        {
            seen = o;
            return 0;
        }, output, output);
        return (code, seen, output.ToString());
    }

    [Fact]
    public void Options_reach_the_program()
    {
        var (code, o, _) = Parse("--sample", "--data-dir", "/tmp/d", "--screenshot", "s.png", "--frames", "7", "--record", "r.txt", "--input", "i.txt");
        Assert.Equal(0, code);
        Assert.NotNull(o);
        Assert.Equal(("/tmp/d", "s.png", 7, "r.txt", "i.txt", true), (o.DataDirectory, o.ScreenshotPath, o.Frames, o.RecordPath, o.InputPath, o.Sample));
        Assert.Equal((540, 960), (o.Width, o.Height));
        Assert.Equal((null, false), (o.Level, o.ResetProgress));

        var (_, designer, _) = Parse("--level", "12", "--reset-progress");
        Assert.Equal((12, true), (designer!.Level, designer.ResetProgress));

        // Without --aa the window picks the method for its renderer; --size is told apart from the default size.
        Assert.Equal((null, false), (o.AntiAliasing, o.SizeGiven));
        // The typed size equals the default of 540 x 960, so SizeGiven alone can show that it was
        // asked for. FAST in capitals must still give Fast.
        var (_, chosen, _) = Parse("--aa", "FAST", "--size", "540x960");
        Assert.Equal((Rendering.AntiAliasing.Fast, true), (chosen!.AntiAliasing, chosen.SizeGiven));
    }

    [Fact]
    public void Help_lists_the_options_and_runs_nothing()
    {
        var (code, o, output) = Parse("--help");
        Assert.Equal(0, code);
        Assert.Null(o);
        foreach (var name in new[] { "--data-dir", "--screenshot", "--frames", "--record", "--input", "--sample", "--ui-demo" }) Assert.Contains(name, output);
    }

    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--frames many", "many")]
    [InlineData("--size 12", "--size")]
    [InlineData("--level 0", "--level")]
    [InlineData("--aa smooth", "--aa")]
    public void Bad_options_say_what_is_wrong_and_exit_non_zero(string args, string mentioned)
    {
        // Splitting turns "--frames 0" into an option and its value, while "--bogus" stays a
        // single argument.
        var (code, o, output) = Parse(args.Split(' '));
        Assert.NotEqual(0, code);
        Assert.Null(o);
        Assert.Contains(mentioned, output);
    }
}
