using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Marblefall.Engine;
using Marblefall.Game;

namespace Marblefall.Desktop.Tests;

/// <summary>
/// A player's taps through the screens of level 1 as a finger recording, cut at the moments worth a picture:
/// start play from the main screen, let the balls fall, tap the complete button once the bucket holds enough (level 1
/// needs no turning for that), watch the leaderboard
/// climb, collect the coins, move on from the score screen to level 2. Taps land where the builders place the
/// buttons, on the default 540 x 960 window (half the canvas).
/// </summary>
public static class ScreensPlayThrough
{
    public const float WindowScale = 0.5f;
    private const float Frame = 1f / 60f;

    public enum Stage { MainScreen, MidPlay, Completed, Climbing, AfterClimb, Collecting, ScoreScreen, NextLevel }

    public static Vector2 Pixel(Vector2 canvas) => canvas * WindowScale;

    // Anchored offsets of the builders, turned into canvas points for their anchors.
    public static readonly Vector2 StartPlay = new Vector2(540f, 960f) + MainScreenBuilder.StartAreaOffset;
    public static readonly Vector2 Complete = new Vector2(540f, 0f) + GameScreenBuilder.CompleteOffset;
    public static readonly Vector2 Collect = new Vector2(540f, 0f) + CompleteLevelScreenBuilder.SingleOffset;
    public static readonly Vector2 NextOnScore = new Vector2(540f, 960f) + CompleteScoreScreenBuilder.NextOffset + new Vector2(0f, -170f);

    public static FingerScript Script(Stage until)
    {
        var s = new FingerScript(Frame);
        s.Wait(Frames(1.5));
        if (until == Stage.MainScreen) return s;
        Tap(s, StartPlay);
        s.Wait(Frames(3));
        if (until == Stage.MidPlay) return s;
        // Level 1 fills its bucket to the required amount within about ten seconds, without turning the maze.
        s.Wait(Frames(9));
        if (until == Stage.Completed) return s;
        Tap(s, Complete);
        s.Wait(Frames(1.7));
        if (until == Stage.Climbing) return s;
        s.Wait(Frames(1.6));
        if (until == Stage.AfterClimb) return s;
        Tap(s, Collect);
        s.Wait(Frames(0.75));
        if (until == Stage.Collecting) return s;
        s.Wait(Frames(1.5));
        if (until == Stage.ScoreScreen) return s;
        Tap(s, NextOnScore);
        s.Wait(Frames(1.2));
        return s;
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds / Frame);

    private static void Tap(FingerScript s, Vector2 canvas) => s.Press(Pixel(canvas)).Wait(2).Release().Wait(1);

    /// <summary>Runs the game from a fresh install with the recording up to <paramref name="stage"/> and keeps its picture.</summary>
    public static ScreenShot Run(Stage stage)
    {
        DesktopProgram.RequireDisplay();
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-screens");
        Directory.CreateDirectory(dir);
        var name = stage.ToString();
        var input = Path.Combine(dir, name + ".input.txt");
        FingerRecording.Save(input, Script(stage).Frames);
        var data = Path.Combine(dir, name + "-data-" + Guid.NewGuid().ToString("N"));
        var png = Path.Combine(dir, name + ".png");
        var (code, log) = DesktopProgram.Run("--input", input, "--screenshot", png, "--frames", "1", "--data-dir", data);
        Assert.True(code == 0, $"exit {code}: {log}");
        return new ScreenShot(new Picture(png), File.ReadAllText(png + ".probe.json"), log);
    }
}

/// <summary>A screenshot with the probe written beside it and the program's log.</summary>
public sealed class ScreenShot
{
    public ScreenShot(Picture picture, string probe, string log)
    {
        Picture = picture;
        Log = log;
        using var doc = JsonDocument.Parse(probe);
        foreach (var t in doc.RootElement.GetProperty("texts").EnumerateArray())
        {
            Texts.Add(t.GetProperty("text").GetString()!);
            textBoxes.Add((t.GetProperty("path").GetString()!,
                new RectangleF(t.GetProperty("x").GetSingle(), t.GetProperty("y").GetSingle(), t.GetProperty("w").GetSingle(), t.GetProperty("h").GetSingle())));
        }
        foreach (var i in doc.RootElement.GetProperty("images").EnumerateArray())
            Images.Add(new DrawnImage(
                i.GetProperty("order").GetInt32(), i.GetProperty("path").GetString()!,
                i.GetProperty("sprite").ValueKind == JsonValueKind.Null ? null : i.GetProperty("sprite").GetString(),
                i.GetProperty("button").GetBoolean(), i.GetProperty("alpha").GetSingle(),
                new RectangleF(i.GetProperty("x").GetSingle(), i.GetProperty("y").GetSingle(), i.GetProperty("w").GetSingle(), i.GetProperty("h").GetSingle())));
    }

    public Picture Picture { get; }
    public string Log { get; }
    public List<string> Texts { get; } = new();
    public List<DrawnImage> Images { get; } = new();

    private readonly List<(string Path, RectangleF Box)> textBoxes = new();

    /// <summary>Where the texts under <paramref name="image"/> were drawn, a little widened for their outlines.</summary>
    public IEnumerable<RectangleF> TextBoxesInside(DrawnImage image) =>
        textBoxes.Where(t => t.Path.StartsWith(image.Path + "/", StringComparison.Ordinal))
            .Select(t => new RectangleF(t.Box.X - 6, t.Box.Y - 6, t.Box.W + 12, t.Box.H + 12));
}

public readonly record struct RectangleF(float X, float Y, float W, float H)
{
    public float Right => X + W;
    public float Bottom => Y + H;
    public bool Contains(float x, float y) => x >= X && x <= Right && y >= Y && y <= Bottom;
    public bool Overlaps(RectangleF o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"({X:0},{Y:0} {W:0}x{H:0})");
}

public sealed record DrawnImage(int Order, string Path, string? Sprite, bool Button, float Alpha, RectangleF Box)
{
    public bool IsInside(DrawnImage other) => Path.StartsWith(other.Path + "/", StringComparison.Ordinal);
}
