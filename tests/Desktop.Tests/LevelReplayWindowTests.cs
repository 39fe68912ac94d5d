using System.Globalization;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Desktop.Tests;

/// <summary>
/// Level 7 (start-05) replayed in the window once with its shipped winning input, a screenshot at its end and a
/// picture every <see cref="Every"/> frames along the way; and the same input replayed headless.
/// </summary>
public sealed class LevelReplayRun : IDisposable
{
    public const int Number = 7;
    public const string Name = "start-05";
    public const int Every = 90;

    public LevelReplayRun()
    {
        DesktopProgram.RequireDisplay();
        var library = LevelLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content", LevelLibrary.Folder));
        var recording = library.RecordingOf(Name)!;
        Frames = FingerRecording.Load(recording).Count;
        Headless = LevelReplay.Run(Name, library.Levels[Name], boss: false, FingerRecording.Load(recording));

        Dir = Path.Combine(Path.GetTempPath(), "marblefall-level-replay-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Dir);
        var png = Path.Combine(Dir, "end.png");
        // The stored progress plays no part: a player's level, coins and skin in the data folder change nothing.
        var (code, log) = DesktopProgram.Run("--level", Number.ToString(CultureInfo.InvariantCulture), "--input", recording,
            "--screenshot", png, "--frames", "1", "--shots", Shots, "--shot-every", Every.ToString(CultureInfo.InvariantCulture),
            "--data-dir", Path.Combine(Dir, "data"), "--no-vsync");
        Assert.True(code == 0, $"exit {code}: {log}");
        End = new ScreenShot(new Picture(png), File.ReadAllText(png + ".probe.json"), log);
    }

    public string Dir { get; }
    public string Shots => Path.Combine(Dir, "shots");
    public int Frames { get; }
    public ReplayResult Headless { get; }
    public ScreenShot End { get; }

    public ScreenShot ShotAt(int frame)
    {
        var png = Path.Combine(Shots, $"frame-{frame:D6}.png");
        return new ScreenShot(new Picture(png), File.ReadAllText(png + ".probe.json"), End.Log);
    }

    public void Dispose() => Directory.Delete(Dir, recursive: true);
}

/// <summary>
/// --level N --input FILE in the window replays a shipped level's winning input from the level's start, as the
/// headless level checks do: the same balls reach the bucket, and the level ends completed with its stars; and
/// --shots shows that replay in motion, a picture every few frames, not its end again and again.
/// </summary>
[Trait("Category", "Window")]
public sealed class LevelReplayWindowTests(LevelReplayRun run) : IClassFixture<LevelReplayRun>
{
    [Fact]
    public void A_shipped_recording_replayed_in_the_window_fills_what_the_headless_replay_fills_and_reaches_its_stars()
    {
        Assert.True(run.Headless.Filled >= run.Headless.Perfect, $"the recording wins its three stars headless: {run.Headless}");
        var shot = run.End;
        Assert.Contains($"关卡 {LevelReplayRun.Number}\n 完成", shot.Texts);
        Assert.Equal(run.Headless.Filled.ToString(CultureInfo.InvariantCulture), shot.TextAt("Canvas/CompleteLevelScreen/Score"));
        Assert.Equal(3, FilledStars(shot));
    }

    [Fact]
    public void Shots_are_taken_every_few_frames_through_the_replay_and_at_its_last_frame()
    {
        var expected = Enumerable.Range(1, run.Frames / LevelReplayRun.Every).Select(k => k * LevelReplayRun.Every).Append(run.Frames).Distinct()
            .Select(f => $"frame-{f:D6}.png");
        var taken = Directory.GetFiles(run.Shots, "*.png").Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(expected, taken);

        // Along the way the level is in play; only the last picture is the end screen, the same as the screenshot's.
        var first = run.ShotAt(LevelReplayRun.Every);
        Assert.Equal($"关卡 {LevelReplayRun.Number}", first.TextAt("Canvas/GameScreen/LevelText"));
        Assert.Null(first.TextAt("Canvas/CompleteLevelScreen/Score"));
        var last = run.ShotAt(run.Frames);
        Assert.Equal(run.End.TextAt("Canvas/CompleteLevelScreen/Score"), last.TextAt("Canvas/CompleteLevelScreen/Score"));

        // The balls in play change from picture to picture: the pictures follow the play.
        var counts = Enumerable.Range(1, run.Frames / LevelReplayRun.Every)
            .Select(k => run.ShotAt(k * LevelReplayRun.Every).TextAt("Canvas/GameScreen/BallsPanel/BallsCounterText")).Distinct().Count();
        Assert.True(counts > 2, $"the balls counter took {counts} values over {run.Frames / LevelReplayRun.Every} pictures");
    }

    private static int FilledStars(ScreenShot shot) =>
        shot.Images.Count(i => i.Path.StartsWith("Canvas/CompleteLevelScreen/Stars/", StringComparison.Ordinal)
            && i.Path.Contains("/FilledStar", StringComparison.Ordinal) && i.Alpha > 0.5f);
}
