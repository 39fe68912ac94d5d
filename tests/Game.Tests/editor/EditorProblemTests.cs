/*
 * Breaks a working level with one edit per case and checks that the checker's single complaint
 * names the piece at fault and blocks play. The rows in Edits carry only a case name, which the
 * switch in the test turns into the edit, so a new row needs a branch there as well. The edits go
 * through the document's own operations, not straight into the level data.
 */
using System.Numerics;
using Marblefall.Game.Editor;

namespace Marblefall.Game.Tests.Editor;

/// <summary>A broken edit shows the checker's words on the piece at fault.</summary>
public class EditorProblemTests
{
    public static TheoryData<string, string, string> Edits => new()
    {
        { "gate out of the maze", "Mazes[0].Multipliers[0]", "outside the maze" },
        { "gate value too big", "Mazes[0].Multipliers[0]", "21 is out of range 0 to 20" },
        { "wall close to the turning maze", "Fixed.Walls[0]", "a ball needs 0.24" },
        { "no opening", "Mazes[0]", "lets no ball in or out" },
        { "perfect under complete", "Bucket", "out of range" },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_broken_edit_names_its_piece_with_the_checkers_words(string edit, string piece, string words)
    {
        var doc = EditorDocumentTests.Built();
        var gate = new PieceRef(PieceKind.Multiplier, 0, 0);
        switch (edit)
        {
            case "gate out of the maze":
                var move = Handles.Of(doc.Level, gate)[0];
                // The drag starts at the handle's own position and ends 3 units to the right,
                // which carries the gate past the maze's edge.
                doc.Apply(PieceEdits.Drag(doc.Level, move, move.At, move.At + new Vector2(3, 0), doc.Snapping));
                break;
            case "gate value too big":
                doc.Select(gate);
                // Twenty steps bring the value to 21, one past the limit: the step is applied and
                // reported, not held back at 20.
                doc.StepProperty("Value", 20);
                break;
            case "wall close to the turning maze":
                // The wall is the piece placed last, and the complaint falls on it, not on the
                // maze it crowds.
                doc.Place(EditorTool.Wall, new Vector2(3.8f, 1.2f));
                break;
            case "no opening":
                doc.Select(new PieceRef(PieceKind.Opening, 0, 0));
                doc.Delete();
                break;
            case "perfect under complete":
                doc.Select(new PieceRef(PieceKind.Bucket));
                doc.StepProperty("PerfectAmount", -10);
                break;
        }
        // Single also requires that one broken edit gives no second complaint about the same
        // cause.
        var problem = Assert.Single(doc.Problems);
        Assert.Equal(piece, problem.Piece?.Path);
        Assert.Contains(words, problem.Text);
        Assert.False(doc.Playable);
    }
}
