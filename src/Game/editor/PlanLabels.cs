using System.Globalization;
using System.Numerics;
using Marblefall.Game.Lang;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Editor;

/// <summary>
/// What the editor draws that follows from the level, the selection and the language: the pieces, the mazes' frame
/// bars, the selected piece's handles and property rows, every label and the problems' lines. Worked out again only
/// when one of those changes, so a frame of the editor draws from these and allocates nothing.
/// </summary>
public sealed class PlanLabels
{
    private int revision = -1;
    private PieceRef? selected;
    private Language language;
    private bool unsaved;
    private string? name;

    public List<PieceRef> Pieces { get; private set; } = new();
    /// <summary>The label drawn on or beside each piece of <see cref="Pieces"/>, or null for none.</summary>
    public string?[] PieceLabels { get; private set; } = [];
    /// <summary>The route each piece of <see cref="Pieces"/> is in (0 or 1), or -1.</summary>
    public int[] Routes { get; private set; } = [];
    /// <summary>Each maze's frame bars, in the maze's own space.</summary>
    public List<(Vector2 From, Vector2 To)>[] Bars { get; private set; } = [];
    public List<Handle> Handles { get; private set; } = new();
    public List<PieceProperty> Properties { get; private set; } = new();
    /// <summary>Each property row as the panel shows it: "Width: 5".</summary>
    public string[] PropertyLabels { get; private set; } = [];
    /// <summary>The selected piece's name and where it lies, or null when nothing is selected.</summary>
    public string? Title { get; private set; }
    /// <summary>Each problem in the checker's words, with its field.</summary>
    public string[] Problems { get; private set; } = [];
    /// <summary>The line at the panel's foot: the level's name, a star when unsaved, the keys' hint.</summary>
    public string Hint { get; private set; } = "";
    /// <summary>The buttons' labels in <see cref="EditorButton"/> order.</summary>
    public string[] Buttons { get; private set; } = [];

    /// <summary>Works everything out again if the level, the selection, the language or the saved state changed.</summary>
    public void Update(EditorController editor)
    {
        var doc = editor.Document;
        var isUnsaved = doc.Unsaved;
        if (revision == doc.Revision && selected == doc.Selected && language == editor.Language && unsaved == isUnsaved && ReferenceEquals(name, doc.Name)) return;
        var languageChanged = language != editor.Language || Buttons.Length == 0;
        (revision, selected, language, unsaved, name) = (doc.Revision, doc.Selected, editor.Language, isUnsaved, doc.Name);
        var level = doc.Level;
        Pieces = PieceGeometry.All(level);
        PieceLabels = new string?[Pieces.Count];
        Routes = new int[Pieces.Count];
        for (var i = 0; i < Pieces.Count; i++)
        {
            PieceLabels[i] = PieceLabel(editor, level, Pieces[i]);
            Routes[i] = PieceRoutes.CanRoute(Pieces[i].Kind) ? PieceRoutes.RouteOf(level, Pieces[i]) : -1;
        }
        Bars = new List<(Vector2, Vector2)>[level.Mazes.Count];
        for (var m = 0; m < Bars.Length; m++) Bars[m] = MazeGeometry.FrameBars(level.Mazes[m]);
        Properties = doc.Selected is { } piece ? PieceProperties.Of(level, piece) : new List<PieceProperty>();
        Handles = doc.Selected is { } held && PieceGeometry.Exists(level, held) ? Editor.Handles.Of(level, held) : new List<Handle>();
        PropertyLabels = new string[Properties.Count];
        for (var i = 0; i < Properties.Count; i++)
        {
            var p = Properties[i];
            PropertyLabels[i] = $"{editor.Text(p.Field)}: {(EditorText.Has(p.Value) ? editor.Text(p.Value) : p.Value)}";
        }
        Title = doc.Selected is { } chosen ? TitleOf(editor, level, chosen) : null;
        Problems = new string[doc.Problems.Count];
        for (var i = 0; i < Problems.Length; i++) Problems[i] = doc.Problems[i].Describe();
        Hint = $"{doc.Name}{(isUnsaved ? " *" : "")}    {editor.Text("KeysHint")}";
        if (!languageChanged) return;
        var buttons = Enum.GetValues<EditorButton>();
        Buttons = new string[buttons.Length];
        for (var i = 0; i < buttons.Length; i++) Buttons[i] = editor.Text(buttons[i].ToString());
    }

    private static string TitleOf(EditorController editor, LevelFile level, PieceRef piece)
    {
        var where = piece.InMaze ? $" ({editor.Text("Maze")} {piece.Maze + 1})" : PieceRef.IsListed(piece.Kind) ? $" ({editor.Text("Fixed")})" : "";
        var kind = piece.Kind == PieceKind.Multiplier && !piece.InMaze && PieceGeometry.SetOf(level, -1).Multipliers[piece.Index].isMoveX ? "SlidingGate" : piece.Kind.ToString();
        return editor.Text(kind) + where;
    }

    private static string? PieceLabel(EditorController editor, LevelFile level, PieceRef piece)
    {
        switch (piece.Kind)
        {
            case PieceKind.Maze:
                return level.Mazes.Count > 1
                    ? $"{editor.Text("Maze")} {piece.Maze + 1}: {editor.Text(level.Mazes[piece.Maze].Turn)}"
                    : $"{editor.Text("Maze")} {piece.Maze + 1}";
            case PieceKind.Multiplier:
            {
                // The label the game shows: a gate adding one copy per ball doubles the stream.
                var g = PieceGeometry.SetOf(level, piece.Maze).Multipliers[piece.Index];
                var times = (g.Value + 1).ToString(CultureInfo.InvariantCulture);
                return g.isMoveX ? $"<x{times}>" : "x" + times;
            }
            case PieceKind.DivideGate: return "/2";
            case PieceKind.SubGate: return "-" + PieceGeometry.SetOf(level, piece.Maze).SubGates[piece.Index].Value.ToString(CultureInfo.InvariantCulture);
            case PieceKind.Chain: return PieceGeometry.SetOf(level, piece.Maze).Chains[piece.Index].UnlockNumber.ToString(CultureInfo.InvariantCulture);
            case PieceKind.Shelf: return $"{editor.Text("Shelf")}: {level.StartBallsAmount}";
            case PieceKind.Bucket: return $"{editor.Text("Bucket")} {level.CompleteAmount} / {level.PerfectAmount}";
            case PieceKind.Camera: return editor.Text("Camera");
            default: return null;
        }
    }
}
