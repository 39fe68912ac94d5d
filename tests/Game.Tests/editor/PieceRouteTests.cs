/*
 * Follows a level's two routes through the editor: panel steps, undo and redo, deletes, and the
 * placing of problems. A route names its gates by path, such as Mazes[0].Multipliers[0], so a
 * delete that shifts indexes must rewrite those paths or a route would point at another piece. The
 * routes exist only while at least one gate is in one of them. Most checks go through Step, which
 * selects a piece and turns its Route property, and RouteOf, which reads the value back from the
 * property rows.
 */
using System.Numerics;
using Marblefall.Game.Editor;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Tests.Editor;

/// <summary>The level's two routes as the editor edits them: set from the panel, undone, written, kept true through deletes, their problems placed.</summary>
public sealed class PieceRouteTests
{
    /// <summary>
    /// A reference is a kind with indexes and not a hold on one object: after a delete it means
    /// whichever piece has moved into that place.
    /// </summary>
    private static readonly PieceRef Gate = new(PieceKind.Multiplier, 0, 0);
    private static readonly PieceRef Chain = new(PieceKind.Chain, 0, 0);

    /// <summary>
    /// Single throws unless the piece has exactly one Route row, so a piece without the property
    /// fails here.
    /// </summary>
    private static string RouteOf(EditorDocument doc, PieceRef piece) => PieceProperties.Of(doc.Level, piece).Single(r => r.Field == "Route").Value;

    /// <summary>
    /// StepProperty works on the selected piece, so the selection has to come first. A positive
    /// step goes from none to A to B and back to none; a negative one goes the other way.
    /// </summary>
    private static void Step(EditorDocument doc, PieceRef piece, int steps)
    {
        doc.Select(piece);
        Assert.True(doc.StepProperty("Route", steps));
    }

    [Fact]
    public void The_panel_puts_a_gate_in_the_first_route_the_second_or_none_and_undo_takes_each_step_back()
    {
        var doc = EditorDocumentTests.Built();
        Assert.Equal("NoRoute", RouteOf(doc, Gate));
        Step(doc, Gate, 1);
        Assert.Equal("A", RouteOf(doc, Gate));
        // One route with a gate and one without is no choice yet: the checker says so, and the level does not play.
        Assert.Equal("Routes[1].Gates: a route passes at least one gate", Assert.Single(doc.Problems).Describe());
        Assert.False(doc.Playable);
        // Minus goes round the other way: from none to the second route.
        Step(doc, Chain, -1);
        Assert.Equal("B", RouteOf(doc, Chain));
        Assert.Empty(doc.Problems);

        // Reads the text back as a file would be read, so the route names and paths are checked as
        // written and not as held in memory.
        var written = LevelFileReader.Read(doc.Text, out var problem);
        Assert.Null(problem);
        Assert.Equal(("A", "Mazes[0].Multipliers[0]"), (written!.Routes[0].Name, Assert.Single(written.Routes[0].Gates)));
        Assert.Equal(("B", "Mazes[0].Chains[0]"), (written.Routes[1].Name, Assert.Single(written.Routes[1].Gates)));
        var both = doc.Text;
        // Each panel step is one undo step: the first undo takes out the chain and the second the
        // gate, after which no route is left.
        doc.Undo();
        Assert.Equal("NoRoute", RouteOf(doc, Chain));
        doc.Undo();
        Assert.Empty(doc.Level.Routes);
        doc.Redo();
        doc.Redo();
        Assert.Equal(both, doc.Text);

        // Each out of its route again: with no gate in either, the file names no choice at all.
        Step(doc, Gate, 1);
        // Both gates are now in B and A is empty. The gate needs one more step to leave and the
        // chain, also in B, needs one.
        Assert.Equal("B", RouteOf(doc, Gate));
        Step(doc, Gate, 1);
        Step(doc, Chain, 1);
        Assert.Equal("NoRoute", RouteOf(doc, Chain));
        Assert.Empty(doc.Level.Routes);
        Assert.DoesNotContain("Routes", doc.Text);
    }

    [Fact]
    public void Deleting_a_piece_or_a_maze_leaves_every_route_naming_the_same_gates()
    {
        var doc = new EditorDocument("routes", EditorDocument.Empty());
        doc.Place(EditorTool.Maze, new Vector2(0, 1.2f));
        // Pieces placed later belong to the maze they land in: the two multipliers go to maze 0
        // and the chain to maze 1.
        doc.Place(EditorTool.Maze, new Vector2(0, -5f));
        doc.Place(EditorTool.Multiplier, new Vector2(-1, 1.5f));
        doc.Place(EditorTool.Multiplier, new Vector2(1, 0.5f));
        doc.Place(EditorTool.Chain, new Vector2(0, -5f));
        var second = new PieceRef(PieceKind.Multiplier, 0, 1);
        var chain = new PieceRef(PieceKind.Chain, 1, 0);
        Assert.True(PieceGeometry.Exists(doc.Level, chain));
        // The position identifies this multiplier once its index has changed.
        var at = doc.Level.Mazes[0].Multipliers[1].At;
        Step(doc, second, 1);
        Step(doc, chain, -1);

        doc.Select(Gate);
        Assert.True(doc.Delete());
        // Deleting multiplier 0 moves multiplier 1 into its place, so the path in route A must
        // change from Multipliers[1] to Multipliers[0]. The position then proves that it is the
        // same piece.
        Assert.Equal("Mazes[0].Multipliers[0]", Assert.Single(doc.Level.Routes[0].Gates));
        Assert.Equal(at, doc.Level.Mazes[0].Multipliers[0].At);

        doc.Select(new PieceRef(PieceKind.Maze, 0));
        Assert.True(doc.Delete());
        // The gate of route A went with its maze, and maze 1 became maze 0, so the chain's path
        // changes in its first index. Route A stays, empty, for the checker to report, because B
        // still has a gate.
        Assert.Empty(doc.Level.Routes[0].Gates);
        Assert.Equal("Mazes[0].Chains[0]", Assert.Single(doc.Level.Routes[1].Gates));
        Assert.Contains(doc.Problems, p => p.Field == "Routes[0].Gates");

        doc.Select(new PieceRef(PieceKind.Chain, 0, 0));
        Assert.True(doc.Delete());
        // The last gate is gone, so both routes go, not just the one that held it.
        Assert.Empty(doc.Level.Routes);
    }

    [Fact]
    public void A_routes_problem_about_one_of_its_gates_is_marked_on_that_gate()
    {
        var level = EditorDocumentTests.Built().Level;
        // The routes are put straight into the level data, since the panel moves a gate from one
        // route to the other and so cannot put it in both.
        level.Routes.Add(new RouteData { Name = "left", Gates = ["Mazes[0].Multipliers[0]"] });
        level.Routes.Add(new RouteData { Name = "right", Gates = ["Mazes[0].Multipliers[0]"] });
        var problem = Assert.Single(EditorProblems.Of(level));
        Assert.Equal("Routes[1].Gates[0]", problem.Field);
        Assert.Contains("in both routes", problem.Text);
        // The field points at the second route's entry, but the piece is the gate which that entry
        // names, so the mark lands on something visible.
        Assert.Equal(Gate, problem.Piece);
    }
}
