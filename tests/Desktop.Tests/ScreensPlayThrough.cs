using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Marblefall.Automation.Replay;
using Marblefall.Engine.Input;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Screens;

namespace Marblefall.Desktop.Tests;

/// <summary>
/// A player's taps through the screens of level 1 as a finger recording, cut at the moments worth a picture:
/// start play from the main screen, tip the maze so the balls fall, tap the complete button once the bucket holds enough,
/// watch the leaderboard
/// climb, collect the coins, move on from the score screen to level 2. Taps land where the builders place the
/// buttons, on the default 540 x 960 window (half the canvas).
/// </summary>
public static class ScreensPlayThrough
{
    public const float WindowScale = 0.5f;
    private const float Frame = 1f / 60f;

    public enum Stage { MainScreen, MidPlay, Completed, AfterClimb, Collecting, ScoreScreen, NextLevel }

    public static Vector2 Pixel(Vector2 canvas) => canvas * WindowScale;

    // Anchored offsets of the builders, turned into canvas points for their anchors.
    public static readonly Vector2 StartPlay = new Vector2(540f, 960f) + MainScreenBuilder.StartAreaOffset;
    public static readonly Vector2 Complete = new Vector2(540f, 0f) + GameScreenBuilder.CompleteOffset;
    public static readonly Vector2 Collect = new Vector2(540f, 0f) + CompleteLevelScreenBuilder.SingleOffset;
    public static readonly Vector2 NextOnScore = new Vector2(540f, 960f) + CompleteScoreScreenBuilder.NextOffset + new Vector2(0f, -170f);

    /// <summary>The first tap on the complete button, after the start of play, and how long the taps go on.</summary>
    public const double FirstCompleteTap = 4;
    public const double CompleteTaps = 16;

    /// <summary>The recording up to <paramref name="until"/>, then <paramref name="extraSeconds"/> more without a touch.</summary>
    public static List<FingerFrame> Script(Stage until, double extraSeconds = 0)
    {
        var frames = Script(until);
        if (extraSeconds > 0) Wait(frames, extraSeconds);
        return frames;
    }

    private static List<FingerFrame> Script(Stage until)
    {
        var frames = new List<FingerFrame>();
        Wait(frames, 1.5);
        if (until == Stage.MainScreen) return frames;
        Tap(frames, StartPlay);
        // The in-level buttons are in 0.8 s after the tap (the menu's close, then their zoom). Level 1 may reach
        // its one-star amount from about 2 s of play on, when the play buttons zoom out for the complete buttons.
        Wait(frames, 1.2);
        if (until == Stage.MidPlay) return frames;
        // Level 1 needs a turn: tipped clockwise and back, its cradle pours the balls down a gate; the first
        // reach the bucket about four seconds later, its one-star amount some seven seconds after the tip.
        frames.AddRange(TipLevelOne());
        Wait(frames, 1.8);
        if (until == Stage.Completed)
        {
            // The complete buttons are up by now, unless every ball was in first and the level ended.
            Wait(frames, 4);
            return frames;
        }
        // A player taps the complete button as soon as it shows (and the level may also end by itself once every
        // ball is in): a tap there every half second does either, and lands on nothing of the complete screen.
        Wait(frames, FirstCompleteTap - 3);
        for (var t = 0.0; t < CompleteTaps; t += 0.5)
        {
            Tap(frames, Complete);
            Wait(frames, 0.5 - 4 * Frame);
        }
        Wait(frames, 3.5);
        if (until == Stage.AfterClimb) return frames;
        Tap(frames, Collect);
        Wait(frames, 0.75);
        if (until == Stage.Collecting) return frames;
        Wait(frames, 1.5);
        if (until == Stage.ScoreScreen) return frames;
        Tap(frames, NextOnScore);
        Wait(frames, 1.2);
        return frames;
    }

    /// <summary>A tip of 45 degrees clockwise and back a second later, around level 1's pivot on screen.</summary>
    private static List<FingerFrame> TipLevelOne()
    {
        var library = LevelLibrary.Load(Path.Combine(AppContext.BaseDirectory, "content", LevelLibrary.Folder));
        var name = library.Lists.StartLevelPrafabs[0];
        var circle = FingerCircle.Of(name, library.Levels[name], boss: false);
        return Sweeps.Frames([new Sweep(0, -45, 0.6f), new Sweep(1.5f, 45, 0.6f)], circle.Centre, circle.Radius, 3f);
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds / Frame);

    private static void Wait(List<FingerFrame> frames, double seconds) => frames.AddRange(new FingerScript(Frame).Wait(Frames(seconds)).Frames);

    private static void Tap(List<FingerFrame> frames, Vector2 canvas) =>
        frames.AddRange(new FingerScript(Frame).Press(Pixel(canvas)).Wait(2).Release().Wait(1).Frames);

    /// <summary>
    /// Runs the game from a fresh install with the recording up to <paramref name="stage"/> (and
    /// <paramref name="extraSeconds"/> beyond it) and keeps its picture.
    /// </summary>
    public static ScreenShot Run(Stage stage, double extraSeconds = 0)
    {
        DesktopProgram.RequireDisplay();
        // One folder per test process: suites of several checkouts may run at once on one machine.
        var dir = Path.Combine(Path.GetTempPath(), "marblefall-screens", Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(dir);
        var name = stage.ToString();
        var input = Path.Combine(dir, name + ".input.txt");
        FingerRecording.Save(input, Script(stage, extraSeconds));
        var data = Path.Combine(dir, name + "-data-" + Guid.NewGuid().ToString("N"));
        var png = Path.Combine(dir, name + ".png");
        var (code, log) = DesktopProgram.Run("--input", input, "--screenshot", png, "--frames", "1", "--data-dir", data, "--no-vsync");
        // The picture stays for a look; the fresh install's data does not.
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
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
            textPaths.Add(t.GetProperty("path").GetString()!);
            textBoxes.Add((t.GetProperty("path").GetString()!,
                new RectangleF(t.GetProperty("x").GetSingle(), t.GetProperty("y").GetSingle(), t.GetProperty("w").GetSingle(), t.GetProperty("h").GetSingle())));
        }
        foreach (var i in doc.RootElement.GetProperty("images").EnumerateArray())
            Images.Add(new DrawnImage(
                i.GetProperty("order").GetInt32(), i.GetProperty("path").GetString()!,
                i.GetProperty("sprite").ValueKind == JsonValueKind.Null ? null : i.GetProperty("sprite").GetString(),
                i.GetProperty("button").GetBoolean(), i.GetProperty("alpha").GetSingle(), i.GetProperty("scale").GetSingle(),
                new RectangleF(i.GetProperty("x").GetSingle(), i.GetProperty("y").GetSingle(), i.GetProperty("w").GetSingle(), i.GetProperty("h").GetSingle())));
    }

    public Picture Picture { get; }
    public string Log { get; }
    public List<string> Texts { get; } = new();
    public List<DrawnImage> Images { get; } = new();

    private readonly List<(string Path, RectangleF Box)> textBoxes = new();
    private readonly List<string> textPaths = new();

    /// <summary>The text drawn by the element at <paramref name="path"/> (from the canvas), or null when none was.</summary>
    public string? TextAt(string path)
    {
        var i = textPaths.IndexOf(path);
        return i < 0 ? null : Texts[i];
    }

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

public sealed record DrawnImage(int Order, string Path, string? Sprite, bool Button, float Alpha, float Scale, RectangleF Box)
{
    /// <summary>Drawn about its full size: not caught partway through a zoom (a pulse of a tenth either way counts).</summary>
    public bool AtRest => Scale is >= 0.85f and <= 1.15f;

    public bool IsInside(DrawnImage other) => Path.StartsWith(other.Path + "/", StringComparison.Ordinal);
}
