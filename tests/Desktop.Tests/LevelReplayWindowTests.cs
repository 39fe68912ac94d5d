using Marblefall.Automation.Replay;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Desktop.Tests;

/// <summary>
/// --level N --input FILE in the window replays a shipped level's winning input from the level's start, as the
/// headless level checks do: the same balls reach the bucket, and the level ends completed with its stars.
/// </summary>
[Trait("Category", "Window")]
public sealed class LevelReplayWindowTests
{
    [Fact]
    public void A_shipped_recording_replayed_in_the_window_fills_what_the_headless_replay_fills_and_reaches_its_stars()
    {
        DesktopProgram.RequireDisplay();
        const int number = 4;
        const string name = "start-05";
        var library = LevelLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content", LevelLibrary.Folder));
        var recording = library.RecordingOf(name)!;
        var frames = FingerRecording.Load(recording);
        var headless = LevelReplay.Run(name, library.Levels[name], boss: false, frames);
        Assert.True(headless.Filled >= headless.Perfect, $"the recording wins its three stars headless: {headless}");

        var dir = Path.Combine(Path.GetTempPath(), "marblefall-level-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var png = Path.Combine(dir, "end.png");
        // The stored progress plays no part: a player's level, coins and skin in the data folder change nothing.
        var (code, log) = DesktopProgram.Run("--level", number.ToString(System.Globalization.CultureInfo.InvariantCulture), "--input", recording,
            "--screenshot", png, "--frames", "1", "--data-dir", Path.Combine(dir, "data"), "--no-vsync");
        Assert.True(code == 0, $"exit {code}: {log}");

        var shot = new ScreenShot(new Picture(png), File.ReadAllText(png + ".probe.json"), log);
        Assert.Contains("关卡 4\n 完成", shot.Texts);
        var score = shot.TextAt("Canvas/CompleteLevelScreen/Score");
        Assert.Equal(headless.Filled.ToString(System.Globalization.CultureInfo.InvariantCulture), score);
        var filledStars = shot.Images.Count(i => i.Path.StartsWith("Canvas/CompleteLevelScreen/Stars/", StringComparison.Ordinal)
            && i.Path.Contains("/FilledStar", StringComparison.Ordinal) && i.Alpha > 0.5f);
        Assert.Equal(3, filledStars);
        Directory.Delete(dir, recursive: true);
    }
}
