namespace Marblefall.Desktop.Tests;

/// <summary>The console a player sees: nothing while all is well; the log file gets the game's lines.</summary>
[Trait("Category", "Window")]
public sealed class QuietConsoleWindowTests
{
    [Fact]
    public void A_run_prints_nothing_and_logs_to_its_file_and_verbose_puts_the_lines_back_on_the_console()
    {
        DesktopProgram.RequireDisplay();
        var data = Path.Combine(Path.GetTempPath(), "marblefall-quiet-" + Guid.NewGuid().ToString("N"));
        var png = data + ".png";
        try
        {
            // Through the main screen to the start of level 1: the game logs, the sound library looks for a device.
            var (code, output) = DesktopProgram.RunQuiet("--data-dir", data, "--screenshot", png, "--frames", "120");
            Assert.True(code == 0, output);
            Assert.Equal("", output.Trim());
            var log = File.ReadAllText(Path.Combine(data, "marblefall.log"));
            Assert.Contains("GameManager", log);

            var (_, verbose) = DesktopProgram.Run("--data-dir", data, "--screenshot", png, "--frames", "120");
            Assert.Contains("GameManager", verbose);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
            File.Delete(png);
            File.Delete(png + ".probe.json");
        }
    }

    [Fact]
    public void Help_says_where_the_log_file_is()
    {
        var (code, output) = DesktopProgram.RunQuiet("--help");
        Assert.Equal(0, code);
        Assert.Contains("marblefall.log", output);
        Assert.Contains("--verbose", output);
    }
}
