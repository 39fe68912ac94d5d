namespace Marblefall.Desktop.Tests;

/// <summary>Where no window can be opened, the program says why in one line and exits with its code, without a crash.</summary>
public sealed class NoWindowTests
{
    [Theory]
    [InlineData("no display set", "DISPLAY", null)]
    [InlineData("a display nobody serves", "DISPLAY", ":64999")]
    // The virtual display lets in only the holders of its cookie.
    [InlineData("no authority for the display", "XAUTHORITY", "/nonexistent/Xauthority")]
    public void The_program_explains_and_exits_instead_of_crashing(string situation, string variable, string? value)
    {
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-nowindow-" + Guid.NewGuid().ToString("N"));
        try
        {
            var (code, output) = DesktopProgram.Run(new Dictionary<string, string?> { [variable] = value }, "--data-dir", dir);
            Assert.True(code == GraphicsCheck.NoWindow, $"{situation}: exit {code}: {output}");
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            Assert.True(lines.Length == 1, $"{situation}: {output}");
            Assert.StartsWith("The window cannot be opened", lines[0], StringComparison.Ordinal);
            // Nothing of the game ran: the data folder holds no lock, log or preferences.
            Assert.Empty(Directory.Exists(dir) ? Directory.GetFileSystemEntries(dir) : []);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }
}
