/*
 * Checks how output paths and option values are refused, and how a failed write is reported. Each
 * test gets its own temporary folder holding two obstacles, a plain file and a folder with a
 * picture's name, and Dispose removes it. Refusals of paths are seen from outside by running the
 * program; the other tests call DesktopOptions.Parse, OutputPaths.TryWrite and OutputPaths.Check
 * directly.
 */
using Marblefall.Engine.Input;

namespace Marblefall.Desktop.Tests;

// Files the run would write are checked before the window opens: none of these runs needs a display.
public sealed class OutputPathTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "marblefall-out-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A plain file can have no children, so a path below "file" fails whatever the user's rights
    /// are. "folder.png" passes a test of its ending and must be caught as a directory. The tests
    /// compare the folder's listing with these two names, so a new entry here changes them too.
    /// </summary>
    public OutputPathTests()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "file"), "a plain file");
        Directory.CreateDirectory(Path.Combine(dir, "folder.png"));
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("--screenshot {dir}/folder.png", "is a directory")]
    [InlineData("--screenshot {dir}/shot", ".png")]
    [InlineData("--screenshot {dir}/file/shot.png", "cannot be written")]
    [InlineData("--art-sheet {dir}/sheet.jpg", ".png")]
    [InlineData("--art-sheet {dir}/file/sheet.png", "cannot be written")]
    [InlineData("--record {dir}", "is a directory")]
    [InlineData("--record {dir}/file/input.txt", "cannot be written")]
    [InlineData("--data-dir {dir}/file", "is a file")]
    [InlineData("--data-dir {dir}/file/data", "cannot be made")]
    [InlineData("--shoot-levels {dir}/file", "is a file")]
    [InlineData("--shots {dir}/file", "is a file")]
    // A name that fits the folder while its save's temporary name does not.
    [InlineData("--record {dir}/{long}.finger", "too long")]
    public void An_output_that_cannot_be_written_is_refused_before_the_window_opens(string args, string reason)
    {
        // The placeholders are filled in before the split, so a temporary path with a space in it
        // would break the arguments. The long name has 240 + 7 = 247 characters, within the usual
        // limit of 255 for one name, but a longer temporary name can pass it.
        var argv = args.Replace("{dir}", dir, StringComparison.Ordinal).Replace("{long}", new string('r', 240), StringComparison.Ordinal).Split(' ');
        var (code, output) = DesktopProgram.Run([.. argv, "--sample"]);

        Assert.True(code == OutputPaths.Unusable, $"exit {code}: {output}");
        // The message has to open its reason with the option and path as typed, such as "--shots",
        // the path and a colon.
        Assert.Contains(argv[0] + " " + argv[1] + ":", output, StringComparison.Ordinal);
        Assert.Contains(reason, output, StringComparison.Ordinal);
        // A refused run leaves the folder as the constructor made it, so a check that left a trial
        // file or new folder behind would fail here.
        Assert.Equal(["file", "folder.png"], Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).Order());
    }

    [Theory]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a folder")]
    [InlineData(new[] { "--data-dir", " " }, "--data-dir needs a folder")]
    [InlineData(new[] { "--size", "10x10" }, "from 64 to 8192 pixels")]
    [InlineData(new[] { "--shot-every", "0" }, "--shot-every must be at least 1")]
    public void Option_values_that_cannot_be_meant_are_refused_with_their_rule(string[] args, string message)
    {
        var output = new StringWriter();
        var ran = false;
        // The callback sets a flag, because a non-zero code by itself would not prove that the
        // program never started.
        var code = DesktopOptions.Parse(args, _ => { ran = true; return 0; }, output, output);
        Assert.NotEqual(0, code);
        Assert.False(ran);
        Assert.Contains(message, output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_write_that_fails_at_the_end_is_reported()
    {
        var error = new StringWriter();
        var target = Path.Combine(dir, "file", "input.txt");

        // The target lies below a plain file, so the save throws even with an empty recording.
        // TryWrite must turn that into false and a message instead of letting the exception out.
        var written = OutputPaths.TryWrite("--record", target, () => FingerRecording.Save(target, []), error);

        Assert.False(written);
        Assert.StartsWith($"--record {target}: could not be written (", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Usable_paths_pass_and_leave_nothing_behind()
    {
        // The record path names a file that already exists, whose text must survive the check. The
        // capital .PNG must be accepted, and "shots" and "data" do not exist yet: the check makes
        // both folders but leaves no sheet.png.
        var options = new DesktopOptions
        {
            ScreenshotPath = Path.Combine(dir, "shots", "a.PNG"),
            ArtSheetPath = Path.Combine(dir, "sheet.png"),
            RecordPath = Path.Combine(dir, "file"),
            DataDirectory = Path.Combine(dir, "data"),
            ShootLevelsPath = dir,
        };
        Assert.Null(OutputPaths.Check(options));
        Assert.Equal("a plain file", File.ReadAllText(Path.Combine(dir, "file")));
        Assert.Empty(Directory.GetFiles(Path.Combine(dir, "shots")));
        Assert.Equal(["data", "file", "folder.png", "shots"], Directory.GetFileSystemEntries(dir).Select(Path.GetFileName).Order());
    }
}
