/*
 * Drives the editor's controller the way its window would, with pointer positions in pixels,
 * button presses and keys, and checks the document and mode that result. Positions come from the
 * controller's own layout and view: buttons by their centre, places in the level through
 * View.ToScreen. The tests cover placing and moving pieces, playing a level and keeping that play,
 * the labels in both languages, and the question asked before unsaved work is closed.
 */
using System.Numerics;
using Marblefall.Engine.Input;
using Marblefall.Game.Editor;
using Marblefall.Game.Lang;

namespace Marblefall.Game.Tests.Editor;

/// <summary>The editor under the mouse, in window pixels, as the window drives it.</summary>
public class EditorControllerTests
{
    /// <summary>
    /// The layout depends on the window's size, so Resize has to come before any position is asked
    /// for. The document starts empty, and the tests that use this write nothing to the folder.
    /// </summary>
    private static EditorController Open(float width, float height)
    {
        var editor = new EditorController(new EditorDocument("t", EditorDocument.Empty()), Path.GetTempPath());
        editor.Resize(width, height, fit: true);
        return editor;
    }

    /// <summary>
    /// Press and release at one point, with no move between them, so the controller sees a drag of
    /// zero length.
    /// </summary>
    private static void Click(EditorController editor, Vector2 at)
    {
        editor.PointerDown(at);
        editor.PointerUp(at);
    }

    /// <summary>
    /// Runs once in an upright window and once in a wide one, since the buttons, panel and level
    /// must find room in both.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 800)]
    public void Buttons_and_clicks_place_and_change_pieces_in_either_window_shape(int width, int height)
    {
        var editor = Open(width, height);
        // Every button lies inside the window and clear of the level and of the panel.
        foreach (var r in editor.Layout.Buttons)
        {
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width && r.Y + r.Height <= height, r.ToString());
            Assert.False(editor.Layout.Canvas.Contains(r.Centre) || editor.Layout.Panel.Contains(r.Centre));
        }
        Click(editor, editor.Layout.Button(EditorButton.Maze).Centre);
        Assert.Equal(EditorTool.Maze, editor.Tool);
        // Places a maze at (0, 1.2) in the world. The pieces put into it next are stored relative
        // to that point.
        Click(editor, editor.View.ToScreen(new Vector2(0, 1.2f)));
        Click(editor, editor.Layout.Button(EditorButton.SubGate).Centre);
        Click(editor, editor.View.ToScreen(new Vector2(0.5f, 0.4f)));
        // A tool serves for one piece: once it is placed, the editor is back at Select with the
        // new piece selected.
        Assert.Equal(EditorTool.Select, editor.Tool);
        Assert.Equal(new PieceRef(PieceKind.SubGate, 0, 0), editor.Document.Selected);
        // The panel's plus button raises the gate's value; the key for the first number does too.
        Click(editor, editor.Layout.PropertyRow(0).Plus.Centre);
        editor.StepFirst(2);
        Assert.Equal(8, editor.Document.Level.Mazes[0].SubGates[0].Value);
        // Dragged by the mouse, one undo puts it back.
        var at = editor.View.ToScreen(new Vector2(0.5f, 0.4f));
        editor.PointerDown(at);
        editor.PointerMove(at + new Vector2(40, 0));
        editor.PointerUp(at + new Vector2(40, 0));
        // The gate was placed at (0.5, 0.4) in the world, which is (0.5, 0.4 - 1.2) = (0.5, -0.8)
        // inside the maze.
        Assert.NotEqual(new Vector2(0.5f, -0.8f), editor.Document.Level.Mazes[0].SubGates[0].At);
        Click(editor, editor.Layout.Button(EditorButton.Undo).Centre);
        Assert.Equal(new Vector2(0.5f, -0.8f), editor.Document.Level.Mazes[0].SubGates[0].At);
        // Moved off the grid with snapping off, then clicked with it on: a click picks the piece where it lies.
        editor.Press(EditorButton.Snap);
        // The undo has put the gate back under this point, so the same screen position takes hold
        // of it again.
        editor.PointerDown(at);
        editor.PointerMove(at + new Vector2(37, 3));
        editor.PointerUp(at + new Vector2(37, 3));
        editor.Press(EditorButton.Snap);
        var offGrid = editor.Document.Text;
        // If a press alone snapped the piece to the grid, the level's text would change here.
        Click(editor, at + new Vector2(37, 3));
        Assert.Equal(offGrid, editor.Document.Text);
        // A click on empty ground lets go of the piece.
        Click(editor, editor.View.ToScreen(new Vector2(-3.8f, -6)));
        Assert.Null(editor.Document.Selected);
    }

    [Fact]
    public void Play_needs_a_level_without_problems_and_only_a_play_of_the_level_as_it_is_can_be_kept()
    {
        var editor = Open(540, 960);
        // An empty level has no maze, which counts as a problem, so play is refused and the status
        // says why.
        editor.TogglePlay();
        Assert.Equal(EditorMode.Editing, editor.Mode);
        Assert.Equal(editor.Text("FixFirst"), editor.Status);
        Click(editor, editor.Layout.Button(EditorButton.Maze).Centre);
        Click(editor, editor.View.ToScreen(new Vector2(0, 1.2f)));
        editor.TogglePlay();
        Assert.Equal(EditorMode.Playing, editor.Mode);
        // The second toggle stops the play. Its recording is then handed over by hand as a single
        // frame, which is enough for KeepPlay to accept.
        editor.TogglePlay();
        editor.PlayEnded([new FingerFrame(0.02f, Vector2.Zero, false)]);
        editor.KeepPlay();
        Assert.NotNull(editor.KeptPlay);
        // A change after keeping it: the play no longer goes with the level.
        editor.Document.Select(new PieceRef(PieceKind.Bucket));
        // Changing the bucket's first number makes the level differ from the one that was played.
        editor.StepFirst(1);
        Assert.Null(editor.KeptPlay);
        // The recording is still of the older level, so keeping it a second time is refused with a
        // message.
        editor.KeepPlay();
        Assert.Equal(editor.Text("PlayOutdated"), editor.Status);
    }

    [Fact]
    public void Every_button_piece_and_property_has_its_label_in_both_languages()
    {
        // Fails when a button is added without a key hint.
        Assert.Equal(Enum.GetValues<EditorButton>().Length, EditorKeyHints.Count);
        var keys = new List<string>();
        keys.AddRange(Enum.GetNames<EditorButton>());
        keys.AddRange(Enum.GetNames<PieceKind>());
        // The property names come from real pieces, so the level is filled with further kinds to
        // bring their rows into the check.
        var doc = EditorDocumentTests.Built();
        doc.Place(EditorTool.SlidingGate, new Vector2(0, -3));
        doc.Place(EditorTool.Wall, new Vector2(0, -4));
        doc.Place(EditorTool.DivideGate, new Vector2(-1, 0.5f));
        doc.Place(EditorTool.SubGate, new Vector2(1, 0.5f));
        foreach (var piece in PieceGeometry.All(doc.Level))
            foreach (var row in PieceProperties.Of(doc.Level, piece))
            {
                keys.Add(row.Field);
                // A row with step 0 shows a word and not a number to count up or down, so its
                // value needs a label too.
                if (row.Step == 0) keys.Add(row.Value);
            }
        var missing = keys.Distinct().Where(k => !EditorText.Has(k)).ToList();
        Assert.Empty(missing);
        // Equal texts in both languages would mean that a label was left untranslated.
        foreach (var key in keys)
            Assert.NotEqual(EditorText.Get(key, Language.English), EditorText.Get(key, Language.Chinese));
    }

    public enum CloseAnswer { Save, Discard, Stay }

    /// <summary>
    /// Save closes and writes the file, Discard closes without writing, and Stay does neither.
    /// </summary>
    [Theory]
    [InlineData(CloseAnswer.Save, true, true)]
    [InlineData(CloseAnswer.Discard, true, false)]
    [InlineData(CloseAnswer.Stay, false, false)]
    public void Closing_with_unsaved_edits_asks_first_and_each_answer_does_what_it_says(CloseAnswer answer, bool closes, bool saved)
    {
        // A new name for each case, so a file left by another case cannot make the File.Exists
        // check pass.
        var folder = Path.Combine(Path.GetTempPath(), "marblefall-close-" + Guid.NewGuid().ToString("N"));
        var editor = new EditorController(new EditorDocument("t", EditorDocument.Empty()), folder);
        editor.Resize(540, 960, fit: true);
        try
        {
            // Nothing changed yet: the close button closes at once.
            editor.RequestClose();
            Assert.True(editor.Closing);

            // The first controller is already closing, so the question needs a fresh one with an
            // edit in it.
            editor = new EditorController(new EditorDocument("t", EditorDocument.Empty()), folder);
            editor.Resize(540, 960, fit: true);
            Click(editor, editor.Layout.Button(EditorButton.Maze).Centre);
            Click(editor, editor.View.ToScreen(new Vector2(0, 1.2f)));
            editor.RequestClose();
            Assert.True(editor.AskingToClose);
            Assert.False(editor.Closing);
            // While it asks, a click on the buttons or the level does nothing else.
            Click(editor, editor.Layout.Button(EditorButton.Undo).Centre);
            // Had the click reached Undo, the maze just placed would be gone.
            Assert.NotEmpty(editor.Document.Level.Mazes);

            var (_, save, discard, stay) = editor.Layout.CloseQuestion();
            Click(editor, (answer switch { CloseAnswer.Save => save, CloseAnswer.Discard => discard, _ => stay }).Centre);

            Assert.Equal(closes, editor.Closing);
            Assert.False(editor.AskingToClose);
            // The file is named after the document, so "t" is saved as t.json.
            Assert.Equal(saved, File.Exists(Path.Combine(folder, "t.json")));
        }
        finally
        {
            // Discard and Stay save nothing, so the folder may not exist.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Escape_takes_the_close_question_down_and_a_kept_play_counts_as_unsaved_until_saved()
    {
        var editor = Open(540, 960);
        Click(editor, editor.Layout.Button(EditorButton.Maze).Centre);
        Click(editor, editor.View.ToScreen(new Vector2(0, 1.2f)));
        // Escape works both ways here: with an unsaved maze the first one asks whether to close,
        // and the second takes the question back without closing.
        editor.Escape();
        Assert.True(editor.AskingToClose);
        editor.Escape();
        Assert.False(editor.AskingToClose);
        Assert.False(editor.Closing);

        // A level saved as it is, then played and the play kept: the kept play is work a close would lose.
        var folder = Path.Combine(Path.GetTempPath(), "marblefall-kept-" + Guid.NewGuid().ToString("N"));
        // Starts from the level built above, which has a maze and so can be played.
        var kept = new EditorController(new EditorDocument("t", editor.Document.Level), folder);
        kept.Resize(540, 960, fit: true);
        try
        {
            // Saved before the play, so the kept play is the only thing that can make the work
            // count as unsaved afterwards.
            Assert.True(kept.Save());
            Assert.False(kept.HasUnsavedWork);
            kept.TogglePlay();
            kept.TogglePlay();
            kept.PlayEnded([new FingerFrame(0.02f, Vector2.Zero, false)]);
            kept.KeepPlay();
            Assert.True(kept.HasUnsavedWork);
            Assert.True(kept.Save());
            kept.RequestClose();
            // The second save included the kept play, so the request closes at once without
            // asking.
            Assert.True(kept.Closing);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
