using System.Text.Json;
using Marblefall.Game.Editor;

namespace Marblefall.Desktop.Editor;

/// <summary>What the editor shows, written beside a screenshot for the window tests: the mode, the selection, the problems, the last message and the balls the last play filled.</summary>
internal static class EditorProbe
{
    public sealed record Shown(string Mode, string Tool, string? Selected, string[] Problems, string Status, bool CanUndo, bool CanRedo, string? SavedPath, bool Unsaved, int Plays, int LastPlayFilled);

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static void Write(string path, EditorController editor, int lastPlayFilled)
    {
        var doc = editor.Document;
        var problems = new string[doc.Problems.Count];
        for (var i = 0; i < problems.Length; i++) problems[i] = doc.Problems[i].Describe();
        var shown = new Shown(editor.Mode.ToString(), editor.Tool.ToString(), doc.Selected?.Path, problems, editor.Status, doc.CanUndo, doc.CanRedo, doc.Path, doc.Unsaved, editor.Plays, lastPlayFilled);
        File.WriteAllText(path, JsonSerializer.Serialize(shown, Indented));
    }
}
