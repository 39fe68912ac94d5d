using System.Numerics;
using Marblefall.Engine.Content;
using Marblefall.Game.Editor;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Tests.Editor;

/// <summary>The editor's level without a window: placing, dragging, turning, undo and redo, copy and paste.</summary>
public class EditorDocumentTests
{
    /// <summary>A playable level made from empty: a maze at the usual place, a gate and a chain in it.</summary>
    internal static EditorDocument Built()
    {
        var doc = new EditorDocument("test", EditorDocument.Empty());
        Assert.True(doc.Place(EditorTool.Maze, new Vector2(0, 1.2f)));
        Assert.True(doc.Place(EditorTool.Multiplier, new Vector2(0, 0.5f)));
        Assert.True(doc.Place(EditorTool.Chain, new Vector2(0, -0.8f)));
        return doc;
    }

    [Fact]
    public void Pieces_placed_from_empty_make_a_playable_level_in_the_maze_under_the_click()
    {
        var doc = new EditorDocument("test", EditorDocument.Empty());
        Assert.Contains(doc.Problems, p => p.Text.Contains("at least one maze"));
        doc = Built();
        Assert.Empty(doc.Problems.Select(p => p.Describe()));
        var maze = doc.Level.Mazes.Single();
        Assert.Equal(new Vector2(0, 1.2f), maze.At);
        Assert.Equal(new Vector2(0, -0.7f), maze.Multipliers.Single().At);
        Assert.Equal(new Vector2(0, -2f), maze.Chains.Single().At);
        Assert.Equal(new PieceRef(PieceKind.Chain, 0, 0), doc.Selected);
        // Outside every maze a piece is fixed in the world; a sliding gate always is.
        doc.Place(EditorTool.Wall, new Vector2(3.5f, -3));
        doc.Place(EditorTool.SlidingGate, new Vector2(0, 0));
        Assert.Single(doc.Level.Fixed.Walls);
        Assert.True(doc.Level.Fixed.Multipliers.Single().isMoveX);
        Assert.Null(PieceEdits.Place(EditorDocument.Empty(), EditorTool.Opening, Vector2.Zero, doc.Snapping, out _));
    }

    [Fact]
    public void Undo_and_redo_walk_back_and_forth_through_every_change_a_whole_drag_being_one()
    {
        var doc = Built();
        var texts = new List<string> { doc.Text };
        var gate = new PieceRef(PieceKind.Multiplier, 0, 0);
        doc.Select(gate);
        var handle = Handles.Of(doc.Level, gate)[0];
        doc.BeginGesture();
        for (var x = 1; x <= 10; x++)
            doc.Apply(PieceEdits.Drag(doc.GestureStart, handle, handle.At, handle.At + new Vector2(x / 10f, 0), doc.Snapping));
        doc.EndGesture();
        texts.Add(doc.Text);
        Assert.Equal(new Vector2(1, -0.7f), doc.Level.Mazes[0].Multipliers[0].At);
        Assert.True(doc.StepProperty("Value", 2));
        texts.Add(doc.Text);
        Assert.True(doc.Delete());
        texts.Add(doc.Text);
        Assert.Empty(doc.Level.Mazes[0].Multipliers);

        for (var i = texts.Count - 2; i >= 0; i--)
        {
            Assert.True(doc.Undo());
            Assert.Equal(texts[i], doc.Text);
        }
        for (var i = 1; i < texts.Count; i++)
        {
            Assert.True(doc.Redo());
            Assert.Equal(texts[i], doc.Text);
        }
        Assert.False(doc.Redo());
        // A drag that ends where it began leaves no step behind.
        doc.Undo();
        doc.BeginGesture();
        doc.EndGesture();
        Assert.True(doc.CanRedo);
    }

    [Fact]
    public void A_turned_maze_carries_its_pieces_and_hands_them_to_the_mouse_where_they_are_drawn()
    {
        var doc = Built();
        doc.Select(new PieceRef(PieceKind.Maze, 0));
        Assert.True(doc.Turn(90));
        Assert.Equal(90f, doc.Level.Mazes[0].Angle);
        var gate = new PieceRef(PieceKind.Multiplier, 0, 0);
        // The gate stays where it was in the maze, and in the world it went round with it.
        Assert.Equal(new Vector2(0, -0.7f), doc.Level.Mazes[0].Multipliers[0].At);
        var world = PieceGeometry.Anchor(doc.Level, gate);
        Assert.Equal(0.7f, world.X, 3);
        Assert.Equal(1.2f, world.Y, 3);
        Assert.Equal(gate, PieceGeometry.Hit(doc.Level, world, 0.05f));
        // The maze turned by its handle, a quarter round the other way, in steps of fifteen degrees.
        var turn = Handles.Of(doc.Level, new PieceRef(PieceKind.Maze, 0)).Single(h => h.Kind == HandleKind.Turn);
        var level = PieceEdits.Drag(doc.Level, turn, turn.At, doc.Level.Mazes[0].At + new Vector2(0.1f, 3), doc.Snapping);
        Assert.Equal(0f, level.Mazes[0].Angle);
    }

    [Fact]
    public void A_dragged_side_lands_on_a_near_edge_and_elsewhere_on_the_grid()
    {
        var doc = Built();
        doc.Place(EditorTool.Wall, new Vector2(-1, 2.2f));
        // The wall runs from x -1.6 to -0.4 in the world, 1.0 up in the maze.
        var gate = new PieceRef(PieceKind.Multiplier, 0, 0);
        var move = Handles.Of(doc.Level, gate)[0];
        // Its middle brought within reach of the maze's middle line.
        var level = PieceEdits.Drag(doc.Level, move, move.At, move.At + new Vector2(0.03f, 0.012f), doc.Snapping);
        Assert.Equal(0f, level.Mazes[0].Multipliers[0].At.X, 3);
        level = PieceEdits.Drag(doc.Level, move, move.At, move.At + new Vector2(0.97f, 0.012f), doc.Snapping);
        Assert.Equal(new Vector2(0.95f, -0.7f), level.Mazes[0].Multipliers[0].At);
        // Its top brought within reach of the wall (1.0 up): on the grid it would be at 0.75, its top at 1.03.
        level = PieceEdits.Drag(doc.Level, move, move.At, move.At + new Vector2(0.3f, 1.43f), doc.Snapping);
        Assert.Equal(new Vector2(0.3f, 1f - GateData.Height / 2), level.Mazes[0].Multipliers[0].At);
        doc.Snapping.Enabled = false;
        level = PieceEdits.Drag(doc.Level, move, move.At, move.At + new Vector2(0.0123f, 0), doc.Snapping);
        Assert.Equal(0.012f, level.Mazes[0].Multipliers[0].At.X, 4);
    }

    [Fact]
    public void A_copied_maze_pastes_with_all_its_pieces_where_the_mouse_is()
    {
        var doc = Built();
        doc.Select(new PieceRef(PieceKind.Maze, 0));
        Assert.True(doc.Copy());
        Assert.True(doc.Paste(new Vector2(0, 9)));
        Assert.Equal(2, doc.Level.Mazes.Count);
        Assert.Equal(new Vector2(0, 9), doc.Level.Mazes[1].At);
        Assert.Single(doc.Level.Mazes[1].Chains);
        Assert.Equal(new PieceRef(PieceKind.Maze, 1), doc.Selected);
        // A gate copied out of the maze and pasted below it is fixed in the world.
        doc.Select(new PieceRef(PieceKind.Multiplier, 0, 0));
        doc.Copy();
        doc.Paste(new Vector2(2, -3));
        Assert.Equal(new Vector2(2, -3), doc.Level.Fixed.Multipliers.Single().At);
        Assert.Equal(1, doc.Level.Fixed.Multipliers[0].Value);
    }

    [Fact]
    public void Every_shipped_level_goes_through_the_editor_unchanged_to_the_byte()
    {
        var library = LevelLibrary.Load(new ResourceLibrary());
        Assert.NotEmpty(library.Levels);
        foreach (var (name, level) in library.Levels)
        {
            var doc = new EditorDocument(name, level, "x.json");
            Assert.Empty(doc.Problems);
            Assert.False(doc.Unsaved, name);
            Assert.Equal(LevelFileReader.Write(level), LevelFileReader.Write(new LevelDraft(level).Build()));
        }
    }
}
