using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Marblefall.Game.Levels.Data;
using Marblefall.Game.Maze.Templates;

namespace Marblefall.Game.Editor;

/// <summary>
/// The level being edited with everything the editor keeps about it: the selected piece, the clipboard, the undo
/// and redo history (every change is one step, a whole drag included) and the problems of the level as it now is.
/// It knows nothing of windows or mice: the window turns clicks into these calls.
/// </summary>
public sealed class EditorDocument
{
    private readonly List<string> undo = new();
    private readonly List<string> redo = new();
    private LevelFile? gestureStart;
    private (PieceKind Kind, JsonNode Copy)? clipboard;
    private List<EditorProblem>? problems;
    private string? text;
    private string savedText;

    public EditorDocument(string name, LevelFile level, string? path = null)
    {
        Name = name;
        Path = path;
        Level = level;
        savedText = path == null ? "" : LevelFileReader.Write(level);
    }

    /// <summary>The level's name: its file's name without ".json".</summary>
    public string Name { get; set; }
    /// <summary>The file the level was read from or last saved to; null for a new level.</summary>
    public string? Path { get; private set; }
    public LevelFile Level { get; private set; }
    public PieceRef? Selected { get; private set; }
    public Snapping Snapping { get; } = new();
    /// <summary>Counts every change, so a view can tell when to look again.</summary>
    public int Revision { get; private set; }

    public bool CanUndo => undo.Count > 0;
    public bool CanRedo => redo.Count > 0;
    public bool HasClipboard => clipboard != null;
    /// <summary>True when the level differs from its file.</summary>
    public bool Unsaved => Text != savedText;

    /// <summary>The level file's text, exactly as the writer writes it.</summary>
    public string Text => text ??= LevelFileReader.Write(Level);

    public IReadOnlyList<EditorProblem> Problems => problems ??= EditorProblems.Of(Level);
    public bool Playable => Problems.Count == 0;

    /// <summary>A new level: the game's usual camera, start balls and bucket, and no maze yet.</summary>
    public static LevelFile Empty() => new()
    {
        StartBallsAmount = 10,
        CompleteAmount = 10,
        PerfectAmount = 20,
        CamPosition = PlayLayout.CameraPosition,
        Mazes = [],
        Bucket = new Vector2(PlayLayout.BucketPosition.X, PlayLayout.BucketPosition.Y),
    };

    public void Select(PieceRef? piece) => Selected = piece is { } p && PieceGeometry.Exists(Level, p) ? p : null;

    /// <summary>Makes <paramref name="next"/> the level, one undo step after the last; null (an edit that could not be made) changes nothing.</summary>
    public bool Apply(LevelFile? next)
    {
        if (next == null) return false;
        if (gestureStart == null) Remember();
        SetLevel(next);
        return true;
    }

    /// <summary>Starts a drag: every change until <see cref="EndGesture"/> is one undo step.</summary>
    public void BeginGesture()
    {
        gestureStart ??= Level;
    }

    /// <summary>The level as it was when the drag began, which every step of the drag is worked out from.</summary>
    public LevelFile GestureStart => gestureStart ?? Level;

    /// <summary>Ends a drag; one that changed nothing leaves no undo step.</summary>
    public void EndGesture()
    {
        if (gestureStart == null) return;
        var before = LevelFileReader.Write(gestureStart);
        gestureStart = null;
        if (before == Text) return;
        undo.Add(before);
        redo.Clear();
    }

    public bool Undo() => Step(undo, redo);
    public bool Redo() => Step(redo, undo);

    public bool Place(EditorTool tool, Vector2 world)
    {
        if (!Apply(PieceEdits.Place(Level, tool, world, Snapping, out var placed))) return false;
        Select(placed);
        return true;
    }

    public bool Delete()
    {
        if (Selected is not { } piece || !Apply(PieceEdits.Delete(Level, piece))) return false;
        Selected = null;
        return true;
    }

    public bool Turn(float degrees) => Selected is { } piece && Apply(PieceEdits.Turn(Level, piece, degrees));

    public bool StepProperty(string field, int steps) => Selected is { } piece && Apply(PieceProperties.Step(Level, piece, field, steps));

    public bool Copy()
    {
        if (Selected is not { } piece || !(piece.Kind == PieceKind.Maze || PieceRef.IsListed(piece.Kind))) return false;
        clipboard = (piece.Kind, new LevelDraft(Level).Copy(piece));
        return true;
    }

    public bool Paste(Vector2 world)
    {
        if (clipboard is not { } clip || !Apply(PieceEdits.Paste(Level, clip.Kind, clip.Copy, world, Snapping, out var pasted))) return false;
        Select(pasted);
        return true;
    }

    /// <summary>Marks the level as saved to <paramref name="path"/> under <paramref name="name"/>.</summary>
    public void Saved(string path, string name)
    {
        Path = path;
        Name = name;
        savedText = Text;
    }

    private void Remember()
    {
        undo.Add(Text);
        redo.Clear();
    }

    private bool Step(List<string> from, List<string> to)
    {
        if (from.Count == 0 || gestureStart != null) return false;
        to.Add(Text);
        var text = from[^1];
        from.RemoveAt(from.Count - 1);
        SetLevel(JsonSerializer.Deserialize<LevelFile>(text, LevelFileReader.Options)!);
        return true;
    }

    private void SetLevel(LevelFile level)
    {
        Level = level;
        problems = null;
        text = null;
        Revision++;
        if (Selected is { } piece && !PieceGeometry.Exists(level, piece)) Selected = null;
    }
}
