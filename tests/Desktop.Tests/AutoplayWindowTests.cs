/*
 * Runs the built program once with --autoplay for 300 frames, then reads the probe file written
 * beside the screenshot to tell which screen was drawn.
 */
using System.Text.Json;

namespace Marblefall.Desktop.Tests;

/// <summary>--autoplay: the player bot drives the real window through the mouse's own path.</summary>
[Trait("Category", "Window")]
public sealed class AutoplayWindowTests
{
    [Fact]
    public void The_bot_taps_play_in_the_window_and_the_in_level_screen_is_drawn_while_it_turns_the_maze()
    {
        DesktopProgram.RequireDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-autoplay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var shot = Path.Combine(dir, "shot.png");
            var (code, log) = DesktopProgram.Run("--autoplay", "--screenshot", shot, "--frames", "300", "--data-dir", Path.Combine(dir, "data"), "--no-vsync");
            Assert.True(code == 0, $"exit {code}: {log}");
            // This log line reaches the output because DesktopProgram.Run adds --verbose and
            // --lang zh.
            Assert.Contains("开始游戏", log);
            using var probe = JsonDocument.Parse(File.ReadAllText(shot + ".probe.json"));
            var paths = probe.RootElement.GetProperty("images").EnumerateArray().Select(i => i.GetProperty("path").GetString()!).ToList();
            // Image paths tell the screens apart: level art must be present and menu art gone.
            Assert.Contains(paths, p => p.Contains("/GameScreen/", StringComparison.Ordinal));
            Assert.DoesNotContain(paths, p => p.Contains("/MainScreen/", StringComparison.Ordinal));
        }
        finally
        {
            // An IOException thrown from this finally block would replace the test's own failure,
            // so it is swallowed.
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }
}
