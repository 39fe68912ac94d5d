/*
 * Holds the fixture level Good and checks LevelFileReader with it: Read gives a level, or null and
 * a problem with a field and a text, and Write turns a level back into text in one fixed form. The
 * broken cases replace a piece of Good and read the result, so its exact spelling and spacing
 * matter to the tests. Other test classes edit the same text, and a change to it can alter their
 * results too. The shipped level files are held to the writer's form as well.
 */
using Marblefall.Engine.Content;
using Marblefall.Game.Levels.Data;

namespace Marblefall.Game.Tests.Content;

/// <summary>Level files: a good one reads, and each kind of broken one names its field and problem.</summary>
public class LevelFileTests
{
    /// <summary>
    /// The comment line and the trailing commas are part of the test: the reader has to accept
    /// both. Tests find their place in this text by string replacement, which does nothing when the
    /// searched text is absent, so a changed space or number here can quietly turn an edit into no
    /// edit. The numbers also fit together: the maze is centred on y = 2 and 4 high, so it spans 0
    /// to 4, and the bucket at -6 lies below it.
    /// </summary>
    internal const string Good = """
        {
          // A maze with a gate, a chain and a slider below it.
          "StartBallsAmount": 10,
          "CompleteAmount": 20,
          "PerfectAmount": 40,
          "CamPosition": [0, -2, -16],
          "Mazes": [{
            "At": [0, 2], "Width": 5, "Height": 4,
            "Openings": [{ "Side": "Top", "Width": 1.2 }, { "Side": "Bottom", "At": 1, "Width": 1 }],
            "Walls": [{ "From": [-2, 0], "To": [1, -0.5] }],
            "Multipliers": [{ "At": [0, 1], "Width": 1.5, "Value": 2 }],
            "Chains": [{ "At": [0, -1.5], "Width": 2, "UnlockNumber": 5 }],
          }],
          "Fixed": { "Multipliers": [{ "At": [2, -2], "Width": 1.5, "Value": 3, "isMoveX": true }] },
          "Bucket": [0, -6],
        }
        """;

    [Fact]
    public void A_good_file_reads_with_its_values_and_defaults()
    {
        var level = LevelFileReader.Read(Good, out var problem);
        Assert.Null(problem);
        Assert.NotNull(level);
        Assert.Equal(20, level.CompleteAmount);
        // The fixture has no Controller and no Thickness, so this axis and the 0.2 below are
        // defaults filled in by the reader.
        Assert.Equal(new System.Numerics.Vector3(0, 0, 1), level.Controller.Axis);
        Assert.Equal(0.2f, level.Mazes[0].Thickness);
        Assert.True(level.Fixed.Multipliers[0].isMoveX);
        Assert.True(level.Mazes[0].HasObstacles);
    }

    [Fact]
    public void Writing_and_reading_again_keeps_the_level()
    {
        var level = LevelFileReader.Read(Good, out _)!;
        var again = LevelFileReader.Read(LevelFileReader.Write(level), out var problem);
        Assert.Null(problem);
        // The levels are compared through their written text, so this needs no equality on the
        // level type: the second writing has to match the first letter for letter.
        Assert.Equal(LevelFileReader.Write(level), LevelFileReader.Write(again!));
    }

    [Fact]
    public void The_writer_leaves_defaults_out_and_puts_a_gates_place_before_its_value()
    {
        var text = LevelFileReader.Write(LevelFileReader.Read(Good, out _)!);
        // The search covers the whole text, so none of these names may appear in it even as part
        // of another word.
        foreach (var left in new[] { "Thickness", "Turn", "Angle", "Controller", "CamRotation", "DivideGates", "HasObstacles", "Idea", "Routes" })
            Assert.DoesNotContain(left, text);
        // The slider keeps its time; the top opening at the side's middle has no offset; numbers have no needless ".0".
        Assert.Contains("\"isMoveX\": true,\n        \"MoveTime\": 1.5", text);
        // The line breaks and indents are checked too: two spaces per depth and a bare \n. The
        // bottom opening has At = 1 and would show it between Side and Width; the top one must
        // not.
        Assert.Contains("\"Side\": \"Top\",\n          \"Width\": 1.2", text);
        Assert.Contains("\"Width\": 5,\n      \"Height\": 4,\n      \"Openings\"", text);
        // The first match of each text is compared, which in the fixture's order is the maze's own
        // gate, 1.5 wide with value 2.
        Assert.True(text.IndexOf("\"Width\": 1.5", StringComparison.Ordinal) < text.IndexOf("\"Value\": 2", StringComparison.Ordinal), text);
    }

    [Fact]
    public void Routes_read_and_write_back_as_they_stand()
    {
        // A gate is named by its path in the file with indexes from zero, the same form in which
        // problems name their fields. The text ends in a comma because it is put in as the last
        // field, where the reader allows one.
        const string routes = "\"Routes\": [{ \"Name\": \"left\", \"Gates\": [\"Mazes[0].Multipliers[0]\", \"Mazes[0].Chains[0]\"] }, { \"Name\": \"right\", \"Gates\": [\"Fixed.Multipliers[0]\"] }],";
        var level = LevelFileReader.Read(Good.Replace("\"Bucket\": [0, -6],", "\"Bucket\": [0, -6], " + routes), out var problem);
        Assert.Null(problem);
        Assert.Equal(["left", "right"], level!.Routes.Select(r => r.Name));
        Assert.Equal(["Mazes[0].Multipliers[0]", "Mazes[0].Chains[0]"], level.Routes[0].Gates);
        var again = LevelFileReader.Read(LevelFileReader.Write(level), out problem);
        Assert.Null(problem);
        // The second route is checked after the round trip, so both the order of the routes and
        // their gates have to survive writing.
        Assert.Equal(["Fixed.Multipliers[0]"], again!.Routes[1].Gates);
    }

    [Fact]
    public void Every_shipped_file_is_in_the_writers_form()
    {
        // Reads the levels that ship with the game, not the fixture, so a hand edit to one of them
        // that changes spacing, field order or a spelled-out default fails here.
        var folder = Path.Combine(new ResourceLibrary().Root, LevelLibrary.Folder);
        // The lists file lies in the same folder but is not a level, so it is left out. File names
        // are collected rather than a yes or no, so a failure shows which files differ.
        var drifted = Directory.GetFiles(folder, "*.json").Where(f => Path.GetFileName(f) != LevelLists.FileName)
            .Where(f => LevelFileReader.Write(LevelFileReader.Read(File.ReadAllText(f), out _)!) != File.ReadAllText(f)).Select(Path.GetFileName).ToList();
        Assert.Empty(drifted);
    }

    /// <summary>
    /// Each row gives a text of Good, its replacement, the field to be named and a part of the
    /// message. An empty field means the problem belongs to the whole file, as with bad syntax; a
    /// missing field is reported on the object that lacks it, so a route without Gates gives
    /// Routes[0]. Some rows sit on a limit: PerfectAmount 20 fails because CompleteAmount is also
    /// 20, a gate at x = 4 lies outside a maze reaching 2.5 to each side, and a bucket at y = 1 is
    /// within the maze's 0 to 4.
    /// </summary>
    [Theory]
    [InlineData("\"CompleteAmount\": 20,", "\"CompleteAmount\": 20,,", "", "bad syntax")]
    [InlineData("\"StartBallsAmount\": 10,", "\"StartBallsAmount\": 10, \"Colour\": 3,", "Colour", "unknown field")]
    [InlineData("\"Value\": 2 }", "\"Value\": 2, \"Speed\": 1 }", "Mazes[0].Multipliers[0].Speed", "unknown field")]
    [InlineData("\"CompleteAmount\": 20,", "", "", "missing required field CompleteAmount")]
    [InlineData("\"UnlockNumber\": 5", "\"UnlockNumber\": \"five\"", "Mazes[0].Chains[0].UnlockNumber", "wrong kind of value")]
    [InlineData("\"CamPosition\": [0, -2, -16]", "\"CamPosition\": [0, -2]", "CamPosition", "expected [x, y, z]")]
    [InlineData("\"Value\": 2 }", "\"Value\": 99 }", "Mazes[0].Multipliers[0].Value", "99 is out of range 0 to 20")]
    [InlineData("\"PerfectAmount\": 40", "\"PerfectAmount\": 20", "PerfectAmount", "out of range")]
    [InlineData("\"At\": [0, 1], \"Width\": 1.5", "\"At\": [4, 1], \"Width\": 1.5", "Mazes[0].Multipliers[0].At", "outside the maze")]
    [InlineData("\"At\": [0, -1.5]", "\"At\": [0, -9]", "Mazes[0].Chains[0].At", "outside the maze")]
    [InlineData("\"Side\": \"Top\"", "\"Side\": \"Up\"", "Mazes[0].Openings[0].Side", "not Top, Bottom, Left or Right")]
    [InlineData("\"Bucket\": [0, -6]", "\"Bucket\": [0, 1]", "Bucket", "not below the maze")]
    [InlineData("\"Value\": 2 }", "\"Value\": 2, \"isMoveX\": true }", "Mazes[0].Multipliers[0].isMoveX", "only gates fixed in the world slide")]
    // A null where the format wants a value, and numbers past what the physics and the window can hold.
    [InlineData("\"StartBallsAmount\": 10,", "\"StartBallsAmount\": 10, \"Controller\": null,", "Controller", "null where a value is needed")]
    [InlineData("\"Walls\": [{ \"From\": [-2, 0], \"To\": [1, -0.5] }],", "\"Walls\": null,", "Mazes[0].Walls", "null where a value is needed")]
    [InlineData("\"Fixed\": {", "\"Fixed\": null, \"Idea\": {", "Fixed", "null where a value is needed")]
    [InlineData("\"Side\": \"Top\"", "\"Side\": null", "Mazes[0].Openings[0].Side", "null where a value is needed")]
    [InlineData("\"Mazes\": [{", "\"Mazes\": [null, {", "Mazes[0]", "null where an entry is needed")]
    [InlineData("\"Walls\": [{", "\"Walls\": [null, {", "Mazes[0].Walls[0]", "null where an entry is needed")]
    [InlineData("\"Fixed\": { \"Multipliers\": [{", "\"Fixed\": { \"Chains\": [null], \"Multipliers\": [{", "Fixed.Chains[0]", "null where an entry is needed")]
    [InlineData("\"At\": [0, 2], \"Width\": 5", "\"At\": [0, 1e8], \"Width\": 5", "Mazes[0].At", "beyond 100")]
    [InlineData("\"Bucket\": [0, -6]", "\"Bucket\": [0, -1e8]", "Bucket", "beyond 100")]
    [InlineData("\"At\": [2, -2], \"Width\": 1.5", "\"At\": [1e15, -2], \"Width\": 1.5", "Fixed.Multipliers[0].At", "beyond 100")]
    [InlineData("\"Fixed\": {", "\"Fixed\": { \"Walls\": [{ \"From\": [0, -1e15], \"To\": [1, -3] }],", "Fixed.Walls[0].From", "beyond 100")]
    [InlineData("\"CamPosition\": [0, -2, -16]", "\"CamPosition\": [0, -2, -3e9]", "CamPosition", "beyond 200")]
    [InlineData("\"CamPosition\": [0, -2, -16]", "\"CamPosition\": [0, -2, -16], \"CamRotation\": [1e9, 0, 0]", "CamRotation", "beyond 360")]
    [InlineData("\"Width\": 5, \"Height\": 4", "\"Width\": 5, \"Height\": 4, \"Angle\": 1e20", "Mazes[0].Angle", "out of range -360 to 360")]
    [InlineData("\"StartBallsAmount\": 10,", "\"StartBallsAmount\": 10, \"Controller\": { \"Axis\": [0, 0, 1e30] },", "Controller.Axis", "beyond 1")]
    [InlineData("\"StartBallsAmount\": 10,", "\"StartBallsAmount\": 10, \"Idea\": \"\\ud800\",", "Idea", "text that is not valid")]
    [InlineData("\"Bucket\": [0, -6],", "\"Bucket\": [0, -6], \"Routes\": [{ \"Name\": \"left\", \"Gates\": [\"Fixed.Multipliers[0]\"] }]", "Routes", "1 routes; a level names none or exactly two")]
    [InlineData("\"Bucket\": [0, -6],", "\"Bucket\": [0, -6], \"Routes\": [{ \"Name\": \"left\", \"Gates\": [\"Mazes[0].Multipliers[0]\"] }, { \"Name\": \"left\", \"Gates\": [\"Fixed.Multipliers[0]\"] }]", "Routes[1].Name", "names the other route too")]
    [InlineData("\"Bucket\": [0, -6],", "\"Bucket\": [0, -6], \"Routes\": [{ \"Name\": \" \", \"Gates\": [\"Mazes[0].Multipliers[0]\"] }, { \"Name\": \"right\", \"Gates\": [\"Fixed.Multipliers[0]\"] }]", "Routes[0].Name", "a route needs a name")]
    [InlineData("\"Bucket\": [0, -6],", "\"Bucket\": [0, -6], \"Routes\": [{ \"Name\": \"left\", \"Gates\": [\"Mazes[0].Multipliers[1]\"] }, { \"Name\": \"right\", \"Gates\": [\"Fixed.Multipliers[0]\"] }]", "Routes[0].Gates[0]", "names no gate of this level")]
    [InlineData("\"Bucket\": [0, -6],", "\"Bucket\": [0, -6], \"Routes\": [{ \"Name\": \"left\", \"Gates\": [\"Mazes[0].Walls[0]\"] }, { \"Name\": \"right\", \"Gates\": [\"Fixed.Multipliers[0]\"] }]", "Routes[0].Gates[0]", "names no gate of this level")]
    [InlineData("\"Bucket\": [0, -6],", "\"Bucket\": [0, -6], \"Routes\": [{ \"Name\": \"left\", \"Gates\": [\"Mazes[1].Multipliers[0]\"] }, { \"Name\": \"right\", \"Gates\": [\"Fixed.Multipliers[0]\"] }]", "Routes[0].Gates[0]", "names no gate of this level")]
    [InlineData("\"Bucket\": [0, -6],", "\"Bucket\": [0, -6], \"Routes\": [{ \"Name\": \"left\", \"Gates\": [\"Mazes[0].Chains[0]\", \"Fixed.Multipliers[0]\"] }, { \"Name\": \"right\", \"Gates\": [\"Fixed.Multipliers[0]\"] }]", "Routes[1].Gates[0]", "is in both routes")]
    [InlineData("\"Bucket\": [0, -6],", "\"Bucket\": [0, -6], \"Routes\": [{ \"Name\": \"left\", \"Gates\": [\"Mazes[0].Chains[0]\", \"Mazes[0].Chains[0]\"] }, { \"Name\": \"right\", \"Gates\": [\"Fixed.Multipliers[0]\"] }]", "Routes[0].Gates[1]", "is named twice")]
    [InlineData("\"Bucket\": [0, -6],", "\"Bucket\": [0, -6], \"Routes\": [{ \"Name\": \"left\", \"Gates\": [] }, { \"Name\": \"right\", \"Gates\": [\"Fixed.Multipliers[0]\"] }]", "Routes[0].Gates", "at least one gate")]
    [InlineData("\"Bucket\": [0, -6],", "\"Bucket\": [0, -6], \"Routes\": [{ \"Name\": \"left\" }]", "Routes[0]", "missing required field Gates")]
    [InlineData("\"Bucket\": [0, -6],", "\"Bucket\": [0, -6], \"Routes\": [{ \"Name\": \"left\", \"Gates\": [null] }, { \"Name\": \"right\", \"Gates\": [\"Fixed.Multipliers[0]\"] }]", "Routes[0].Gates[0]", "null where an entry is needed")]
    public void A_broken_file_names_the_field_and_the_problem(string good, string broken, string field, string problem)
    {
        // Guards the row itself: if the text were not in the fixture, the replacement would change
        // nothing and a good level would be read.
        Assert.Contains(good, Good);
        // A row's text is replaced wherever it occurs, so it has to be long enough to hit one
        // place. For example, "Width": 1.5 stands in two gates, and the rows that need one of them
        // include its At.
        var level = LevelFileReader.Read(Good.Replace(good, broken), out var found);
        Assert.Null(level);
        Assert.NotNull(found);
        // The whole path must match, while the message below needs only to contain the row's
        // words, so its wording may grow around them.
        Assert.Equal(field, found.Value.Field);
        Assert.Contains(problem, found.Value.Problem);
    }

    [Fact]
    public void A_level_with_more_pieces_than_the_game_holds_is_refused()
    {
        // As many walls as the limit allows, and the pieces already in the fixture take the total
        // over it. They are all alike and lie below the maze; only their number is meant to be
        // wrong. Built from MaxPieces, the test follows a change of the limit.
        var walls = string.Join(", ", Enumerable.Repeat("{ \"From\": [-1, -3], \"To\": [1, -3] }", LevelValidator.MaxPieces));
        var level = LevelFileReader.Read(Good.Replace("\"Fixed\": {", "\"Fixed\": { \"Walls\": [" + walls + "],", StringComparison.Ordinal), out var found);
        Assert.Null(level);
        // The message has to state the limit itself, so a designer learns how far to cut.
        Assert.Contains($"at most {LevelValidator.MaxPieces}", found!.Value.Problem);
    }
}
