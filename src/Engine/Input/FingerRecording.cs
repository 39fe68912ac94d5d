using System.Globalization;
using System.Numerics;
using System.Text;
using Marblefall.Engine.Core;
using Marblefall.Engine.Storage;

namespace Marblefall.Engine.Input;

/// <summary>
/// Finger frames as a text file: a header line, then one line per frame, "seconds x y pressed", written so that
/// every number reads back to the same bits. A frame with keys has a fifth field, their names joined by '+'
/// ("back+left", a part-way turn as "left@0.5"); finger-only frames stay four fields, so older recordings read and
/// write as they always did.
/// </summary>
public static class FingerRecording
{
    public static string Write(IReadOnlyList<FingerFrame> frames)
    {
        var text = new StringBuilder();
        text.Append(Product.RecordingHeader).Append('\n');
        foreach (var f in frames)
        {
            text.Append(f.Seconds.ToString("R", CultureInfo.InvariantCulture)).Append(' ')
                .Append(f.Position.X.ToString("R", CultureInfo.InvariantCulture)).Append(' ')
                .Append(f.Position.Y.ToString("R", CultureInfo.InvariantCulture)).Append(' ')
                .Append(f.Pressed ? '1' : '0');
            if (f.Keys != FrameKeys.None) KeyNames.Append(text.Append(' '), f.Keys, f.TurnSpeed);
            text.Append('\n');
        }
        return text.ToString();
    }

    public static List<FingerFrame> Read(string text)
    {
        var frames = new List<FingerFrame>();
        var lines = text.Split('\n');
        var header = Product.RecordingHeader;
        if (lines.Length == 0 || lines[0].Trim() != header) throw new FormatException($"Not a finger recording: the first line must be \"{header}\".");
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length is not (4 or 5) || (parts[3] != "0" && parts[3] != "1"))
                throw new FormatException($"Line {i + 1} of the finger recording is not \"seconds x y pressed [keys]\": {line}");
            var seconds = Number(parts[0], i);
            if (!GameTime.IsSaneFrameTime(seconds))
                throw new FormatException(string.Create(CultureInfo.InvariantCulture,
                    $"Line {i + 1} of the finger recording: the frame time {parts[0]} is not a number of seconds from 0 to {GameTime.MaxFrameSeconds}."));
            var position = new Vector2(Number(parts[1], i), Number(parts[2], i));
            if (!float.IsFinite(position.X) || !float.IsFinite(position.Y)) throw new FormatException($"Line {i + 1} of the finger recording: the position {parts[1]} {parts[2]} is not a pair of finite numbers.");
            var keys = FrameKeys.None;
            var turnSpeed = 1f;
            if (parts.Length == 5 && !KeyNames.TryRead(parts[4], out keys, out turnSpeed, out var keyProblem))
                throw new FormatException($"Line {i + 1} of the finger recording: {keyProblem}");
            frames.Add(new FingerFrame(seconds, position, parts[3] == "1", keys, turnSpeed));
        }
        return frames;
    }

    // The invariant culture with no group separators: "0,016" is an error, never sixteen seconds.
    private static float Number(string text, int lineIndex) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"Line {lineIndex + 1} of the finger recording: '{text}' is not a number (write 0.016, with a dot).");

    /// <summary>Writes the recording atomically, so a run that dies while saving leaves the old file or the new one.</summary>
    public static void Save(string path, IReadOnlyList<FingerFrame> frames) => AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(Write(frames)));

    /// <summary>The longest temporary name <see cref="Save"/> may write beside <paramref name="path"/>, for checks made before a run.</summary>
    public static string LongestTempPath(string path) => AtomicFile.LongestTempPath(path);

    /// <summary>The largest recording read: over two hours of play at 60 frames a second.</summary>
    public const long MaxFileBytes = 16 << 20;

    /// <summary>The recording in <paramref name="path"/>; a file that cannot be one throws a FormatException saying why.</summary>
    public static List<FingerFrame> Load(string path)
    {
        var bytes = OutsideFile.Read(path, MaxFileBytes, out var problem);
        if (problem != null) throw new FormatException($"The finger recording '{path}' {problem}.");
        if (bytes == null) throw new FileNotFoundException($"There is no finger recording '{path}'.", path);
        return Read(Encoding.UTF8.GetString(bytes));
    }

    /// <summary>Runs one world frame per recorded frame, with its recorded frame time and finger.</summary>
    public static void Replay(GameWorld world, IReadOnlyList<FingerFrame> frames)
    {
        world.Input.Play(frames);
        for (var i = 0; i < frames.Count; i++) world.Tick(frames[i].Seconds);
    }
}
